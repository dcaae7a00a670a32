namespace Yunlan.Game.Hero;

/// <summary>A row of "skill.json"; field names are the JSON member names.</summary>
public class BaseRb_skill
{
    /// <summary>Skill type 1 to 8.</summary>
    public int type;
    /// <summary>Skill level.</summary>
    public int lv;
}
