namespace Yunlan.Game.Hero;

/// <summary>A battle unit's action state.</summary>
public enum MTYPE
{
    stand = 0,
    move_left = 1,
    move_right = 2,
    atk = 3,
    die = 4,
}

/// <summary>Whether the battle runs.</summary>
public enum BATTLE_STATE
{
    play = 0,
    stop = 1,
}
