using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "stren_lv.json": levels 1 to 120. Level n is worth 30 % of a red item of level n; it costs 1 + n / 8
/// strengthen stones and gold growing with n^2.2.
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
                gold = Price(20 * Math.Pow(lv + 4, 2.2)),
            };
    }
}
