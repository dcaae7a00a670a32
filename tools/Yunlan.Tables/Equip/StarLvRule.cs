using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "star_lv.json": levels 1 to 45 (stars open at hero level 50). Level n is worth 600 + 40 n^1.9 power and a
/// percent factor of 10 n (0.1 % per level on a stat of share 1, 0.2 % on the main stat); it costs 1 + n / 9
/// star-up stones and gold growing with n^1.7.
/// </summary>
public sealed class StarLvRule : TableRule<BaseRb_star_lv>
{
    public override string File => "star_lv.json";

    public override IEnumerable<BaseRb_star_lv> Build()
    {
        for (int lv = 1; lv <= 45; lv++)
            yield return new BaseRb_star_lv
            {
                id = lv,
                pow = (int)Math.Round(600 + 40 * Math.Pow(lv, 1.9)),
                snum = 1 + lv / 9,
                gold = Price(5000 * Math.Pow(lv, 1.7)),
                per = 10 * lv,
            };
    }
}
