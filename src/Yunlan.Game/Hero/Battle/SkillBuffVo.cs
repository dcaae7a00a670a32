namespace Yunlan.Game.Hero;

/// <summary>One skill effect carried by a battle unit (at most one per skill type).</summary>
public class SkillBuffVo
{
    /// <summary>Skill type 1 to 8.</summary>
    public int skillType;
    /// <summary>Level of the skill when the effect was applied.</summary>
    public int skillLv;
    /// <summary>Game-clock second after which the effect may be applied to this unit again.</summary>
    public long cdTime;
    /// <summary>Game-clock second at which the effect ends; 0 = permanent.</summary>
    public long durationTime;
}
