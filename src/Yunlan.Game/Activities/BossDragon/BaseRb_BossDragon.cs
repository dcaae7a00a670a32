namespace Yunlan.Game.Activities;

/// <summary>A row of "boss_dragon.json"; field names are the JSON member names.</summary>
public class BaseRb_BossDragon
{
    /// <summary>Demon row id.</summary>
    public int id;
    /// <summary>1 the blue demon, 2 the red demon.</summary>
    public int type;
    /// <summary>The demon level this row offers in the level chooser.</summary>
    public int lv;
    /// <summary>Chosen demon levels this row serves (inclusive).</summary>
    public int minlv, maxlv;
    /// <summary>Figure number handed to the battle.</summary>
    public int body;
    /// <summary>Enemy power.</summary>
    public int pow;
    /// <summary>Dragon-gear items a win grants; also the free gear-bag places needed to start.</summary>
    public int purple;
    /// <summary>Drops, each [chance per 10000, goods id, min, max].</summary>
    public int[][]? drop;
}
