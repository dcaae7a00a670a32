using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>A row of "randonm_attr.json"; field names are the JSON member names.</summary>
public class BaseRb_randonm_attr : BasePro
{
    /// <summary>Attribute kind.</summary>
    public int type;
    /// <summary>Row id within the kind.</summary>
    public int id;
}
