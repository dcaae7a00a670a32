namespace Yunlan.Game.Activities;

/// <summary>A row of "dun_level.json"; field names are the JSON member names. Keyed by (id, type).</summary>
public class Base_dunLevel
{
    public int id;
    /// <summary>Only rows of type 1 are offered.</summary>
    public int type;
    /// <summary>Hero level needed; 0 or less: not enterable.</summary>
    public int lv;
    public string? name;
    /// <summary>Enemy figure.</summary>
    public int icon;
    /// <summary>Enemy power.</summary>
    public int pow;
    /// <summary>Kept with the row.</summary>
    public int count;
    /// <summary>Kept with the row.</summary>
    public int buy;
    /// <summary>Paid on every win, each [goods id, amount].</summary>
    public int[][]? drops;
}
