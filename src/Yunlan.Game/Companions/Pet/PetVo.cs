using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>
/// One pet. Stand-in until the pets land: the pet a pet box hatched, with its type and aptitude, and what the
/// battle reads of a fighting pet (its attack is in the inherited attributes).
/// </summary>
public partial class PetVo : BasePro
{
    public int typeid;
    /// <summary>Grade.</summary>
    public int qua;
    /// <summary>0 resting, 1 to 3 fight slot.</summary>
    public int pos;
    /// <summary>The pet row.</summary>
    public Base_pet basic = new();
    /// <summary>The pet-skill row: strike chance and shares, in percent.</summary>
    public Base_pet_skill skill = new();
}
