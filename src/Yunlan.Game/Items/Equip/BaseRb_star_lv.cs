namespace Yunlan.Game.Items;

/// <summary>A row of "star_lv.json"; field names are the JSON member names. The price of the raise to this level and its bonus.</summary>
public class BaseRb_star_lv
{
    /// <summary>Star level.</summary>
    public int id;
    /// <summary>Power of the level.</summary>
    public int pow;
    /// <summary>Star stones paid.</summary>
    public int snum;
    /// <summary>Gold paid.</summary>
    public long gold;
    /// <summary>Percent factor of the level.</summary>
    public float per;
}
