using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The hero's part that holds the sum of the worn paraly items (<see cref="ParalyModRb.CalcHeroParaly"/>),
/// filled by its row of <see cref="StatSources"/>.
/// </summary>
public static class ParalyHero
{
    public static readonly HeroPart<BasePro> Part = HeroPart.Sum();

    extension(HeroVo hero)
    {
        public BasePro paralyPro
        {
            get => hero.Part(Part);
            set => hero.SetPart(Part, value);
        }
    }
}
