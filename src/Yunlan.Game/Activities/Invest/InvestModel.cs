using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The seven-day investment plan: 9,800 gems once, then a fixed return to claim on each of the seven plan days.
/// The plan day counts game days from the purchase; a plan ends once all seven returns are claimed and its
/// eighth day has come, and only then can a new one be bought.
/// </summary>
public class InvestModel : Singleton<InvestModel>
{
    public const int NEED = 9800;
    public const int DAYS = 7;

    /// <summary>Plan day: 1 on the day of purchase, one more at every game-day rollover.</summary>
    public static int day;
    /// <summary>Slot d (1 to 7) is 1 once the return of plan day d was claimed; slot 0 unused.</summary>
    public static int[] reward = new int[8];
    /// <summary>Day stamp of the last rollover.</summary>
    public static long ts;
    /// <summary>A plan is running.</summary>
    public static bool isActive;
    /// <summary>Raised at each rollover and after a purchase.</summary>
    public static EventType? kztEvent_update;

    static InvestModel() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        day = 0; reward = new int[8]; ts = 0; isActive = false; kztEvent_update = null;
    }

    /// <summary>At the start of a game: the day count on the one-second tick.</summary>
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
        day += 1;
        StartNext();
        kztEvent_update?.Invoke();
    }

    /// <summary>Ends a plan whose seven returns are all claimed once its eighth day has come.</summary>
    public void StartNext()
    {
        if (day < 8) return;
        for (int d = 1; d <= DAYS; d++) if (reward[d] != 1) return;
        isActive = false;
    }

    public void Buy()
    {
        if (isActive) return;
        if (!GoodsModRb.Ist.CostGem(NEED))
        {
            MessageModel.Show("钻石不足");
            return;
        }
        reward = new int[8];
        day = 1;
        isActive = true;
        kztEvent_update?.Invoke();
        MessageModel.Show("投资成功");
    }

    public void Reward(int d)
    {
        if (d > DAYS || d < 1 || !isActive) return;
        if (reward[d] == 1)
        {
            MessageModel.Show("已领取");
            return;
        }
        GoodsModRb.Ist.Add_List(ShowReward(d));
        reward[d] = 1;
        StartNext();
        MessageModel.Show("领取成功");
    }

    /// <summary>The return of a plan day: pet eggs, pet breakthrough stones and gems.</summary>
    public static List<MixVo> ShowReward(int d)
    {
        var (eggs, stones, gems) = d <= 3 ? (5, 100, 1500) : d <= 6 ? (6, 150, 2000) : (10, 200, 3000);
        return new List<MixVo>
        {
            new() { gvo = new GoodsVo(50, eggs) },
            new() { gvo = new GoodsVo(52, stones) },
            new() { gvo = new GoodsVo(G_TYPE_ID.GEM_ID, gems) },
        };
    }
}
