using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>One pet. Stand-in until the pets land: the pet a pet box hatched, with its type and aptitude.</summary>
public partial class PetVo : BasePro
{
    public int typeid;
}
