using Timer = Yunlan.Game.Core.Timer;

namespace Yunlan.Game.Hero;

/// <summary>
/// The battle: turns an encounter into units in <see cref="MonoMgr"/>, computes hits and skill effects, and ends
/// time-limited fights. The units run themselves frame by frame; the battle scene places the enemies.
/// </summary>
public partial class BattleModRb : Singleton<BattleModRb>
{
    public const int HERO_SPEED = 300;
    public const int MON_SPEED = 120;
    public const float MON_ATK_TIME = 1.2f;
    /// <summary>Distance ahead of the hero at which enemies appear (plus up to 299).</summary>
    public const float RELIVE_X = 700f;

    /// <summary>Raised with true each time a fight has been built.</summary>
    public static EventType<bool>? mEvent_battle_start;

    static BattleModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_battle_start = null; }

    public MONSTER_TYPE monType;
    /// <summary>Seconds left of a time-limited fight.</summary>
    public int lim_time;
    /// <summary>The current fight has a running time limit.</summary>
    public bool on_lim;
    /// <summary>The pending start of a player fight.</summary>
    public Timer? monTimer;
    public BATTLE_STATE state = BATTLE_STATE.stop;

    public BattleModRb()
    {
        SkillModRb.mEvent_updateList += UpdateHeroSkill;
        SkillModRb.mEvent_updateVo += UpdateHeroSkillVo;
    }

    // ---- building a fight ----

    /// <summary>The hero against <paramref name="mvo"/>; replaces the running fight at once. A special enemy's kind may arm the hero for it.</summary>
    public void Init_Battle_Pve(MonVo mvo)
    {
        on_lim = false;
        var hero = CreateUnit(HeroModRb.Ist.data);
        FightKinds.Of(mvo.type)?.Arm?.Invoke(hero);
        ClearList(hero);
        MonoMgr.Ist.list.Add(hero);
        monType = mvo.type;
        AddMon(mvo, MonoMgr.MON_ID);
        mEvent_battle_start?.Invoke(true);
    }

    /// <summary>Empties the unit list; the units that leave lose their pending hits, so a replaced fight cannot strike the new one.</summary>
    private static void ClearList(MonoVo? stays)
    {
        var list = MonoMgr.Ist.list;
        foreach (var u in list)
        {
            if (u == stays) continue;
            TimerModel.ClearDelay(u.delayTimer);
            u.delayTimer = null;
        }
        list.Clear();
    }

    /// <summary>The hero's unit, kept across fights and refreshed from the hero's totals.</summary>
    public MonoVo CreateUnit(HeroVo vo)
    {
        var unit = MonoMgr.Ist.GetData(MonoMgr.HERO_ID) ?? new MonoVo { id = MonoMgr.HERO_ID, x = 0, y = 0 };
        unit.sp = HERO_SPEED;
        unit.kind = UnitKind.Hero;
        unit.icon = vo.body;
        unit.lv = vo.level;
        unit.name = cfm.nickname;
        unit.skillList = vo.skillList;
        unit.ResetValue();
        unit.AddValue(vo);
        unit.target = null;
        unit.relive = 0;
        unit.hp = unit.mhp;
        return unit;
    }

    /// <summary>An enemy unit of <paramref name="vo"/>; it has no HP until the scene places it.</summary>
    public void AddMon(MonVo vo, int id)
    {
        var u = new MonoVo
        {
            sp = MON_SPEED,
            id = id,
            kind = UnitKind.Enemy,
            type = vo.type,
            icon = vo.icon,
            name = vo.name,
            isScale = vo.isScale,
            lv = vo.level,
        };
        u.ResetValue();
        u.AddValue(vo);
        u.target = null;
        u.cut_hp = vo.cut_hp;
        if (vo.lim_time > 0)
        {
            lim_time = vo.lim_time;
            on_lim = true;
        }
        else
        {
            on_lim = false;
        }
        u.ATK_TIME = MON_ATK_TIME;
        u.relive = 0;
        MonoMgr.Ist.list.Add(u);
    }

    /// <summary>
    /// Places an enemy 700 to 999 units ahead of the hero and gives it its HP. The battle scene calls this for each
    /// enemy it shows, with <paramref name="bindFigure"/> binding the enemy's figure before the unit comes alive.
    /// </summary>
    public static void PlaceMonster(MonoVo vo, Action? bindFigure = null)
    {
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID);
        vo.x = (hero?.x ?? 0f) + RELIVE_X + Device.Random.Range(0, 300);
        vo.y = 0;
        bindFigure?.Invoke();
        vo.lv = MonModRb.Ist.lv;
        vo.ReAlive();
    }

    /// <summary>The time limit ran out: the special fight is lost with its enemy's HP left and the stage loop resumes.</summary>
    public void BattleEnd(int win)
    {
        var e = MonoMgr.Ist.GetEnemy(UnitKind.Hero);
        if (e is not null) ChallengeFight.Lost(e);
        MonModRb.Ist.AutoBoss();
    }

    /// <summary>Equipped skills changed: the hero unit drops its effects and takes the equipped skills.</summary>
    public void UpdateHeroSkill()
    {
        var hero = MonoMgr.Ist.GetData(MonoMgr.HERO_ID);
        if (hero is null) return;
        hero.skillBuffList = new List<SkillBuffVo>();
        hero.skillList = SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use);
    }

    public void UpdateHeroSkillVo(SkillVo sVo) => UpdateHeroSkill();

    // ---- player fights ----

    /// <summary>A fight against another player's hero (the opponent record is built but does not enter the fight).</summary>
    public void Init_Battle_pvp(string name, HeroVo mvo, int pktype)
    {
        on_lim = false;
        ClearList(null);
        var hero = CreateUnit(HeroModRb.Ist.data);
        MonoMgr.Ist.list.Add(hero);
        CreateUnit(name, mvo);
        mEvent_battle_start?.Invoke(true);
        TimerModel.ClearDelay(monTimer);
        monTimer = TimerModel.Delay(500);
        monTimer.Event_Time += StartAttack;
    }

    /// <summary>The record of another player's hero <paramref name="hero"/>, named <paramref name="name"/>.</summary>
    public BattleUnit CreateUnit(string name, HeroVo hero)
    {
        var u = new BattleUnit { kind = UnitKind.Opponent, name = name, level = hero.level, icon = hero.body };
        u.AddValue(hero);
        u.hp = u.mhp;
        return u;
    }

    public void StartAttack()
    {
        monTimer = null;
        state = BATTLE_STATE.play;
    }
}
