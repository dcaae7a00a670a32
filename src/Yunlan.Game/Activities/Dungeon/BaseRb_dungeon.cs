namespace Yunlan.Game.Activities;

/// <summary>A row of "dungeon.json"; field names are the JSON member names.</summary>
public class BaseRb_dungeon
{
    /// <summary>Dungeon id.</summary>
    public int id;
    /// <summary>Dungeon level shown, and the hero level needed to fight it.</summary>
    public int lv;
    /// <summary>Hero levels the row serves (inclusive).</summary>
    public int minlv, maxlv;
    /// <summary>Figures listed with the row.</summary>
    public int[]? mons;
    /// <summary>Enemy power.</summary>
    public int pow;
    /// <summary>Experience and gold of a win.</summary>
    public int exp, gold;
    /// <summary>Drops, each [chance per 10000, goods id, min, max].</summary>
    public int[][]? drops;
}
