namespace Yunlan.Game.Companions;

/// <summary>A row of "pet_skill.json", the skill of one pet type; field names are the JSON member names.</summary>
public class Base_pet_skill
{
    /// <summary>Pet type.</summary>
    public int id;
    /// <summary>Strike chance in percent after a hero hit.</summary>
    public int rand;
    /// <summary>Percent of the pet's attack.</summary>
    public int hurt;
    /// <summary>Percent of the hero's attack.</summary>
    public int hero_atk;
    /// <summary>Percent raise of the hero's hit for the strike.</summary>
    public int hit_per;
    /// <summary>Percent raise of the hero's critical for the strike.</summary>
    public int crit_per;
    /// <summary>Percent added to the strike's attack.</summary>
    public int def_rm;
    /// <summary>The skill's description in the skill tip.</summary>
    public string des = "";
}
