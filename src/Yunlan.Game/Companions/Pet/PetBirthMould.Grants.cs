using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>
/// Pet births. Stand-in until the pets land: <see cref="AddRandomPet"/> makes a bare pet and records the call,
/// so the pet boxes of the goods bag can be seen to hatch.
/// </summary>
public partial class PetBirthMould : Singleton<PetBirthMould>
{
    /// <summary>Every birth asked for: pet type, aptitude and evolution limit, in order.</summary>
    public readonly List<(int type, int aptitude, int evoLimit)> births = new();

    public PetVo AddRandomPet(int type, int aptitude, int evoLimit)
    {
        births.Add((type, aptitude, evoLimit));
        return new PetVo { typeid = type };
    }
}
