namespace Yunlan.Game.Activities;

/// <summary>A row of "explore.json"; field names are the JSON member names.</summary>
public class BaseRb_explore
{
    /// <summary>Exploration id.</summary>
    public int id;
}
