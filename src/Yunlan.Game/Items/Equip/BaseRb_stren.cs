namespace Yunlan.Game.Items;

/// <summary>A row of "stren.json"; field names are the JSON member names.</summary>
public class BaseRb_stren
{
    /// <summary>Slot type.</summary>
    public int type;
}
