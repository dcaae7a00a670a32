namespace Yunlan.Game.Items;

/// <summary>
/// A row of "equip.json"; field names are the JSON member names. An item takes the seven flat attribute
/// columns (atk, def, mhp, hit, dge, crit, ten), scaled by its colour.
/// </summary>
public class BaseRb_equip : BasePro
{
    /// <summary>Equipment type id: 100000 + part type × 10000 + item level.</summary>
    public int typeid;
    /// <summary>Picture number.</summary>
    public int icon;
    public string name = "";
    /// <summary>Part type 1 to 6.</summary>
    public int type;
    /// <summary>Item level (1, 10, 20 … 120); also the hero level needed to wear it.</summary>
    public int level;
    /// <summary>Strengthen stones the item breaks into, before the colour factor.</summary>
    public int price;
    /// <summary>Material goods id and count of the colour advance.</summary>
    public int org;
    public int orgnum;
    public int red;
    public int rednum;
}
