using System.Text;

namespace Yunlan.Game.Items;

/// <summary>The arithmetic and texts the three upgrade tracks of a slot share.</summary>
internal static class LevelBonus
{
    /// <summary>Power weights of the seven flat stats in the order atk, def, mhp, hit, dge, crit, ten.</summary>
    private static readonly float[] Weights =
        { PowerUtil.ATK, PowerUtil.DEF, PowerUtil.MHP, PowerUtil.HIT, PowerUtil.DGE, PowerUtil.CRIT, PowerUtil.TEN };

    /// <summary>Turns a level's power into points: each stat = share × pow / its power weight, in single precision.</summary>
    public static void Share(BasePro b, float pow, float atk_x, float def_x, float mhp_x, float hit_x, float dge_x,
        float crit_x, float ten_x)
    {
        b.atk = Point(atk_x, pow, Weights[0]);
        b.def = Point(def_x, pow, Weights[1]);
        b.mhp = Point(mhp_x, pow, Weights[2]);
        b.hit = Point(hit_x, pow, Weights[3]);
        b.dge = Point(dge_x, pow, Weights[4]);
        b.crit = Point(crit_x, pow, Weights[5]);
        b.ten = Point(ten_x, pow, Weights[6]);
    }

    private static long Point(float share, float pow, float weight)
    {
        float v = (float)(share * pow);
        v = (float)(v / weight);
        return FMath.RoundToInt(v);
    }

    /// <summary>A single-precision product, rounded.</summary>
    public static long Mul(float a, float b) => FMath.RoundToInt((float)(a * b));

    /// <summary>The flat stats in tip order: mhp, atk, def, hit, dge, crit, ten.</summary>
    public static long[] TipFlats(BasePro b) => new[] { b.mhp, b.atk, b.def, b.hit, b.dge, b.crit, b.ten };

    /// <summary>The percent stats in tip order.</summary>
    public static long[] TipPers(BasePro b)
        => new[] { b.mhp_per, b.atk_per, b.def_per, b.hit_per, b.dge_per, b.crit_per, b.ten_per };

    public static readonly string[] PlusLabels = { "生命  +", "攻击  +", "防御  +", "命中  +", "闪避  +", "暴击  +", "抗暴  +" };
    public static readonly string[] ColonLabels = { "生命:  ", "攻击:  ", "防御:  ", "命中:  ", "闪避:  ", "暴击:  ", "抗暴:  " };
    public static readonly string[] PerLabels = { "生命: +", "攻击: +", "防御: +", "命中: +", "闪避: +", "暴击: +", "抗暴: +" };

    /// <summary>One line per positive flat stat, without the trailing line break, in the colour.</summary>
    public static string FlatText(BasePro b, string space, string[] labels, COLOR_TYPE color)
    {
        var sb = new StringBuilder();
        var v = TipFlats(b);
        for (int i = 0; i < 7; i++)
            if (v[i] > 0) sb.Append(space).Append(labels[i]).Append(v[i]).Append('\n');
        return ColorUtil.SetTextStrColor(sb.ToString().TrimEnd('\n'), color);
    }
}
