using System.Runtime.InteropServices;

namespace Yunlan.Desktop.Platform;

/// <summary>
/// Tells the player why the game cannot start in a small system message box, not only on the terminal (a game
/// started from the desktop has no terminal). Shown only where a display is; YUNLAN_NO_DIALOG=1 leaves it out
/// (for scripts and tests).
/// </summary>
internal static class StartupDialog
{
    public const string Title = "云岚勇者录";
    public const string FOLDER_UNUSABLE = "无法写入存档文件夹，游戏不能开始。\n\n";
    public const string ALREADY_RUNNING = "游戏已经在运行，同一个存档文件夹只能打开一个游戏。\n\n";
    public const string EnvOff = "YUNLAN_NO_DIALOG";

    private const uint SDL_MESSAGEBOX_ERROR = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowFn(uint flags, byte[] title, byte[] message, IntPtr window);

    /// <summary>True when a message box can be seen and is wanted.</summary>
    public static bool Wanted(Func<string, string?> env)
        => string.IsNullOrEmpty(env(EnvOff))
           && (!string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY")));

    /// <summary>Shows the message and waits until the player closes it; false when it could not be shown.</summary>
    public static bool Show(string message, Func<string, string?> env)
    {
        if (!Wanted(env)) return false;
        try
        {
            if (!SdlLibrary.TryExport("SDL_ShowSimpleMessageBox", out var p)) return false;
            var fn = Marshal.GetDelegateForFunctionPointer<ShowFn>(p);
            return fn(SDL_MESSAGEBOX_ERROR, Nul(Title), Nul(message), IntPtr.Zero) == 0;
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
