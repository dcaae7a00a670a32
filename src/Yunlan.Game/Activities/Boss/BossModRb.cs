using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The field bosses: a roster of one boss per table row, rebuilt each game day. A boss is offered from its level,
/// may be beaten <see cref="BaseRb_boss.maxnum"/> times a day and comes back <see cref="BaseRb_boss.cd"/>
/// seconds after each win; a hero 30 levels above a boss sweeps it without a fight.
/// </summary>
public class BossModRb : Singleton<BossModRb>
{
    /// <summary>Levels above a boss from which it is swept.</summary>
    public const int SCAN_LV = 30;
    /// <summary>Display scale of a field boss.</summary>
    public const float SCALE = 1.5f;
    /// <summary>From this boss level an equipment drop may be red.</summary>
    public const int RED_LV = 30;

    /// <summary>The roster or a boss changed.</summary>
    public static EventType? mEvent_updateList;

    static BossModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_updateList = null; }

    /// <summary>Today's roster in table order.</summary>
    public List<BossVo> list = new();
    /// <summary>Time of the next daily rebuild; 0 for a new game.</summary>
    public long ts;
    /// <summary>The boss of the fight in progress, or null.</summary>
    public BossVo? currentVo;

    public static BaseRb_boss? GetRbDg(int id, bool default_data)
    {
        if (cfdata.BossDic.TryGetValue(id, out var r)) return r;
        return default_data ? new BaseRb_boss { id = id } : null;
    }

    /// <summary>At login: the roster tick on the shared one-second timer.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>Replaces the roster.</summary>
    public void SetData_Boss(List<BossVo> data)
    {
        list = data;
        mEvent_updateList?.Invoke();
    }

    /// <summary>Each second: a new day rebuilds the roster; otherwise bosses whose time has come become ready.</summary>
    public void OnTimer()
    {
        long now = TimerModel.NowTime();
        if (ts < now)
        {
            var roster = new List<BossVo>();
            foreach (var id in cfdata.BossDic.Keys) roster.Add(new BossVo(id));
            list = roster;
            mEvent_updateList?.Invoke();
            ts = TimerModel.Today() + 86400;
            return;
        }
        bool changed = false;
        int lv = HeroModRb.HeroLv;
        foreach (var vo in list)
        {
            if (lv < vo.basic.lv || vo.basic.lv <= 0 || vo.state == 1 || vo.num >= vo.basic.maxnum) continue;
            if (now < vo.cd) continue;
            vo.state = 1;
            changed = true;
        }
        if (changed) mEvent_updateList?.Invoke();
    }

    /// <summary>Starts the fight against a ready boss; "功能未开启" for a boss without a row.</summary>
    public bool IntoBoss(BossVo? vo)
    {
        if (vo is null || vo.basic.lv <= 0) return ChallengeFight.Refuse("功能未开启");
        var b = vo.basic;
        var mon = ChallengeFight.Enemy(MONSTER_TYPE.boss, b.pow, b.icon, SCALE, b.name ?? "");
        currentVo = vo;
        ChallengeFight.Enter(mon, Drop, BattleWin);
        return true;
    }

    /// <summary>Another special fight took this one's place.</summary>
    private void Drop() => currentVo = null;

    /// <summary>The sweep: the win without a fight. A boss fight running meanwhile keeps its own hand-back.</summary>
    public bool ScanBoss(BossVo? vo)
    {
        if (vo is null || !vo.IsScan()) return false;
        Win(vo);
        return true;
    }

    /// <summary>The win hand-back of a field-boss fight.</summary>
    public void BattleWin()
    {
        var vo = currentVo;
        if (vo is null) return;
        currentVo = null;
        ChallengeFight.Done(Drop);
        Win(vo);
    }

    private void Win(BossVo vo)
    {
        vo.state = 2;
        vo.num++;
        vo.cd = vo.num < vo.basic.maxnum ? TimerModel.NowTime() + vo.basic.cd : ts;
        ChallengeFight.Pay(GetReward_Boss(vo.basic));
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.boss, 1);
        mEvent_updateList?.Invoke();
    }

    /// <summary>
    /// A win's reward: the experience, the gold, each drop that its roll hits, and the equipment items (the first
    /// always orange or red; none red below boss level 30).
    /// </summary>
    public static List<MixVo> GetReward_Boss(BaseRb_boss b)
    {
        var r = new List<MixVo>
        {
            new() { gvo = new GoodsVo(G_TYPE_ID.EXP_ID, b.exp) },
            new() { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, b.gold) },
        };
        if (b.drop is not null)
        {
            foreach (var d in b.drop)
            {
                if (d is null || d.Length < 4) continue;
                if (Device.Random.Range(0, 10000) >= d[0]) continue;
                int n = Device.Random.Range(d[2], d[3] + 1);
                r.Add(new MixVo { gvo = new GoodsVo(d[1], n) });
            }
        }
        for (int i = 0; i < b.org; i++)
        {
            int c = Device.Random.Range(2, 6);
            if (i == 0 && c <= 3) c = 4;
            if (c == 5 && b.lv < RED_LV) c = 4;
            r.Add(new MixVo { evo = MonDrop.RandEquip(b.lv, c) });
        }
        return r;
    }
}
