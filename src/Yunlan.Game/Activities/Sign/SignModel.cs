using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The daily sign-in: a cycle of six days paying 50, 0, 70, 0, 100 and 0 gems; one claim a game day, and the
/// cycle moves on only after a day that was claimed.
/// </summary>
public class SignModel : Singleton<SignModel>
{
    public const int DAYS = 6;

    /// <summary>Position in the cycle, 0 to 5.</summary>
    public static int day;
    /// <summary>0 = today not claimed, 1 = claimed.</summary>
    public static int reward;
    /// <summary>Day stamp of the last rollover.</summary>
    public static long ts;
    /// <summary>Raised after a claim and after a rollover that moved the cycle.</summary>
    public static EventType? mEvent_update;

    static SignModel() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { day = 0; reward = 0; ts = 0; mEvent_update = null; }

    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= On_Timer;
        t.Event_Time += On_Timer;
    }

    /// <summary>The rollover at 00:00 game time.</summary>
    public void On_Timer()
    {
        long today = TimerModel.Today();
        if (ts >= today) return;
        ts = today;
        if (reward > 0)
        {
            day = (day + 1) % DAYS;
            reward = 0;
            mEvent_update?.Invoke();
        }
    }

    /// <summary>Today's claim; false when already claimed.</summary>
    public static bool CheckIn()
    {
        if (reward != 0) return false;
        MessageModel.Show("签到成功!");
        Reward(day);
        reward += 1;
        mEvent_update?.Invoke();
        return true;
    }

    /// <summary>The gems of a cycle day (0 for the days without).</summary>
    public static int Gems(int d) => d switch { 0 => 50, 2 => 70, 4 => 100, _ => 0 };

    public static void Reward(int d)
    {
        int gems = Gems(d);
        if (gems > 0) GoodsModRb.Ist.PutData(new GoodsVo(G_TYPE_ID.GEM_ID, gems));
    }
}
