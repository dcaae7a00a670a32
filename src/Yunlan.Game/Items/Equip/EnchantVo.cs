using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Items;

/// <summary>A slot's enchant level; its block is the bonus of the level. The enchant cap is 0.</summary>
public class EnchantVo : LevelTrackVo<BaseRb_enchant, BaseRb_enchant_lv>
{
    public EnchantVo(int type, int level) { Config(type, level); }

    protected override BaseRb_enchant? Basic(int type, bool default_data) => EquipModRb.EnchantBasic(type, default_data);

    protected override BaseRb_enchant_lv? LvBasic(int lv, bool default_data) => EquipModRb.EnchantLvBasic(lv, default_data);

    public override void Calculate()
    {
        ResetValue();
        LevelBonus.Share(this, basic_lv.pow, basic.atk_x, basic.def_x, basic.mhp_x, basic.hit_x, basic.dge_x,
            basic.crit_x, basic.ten_x);
        power = PowerUtil.Power(this);
    }

    /// <summary>0 when the next level can be bought; else 1 no such level, 2 material short, 3 at the cap or at hero level + 10.</summary>
    public override int Check_Up()
    {
        var lv = EquipModRb.EnchantLvBasic(level + 1, false);
        if (lv is null || basic is null) return 1;
        if (GoodsModRb.Ist.GetNum(lv.stid) < lv.snum) return 2;
        if (level >= GD.MAX_ENCHANT) return 3;
        if (level >= HeroModRb.HeroLv + 10) return 3;
        return 0;
    }

    protected override void Pay(BaseRb_enchant_lv lv)
    {
        GoodsModRb.Ist.UseGoods(lv.stid, lv.snum);
    }

    public string TipString(string space, COLOR_TYPE default_color)
        => LevelBonus.FlatText(this, space, LevelBonus.ColonLabels, default_color);
}
