namespace Yunlan.Game.Activities;

/// <summary>A row of "boss_dragon.json"; field names are the JSON member names.</summary>
public class BaseRb_BossDragon
{
    /// <summary>Demon row id.</summary>
    public int id;
}
