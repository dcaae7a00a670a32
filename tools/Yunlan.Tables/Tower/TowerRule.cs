using Yunlan.Game.Items;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// "tower.json": floors 1 to 499 from hero level 36 (where the tower opens) to 129, about five floors a level.
/// - A floor's power is nine tenths of a hero's power at the floor's (fractional) level, so a player climbs a few
///   floors each level he gains and stops at a wall when he runs ahead.
/// - The first clear pays 20 to 120 credit and 5 to 14 gems, quality stones, and on every fifth floor enchant
///   stones, on every tenth star stones.
/// - The daily sweep of the highest floor cleared pays 30 to 280 credit, quality stones and enchant stones.
/// </summary>
public sealed class TowerRule : TableRule<BaseRb_tower>
{
    public override string File => "tower.json";

    public const int FirstLv = 36;
    public const double PowerShare = 0.9;

    /// <summary>The (fractional) hero level of a floor.</summary>
    public static double Level(int floor) => FirstLv + (floor - 1) * (GD.MAX_LV - FirstLv) / (double)(GD.MAX_TOWER_LV - 1);

    public override IEnumerable<BaseRb_tower> Build()
    {
        for (int f = 1; f <= GD.MAX_TOWER_LV; f++)
        {
            double lv = Level(f);
            yield return new BaseRb_tower
            {
                id = f,
                lv = (int)Math.Floor(lv + 1e-9),
                pow = (int)Math.Round(PowerShare * StageRule.HeroPower(lv)),
                mons = new[] { 1 + f % 5 },
                c1 = 20 + f / 5,
                gem1 = 5 + f / 50,
                drops1 = FirstDrops(f).Where(d => !G_TYPE_ID.Unused(d[1])).ToArray(),
                c2 = 30 + f / 2,
                drops2 = new[]
                {
                    new[] { 10000, 12, 1 + f / 100, 2 + f / 100 },   // quality stones
                    new[] { 5000, G_TYPE_ID.ENCH_ID, 1, 1 + f / 150 },  // enchant stones
                }.Where(d => !G_TYPE_ID.Unused(d[1])).ToArray(),
            };
        }
    }

    private static IEnumerable<int[]> FirstDrops(int f)
    {
        yield return new[] { 5000, 12, 1, 1 + f / 100 };                    // quality stones
        if (f % 5 == 0) yield return new[] { 10000, G_TYPE_ID.ENCH_ID, 1, 1 + f / 100 };   // enchant stones
        if (f % 10 == 0) yield return new[] { 10000, 10, 1, 1 + f / 125 };  // star stones
    }
}
