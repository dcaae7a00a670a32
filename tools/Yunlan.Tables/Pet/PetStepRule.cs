using Yunlan.Game.Companions;

namespace Yunlan.Tables;

/// <summary>
/// "pet_step.json": steps 1 to 25. A pet starts at step 1; step s is taken at level 5 × (s − 1), the level just
/// below the first level that needs it, for 2 × (s − 1) breakthrough stones (600 in all), and adds
/// <see cref="PetBalance.StepPart"/> of the power number of the level it opens.
/// </summary>
public sealed class PetStepRule : TableRule<Base_pet_step>
{
    public override string File => "pet_step.json";

    public override IEnumerable<Base_pet_step> Build()
    {
        yield return new Base_pet_step { id = 1 };
        for (int s = 2; s <= PetBalance.MaxStep; s++)
        {
            int lv = PetBalance.StepLevel(s);
            yield return new Base_pet_step
            {
                id = s,
                lv = lv,
                pow = (int)Math.Round(PetBalance.StepPart * PetBalance.Target(lv + 1)),
                exp = 2 * (s - 1),
            };
        }
    }
}
