using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The skills' red dot: on when some skill can be learned or raised now. Re-checked after bag changes, from the
/// skill opening level.
/// </summary>
public class SkillRbPt : RedDot<SkillRbPt>
{
    public static bool Red;

    static SkillRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.skill_lv;

    protected override void Watch(EventType handler) => GoodsModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        bool red = false;
        foreach (var s in SkillModRb.Ist.skillList)
        {
            if (s.Check_Up(false) == 0) { red = true; break; }
        }
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
