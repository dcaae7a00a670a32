using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// One source of the hero's totals: the events after which it changed, what it puts into the hero (null for a
/// source edited in place, whose change only needs the totals recomputed), whether it is filled at game start,
/// and the part of the hero it owns, if any (<see cref="HeroPart"/>), which the totals add before the percentage
/// scaling or, with <see cref="AfterScaling"/>, after it.
/// </summary>
public sealed record StatSource(
    Action<EventType> Watch, Action<HeroVo>? Compute = null, bool AtStart = false, HeroPart? Part = null, bool AfterScaling = false);

/// <summary>
/// The sources of the hero's totals, one row each (see <see cref="HeroModRb"/>). A new feature whose figures add
/// to the hero adds its row here. The parts are added to the totals in the order of their rows, after the level
/// stats and the equipment; the rows filled at game start are filled in their order.
/// </summary>
public static class StatSources
{
    public static readonly StatSource[] All =
    {
        new(h => { EquipModRb.mEvent_updatePart += _ => h(); EquipModRb.mEvent_EquipChange += h; },
            d => d.equipPro = EquipModRb.Ist.CalcHeroEquip(), AtStart: true),
        new(h => DragonModRb.mEvent_DragonChange += h, d => d.dragonPro = DragonModRb.Ist.CalcHeroDragon(), AtStart: true,
            Part: DragonHero.Part),
        new(h => ParalyModRb.mEvent_ParalyChange += h, d => d.paralyPro = ParalyModRb.Ist.CalcHeroParaly(), AtStart: true,
            Part: ParalyHero.Part),
        // Relics, the medal and the beasts are edited in place: only the totals need recomputing.
        new(h => DringModRb.mEvent_updateVo += _ => h(), Part: DringHero.Part),
        new(h => MedalModRb.mEvent_updateVo += _ => h(), Part: MedalHero.Part),
        new(h => { AnimalModRb.mEvent_soulAnimalLevelUp += h; AnimalModRb.mEvent_AnimalLevelUp += _ => h(); },
            Part: AnimalHero.Part),
        new(h => { SkillModRb.mEvent_updateList += h; SkillModRb.mEvent_updateVo += _ => h(); },
            d => d.skillList = SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use)),
        // The fighting pets' attributes are not scaled by the hero's percentages.
        new(h => PetMould.kztEvent_stats += h, d => d.petPro = PetMould.Ist.CalcHeroPet(), AtStart: true,
            Part: PetHero.Part, AfterScaling: true),
    };

    /// <summary>The parts added before the percentage scaling, in row order.</summary>
    internal static readonly HeroPart[] ScaledParts = PartsOf(after: false);
    /// <summary>The parts added after the percentage scaling, in row order.</summary>
    internal static readonly HeroPart[] UnscaledParts = PartsOf(after: true);
    private static readonly HeroPart[] Parts = NumberParts();

    /// <summary>A new hero's values of the parts, each in its part's slot.</summary>
    internal static object?[] NewParts()
    {
        var values = new object?[Parts.Length];
        foreach (var p in Parts) values[p.Slot] = p.Make();
        return values;
    }

    private static HeroPart[] PartsOf(bool after)
        => All.Where(s => s.Part is not null && s.AfterScaling == after).Select(s => s.Part!).ToArray();

    private static HeroPart[] NumberParts()
    {
        var parts = All.Where(s => s.Part is not null).Select(s => s.Part!).ToArray();
        for (int i = 0; i < parts.Length; i++) parts[i].Slot = i;
        return parts;
    }
}
