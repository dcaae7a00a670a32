using Timer = Yunlan.Game.Core.Timer;

namespace Yunlan.Game.Hero;

/// <summary>The side a battle unit fights on.</summary>
public enum UnitKind
{
    Hero = 1,
    Enemy = 2,
    /// <summary>Another player's hero (the record of an arena opponent).</summary>
    Opponent = 3,
    /// <summary>The stand-in attacker of a companion's strike.</summary>
    Ally = 5,
}

/// <summary>
/// One battle unit. Its view steps it once a frame (<see cref="MoveOn"/>, then <see cref="Ai"/>) with the frame's
/// time step: it walks towards the nearest enemy, attacks on its cool-down when one is in range, and its hit
/// lands 400 ms after the decision. Times inside the unit are seconds of frame time.
/// </summary>
public class MonoVo : BasePro
{
    /// <summary>The target-search interval and the walk-stop margin, in seconds.</summary>
    public const float AI_TIME = 0.1f;
    /// <summary>Milliseconds from an attack decision to its hit (also from a companion's start to its strike).</summary>
    public const int HIT_DELAY = 400;

    /// <summary>1 the hero, 3 the enemy of an encounter, 2 a called-in boss; 0 for a companion strike's attacker.</summary>
    public int id;
    /// <summary>Side: the hero, an enemy or a companion strike's attacker. Units of one kind never target each other.</summary>
    public UnitKind kind;
    public MONSTER_TYPE type;
    public int icon;
    public float isScale = 1f;
    public string name = "";
    public int lv;
    /// <summary>Walking speed in scene units per second.</summary>
    public float sp;
    public long hp;
    /// <summary>HP already lost before the fight; a revive then gives mhp − cut_hp.</summary>
    public long cut_hp;
    /// <summary>Attack range in scene units.</summary>
    public float adis = 140f;
    public float x, y;
    /// <summary>Velocity of the current walk.</summary>
    public float spx, spy;
    /// <summary>Seconds of walking left.</summary>
    public float mts;
    public MTYPE state;
    /// <summary>Seconds gathered towards the next target search.</summary>
    public float ai_ts;
    /// <summary>Seconds left before the unit may decide to attack again.</summary>
    public float atk_cd;
    /// <summary>Attack interval in seconds.</summary>
    public float ATK_TIME = 1.0f;
    public MonoVo? target;
    /// <summary>Times the unit came back from 0 HP in this fight.</summary>
    public int relive;
    /// <summary>Paralysis seconds left.</summary>
    public float mbts;
    public List<SkillVo> skillList = new();
    public List<SkillBuffVo> skillBuffList = new();
    /// <summary>The pending hit of the current attack.</summary>
    public Timer? delayTimer;
    /// <summary>The pending companion strikes.</summary>
    public Timer? delayPetTimer;
    /// <summary>Places (from 1) of the companions that strike after the current hero hit.</summary>
    public List<int> atkPetPos = new();

    /// <summary>Every hit result that reaches the unit (also heals and counter-damage).</summary>
    public EventType<DemageVo>? mEvent_hit;
    public EventType? mEvent_die;
    public EventType? mEvent_relive;
    /// <summary>The unit's state changed or was set again.</summary>
    public EventType? mEvent_act_change;
    public EventType? mEvent_data_change;
    /// <summary>The companion in that place starts a strike.</summary>
    public EventType<int>? mEvent_pet_atk;

    // ---- the frame step ----

    /// <summary>Advances a walk; true while the unit walks.</summary>
    public bool MoveOn(float ts)
    {
        if (state != MTYPE.move_left && state != MTYPE.move_right) return false;
        x += spx * ts;
        y += spy * ts;
        mts -= ts;
        if (mts < AI_TIME)
        {
            state = MTYPE.stand;
            mEvent_act_change?.Invoke();
        }
        return true;
    }

    /// <summary>Paralysis, cool-down, the attack decision, then (every 0.1 s) the target search and walking orders.</summary>
    public void Ai(float ts)
    {
        if (mbts > 0) mbts -= ts;
        if (mbts > 0 || hp <= 0) return;

        atk_cd -= ts;
        if (atk_cd > 0) return;

        if (target is not null && target.hp > 0 && Dist(this, target.x, target.y) <= adis)
        {
            state = MTYPE.atk;
            mEvent_act_change?.Invoke();
            TimerModel.ClearDelay(delayTimer);
            delayTimer = TimerModel.Delay(HIT_DELAY);
            delayTimer.Event_Time += DelayHeroAttack;
            atk_cd = ATK_TIME;
            return;
        }

        ai_ts += ts;
        if (ai_ts < AI_TIME) return;
        ai_ts = 0;

        var mgr = MonoMgr.Ist;
        var near = mgr.EnemyInRange(this);
        if (near is not null)
        {
            target = near;
            return;
        }
        var next = mgr.EnemyNext(this);
        if (next is not null)
        {
            MoveTo(next.x, next.y);
            return;
        }
        state = MTYPE.stand;
        mEvent_act_change?.Invoke();
    }

    /// <summary>Starts a walk to (<paramref name="tx"/>, <paramref name="ty"/>).</summary>
    public bool MoveTo(float tx, float ty)
    {
        float dx = tx - x, dy = ty - y;
        float t = MathF.Sqrt(dx * dx + dy * dy) / sp;
        mts = t;
        spx = dx / t;
        spy = dy / t;
        state = spx < 0 ? MTYPE.move_left : MTYPE.move_right;
        mEvent_act_change?.Invoke();
        return true;
    }

    // ---- hits, death and revive ----

    /// <summary>The hit of an attack, 400 ms after the decision; a hero hit that leaves its target alive may bring companion strikes.</summary>
    public void DelayHeroAttack()
    {
        delayTimer = null;
        var t = target;
        if (t is null) return;
        BattleModRb.Ist.Attak(this, t);
        if (kind == UnitKind.Hero && t.hp > 0) AllyStrikes();
    }

    /// <summary>Each companion place may strike after a hero hit (<see cref="Allies.Striker"/>); the strikes land 400 ms later.</summary>
    private void AllyStrikes()
    {
        atkPetPos.Clear();
        var striker = Allies.Striker;
        for (int slot = 1; slot <= striker.Places; slot++)
        {
            if (!striker.Strikes(slot)) continue;
            mEvent_pet_atk?.Invoke(slot);
            if (atkPetPos.Count == 0)
            {
                TimerModel.ClearDelay(delayPetTimer);
                delayPetTimer = TimerModel.Delay(HIT_DELAY);
                delayPetTimer.Event_Time += DelayPetAttack;
            }
            atkPetPos.Add(slot);
        }
    }

    /// <summary>The companions' strikes: each strikes the hero's target through its stand-in attacker.</summary>
    public void DelayPetAttack()
    {
        delayPetTimer = null;
        var striker = Allies.Striker;
        for (int i = 0; i < atkPetPos.Count; i++)
        {
            var a = striker.Attacker(atkPetPos[i], this);
            if (a is not null && target is not null) BattleModRb.Ist.Attak(a, target);
        }
    }

    /// <summary>Delivers a hit result; a positive hit that leaves no HP kills the unit.</summary>
    public void BeHit(DemageVo dVo)
    {
        mEvent_hit?.Invoke(dVo);
        if (hp > 0 || dVo.demage <= 0) return;
        Die();
    }

    /// <summary>Kills the unit at once, without a hit.</summary>
    public void ClearData()
    {
        hp = 0;
        Die();
    }

    private void Die()
    {
        hp = 0;
        skillList = new List<SkillVo>();
        skillBuffList = new List<SkillBuffVo>();
        mEvent_die?.Invoke();
        MonoMgr.Ist.KillMon(this);
        TimerModel.ClearDelay(delayTimer);
        delayTimer = null;
    }

    /// <summary>Back to full HP, less the HP lost before the fight.</summary>
    public void ReAlive()
    {
        hp = mhp;
        if (cut_hp > 0) hp = mhp - cut_hp;
        mEvent_relive?.Invoke();
        TimerModel.ClearDelay(delayTimer);
        delayTimer = null;
    }

    // ---- skills and effects ----

    public SkillVo? GetSkillVo(int type)
    {
        foreach (var s in skillList) if (s.type == type) return s;
        return null;
    }

    public SkillBuffVo? GetSkillBuffVo(int type)
    {
        foreach (var b in skillBuffList) if (b.skillType == type) return b;
        return null;
    }

    /// <summary>Applies or renews the effect of the skill's type.</summary>
    public void AddBuffSkillVo(SkillVo sVo, long cd, long dur)
    {
        var b = GetSkillBuffVo(sVo.type);
        if (b is null)
        {
            b = new SkillBuffVo { skillType = sVo.type };
            skillBuffList.Add(b);
        }
        b.skillLv = sVo.level;
        b.cdTime = cd;
        b.durationTime = dur;
    }

    /// <summary>The skill of a carried effect that is permanent or still running, at the level it was applied with; else null.</summary>
    public SkillVo? GetBuffListSkillVo(int type)
    {
        var b = GetSkillBuffVo(type);
        if (b is null) return null;
        if (b.durationTime == 0 || TimerModel.NowTime() < b.durationTime) return new SkillVo(type, b.skillLv);
        return null;
    }

    // ---- small helpers ----

    public void SetState(int s)
    {
        state = (MTYPE)s;
        mEvent_act_change?.Invoke();
    }

    public void UpData() => mEvent_data_change?.Invoke();

    public bool IsAlive() => hp > 0;

    public float CountDist(float tx, float ty) => Dist(this, tx, ty);

    internal static float Dist(MonoVo a, float tx, float ty)
    {
        float dx = tx - a.x, dy = ty - a.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
