namespace Yunlan.Game.Activities;

/// <summary>The advert experience buff: +50% idle experience and gold while it runs (read by the stage income).</summary>
public class StatusModRb : Singleton<StatusModRb>
{
    /// <summary>Seconds one buff video adds.</summary>
    public const int BUFF_TIME = 7200;
    /// <summary>Buff seconds left above which no video is offered.</summary>
    public const int BUFF_TIME_MAX = 79200;
    public const float BUFF_RATE = 1.5f;

    /// <summary>1, or 1.5 while the buff runs; multiplies the online stage income.</summary>
    public static float exp_rate = 1f;
    /// <summary>Game-clock second at which the buff ends; 0 = none.</summary>
    public static long exp_rate_time;
    /// <summary>Raised when the buff is set and every second while it is over.</summary>
    public static EventType? mEvent_update;

    static StatusModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        exp_rate = 1f; exp_rate_time = 0; mEvent_update = null;
    }

    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>Adds <paramref name="time"/> seconds to the buff (from now when it has ended).</summary>
    public void Set_exp_rate(int time)
    {
        long now = TimerModel.NowTime();
        exp_rate_time = Math.Max(now, exp_rate_time) + time;
        exp_rate = BUFF_RATE;
        UpdateData();
    }

    public void OnTimer()
    {
        if (exp_rate_time >= TimerModel.NowTime()) return;
        exp_rate = 1f;
        UpdateData();
    }

    /// <summary>After the block is read: a buff that ended while the game was closed is dropped at once.</summary>
    public void LoadUpdate()
    {
        exp_rate = BUFF_RATE;
        OnTimer();
    }

    public void UpdateData() => mEvent_update?.Invoke();
}
