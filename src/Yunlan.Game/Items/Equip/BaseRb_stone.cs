namespace Yunlan.Game.Items;

/// <summary>A row of "stone.json"; field names are the JSON member names.</summary>
public class BaseRb_stone
{
    /// <summary>Gem type.</summary>
    public int type;
    /// <summary>Gem level.</summary>
    public int id;
    /// <summary>The slot types this gem fits.</summary>
    public int[] part = Array.Empty<int>();
}
