using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "prefix.json": prefix levels 1 to 8 for each part type. Level n adds n × 10 % of the worn item's base
/// attributes and costs 2 n prefix materials and 100,000 n^2 gold.
/// </summary>
public sealed class PrefixRule : TableRule<BaseRb_prefix>
{
    public override string File => "prefix.json";

    public override IEnumerable<BaseRb_prefix> Build()
    {
        for (int part = 1; part <= 6; part++)
            for (int lv = 1; lv <= 8; lv++)
                yield return new BaseRb_prefix
                {
                    type = part, lv = lv, rate = 1000 * lv, stid = PrefixStone, snum = 2 * lv, gold = 100_000L * lv * lv,
                };
    }
}
