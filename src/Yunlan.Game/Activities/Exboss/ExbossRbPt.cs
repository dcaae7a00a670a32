using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: the flag stays off.

/// <summary>The ancient-boss red dot: an ancient boss can be beaten.</summary>
public class ExbossRbPt : Singleton<ExbossRbPt>
{
    public static bool Red;
    /// <summary>Raised when <see cref="Red"/> changes.</summary>
    public static EventType? mEvent_update;

    static ExbossRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }
}
