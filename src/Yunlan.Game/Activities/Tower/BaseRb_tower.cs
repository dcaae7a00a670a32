namespace Yunlan.Game.Activities;

/// <summary>A row of "tower.json"; field names are the JSON member names.</summary>
public class BaseRb_tower
{
    /// <summary>Floor.</summary>
    public int id;
}
