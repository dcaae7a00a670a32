namespace Yunlan.Game.Items;

/// <summary>A row of "enchant_lv.json"; field names are the JSON member names. The price of the raise to this level and its power.</summary>
public class BaseRb_enchant_lv
{
    /// <summary>Enchant level.</summary>
    public int id;
    /// <summary>Goods id and count of the material paid.</summary>
    public int stid;
    public int snum;
    /// <summary>Power of the level.</summary>
    public float pow;
}
