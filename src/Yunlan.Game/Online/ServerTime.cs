using Yunlan.Engine;
using Yunlan.Game.Core;

namespace Yunlan.Game.Online;

/// <summary>
/// The game clock: the Unix second a time source answered, advanced by the real time since that answer.
/// Before any answer both values are 0 and the clock counts seconds since launch.
/// </summary>
public class ServerTime : Singleton<ServerTime>
{
    /// <summary>The Unix second the time source returned (0 until then).</summary>
    public static long time;
    /// <summary>Real seconds since launch when that answer arrived.</summary>
    public static float localTime;

    static ServerTime() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        time = 0; localTime = 0;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>Real seconds since launch, in single precision.</summary>
    public static float RealtimeSinceStartup => (float)Device.Clock.RealtimeSinceStartup;

    public static long NowTime()
    {
        float r = RealtimeSinceStartup - localTime;
        return time + FMath.RoundToInt(r);
    }
}
