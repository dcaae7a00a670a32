using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

// Stand-in until the arena lands.

/// <summary>Another player's hero read from a snapshot.</summary>
public class OtherPlayerVo
{
    public string lk = "";
    public string nickname = "";
    public int time;
    public HeroVo? hero;
    public List<EquipPart> equip = new();
    public List<DragonVo> dragon = new();
    public List<SkillVo> skill = new();

    /// <summary>Recomputes the hero's totals.</summary>
    public void UpdateHero() => hero?.Calculate();
}
