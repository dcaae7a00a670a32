using Yunlan.Game.Companions;

namespace Yunlan.Tables;

/// <summary>
/// "pet_evo.json": one row per grade 0 to 40. Grades "D" to "B" do not evolve; from "A" an evolution consumes a pet
/// of at least the row's aptitude total and gains the row's base, a tenth more for each 50 points the material
/// has above it. Grade 40 is the top: it does not evolve, which bounds a pet's growth.
/// </summary>
public sealed class PetEvoRule : TableRule<Base_pet_evo>
{
    public override string File => "pet_evo.json";

    /// <summary>(least material total, base gain) of grades "A", "S", "SS" and "SSS"; the stars share the last pair.</summary>
    private static readonly (int dzz, int up)[] Grades = { (100, 6), (150, 8), (200, 10), (250, 12) };
    private static readonly (int dzz, int up) Stars = (300, 15);

    public override IEnumerable<Base_pet_evo> Build()
    {
        for (int q = 0; q <= PetBalance.TopGrade; q++)
        {
            if (q < 3 || q == PetBalance.TopGrade)
            {
                yield return new Base_pet_evo { id = q };
                continue;
            }
            var (dzz, up) = q - 3 < Grades.Length ? Grades[q - 3] : Stars;
            yield return new Base_pet_evo { id = q, evo = 1, dzz = dzz, up = up };
        }
    }
}
