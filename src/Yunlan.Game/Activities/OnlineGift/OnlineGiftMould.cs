using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>One online-time gift of the day: 0 waiting, 1 claimable, 2 claimed.</summary>
public class OnlineGiftVo
{
    public int id;
    public int state;
    public Base_onlineGift basic;

    public OnlineGiftVo(int id, int state)
    {
        this.id = id;
        this.state = state;
        basic = OnlineGiftMould.GetBxDg(id, true)!;
    }
}

/// <summary>
/// The online-time gifts: every game day the gifts of "onlineGift.json" become claimable one by one as the
/// seconds the game has run that day (ticks, not wall-clock time) reach each gift's threshold.
/// </summary>
public class OnlineGiftMould : Singleton<OnlineGiftMould>
{
    /// <summary>Day stamp of the current list.</summary>
    public long ts;
    /// <summary>Seconds counted today.</summary>
    public int ontime;
    public List<OnlineGiftVo> list = new();

    /// <summary>Raised after a reset, when gifts become claimable and after a claim.</summary>
    public static EventType? kztEvent_update;

    static OnlineGiftMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { kztEvent_update = null; }

    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= On_Timer;
        t.Event_Time += On_Timer;
    }

    /// <summary>Today's list afresh: every gift waiting, the count at 0.</summary>
    public void ResetData()
    {
        ts = TimerModel.Today();
        ontime = 0;
        var l = new List<OnlineGiftVo>();
        foreach (var row in cfdata.onlineGiftDic.Values) l.Add(new OnlineGiftVo(row.id, 0));
        SetData(l);
    }

    public void On_Timer()
    {
        if (ts < TimerModel.Today())
        {
            ResetData();
            kztEvent_update?.Invoke();
        }
        ontime += 1;
        CheckGiftTime();
    }

    public void CheckGiftTime()
    {
        bool changed = false;
        foreach (var vo in list)
        {
            if (vo.state != 0 || ontime < vo.basic.time) continue;
            vo.state = 1;
            changed = true;
        }
        if (changed) kztEvent_update?.Invoke();
    }

    public void RewardGift(OnlineGiftVo? vo)
    {
        if (vo is null || !list.Contains(vo) || vo.state != 1) return;
        vo.state = 2;
        if (vo.basic.gem > 0) GoodsModRb.Ist.AddGem(vo.basic.gem);
        else GoodsModRb.Ist.Add_Data(vo.basic.gid, vo.basic.gnum);
        MessageModel.Show("领取成功");
        kztEvent_update?.Invoke();
    }

    public void SetData(List<OnlineGiftVo> l)
    {
        list = l;
        kztEvent_update?.Invoke();
    }

    /// <summary>The row of a gift; a blank row when missing and <paramref name="default_data"/>, else null.</summary>
    public static Base_onlineGift? GetBxDg(int id, bool default_data)
    {
        if (cfdata.onlineGiftDic.TryGetValue(id, out var r)) return r;
        return default_data ? new Base_onlineGift() : null;
    }
}
