namespace Yunlan.Game.Items;

/// <summary>A row of "goods.json"; field names are the JSON member names. A blank row has empty texts and zeros.</summary>
public class BaseRb_goods
{
    /// <summary>Goods id.</summary>
    public int typeid;
    /// <summary>Picture number: the sprite "Goods/" followed by it.</summary>
    public int icon;
    public string name = "";
    /// <summary>Description.</summary>
    public string des = "";
    /// <summary>Where it is obtained.</summary>
    public string production = "";
    /// <summary>Category; the rune kinds are 100, 200 and 300.</summary>
    public int type;
    public int level;
    /// <summary>Sale price in gold.</summary>
    public int price;
    /// <summary>The worth that the category sums add up (the rune sockets use it).</summary>
    public int val;
    /// <summary>Quality colour (a <c>COLOR_TYPE</c> value).</summary>
    public int color;
}
