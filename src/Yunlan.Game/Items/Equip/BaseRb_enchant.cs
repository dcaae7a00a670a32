namespace Yunlan.Game.Items;

/// <summary>A row of "enchant.json"; field names are the JSON member names.</summary>
public class BaseRb_enchant
{
    /// <summary>Slot type.</summary>
    public int type;
}
