namespace Yunlan.Game.Companions;

/// <summary>
/// A row of "dragon.json", one per gear type and quality; field names are the JSON member names. The inherited
/// attribute block holds the row's percentages; the flat stats come from the power shares.
/// </summary>
public class BaseRb_dragon : GearRow
{
    /// <summary>Gear type 1 to 6 (the part types; 1 to 3 red gear, 4 to 6 blue gear).</summary>
    public int type;
    /// <summary>Quality 1 to 14.</summary>
    public int qua;
    /// <summary>Colour 1 green to 5 red.</summary>
    public int color;
    public string name = "";
    /// <summary>Picture number ("Equip/" + icon).</summary>
    public int icon;
    /// <summary>Gold paid to reach this quality.</summary>
    public uint gold;
    /// <summary>Power added to the level's power.</summary>
    public int rate;
    /// <summary>Material paid to reach this quality; for a red row also the soul stone a broken item returns.</summary>
    public int stid;
    /// <summary>Count of that material (and of the returned soul stones).</summary>
    public int snum;
}
