using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>One timer: a period and the handlers run when it fires.</summary>
public class Timer
{
    public EventType? Event_Time;
    /// <summary>Period in seconds.</summary>
    public float ts;
    /// <summary>Set each time the timer fires.</summary>
    public bool callback;
    /// <summary>Seconds gathered since the last firing.</summary>
    public float time;

    public Timer(int ms) { ts = ms * 0.001f; }

    /// <summary>Adds the step; fires once when the sum reaches the period, keeping the remainder. True when fired.</summary>
    public bool Update(float deltaTime)
    {
        time += deltaTime;
        if (ts <= time)
        {
            time -= ts;
            Event_Time?.Invoke();
            callback = true;
            return true;
        }
        return false;
    }

    public void Dispose() => CLearAllEvent();

    /// <summary>Removes every handler.</summary>
    public void CLearAllEvent()
    {
        if (Event_Time is null) return;
        foreach (var d in Event_Time.GetInvocationList()) Event_Time -= (EventType)d;
        Event_Time = null;
    }
}

/// <summary>
/// The only scheduler and source of time: shared repeating timers by period, one-shot delays, and the clock
/// functions in Unix seconds (the game day starts at 00:00 UTC+8).
/// </summary>
public class TimerModel : Singleton<TimerModel>
{
    /// <summary>8 hours in seconds: the offset of the game's day.</summary>
    public const long ZT = 28800;

    private static readonly Dictionary<int, Timer> timerDic = new();
    private static readonly List<int> timerOrder = new();
    private static readonly List<Timer> timerList = new();
    private static readonly List<Timer> destroyList = new();
    private static readonly List<int> pendingPeriods = new();
    private static bool walking;

    static TimerModel()
    {
        GameStatics.Track(ResetStatics);
    }

    private static void ResetStatics()
    {
        timerDic.Clear(); timerOrder.Clear(); timerList.Clear(); destroyList.Clear(); pendingPeriods.Clear();
        walking = false;
    }

    /// <summary>The shared repeating timer of this period, made on first request and kept for the run.</summary>
    public static Timer Timer(int ms)
    {
        if (timerDic.TryGetValue(ms, out var t)) return t;
        t = new Timer(ms);
        timerDic[ms] = t;
        if (walking) pendingPeriods.Add(ms); else timerOrder.Add(ms);
        return t;
    }

    /// <summary>A new one-shot timer; add the handler straight away. It fires once and is dropped.</summary>
    public static Timer Delay(int ms)
    {
        var t = new Timer(ms);
        timerList.Add(t);
        return t;
    }

    /// <summary>Cancels a pending one-shot (a fired one or null is ignored).</summary>
    public static void ClearDelay(Timer? t)
    {
        if (t is null) return;
        int i = timerList.IndexOf(t);
        if (i < 0) return;
        t.CLearAllEvent();
        timerList.RemoveAt(i);
    }

    /// <summary>Number of pending one-shots (for tests and diagnostics).</summary>
    public static int PendingDelays => timerList.Count;

    /// <summary>One scheduler pass: shared timers in order of first request, then one-shots newest first.</summary>
    public void Update(float deltaTime)
    {
        try
        {
            walking = true;
            for (int i = 0; i < timerOrder.Count; i++) timerDic[timerOrder[i]].Update(deltaTime);
        }
        catch (Exception e)
        {
            Device.Log.Error("timer handler failed: " + e);
            FinishWalk();
            return;
        }
        FinishWalk();

        Timer? stepping = null;
        try
        {
            for (int i = timerList.Count - 1; i >= 0; i--)
            {
                if (i >= timerList.Count) continue; // a handler cancelled later ones
                var t = timerList[i];
                if (destroyList.Contains(t)) continue;
                stepping = t;
                if (t.Update(deltaTime)) destroyList.Add(t);
                else if (t.callback) destroyList.Add(t);
            }
            stepping = null;
        }
        catch (Exception e)
        {
            Device.Log.Error("delay handler failed: " + e);
            // It has fired: drop it with the others rather than fire it again on a later pass.
            if (stepping is not null && !destroyList.Contains(stepping)) destroyList.Add(stepping);
        }
        finally
        {
            foreach (var t in destroyList)
            {
                t.CLearAllEvent();
                timerList.Remove(t);
            }
            destroyList.Clear();
        }
    }

    private static void FinishWalk()
    {
        walking = false;
        if (pendingPeriods.Count > 0) { timerOrder.AddRange(pendingPeriods); pendingPeriods.Clear(); }
    }

    // ---- clock ----

    /// <summary>The game clock in Unix seconds.</summary>
    public static long NowTime() => ServerTime.NowTime();

    /// <summary>00:00 UTC+8 of the day that holds <see cref="NowTime"/>.</summary>
    public static long Today() => ServerTime.Today();

    /// <summary>00:00 UTC+8 of the day that holds <paramref name="t"/> (floor division, also before 1970).</summary>
    public static long DayStart(long t)
    {
        long s = t + ZT;
        long d = s / 86400;
        if (s % 86400 < 0) d--;
        return d * 86400 - ZT;
    }

    /// <summary>The device's UTC clock in Unix seconds, rounded half to even.</summary>
    public static long LocalTime() => ServerTime.LocalTime();

    /// <summary>The device's local date at 00:00 counted as if it were UTC, minus 8 hours.</summary>
    public static long LocalToday() => ServerTime.LocalToday();

    /// <summary>The UTC+8 wall-clock time of a Unix second.</summary>
    public static DateTime ToTime(long ts) => new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddSeconds(ts).AddHours(8);

    /// <summary>A device-local date-time converted to UTC, as Unix seconds.</summary>
    public static long LocalTime2UTCTicks(DateTime localTime)
    {
        var utc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified), Device.Clock.Zone);
        return (long)(utc - DateTime.UnixEpoch).TotalSeconds;
    }

    /// <summary>Day of the week of <paramref name="tt"/> (0 = now) in the device's time zone: 0 Sunday … 6 Saturday.</summary>
    public static int Week(long tt)
    {
        if (tt == 0) tt = NowTime();
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(tt), Device.Clock.Zone);
        return (int)local.DayOfWeek;
    }

    // ---- text forms of a duration ----

    public static string TimeShort(long t)
    {
        if (t <= 0) return "00:00";
        if (t >= 86400) return (t / 86400) + "d:" + (t % 86400 / 3600);
        if (t >= 3600) return (t / 3600) + ":" + (t % 3600 / 60);
        return (t / 60) + ":" + (t % 60);
    }

    public static string TimeShow(long t)
    {
        if (t < 0) return "00分00秒";
        if (t < 60) return t + "秒";
        var sb = new System.Text.StringBuilder();
        bool days = t >= 86400;
        if (days) sb.Append(t / 86400).Append('天');
        if (t >= 3600) sb.Append(days ? t % 86400 / 3600 : t / 3600).Append("小时");
        long min = t >= 3600 ? t % 3600 / 60 : t / 60;
        if (min > 0) sb.Append(min).Append('分');
        if (t % 60 > 0) sb.Append(t % 60).Append('秒');
        return sb.ToString();
    }

    public static string TimeHHMM(long t)
    {
        if (t < 0) return "00分00秒";
        if (t >= 3600) return (t / 3600) + "小时" + (t % 3600 / 60) + "分";
        if (t < 60) return t + "秒";
        return (t / 60) + "分" + (t % 60) + "秒";
    }
}
