using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Items;

/// <summary>A slot's strengthen level; its block is the bonus of the level.</summary>
public class StrenVo : LevelTrackVo<BaseRb_stren, BaseRb_stren_lv>
{
    public StrenVo(int type, int level) { Config(type, level); }

    protected override BaseRb_stren? Basic(int type, bool default_data) => EquipModRb.StrenBasic(type, default_data);

    protected override BaseRb_stren_lv? LvBasic(int lv, bool default_data) => EquipModRb.StrenLvBasic(lv, default_data);

    public override void Calculate()
    {
        ResetValue();
        LevelBonus.Share(this, basic_lv.pow, basic.atk_x, basic.def_x, basic.mhp_x, basic.hit_x, basic.dge_x,
            basic.crit_x, basic.ten_x);
        power = PowerUtil.Power(this);
    }

    /// <summary>
    /// 0 when the next level can be bought; else 1 no such level, 2 stones short, 3 gold short,
    /// 4 at the cap or at hero level + 10.
    /// </summary>
    public override int Check_Up()
    {
        var lv = EquipModRb.StrenLvBasic(level + 1, false);
        if (lv is null || basic is null) return 1;
        var goods = GoodsModRb.Ist;
        if (goods.GetNum(lv.stid) < lv.snum) return 2;
        if (goods.gold < lv.gold) return 3;
        if (level >= GD.MAX_STREN) return 4;
        if (level >= HeroModRb.HeroLv + 10) return 4;
        return 0;
    }

    protected override void Pay(BaseRb_stren_lv lv)
    {
        GoodsModRb.Ist.UseGoods(lv.stid, lv.snum);
        GoodsModRb.Ist.CostGold(lv.gold);
    }

    public string TipString(string space, COLOR_TYPE default_color)
        => LevelBonus.FlatText(this, space, LevelBonus.PlusLabels, default_color);
}
