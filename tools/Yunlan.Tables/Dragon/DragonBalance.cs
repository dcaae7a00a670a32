namespace Yunlan.Tables.Dragon;

/// <summary>
/// The balance of the dragon gear, which opens at hero level 60 and comes only from the invading demons (two
/// wins a day, one red and one blue, a few items each). A broken item returns every material put into it, so
/// the gear is a slow sink of what the demons pay:
/// - Power: an item's power is its level's power plus its quality's. Six items at level 1 and orange quality
///   add about a quarter to a level-60 hero; six at level 100 and fourteen quality about two thirds of a
///   level-129 hero (<see cref="LevelPower"/>, <see cref="QualityPower"/>).
/// - Crystals: a level costs 4 + level / 2 crystals, so one item to level 100 takes about 2,900 and the six
///   about 17,000 — some two months of breaking the demons' spare gear (about 40 crystals an item) and their
///   crystal drops, the time from level 60 to the top.
/// - Quality: from orange (4) upwards one step at a time to red with nine stars (14), each step paid in soul
///   stones of its colour (red gear: red soul stones, blue gear: blue) and gold growing by 45 % a step.
/// </summary>
internal static class DragonBalance
{
    public const int Crystal = 19, BlueSoul = 20, RedSoul = 21;
    public const int MaxLevel = 100, MaxQua = 14;

    /// <summary>The power of an item of a level.</summary>
    public static double LevelPower(int lv) => 1000 + 30 * Math.Pow(lv, 1.5);

    /// <summary>The power a quality adds: nothing for green, then blue, purple, orange, red, and 1,400 a star.</summary>
    public static int QualityPower(int qua) => qua switch
    {
        1 => 0,
        2 => 300,
        3 => 700,
        4 => 1500,
        5 => 2500,
        _ => 2500 + 1400 * (qua - 5),
    };

    /// <summary>Crystals to rise from a level (none from the top level).</summary>
    public static int LevelCost(int lv) => lv >= MaxLevel ? 0 : 4 + lv / 2;

    /// <summary>Crystals put into an item of a level: the sum of the levels below it.</summary>
    public static int LevelSum(int lv)
    {
        int s = 0;
        for (int l = 1; l < lv; l++) s += LevelCost(l);
        return s;
    }

    /// <summary>The colour of a quality: green, blue, purple, orange, then red with stars.</summary>
    public static int Color(int qua) => Math.Min(qua, 5);

    /// <summary>Soul stones to reach a quality from the one below (red qualities only); also what a broken red item returns.</summary>
    public static int SoulCost(int qua) => qua < 5 ? 0 : 2 + (qua - 5) / 2;

    /// <summary>Gold to reach a quality (red qualities only): 200,000 for red, then 45 % more a star.</summary>
    public static uint GoldCost(int qua) => qua < 5 ? 0u : (uint)Equip.EquipBalance.Price(200_000 * Math.Pow(1.45, qua - 5));
}
