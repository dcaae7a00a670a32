using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The hero's part that holds the sum of the worn dragon gear (<see cref="DragonModRb.CalcHeroDragon"/>),
/// filled by its row of <see cref="StatSources"/>.
/// </summary>
public static class DragonHero
{
    public static readonly HeroPart<BasePro> Part = HeroPart.Sum();

    extension(HeroVo hero)
    {
        public BasePro dragonPro
        {
            get => hero.Part(Part);
            set => hero.SetPart(Part, value);
        }
    }
}
