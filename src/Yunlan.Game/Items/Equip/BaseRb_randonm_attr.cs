namespace Yunlan.Game.Items;

/// <summary>
/// A row of "randonm_attr.json"; field names are the JSON member names. A random attribute takes the seven
/// flat columns and the seven percent columns.
/// </summary>
public class BaseRb_randonm_attr : BasePro
{
    /// <summary>Attribute kind 1 to 14.</summary>
    public int type;
    /// <summary>Attribute level 1 to 24.</summary>
    public int id;
}
