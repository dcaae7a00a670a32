namespace Yunlan.Game.Core;

/// <summary>
/// The attribute block of every stat-bearing object. Percent-like values are per 10000 (<see cref="M"/>).
/// Field names are the JSON keys of the table rows that derive from it.
/// </summary>
public class BasePro
{
    public const int M = 10000;
    public const float MF = 10000.0f;

    public long atk;
    public long def;
    public long mhp;
    public long dge;
    public long hit;
    public long crit;
    public long ten;
    public long atk_per;
    public long def_per;
    public long mhp_per;
    public long dge_per;
    public long hit_per;
    public long crit_per;
    public long ten_per;
    public long hurt_add;
    public long hurt_rec;
    public long exp_per;
    public long gold_per;
    public int para;
    public int repa;
    public int para_add;
    public int para_rec;
    public int pts;
    public int pts_rec;

    /// <summary>Sets all 24 attributes to 0.</summary>
    public void ResetValue()
    {
        atk = def = mhp = dge = hit = crit = ten = 0;
        atk_per = def_per = mhp_per = dge_per = hit_per = crit_per = ten_per = 0;
        hurt_add = hurt_rec = exp_per = gold_per = 0;
        para = repa = para_add = para_rec = pts = pts_rec = 0;
    }

    /// <summary>Adds each attribute of <paramref name="b"/> (wrapping like the fixed-width integers); null adds nothing.</summary>
    public void AddValue(BasePro? b)
    {
        if (b is null) return;
        unchecked
        {
            atk += b.atk; def += b.def; mhp += b.mhp; dge += b.dge; hit += b.hit; crit += b.crit; ten += b.ten;
            atk_per += b.atk_per; def_per += b.def_per; mhp_per += b.mhp_per; dge_per += b.dge_per;
            hit_per += b.hit_per; crit_per += b.crit_per; ten_per += b.ten_per;
            hurt_add += b.hurt_add; hurt_rec += b.hurt_rec; exp_per += b.exp_per; gold_per += b.gold_per;
            para += b.para; repa += b.repa; para_add += b.para_add; para_rec += b.para_rec; pts += b.pts; pts_rec += b.pts_rec;
        }
    }
}

/// <summary>Single-precision attribute arithmetic: round half to even, saturate to 32 bits, widen to 64.</summary>
public static class FMath
{
    /// <summary>Rounds a float half to even and converts it to a saturating signed 32-bit value, widened.</summary>
    public static long RoundToInt(float f) => Sat32(Math.Round((double)f, MidpointRounding.ToEven));

    /// <summary>Converts a double to a saturating signed 32-bit value (NaN gives 0), widened.</summary>
    public static long Sat32(double d)
    {
        if (double.IsNaN(d)) return 0;
        if (d >= int.MaxValue) return int.MaxValue;
        if (d <= int.MinValue) return int.MinValue;
        return (long)d;
    }

    /// <summary>Converts a 64-bit value to a saturating 32-bit one.</summary>
    public static int Clamp32(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;
}

/// <summary>Combat power and the standard attribute profiles.</summary>
public static class PowerUtil
{
    public const float ATK = 0.9f;
    public const float DEF = 0.6f;
    public const float MHP = 0.06f;
    public const float HIT = 0.192f;
    public const float DGE = 0.384f;
    public const float CRIT = 0.3f;
    public const float TEN = 1.5f;

    /// <summary>Weighted sum in single precision, each product and partial sum rounded to float, in this order.</summary>
    public static long Power(long atk, long def, long mhp, long hit, long dge, long crit, long ten)
    {
        float s = (float)((float)atk * ATK);
        s = (float)(s + (float)((float)def * DEF));
        s = (float)(s + (float)((float)mhp * MHP));
        s = (float)(s + (float)((float)hit * HIT));
        s = (float)(s + (float)((float)dge * DGE));
        s = (float)(s + (float)((float)crit * CRIT));
        s = (float)(s + (float)((float)ten * TEN));
        return FMath.RoundToInt(s);
    }

    public static long Power(BasePro bp) => Power(bp.atk, bp.def, bp.mhp, bp.hit, bp.dge, bp.crit, bp.ten);

    private static long Share(long pow, float share, float weight)
    {
        float v = (float)((float)pow * share);
        v = (float)(v / weight);
        return FMath.RoundToInt(v);
    }

    /// <summary>The attributes of a hero or monster of power <paramref name="pow"/>.</summary>
    public static BasePro StandardPro(long pow) => new()
    {
        atk = Share(pow, 0.3912363f, ATK),
        def = Share(pow, 0.07824726f, DEF),
        mhp = Share(pow, 0.2608242f, MHP),
        hit = Share(pow, 0.08346374f, HIT),
        dge = Share(pow, 0.01669275f, DGE),
        crit = Share(pow, 0.03912363f, CRIT),
        ten = Share(pow, 0.1304121f, TEN),
    };

    /// <summary>The attributes of a pet of power <paramref name="pow"/>.</summary>
    public static BasePro PetStandard(long pow) => new()
    {
        atk = Share(pow, 0.32327586f, ATK),
        def = Share(pow, 0.06465517f, DEF),
        mhp = Share(pow, 0.21551724f, MHP),
        hit = Share(pow, 0.06896552f, HIT),
        dge = Share(pow, 0.06896552f, DGE),
        crit = Share(pow, 0.10775862f, CRIT),
        ten = Share(pow, 0.10775862f, TEN),
    };
}

/// <summary>Global maxima.</summary>
public static class GD
{
    public const int MAX_STAGE = 7500;
    public const int MAX_LV = 129;
    public const int MAX_STREN = 120;
    public const int MAX_ENCHANT = 0;
    public const int MAX_STAR = 45;
    public const int MAX_STONE = 30;
    public const int MAX_QUA = 14;
    public const int MAX_LEV = 100;
    public const int MAX_TOWER_LV = 499;
    public const int MAX_PET_LV = 125;
}

/// <summary>The hero level at which each feature opens.</summary>
public static class OpenModRb
{
    public const int mail_lv = 4099;
    public const int skill_lv = 10;
    public const int boss_lv = 10;
    public const int rune_lv = 10;
    public const int petdun_lv = 15;
    public const int box_lv = 20;
    public const int shop_lv = 20;
    public const int stone_lv = 20;
    public const int dungeon_lv = 30;
    public const int dring_lv = 30;
    public const int petad_lv = 32;
    public const int daily_lv = 0;
    public const int upred_lv = 33;
    public const int tower_lv = 36;
    public const int animal_lv = 40;
    public const int explore_lv = 40;
    public const int medal_lv = 45;
    public const int star_lv = 50;
    public const int dragon_lv = 60;
    public const int dragon_boss_lv = 60;
    public const int exboss_lv = 65;
    public const int arena_lv = 75;
    public const int paraly_lv = 80;
    /// <summary>The home menu's welfare button.</summary>
    public const int gembox_lv = 20;
    /// <summary>The second and third gem socket of a slot (the first opens at <see cref="stone_lv"/>).</summary>
    public const int stone2_lv = 50;
    public const int stone3_lv = 80;
    /// <summary>The hero level from which each skill slot opens, first slot first.</summary>
    public static readonly IReadOnlyList<int> skill_slot_lv = new[] { 0, 20, 40, 50, 60, 70, 80, 90 };
}
