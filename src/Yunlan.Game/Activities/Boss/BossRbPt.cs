using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: the flag stays off.

/// <summary>The field-boss red dot: a field boss is ready.</summary>
public class BossRbPt : Singleton<BossRbPt>
{
    public static bool Red;
    /// <summary>Raised when <see cref="Red"/> changes.</summary>
    public static EventType? mEvent_update;

    static BossRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }
}
