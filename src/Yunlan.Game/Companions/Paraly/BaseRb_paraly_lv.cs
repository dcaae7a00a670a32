namespace Yunlan.Game.Companions;

/// <summary>A row of "paraly_lv.json": one strengthen level of the paraly items.</summary>
public class BaseRb_paraly_lv
{
    /// <summary>Strengthen level.</summary>
    public int id;
    /// <summary>Goods id of the material paid to go from this level to the next.</summary>
    public int stid;
    /// <summary>Amount of that material.</summary>
    public int snum;
    /// <summary>Power of the strengthen attributes at this level.</summary>
    public float pow;
    /// <summary>Unused by the paraly items.</summary>
    public int sall;
}
