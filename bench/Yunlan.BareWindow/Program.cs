/*
 * Shows one line of text in a window, prints how long the first frame took, the frame rate and the
 * memory in use, and then closes. Main checks the font path and blocks in Run until the game
 * exits. Run calls LoadContent once, then Draw and EndDraw for the frames that follow. The
 * measuring happens in EndDraw, which keeps the frame count and the stopwatch between frames and
 * calls Exit once it has printed its figures.
 */
using System.Diagnostics;
using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Yunlan.BareWindow;

/// <summary>
/// dotnet bench/Yunlan.BareWindow/bin/Release/net10.0/Yunlan.BareWindow.dll [FONT]
/// A bare MonoGame window of the game's canvas size with one line of Chinese drawn by FontStashSharp from the
/// game's font: the time from process start to its first presented frame, its resident memory after a few
/// seconds of frames and its frames per second with vertical sync off. bench/costs.sh prints the game's figures
/// beside these.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var font = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSansSC-Regular.ttf");
        if (!File.Exists(font))
        {
            Console.Error.WriteLine("bare window: no font at " + font);
            return 2;
        }
        using var game = new Bare(font);
        game.Run();
        return 0;
    }

    private sealed class Bare : Game
    {
        private const double MeasureSeconds = 3;
        private readonly string _fontPath;
        private SpriteBatch? _batch;
        private FontSystem? _fonts;
        private int _frame, _measured;
        private Stopwatch? _clock;

        public Bare(string fontPath)
        {
            _fontPath = fontPath;
            // The manager registers itself with the game as it is constructed, so the reference
            // can be discarded and the settings still apply.
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = 720,
                PreferredBackBufferHeight = 1280,
                SynchronizeWithVerticalRetrace = false,
                GraphicsProfile = GraphicsProfile.HiDef,
            };
            // A fixed step would hold the loop to its target rate; with this and vertical sync
            // off, frames follow each other as fast as they can be drawn.
            IsFixedTimeStep = false;
        }

        protected override void LoadContent()
        {
            _batch = new SpriteBatch(GraphicsDevice);
            _fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
            _fonts.AddFont(File.ReadAllBytes(_fontPath));
        }

        protected override void Draw(GameTime gameTime)
        {
            GraphicsDevice.Clear(new Color(18, 22, 34));
            _batch!.Begin();
            _batch.DrawString(_fonts!.GetFont(32), "云岚勇者录 开始游戏", new Vector2(200, 600), Color.White);
            _batch.End();
            base.Draw(gameTime);
        }

        protected override void EndDraw()
        {
            // The base call presents the frame, so counting and timing come after it.
            base.EndDraw();
            _frame++;
            if (_frame == 1)
            {
                var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: time from process start to first frame: {since.TotalSeconds:0.000} s"));
                return;
            }
            // Frames 2 to 59 are warm-up: the clock is still null and nothing is counted. Frame 60
            // starts it and frame 61 is the first one measured, so 6000 frames in 3 s print
            // 2000.0.
            if (_frame == 60) { _clock = Stopwatch.StartNew(); return; }
            if (_clock is null) return;
            _measured++;
            if (_clock.Elapsed.TotalSeconds < MeasureSeconds) return;
            using var self = Process.GetCurrentProcess();
            self.Refresh();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bare: {_measured / _clock.Elapsed.TotalSeconds:0.0} frames per second; resident memory {self.WorkingSet64 / 1048576.0:0.0} MiB"));
            // The split of resident memory comes from Linux; where this path is missing the read
            // throws an IOException and only the figures above are printed.
            try
            {
                foreach (var l in File.ReadAllLines("/proc/self/status"))
                    if (l.StartsWith("RssAnon", StringComparison.Ordinal) || l.StartsWith("RssFile", StringComparison.Ordinal) || l.StartsWith("RssShmem", StringComparison.Ordinal))
                        Console.WriteLine("bare: " + System.Text.RegularExpressions.Regex.Replace(l, @"\s+", " "));
            }
            catch (IOException) { }
            Exit();
        }

        protected override void UnloadContent()
        {
            _fonts?.Dispose();
            _batch?.Dispose();
            base.UnloadContent();
        }
    }
}
