using System.Text;
using Yunlan.Game.Items;

namespace Yunlan.Game.Items;

/// <summary>A slot's star level; its block is the flat and percent bonus of the level.</summary>
public class StarVo : LevelTrackVo<BaseRb_star, BaseRb_star_lv>
{
    public StarVo(int type, int level) { Config(type, level); }

    protected override BaseRb_star? Basic(int type, bool default_data) => EquipModRb.StarBasic(type, default_data);

    protected override BaseRb_star_lv? LvBasic(int lv, bool default_data) => EquipModRb.StarLvBasic(lv, default_data);

    public override void Calculate()
    {
        ResetValue();
        LevelBonus.Share(this, (float)basic_lv.pow, basic.atk_x, basic.def_x, basic.mhp_x, basic.hit_x, basic.dge_x,
            basic.crit_x, basic.ten_x);
        float per = basic_lv.per;
        atk_per = LevelBonus.Mul(basic.atk_px, per);
        def_per = LevelBonus.Mul(basic.def_px, per);
        mhp_per = LevelBonus.Mul(basic.mhp_px, per);
        hit_per = LevelBonus.Mul(basic.hit_px, per);
        dge_per = LevelBonus.Mul(basic.dge_px, per);
        crit_per = LevelBonus.Mul(basic.crit_px, per);
        ten_per = LevelBonus.Mul(basic.ten_px, per);
        power = PowerUtil.Power(this);
    }

    /// <summary>
    /// 0 when the next level can be bought; else 1 no such level, 2 star stones short, 3 gold short, 4 at the cap.
    /// The stone is the part type's own; the hero level never blocks a star.
    /// </summary>
    public override int Check_Up()
    {
        var lv = EquipModRb.StarLvBasic(level + 1, false);
        var star = EquipModRb.StarBasic(type, true)!;
        if (lv is null || basic is null) return 1;
        var goods = GoodsModRb.Ist;
        if (goods.GetNum(star.stid) < lv.snum) return 2;
        if (goods.gold < lv.gold) return 3;
        if (level >= GD.MAX_STAR) return 4;
        return 0;
    }

    protected override void Pay(BaseRb_star_lv lv)
    {
        GoodsModRb.Ist.UseGoods(EquipModRb.StarBasic(type, true)!.stid, lv.snum);
        GoodsModRb.Ist.CostGold(lv.gold);
    }

    /// <summary>The flat bonus lines, then the percent lines in purple.</summary>
    public string TipString(string space, COLOR_TYPE default_color)
        => LevelBonus.FlatText(this, space, LevelBonus.ColonLabels, default_color) + GetPerStr(space, COLOR_TYPE.purple);

    /// <summary>The percent bonus as text, led by a line break.</summary>
    public string GetPerStr(string space, COLOR_TYPE default_color)
    {
        var sb = new StringBuilder("\n");
        var v = LevelBonus.TipPers(this);
        for (int i = 0; i < 7; i++)
            if (v[i] > 0) sb.Append(space).Append(LevelBonus.PerLabels[i]).Append(RandomAttrVo.PerText(v[i])).Append("%\n");
        return ColorUtil.SetTextStrColor(sb.ToString().TrimEnd('\n'), default_color);
    }
}
