/*
 * Feeds TimerModel hand-picked frame lengths and a settable clock, then checks which handlers ran,
 * in what order, and what times and texts come out. Step passes seconds to TimerModel.Ist.Update;
 * handlers built by Note append their label to _log, so the list records the firing order. The
 * clock tests go through AnsweredAt, which sets Device.Clock and ServerTime together so that "now"
 * is a known moment. Timers, clock, log and server time are static state, so the constructor and
 * Dispose reset them around each test case.
 */
using System.Globalization;
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

public sealed class CoreTimerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the log and clock from
    /// before the test replaced them, and Dispose can put them back.
    /// </summary>
    private readonly ILog _oldLog = Device.Log;
    private readonly IDeviceClock _oldClock = Device.Clock;
    /// <summary>
    /// Stands in for the device log so the failure tests can read the error lines that Update
    /// writes.
    /// </summary>
    private readonly MemoryLog _memLog = new();
    private readonly List<string> _log = new();

    public CoreTimerTests()
    {
        GameStatics.ResetAll();
        Device.Log = _memLog;
    }

    public void Dispose()
    {
        Device.Log = _oldLog;
        Device.Clock = _oldClock;
        GameStatics.ResetAll();
    }

    /// <summary>
    /// The step is in seconds, while Timer and Delay take milliseconds: Step(1) is exactly one
    /// period of Timer(1000).
    /// </summary>
    private static void Step(float dt) => TimerModel.Ist.Update(dt);

    /// <summary>
    /// Each call returns a new closure, and two calls with the same text are not equal delegates. A
    /// test that wants to remove a handler must keep the one it added.
    /// </summary>
    private EventType Note(string s) => () => _log.Add(s);

    // ---- shared timers ----

    [Theory]
    // a 2.5 s frame fires once now (1.5 left), once on the next frame (0.5 + that step) and then as usual
    [InlineData("2.5 0.25 0.25 0.25 0.25", "1 1 1 0 0")]
    [InlineData("2.5 0 0 0", "1 1 0 0")]
    [InlineData("2.5 2.5 2.5", "1 1 1")]
    [InlineData("0.5 0.5 0.5 0.5", "0 1 0 1")]
    [InlineData("1 1", "1 1")]
    [InlineData("0.75 0.125 0.125", "0 0 1")]
    public void Shared_timer_fires_at_most_once_a_frame_and_keeps_the_remainder(string steps, string fires)
    {
        // Trace of the first row: 2.5 fires and leaves 1.5; 1.75 fires and leaves 0.75; 1.0 fires
        // and leaves 0; then 0.25 and 0.5 are too little. Reaching the period exactly counts as
        // due. The steps are all sums of powers of two, so float addition adds no rounding error.
        var t = TimerModel.Timer(1000);
        int n = 0;
        t.Event_Time += () => n++;
        var got = new List<int>();
        foreach (var s in steps.Split(' '))
        {
            int before = n;
            // The invariant culture keeps "0.25" a quarter on machines whose decimal separator is
            // a comma.
            Step(float.Parse(s, CultureInfo.InvariantCulture));
            got.Add(n - before);
        }
        Assert.Equal(fires, string.Join(" ", got));
        // Each row has at least one firing, so the flag must be set by now; a timer nobody has
        // used yet reports false, as the next test shows.
        Assert.True(t.callback);
    }

    [Fact]
    public void Same_period_is_the_same_timer()
    {
        var a = TimerModel.Timer(1000);
        Assert.Same(a, TimerModel.Timer(1000));
        Assert.NotSame(a, TimerModel.Timer(500));
        // ts is the period converted to seconds: 1000 ms gives 1 and 500 ms gives 0.5.
        Assert.Equal(1f, a.ts);
        Assert.Equal(0.5f, TimerModel.Timer(500).ts);
        Assert.False(a.callback);
    }

    /// <summary>
    /// One second makes all three periods due, and each fires once although 250 fits four times.
    /// The second request for 1000 returns the existing timer, so "1000b" runs right behind "1000"
    /// instead of after "250".
    /// </summary>
    [Fact]
    public void Shared_timers_run_in_the_order_their_periods_were_first_asked_for()
    {
        TimerModel.Timer(1000).Event_Time += Note("1000");
        TimerModel.Timer(500).Event_Time += Note("500");
        TimerModel.Timer(250).Event_Time += Note("250");
        TimerModel.Timer(1000).Event_Time += Note("1000b");
        Step(1);
        Assert.Equal(new[] { "1000", "1000b", "500", "250" }, _log);
    }

    [Fact]
    public void Period_first_asked_for_inside_a_handler_joins_from_the_next_frame()
    {
        int late = 0;
        bool asked = false;
        TimerModel.Timer(1000).Event_Time += () =>
        {
            if (asked) return;
            asked = true;
            var t = TimerModel.Timer(250);
            // The new timer is registered at once; only its first step waits. Update catches what
            // a handler throws, so a failure here would not surface directly, but the line below
            // would then be skipped and late would stay 0.
            Assert.Same(t, TimerModel.Timer(250));
            t.Event_Time += () => late++;
        };
        Step(1);
        Assert.Equal(0, late);        // not walked in the frame it was made
        Step(0.25f);
        Assert.Equal(1, late);
        Step(0.125f);
        Assert.Equal(1, late);        // and it gathered nothing from the frame it was made in
    }

    [Fact]
    public void Handlers_added_and_removed_on_a_shared_timer_take_effect_as_events_do()
    {
        var t = TimerModel.Timer(1000);
        // Kept in a variable because -= must get a delegate equal to the one added.
        EventType tick = Note("tick");
        t.Event_Time -= tick;   // the usual "remove first, then add" of a caller that must not be added twice
        t.Event_Time += tick;
        t.Event_Time -= tick;
        t.Event_Time += tick;
        Step(1);
        Assert.Equal(new[] { "tick" }, _log);
        t.Event_Time -= tick;
        Step(1);
        Assert.Single(_log);
        // Removing the last handler leaves the delegate null, not an empty list.
        Assert.Null(t.Event_Time);
    }

    // ---- one-shots ----

    [Fact]
    public void One_shots_due_in_the_same_frame_fire_newest_first()
    {
        TimerModel.Delay(500).Event_Time += Note("a");
        TimerModel.Delay(500).Event_Time += Note("b");
        TimerModel.Delay(1000).Event_Time += Note("c");
        TimerModel.Delay(500).Event_Time += Note("d");
        // The walk goes from the newest one-shot to the oldest. "c" is passed over but keeps its
        // 0.5 s, so the second half-second brings it to 1 and fires it.
        Step(0.5f);
        Assert.Equal(new[] { "d", "b", "a" }, _log);
        Step(0.5f);
        Assert.Equal(new[] { "d", "b", "a", "c" }, _log);
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    /// <summary>
    /// Due means elapsed time has reached the delay, and 0 has reached 0. The call still waits for
    /// an Update; Delay itself runs nothing.
    /// </summary>
    [Fact]
    public void Zero_delay_fires_on_the_first_pass_even_with_no_time()
    {
        TimerModel.Delay(0).Event_Time += Note("now");
        Step(0);
        Assert.Equal(new[] { "now" }, _log);
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    [Fact]
    public void Delay_fires_once_when_the_summed_steps_reach_it_and_is_gone_after()
    {
        var t = TimerModel.Delay(500);
        t.Event_Time += Note("hit");
        Step(0.25f);
        Assert.Empty(_log);
        Assert.Equal(1, TimerModel.PendingDelays);
        Step(0.25f);
        Assert.Equal(new[] { "hit" }, _log);
        Assert.Equal(0, TimerModel.PendingDelays);
        // Firing also drops the handlers, so a caller that holds on to the timer does not keep
        // them alive through it.
        Assert.Null(t.Event_Time);
        Step(10);
        Assert.Single(_log);

        TimerModel.ClearDelay(t);   // after it fired: nothing happens
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    [Fact]
    public void ClearDelay_before_firing_cancels_and_on_null_does_nothing()
    {
        var keep = TimerModel.Delay(500);
        keep.Event_Time += Note("keep");
        var drop = TimerModel.Delay(500);
        drop.Event_Time += Note("drop");
        TimerModel.ClearDelay(drop);
        // Clearing twice, or clearing null, must leave the other pending one-shot alone: the count
        // stays at 1 and "keep" still fires.
        TimerModel.ClearDelay(drop);
        TimerModel.ClearDelay(null);
        Assert.Null(drop.Event_Time);
        Assert.Equal(1, TimerModel.PendingDelays);
        Step(1);
        Assert.Equal(new[] { "keep" }, _log);
    }

    /// <summary>
    /// A one-shot added while the one-shots are being walked is left for the next Update. Without
    /// this rule a handler that re-arms itself with a zero delay would never let the frame end.
    /// </summary>
    [Fact]
    public void One_shot_made_by_a_one_shot_handler_is_first_stepped_next_frame()
    {
        TimerModel.Delay(0).Event_Time += () => { _log.Add("outer"); TimerModel.Delay(0).Event_Time += Note("inner"); };
        Step(0);
        Assert.Equal(new[] { "outer" }, _log);
        Step(0);
        Assert.Equal(new[] { "outer", "inner" }, _log);
    }

    /// <summary>
    /// Update runs the shared timers before the one-shots, so a delay made in a shared handler is
    /// already in the list when the one-shot walk starts. Swapping the two phases would postpone it
    /// by a frame.
    /// </summary>
    [Fact]
    public void One_shot_made_by_a_shared_timer_handler_is_stepped_in_the_same_pass()
    {
        bool once = false;
        TimerModel.Timer(1000).Event_Time += () =>
        {
            if (once) return;
            once = true;
            TimerModel.Delay(0).Event_Time += Note("same pass");
        };
        Step(1);
        Assert.Equal(new[] { "same pass" }, _log);
    }

    /// <summary>
    /// The walk order is newest, mid, older. Removing mid in the middle of the walk must neither
    /// fire it nor make the walk skip older; the later Step(1) shows that it was not merely
    /// postponed.
    /// </summary>
    [Fact]
    public void One_shot_cancelled_by_a_newer_one_before_it_is_reached_never_fires()
    {
        var older = TimerModel.Delay(500);
        older.Event_Time += Note("older");
        var mid = TimerModel.Delay(500);
        mid.Event_Time += Note("mid");
        TimerModel.Delay(500).Event_Time += () => { _log.Add("newest"); TimerModel.ClearDelay(mid); };
        Step(0.5f);
        Assert.Equal(new[] { "newest", "older" }, _log);
        Step(1);
        Assert.Equal(2, _log.Count);
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    // ---- failures ----

    [Fact]
    public void Failing_shared_handler_ends_the_pass_and_the_next_pass_carries_on()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time += () => throw new InvalidOperationException("broken tick");
        t.Event_Time += Note("after");
        TimerModel.Timer(500).Event_Time += Note("500");
        TimerModel.Delay(0).Event_Time += Note("delay");

        // The exception does not reach the caller of Update; it ends up as an error line in the
        // log.
        Step(1);
        Assert.Empty(_log);   // neither the handlers after it, the later timers nor the one-shots ran
        Assert.Contains(_memLog.Lines, l => l.StartsWith("error") && l.Contains("broken tick"));

        Step(0.5f);           // the 500 ms timer got no time from the failed frame
        // The 1000 ms timer stays quiet here, or its throwing handler would have ended this pass
        // too. Its period was therefore used up by the failed firing, and 0.5 s is not enough for
        // another.
        Assert.Equal(new[] { "500", "delay" }, _log);
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    /// <summary>
    /// Newest first, "newer" runs, the middle one throws, and "older" is not reached until the next
    /// pass. The failed one-shot is spent even though its handler threw, so tries stays at 1 and it
    /// cannot block the older ones again.
    /// </summary>
    [Fact]
    public void Failing_one_shot_ends_the_pass_and_is_not_fired_again()
    {
        TimerModel.Delay(0).Event_Time += Note("older");
        int tries = 0;
        TimerModel.Delay(0).Event_Time += () => { tries++; throw new InvalidOperationException("broken hit"); };
        TimerModel.Delay(0).Event_Time += Note("newer");

        Step(0);
        Assert.Equal(new[] { "newer" }, _log);
        Assert.Contains(_memLog.Lines, l => l.StartsWith("error") && l.Contains("broken hit"));

        Step(0);
        Step(1);
        Assert.Equal(new[] { "newer", "older" }, _log);
        Assert.Equal(1, tries);
        Assert.Equal(0, TimerModel.PendingDelays);
    }

    [Fact]
    public void Dispose_of_a_timer_removes_every_handler()
    {
        // The full name avoids a clash with System.Threading.Timer.
        var t = new Yunlan.Game.Core.Timer(100);
        t.Event_Time += Note("a");
        t.Event_Time += Note("b");
        t.Dispose();
        Assert.Null(t.Event_Time);
        Assert.Equal(0.1f, t.ts);
    }

    // ---- clock ----

    private static long Unix(string utc) =>
        DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeSeconds();

    /// <summary>
    /// A custom zone with a fixed offset and no daylight saving, so results depend neither on the
    /// season nor on the zone of the machine running the tests.
    /// </summary>
    private static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone("UTC" + hours, TimeSpan.FromHours(hours), "UTC" + hours, "UTC" + hours);

    /// <summary>The time source answered <paramref name="serverUtc"/> 10 s after launch, and it is that moment now.</summary>
    private static ManualClock AnsweredAt(string serverUtc, double zoneHours = 8)
    {
        // Both style flags are needed to keep the value in UTC; without AdjustToUniversal, Parse
        // would convert it to the zone of the test machine.
        var clock = new ManualClock(DateTime.Parse(serverUtc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal), Zone(zoneHours));
        clock.RealtimeSinceStartup = 10;
        Device.Clock = clock;
        // time is the answer in Unix seconds and localTime the seconds since launch when it came.
        // NowTime adds the real time passed since then, which is 10 - 10 = 0 at this point.
        ServerTime.time = Unix(serverUtc);
        ServerTime.localTime = 10f;
        return clock;
    }

    [Fact]
    public void Today_is_midnight_at_UTC_plus_8_and_turns_at_16_00_UTC()
    {
        var clock = AnsweredAt("2024-01-01T15:59:59Z");   // 23:59:59 at UTC+8
        Assert.Equal(Unix("2024-01-01T15:59:59Z"), TimerModel.NowTime());
        Assert.Equal(Unix("2023-12-31T16:00:00Z"), TimerModel.Today());   // 2024-01-01 00:00 UTC+8
        // Advance moves the seconds since launch as well, and those are what NowTime counts from
        // the answer.
        clock.Advance(1);
        Assert.Equal(Unix("2024-01-01T16:00:00Z"), TimerModel.NowTime());
        Assert.Equal(Unix("2024-01-01T16:00:00Z"), TimerModel.Today());   // 2024-01-02 00:00 UTC+8
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(2.5, 2)]      // half to even
    [InlineData(3.5, 4)]
    [InlineData(12.6, 13)]
    public void Before_the_time_source_answers_the_clock_counts_seconds_since_launch(double realtime, long now)
    {
        Device.Clock = new ManualClock(new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc)) { RealtimeSinceStartup = realtime };
        Assert.Equal(0, ServerTime.time);
        Assert.Equal(now, TimerModel.NowTime());
        // A few seconds after the epoch it is just past 08:00 on 1970-01-01 at UTC+8; the midnight
        // before lies 8 * 3600 = 28800 seconds earlier, hence the negative value.
        Assert.Equal(-28800, TimerModel.Today());   // the day start of a small number
    }

    [Fact]
    public void Clock_advances_with_real_time_after_the_answer()
    {
        var clock = AnsweredAt("2024-03-10T12:00:00Z");
        // 70.4 - 10 = 60.4 seconds since the answer, rounded to 60, so one minute later.
        clock.RealtimeSinceStartup = 70.4;
        Assert.Equal(Unix("2024-03-10T12:01:00Z"), TimerModel.NowTime());
    }

    [Theory]
    [InlineData("2024-01-06T20:00:00Z", 8, 0)]    // Saturday evening in UTC is Sunday morning at UTC+8
    [InlineData("2024-01-06T20:00:00Z", 0, 6)]
    [InlineData("2024-01-06T20:00:00Z", -5, 6)]
    [InlineData("2024-01-01T00:00:00Z", 0, 1)]    // a Monday
    [InlineData("2024-01-01T00:00:00Z", -5, 0)]   // still Sunday at UTC-5
    [InlineData("2024-01-01T00:00:00Z", 8, 1)]
    public void Week_is_the_weekday_in_the_devices_zone(string utc, double zone, int weekday)
    {
        // The clock is set to another date on purpose: it falls on a Wednesday or Thursday in
        // these zones, which no row expects, so a result taken from "now" instead of the argument
        // fails. Weekdays run from 0 for Sunday to 6 for Saturday.
        AnsweredAt("2024-02-01T00:00:00Z", zone);
        Assert.Equal(weekday, TimerModel.Week(Unix(utc)));
    }

    /// <summary>
    /// Zero is a marker for "now", not the epoch: 1970-01-01 was a Thursday and would give 4 in
    /// both zones.
    /// </summary>
    [Fact]
    public void Week_of_0_is_today_on_the_game_clock()
    {
        AnsweredAt("2024-01-06T20:00:00Z", 8);
        Assert.Equal(0, TimerModel.Week(0));
        AnsweredAt("2024-01-06T20:00:00Z", 0);
        Assert.Equal(6, TimerModel.Week(0));
    }

    [Theory]
    [InlineData("2024-01-01T15:59:59Z", 8, "2023-12-31T16:00:00Z")]   // local 2024-01-01 23:59:59
    [InlineData("2024-01-01T16:00:00Z", 8, "2024-01-01T16:00:00Z")]   // local 2024-01-02 00:00:00
    // on other zones it is the local date counted as UTC, minus 8 hours
    [InlineData("2024-01-01T20:00:00Z", 0, "2023-12-31T16:00:00Z")]
    [InlineData("2024-01-01T03:00:00Z", -5, "2023-12-30T16:00:00Z")]
    public void LocalToday_is_the_devices_local_date(string utc, double zone, string expected)
    {
        // Trace of the UTC-5 row: 03:00 UTC is 22:00 on 2023-12-31 locally; that date at 00:00
        // UTC, less 8 hours, is 2023-12-30 16:00 UTC.
        AnsweredAt(utc, zone);
        Assert.Equal(Unix(expected), TimerModel.LocalToday());
    }

    [Fact]
    public void LocalToday_on_a_UTC_plus_8_device_matches_Today()
    {
        AnsweredAt("2024-07-15T09:30:00Z", 8);
        Assert.Equal(TimerModel.Today(), TimerModel.LocalToday());
    }

    [Theory]
    [InlineData("2024-01-01T00:00:00.5Z", 1704067200)]   // half to even
    [InlineData("2024-01-01T00:00:01.5Z", 1704067202)]
    [InlineData("2024-01-01T00:00:00.6Z", 1704067201)]
    public void LocalTime_is_the_devices_UTC_clock_in_whole_seconds(string utc, long expected)
    {
        // ServerTime gets the moment with its fraction cut off, while the device clock keeps it.
        // The 0.6 row rounds up, so the value comes from the device clock.
        AnsweredAt(utc);
        Assert.Equal(expected, TimerModel.LocalTime());
    }

    [Fact]
    public void ToTime_gives_the_UTC_plus_8_wall_clock()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), TimerModel.ToTime(0));
        var t = TimerModel.ToTime(Unix("2024-01-01T15:59:59Z"));
        Assert.Equal(new DateTime(2024, 1, 1, 23, 59, 59), t);
        // Checked separately because DateTime equality compares ticks and ignores Kind.
        Assert.Equal(DateTimeKind.Unspecified, t.Kind);
    }

    /// <summary>
    /// The argument has no zone of its own and is read in the device's zone: 08:00 is 00:00 UTC at
    /// UTC+8 and 13:00 UTC at UTC-5.
    /// </summary>
    [Fact]
    public void LocalTime2UTCTicks_converts_a_local_time_to_Unix_seconds()
    {
        AnsweredAt("2024-01-01T00:00:00Z", 8);
        Assert.Equal(Unix("2024-01-01T00:00:00Z"), TimerModel.LocalTime2UTCTicks(new DateTime(2024, 1, 1, 8, 0, 0)));
        AnsweredAt("2024-01-01T00:00:00Z", -5);
        Assert.Equal(Unix("2024-01-01T13:00:00Z"), TimerModel.LocalTime2UTCTicks(new DateTime(2024, 1, 1, 8, 0, 0)));
    }

    // ---- text forms ----

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    [InlineData(1, "0:1")]
    [InlineData(59, "0:59")]
    [InlineData(65, "1:5")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:0")]
    [InlineData(7500, "2:5")]
    [InlineData(86399, "23:59")]
    [InlineData(86400, "1d:0")]
    [InlineData(86400 + 5 * 3600 + 59, "1d:5")]
    [InlineData(10 * 86400 + 23 * 3600, "10d:23")]
    public void TimeShort(long t, string expected) => Assert.Equal(expected, TimerModel.TimeShort(t));

    /// <summary>
    /// Parts that are zero are left out, with two exceptions: hours stay once there are days, and a
    /// total of 0 still shows its seconds. So 90120 s gives 1 day, 1 hour, 2 minutes and no
    /// seconds. Negative input gets a fixed text.
    /// </summary>
    [Theory]
    [InlineData(-1, "00分00秒")]
    [InlineData(0, "0秒")]
    [InlineData(59, "59秒")]
    [InlineData(60, "1分")]
    [InlineData(61, "1分1秒")]
    [InlineData(3600, "1小时")]
    [InlineData(3601, "1小时1秒")]
    [InlineData(3660, "1小时1分")]
    [InlineData(86400, "1天0小时")]
    [InlineData(86400 + 3600 + 60 + 1, "1天1小时1分1秒")]
    [InlineData(2 * 86400 + 30, "2天0小时30秒")]
    [InlineData(25 * 3600 + 120, "1天1小时2分")]
    public void TimeShow(long t, string expected) => Assert.Equal(expected, TimerModel.TimeShow(t));

    /// <summary>
    /// Shows at most two units and keeps a zero in the second. From one hour up the seconds are
    /// dropped and hours are not folded into days: 360061 s is 100 hours 1 minute.
    /// </summary>
    [Theory]
    [InlineData(-1, "00分00秒")]
    [InlineData(0, "0秒")]
    [InlineData(59, "59秒")]
    [InlineData(60, "1分0秒")]
    [InlineData(61, "1分1秒")]
    [InlineData(3599, "59分59秒")]
    [InlineData(3600, "1小时0分")]
    [InlineData(3600 + 59, "1小时0分")]
    [InlineData(25 * 3600, "25小时0分")]
    [InlineData(100 * 3600 + 61, "100小时1分")]
    public void TimeHHMM(long t, string expected) => Assert.Equal(expected, TimerModel.TimeHHMM(t));
}
