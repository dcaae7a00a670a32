using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Yunlan.Desktop.Audio;
using Yunlan.Desktop.Input;
using Yunlan.Desktop.Platform;
using Yunlan.Desktop.Rendering;
using Yunlan.Desktop.Text;
using Yunlan.Engine;
using Yunlan.Engine.Audio;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;

namespace Yunlan.Desktop;

/// <summary>Everything the window needs from the command line and the machine, found before it opens.</summary>
internal sealed record DesktopSetup
{
    public required IDataFolder Data { get; init; }
    public required IAssetFolder Assets { get; init; }
    /// <summary>The font; may instead be handed to the window after it is made (<see cref="YunlanGame.Font"/>).</summary>
    public FoundFont? Font { get; init; }
    public DesktopOptions Options { get; init; } = new();
    /// <summary>The game to boot; null leaves the scene empty (window tests put their own nodes on it).</summary>
    public IGameEntry? Entry { get; init; }
    public ILog Log { get; init; } = new ConsoleLog();
    /// <summary>A ready audio device; null opens the real one (or the silent one when sound cannot start).</summary>
    public IAudioDevice? Audio { get; init; }
    /// <summary>The audio device being opened off the main thread (taken when <see cref="Audio"/> is null).</summary>
    public Task<IAudioDevice>? AudioOpening { get; init; }
    public int WindowWidth { get; init; } = YunlanGame.DefaultWidth;
    public int WindowHeight { get; init; } = YunlanGame.DefaultHeight;
}

/// <summary>
/// The desktop window: fills the engine's device seams, boots the game, steps it every frame and draws its
/// draw list letterboxed into the window.
/// </summary>
internal sealed class YunlanGame : Microsoft.Xna.Framework.Game
{
    public const string WindowTitle = "云岚勇者录";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    /// <summary>The longest time step a frame may take, so a stall (a dragged window, a debugger) is not one leap.</summary>
    public const float MaxStep = 0.25f;
    public const float ScreenshotStep = 1f / 60f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopSetup _setup;
    private readonly InputPump _input = new();
    private FontTextMeasurer? _measurer;
    private FontStashSharp.Interfaces.IFontSource? _fontSource;
    private CanvasRenderer? _renderer;
    private IAudioDevice? _audio;
    private long _steps;
    private readonly FramePacer _pacer = new();

    /// <summary>
    /// Without a display SDL quietly falls back to an off-screen window, and the game would run where nobody can
    /// see it. Unless SDL_VIDEODRIVER names a driver, only real displays are tried, so the window fails to open
    /// instead. Call before the first window is made.
    /// </summary>
    public static void UseRealDisplaysOnly(Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(env("SDL_VIDEODRIVER"))) return;
        SdlLibrary.SetHint("SDL_VIDEODRIVER", string.IsNullOrEmpty(env("WAYLAND_DISPLAY")) ? "x11" : "x11,wayland");
    }

    public YunlanGame(DesktopSetup setup)
    {
        _setup = setup;
        Font = setup.Font;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = setup.WindowWidth,
            PreferredBackBufferHeight = setup.WindowHeight,
            SynchronizeWithVerticalRetrace = !setup.Options.Bench,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = WindowTitle;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += OnTextInput;
        Window.KeyDown += OnKeyDown;
        Activated += (_, _) => GameHost.NotifyPaused(false);
        Deactivated += (_, _) => GameHost.NotifyPaused(true);
    }

    internal GameHost Host { get; } = new();
    /// <summary>The options the window was started with.</summary>
    internal DesktopOptions Options => _setup.Options;
    internal CanvasRenderer Renderer => _renderer ?? throw new InvalidOperationException("the window is not up yet");
    internal FontTextMeasurer Measurer => _measurer ?? throw new InvalidOperationException("the window is not up yet");

    /// <summary>
    /// The font to draw with. It may be set after the window is made and before it runs: the program reads the
    /// font while SDL starts.
    /// </summary>
    internal FoundFont? Font { get; set; }
    /// <summary>True once the window and its graphics device are up.</summary>
    internal bool IsUp { get; private set; }
    /// <summary>What the process should exit with once the window closes.</summary>
    internal int ExitCode { get; private set; }
    /// <summary>Time spent stepping the game, building draw lists and handing them to the renderer (for the benchmark).</summary>
    internal long StepTicks, BuildTicks, RenderTicks;
    /// <summary>Wall-clock marks of the first frame (for the benchmark): the window up, the game booted, the first step and the first draw done.</summary>
    internal DateTime WindowUpAt, BootedAt, FirstStepAt, FirstDrawAt;
    /// <summary>Items of the last frame's draw list.</summary>
    internal int DrawItems;
    /// <summary>Called after every presented frame (the benchmark measures here).</summary>
    internal Action<YunlanGame>? FramePresented { get; set; }

    internal int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    internal int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;
    internal Letterbox CurrentLetterbox => Letterbox.Fit(BackBufferWidth, BackBufferHeight);

    protected override void Initialize()
    {
        // MonoGame calls this once the window and its graphics device exist.
        IsUp = true;
        WindowUpAt = DateTime.Now;
        var log = _setup.Log;
        var font = Font ?? throw new InvalidOperationException("no font was given to the window");
        // The program parses the font on a worker while SDL starts; a font handed over unparsed is parsed here.
        if (font.Parsed is { } parsed) (_measurer, _fontSource) = parsed;
        else _measurer = FontTextMeasurer.Shared(font.Data, out _fontSource);
        // The font source holds the parsed font from here on: the bytes read from disk are let go.
        font.Forget();
        Device.Files = _setup.Data;
        Device.Assets = _setup.Assets;
        Device.Prefs = new JsonPreferences(_setup.Data, "prefs.json", log);
        Device.Clipboard = SdlClipboard.Open(log);
        Device.Links = new XdgLinkOpener(log);
        Device.App = new DesktopApplication(Exit);
        Device.Clock = new SystemClock();
        Device.Random = new SystemRandom();
        Device.Log = log;
        Device.Audio = _audio = _setup.Audio ?? _setup.AudioOpening?.GetAwaiter().GetResult() ?? DesktopAudio.Open(log);
        Device.Text = _measurer;
        Device.ScreenSize = (DesignCanvas.Width, DesignCanvas.Height);
        SdlMouseEvents.Start();
        _pacer.DisplayRate = SdlWindow.RefreshRate(Window.Handle);
        base.Initialize();
    }

    /// <summary>How the window is seen now: in play, in the background or minimised (the benchmark may force one).</summary>
    internal WindowSight Sight => ForcedSight ?? (SdlWindow.IsMinimised(Window.Handle) ? WindowSight.Minimised : IsActive ? WindowSight.Play : WindowSight.Background);

    /// <summary>Set by the idle benchmark to measure a state without a window manager to make it.</summary>
    internal WindowSight? ForcedSight { get; set; }

    /// <summary>The frame pacing (display rate, frames a second when unseen).</summary>
    internal FramePacer Pacer => _pacer;

    protected override void LoadContent()
    {
        _renderer = new CanvasRenderer(GraphicsDevice, _fontSource!, Measurer);
        if (_setup.Entry is not null) Host.Boot(_setup.Entry);
        BootedAt = DateTime.Now;
    }

    /// <summary>
    /// MonoGame already resizes the back buffer with the window; the preferred size follows it so that a later
    /// device reset keeps the player's size (applying it here would move the window while it is being dragged).
    /// </summary>
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        _graphics.PreferredBackBufferWidth = b.Width;
        _graphics.PreferredBackBufferHeight = b.Height;
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        var text = InputPump.TextFor(e.Character);
        if (text is not null) Host.Scene.Input.Text(text);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var kb = Keyboard.GetState();
        var key = InputPump.KeyFor(e.Key, kb.IsKeyDown(Keys.LeftControl) || kb.IsKeyDown(Keys.RightControl));
        if (key != KeyCode.None) Host.Scene.Input.Key(key);
    }

    protected override void Update(GameTime gameTime)
    {
        bool fixedStep = _setup.Options.ScreenshotPath is not null;
        float longest = Sight == WindowSight.Play ? MaxStep : FramePacer.UnseenMaxStep;
        float dt = fixedStep ? ScreenshotStep : (float)Math.Clamp(gameTime.ElapsedGameTime.TotalSeconds, 0, longest);
        if (TouchPanel.DisplayWidth != BackBufferWidth || TouchPanel.DisplayHeight != BackBufferHeight)
        {
            TouchPanel.DisplayWidth = BackBufferWidth;
            TouchPanel.DisplayHeight = BackBufferHeight;
        }
        _input.Pump(Host, CurrentLetterbox, Mouse.GetState(), TouchPanel.GetState(), SdlMouseEvents.Drain());
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Host.Step(dt);
        StepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        _steps++;
        if (_steps == 1) FirstStepAt = DateTime.Now;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var list = Host.BuildDrawList();
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        Renderer.Draw(list, BackBufferWidth, BackBufferHeight);
        BuildTicks += t1 - t0;
        RenderTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t1;
        DrawItems = list.Items.Count;
        if (FirstDrawAt == default) FirstDrawAt = DateTime.Now;
        if (_setup.Options.ScreenshotPath is { } path && _steps >= _setup.Options.Frames)
        {
            ExitCode = SaveScreenshot(path) ? 0 : 1;
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        FramePresented?.Invoke(this);
        // The benchmark and screenshots run flat out; play waits for the next frame of the display, and an
        // unseen window draws only a few frames a second (the game keeps its real-time pace through the step).
        if (!_setup.Options.Bench && _setup.Options.ScreenshotPath is null) _pacer.Wait(Sight);
    }

    /// <summary>Draws the current frame into an off-screen canvas of the given size and reads its pixels back.</summary>
    internal Color[] RenderOffscreen(int width, int height)
    {
        using var target = RenderCanvas(width, height);
        var pixels = new Color[width * height];
        target.GetData(pixels);
        return pixels;
    }

    private RenderTarget2D RenderCanvas(int width, int height)
    {
        var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Color.Black);
        Renderer.Draw(Host.BuildDrawList(), width, height);
        GraphicsDevice.SetRenderTarget(null);
        return target;
    }

    internal bool SaveScreenshot(string path)
    {
        using var target = RenderCanvas(DesignCanvas.Width, DesignCanvas.Height);
        try
        {
            using (var file = File.Create(path)) target.SaveAsPng(file, DesignCanvas.Width, DesignCanvas.Height);
            Console.WriteLine($"screenshot of frame {_steps} written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"yunlan: cannot write the screenshot {path}: {e.Message}");
            return false;
        }
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _renderer = null;
        (_audio as IDisposable)?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _measurer?.Dispose();
            _fontSource?.Dispose();
        }
        base.Dispose(disposing);
    }
}
