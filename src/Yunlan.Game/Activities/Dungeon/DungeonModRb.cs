using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The lord dungeon: a fight against a "领主" of the hero level's row, paid with charges. At most 12 charges, one
/// more every two hours, the first two when the hero reaches level 30; time away is caught up at the next tick.
/// A win takes a charge and pays experience, gold and rolled goods; a lost fight costs nothing.
/// </summary>
public class DungeonModRb : Singleton<DungeonModRb>
{
    /// <summary>Charge cap.</summary>
    public const int MAX_NUM = 12;
    /// <summary>Seconds per charge.</summary>
    public const int PLAY_CD = 7200;
    /// <summary>Charges granted when the dungeon opens.</summary>
    public const int FIRST_NUM = 2;
    public const int ICON = 501;
    public const string MON_NAME = "领主";
    public const float SCALE = 1.5f;

    /// <summary>Charges held.</summary>
    public static int num;
    /// <summary>Time of the next charge; 0 while the dungeon never started.</summary>
    public static long next_cd;
    /// <summary>The charges changed.</summary>
    public static EventType? mEvent_update;

    static DungeonModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { num = 0; next_cd = 0; mEvent_update = null; }

    /// <summary>A fight was entered and not handed back yet.</summary>
    public bool fighting;

    /// <summary>At login: the charge tick on the shared one-second timer.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>Each second: while full the next charge's time moves on with the clock; else every charge due is added.</summary>
    public void OnTimer()
    {
        long now = TimerModel.NowTime();
        if (num >= MAX_NUM)
        {
            next_cd = now + PLAY_CD;
            return;
        }
        if (next_cd == 0 && num == 0)
        {
            if (HeroModRb.HeroLv < OpenModRb.dungeon_lv) return;
            num = FIRST_NUM;
            next_cd = now + PLAY_CD;
            mEvent_update?.Invoke();
            return;
        }
        bool added = false;
        while (num < MAX_NUM && now >= next_cd)
        {
            num++;
            next_cd += PLAY_CD;
            added = true;
        }
        if (added) mEvent_update?.Invoke();
    }

    /// <summary>The first row serving the level; a blank row (or null) when none does.</summary>
    public static BaseRb_dungeon? GetRbDg(int level, bool default_data)
    {
        foreach (var r in cfdata.dungeonDic.Values)
            if (r.minlv <= level && level <= r.maxlv) return r;
        return default_data ? new BaseRb_dungeon() : null;
    }

    /// <summary>Starts a fight: refused without a charge ("副本尚未刷新") or without a row ("功能未开启"). The charge is taken by the win.</summary>
    public bool IntoDungeon_Rb()
    {
        if (num <= 0) return ChallengeFight.Refuse("副本尚未刷新");
        var row = GetRbDg(HeroModRb.HeroLv, true)!;
        if (row.lv <= 0) return ChallengeFight.Refuse("功能未开启");
        var mon = ChallengeFight.Enemy(MONSTER_TYPE.dungeon, row.pow, ICON, SCALE, MON_NAME);
        fighting = true;
        ChallengeFight.Enter(mon, Drop, BattleWin);
        return true;
    }

    /// <summary>Another special fight took this one's place.</summary>
    private void Drop() => fighting = false;

    /// <summary>The win hand-back: a charge is taken and the reward of the hero level at the win is paid.</summary>
    public void BattleWin()
    {
        if (!fighting) return;
        fighting = false;
        ChallengeFight.Done(Drop);
        if (num > 0) num--;
        GetReward();
        mEvent_update?.Invoke();
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.dungeon, 1);
    }

    /// <summary>Experience and gold (always both), then each drop its roll hits; granted and shown.</summary>
    public static void GetReward()
    {
        var row = GetRbDg(HeroModRb.HeroLv, true)!;
        var list = new List<MixVo>
        {
            new() { gvo = new GoodsVo(G_TYPE_ID.EXP_ID, row.exp) },
            new() { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, row.gold) },
        };
        if (row.drops is not null)
            foreach (var d in row.drops)
            {
                if (d is null || d.Length < 4) continue;
                if (Device.Random.Range(0, 10000) >= d[0]) continue;
                list.Add(new MixVo { gvo = new GoodsVo(d[1], Device.Random.Range(d[2], d[3] + 1)) });
            }
        GoodsModRb.Ist.Add_List(list);
        Reward.Show(ChallengeFight.WIN_TITLE, list, "", ChallengeFight.WIN_BUTTON, "");
    }
}
