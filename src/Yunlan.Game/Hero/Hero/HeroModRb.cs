using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>The hero model. Stand-in until the hero model lands: holds the hero the goods bag gives experience to.</summary>
public class HeroModRb : Singleton<HeroModRb>
{
    public HeroVo data = new();
}
