namespace Yunlan.Game.Hero;

/// <summary>A row of "skill.json"; field names are the JSON member names. Chances and shares are per 10000, times in seconds.</summary>
public class BaseRb_skill
{
    /// <summary>Skill type 1 to 8.</summary>
    public int type;
    /// <summary>Skill level.</summary>
    public int lv;
    // Stand-in until the hero skills land: the columns the battle reads.
    public int atk_rand;
    public int def_rand;
    public int deadly;
    public int lowhp;
    public int cd;
    public int hurt_add;
    public int hurt_rec;
    public int rebound;
    public int hp_res;
    public int hp_per;
    public int atk_dec;
    public int def_dec;
    public int time;
}
