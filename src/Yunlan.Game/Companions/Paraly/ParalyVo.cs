using System.Globalization;
using System.Text;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One paraly item: a type, a quality and a strengthen level. Its own attribute fields hold its totals: the row's
/// own values, the quality attributes (<see cref="quaPro"/>) and the strengthen attributes (<see cref="strenPro"/>).
/// The item keeps its type and quality itself, so an item whose row is missing keeps them through saves.
/// </summary>
public class ParalyVo : BasePro
{
    /// <summary>Item type, 1 to 6.</summary>
    public int type;
    /// <summary>Quality, from 1.</summary>
    public int qua;
    /// <summary>Strengthen level, from 0.</summary>
    public int level;
    /// <summary>In the bag or worn.</summary>
    public EQUIP_POS pos;
    public long power;
    public BaseRb_paraly basic = null!;
    public BaseRb_paraly_lv basic_lv = null!;
    public readonly BasePro quaPro = new();
    public readonly BasePro strenPro = new();

    public ParalyVo(int type, int qua, int lv, EQUIP_POS pos)
    {
        this.pos = pos;
        Config(type, qua, lv);
    }

    /// <summary>Stars past quality 5.</summary>
    public int Star => basic is null || basic.qua < 6 ? 0 : basic.qua - 5;

    public bool IsUsed => pos == EQUIP_POS.use;

    public void Config(int type, int qua, int lv)
    {
        this.type = type;
        this.qua = qua;
        level = lv;
        basic = ParalyModRb.GetRbDg(type, qua, true)!;
        basic_lv = ParalyModRb.GetLvBasic(lv, true)!;
        Calculate();
    }

    private static long Part(float a, float b, float w) => FMath.RoundToInt((float)((float)(a * b) / w));

    public void Calculate()
    {
        var b = basic;
        float rate = b.rate;
        quaPro.ResetValue();
        quaPro.atk = Part(b.atk_x, rate, PowerUtil.ATK);
        quaPro.def = Part(b.def_x, rate, PowerUtil.DEF);
        quaPro.mhp = Part(b.mhp_x, rate, PowerUtil.MHP);
        quaPro.dge = Part(b.dge_x, rate, PowerUtil.DGE);
        quaPro.hit = Part(b.hit_x, rate, PowerUtil.HIT);
        quaPro.crit = Part(b.crit_x, rate, PowerUtil.CRIT);
        quaPro.ten = Part(b.ten_x, rate, PowerUtil.TEN);
        float pow = basic_lv.pow;
        strenPro.ResetValue();
        strenPro.atk = Part(pow, b.atk_x, PowerUtil.ATK);
        strenPro.def = Part(pow, b.def_x, PowerUtil.DEF);
        strenPro.mhp = Part(pow, b.mhp_x, PowerUtil.MHP);
        strenPro.dge = Part(pow, b.dge_x, PowerUtil.DGE);
        strenPro.hit = Part(pow, b.hit_x, PowerUtil.HIT);
        strenPro.crit = Part(pow, b.crit_x, PowerUtil.CRIT);
        strenPro.ten = Part(pow, b.ten_x, PowerUtil.TEN);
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
    public int Check_Up()
    {
        if (ParalyModRb.GetLvBasic(level + 1, false) is null || ParalyModRb.GetRbDg(type, qua, false) is null) return 1;
        if (GoodsModRb.Ist.GetNum(basic_lv.stid) < basic_lv.snum) return 2;
        if (level >= basic.maxlv) return 3;
        return IsUsed ? 0 : 4;
    }

    /// <summary>Strengthens once, paying this level's material; false and nothing paid when refused.</summary>
    public bool UpLevel()
    {
        if (Check_Up() != 0) return false;
        if (!GoodsModRb.Ist.UseGoods(basic_lv.stid, basic_lv.snum)) return false;
        level++;
        basic_lv = ParalyModRb.GetLvBasic(level, true)!;
        Calculate();
        ParalyModRb.Ist.UpdateParalyVo(this);
        return true;
    }

    // ---- texts ----

    private static readonly string[] AttrLabels = { "攻击:  ", "防御:  ", "生命:  ", "命中:  ", "闪避:  ", "暴击:  ", "抗暴:  " };
    private static readonly string[] PerLabels = { "攻击加成: ", "防御加成: ", "生命加成: ", "命中加成: ", "闪避加成: ", "暴击加成: ", "抗暴加成: " };

    private static long[] Flat(BasePro p) => new[] { p.atk, p.def, p.mhp, p.hit, p.dge, p.crit, p.ten };

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    public string GetAttrString() => GetAttrString("");

    /// <summary>The flat attributes, each with its quality part and, above level 0, its strengthen part.</summary>
    public string GetAttrString(string space)
    {
        var sb = new StringBuilder();
        var tot = Flat(this);
        var q = Flat(quaPro);
        var s = Flat(strenPro);
        for (int i = 0; i < tot.Length; i++)
        {
            if (tot[i] <= 0) continue;
            sb.Append(space).Append(AttrLabels[i]).Append(N(q[i]));
            if (level > 0) sb.Append("  +").Append(N(s[i]));
            sb.Append('\n');
        }
        return sb.ToString().TrimEnd('\n');
    }

    /// <summary>The percentage lines of <paramref name="bvo"/>.</summary>
    public static string GetPerStr(BasePro bvo, string space)
    {
        var sb = new StringBuilder();
        long[] per = { bvo.atk_per, bvo.def_per, bvo.mhp_per, bvo.hit_per, bvo.dge_per, bvo.crit_per, bvo.ten_per };
        for (int i = 0; i < per.Length; i++)
            if (per[i] > 0) sb.Append(space).Append(PerLabels[i]).Append(F(per[i] / 100f)).Append("%\n");
        return sb.ToString().TrimEnd('\n');
    }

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

    public static string QualityName(int color) => color switch
    {
        1 => "绿色",
        2 => "蓝色",
        3 => "紫色",
        4 => "橙色",
        5 => "红色",
        _ => "普通",
    };
}
