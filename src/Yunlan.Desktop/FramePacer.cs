using System.Diagnostics;
using System.Runtime.InteropServices;
using Yunlan.Desktop.Platform;

namespace Yunlan.Desktop;

/// <summary>How the player sees the window.</summary>
internal enum WindowSight { Play, Background, Minimised }

/// <summary>
/// Keeps an idle game cheap: frames come at most at the display's rate (vertical sync does it where the driver
/// honours it; this waits where it does not, 60 a second when the rate cannot be read), and a window in the
/// background or minimised draws <see cref="UnseenRate"/> frames a second. Each frame's step is the real time
/// since the last, so the game keeps its pace whatever the rate.
/// </summary>
internal sealed class FramePacer
{
    public const int FallbackRate = 60;
    public const int UnseenRate = 3;
    /// <summary>The longest step of an unseen frame: room for a late frame at <see cref="UnseenRate"/>, so the game keeps its pace.</summary>
    public const float UnseenMaxStep = 0.5f;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;
    private int _displayRate = FallbackRate;

    /// <summary>The display's refresh rate; anything not plausible falls back to 60.</summary>
    public int DisplayRate
    {
        get => _displayRate;
        set => _displayRate = value is >= 24 and <= 500 ? value : FallbackRate;
    }

    /// <summary>Frames a second for the sight.</summary>
    public int RateFor(WindowSight sight) => sight == WindowSight.Play ? DisplayRate : UnseenRate;

    /// <summary>Called after a frame is presented: sleeps out what is left of the frame's share of a second.</summary>
    public void Wait(WindowSight sight)
    {
        double gap = 1.0 / RateFor(sight);
        double now = _clock.Elapsed.TotalSeconds;
        double left = _last + gap - now;
        // Vertical sync may already have waited; a millisecond is left for the scheduler to wake us in time.
        if (left > 0.0015) Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
        now = _clock.Elapsed.TotalSeconds;
        // Frames keep an even cadence; after a frame late by more than a whole gap the cadence starts again
        // from now instead of hurrying to catch up.
        double target = _last + gap;
        _last = now - target > gap ? now : target;
    }
}

/// <summary>What the window system tells of the game's window.</summary>
internal static unsafe class SdlWindow
{
    private const uint SDL_WINDOW_HIDDEN = 0x8, SDL_WINDOW_MINIMIZED = 0x40;

    /// <summary>True when the window is minimised or hidden.</summary>
    public static bool IsMinimised(IntPtr window)
    {
        if (window == IntPtr.Zero || !SdlLibrary.TryExport("SDL_GetWindowFlags", out var p)) return false;
        uint flags = ((delegate* unmanaged[Cdecl]<IntPtr, uint>)p)(window);
        return (flags & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN)) != 0;
    }

    /// <summary>The refresh rate of the display the window is on; 0 when it cannot be read.</summary>
    public static int RefreshRate(IntPtr window)
    {
        try
        {
            if (window == IntPtr.Zero || !SdlLibrary.TryExport("SDL_GetWindowDisplayIndex", out var index)
                || !SdlLibrary.TryExport("SDL_GetCurrentDisplayMode", out var mode)) return 0;
            int display = ((delegate* unmanaged[Cdecl]<IntPtr, int>)index)(window);
            if (display < 0) return 0;
            // SDL_DisplayMode: format, w, h, refresh_rate, driverdata.
            var buf = stackalloc byte[32];
            if (((delegate* unmanaged[Cdecl]<int, byte*, int>)mode)(display, buf) != 0) return 0;
            return Marshal.ReadInt32((IntPtr)buf, 12);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }
}
