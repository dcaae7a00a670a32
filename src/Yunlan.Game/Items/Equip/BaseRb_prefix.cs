using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>A row of "prefix.json"; field names are the JSON member names.</summary>
public class BaseRb_prefix : BasePro
{
    /// <summary>Slot type.</summary>
    public int type;
    /// <summary>Prefix level.</summary>
    public int lv;
}
