namespace Yunlan.Game.Items;

/// <summary>A row of "rune.json"; field names are the JSON member names.</summary>
public class BaseRb_rune
{
    /// <summary>Rune id.</summary>
    public int id;
}
