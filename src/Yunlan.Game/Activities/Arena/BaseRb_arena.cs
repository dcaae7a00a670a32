namespace Yunlan.Game.Activities;

/// <summary>A row of "arena_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_arena
{
    /// <summary>Arena tier.</summary>
    public int id;
}
