using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>One dragon-gear item. Stand-in until the dragon gear lands: a reward entry only carries it.</summary>
public partial class DragonVo : BasePro
{
}
