using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "randonm_attr.json": 14 kinds × 24 levels. Kinds 1 to 7 add one flat stat (life, attack, defence, hit, dodge,
/// critical, tenacity), kinds 8 to 14 the same stats in percent. A flat attribute of level n is worth a tenth of
/// a red item of level 5n; a percent attribute of level n gives 0.2 % + 0.2 % per level.
/// </summary>
public sealed class RandomAttrRule : TableRule<BaseRb_randonm_attr>
{
    public override string File => "randonm_attr.json";

    /// <summary>The stat of each kind's position in the order life, attack, defence, hit, dodge, critical, tenacity.</summary>
    private static readonly int[] StatOf = { 2, 0, 1, 3, 4, 5, 6 };

    public override IEnumerable<BaseRb_randonm_attr> Build()
    {
        for (int kind = 1; kind <= 14; kind++)
        {
            int stat = StatOf[(kind - 1) % 7];
            bool percent = kind > 7;
            for (int lv = 1; lv <= 24; lv++)
            {
                var row = new BaseRb_randonm_attr { type = kind, id = lv };
                long v = percent ? 20 + 20 * lv : Points(0.1 * ItemPower(5 * lv), 1f, stat);
                switch (stat)
                {
                    case 0: if (percent) row.atk_per = v; else row.atk = v; break;
                    case 1: if (percent) row.def_per = v; else row.def = v; break;
                    case 2: if (percent) row.mhp_per = v; else row.mhp = v; break;
                    case 3: if (percent) row.hit_per = v; else row.hit = v; break;
                    case 4: if (percent) row.dge_per = v; else row.dge = v; break;
                    case 5: if (percent) row.crit_per = v; else row.crit = v; break;
                    default: if (percent) row.ten_per = v; else row.ten = v; break;
                }
                yield return row;
            }
        }
    }
}
