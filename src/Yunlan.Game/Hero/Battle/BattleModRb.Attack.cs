namespace Yunlan.Game.Hero;

// One hit: whether it lands, its damage, paralysis and critical, and the hero's skill effects.
// Ratios are per 10000. Products and quotients marked float are single precision; Round is half to even into a
// saturating 32-bit value; (long) casts truncate toward zero.
public partial class BattleModRb
{
    private const float M = 10000f;

    /// <summary>Delivers one hit of <paramref name="atker"/> on <paramref name="defer"/> while both live (a companion strike's attacker has no HP).</summary>
    public void Attak(MonoVo atker, MonoVo defer)
    {
        if (defer.hp <= 0) return;
        if (atker.hp <= 0 && atker.kind != UnitKind.Ally) return;
        defer.BeHit(Attack(atker, defer));
    }

    /// <summary>
    /// Computes one hit of <paramref name="a"/> on <paramref name="d"/>, changing both units' HP and the struck unit's
    /// paralysis. Draws, each only under its condition: hit; weaken; tear; paralysis; critical; counter; comeback.
    /// </summary>
    public DemageVo Attack(MonoVo a, MonoVo d)
    {
        var r = new DemageVo();
        var rnd = Device.Random;

        float r1 = rnd.Range(0f, 1f);
        float hitChance = (float)a.hit / (float)(d.dge * 8 + a.hit) + 0.3f;
        if (!(r1 < hitChance))
        {
            r.demage = 0;
            r.type = NumberType.Miss;
            if (a.kind == UnitKind.Ally) r.pet_atk = 1;
            return r;
        }

        SkillPlay(a, d);

        long heal = SkillBuff4(a);
        if (heal >= 1)
        {
            a.hp = Math.Min(a.hp + heal, a.mhp);
            a.BeHit(new DemageVo { demage = heal, type = NumberType.Green });
        }

        long ea = a.atk - FMath.RoundToInt(SkillBuff3(a) * (float)a.atk);
        long ed = d.def - FMath.RoundToInt(SkillBuff5(d) * (float)d.def);
        long div = ea + 2 * ed;
        long m = div == 0 ? 0 : ea * ea / div;

        int p = a.para - d.repa;
        if (p > 0)
        {
            int r2 = rnd.Range(0, 10000);
            if (r2 < p)
            {
                float o = (float)(a.para_add - d.para_rec) / M;
                float t = (float)a.pts / M * (1f - (float)d.pts_rec / M);
                if (t < 0) t = 0;
                if (o >= 0) m += FMath.RoundToInt(o * (float)m);
                d.mbts = Math.Max(t, d.mbts);
                r.mb = 1;
            }
        }

        float r3 = rnd.Range(0f, 1f);
        if (r3 < (float)a.crit / (float)(d.ten * 5 + a.crit))
        {
            m *= 2;
            r.type = NumberType.Crit;
        }
        else
        {
            r.type = NumberType.Hurt;
        }

        float mult = (float)(a.hurt_add + SkillBuff7(a, d) - d.hurt_rec) / M + 1f;
        long dmg = FMath.RoundToInt(mult * (float)m);
        if (dmg < 1) dmg = 1;
        r.demage = dmg;
        d.hp -= dmg;

        long u = SkillBuff6(d, dmg);
        if (u >= 1 && a.hp > 0)
        {
            a.hp = Math.Max(a.hp - u, 1);
            a.BeHit(new DemageVo { demage = u, type = NumberType.ReAtk });
        }

        if (d.hp <= 0)
        {
            d.hp = 0;
            if (d.relive == 0)
            {
                long v = SkillBuff8(d);
                if (v >= 1)
                {
                    d.hp = v;
                    d.relive += 1;
                    r.demage = v;
                    r.type = NumberType.Green;
                }
            }
        }

        if (a.kind == UnitKind.Ally) r.pet_atk = 1;
        return r;
    }

    /// <summary>The skill effects a landed hit of <paramref name="a"/> triggers: weaken and tear on the target by chance, the passives on itself.</summary>
    public void SkillPlay(MonoVo a, MonoVo d)
    {
        long now = TimerModel.NowTime();
        PutOnTarget(a, d, 3, now);
        Install(a, 4);
        PutOnTarget(a, d, 5, now);
        Install(a, 6);
        Install(a, 7);
        Install(a, 8);
    }

    private static void PutOnTarget(MonoVo a, MonoVo d, int type, long now)
    {
        var s = a.GetSkillVo(type);
        if (s is null) return;
        if (Device.Random.Range(0, 10000) >= s.basic.atk_rand) return;
        var b = d.GetSkillBuffVo(type);
        if (b is not null && !(b.cdTime < now)) return;
        d.AddBuffSkillVo(s, now + s.basic.cd, now + s.basic.time);
    }

    private static void Install(MonoVo a, int type)
    {
        var s = a.GetSkillVo(type);
        if (s is null || a.GetSkillBuffVo(type) is not null) return;
        a.AddBuffSkillVo(s, 0, 0);
    }

    /// <summary>A running effect of types 3 and 5 must also not have ended by the clock.</summary>
    private static SkillVo? Timed(MonoVo u, int type)
    {
        var s = u.GetBuffListSkillVo(type);
        if (s is null) return null;
        var b = u.GetSkillBuffVo(type)!;
        return TimerModel.NowTime() < b.durationTime ? s : null;
    }

    /// <summary>Weaken on <paramref name="a"/>: the share of its attack it loses.</summary>
    public float SkillBuff3(MonoVo a)
    {
        var s = Timed(a, 3);
        return s is null ? 0f : (float)s.basic.atk_dec / M;
    }

    /// <summary>Guard: what <paramref name="a"/> heals after its landed hit.</summary>
    public long SkillBuff4(MonoVo a)
    {
        var s = a.GetBuffListSkillVo(4);
        if (s is null) return 0;
        return (long)((float)(a.mhp * s.basic.hp_per) / M + (float)s.basic.hp_res);
    }

    /// <summary>Tear on <paramref name="d"/>: the share of its defence it loses.</summary>
    public float SkillBuff5(MonoVo d)
    {
        var s = Timed(d, 5);
        return s is null ? 0f : (float)s.basic.def_dec / M;
    }

    /// <summary>Counter of <paramref name="d"/> for a hit of <paramref name="demage"/>; the draw is made on every landed hit.</summary>
    public long SkillBuff6(MonoVo d, long demage)
    {
        int x = Device.Random.Range(0, 10000);
        var s = d.GetBuffListSkillVo(6);
        if (s is null || x >= s.basic.def_rand) return 0;
        long u = FMath.RoundToInt((float)s.basic.rebound / M * (float)demage);
        return u < 1 ? 1 : u;
    }

    /// <summary>Destruction: the extra damage of <paramref name="a"/> against a target below the HP share.</summary>
    public int SkillBuff7(MonoVo a, MonoVo d)
    {
        var s = a.GetBuffListSkillVo(7);
        if (s is null) return 0;
        return (float)d.hp / (float)d.mhp < (float)s.basic.lowhp / M ? s.basic.hurt_add : 0;
    }

    /// <summary>Holy shield: the HP <paramref name="a"/> comes back with from a fatal hit; the draw is made whenever it is asked.</summary>
    public long SkillBuff8(MonoVo a)
    {
        int x = Device.Random.Range(0, 10000);
        var s = a.GetBuffListSkillVo(8);
        if (s is null || x >= s.basic.deadly) return 0;
        return (long)((float)s.basic.hp_per / M * (float)a.mhp);
    }
}
