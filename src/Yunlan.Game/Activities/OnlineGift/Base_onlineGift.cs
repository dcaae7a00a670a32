namespace Yunlan.Game.Activities;

/// <summary>A row of "onlineGift.json"; field names are the JSON member names.</summary>
public class Base_onlineGift
{
    /// <summary>Gift id.</summary>
    public int id;
}
