using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>Kinds of game events sent to the server's event log.</summary>
public enum LOG_TYPE
{
    lv = 1,
    lvup = 2,
    mail = 3,
    tower = 4,
}

/// <summary>The game-event log (the web client comes with the online services).</summary>
public static class Alog
{
    public static void Logger(LOG_TYPE type, int value, string msg) => Device.Log.Info("alog: " + type + " " + value + " " + msg);
}
