using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The ancient bosses: every 3 hours one boss of the hero's level joins a waiting list of at most 5 (3 arrive
/// the first time the feature runs; time away is caught up one boss a tick). A waiting boss can be fought at
/// any time, again after a lost fight; beating it pays experience, gold, the rolled goods and one weighted
/// special prize, and removes it from the list.
/// </summary>
public class ExbossModRb : Singleton<ExbossModRb>
{
    public const int MAX_NUM = 5;
    /// <summary>Seconds between two arrivals.</summary>
    public const int FLASH_TIME = 10800;
    /// <summary>Bosses the very first run brings.</summary>
    public const int FIRST_NUM = 3;
    /// <summary>Display scale of an ancient boss.</summary>
    public const float SCALE = 1.5f;

    /// <summary>The waiting list changed.</summary>
    public static EventType? mEvent_updateList;

    static ExbossModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_updateList = null; }

    /// <summary>Time of the next arrival; 0 when the feature never ran.</summary>
    public long ts;
    /// <summary>The waiting bosses in arrival order.</summary>
    public List<ExbossVo> list = new();
    /// <summary>The boss being fought, or null.</summary>
    public ExbossVo? currentVo;

    public static BaseRb_exboss? GetRbDg(int id, bool default_data)
    {
        if (cfdata.exbossDic.TryGetValue(id, out var r)) return r;
        return default_data ? new BaseRb_exboss { id = id } : null;
    }

    /// <summary>At login: the arrival tick on the shared one-second timer; the very first run brings three bosses.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
        if (ts == 0 && list.Count == 0)
        {
            ts = TimerModel.NowTime() + FLASH_TIME;
            for (int i = 0; i < FIRST_NUM; i++) FlashBoss();
        }
    }

    /// <summary>Each second: one boss when the next arrival is due and the list has room; a full list restarts the wait.</summary>
    public void OnTimer()
    {
        long now = TimerModel.NowTime();
        if (list.Count < MAX_NUM)
        {
            if (ts >= now) return;
            FlashBoss();
            ts += FLASH_TIME;
        }
        else
        {
            ts = now + FLASH_TIME;
        }
    }

    /// <summary>One new boss of the last row serving the hero's level (none when no row does).</summary>
    public void FlashBoss()
    {
        int lv = HeroModRb.HeroLv, id = 0;
        foreach (var r in cfdata.exbossList)
            if (r.minlv <= lv && lv <= r.maxlv) id = r.id;
        if (id <= 0) return;
        list.Add(new ExbossVo(id));
        mEvent_updateList?.Invoke();
    }

    public void SetData_Boss(List<ExbossVo> data)
    {
        list = data;
        mEvent_updateList?.Invoke();
    }

    /// <summary>Starts the fight against a waiting boss; "功能未开启" for a boss without a usable row.</summary>
    public bool IntoBoss(ExbossVo? data)
    {
        if (data is null || data.basic.lv <= 0) return ChallengeFight.Refuse("功能未开启");
        var mon = ChallengeFight.Enemy(MONSTER_TYPE.exboss, data.basic.pow, data.icon, SCALE, data.name);
        currentVo = data;
        ChallengeFight.Enter(mon, Drop, BattleWin);
        return true;
    }

    /// <summary>Another special fight took this one's place.</summary>
    private void Drop() => currentVo = null;

    /// <summary>The win hand-back: pays the boss being fought and removes it from the list.</summary>
    public void BattleWin()
    {
        var vo = currentVo;
        if (vo is null) return;
        GetReward_Boss();
        list.Remove(vo);
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.boss, 1);
        mEvent_updateList?.Invoke();
        currentVo = null;
        ChallengeFight.Done(Drop);
    }

    /// <summary>Builds, grants and shows the reward of the boss being fought.</summary>
    public void GetReward_Boss()
    {
        if (currentVo is null) return;
        ChallengeFight.Pay(Reward(currentVo.basic));
    }

    /// <summary>Experience and gold always, each drop its roll hits, and one weighted special prize.</summary>
    public static List<MixVo> Reward(BaseRb_exboss row)
    {
        var list = new List<MixVo>
        {
            new() { gvo = new GoodsVo(G_TYPE_ID.EXP_ID, row.exp) },
            new() { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, row.gold) },
        };
        if (row.drop is not null)
        {
            foreach (var d in row.drop)
            {
                if (d is null || d.Length < 4) continue;
                if (Device.Random.Range(0, 10000) >= d[0]) continue;
                list.Add(new MixVo { gvo = new GoodsVo(d[1], Device.Random.Range(d[2], d[3] + 1)) });
            }
        }
        var prize = PickOnly(row.only);
        if (prize is not null) list.Add(new MixVo { gvo = new GoodsVo(prize[1], Device.Random.Range(prize[2], prize[3] + 1)) });
        return list;
    }

    /// <summary>
    /// The weighted pick of the special prizes: a draw r in [0, total); the first entry whose weight is at least
    /// the rest of r wins. Null when there is no entry of four numbers.
    /// </summary>
    public static int[]? PickOnly(int[][]? only)
    {
        if (only is null) return null;
        var entries = only.Where(e => e is not null && e.Length >= 4).ToList();
        if (entries.Count == 0) return null;
        int total = entries.Sum(e => e[0]);
        int r = total > 0 ? Device.Random.Range(0, total) : 0;
        foreach (var e in entries)
        {
            if (e[0] >= r) return e;
            r -= e[0];
        }
        return entries[^1];
    }
}
