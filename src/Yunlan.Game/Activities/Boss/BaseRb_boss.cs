namespace Yunlan.Game.Activities;

/// <summary>A row of "boss.json"; field names are the JSON member names.</summary>
public class BaseRb_boss
{
    /// <summary>Boss id.</summary>
    public int id;
    /// <summary>Hero level from which the boss is offered; also the level of its equipment and of the sweep test.</summary>
    public int lv;
    /// <summary>Seconds between a win and the boss's return.</summary>
    public int cd;
    /// <summary>Wins allowed a game day.</summary>
    public int maxnum;
    public string? name;
    /// <summary>Figure number (cell picture "Monster/Boss/boss_" + icon).</summary>
    public int icon;
    /// <summary>Enemy power.</summary>
    public int pow;
    /// <summary>Hero experience a win.</summary>
    public int exp;
    /// <summary>Gold a win.</summary>
    public int gold;
    /// <summary>Random equipment items a win.</summary>
    public int org;
    /// <summary>Drops, each [chance per 10000, goods id, min, max].</summary>
    public int[][]? drop;
}
