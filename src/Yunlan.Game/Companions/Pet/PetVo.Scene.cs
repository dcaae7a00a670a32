using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until the pets land: the colour of a pet's grade, for the pet name line.

public partial class PetVo
{
    /// <summary>The colour of the pet's grade.</summary>
    public COLOR_TYPE GetZZColor() => (COLOR_TYPE)Math.Min(qua, 5);
}
