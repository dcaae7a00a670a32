namespace Yunlan.Game.Activities;

/// <summary>A row of "dun_level.json"; field names are the JSON member names.</summary>
public class Base_dunLevel
{
    /// <summary>Dungeon level.</summary>
    public int id;
    /// <summary>Dungeon kind.</summary>
    public int type;
}
