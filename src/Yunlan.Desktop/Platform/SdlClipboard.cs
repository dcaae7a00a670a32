/*
 * Copies and pastes text through three native SDL functions, with a string held in memory as the
 * fallback. Open looks the functions up through SdlLibrary and binds all three or none; from then
 * on, whether the delegates are null decides if GetText and SetText call SDL. When a native call
 * throws one of the caught exceptions, the three are dropped together and nothing binds them again
 * on that instance. SdlLibrary keeps one library handle for the process, which the mouse event
 * watch and the hint setter use too.
 */
using System.Runtime.InteropServices;
using Yunlan.Engine.Platform;

namespace Yunlan.Desktop.Platform;

/// <summary>
/// The system clipboard through the SDL2 library MonoGame ships (MonoGame itself has no clipboard). When SDL
/// cannot be reached, or refuses, the clipboard keeps working inside the program only.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextFn(byte[] utf8WithNul);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextFn();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFn(IntPtr p);

    private readonly ILog _log;
    private SetTextFn? _set;
    private GetTextFn? _get;
    private FreeFn? _free;
    /// <summary>
    /// The last text given to SetText, stored even when SDL takes it, so a later fallback still has
    /// something to paste; null until the first copy.
    /// </summary>
    private string? _memory;

    private SdlClipboard(ILog log) { _log = log; }

    /// <summary>True while the system clipboard is in use (false once it has fallen back to memory).</summary>
    public bool UsesSystem => _set is not null;

    public static SdlClipboard Open(ILog log)
    {
        var c = new SdlClipboard(log);
        try
        {
            // SDL_free is required as well, because the string GetText receives is allocated by
            // SDL and must be released by it.
            if (SdlLibrary.TryExport("SDL_SetClipboardText", out var set)
                && SdlLibrary.TryExport("SDL_GetClipboardText", out var get)
                && SdlLibrary.TryExport("SDL_free", out var free))
            {
                c._set = Marshal.GetDelegateForFunctionPointer<SetTextFn>(set);
                c._get = Marshal.GetDelegateForFunctionPointer<GetTextFn>(get);
                c._free = Marshal.GetDelegateForFunctionPointer<FreeFn>(free);
                return c;
            }
            log.Warn("clipboard: SDL has no clipboard functions here; copy and paste work inside the game only");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            c.Degrade("cannot reach SDL: " + e.Message);
        }
        return c;
    }

    public string? GetText()
    {
        if (_get is null || _free is null) return _memory;
        try
        {
            var p = _get();
            if (p == IntPtr.Zero) return _memory;
            // The text is copied into a managed string before the finally block frees SDL's
            // buffer.
            try { return Marshal.PtrToStringUTF8(p) ?? ""; }
            finally { _free(p); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException or SEHException)
        {
            Degrade(e.Message);
            return _memory;
        }
    }

    public void SetText(string text)
    {
        _memory = text;
        if (_set is null) return;
        try
        {
            // The extra byte stays zero and ends the C string: "é" encodes to 2 bytes, so the
            // array has 3.
            var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
            System.Text.Encoding.UTF8.GetBytes(text, bytes);
            if (_set(bytes) < 0) _log.Warn("clipboard: SDL refused the text; it is kept inside the game");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException or SEHException)
        {
            Degrade(e.Message);
        }
    }

    private void Degrade(string why)
    {
        // Cleared together because GetText tests _get and _free while SetText and UsesSystem test
        // _set; a partial reset would make them disagree.
        _set = null; _get = null; _free = null;
        _log.Warn("clipboard: " + why + "; copy and paste work inside the game only");
    }
}

/// <summary>The SDL2 library MonoGame ships, for the few calls MonoGame does not make for us.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = { "libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so", "SDL2" };
    private static IntPtr _handle;
    private static bool _tried;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHintFn(byte[] name, byte[] value);

    public static bool TryExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        if (!_tried)
        {
            // Set before the search, so a failed load is remembered too and later calls return
            // false without trying the names again.
            _tried = true;
            foreach (var n in Names)
                if (NativeLibrary.TryLoad(n, typeof(SdlLibrary).Assembly, null, out _handle)) break;
        }
        // The handle is tested first because TryGetExport throws on a zero handle.
        return _handle != IntPtr.Zero && NativeLibrary.TryGetExport(_handle, name, out address);
    }

    /// <summary>Sets an SDL hint before SDL starts; false when SDL cannot be reached.</summary>
    public static bool SetHint(string name, string value)
    {
        try
        {
            if (!TryExport("SDL_SetHint", out var p)) return false;
            var fn = Marshal.GetDelegateForFunctionPointer<SetHintFn>(p);
            // Zero means SDL was reached but did not set the hint, so false covers that case as
            // well.
            return fn(Nul(name), Nul(value)) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            return false;
        }
    }

    private static byte[] Nul(string s)
    {
        var b = new byte[System.Text.Encoding.UTF8.GetByteCount(s) + 1];
        System.Text.Encoding.UTF8.GetBytes(s, b);
        return b;
    }
}
