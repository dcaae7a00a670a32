namespace Yunlan.Game.Activities;

/// <summary>A row of "gemshop.json" and of "mystery.json"; field names are the JSON member names.</summary>
public class BaseRb_shop
{
    /// <summary>Shop row id.</summary>
    public int id;
}
