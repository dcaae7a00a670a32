using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Yunlan.Desktop.Platform;

namespace Yunlan.Desktop.Input;

/// <summary>A mouse button going down or up at a window position, in the order the system reported it.</summary>
internal readonly record struct ButtonEvent(bool Down, int X, int Y);

/// <summary>
/// The left mouse button from the window system's events rather than from the state sampled once a frame, so a
/// click shorter than one frame (down and up between two frames) is never lost. An SDL event watch sees every
/// event as it is queued; presses made by touch are left to the touch input.
/// </summary>
internal static unsafe class SdlMouseEvents
{
    private const uint SDL_MOUSEBUTTONDOWN = 0x401, SDL_MOUSEBUTTONUP = 0x402;
    private const uint SDL_TOUCH_MOUSEID = uint.MaxValue;
    private const byte SDL_BUTTON_LEFT = 1;

    private static readonly ConcurrentQueue<ButtonEvent> Queue = new();
    private static bool _started;

    /// <summary>True once the watch is on: button presses then come from <see cref="Drain"/> only.</summary>
    public static bool Started => _started;

    /// <summary>Puts the watch on SDL's event queue (once per process); false when SDL cannot be reached.</summary>
    public static bool Start()
    {
        if (_started) return true;
        try
        {
            if (!SdlLibrary.TryExport("SDL_AddEventWatch", out var add)) return false;
            var fn = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add;
            fn(&Watch, IntPtr.Zero);
            _started = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>The button events since the last call, oldest first; null while the watch is off.</summary>
    public static List<ButtonEvent>? Drain()
    {
        if (!_started) return null;
        var list = new List<ButtonEvent>();
        while (Queue.TryDequeue(out var e)) list.Add(e);
        return list;
    }

    /// <summary>Reads an SDL_MouseButtonEvent: type, timestamp, windowID, which, button, state, clicks, padding, x, y.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int Watch(IntPtr userdata, IntPtr ev)
    {
        uint type = (uint)Marshal.ReadInt32(ev, 0);
        if (type != SDL_MOUSEBUTTONDOWN && type != SDL_MOUSEBUTTONUP) return 1;
        uint which = (uint)Marshal.ReadInt32(ev, 12);
        byte button = Marshal.ReadByte(ev, 16);
        if (which == SDL_TOUCH_MOUSEID || button != SDL_BUTTON_LEFT) return 1;
        Queue.Enqueue(new ButtonEvent(type == SDL_MOUSEBUTTONDOWN, Marshal.ReadInt32(ev, 20), Marshal.ReadInt32(ev, 24)));
        return 1;
    }

    /// <summary>Queues a button event as SDL would (for tests of the path from SDL to the game).</summary>
    public static bool Push(bool down, int x, int y)
    {
        if (!SdlLibrary.TryExport("SDL_PushEvent", out var push)) return false;
        var fn = (delegate* unmanaged[Cdecl]<IntPtr, int>)push;
        var buf = Marshal.AllocHGlobal(64);
        try
        {
            for (int i = 0; i < 64; i++) Marshal.WriteByte(buf, i, 0);
            Marshal.WriteInt32(buf, 0, (int)(down ? SDL_MOUSEBUTTONDOWN : SDL_MOUSEBUTTONUP));
            Marshal.WriteByte(buf, 16, SDL_BUTTON_LEFT);
            Marshal.WriteByte(buf, 17, (byte)(down ? 1 : 0));
            Marshal.WriteByte(buf, 18, 1);
            Marshal.WriteInt32(buf, 20, x);
            Marshal.WriteInt32(buf, 24, y);
            return fn(buf) == 1;
        }
        finally { Marshal.FreeHGlobal(buf); }
    }
}
