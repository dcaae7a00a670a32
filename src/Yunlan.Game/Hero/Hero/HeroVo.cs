namespace Yunlan.Game.Hero;

/// <summary>
/// The hero. The inherited attributes hold his totals, which every fight and screen reads; the level stats, the
/// equipment sum, the equipped skills and the parts other features own (<see cref="HeroPart"/>, one per row of
/// <see cref="StatSources"/> that names one) are what the totals are summed from.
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
    /// <summary>The equipped skills.</summary>
    public List<SkillVo> skillList = new();
    /// <summary>The values of the other features' parts, each in its part's slot.</summary>
    private readonly object?[] _parts;

    public HeroVo(int lv)
    {
        _parts = StatSources.NewParts();
        level = lv;
        exp = 0;
        LvBasic();
        Calculate();
    }

    /// <summary>This hero's value of a feature's part.</summary>
    public T Part<T>(HeroPart<T> part) where T : class => (T)_parts[SlotOf(part)]!;

    /// <summary>Replaces this hero's value of a feature's part.</summary>
    public void SetPart<T>(HeroPart<T> part, T value) where T : class => _parts[SlotOf(part)] = value;

    private static int SlotOf(HeroPart part)
        => part.Slot >= 0 ? part.Slot : throw new InvalidOperationException("a hero part that no row of StatSources names");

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
        HeroModRb.Event_LevelReached(level);
    }

    /// <summary>
    /// Recomputes the totals: the level stats, the equipment and the parts added before the scaling, in the order
    /// of their rows, the skill bonuses, the percentage scaling of the seven main attributes, then the parts that
    /// the percentages do not scale, and the power.
    /// </summary>
    public void Calculate()
    {
        ResetValue();
        AddValue(basic);
        AddValue(equipPro);
        foreach (var part in StatSources.ScaledParts) part.AddTo(this, _parts[part.Slot]);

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

        foreach (var part in StatSources.UnscaledParts) part.AddTo(this, _parts[part.Slot]);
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
