using System.Text;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One paraly item: a type, a quality and a strengthen level. Its own attribute fields hold its totals: the row's
/// own values, the quality attributes (<see cref="quaPro"/>) and the strengthen attributes (<see cref="strenPro"/>).
/// </summary>
public class ParalyVo : GearVo<BaseRb_paraly, BaseRb_paraly_lv>
{
    public readonly BasePro quaPro = new();
    public readonly BasePro strenPro = new();

    public ParalyVo(int type, int qua, int lv, EQUIP_POS pos) : base(type, qua, lv, pos) { }

    /// <summary>Stars past quality 5.</summary>
    public int Star => basic is null || basic.qua < 6 ? 0 : basic.qua - 5;

    protected override BaseRb_paraly Row(int type, int qua) => ParalyModRb.GetRbDg(type, qua, true)!;

    protected override BaseRb_paraly_lv LevelRow(int lv) => ParalyModRb.GetLvBasic(lv, true)!;

    protected override (int stid, int snum) LevelPrice => (basic_lv.stid, basic_lv.snum);

    protected override void Changed() => ParalyModRb.Ist.UpdateParalyVo(this);

    /// <summary>The row's own values, its budget shared out (quality) and the level's power shared out (strengthen).</summary>
    public override void Calculate()
    {
        var b = basic;
        quaPro.ResetValue();
        b.Share(quaPro, b.rate);
        strenPro.ResetValue();
        b.Share(strenPro, basic_lv.pow);
        ResetValue();
        AddValue(b);
        AddValue(quaPro);
        AddValue(strenPro);
        power = PowerUtil.Power(this);
    }

    /// <summary>
    /// Whether the item can be strengthened: 1 end of the level table (or no row), 2 material short, 3 at the cap
    /// of its quality, 0 worn (it can), 4 in the bag.
    /// </summary>
    public override int Check_Up()
    {
        if (ParalyModRb.GetLvBasic(level + 1, false) is null || ParalyModRb.GetRbDg(type, qua, false) is null) return 1;
        if (GoodsModRb.Ist.GetNum(basic_lv.stid) < basic_lv.snum) return 2;
        if (level >= basic.maxlv) return 3;
        return IsUsed ? 0 : 4;
    }

    // ---- texts ----

    /// <summary>The flat attributes, each with its quality part and, above level 0, its strengthen part.</summary>
    public override string GetAttrString(string space)
        => FlatLines(space, get => N(get(quaPro)) + (level > 0 ? "  +" + N(get(strenPro)) : ""));

    /// <summary>The paralysis lines of <paramref name="bvo"/>: chance and time, resistance, damage and their reductions.</summary>
    public static string GetParaStr(BasePro bvo, string space)
    {
        var sb = new StringBuilder();
        if (bvo.para > 0)
        {
            sb.Append(space).Append("麻痹概率: ").Append(F(bvo.para / 100f)).Append("%\n");
            sb.Append(space).Append("麻痹时间: ").Append(F(bvo.pts / 10000f)).Append("秒\n");
        }
        else if (bvo.pts > 0)
            sb.Append(space).Append("麻痹时间增加: ").Append(F(bvo.pts / 10000f)).Append("秒\n");
        if (bvo.repa > 0) sb.Append(space).Append("麻痹抵抗: ").Append(F(bvo.repa / 100f)).Append("%\n");
        if (bvo.para_add > 0) sb.Append(space).Append("麻痹伤害增加: ").Append(F(bvo.para_add / 100f)).Append("%\n");
        if (bvo.para_rec > 0) sb.Append(space).Append("受到麻痹伤害减免: ").Append(F(bvo.para_rec / 100f)).Append("%\n");
        if (bvo.pts_rec > 0) sb.Append(space).Append("受到麻痹时间减少: ").Append(F(bvo.pts_rec / 100f)).Append("%\n");
        return sb.ToString().TrimEnd('\n');
    }
}
