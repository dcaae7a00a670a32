namespace Yunlan.Game.Items;

/// <summary>A row of "enchant_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_enchant_lv
{
    /// <summary>Enchant level.</summary>
    public int id;
}
