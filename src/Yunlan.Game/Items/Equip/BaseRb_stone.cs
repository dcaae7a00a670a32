namespace Yunlan.Game.Items;

/// <summary>A row of "stone.json"; field names are the JSON member names. The price of a gem level and its bonus.</summary>
public class BaseRb_stone
{
    /// <summary>Gem type.</summary>
    public int type;
    /// <summary>Gem level.</summary>
    public int id;
    /// <summary>The slot types this gem fits.</summary>
    public int[] part = Array.Empty<int>();
    /// <summary>Goods id and count of the gem material paid.</summary>
    public int stid;
    public int snum;
    /// <summary>Gold paid.</summary>
    public long gold;
    public float atk;
    public float def;
    public float mhp;
    public float hit;
    public float dge;
    public float crit;
    public float ten;
}
