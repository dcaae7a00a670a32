namespace Yunlan.Game.Companions;

/// <summary>A row of "dring_lv.json", one per relic level; field names are the JSON member names.</summary>
public class BaseRb_dring_lv
{
    /// <summary>Relic level; also the hero level needed to reach it.</summary>
    public int id;
    /// <summary>Power of the level.</summary>
    public int pow;
    /// <summary>Percentage base of the level; times a relic's multipliers it gives its percentages (1/10000).</summary>
    public float per;
    /// <summary>Material paid to reach this level.</summary>
    public int snum;
}
