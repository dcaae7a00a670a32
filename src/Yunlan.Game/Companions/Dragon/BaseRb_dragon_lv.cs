namespace Yunlan.Game.Companions;

/// <summary>A row of "dragon_lv.json", one per gear level; field names are the JSON member names.</summary>
public class BaseRb_dragon_lv
{
    /// <summary>Gear level.</summary>
    public int id;
    /// <summary>Goods paid to rise from this level to the next (the dragon crystal).</summary>
    public int stid;
    /// <summary>Count paid to rise from this level.</summary>
    public int snum;
    /// <summary>Power of an item of this level.</summary>
    public float pow;
    /// <summary>Crystals an item of this level returns when broken, on top of its quality's base amount.</summary>
    public int sall;
}
