using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Tables.Dragon;

namespace Yunlan.Tables;

/// <summary>
/// "exboss.json": the ancient bosses, one row every five hero levels from 65 (the list opens there) to 129, the
/// boss of a row at the level of its first hero level.
/// - Power: 0.85 of a hero's power at that level (<see cref="StageRule.HeroPower"/>): beatable when it arrives,
///   easy as the hero grows while it waits.
/// - A win pays half an hour of the level's planned experience (gold a quarter more), star and strengthen
///   stones, now and then the dragon soul stones, and one special prize: mostly dragon crystals or strengthen
///   stones, sometimes gems, rarely red soul stones.
/// </summary>
public sealed class ExbossRule : TableRule<BaseRb_exboss>
{
    public override string File => "exboss.json";

    public const int FirstLv = OpenModRb.exboss_lv, Step = 5;
    /// <summary>Minutes of the level's planned income a win pays.</summary>
    public const int RewardMinutes = 30;

    public override IEnumerable<BaseRb_exboss> Build()
    {
        int id = 1;
        for (int lv = FirstLv; lv <= GD.MAX_LV; lv += Step)
        {
            double rate = ExpRule.Rate(lv);
            int tier = (lv - FirstLv) / Step;
            yield return new BaseRb_exboss
            {
                id = id++,
                lv = lv,
                minlv = lv,
                maxlv = Math.Min(lv + Step - 1, GD.MAX_LV),
                pow = (int)Math.Round(StageRule.HeroPower(lv) * 0.85),
                exp = (int)Math.Round(rate * RewardMinutes),
                gold = (int)Math.Round(rate * 1.25 * RewardMinutes),
                drop = new[]
                {
                    new[] { 5000, 10, 1, 2 + tier / 4 },                          // star stones
                    new[] { 8000, 11, 5 + tier, 10 + 2 * tier },                  // strengthen stones
                    new[] { 1500, DragonBalance.RedSoul, 1, 1 },
                    new[] { 2500, DragonBalance.BlueSoul, 1, 1 },
                },
                only = new[]
                {
                    new[] { 6000, DragonBalance.Crystal, 10 + 2 * tier, 20 + 3 * tier },
                    new[] { 3000, 11, 20 + 2 * tier, 40 + 4 * tier },
                    new[] { 900, 1, 50, 100 },                                    // gems
                    new[] { 100, DragonBalance.RedSoul, 2, 3 },
                },
            };
        }
    }
}
