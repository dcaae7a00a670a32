using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "stren_lv.json": levels 1 to 120. Level n is worth 30 % of a red item of level n; it costs 1 + n / 8
/// strengthen stones and gold growing with n^2.2. The first level costs the purse a new hero starts with, so the
/// strengthen the tutorial teaches goes through in the first minute of a game, and the next levels grow from it at
/// most fourfold a level until they meet the curve.
/// </summary>
public sealed class StrenLvRule : TableRule<BaseRb_stren_lv>
{
    public override string File => "stren_lv.json";


    public override IEnumerable<BaseRb_stren_lv> Build()
    {
        for (int lv = 1; lv <= 120; lv++)
            yield return new BaseRb_stren_lv
            {
                id = lv,
                stid = StrenStone,
                snum = 1 + lv / 8,
                pow = (float)Math.Round(0.4 * ItemPower(lv)),
                gold = (long)Math.Min(Price(20 * Math.Pow(lv + 4, 2.2)), Yunlan.Game.Core.LoginConKx.STARTER_GOLD * Math.Pow(4, lv - 1)),
            };
    }
}
