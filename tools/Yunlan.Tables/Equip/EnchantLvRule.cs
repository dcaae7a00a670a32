using Yunlan.Game.Items;
using static Yunlan.Tables.Equip.EquipBalance;

namespace Yunlan.Tables.Equip;

/// <summary>
/// "enchant_lv.json": levels 1 to 20. The enchant cap is 0, so no level can be bought; the rows give a level
/// carried by a save its bonus.
/// </summary>
public sealed class EnchantLvRule : TableRule<BaseRb_enchant_lv>
{
    public override string File => "enchant_lv.json";

    public override IEnumerable<BaseRb_enchant_lv> Build()
    {
        for (int lv = 1; lv <= 20; lv++)
            yield return new BaseRb_enchant_lv { id = lv, stid = EnchantStone, snum = lv, pow = 500 * lv };
    }
}
