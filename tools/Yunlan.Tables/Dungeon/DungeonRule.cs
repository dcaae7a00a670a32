using Yunlan.Game.Activities;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// "dungeon.json": the lord dungeon in bands of five hero levels from 30 (where it opens) to 129.
/// - The lord has 85% of a hero's power at the band's first level: an easy fight for a hero of the band.
/// - A win pays fifteen minutes of the band's planned experience (gold a quarter more), the relic materials
///   ("饰品碎片"), quality stones, pet breakthrough stones and, from level 60, dragon crystals. With a charge every
///   two hours a day of charges is worth about three hours of income.
/// </summary>
public sealed class DungeonRule : TableRule<BaseRb_dungeon>
{
    public override string File => "dungeon.json";

    public const int FirstLv = 30, Band = 5, RewardMinutes = 15;
    public const double PowerShare = 0.85;

    public override IEnumerable<BaseRb_dungeon> Build()
    {
        int id = 1;
        for (int lv = FirstLv; lv <= GD.MAX_LV; lv += Band)
        {
            int max = ShopBalance.BandEnd(lv, Band);
            double rate = ExpRule.Rate(lv);
            yield return new BaseRb_dungeon
            {
                id = id++,
                lv = lv,
                minlv = lv,
                maxlv = max,
                mons = new[] { 501 },
                pow = (int)Math.Round(PowerShare * StageRule.HeroPower(lv)),
                exp = (int)Math.Round(rate * RewardMinutes),
                gold = (int)Math.Round(rate * 1.25 * RewardMinutes),
                drops = Drops(lv).ToArray(),
            };
            if (max == GD.MAX_LV) break;
        }
    }

    private static IEnumerable<int[]> Drops(int lv)
    {
        int n = 1 + lv / 30;
        yield return new[] { 4000, 41, 1, n };                  // relic materials
        yield return new[] { 4000, 42, 1, n };
        yield return new[] { 4000, 43, 1, n };
        yield return new[] { 5000, 12, 1, 1 + lv / 40 };        // quality stones
        yield return new[] { 3000, 52, 1, 2 };                  // pet breakthrough stones
        if (lv >= 60) yield return new[] { 5000, 19, 2, 2 + lv / 20 };   // dragon crystals
    }
}
