/*
 * Keeps Red true while DungeonModRb holds at least one charge, following that class's update
 * event.
 */
namespace Yunlan.Game.Activities;

/// <summary>The lord-dungeon dot, from hero level 30: a charge is held.</summary>
public class DungeonRbPt : RedDot<DungeonRbPt>
{
    public static bool Red;

    static DungeonRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.dungeon_lv;

    protected override void Watch(EventType handler) => DungeonModRb.mEvent_update += handler;

    protected override bool Evaluate()
    {
        bool red = DungeonModRb.num > 0;
        // Returns true only when the flag flips: going from 3 charges to 2 reports no change.
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
