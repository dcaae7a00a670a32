using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>
/// The arena: the player's rank, the day's challenges, the rank reward every three days and the duel's state.
/// Rank, count, limit and the match come from the game server (<see cref="NetInit"/> says its data arrived); this
/// model only keeps them in memory.
/// </summary>
public sealed class ArenaModRb : Singleton<ArenaModRb>
{
    /// <summary>The highest rank of the table; above it every rank is a star of the top tier.</summary>
    public const int MAX_LV = 115;
    /// <summary>Seconds between two rank rewards.</summary>
    public const int REWRAD_TS = 259200;

    public const string NO_SERVER = "未连接服务器";
    public const string FULL = "今日挑战次数已满";

    /// <summary>Current rank id, 0 for none.</summary>
    public int pkLevel;
    /// <summary>Challenges used today and allowed a day.</summary>
    public int pkNum, MaxNum;
    /// <summary>The server's arena data has arrived.</summary>
    public bool NetInit;
    /// <summary>Day stamp of the last arena data request.</summary>
    public long NetTs;
    /// <summary>The opponent awaited and the opponent of the duel.</summary>
    public string player_name = "";
    public OtherPlayerVo? pvo;
    /// <summary>0 idle, 1 matching, 2 duel started.</summary>
    public int pk_state;
    /// <summary>From when the rank reward can be claimed (Unix seconds).</summary>
    public long ts;

    public static EventType? event_update;
    public static EventType<int>? event_state;
    public static EventType? event_pk_start;

    static ArenaModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        event_update = null;
        event_state = null;
        event_pk_start = null;
    }

    public ArenaModRb() => TimerModel.Timer(1000).Event_Time += OnTimer;

    /// <summary>The rank row of an id; past the table the top tier's stars, below 0 a blank rank.</summary>
    public static BaseRb_arena GetBasic(int id)
    {
        if (cfdata.arenaDic.TryGetValue(id, out var row)) return row;
        if (id < 0) return new BaseRb_arena { id = 0, name = "", lv = 0, gem = 0 };
        return new BaseRb_arena
        {
            id = id, lv = 7, gem = 10000,
            name = string.Format(CultureInfo.InvariantCulture, "至尊{0}星", id - MAX_LV),
        };
    }

    /// <summary>A rank's name in its tier's colour.</summary>
    public static string ColorName(BaseRb_arena row) => "<color='" + ColorUtil.PkLvColor(row.lv) + "'>" + row.name + "</color>";

    /// <summary>Asks the server for the arena data once it is missing.</summary>
    public void ArenaInfo()
    {
        if (NetInit) return;
        NetTs = TimerModel.Today();
        Server.Ist.PkScore();
    }

    /// <summary>The challenge button: without the server's data, or with the day's challenges used, it says why.</summary>
    public void ArenaPk()
    {
        if (!NetInit)
        {
            MessageModel.Show(NO_SERVER);
            return;
        }
        if (pkNum >= MaxNum)
        {
            MessageModel.Show(FULL);
            return;
        }
        if (pk_state != 0) return;
        ChangeState(1);
        Server.Ist.UpHero();
        Server.Ist.Pk();
    }

    /// <summary>The server assigned an opponent: a name is downloaded, none means a mirror of the player's own hero.</summary>
    public void Vs(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            player_name = "英雄";
            var m = MirrorData();
            m.nickname = player_name;
            Pk(m);
            return;
        }
        player_name = name;
        OtherPlayerModRb.mEvent_update -= PlayerData;
        OtherPlayerModRb.mEvent_update += PlayerData;
        OtherPlayerModRb.Ist.LoadPlayerData(name);
    }

    /// <summary>A downloaded hero: the awaited one starts the duel, any other is ignored.</summary>
    public void PlayerData(OtherPlayerVo data)
    {
        if (data.nickname != player_name) return;
        OtherPlayerModRb.mEvent_update -= PlayerData;
        Pk(data);
    }

    public void Pk(OtherPlayerVo data)
    {
        if (data.nickname != player_name) return;
        pvo = data;
        event_update?.Invoke();
        ChangeState(2);
        event_pk_start?.Invoke();
    }

    /// <summary>Leaving the duel: the result goes to the server and one arena task step is counted.</summary>
    public void ExitMap()
    {
        if (pk_state <= 0) return;
        Server.Ist.PkResult(2);
        ChangeState(0);
        TaskModRb.Ist.TaskCond(TASK_COND_TYPE.arena, 1);
    }

    /// <summary>The duel's end is the server's to judge.</summary>
    public void BattleEnd(int res) { }

    /// <summary>Seconds until the rank reward can be claimed.</summary>
    public long RewardTime() => ts - TimerModel.NowTime();

    /// <summary>The rank reward: the rank's gems, then the next one three days later (00:00 UTC+8).</summary>
    public void GetReward()
    {
        if (pkLevel <= 0 || RewardTime() > 0) return;
        var row = GetBasic(pkLevel);
        GoodsModRb.Ist.AddGem(row.gem);
        MessageModel.Show(string.Format(CultureInfo.InvariantCulture, "获得{0}钻石", row.gem));
        ts = TimerModel.Today() + REWRAD_TS;
        event_update?.Invoke();
    }

    /// <summary>The arena data is asked for again each new day once it came.</summary>
    public void OnTimer()
    {
        if (!NetInit || NetTs >= TimerModel.Today()) return;
        NetTs = TimerModel.Today();
        Server.Ist.PkScore();
    }

    public void ChangeState(int state)
    {
        if (state == pk_state) return;
        pk_state = state;
        event_state?.Invoke(state);
    }

    /// <summary>
    /// A mirror of the player's hero: a level-1 hero carrying the player's totals on top of its own and copies of
    /// the equipped skills, its attack, defence and life each cut to 75 to 89 %.
    /// </summary>
    public static OtherPlayerVo MirrorData()
    {
        var me = HeroModRb.Ist.data;
        var vo = new OtherPlayerVo { hero = new HeroVo(1) };
        var h = vo.hero;
        h.AddValue(me);
        foreach (var s in SkillModRb.Ist.GetSkillListByPos(SKILL_POS.use))
        {
            var copy = new SkillVo(s.type, s.level) { pos = s.pos };
            h.skillList.Add(copy);
            vo.skill.Add(copy);
        }
        h.atk = h.atk * Device.Random.Range(75, 90) / 100;
        h.def = h.def * Device.Random.Range(75, 90) / 100;
        h.mhp = h.mhp * Device.Random.Range(75, 90) / 100;
        return vo;
    }
}
