namespace Yunlan.Game.Items;

/// <summary>A row of "goods.json"; field names are the JSON member names.</summary>
public class BaseRb_goods
{
    /// <summary>Goods id.</summary>
    public int typeid;
}
