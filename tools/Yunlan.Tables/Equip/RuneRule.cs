using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "rune.json": rune levels 1 to 13. Three runes combine into one of the next level, which is worth 1.55 times
/// as much (80 power at level 1); an attack, defence or life rune gives that power as its one stat.
/// </summary>
public sealed class RuneRule : TableRule<BaseRb_rune>
{
    public override string File => "rune.json";

    public override IEnumerable<BaseRb_rune> Build()
    {
        for (int lv = 1; lv <= 13; lv++)
        {
            double p = Math.Round(80 * Math.Pow(1.55, lv - 1));
            yield return new BaseRb_rune
            {
                id = lv,
                atk = (int)Points(p, 1f, 0),
                def = (int)Points(p, 1f, 1),
                mhp = (int)Points(p, 1f, 2),
            };
        }
    }
}
