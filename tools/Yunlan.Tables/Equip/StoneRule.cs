using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "stone.json": three gem types, levels 1 to 30: attack gems for weapon and neck, guard gems for hand and leg,
/// life gems for head and body. A gem of level n is worth 60 + 30 n^1.8 power and costs n gem materials and
/// 500 n^2 gold.
/// </summary>
public sealed class StoneRule : TableRule<BaseRb_stone>
{
    public override string File => "stone.json";

    /// <summary>Per gem type: the parts it fits and its shares in the order atk, def, mhp, hit, dge, crit, ten.</summary>
    private static readonly (int[] Parts, float[] Share)[] Types =
    {
        (new[] { 1, 2 }, new[] { 0.8f, 0f, 0f, 0f, 0f, 0.2f, 0f }),
        (new[] { 3, 6 }, new[] { 0f, 0.6f, 0f, 0f, 0.4f, 0f, 0f }),
        (new[] { 4, 5 }, new[] { 0f, 0f, 0.8f, 0f, 0f, 0f, 0.2f }),
    };

    public override IEnumerable<BaseRb_stone> Build()
    {
        for (int t = 0; t < Types.Length; t++)
        {
            var (parts, s) = Types[t];
            for (int lv = 1; lv <= 30; lv++)
            {
                double p = 60 + 30 * Math.Pow(lv, 1.8);
                yield return new BaseRb_stone
                {
                    type = t + 1,
                    id = lv,
                    part = parts,
                    stid = GemStone,
                    snum = lv,
                    gold = 500L * lv * lv,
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
