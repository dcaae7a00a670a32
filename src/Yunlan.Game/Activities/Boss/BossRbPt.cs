/*
 * Sets Red when a ready boss has less power than the hero, and looks again through Evaluate when
 * the roster or the hero changes.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The field-boss dot, from hero level 10: a ready boss is weaker than the hero.</summary>
public class BossRbPt : RedDot<BossRbPt>
{
    public static bool Red;

    static BossRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.boss_lv;

    protected override void Watch(EventType handler)
    {
        BossModRb.mEvent_updateList += handler;
        HeroModRb.mEvent_update += handler;
        HeroModRb.mEvent_LevelUp += handler;
    }

    protected override bool Evaluate()
    {
        long power = HeroModRb.Ist.data.power;
        bool red = BossModRb.Ist.list.Exists(b => b.state == 1 && b.basic.pow < power);
        // The return value reports a change of Red, not its state; equal power does not count.
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
