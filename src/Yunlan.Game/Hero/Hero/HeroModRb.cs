using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The hero model: the one hero, his level for every feature's gate, and the refresh of his totals whenever one
/// of their sources changes. A rise in power goes to the power counter.
/// </summary>
public class HeroModRb : Singleton<HeroModRb>
{
    /// <summary>The totals were recomputed.</summary>
    public static EventType? mEvent_update;
    /// <summary>The level rose.</summary>
    public static EventType? mEvent_LevelUp;
    /// <summary>Experience was added without a level-up.</summary>
    public static EventType? mEvent_AddExp;
    /// <summary>The figure changed.</summary>
    public static EventType? mEvent_ChangeFigure;

    public HeroVo data = new(1);

    static HeroModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null;
        mEvent_LevelUp = null;
        mEvent_AddExp = null;
        mEvent_ChangeFigure = null;
    }

    public HeroModRb()
    {
        EquipModRb.mEvent_updatePart += EquipChange;
        EquipModRb.mEvent_EquipChange += EquipChange;
        DragonModRb.mEvent_DragonChange += DragonChange;
        DringModRb.mEvent_updateVo += DringChange;
        MedalModRb.mEvent_updateVo += MedalChange;
        AnimalModRb.mEvent_soulAnimalLevelUp += SoulAnimalChange;
        AnimalModRb.mEvent_AnimalLevelUp += AnimalChange;
        SkillModRb.mEvent_updateList += SkillChange;
        SkillModRb.mEvent_updateVo += SkillVoChange;
        ParalyModRb.mEvent_ParalyChange += ParalyChange;
        PetMould.kztEvent_petfigure += PetChange;
    }

    /// <summary>The hero level: every feature's unlock gate reads it.</summary>
    public static int HeroLv => Ist.data.level;

    /// <summary>At game start: fills the sums that other features compute, then recomputes.</summary>
    public void Init()
    {
        data.equipPro = EquipModRb.Ist.CalcHeroEquip();
        data.dragonPro = DragonModRb.Ist.CalcHeroDragon();
        data.paralyPro = ParalyModRb.Ist.CalcHeroParaly();
        data.petPro = PetMould.Ist.CalcHeroPet();
        Update_Hero();
    }

    /// <summary>Recomputes the totals; a rise in power is reported to the power counter.</summary>
    public void Update_Hero()
    {
        long old = data.power;
        data.Calculate();
        mEvent_update?.Invoke();
        if (old < data.power) MessageModel.PowerChange(old, data.power);
    }

    public void LevelUp()
    {
        Update_Hero();
        mEvent_LevelUp?.Invoke();
    }

    public static void Event_AddExp() => mEvent_AddExp?.Invoke();

    public void ChangeFigure(int type)
    {
        data.body = type;
        mEvent_ChangeFigure?.Invoke();
    }

    /// <summary>The "exp.json" row of a level; when missing an all-zero row if asked, else null.</summary>
    public static BaseRb_exp? LvConfig(int lv, bool default_data)
    {
        if (cfdata.expDic.TryGetValue(lv, out var row)) return row;
        return default_data ? new BaseRb_exp() : null;
    }

    // ---- sources of the totals ----

    public void EquipChange(EquipPart part) => EquipChange();

    public void EquipChange()
    {
        data.equipPro = EquipModRb.Ist.CalcHeroEquip();
        Update_Hero();
    }

    public void DragonChange()
    {
        data.dragonPro = DragonModRb.Ist.CalcHeroDragon();
        Update_Hero();
    }

    // Relics, the medal and the beasts are edited in place: only the totals need recomputing.
    public void DringChange(DringVo vo) => Update_Hero();

    public void MedalChange(MedalVo vo) => Update_Hero();

    public void SoulAnimalChange() => Update_Hero();

    public void AnimalChange(AnimalVo animalVo) => Update_Hero();

    public void SkillChange()
    {
        data.skillList = SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use);
        Update_Hero();
    }

    public void SkillVoChange(SkillVo sVo)
    {
        data.skillList = SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use);
        Update_Hero();
    }

    public void ParalyChange()
    {
        data.paralyPro = ParalyModRb.Ist.CalcHeroParaly();
        Update_Hero();
    }

    public void PetChange(int id, int pos)
    {
        data.petPro = PetMould.Ist.CalcHeroPet();
        Update_Hero();
    }
}
