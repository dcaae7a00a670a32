namespace Yunlan.Game.Activities;

/// <summary>A row of "explore.json"; field names are the JSON member names.</summary>
public class BaseRb_explore
{
    /// <summary>Exploration id.</summary>
    public int id;
    /// <summary>Hero levels the row serves (inclusive).</summary>
    public int minlv, maxlv;
    /// <summary>Duration in seconds.</summary>
    public int time;
    /// <summary>Gold paid at the start.</summary>
    public int cost;
    /// <summary>Experience paid at collection.</summary>
    public int exp;
    /// <summary>Goods shown as the expedition's prospects.</summary>
    public int[]? prev;
    /// <summary>Drops, each [chance per 10000, goods id, min, max].</summary>
    public int[][]? drops;
}
