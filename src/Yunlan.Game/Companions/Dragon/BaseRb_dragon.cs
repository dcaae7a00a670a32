using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>A row of "dragon.json"; field names are the JSON member names.</summary>
public class BaseRb_dragon : BasePro
{
    /// <summary>Gear type.</summary>
    public int type;
    /// <summary>Quality.</summary>
    public int qua;
}
