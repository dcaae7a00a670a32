using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>The hero. Stand-in until the hero model lands: experience only, with no levelling.</summary>
public class HeroVo : BasePro
{
    public long exp;

    public void AddExp(long val) => exp += val;
}
