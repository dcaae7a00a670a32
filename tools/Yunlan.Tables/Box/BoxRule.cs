using Yunlan.Game.Items;
using Yunlan.Game.Activities;

namespace Yunlan.Tables;

/// <summary>
/// "box.json": one band of rows for every ten hero levels from 20 (where the box opens) to 129. In each band an
/// orange item of the hero's level is the common prize and a red item the rare one; the goods rows are the
/// forge and pet materials, their counts growing with the band (a draw is worth about what 100 gems buy), and
/// ten minutes of the band's stage gold. The special rows (red item, god-forge stone, evolution potion) form
/// the tenth-draw pool of a ten-draw; pet eggs count as special hits without being in it.
/// </summary>
public sealed class BoxRule : TableRule<BaseRb_box>
{
    public override string File => "box.json";

    public const int FirstLv = 20, LastLv = 129, Band = 10;

    private const int RED = 1, GOODS = 2, ORANGE = 3;

    public override IEnumerable<BaseRb_box> Build()
    {
        int index = 1;
        for (int lo = FirstLv; lo <= LastLv; lo += Band)
        {
            int hi = Math.Min(lo + Band - 1, LastLv);
            double grow = 1 + (lo - FirstLv) / 20.0;
            int runeLv = Math.Min(1 + (lo - FirstLv) / 20, 6);
            var rows = new List<(int type, int pro, int mid, int num, int prc)>
            {
                (ORANGE, 180, 0, 0, 0),
                (RED, 12, 0, 0, 1),
                (GOODS, 160, 11, (int)Math.Round(20 * grow), 0),       // strengthen stones
                (GOODS, 120, 13, (int)Math.Round(2 * grow), 0),        // gem essence
                (GOODS, 100, 12, (int)Math.Round(2 * grow), 0),        // upgrade stones
                (GOODS, 100, 15, (int)Math.Round(1 * grow), 0),        // enchant stones
                (GOODS, 80, 17, (int)Math.Round(1 * grow), 0),         // skill books
                (GOODS, 80, 51, 2, 0),                                 // hatch charms
                (GOODS, 60, 50, 1, 2),                                 // pet egg
                (GOODS, 20, 14, 1, 1),                                 // god-forge stone
                (GOODS, 20, 53, 1, 1),                                 // evolution potion
                (GOODS, 90, 100 + runeLv, 1, 0),
                (GOODS, 90, 200 + runeLv, 1, 0),
                (GOODS, 90, 300 + runeLv, 1, 0),
                (GOODS, 150, 2, 10 * StageRule.GoldRate((int)Math.Round(StageRule.StageAt(lo))), 0),
            };
            if (lo >= 50) rows.Add((GOODS, 60, 10, (int)Math.Round(1 * grow / 2), 0));   // star stones from the star level
            foreach (var (type, pro, mid, num, prc) in rows.Where(r => r.type != GOODS || !G_TYPE_ID.Unused(r.mid)))
            {
                yield return new BaseRb_box
                {
                    index = index++, type = type, pro = pro, mid = mid, num = num, prc = prc, min = lo, max = hi,
                };
            }
        }
    }
}
