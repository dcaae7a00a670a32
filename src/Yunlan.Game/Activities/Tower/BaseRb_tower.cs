namespace Yunlan.Game.Activities;

/// <summary>A row of "tower.json" (one floor); field names are the JSON member names.</summary>
public class BaseRb_tower
{
    /// <summary>Floor, 1 to 499.</summary>
    public int id;
    /// <summary>Hero level needed to fight the floor.</summary>
    public int lv;
    /// <summary>Enemy power.</summary>
    public int pow;
    /// <summary>Figures listed with the floor.</summary>
    public int[]? mons;
    /// <summary>Credit and gems of the first clear.</summary>
    public int c1, gem1;
    /// <summary>First-clear drops, each [chance per 10000, goods id, min, max].</summary>
    public int[][]? drops1;
    /// <summary>Credit of the daily sweep while this is the highest floor cleared.</summary>
    public int c2;
    /// <summary>Drops of that sweep.</summary>
    public int[][]? drops2;
}
