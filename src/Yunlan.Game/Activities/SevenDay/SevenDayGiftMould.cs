using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The seven-day gift: seven fixed gifts in order, at most one claimed a game day; after the seventh it ends.</summary>
public class SevenDayGiftMould : Singleton<SevenDayGiftMould>
{
    public const int DAYS = 7;

    /// <summary>Index of the current gift, 0 to 6; 7 once all are done.</summary>
    public static int day;
    /// <summary>0 = current gift not claimed, 1 = claimed.</summary>
    public static int reward;
    /// <summary>Day stamp of the last rollover.</summary>
    public static long ts;
    /// <summary>Raised after a claim and after a rollover that moved to the next gift.</summary>
    public static EventType? kztEvent_update;

    /// <summary>The gifts by index (goods id, count).</summary>
    public static readonly (int id, int num)[] Gifts =
    {
        (51, 5), (65, 1), (105, 5), (21, 10), (20, 10), (10, 10), (G_TYPE_ID.DRING_ANY, 10),
    };

    static SevenDayGiftMould() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { day = 0; reward = 0; ts = 0; kztEvent_update = null; }

    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= On_Timer;
        t.Event_Time += On_Timer;
    }

    public void On_Timer()
    {
        long today = TimerModel.Today();
        if (ts >= today) return;
        ts = today;
        if (reward > 0)
        {
            day += 1;
            reward = 0;
            kztEvent_update?.Invoke();
        }
    }

    public static bool CheckIn()
    {
        if (reward != 0) return false;
        MessageModel.Show("领取成功!");
        Reward(day);
        reward += 1;
        kztEvent_update?.Invoke();
        return true;
    }

    public static void Reward(int index)
    {
        if (index > DAYS - 1) return;
        if (ShowReward(index).gvo is { } g) GoodsModRb.Ist.PutData(g);
    }

    /// <summary>The gift of an index as a reward entry (index 0's gift for any index outside 1 to 6).</summary>
    public static MixVo ShowReward(int index)
    {
        var (id, num) = index is >= 1 and <= 6 ? Gifts[index] : Gifts[0];
        return new MixVo(null, new GoodsVo(id, num));
    }
}
