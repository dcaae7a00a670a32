using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the pets land: what the battle reads of a fighting pet.

/// <summary>One pet; its attack is in the inherited attributes.</summary>
public class PetVo : BasePro
{
    /// <summary>Grade.</summary>
    public int qua;
    /// <summary>0 resting, 1 to 3 fight slot.</summary>
    public int pos;
    /// <summary>The pet row.</summary>
    public Base_pet basic = new();
    /// <summary>The pet-skill row: strike chance and shares, in percent.</summary>
    public Base_pet_skill skill = new();
}
