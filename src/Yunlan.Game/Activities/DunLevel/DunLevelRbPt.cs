using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: the flag stays off.

/// <summary>The level-boss dungeon red dot: fights are left today.</summary>
public class DunLevelRbPt : Singleton<DunLevelRbPt>
{
    public static bool Red;
    /// <summary>Raised when <see cref="Red"/> changes.</summary>
    public static EventType? mEvent_update;

    static DunLevelRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }
}
