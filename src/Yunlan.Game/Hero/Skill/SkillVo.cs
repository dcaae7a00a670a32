namespace Yunlan.Game.Hero;

// Stand-in until the hero skills land: only what the battle uses.

/// <summary>Bag 0 (owned), use 1 (equipped).</summary>
public enum SKILL_POS
{
    bag = 0,
    use = 1,
}

/// <summary>One hero skill: its type, level and the table row of that level.</summary>
public class SkillVo
{
    public int type;
    public int level;
    public SKILL_POS pos;
    public BaseRb_skill basic = new();

    public SkillVo(int ty, int lv)
    {
        type = ty;
        SetData(lv);
        pos = SKILL_POS.bag;
    }

    public void SetData(int _level)
    {
        level = _level;
        basic = SkillModRb.GetRbDg(type, level, true)!;
    }
}
