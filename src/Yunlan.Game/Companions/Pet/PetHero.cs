using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The hero's part of the fighting pets' sum (<see cref="PetMould.CalcHeroPet"/>), which the hero's percentages do not scale.</summary>
public static class PetHero
{
    public static readonly HeroPart<BasePro> Part = HeroPart.Sum();

    extension(HeroVo hero)
    {
        /// <summary>The fighting pets' sum (<see cref="PetMould.CalcHeroPet"/>), which the hero's percentages do not scale.</summary>
        public BasePro petPro
        {
            get => hero.Part(Part);
            set => hero.SetPart(Part, value);
        }
    }
}
