namespace Yunlan.Game.Activities;

/// <summary>A row of "boss.json"; field names are the JSON member names.</summary>
public class BaseRb_boss
{
    /// <summary>Boss id.</summary>
    public int id;
}
