namespace Yunlan.Game.Items;

/// <summary>A row of "goods.json"; field names are the JSON member names.</summary>
public class BaseRb_goods
{
    /// <summary>Goods id.</summary>
    public int typeid;
    /// <summary>Picture number.</summary>
    public int icon;
    public string name = "";
    public string des = "";
    /// <summary>Where it is obtained.</summary>
    public string production = "";
    /// <summary>Category; runes use 100 (attack), 200 (defence), 300 (life).</summary>
    public int type;
    public int level;
    /// <summary>Sale price in gold.</summary>
    public int price;
    /// <summary>Worth summed over a category (runes: their worth in the combine hint).</summary>
    public int val;
    /// <summary>Quality colour.</summary>
    public int color;
}
