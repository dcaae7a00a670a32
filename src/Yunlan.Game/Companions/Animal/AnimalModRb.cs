using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The spirit beasts' and soul beast's model. The beasts belong to the hero: the list and the soul beast here are
/// the hero's own objects. Level-ups go through here, with their toasts and events.
/// </summary>
public class AnimalModRb : Singleton<AnimalModRb>
{
    /// <summary>The hero skill type that the soul beast raises.</summary>
    public const int SKILL_ID = 8;

    public const string MSG_TOP = "已经最高等级";
    public const string MSG_MATERIAL = "灵兽材料不足！。";
    public const string MSG_SOUL_EXP = "魂兽经验不足！灵兽每次进阶，都能获得兽魂经验。";

    /// <summary>The soul beast rose a level in place.</summary>
    public static EventType? mEvent_soulAnimalLevelUp;
    /// <summary>A spirit beast of the hero rose a level in place.</summary>
    public static EventType<AnimalVo>? mEvent_AnimalLevelUp;
    /// <summary>A spirit beast rose (raised after <see cref="mEvent_AnimalLevelUp"/>).</summary>
    public static EventType? mEvent_AnimalLevelUp2;

    static AnimalModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_soulAnimalLevelUp = null;
        mEvent_AnimalLevelUp = null;
        mEvent_AnimalLevelUp2 = null;
    }

    /// <summary>The hero's spirit beasts (the same list object as the hero's).</summary>
    public List<AnimalVo> animalVoList => HeroModRb.Ist.data.animals;

    /// <summary>The hero's soul beast (the same object as the hero's).</summary>
    public SoulAnimalVo soulAnimalVo => HeroModRb.Ist.data.soul_animal;

    /// <summary>
    /// At login, after the save was read: a saved list that lacks a beast gets it back at level 0 (each type 1 to 9
    /// is kept once), then skill 8 follows the soul level.
    /// </summary>
    public void Init()
    {
        var list = animalVoList;
        for (int t = 1; t <= 9; t++)
        {
            if (list.Exists(a => a.type == t)) continue;
            int at = list.FindIndex(a => a.type > t);
            list.Insert(at < 0 ? list.Count : at, new AnimalVo(t, 0));
        }
        UpDataSkill();
    }

    /// <summary>One level-up attempt of a spirit beast; a refusal says why.</summary>
    public void UpLevelAnimal(AnimalVo? vo)
    {
        if (vo is null) return;
        switch (vo.Check_Up())
        {
            case AnimalVo.UP_OK:
                if (vo.UpLevel())
                {
                    mEvent_AnimalLevelUp?.Invoke(vo);
                    mEvent_AnimalLevelUp2?.Invoke();
                }
                break;
            case AnimalVo.UP_NO_ROW:
            case AnimalVo.UP_TOP:
                MessageModel.Show(MSG_TOP);
                break;
            case AnimalVo.UP_MATERIAL:
                MessageModel.Show(MSG_MATERIAL);
                break;
        }
    }

    /// <summary>One level-up attempt of the soul beast; a refusal says why.</summary>
    public void UpLevelSoulAnimal()
    {
        var soul = soulAnimalVo;
        switch (soul.Check_Up())
        {
            case SoulAnimalVo.UP_OK:
                if (soul.UpLevel())
                {
                    UpDataSkill();
                    mEvent_soulAnimalLevelUp?.Invoke();
                }
                break;
            case SoulAnimalVo.UP_NO_ROW:
            case SoulAnimalVo.UP_TOP:
                MessageModel.Show(MSG_TOP);
                break;
            case SoulAnimalVo.UP_EXP:
                MessageModel.Show(MSG_SOUL_EXP);
                break;
        }
    }

    /// <summary>Raises the hero's skill 8 to the soul level / 10; it is never lowered here.</summary>
    public void UpDataSkill()
    {
        var skill = SkillModRb.Ist.GetSkillVo(SKILL_ID);
        int lv = soulAnimalVo.level / 10;
        if (skill is not null && skill.level < lv) skill.SetData(lv);
    }

    /// <summary>The integer mean level of the beasts above level 0; 0 when none is.</summary>
    public int AvgLv()
    {
        int sum = 0, n = 0;
        foreach (var a in animalVoList)
        {
            if (a.level <= 0) continue;
            sum += a.level;
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    public static BaseRb_Animal? GetAnimal_Basic(int type)
        => cfdata.AnimalDic.TryGetValue(type, out var row) ? row : null;

    public static BaseRb_Animal_Lv? GetAnimal_LvBasic(int id)
        => cfdata.Animal_LvDic.TryGetValue(id, out var row) ? row : null;

    public static BaseRb_Animal_Soul? GetSoulAnimal_Basic(int id)
        => cfdata.Animal_SoulDic.TryGetValue(id, out var row) ? row : null;

    /// <summary>{power, material} of a level row in a grade's columns; {0, 0} without the row or for another grade.</summary>
    public static int[] GetAnimal_LvBasic(int id, AnimalType type)
    {
        var row = GetAnimal_LvBasic(id);
        if (row is null) return new[] { 0, 0 };
        return type switch
        {
            AnimalType.blue => new[] { row.pow1, row.snum1 },
            AnimalType.purple => new[] { row.pow3, row.snum3 },
            AnimalType.orange => new[] { row.pow4, row.snum4 },
            _ => new[] { 0, 0 },
        };
    }
}
