namespace Yunlan.Game.Hero;

/// <summary>The hero's eight skills: the list, the slots the hero level opens, the rows and the texts.</summary>
public class SkillModRb : Singleton<SkillModRb>
{
    /// <summary>Number of skill slots the skill window shows.</summary>
    public const int MAX_NUM = 8;

    /// <summary>The equipped set changed or the list was replaced.</summary>
    public static EventType? mEvent_updateList;
    /// <summary>A skill's level changed.</summary>
    public static EventType<SkillVo>? mEvent_updateVo;

    public List<SkillVo> skillList = new();

    static SkillModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_updateList = null;
        mEvent_updateVo = null;
    }

    /// <summary>A new game (or a save without skills) gets the eight skills unlearned; a loaded list stays.</summary>
    public void Init()
    {
        if (skillList.Count > 0) return;
        for (int t = 1; t <= 8; t++) skillList.Add(new SkillVo(t, 0));
    }

    public void SetData(List<SkillVo> _list)
    {
        skillList = _list;
        mEvent_updateList?.Invoke();
    }

    public SkillVo? GetSkillVo(int type)
    {
        foreach (var s in skillList)
            if (s.type == type) return s;
        return null;
    }

    /// <summary>A new list of the skills at that place, in list order.</summary>
    public List<SkillVo> GetSkillListByPos(SKILL_POS pos)
    {
        var r = new List<SkillVo>();
        foreach (var s in skillList)
            if (s.pos == pos) r.Add(s);
        return r;
    }

    /// <summary>Number of equipped skills.</summary>
    public int PutOnNum
    {
        get
        {
            int n = 0;
            foreach (var s in skillList)
                if (s.pos == SKILL_POS.use) n++;
            return n;
        }
    }

    /// <summary>Equipped slots open at the current hero level.</summary>
    public int CanPutOnNum
    {
        get
        {
            int lv = HeroModRb.HeroLv;
            int open = 1;
            while (open < OpenModRb.skill_slot_lv.Count && lv >= OpenModRb.skill_slot_lv[open]) open++;
            return open;
        }
    }

    /// <summary>1 when every open slot is taken, else 0.</summary>
    public int Check_PutOn() => PutOnNum >= CanPutOnNum ? 1 : 0;

    /// <summary>True when slot <paramref name="index"/> (from 0) is still locked.</summary>
    public bool Check_Empty(int index) => CanPutOnNum < index + 1;

    public void UpdateSkillVo(SkillVo vo) => mEvent_updateVo?.Invoke(vo);

    /// <summary>Integer mean level of the equipped skills; 0 when none is equipped.</summary>
    public int AvgLv()
    {
        int n = 0, sum = 0;
        foreach (var s in skillList)
        {
            if (s.pos != SKILL_POS.use) continue;
            n++;
            sum += s.level;
        }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>The row of a skill type and level; when missing an all-zero row if asked, else null.</summary>
    public static BaseRb_skill? GetRbDg(int ty, int lv, bool default_data)
    {
        if (cfdata.skillDic.TryGetValue((ty, lv), out var row)) return row;
        return default_data ? new BaseRb_skill() : null;
    }

    public string GetSkillName(int type) => type switch
    {
        1 => "斗志",
        2 => "厚甲",
        3 => "弱化",
        4 => "守护",
        5 => "撕裂",
        6 => "反击",
        7 => "毁灭之力",
        8 => "圣盾护佑",
        _ => "",
    };

    /// <summary>What the skill does at its current level.</summary>
    public string GetSkillDes(SkillVo sVo)
    {
        var b = sVo.basic;
        return sVo.type switch
        {
            1 => string.Format("伤害增加{0}%。", Per(b.hurt_add)),
            2 => string.Format("伤害减免{0}%。", Per(b.hurt_rec)),
            3 => string.Format("每次攻击有{0}%概率使得对手攻击降低{1}%，持续{2}秒，触发间隔{3}秒。",
                Per(b.atk_rand), Per(b.atk_dec), b.time, b.cd),
            4 => b.hp_per <= 0
                ? string.Format("每次攻击命中后恢复{0}点生命值", b.hp_res)
                : string.Format("每次攻击命中后恢复{0}点生命值,并额外恢复{1}%最大生命值", b.hp_res, Per(b.hp_per)),
            5 => string.Format("每次攻击有{0}%概率使得对手防御降低{1}%，持续{2}秒，触发间隔{3}秒。",
                Per(b.atk_rand), Per(b.def_dec), b.time, b.cd),
            6 => string.Format("受到攻击有{0}%的概率触发，反弹{1}%伤害。", Per(b.def_rand), Per(b.rebound)),
            7 => string.Format("对于生命值低于{0}%的目标，伤害增加{1}%。", Per(b.lowhp), Per(b.hurt_add)),
            8 => string.Format("受到致命伤害时有{0}%概率免疫本次攻击并且生命值恢复至{1}%(每场战斗最多触发一次)",
                Per(b.deadly), Per(b.hp_per)),
            _ => "",
        };
    }

    /// <summary>A per-10000 value as a percent with at most one decimal: 1250 gives 12.5, 2500 gives 25.</summary>
    private static string Per(int v) => ((float)v / 100f).ToString("0.#", CultureInfo.InvariantCulture);
}
