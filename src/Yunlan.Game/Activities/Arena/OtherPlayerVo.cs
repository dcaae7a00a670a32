using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

// Stand-in until the player fights land: what the battle and the hero snapshot reader use of another player's hero.

/// <summary>Another player's hero read from a snapshot.</summary>
public class OtherPlayerVo
{
    /// <summary>The launch key of the player's save.</summary>
    public string lk = "";
    public string nickname = "";
    public int time;
    public HeroVo hero = new(1);
    public List<EquipPart> equip = new();
    public List<DragonVo> dragon = new();
    public List<SkillVo> skill = new();

    /// <summary>Recomputes the hero's totals.</summary>
    public void UpdateHero() => hero.Calculate();
}
