namespace Yunlan.Game.Items;

/// <summary>A row of "star.json"; field names are the JSON member names.</summary>
public class BaseRb_star
{
    /// <summary>Slot type.</summary>
    public int type;
}
