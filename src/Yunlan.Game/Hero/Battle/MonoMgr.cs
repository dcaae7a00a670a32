namespace Yunlan.Game.Hero;

/// <summary>Whether a called-in boss fights.</summary>
public enum BattleState
{
    Normal = 1,
    Boss = 2,
}

/// <summary>The units of the current fight: the hero first, then the enemies in the order they were added (dead enemies leave).</summary>
public class MonoMgr : Singleton<MonoMgr>
{
    public const int HERO_ID = 1;
    public const int BOSS_ID = 2;
    public const int MON_ID = 3;

    public readonly List<MonoVo> list = new();
    /// <summary>Normal, or a called-in boss fights.</summary>
    public BattleState state = BattleState.Normal;

    public MonoVo? GetData(int id)
    {
        foreach (var u in list) if (u.id == id) return u;
        return null;
    }

    /// <summary>The first living unit of another kind.</summary>
    public MonoVo? GetEnemy(UnitKind kind)
    {
        foreach (var u in list) if (u.kind != kind && u.hp > 0) return u;
        return null;
    }

    public List<MonoVo> GetMonList(UnitKind kind)
    {
        var r = new List<MonoVo>();
        foreach (var u in list) if (u.kind == kind) r.Add(u);
        return r;
    }

    /// <summary>The nearest living enemy of <paramref name="data"/> within its range (the first found wins a tie).</summary>
    public MonoVo? EnemyInRange(MonoVo data)
    {
        MonoVo? best = null;
        float bestD = 0;
        foreach (var u in list)
        {
            if (u.kind == data.kind || u.hp <= 0) continue;
            float d = MonoVo.Dist(data, u.x, u.y);
            if (d > data.adis) continue;
            if (best is null || d < bestD) { best = u; bestD = d; }
        }
        return best;
    }

    /// <summary>The nearest living enemy of <paramref name="data"/> at any distance (the first found wins a tie).</summary>
    public MonoVo? EnemyNext(MonoVo data)
    {
        MonoVo? best = null;
        float bestD = 0;
        foreach (var u in list)
        {
            if (u.kind == data.kind || u.hp <= 0) continue;
            float d = MonoVo.Dist(data, u.x, u.y);
            if (best is null || d < bestD) { best = u; bestD = d; }
        }
        return best;
    }

    /// <summary>Every living enemy of <paramref name="data"/> within <paramref name="adis"/>, in list order.</summary>
    public List<MonoVo> RangeEnemy(MonoVo data, float adis)
    {
        var r = new List<MonoVo>();
        foreach (var u in list)
            if (u.kind != data.kind && u.hp > 0 && MonoVo.Dist(data, u.x, u.y) <= adis) r.Add(u);
        return r;
    }

    /// <summary>
    /// A unit died. An enemy leaves the fight and is reported (<see cref="BattleReports.Kills"/>: the kill tasks);
    /// the last one ends the fight as a victory.
    /// The hero's death stops the time limit and opens the revive pop-up; a special fight learns of its loss.
    /// </summary>
    public void KillMon(MonoVo mvo)
    {
        if (mvo.kind != UnitKind.Hero)
        {
            list.Remove(mvo);
            foreach (var report in BattleReports.Kills) report(mvo.id);
            foreach (var u in list) if (u.kind == UnitKind.Enemy) return;
            MonModRb.Ist.Killed(mvo.type);
            return;
        }
        BattleModRb.Ist.on_lim = false;
        Relive.Show("挑战失败", "复活");
        var e = GetEnemy(UnitKind.Hero);
        if (e is not null) ChallengeFight.Lost(e);
    }

    /// <summary>Calls in the boss unit: every enemy dies, the boss unit (id 2) comes back at the hero's start point.</summary>
    public void BossInCome()
    {
        var hero = GetData(HERO_ID);
        if (hero is null || hero.hp <= 0) return;
        foreach (var u in GetMonList(UnitKind.Enemy)) u.ClearData();
        var boss = GetData(BOSS_ID);
        if (boss is not null)
        {
            boss.x = 0;
            boss.y = 0;
            boss.ReAlive();
        }
        state = BattleState.Boss;
    }

    /// <summary>Dismisses the called-in boss.</summary>
    public void Defeated()
    {
        GetData(BOSS_ID)?.ClearData();
        state = BattleState.Normal;
    }
}
