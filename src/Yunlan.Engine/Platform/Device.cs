using Yunlan.Engine.Audio;
using Yunlan.Engine.Platform;
using Yunlan.Engine.Rendering;

namespace Yunlan.Engine;

/// <summary>
/// The platform seams the game reaches: data and asset folders, preferences, clipboard, links, the application,
/// the device clock, the generator, the log, audio and text measurement. A host fills them before the game boots.
/// </summary>
public static class Device
{
    public static IDataFolder Files { get; set; } = new MemoryDataFolder();
    public static IAssetFolder Assets { get; set; } = new MemoryAssetFolder();
    public static IPreferences Prefs { get; set; } = new JsonPreferences(new MemoryDataFolder());
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();
    public static ILinkOpener Links { get; set; } = new RecordingLinks();
    public static IApplication App { get; set; } = new RecordingApplication();
    public static IDeviceClock Clock { get; set; } = new SystemClock();
    public static IRandom Random { get; set; } = new SystemRandom();
    public static ILog Log { get; set; } = new ConsoleLog();
    public static IAudioDevice Audio { get; set; } = new SilentAudio();
    public static ITextMeasurer Text { get; set; } = new ApproxTextMeasurer();
    /// <summary>
    /// The screen size in pixels that the game lays itself out for. The desktop window letterboxes the portrait
    /// canvas, so it reports the canvas size; a test may set a phone's size.
    /// </summary>
    public static (int Width, int Height) ScreenSize { get; set; } = (DesignCanvas.Width, DesignCanvas.Height);
}
