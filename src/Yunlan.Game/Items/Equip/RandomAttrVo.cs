using System.Text;

namespace Yunlan.Game.Items;

/// <summary>One rolled random attribute of an item; its block is what it adds to the item.</summary>
public class RandomAttrVo : BasePro
{
    /// <summary>Attribute level 1 to 24.</summary>
    public int level;
    /// <summary>Attribute kind 1 to 14.</summary>
    public int type;
    public BaseRb_randonm_attr basic = new();
    public long power;

    public RandomAttrVo(int type, int level) { Config(type, level); }

    /// <summary>The colour of the attribute level.</summary>
    public COLOR_TYPE color => level switch
    {
        < 4 => COLOR_TYPE.green,
        < 8 => COLOR_TYPE.blue,
        < 12 => COLOR_TYPE.purple,
        < 18 => COLOR_TYPE.orange,
        _ => COLOR_TYPE.red,
    };

    public void Config(int type, int level)
    {
        this.level = level;
        this.type = type;
        basic = EquipModRb.RondomAttrBasic(type, level, true)!;
        Calculate();
    }

    public void Calculate()
    {
        ResetValue();
        atk = FMath.RoundToInt(basic.atk);
        def = FMath.RoundToInt(basic.def);
        mhp = FMath.RoundToInt(basic.mhp);
        hit = FMath.RoundToInt(basic.hit);
        dge = FMath.RoundToInt(basic.dge);
        crit = FMath.RoundToInt(basic.crit);
        ten = FMath.RoundToInt(basic.ten);
        atk_per = FMath.RoundToInt(basic.atk_per);
        def_per = FMath.RoundToInt(basic.def_per);
        mhp_per = FMath.RoundToInt(basic.mhp_per);
        hit_per = FMath.RoundToInt(basic.hit_per);
        dge_per = FMath.RoundToInt(basic.dge_per);
        crit_per = FMath.RoundToInt(basic.crit_per);
        ten_per = FMath.RoundToInt(basic.ten_per);
        power = PowerUtil.Power(this);
    }

    /// <summary>The attribute as tip text: a header, then its flat and percent lines, in its colour.</summary>
    public string TipString(string space)
    {
        var sb = new StringBuilder();
        sb.Append(space).Append('【').Append(QuModRb.RandomTypeName(type)).Append("Lv.").Append(level).Append('】');
        for (int i = 0; i < 7; i++)
        {
            long v = TipFlat(i);
            if (v > 0) sb.Append(space).Append(TipLabels[i]).Append(v).Append('\n');
        }
        for (int i = 0; i < 7; i++)
        {
            long v = TipPer(i);
            if (v > 0) sb.Append(space).Append(TipLabels[i]).Append(PerText(v)).Append("%\n");
        }
        return ColorUtil.SetTextStrColor(sb.ToString().TrimEnd('\n'), color);
    }

    private static readonly string[] TipLabels = { "生命  +", "攻击  +", "防御  +", "命中  +", "闪避  +", "暴击  +", "抗暴  +" };

    private long TipFlat(int i) => i switch { 0 => mhp, 1 => atk, 2 => def, 3 => hit, 4 => dge, 5 => crit, _ => ten };

    private long TipPer(int i) => i switch
    {
        0 => mhp_per, 1 => atk_per, 2 => def_per, 3 => hit_per, 4 => dge_per, 5 => crit_per, _ => ten_per,
    };

    /// <summary>A value per 10000 as a percent number with at most one decimal.</summary>
    internal static string PerText(long v) => ((float)((float)v / 100f)).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>Draws an attribute level for an item level (1 without a draw for a level not in the table).</summary>
    public static int GetCanLv(int eLv)
    {
        (int lo, int hi) = eLv switch
        {
            1 or 10 => (1, 4),
            20 or 30 => (1, 6),
            40 => (1, 8),
            50 => (1, 10),
            60 => (4, 12),
            70 => (4, 14),
            80 => (4, 16),
            90 => (8, 18),
            100 => (8, 20),
            110 => (8, 22),
            120 => (8, 24),
            _ => (0, 0),
        };
        if (hi == 0) return 1;
        return Device.Random.Range(lo, hi + 1);
    }

    /// <summary>How many attributes an item of a colour and level carries (also below purple).</summary>
    public static int GetCount(int color, int eLv)
    {
        if (color == 4) return eLv <= 30 ? 2 : eLv <= 60 ? 3 : 4;
        if (color == 5) return eLv <= 30 ? 3 : eLv <= 60 ? 4 : 5;
        if (color >= 0 && color <= 3) return eLv <= 30 ? 1 : 2;
        return 1;
    }
}
