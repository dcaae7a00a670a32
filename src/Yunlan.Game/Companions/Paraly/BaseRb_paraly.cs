using Yunlan.Game.Core;

namespace Yunlan.Game.Companions;

/// <summary>A row of "paraly.json"; field names are the JSON member names.</summary>
public class BaseRb_paraly : BasePro
{
    /// <summary>Item type.</summary>
    public int type;
    /// <summary>Quality.</summary>
    public int qua;
}
