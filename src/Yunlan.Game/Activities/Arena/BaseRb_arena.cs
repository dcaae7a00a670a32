namespace Yunlan.Game.Activities;

/// <summary>A rank of "arena_lv.json"; field names are the JSON member names.</summary>
public class BaseRb_arena
{
    /// <summary>Rank id: a higher id is a higher rank.</summary>
    public int id;
    /// <summary>Tier 1 to 7 (4 is the platinum tier, below which a lost duel keeps the rank).</summary>
    public int lv;
    public string name = "";
    /// <summary>Gems the rank reward pays.</summary>
    public int gem;
}
