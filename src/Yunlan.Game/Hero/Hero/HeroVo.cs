using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

// Stand-in until the hero model lands: only what the stage loop and the battle use.

/// <summary>The hero: the inherited attributes are his totals.</summary>
public class HeroVo : BasePro
{
    public string name = "";
    public int level;
    /// <summary>Figure: 0 male, 1 female.</summary>
    public int body;
    public long exp;
    public long power;
    /// <summary>The equipped skills.</summary>
    public List<SkillVo> skillList = new();

    public HeroVo(int lv)
    {
        level = lv;
        Calculate();
    }

    public void AddExp(long val)
    {
        exp += val;
        HeroModRb.mEvent_AddExp?.Invoke();
    }

    public void Calculate() => power = PowerUtil.Power(this);
}
