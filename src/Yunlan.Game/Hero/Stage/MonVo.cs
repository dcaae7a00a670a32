namespace Yunlan.Game.Hero;

/// <summary>The kind of a fight; it decides where a victory goes.</summary>
public enum MONSTER_TYPE
{
    normal = 1,
    pass = 2,
    dungeon = 3,
    boss = 4,
    tower = 5,
    reddragon = 6,
    bluedragon = 7,
    exboss = 8,
    dun_paraly = 9,
    dun_level = 10,
}

/// <summary>
/// An enemy to be fought, built by the stage loop or by the feature that starts a special fight; the battle
/// turns it into a unit. Its inherited attributes are the enemy's attributes.
/// </summary>
public class MonVo : BasePro
{
    /// <summary>Not set by any builder and not read by the battle.</summary>
    public int id;
    public MONSTER_TYPE type;
    /// <summary>Figure number.</summary>
    public int icon;
    public string name = "";
    /// <summary>Copied into the unit (the scene then gives it the stage number).</summary>
    public int level;
    /// <summary>Display scale of the figure.</summary>
    public float isScale = 1f;
    /// <summary>HP already lost when the fight starts (damage carried from earlier attempts).</summary>
    public long cut_hp;
    /// <summary>Time limit in seconds; 0 = none.</summary>
    public int lim_time;

    /// <summary>An enemy is defined by one power number: every attribute becomes the standard profile of it.</summary>
    public void InitPower(long pow)
    {
        ResetValue();
        AddValue(PowerUtil.StandardPro(pow));
    }
}
