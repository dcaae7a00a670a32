using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear red dots, from hero level 60: a worn item can rise a level (<see cref="Red"/>) or a quality
/// (<see cref="Red_uq"/>), or the bag holds a better item than a worn one (<see cref="Red_new"/>). Only worn
/// items count for the first two, as only worn items offer those buttons. Re-checked after goods-bag and
/// dragon-gear changes and when the hero rises a level.
/// </summary>
public class DragonRbPt : RedDot<DragonRbPt>
{
    public static bool Red;
    public static bool Red_uq;
    public static bool Red_new;

    static DragonRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; Red_uq = false; Red_new = false; }

    protected override int Gate => OpenModRb.dragon_lv;

    protected override void Watch(EventType handler)
    {
        GoodsModRb.mEvent_changeList += handler;
        DragonModRb.mEvent_updateList += handler;
        DragonModRb.mEvent_updateVo += _ => handler();
        HeroModRb.mEvent_LevelUp += handler;
    }

    protected override bool Evaluate()
    {
        var m = DragonModRb.Ist;
        bool up = false, uq = false, better = false;
        foreach (var v in m.list)
        {
            if (v.pos != EQUIP_POS.use) continue;
            up |= v.Check_Up() == 0;
            uq |= v.Check_UpQua() == 0;
        }
        for (int t = 1; t <= 6 && !better; t++) better = m.BestDragonOnBag(t) is not null;
        if (up == Red && uq == Red_uq && better == Red_new) return false;
        (Red, Red_uq, Red_new) = (up, uq, better);
        return true;
    }
}
