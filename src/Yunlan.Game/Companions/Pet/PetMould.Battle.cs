using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>The pet model: what the battle asks of it.</summary>
public partial class PetMould : Singleton<PetMould>
{
    /// <summary>The pet list (stand-in until the pets land: empty, so no pet fights).</summary>
    public readonly List<PetVo> list = new();

    /// <summary>The first pet of the pet list in fight slot <paramref name="fid"/> (1 to 3), or null.</summary>
    public PetVo? GetPetByFid(int fid)
    {
        foreach (var p in list) if (p.pos == fid) return p;
        return null;
    }
}
