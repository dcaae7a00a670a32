using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

// Stand-in until dragon gear lands.

/// <summary>One dragon-gear item.</summary>
public class DragonVo : BasePro
{
    public int type;
    public int qua;
    public int level;
    /// <summary>2 = worn.</summary>
    public int pos;
}
