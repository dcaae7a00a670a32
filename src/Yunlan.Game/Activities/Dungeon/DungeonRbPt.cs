using Yunlan.Game.Core;

namespace Yunlan.Game.Activities;

// Stand-in until the feature lands: the flag stays off.

/// <summary>The lord-dungeon red dot: charges are left.</summary>
public class DungeonRbPt : Singleton<DungeonRbPt>
{
    public static bool Red;
    /// <summary>Raised when <see cref="Red"/> changes.</summary>
    public static EventType? mEvent_update;

    static DungeonRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; mEvent_update = null; }
}
