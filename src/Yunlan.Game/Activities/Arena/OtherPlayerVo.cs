using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

// Stand-in until the player fights land: what the battle reads of another player's hero.

/// <summary>Another player's hero read from a snapshot.</summary>
public class OtherPlayerVo
{
    public string nickname = "";
    public HeroVo hero = new(1);
}
