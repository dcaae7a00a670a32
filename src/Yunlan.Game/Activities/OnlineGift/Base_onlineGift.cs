namespace Yunlan.Game.Activities;

/// <summary>A row of "onlineGift.json"; field names are the JSON member names.</summary>
public class Base_onlineGift
{
    /// <summary>Gift id.</summary>
    public int id;
    /// <summary>Seconds online today after which the gift can be claimed.</summary>
    public int time;
    /// <summary>Gems paid; when above 0 the goods fields are not used.</summary>
    public int gem;
    /// <summary>Goods id and count paid when <see cref="gem"/> is 0.</summary>
    public int gid;
    public int gnum;
}
