using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>
/// The hero. The inherited attributes hold his totals, which every fight and screen reads; the parts below are
/// what the totals are summed from.
/// </summary>
public class HeroVo : BasePro
{
    public string name = "";
    /// <summary>Hero level, 1 to <see cref="GD.MAX_LV"/>.</summary>
    public int level;
    /// <summary>Figure: 0 male, 1 female.</summary>
    public int body;
    /// <summary>Experience collected at the current level.</summary>
    public long exp;
    /// <summary>Experience needed to leave the current level.</summary>
    public long exp_lim;
    /// <summary>Combat power of the totals.</summary>
    public long power;

    /// <summary>Level stats.</summary>
    public BasePro basic = new();
    public BasePro equipPro = new();
    public BasePro dragonPro = new();
    public BasePro paralyPro = new();
    public BasePro petPro = new();
    public DringVo dring1 = new(1, 0);
    public DringVo dring2 = new(2, 0);
    public DringVo dring3 = new(3, 0);
    public MedalVo medal = new(0);
    /// <summary>The nine spirit beasts, types 1 to 9 in order.</summary>
    public List<AnimalVo> animals = new(9);
    public SoulAnimalVo soul_animal = new(0);
    /// <summary>The equipped skills.</summary>
    public List<SkillVo> skillList = new();

    public HeroVo(int lv)
    {
        level = lv;
        exp = 0;
        LvBasic();
        InitAnimals();
        Calculate();
    }

    /// <summary>The nine spirit beasts at level 0.</summary>
    public void InitAnimals()
    {
        for (int t = 1; t <= 9; t++) animals.Add(new AnimalVo(t, 0));
    }

    /// <summary>Level stats and the experience needed at the current level.</summary>
    public BasePro LvBasic()
    {
        var row = HeroModRb.LvConfig(level, true)!;
        basic = new BasePro();
        basic.AddValue(PowerUtil.StandardPro(row.pow));
        exp_lim = row.exp;
        return basic;
    }

    /// <summary>Whether reaching this level is sent to the event log: every fifth level from 30, every level from 80.</summary>
    private static bool IsLoggedLevel(int lv) => (lv >= 30 && lv % 5 == 0) || lv >= 80;

    /// <summary>
    /// Adds experience. Surplus stays in <see cref="exp"/> and several levels may come at once; at the top level
    /// experience stops growing once it reaches ten times the last requirement.
    /// </summary>
    public void AddExp(long val)
    {
        if (level >= GD.MAX_LV)
        {
            if (exp < 10 * exp_lim) exp += val;
            HeroModRb.Event_AddExp();
            return;
        }

        exp += val;
        if (exp < exp_lim)
        {
            HeroModRb.Event_AddExp();
            return;
        }

        bool rose = false;
        while (exp >= exp_lim && exp_lim > 0 && level <= GD.MAX_LV - 1)
        {
            exp -= exp_lim;
            level += 1;
            rose = true;
            exp_lim = HeroModRb.LvConfig(level, true)!.exp;
            if (IsLoggedLevel(level)) Alog.Logger(LOG_TYPE.lvup, level, "");
        }

        if (!rose)
        {
            HeroModRb.Event_AddExp();
            return;
        }

        LvBasic();
        HeroModRb.Ist.LevelUp();
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.level, level);
    }

    /// <summary>
    /// Recomputes the totals: the sum of every part, the skill bonuses, the percentage scaling of the seven main
    /// attributes, then the fighting pets (which the percentages do not scale), and the power.
    /// </summary>
    public void Calculate()
    {
        ResetValue();
        AddValue(basic);
        AddValue(equipPro);
        AddValue(dragonPro);
        AddValue(paralyPro);
        AddValue(dring1);
        AddValue(dring2);
        AddValue(dring3);
        AddValue(medal);
        AddValue(soul_animal);
        foreach (var a in animals) AddValue(a);

        foreach (var s in skillList)
        {
            if (s.type == 1) hurt_add += s.basic.hurt_add;
            else if (s.type == 2) hurt_rec += s.basic.hurt_rec;
        }

        atk = Scale(atk, atk_per);
        def = Scale(def, def_per);
        mhp = Scale(mhp, mhp_per);
        hit = Scale(hit, hit_per);
        dge = Scale(dge, dge_per);
        crit = Scale(crit, crit_per);
        ten = Scale(ten, ten_per);

        AddValue(petPro);
        power = PowerUtil.Power(this);
    }

    /// <summary>value × (1 + per / 10000) in single precision, rounded half to even into 32 bits.</summary>
    private static long Scale(long value, long per)
    {
        float f = (float)((float)(per + M) / MF);
        f = (float)(f * (float)value);
        return FMath.RoundToInt(f);
    }
}
