using Yunlan.Game.Activities;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// "explore.json": expeditions in bands of ten hero levels from 40 (where exploration opens) to 129.
/// - An expedition takes an hour at level 40 and two at the top, and costs ten minutes of the band's gold income.
/// - It pays half an hour of the band's planned experience, hatching charms, box keys, a pet egg now and then, and
///   the soul of one spirit beast (a different beast each band).
/// </summary>
public sealed class ExploreRule : TableRule<BaseRb_explore>
{
    public override string File => "explore.json";

    public const int FirstLv = 40, Band = 10, RewardMinutes = 30;

    public override IEnumerable<BaseRb_explore> Build()
    {
        int id = 1;
        for (int lv = FirstLv; lv <= GD.MAX_LV; lv += Band, id++)
        {
            int max = ShopBalance.BandEnd(lv, Band);
            int soul = 71 + (id - 1) % 9;
            yield return new BaseRb_explore
            {
                id = id,
                minlv = lv,
                maxlv = max,
                time = 3600 + 45 * (lv - FirstLv),
                cost = ShopBalance.Gold(lv, 10),
                exp = (int)Math.Round(ExpRule.Rate(lv) * RewardMinutes),
                prev = new[] { 3, 51, 5, 50, soul },
                drops = new[]
                {
                    new[] { 6000, 51, 1, 2 + lv / 40 },   // hatching charms
                    new[] { 4000, 5, 1, 2 },              // box keys
                    new[] { 2000, 50, 1, 1 },             // pet egg
                    new[] { 3000, soul, 1, 2 },           // a spirit beast's soul
                },
            };
            if (max == GD.MAX_LV) break;
        }
    }
}
