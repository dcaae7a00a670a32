using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// One source of the hero's totals: the events after which it changed, what it puts into the hero (null for a
/// source edited in place, whose change only needs the totals recomputed) and whether it is filled at game start.
/// </summary>
public sealed record StatSource(Action<EventType> Watch, Action<HeroVo>? Compute = null, bool AtStart = false);

/// <summary>
/// The sources of the hero's totals, one row each (see <see cref="HeroModRb"/>). A new feature whose figures add
/// to the hero adds its row here.
/// </summary>
public static class StatSources
{
    public static readonly StatSource[] All =
    {
        new(h => { EquipModRb.mEvent_updatePart += _ => h(); EquipModRb.mEvent_EquipChange += h; },
            d => d.equipPro = EquipModRb.Ist.CalcHeroEquip(), AtStart: true),
        new(h => DragonModRb.mEvent_DragonChange += h, d => d.dragonPro = DragonModRb.Ist.CalcHeroDragon(), AtStart: true),
        // Relics, the medal and the beasts are edited in place: only the totals need recomputing.
        new(h => DringModRb.mEvent_updateVo += _ => h()),
        new(h => MedalModRb.mEvent_updateVo += _ => h()),
        new(h => AnimalModRb.mEvent_soulAnimalLevelUp += h),
        new(h => AnimalModRb.mEvent_AnimalLevelUp += _ => h()),
        new(h => { SkillModRb.mEvent_updateList += h; SkillModRb.mEvent_updateVo += _ => h(); },
            d => d.skillList = SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use)),
        new(h => ParalyModRb.mEvent_ParalyChange += h, d => d.paralyPro = ParalyModRb.Ist.CalcHeroParaly(), AtStart: true),
        new(h => PetMould.kztEvent_stats += h, d => d.petPro = PetMould.Ist.CalcHeroPet(), AtStart: true),
    };
}
