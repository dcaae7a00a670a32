using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The hero's part of the worn dragon gear's sum (<see cref="DragonModRb.CalcHeroDragon"/>).</summary>
public static class DragonHero
{
    public static readonly HeroPart<BasePro> Part = HeroPart.Sum();

    extension(HeroVo hero)
    {
        /// <summary>The worn dragon gear's sum (<see cref="DragonModRb.CalcHeroDragon"/>).</summary>
        public BasePro dragonPro
        {
            get => hero.Part(Part);
            set => hero.SetPart(Part, value);
        }
    }
}
