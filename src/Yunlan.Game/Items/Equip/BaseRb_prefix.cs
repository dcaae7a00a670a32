namespace Yunlan.Game.Items;

/// <summary>A row of "prefix.json"; field names are the JSON member names. The price of the advance to this level and its rate.</summary>
public class BaseRb_prefix : BasePro
{
    /// <summary>Slot type.</summary>
    public int type;
    /// <summary>Prefix level.</summary>
    public int lv;
    /// <summary>Bonus per 10000 of the worn item's base attributes.</summary>
    public int rate;
    /// <summary>Goods id and count of the material paid.</summary>
    public int stid;
    public int snum;
    /// <summary>Gold paid.</summary>
    public long gold;
}
