/*
 * Yields one row for each of the six part types, copying EquipBalance.Shares straight into the
 * stat multipliers; the assignments must follow that table's order, where hit comes before dge,
 * unlike DragonRule's.
 */
using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>"enchant.json": enchanting shares its power like strengthening.</summary>
public sealed class EnchantRule : TableRule<BaseRb_enchant>
{
    public override string File => "enchant.json";

    public override IEnumerable<BaseRb_enchant> Build()
    {
        for (int part = 1; part <= 6; part++)
        {
            var s = Shares[part - 1];
            yield return new BaseRb_enchant
            {
                type = part, atk_x = s[0], def_x = s[1], mhp_x = s[2], hit_x = s[3], dge_x = s[4], crit_x = s[5], ten_x = s[6],
            };
        }
    }
}
