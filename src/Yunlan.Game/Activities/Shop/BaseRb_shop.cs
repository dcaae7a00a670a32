namespace Yunlan.Game.Activities;

/// <summary>A row of "gemshop.json" and of "mystery.json"; field names are the JSON member names.</summary>
public class BaseRb_shop
{
    /// <summary>Shop row id, unique within its table.</summary>
    public int id;
    /// <summary>1 mystery-shop offer, 2 credit-tab offer, 3 box-ticket-tab offer.</summary>
    public int type;
    /// <summary>Goods granted.</summary>
    public int gid;
    /// <summary>Goods count granted per unit bought.</summary>
    public int num;
    /// <summary>Price currency (1 gems, 2 gold, 4 credit, 5 box tickets); also the price icon "Goods/" + ptype.</summary>
    public int ptype;
    /// <summary>Price per unit.</summary>
    public int price;
    /// <summary>Draw weight of a mystery offer.</summary>
    public int rand;
    /// <summary>Inclusive hero-level window in which a mystery offer can be drawn.</summary>
    public int minlv, maxlv;
}
