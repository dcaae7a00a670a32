using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The hero's part that holds the sum of the fighting pets (<see cref="PetMould.CalcHeroPet"/>),
/// filled by its row of <see cref="StatSources"/>.
/// </summary>
public static class PetHero
{
    public static readonly HeroPart<BasePro> Part = HeroPart.Sum();

    extension(HeroVo hero)
    {
        public BasePro petPro
        {
            get => hero.Part(Part);
            set => hero.SetPart(Part, value);
        }
    }
}
