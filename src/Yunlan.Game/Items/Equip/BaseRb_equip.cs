using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>A row of "equip.json"; field names are the JSON member names.</summary>
public class BaseRb_equip : BasePro
{
    /// <summary>Equipment type id.</summary>
    public int typeid;
    /// <summary>Required hero level.</summary>
    public int level;
}
