namespace Yunlan.Game.Core;

/// <summary>Kinds of game events sent to the server's event log.</summary>
public enum LOG_TYPE
{
    lv = 1,
    lvup = 2,
    mail = 3,
    tower = 4,
}

/// <summary>The game-event log: events go to the game server; nothing is written locally.</summary>
public static class Alog
{
    /// <summary>The web client's event-log request; it plugs itself in here when it starts.</summary>
    public static Action<LOG_TYPE, int, string>? Sender;

    static Alog() { GameStatics.Track(Reset); }

    private static void Reset() { Sender = null; }

    public static void Logger(LOG_TYPE type, int value, string msg) => Sender?.Invoke(type, value, msg);

    public static void NewLog(string file) { }

    public static void Log(string txt, string file) { }
}

/// <summary>The system clipboard.</summary>
public static class ClipboardHelper
{
    public static void CopyToClipboard(string input) => Device.Clipboard.SetText(input ?? "");
}
