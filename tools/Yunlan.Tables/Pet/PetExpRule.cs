using Yunlan.Game.Companions;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// "pet_exp.json": pet levels 1 to 125: the step needed to enter the level, the level's power number and the gold
/// paid to reach it (<see cref="PetBalance"/>).
/// </summary>
public sealed class PetExpRule : TableRule<Base_pet_exp>
{
    public override string File => "pet_exp.json";

    public override IEnumerable<Base_pet_exp> Build()
    {
        for (int lv = 1; lv <= GD.MAX_PET_LV; lv++)
        {
            yield return new Base_pet_exp
            {
                id = lv,
                stv = PetBalance.StepAt(lv),
                pow = (int)Math.Round((1 - PetBalance.StepPart) * PetBalance.Target(lv)),
                exp = lv == 1 ? 0 : Gold(lv),
            };
        }
    }

    /// <summary>Minutes of the stage's gold income at the level below, from 2 at level 2 to 10 at the top.</summary>
    private static long Gold(int lv)
    {
        double minutes = PetBalance.MinutesFirst
            + (PetBalance.MinutesLast - PetBalance.MinutesFirst) * (lv - 2) / (GD.MAX_PET_LV - 2.0);
        int stage = (int)Math.Round(StageRule.StageAt(lv - 1));
        return PetBalance.ThreeFigures(minutes * StageRule.GoldRate(stage));
    }
}
