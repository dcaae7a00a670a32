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
    /// <summary>
    /// A gain of experience raised a hero to this level: raised once per gain, after the totals were recomputed and
    /// <see cref="mEvent_LevelUp"/> went out.
    /// </summary>
    public static EventType<int>? mEvent_LevelReached;
    /// <summary>The figure changed.</summary>
    public static EventType? mEvent_ChangeFigure;

    public HeroVo data = new(1);

    static HeroModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null;
        mEvent_LevelUp = null;
        mEvent_AddExp = null;
        mEvent_LevelReached = null;
        mEvent_ChangeFigure = null;
    }

    /// <summary>Each source of the totals (<see cref="StatSources"/>) refreshes its part and the totals when it changes.</summary>
    public HeroModRb()
    {
        foreach (var source in StatSources.All) source.Watch(() => SourceChange(source));
    }

    /// <summary>The hero level: every feature's unlock gate reads it.</summary>
    public static int HeroLv => Ist.data.level;

    /// <summary>At game start: fills the sums that other features compute, then recomputes.</summary>
    public void Init()
    {
        foreach (var source in StatSources.All)
            if (source.AtStart) source.Compute?.Invoke(data);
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

    public static void Event_LevelReached(int level) => mEvent_LevelReached?.Invoke(level);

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

    private void SourceChange(StatSource source)
    {
        source.Compute?.Invoke(data);
        Update_Hero();
    }
}
