using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The hero's part of the worn paraly items' sum (<see cref="ParalyModRb.CalcHeroParaly"/>).</summary>
public static class ParalyHero
{
    public static readonly HeroPart<BasePro> Part = HeroPart.Sum();

    extension(HeroVo hero)
    {
        /// <summary>The worn paraly items' sum (<see cref="ParalyModRb.CalcHeroParaly"/>).</summary>
        public BasePro paralyPro
        {
            get => hero.Part(Part);
            set => hero.SetPart(Part, value);
        }
    }
}
