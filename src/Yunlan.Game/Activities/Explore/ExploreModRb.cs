using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// Exploration: a timed expedition paid with gold, at most five a game day, without a fight. The row of the hero
/// level at the start sets its cost, time and reward; once the time has run out the player collects the experience
/// and rolled goods of that row, whenever he comes back.
/// </summary>
public class ExploreModRb : Singleton<ExploreModRb>
{
    /// <summary>Expeditions a game day.</summary>
    public const int TIMES = 5;
    public const int IDLE = 0, EXPLORING = 1, FINISHED = 2;

    /// <summary>Count, state or day changed.</summary>
    public static EventType? mEvent_update;

    static ExploreModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_update = null; }

    /// <summary>0 idle, 1 exploring, 2 finished and waiting for collection.</summary>
    public int state;
    /// <summary>Expeditions started this game day.</summary>
    public int num;
    /// <summary>Game-day stamp of the last daily reset.</summary>
    public long current_time;
    /// <summary>End of the running expedition.</summary>
    public long ts;
    /// <summary>The row of the running or last expedition.</summary>
    public BaseRb_explore? data;

    /// <summary>At login: the tick on the shared one-second timer; the hero level's row when none is held.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
        data ??= GetLvBasic(HeroModRb.HeroLv, true);
    }

    public static BaseRb_explore? GetLvBasic(int level, bool default_data)
    {
        foreach (var r in cfdata.exploreDic.Values)
            if (r.minlv <= level && level <= r.maxlv) return r;
        return default_data ? new BaseRb_explore() : null;
    }

    public static BaseRb_explore? GetRbDg(int id, bool default_data)
    {
        if (cfdata.exploreDic.TryGetValue(id, out var r)) return r;
        return default_data ? new BaseRb_explore { id = id } : null;
    }

    /// <summary>Each second: a new game day gives five expeditions again; a running one whose time has come finishes.</summary>
    public void OnTimer()
    {
        long today = TimerModel.Today();
        if (current_time < today)
        {
            current_time = today;
            num = 0;
            mEvent_update?.Invoke();
        }
        if (state == EXPLORING && TimerModel.NowTime() >= ts)
        {
            state = FINISHED;
            mEvent_update?.Invoke();
        }
    }

    /// <summary>Starts an expedition of the hero level's row; each refusal is a toast and changes nothing.</summary>
    public bool StartExplore()
    {
        if (num >= TIMES) return Refuse("今日探索次数已用完，请明天再来！");
        var row = GetLvBasic(HeroModRb.HeroLv, false);
        if (row is null) return Refuse("无法进行探索！");
        if (!GoodsModRb.Ist.CostGold(row.cost)) return Refuse("金币不足，无法进行探索！");
        data = row;
        num++;
        state = EXPLORING;
        ts = TimerModel.NowTime() + row.time;
        mEvent_update?.Invoke();
        return true;
    }

    private static bool Refuse(string msg)
    {
        MessageModel.Show(msg);
        return false;
    }

    /// <summary>Collects a finished expedition: the reward of its row is granted and shown, and the hero is idle again.</summary>
    public bool GetReward()
    {
        if (state != FINISHED) return false;
        ExploreReward();
        state = IDLE;
        mEvent_update?.Invoke();
        return true;
    }

    /// <summary>The experience (always), then each drop of the row its roll hits; granted and shown.</summary>
    public void ExploreReward()
    {
        var row = data ?? new BaseRb_explore();
        var list = new List<MixVo> { new() { gvo = new GoodsVo(G_TYPE_ID.EXP_ID, row.exp) } };
        if (row.drops is not null)
            foreach (var d in row.drops)
            {
                if (d is null || d.Length < 4) continue;
                if (Device.Random.Range(0, 10000) >= d[0]) continue;
                list.Add(new MixVo { gvo = new GoodsVo(d[1], Device.Random.Range(d[2], d[3] + 1)) });
            }
        GoodsModRb.Ist.Add_List(list);
        Reward.Show("获得奖励", list, "", "确定", "");
    }
}
