namespace Yunlan.Game.Core;

// Stand-in until the tables land.

/// <summary>One row of "goods.json".</summary>
public class BaseRb_goods
{
    public int typeid;
    public int icon;
    public string name = "";
    public string des = "";
    public string production = "";
    public int type;
    public int level;
    public int price;
    public int val;
    public int color;
}
