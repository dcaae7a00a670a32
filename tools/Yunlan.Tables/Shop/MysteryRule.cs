using Yunlan.Game.Items;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// "mystery.json": the mystery shop's offers, in bands of ten hero levels from 10 (where the shop starts) to 129.
/// Each band offers what the hero can use at that level:
/// - for gold (priced in minutes of the band's gold income): strengthen stones, gem essence, enchant stones,
///   quality stones, pet breakthrough stones, hatching charms, dragon crystals and the three runes of the band's tier;
/// - for gems: box keys, skill books, pet eggs, evolution potions, prefix stones and star stones.
/// Common goods weigh 100, the rare ones 30 to 60; a stock of ten draws about two gem offers.
/// </summary>
public sealed class MysteryRule : TableRule<BaseRb_shop>
{
    public override string File => "mystery.json";

    public const int FirstLv = 10, Band = 10;
    private const int GEM = 1, GOLD = 2;

    public override IEnumerable<BaseRb_shop> Build()
    {
        int id = 1;
        for (int lv = FirstLv; lv <= GD.MAX_LV; lv += Band)
        {
            int max = ShopBalance.BandEnd(lv, Band);
            foreach (var (gid, num, ptype, price, rand) in Offers(lv))
            {
                // An offer of goods without a use is left out; its id stays taken, so the saved stocks keep their rows.
                int rowId = id++;
                if (G_TYPE_ID.Unused(gid)) continue;
                yield return new BaseRb_shop { id = rowId, type = 1, gid = gid, num = num, ptype = ptype, price = price, rand = rand, minlv = lv, maxlv = max };
            }
            if (max == GD.MAX_LV) break;
        }
    }

    /// <summary>(goods, count, currency, price, weight) of a band starting at <paramref name="lv"/>.</summary>
    private static IEnumerable<(int, int, int, int, int)> Offers(int lv)
    {
        int Gold(double minutes) => ShopBalance.Gold(lv, minutes);
        int tier = lv / 10;
        yield return (11, 10 + 2 * tier, GOLD, Gold(10), 100);                    // strengthen stones
        yield return (51, 1 + tier / 4, GOLD, Gold(12), 60);                       // hatching charms
        if (lv >= 20)
        {
            yield return (13, 1 + tier / 3, GOLD, Gold(15), 80);                   // gem essence
            yield return (15, 1 + tier / 4, GOLD, Gold(20), 60);                   // enchant stones
            yield return (52, 1 + tier / 3, GOLD, Gold(15), 60);                   // pet breakthrough stones
            yield return (5, 2, GEM, 60, 40);                                      // box keys
        }
        if (lv >= 30) yield return (12, 1 + tier / 3, GOLD, Gold(20), 60);          // quality stones
        if (lv >= 60) yield return (19, 5 + tier, GOLD, Gold(20), 60);              // dragon crystals
        int runeLv = Math.Min(1 + lv / 20, GoodsRule.RUNE_MAX_LV);
        for (int kind = 100; kind <= 300; kind += 100)
            yield return (kind + runeLv, 1, GOLD, Gold(25), 15);                   // runes of the band's tier
        yield return (17, 1 + tier / 4, GEM, 50, 50);                              // skill books
        yield return (50, 1, GEM, 80, 40);                                         // pet egg
        if (lv >= 40)
        {
            yield return (53, 1, GEM, 100, 30);                                    // evolution potion
            yield return (14, 1, GEM, 120, 30);                                    // prefix stone
        }
        if (lv >= 50) yield return (10, 1 + tier / 5, GEM, 80, 30);                 // star stones
    }
}
