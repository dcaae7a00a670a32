using Yunlan.Game.Core;

namespace Yunlan.Tables.Equip;

/// <summary>
/// The balance curves the equipment tables share. Every track is a power number per level, shared out over the
/// stats of the part type and divided by each stat's power weight, so a track's power is the number itself.
///
/// Scale at the top (level 120, red): an item is about 70,000 power; strengthen 120 adds about 40 % of that,
/// star 45 about 80 % (and a few percent), three gems at 30 about 60 %, four runes at 13 about 85 %, prefix 8
/// another 80 % of the base. A fully raised slot stays near 310,000 power and its largest value (life on the
/// body) near 4 million, some five hundred times under the 32-bit limit.
/// </summary>
internal static class EquipBalance
{
    /// <summary>Item levels of the item table.</summary>
    public static readonly int[] ItemLevels = { 1, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120 };

    /// <summary>Power of a red item of a level (colour 5 scales by 1).</summary>
    public static double ItemPower(int level) => 12 * Math.Pow(level + 4, 1.8);

    /// <summary>
    /// How each part type shares its power between the seven flat stats, in the order atk, def, mhp, hit, dge,
    /// crit, ten; each row adds up to 1.
    /// </summary>
    public static readonly float[][] Shares =
    {
        new[] { 0.70f, 0f, 0f, 0.15f, 0f, 0.15f, 0f },     // weapon: attack, hit, critical
        new[] { 0.40f, 0f, 0f, 0f, 0f, 0.30f, 0.30f },     // neck: attack, critical, tenacity
        new[] { 0f, 0.50f, 0f, 0.25f, 0.25f, 0f, 0f },     // hand: defence, hit, dodge
        new[] { 0f, 0.40f, 0.60f, 0f, 0f, 0f, 0f },        // head: life, defence
        new[] { 0f, 0.30f, 0.70f, 0f, 0f, 0f, 0f },        // body: life, defence
        new[] { 0f, 0.20f, 0f, 0f, 0.50f, 0f, 0.30f },     // leg: dodge, tenacity, defence
    };

    /// <summary>Power weights in the same order.</summary>
    public static readonly float[] Weights =
        { PowerUtil.ATK, PowerUtil.DEF, PowerUtil.MHP, PowerUtil.HIT, PowerUtil.DGE, PowerUtil.CRIT, PowerUtil.TEN };

    /// <summary>Points of a stat for a power and a share, rounded to a whole number.</summary>
    public static long Points(double power, float share, int stat) => (long)Math.Round(power * share / Weights[stat]);

    /// <summary>Rounds a price to two significant figures, so prices read cleanly and still grow smoothly.</summary>
    public static long Price(double v)
    {
        if (v < 100) return (long)Math.Round(v);
        double mag = Math.Pow(10, Math.Floor(Math.Log10(v)) - 1);
        return (long)(Math.Round(v / mag) * mag);
    }

    /// <summary>Goods ids of the equipment materials.</summary>
    public const int StrenStone = 11;   // strengthen stone
    public const int StarStone = 10;    // star-up stone, from breaking red items
    public const int OrgStone = 12;     // colour-advance material
    public const int GemStone = 13;     // gem material
    public const int PrefixStone = 14;  // prefix-advance material
    public const int EnchantStone = 15; // enchant material
}
