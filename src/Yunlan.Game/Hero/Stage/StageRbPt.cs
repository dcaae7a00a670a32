namespace Yunlan.Game.Hero;

/// <summary>
/// The stage red dot: the stage boss is passable and the hero's power beats the stage power by more than a tenth.
/// It is checked at once on each level-up and stage change.
/// </summary>
public class StageRbPt : RedDot<StageRbPt>
{
    public static bool Red;

    static StageRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override bool Prompt => true;

    protected override void Watch(EventType h)
    {
        HeroModRb.mEvent_LevelUp += h;
        MonModRb.mEvent_changeData += h;
    }

    protected override bool Evaluate()
    {
        var m = MonModRb.Ist;
        int heroLv = HeroModRb.HeroLv;
        bool red = heroLv >= m.data.lv && heroLv > 10 && m.lv <= MonModRb.LAST_PASS
            && (double)m.StagePower() * 1.1 < HeroModRb.Ist.data.power;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
