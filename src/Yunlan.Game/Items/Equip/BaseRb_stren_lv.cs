namespace Yunlan.Game.Items;

/// <summary>A row of "stren_lv.json"; field names are the JSON member names. The price of the raise to this level and its power.</summary>
public class BaseRb_stren_lv
{
    /// <summary>Strengthen level.</summary>
    public int id;
    /// <summary>Goods id and count of the stones paid.</summary>
    public int stid;
    public int snum;
    /// <summary>Power of the level.</summary>
    public float pow;
    /// <summary>Gold paid.</summary>
    public long gold;
}
