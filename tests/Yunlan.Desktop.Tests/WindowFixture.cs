using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Yunlan.Desktop.Text;
using Yunlan.Engine;
using Yunlan.Engine.Audio;
using Yunlan.Engine.Platform;

namespace Yunlan.Desktop.Tests;

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}

/// <summary>
/// One real window for the whole test process (MonoGame allows one game per process). It lives on a thread of
/// its own, because its OpenGL context belongs to the thread that made it; tests hand it work and wait.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private YunlanGame? _game;

    public WindowFixture()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("the window tests need a display: run ./test.sh (it starts Xvfb) or run them under xvfb-run");
        var font = FontFinder.Find(Environment.GetEnvironmentVariable(FontFinder.EnvVar), AppContext.BaseDirectory, _ => { })
            ?? throw new InvalidOperationException(FontFinder.MissingMessage);

        var started = new TaskCompletionSource();
        _thread = new Thread(() =>
        {
            try
            {
                YunlanGame.UseRealDisplaysOnly(Environment.GetEnvironmentVariable);
                _game = new YunlanGame(new DesktopSetup
                {
                    Data = new MemoryDataFolder(),
                    Assets = new MemoryAssetFolder(),
                    Font = font,
                    Audio = new SilentAudio(),
                    Log = new MemoryLog(),
                });
                _game.RunOneFrame();
                started.SetResult();
            }
            catch (Exception e)
            {
                started.SetException(new InvalidOperationException("cannot open the test window: " + e.Message, e));
                return;
            }
            foreach (var job in _work.GetConsumingEnumerable()) job();
            _game.Dispose();
        }) { IsBackground = true, Name = "test window" };
        _thread.Start();
        started.Task.GetAwaiter().GetResult();
    }

    /// <summary>Runs work on the window's thread and returns its result.</summary>
    internal T Run<T>(Func<YunlanGame, T> work)
    {
        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try { done.SetResult(work(_game!)); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Puts a fresh scene up, lets <paramref name="build"/> add nodes under its root, steps two frames and draws the
    /// frame into an off-screen target of the given size (the canvas letterboxed into it).
    /// </summary>
    internal Frame Render(Action<Node> build, int width = DesignCanvas.Width, int height = DesignCanvas.Height)
        => Run(game =>
        {
            game.Host.Reset();
            build(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(width, height), width, height);
        });

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(10));
    }
}

/// <summary>A rendered frame's pixels, read back from the graphics card.</summary>
internal sealed class Frame(Color[] pixels, int width, int height)
{
    public int Width => width;
    public int Height => height;
    public Color this[int x, int y] => pixels[y * width + x];

    /// <summary>How many pixels of the rectangle [x0,x1)x[y0,y1) match.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(width, x1); x++)
                if (match(pixels[y * width + x])) n++;
        return n;
    }

    public int CountAll(Func<Color, bool> match) => Count(0, 0, width, height, match);

    public static bool Ink(Color c) => c.R + c.G + c.B > 60;
    public static bool Red(Color c) => c.R > 150 && c.G < 90 && c.B < 90;
    public static bool Light(Color c) => c.R > 150 && c.G > 150 && c.B > 150;
}
