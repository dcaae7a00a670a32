/*
 * Builds 78 rows, thirteen item levels for each of six part types: Build takes a level's
 * ItemPower, splits it by the part's Shares and turns each portion into stat points through
 * Points.
 */
using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>"equip.json": one item per part type and item level, id 100000 + part × 10000 + level.</summary>
public sealed class EquipRule : TableRule<BaseRb_equip>
{
    public override string File => "equip.json";

    /// <summary>
    /// Runs parallel to ItemLevels by index, so a level added there needs a name here or Build
    /// fails past the end.
    /// </summary>
    private static readonly string[] Tiers =
        { "学徒", "青铜", "精钢", "白银", "黄金", "玄铁", "寒玉", "赤焰", "紫电", "星辰", "龙鳞", "天罡", "混沌" };

    private static readonly string[] Nouns = { "剑", "项链", "护腕", "头盔", "战甲", "战靴" };

    public override IEnumerable<BaseRb_equip> Build()
    {
        for (int part = 1; part <= 6; part++)
        {
            var s = Shares[part - 1];
            for (int t = 0; t < ItemLevels.Length; t++)
            {
                int level = ItemLevels[t];
                double p = ItemPower(level);
                // Part 2 at level 30 (t = 3) gets typeid 120030, icon 204, price 4 and orgnum 4;
                // ids stay distinct while levels are below 10000.
                yield return new BaseRb_equip
                {
                    typeid = 100000 + part * 10000 + level,
                    icon = part * 100 + t + 1,
                    name = Tiers[t] + Nouns[part - 1],
                    type = part,
                    level = level,
                    price = 1 + level / 10,
                    org = OrgStone,
                    orgnum = 1 + t,
                    atk = Points(p, s[0], 0),
                    def = Points(p, s[1], 1),
                    mhp = Points(p, s[2], 2),
                    hit = Points(p, s[3], 3),
                    dge = Points(p, s[4], 4),
                    crit = Points(p, s[5], 5),
                    ten = Points(p, s[6], 6),
                };
            }
        }
    }
}
