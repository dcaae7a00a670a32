/*
 * Derives the shared flag Red from the demon model's two presence flags. Watch ties re-evaluation
 * to the model's update event, and Evaluate returns true only when the combined value differs from
 * the stored one.
 */
namespace Yunlan.Game.Activities;

/// <summary>The invading-demon dot, from hero level 60: a demon is present.</summary>
public class BossDragonRbPt : RedDot<BossDragonRbPt>
{
    public static bool Red;

    static BossDragonRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.dragon_boss_lv;

    protected override void Watch(EventType handler) => BossDragonModRb.mEvent_update += handler;

    protected override bool Evaluate()
    {
        var m = BossDragonModRb.Ist;
        bool red = m.RD_IsRf || m.BD_IsRf;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
