/*
 * Mirrors the tower model's sweep check in Red, with the base class's handler subscribed to tower
 * updates.
 */
namespace Yunlan.Game.Activities;

/// <summary>The trial-tower dot, from hero level 36: today's sweep is open.</summary>
public class TowerRbPt : RedDot<TowerRbPt>
{
    public static bool Red;

    static TowerRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.tower_lv;

    protected override void Watch(EventType handler) => TowerModRb.mEvent_update += handler;

    protected override bool Evaluate()
    {
        bool red = TowerModRb.Ist.CheckScan();
        // False means unchanged: clearing floor 6 with the sweep still open leaves Red true.
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
