namespace Yunlan.Game.Activities;

/// <summary>A row of "dungeon.json"; field names are the JSON member names.</summary>
public class BaseRb_dungeon
{
    /// <summary>Dungeon id.</summary>
    public int id;
}
