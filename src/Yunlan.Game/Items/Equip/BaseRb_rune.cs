namespace Yunlan.Game.Items;

/// <summary>A row of "rune.json"; field names are the JSON member names.</summary>
public class BaseRb_rune
{
    /// <summary>Rune level 1 to 13.</summary>
    public int id;
    /// <summary>What a rune of this level gives on an attack, defence or life slot.</summary>
    public int atk;
    public int def;
    public int mhp;
}
