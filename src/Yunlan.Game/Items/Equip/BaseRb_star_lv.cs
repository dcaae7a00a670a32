namespace Yunlan.Game.Items;

/// <summary>A row of "star_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_star_lv
{
    /// <summary>Star level.</summary>
    public int id;
}
