using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The relic red dot, from hero level 30: one of the hero's three relics can be raised now. Relic level-ups pay
/// goods, so the goods bag's event is all it watches (a hero level-up alone is not).
/// </summary>
public class DringRbPt : RedDot<DringRbPt>
{
    public static bool Red;

    static DringRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.dring_lv;

    protected override void Watch(EventType handler) => GoodsModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        var h = HeroModRb.Ist.data;
        bool red = h.dring1.Check_Up() == 0 || h.dring2.Check_Up() == 0 || h.dring3.Check_Up() == 0;
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
