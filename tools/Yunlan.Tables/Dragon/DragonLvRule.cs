using Yunlan.Game.Companions;
using static Yunlan.Tables.Dragon.DragonBalance;

namespace Yunlan.Tables.Dragon;

/// <summary>
/// "dragon_lv.json": the gear levels 1 to 100. A level is worth 1000 + 30 n^1.5 power, costs 4 + n / 2 dragon
/// crystals to leave, and an item of that level returns, when broken, every crystal its levels cost.
/// </summary>
public sealed class DragonLvRule : TableRule<BaseRb_dragon_lv>
{
    public override string File => "dragon_lv.json";

    public override IEnumerable<BaseRb_dragon_lv> Build()
    {
        for (int lv = 1; lv <= MaxLevel; lv++)
            yield return new BaseRb_dragon_lv
            {
                id = lv,
                stid = lv < MaxLevel ? Crystal : 0,
                snum = LevelCost(lv),
                pow = (float)Math.Round(LevelPower(lv)),
                sall = LevelSum(lv),
            };
    }
}
