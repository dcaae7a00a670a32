using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the pets land: what the battle scene reads of a pet.

/// <summary>One pet.</summary>
public class PetVo : BasePro
{
    /// <summary>Grade: 0 "D" up to 6 "SSS" and beyond.</summary>
    public int qua;
    /// <summary>0 resting, 1 to 3 fight slot.</summary>
    public int pos;
    /// <summary>The pet row: name and figure number.</summary>
    public Base_pet basic = new();
    /// <summary>The pet-skill row.</summary>
    public Base_pet_skill skill = new();

    /// <summary>The colour of the pet's grade.</summary>
    public COLOR_TYPE GetZZColor() => (COLOR_TYPE)Math.Min(qua, 5);
}
