namespace Yunlan.Game.Companions;

/// <summary>
/// The soul beast: an attribute block the hero adds to his totals. It rises by consuming the soul experience that
/// the spirit beasts' level-ups give; a surplus carries over. Its level / 10 is the level of the hero's skill 8.
/// </summary>
public class SoulAnimalVo : BasePro
{
    public const int MAX_LEV = 100;
    public const int UP_OK = 0, UP_NO_ROW = 1, UP_TOP = 2, UP_EXP = 3;

    public int level;
    /// <summary>Soul experience held.</summary>
    public long exp;
    /// <summary>The row of the current level, or null.</summary>
    public BaseRb_Animal_Soul? basic;
    public long power;

    public SoulAnimalVo(int level)
    {
        this.level = level;
        Config();
    }

    public void Config()
    {
        basic = AnimalModRb.GetSoulAnimal_Basic(level);
        Calculate();
    }

    public void Calculate()
    {
        ResetValue();
        if (level <= 0 || basic is null) return;
        atk = basic.atk; def = basic.def; mhp = basic.mhp; dge = basic.dge; hit = basic.hit; crit = basic.crit; ten = basic.ten;
        power = PowerUtil.Power(this);
    }

    /// <summary>0 when the held experience reaches the next level's need; 3 short; else 2 at the top and 1 below.</summary>
    public int Check_Up()
    {
        var next = AnimalModRb.GetSoulAnimal_Basic(level + 1);
        if (next is not null) return exp < next.exp ? UP_EXP : UP_OK;
        return level >= MAX_LEV ? UP_TOP : UP_NO_ROW;
    }

    public bool UpLevel()
    {
        if (Check_Up() != UP_OK) return false;
        level += 1;
        basic = AnimalModRb.GetSoulAnimal_Basic(level);
        exp -= basic!.exp;
        Calculate();
        return true;
    }

    /// <summary>The level of the skill the soul beast drives.</summary>
    public int GetSkillLevel() => level / 10;

    public string GetAttrString() => AnimalVo.AttrString(this);
}
