using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The fighting pets' strikes in battle: the pet of a fight slot strikes after a hero hit by its skill's chance,
/// through an attacker made of its attack, its skill and the hero's attributes.
/// </summary>
public sealed class PetStriker : IStriker
{
    public int Places => 3;

    public bool Strikes(int place)
    {
        var pet = PetMould.Ist.GetPetByFid(place);
        return pet is not null && Device.Random.Range(0, 100) < pet.skill.rand;
    }

    public MonoVo? Attacker(int place, MonoVo hero)
    {
        var pet = PetMould.Ist.GetPetByFid(place);
        if (pet is null) return null;
        var sk = pet.skill;
        var a = new MonoVo { kind = UnitKind.Ally, hp = 0 };
        a.crit = sk.crit_per >= 1 ? (long)(((float)sk.crit_per / 100f + 1f) * (float)hero.crit) : hero.crit;
        a.hit = sk.hit_per >= 1 ? (long)(((float)sk.hit_per / 100f + 1f) * (float)hero.hit) : hero.hit;
        long patk = (pet.atk * sk.hurt + sk.hero_atk * hero.atk) / 100;
        if (sk.def_rm >= 1) patk += (long)((float)(patk * sk.def_rm) / 100f);
        a.atk = patk;
        return a;
    }
}
