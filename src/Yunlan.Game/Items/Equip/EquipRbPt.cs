namespace Yunlan.Game.Items;

/// <summary>
/// The equipment bag's dots: <see cref="BetterRed"/> when the bag holds a better item for some slot,
/// <see cref="FullRed"/> when the bag holds 90 items or more. Re-checked after equipment-bag changes.
/// </summary>
public class EquipRbPt : RedDot<EquipRbPt>
{
    public static bool BetterRed;
    public static bool FullRed;

    static EquipRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { BetterRed = false; FullRed = false; }

    protected override void Watch(EventType handler) => EquipModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        var model = EquipModRb.Ist;
        bool better = false;
        for (int type = 1; type <= 6; type++)
        {
            if (model.BestEquipOnBag(type) is not null) { better = true; break; }
        }
        bool full = model.BagNum >= EquipModRb.MaxNum;
        if (better == BetterRed && full == FullRed) return false;
        BetterRed = better;
        FullRed = full;
        return true;
    }
}

/// <summary>The strengthen dot: some slot with a worn item can be strengthened now.</summary>
public class StrenRbPt : RedDot<StrenRbPt>
{
    public static bool Red;

    static StrenRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override void Watch(EventType handler) => GoodsModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        bool red = EquipModRb.Ist.equips.Exists(p => p.equip is not null && p.strenVo is not null && p.strenVo.Check_Up() == 0);
        if (red == Red) return false;
        Red = red;
        return true;
    }
}

/// <summary>The gem dot, from hero level 20: some slot's gem socket can be raised now.</summary>
public class StoneRbPt : RedDot<StoneRbPt>
{
    public static bool Red;

    static StoneRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.stone_lv;

    protected override void Watch(EventType handler) => GoodsModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        bool red = EquipModRb.Ist.equips.Exists(p => p.CheckStoneUp());
        if (red == Red) return false;
        Red = red;
        return true;
    }
}

/// <summary>The rune dot, from hero level 10: some slot with a worn item has a rune socket that can be raised now.</summary>
public class RuneRbPt : RedDot<RuneRbPt>
{
    public static bool Red;

    static RuneRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.rune_lv;

    protected override void Watch(EventType handler) => GoodsModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        bool red = EquipModRb.Ist.equips.Exists(p => p.equip is not null && p.CheckRuneUp());
        if (red == Red) return false;
        Red = red;
        return true;
    }
}

/// <summary>The prefix-advance dot, from hero level 33: some slot can advance its prefix now.</summary>
public class UpRbPt : RedDot<UpRbPt>
{
    public static bool Red;

    static UpRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.upred_lv;

    protected override void Watch(EventType handler) => GoodsModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        bool red = EquipModRb.Ist.equips.Exists(p => p.CheckPrefixUp() == 0);
        if (red == Red) return false;
        Red = red;
        return true;
    }
}

/// <summary>The star dot, from hero level 50: some slot with a worn item can rise a star now.</summary>
public class StarRbPt : RedDot<StarRbPt>
{
    public static bool Red;

    static StarRbPt() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Red = false; }

    protected override int Gate => OpenModRb.star_lv;

    protected override void Watch(EventType handler) => GoodsModRb.mEvent_changeList += handler;

    protected override bool Evaluate()
    {
        bool red = EquipModRb.Ist.equips.Exists(p => p.equip is not null && p.starVo is not null && p.starVo.Check_Up() == 0);
        if (red == Red) return false;
        Red = red;
        return true;
    }
}
