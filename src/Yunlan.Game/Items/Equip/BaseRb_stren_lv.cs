namespace Yunlan.Game.Items;

/// <summary>A row of "stren_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_stren_lv
{
    /// <summary>Strengthen level.</summary>
    public int id;
}
