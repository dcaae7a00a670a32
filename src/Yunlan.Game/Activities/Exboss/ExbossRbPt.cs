/*
 * Lights Red while at least one waiting boss has pow strictly below the hero's power; Watch names
 * the boss-list and hero events that can change that comparison.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The ancient-boss dot, from hero level 65: a waiting boss is weaker than the hero.</summary>
public class ExbossRbPt : RedDot<ExbossRbPt>
{
    public static bool Red;

    static ExbossRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.exboss_lv;

    protected override void Watch(EventType handler)
    {
        ExbossModRb.mEvent_updateList += handler;
        HeroModRb.mEvent_update += handler;
        HeroModRb.mEvent_LevelUp += handler;
    }

    protected override bool Evaluate()
    {
        long power = HeroModRb.Ist.data.power;
        // With power 500, a pow of 499 counts and 500 does not; an empty list gives false.
        bool red = ExbossModRb.Ist.list.Exists(b => b.basic.pow < power);
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
