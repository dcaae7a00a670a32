using Yunlan.Game.Items;

namespace Yunlan.Tables.Equip;

/// <summary>"suit.json": suit levels 0 (no suit: nothing) to 8; each level adds 3 % attack, defence and life.</summary>
public sealed class SuitRule : TableRule<BaseRb_suit>
{
    public override string File => "suit.json";

    public override IEnumerable<BaseRb_suit> Build()
    {
        for (int lv = 0; lv <= 8; lv++)
            yield return new BaseRb_suit { type = lv, atk_per = 300 * lv, def_per = 300 * lv, mhp_per = 300 * lv };
    }
}
