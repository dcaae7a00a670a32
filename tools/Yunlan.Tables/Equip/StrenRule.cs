/*
 * Turns each part type's row of Shares into one strengthening row, lazily, as the caller
 * enumerates Build.
 */
using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>"stren.json": each part type strengthens the stats its items carry.</summary>
public sealed class StrenRule : TableRule<BaseRb_stren>
{
    public override string File => "stren.json";

    public override IEnumerable<BaseRb_stren> Build()
    {
        for (int part = 1; part <= 6; part++)
        {
            // Part types count from 1 but Shares from 0, so part 6 reads Shares[5].
            var s = Shares[part - 1];
            // Stats are matched by position alone, so each Shares row must keep this order.
            yield return new BaseRb_stren
            {
                type = part, atk_x = s[0], def_x = s[1], mhp_x = s[2], hit_x = s[3], dge_x = s[4], crit_x = s[5], ten_x = s[6],
            };
        }
    }
}
