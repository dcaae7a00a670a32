using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Items;

/// <summary>A slot's strengthen level; its block is the bonus of the level.</summary>
public class StrenVo : BasePro
{
    /// <summary>Part type.</summary>
    public int type;
    public int level;
    public BaseRb_stren basic = new();
    public BaseRb_stren_lv basic_lv = new();
    public long power;

    public StrenVo(int type, int level) { Config(type, level); }

    public void Config(int type, int level)
    {
        this.type = type;
        this.level = level;
        basic = EquipModRb.StrenBasic(type, true)!;
        basic_lv = EquipModRb.StrenLvBasic(level, true)!;
        Calculate();
    }

    public void Calculate()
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
    public int Check_Up()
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

    public bool UpLevel()
    {
        if (Check_Up() != 0) return false;
        level += 1;
        var lv = EquipModRb.StrenLvBasic(level, false)!;
        GoodsModRb.Ist.UseGoods(lv.stid, lv.snum);
        GoodsModRb.Ist.CostGold(lv.gold);
        basic_lv = lv;
        Calculate();
        return true;
    }

    public string TipString(string space, COLOR_TYPE default_color)
        => LevelBonus.FlatText(this, space, LevelBonus.PlusLabels, default_color);
}
