namespace Yunlan.Game.Companions;

/// <summary>A row of "medal_lv.json", one per medal level; field names are the JSON member names.</summary>
public class BaseRb_medal
{
    /// <summary>Medal level.</summary>
    public int id;
    /// <summary>Power of the level.</summary>
    public int pow;
    /// <summary>Gold paid to rise from this level to the next.</summary>
    public long snum;
}
