using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>The level-boss dot, from hero level 15: fights are left today.</summary>
public class DunLevelRbPt : RedDot<DunLevelRbPt>
{
    public static bool Red;

    static DunLevelRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.petdun_lv;

    protected override void Watch(EventType handler)
    {
        DunLevelMould.mEvent_updateCount += handler;
        HeroModRb.mEvent_LevelUp += handler;
        // The daily reset raises no event: the shared 5 s tick notices it.
        TimerModel.Timer(5000).Event_Time += handler;
    }

    protected override bool Evaluate()
    {
        bool red = DunLevelMould.Ist.count < DunLevelMould.MAXCOUNT;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
