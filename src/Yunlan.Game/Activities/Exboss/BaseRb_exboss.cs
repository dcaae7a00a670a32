namespace Yunlan.Game.Activities;

/// <summary>A row of "exboss.json"; field names are the JSON member names.</summary>
public class BaseRb_exboss
{
    /// <summary>Boss id.</summary>
    public int id;
}
