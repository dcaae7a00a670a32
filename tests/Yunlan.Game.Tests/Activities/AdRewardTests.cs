/*
 * Checks the timed rewards (gem box, pet prayer, experience buff and their red dots) by moving a
 * clock by hand instead of waiting. Tests of the models start from DrivenClock.Tables, set static
 * fields such as GemBoxModRb.gem_ts, then call Tick so that the shared timers notice the new time.
 * Tests of the windows start a whole game with PlayerGame.StartRich and press its buttons by node
 * path. The models keep their state in statics, so a test sets what it relies on and Dispose
 * resets everything afterwards.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The game clock driven by a test: set to a moment, then the shared timers stepped with it.</summary>
internal sealed class DrivenClock
{
    public readonly HeadlessHost Host;

    public DrivenClock(HeadlessHost host, DateTime utc) { Host = host; Set(utc); }

    /// <summary>The tables loaded, the clock at <paramref name="utc"/> (UTC).</summary>
    public static DrivenClock Tables(DateTime utc) => new(GameBoot.Tables(), utc);

    /// <summary>
    /// Moves the host clock and the server time together and ties the server time to the host's
    /// realtime at that instant. It steps no timers: after a jump, the models react once Tick runs.
    /// </summary>
    public void Set(DateTime utc)
    {
        Host.Clock.UtcNow = utc;
        ServerTime.time = (long)(utc - DateTime.UnixEpoch).TotalSeconds;
        ServerTime.localTime = Host.Clock.RealtimeSinceStartup;
    }

    /// <summary>Steps the shared timers for <paramref name="seconds"/> in 0.25 s steps, the clock moving with them.</summary>
    public void Tick(float seconds)
    {
        // The step count rounds up to a quarter second: Tick(2.1f) makes 9 steps, or 2.25 s. The
        // 1e-4 margin keeps float error from adding a step to a whole number of quarters, so
        // Tick(1) makes exactly 4.
        for (float t = 0; t < seconds - 1e-4f; t += 0.25f)
        {
            // The clock moves before the timers run, so a timer callback already reads the time at
            // the end of its step.
            Host.Clock.Advance(0.25);
            TimerModel.Ist.Update(0.25f);
        }
    }

    /// <summary>Unix seconds of a UTC moment.</summary>
    public static long UnixSeconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>A moment of the game day (UTC+8) of 2026-12-01.</summary>
    public static DateTime At(int hour, int minute = 0, int second = 0, int day = 1)
        => new DateTime(2026, 12, day, 0, 0, 0, DateTimeKind.Utc).AddHours(hour - 8).AddMinutes(minute).AddSeconds(second);
}

/// <summary>The welfare gem box, the pet prayer, the experience buff and their red dots.</summary>
public class AdRewardTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the class instance after each test; without the reset, the counts and end
    /// times of one test would leak into the next.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// gem_cd holds the next refill as Unix seconds, and Today() + 43200 is noon. The ticks stop at
    /// 11:59:55, where the 3 stays, and at 12:00:05, where it becomes 10 and the next refill moves
    /// to midnight (+86400).
    /// </summary>
    [Fact]
    public void The_gem_box_refills_to_10_at_noon_and_midnight_leftovers_replaced_not_added()
    {
        var c = DrivenClock.Tables(DrivenClock.At(11, 59, 50));
        GemBoxModRb.gem_ts = 3;
        GemBoxModRb.gem_cd = TimerModel.Today() + 43200;
        GemBoxModRb.Ist.Init();
        int updates = 0;
        GemBoxModRb.boxEvent_update += () => updates++;
        c.Tick(5);
        Assert.Equal(3, GemBoxModRb.gem_ts);
        c.Tick(10);
        Assert.Equal(10, GemBoxModRb.gem_ts);
        Assert.Equal(TimerModel.Today() + 86400, GemBoxModRb.gem_cd);
        // Fifteen seconds of ticks raise one event, so the update comes with the refill and not
        // with the timer.
        Assert.Equal(1, updates);
        // A box of 7 tells replacing from adding: the midnight refill must give 10, not 17.
        // Today() has moved on to day 2 by then, so +43200 means noon of the new day.
        GemBoxModRb.gem_ts = 7;
        c.Set(DrivenClock.At(0, 0, 1, day: 2));
        c.Tick(1);
        Assert.Equal(10, GemBoxModRb.gem_ts);
        Assert.Equal(TimerModel.Today() + 43200, GemBoxModRb.gem_cd);
    }

    /// <summary>
    /// The count and the refill time are left at their starting values, so the first timer checks
    /// find a refill due. At 15:00 noon has passed, which makes midnight the next one.
    /// </summary>
    [Fact]
    public void A_new_game_in_the_afternoon_fills_the_box_and_moves_the_next_refill_to_midnight()
    {
        var c = DrivenClock.Tables(DrivenClock.At(15));
        GemBoxModRb.Ist.Init();
        c.Tick(2.1f);
        Assert.Equal(10, GemBoxModRb.gem_ts);
        Assert.Equal(TimerModel.Today() + 86400, GemBoxModRb.gem_cd);
    }

    /// <summary>
    /// The argument multiplies a base of 200 gems: 1 pays 200 and 5 pays 1000, yet either takes one
    /// opening from the box. The refusals between them must cost nothing, since a box of 2 is found
    /// at 0 after two paid openings.
    /// </summary>
    [Fact]
    public void An_opening_pays_200_or_1000_gems_and_the_next_waits_60_s()
    {
        var c = DrivenClock.Tables(DrivenClock.At(9));
        GemBoxModRb.gem_ts = 2;
        GemBoxModRb.gem_cd = TimerModel.Today() + 43200;
        int gem = GoodsModRb.Ist.gem;
        Assert.True(GemBoxModRb.Ist.OpenGemBox_Rb(1));
        Assert.Equal(gem + 200, GoodsModRb.Ist.gem);
        Assert.False(GemBoxModRb.Ist.OpenGemBox_Rb(5));
        c.Tick(59);
        Assert.False(GemBoxModRb.Ist.OpenGemBox_Rb(5));
        c.Tick(1.5f);
        Assert.True(GemBoxModRb.Ist.OpenGemBox_Rb(5));
        Assert.Equal(gem + 1200, GoodsModRb.Ist.gem);
        Assert.Equal(0, GemBoxModRb.gem_ts);
        // 61 s outlast the wait, so the refusal that follows can come from nothing but the empty
        // box.
        c.Tick(61);
        Assert.False(GemBoxModRb.Ist.OpenGemBox_Rb(1));   // none left
        Assert.Equal(gem + 1200, GoodsModRb.Ist.gem);
    }

    [Fact]
    public void The_welfare_screen_counts_down_and_greys_its_buttons_between_openings()
    {
        var host = PlayerGame.StartRich(30);
        host.Run(1.1f);
        host.Press("mask/menuLayer/HomeView/gemBox");
        var v = host.Get("mask/winLayer/WelfareView").GetComponent<WelfareView>()!;
        Assert.Equal("剩余次数：10", v.numTxt.Text);
        SceneShots.Save(host, "welfare_view");
        // One press starts a wait shared by both buttons: btn1 was pressed, but btn2 greys as
        // well, and the 60 s left read as 1 minute 0 seconds.
        int gem = GoodsModRb.Ist.gem;
        host.Press("mask/winLayer/WelfareView/win/btn1");
        Assert.Equal(gem + 200, GoodsModRb.Ist.gem);
        Assert.Equal("剩余次数：9", v.numTxt.Text);
        Assert.Equal("1分0秒", v.btnTxt1.Text);
        Assert.False(v.btn1.Interactable);
        Assert.False(v.btn2.Interactable);
        host.Run(61, 0.25f);
        Assert.Equal("领取1倍", v.btnTxt1.Text);
        Assert.Equal("领取5倍", v.btnTxt2.Text);
        Assert.True(v.btn2.Interactable);
        // Emptying the box and calling the handler directly goes round the button state, so the
        // model's own refusal is what gets tested.
        GemBoxModRb.gem_ts = 0;
        v.OnClick2();
        Assert.Equal("无法领取", host.Toasts().Last());
    }

    /// <summary>
    /// Here gem_ts counts the prayers used, and gem_cd holds the midnight that began the current
    /// day, unlike the gem box. Ten prayers 60 s apart from 23:40 end near 23:50, so the day can't
    /// turn during the loop, and the 11th is refused by the daily limit and not by the wait.
    /// </summary>
    [Fact]
    public void The_11th_prayer_of_a_day_is_refused_and_the_count_starts_again_after_midnight()
    {
        var c = DrivenClock.Tables(DrivenClock.At(23, 40));
        PetAdMould.Ist.Init();
        c.Tick(1);
        Assert.Equal(TimerModel.Today(), PetAdMould.gem_cd);
        int pets = PetMould.Ist.list.Count;
        for (int i = 0; i < 10; i++)
        {
            Assert.True(PetAdMould.Ist.OpenGemBox_Rb(), "prayer " + (i + 1));
            Assert.False(PetAdMould.Ist.OpenGemBox_Rb());     // 60 s apart
            c.Tick(60);
        }
        Assert.False(PetAdMould.Ist.OpenGemBox_Rb());
        Assert.Equal(pets + 10, PetMould.Ist.list.Count);
        c.Set(DrivenClock.At(0, 0, 0, day: 2));
        c.Tick(1);
        Assert.Equal(0, PetAdMould.gem_ts);
        Assert.True(PetAdMould.Ist.OpenGemBox_Rb());
    }

    /// <summary>
    /// Queued draws are used in order: kind, aptitude, a chance roll and, on a hit, a new aptitude.
    /// The roll 9000 misses, so 250 stands; 599 hits, so 312 replaces 299. The aptitude is checked
    /// as the sum of str, phy and agi, however it is split.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 250, 9000 }, 3, 250)]
    [InlineData(new[] { 7, 299, 599, 312 }, 7, 312)]      // 6%: the aptitude is drawn again from 300 to 399
    public void A_prayer_makes_a_pet_of_the_drawn_kind_and_aptitude(int[] draws, int kind, int zz)
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        foreach (var d in draws) c.Host.Random.NextInts.Enqueue(d);
        PetAdMould.Ist.OpenGemBox_Rb();
        var pet = PetMould.Ist.list.Last();
        Assert.Equal(kind, pet.typeid);
        Assert.Equal(zz, pet.str + pet.phy + pet.agi);
    }

    [Fact]
    public void The_prayer_screen_plays_a_video_and_shows_the_new_pet()
    {
        var host = PlayerGame.StartRich(40);
        host.Run(2);
        host.Press("mask/menuLayer/HomeView/petAdtBtn");
        var v = host.Get("mask/winLayer/PetAdView").GetComponent<PetAdView>()!;
        Assert.Equal("可祈祷 10 次", v.numTxt.Text);
        SceneShots.Save(host, "pet_prayer");
        int pets = PetMould.Ist.list.Count;
        host.Press("mask/winLayer/PetAdView/win/btn2");
        // Running past the video's length matters, because the pet is paid when the finished video
        // is closed.
        host.Run(LocalRewardVideo.DEFAULT_SECONDS + 0.5f, 0.25f);
        // Escape at the end closes the video (and pays), not the prayer window under it.
        EscapeKey.Press();
        host.Run(0.3f);
        Assert.False(host.IsShown("mask/topLayer/AdVideoView"));
        Assert.True(host.IsShown("mask/winLayer/PetAdView"));
        Assert.Equal(pets + 1, PetMould.Ist.list.Count);
        Assert.True(host.IsShown("mask/winLayer/PetAddView"));
        Assert.Equal("可祈祷 9 次", v.numTxt.Text);
    }

    [Fact]
    public void The_buff_dialog_of_a_new_game_offers_the_offline_hour_and_24_videos_raise_the_cap_to_100800_s()
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        var text = AdBuffView.DialogText();
        Assert.StartsWith("观看广告叠加2小时BUFF\nBUFF效果：\n", text);
        Assert.Contains("\n每次叠加可永久+1小时离线挂机上限", text);
        Assert.EndsWith("\n[当前离线挂机上限为" + ColorUtil.SetTextStrColor("4小时", COLOR_TYPE.green) + "]", text);
        // 24 videos at 3600 s each add 86400 s to the basic 14400 s (4 hours), which makes 100800.
        // The 25th adds nothing, and the dialog then drops its line about the permanent hour.
        for (int i = 0; i < 24; i++)
        {
            AdBuffView.GrantBuff();
            StatusModRb.exp_rate_time = TimerModel.NowTime();   // the buff ran out between videos
        }
        Assert.Equal(86400, MonModRb.ex_maxtime);
        Assert.Equal(100800, MonModRb.ex_maxtime + MonModRb.MAX_TIME);
        AdBuffView.GrantBuff();
        Assert.Equal(86400, MonModRb.ex_maxtime);
        Assert.DoesNotContain("永久", AdBuffView.DialogText());
        _ = c;
    }

    /// <summary>
    /// The cap is compared before the hour is added, so 86399 still grows and ends at 89999, past
    /// 86400, while 86400 itself stays.
    /// </summary>
    [Theory]
    [InlineData(86399, 89999)]
    [InlineData(86400, 86400)]
    public void The_offline_cap_grows_while_it_is_at_most_86399_s(int before, int after)
    {
        DrivenClock.Tables(DrivenClock.At(10));
        MonModRb.ex_maxtime = before;
        AdBuffView.GrantBuff();
        Assert.Equal(after, MonModRb.ex_maxtime);
    }

    [Fact]
    public void A_buff_with_3_hours_left_leaves_5_and_ends_within_a_second_of_its_time()
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        StatusModRb.Ist.Init();
        long now = TimerModel.NowTime();
        StatusModRb.exp_rate_time = now + 3 * 3600;
        // A new buff is added to the time left rather than started from now: 3 hours and
        // BUFF_TIME's 2 make 5.
        StatusModRb.Ist.Set_exp_rate(StatusModRb.BUFF_TIME);
        Assert.Equal(now + 5 * 3600, StatusModRb.exp_rate_time);
        Assert.Equal(1.5f, StatusModRb.exp_rate);
        StatusModRb.exp_rate_time = TimerModel.NowTime() + 1;
        c.Tick(2.1f);
        Assert.Equal(1f, StatusModRb.exp_rate);

        // A save loaded after the end time starts at 1.
        StatusSvz.Load(new System.Text.Json.Nodes.JsonObject { ["ts"] = TimerModel.NowTime() - 10 });
        Assert.Equal(1f, StatusModRb.exp_rate);
        StatusSvz.Load(new System.Text.Json.Nodes.JsonObject { ["ts"] = TimerModel.NowTime() + 100 });
        Assert.Equal(1.5f, StatusModRb.exp_rate);
    }

    /// <summary>
    /// 79200 s is 22 hours, so one more buff of 2 hours would pass 24. One second above that, both
    /// answers give the toast and no video starts.
    /// </summary>
    [Fact]
    public void With_more_than_79200_s_left_either_button_of_the_buff_dialog_only_toasts_the_limit()
    {
        var host = PlayerGame.StartRich(30);
        host.Run(2);
        StatusModRb.exp_rate_time = TimerModel.NowTime() + 79201;
        foreach (var answer in new[] { "yesBtn", "noBtn" })
        {
            host.Press("mask/sceneLayer/BattleView/buffBtn");
            Assert.True(host.IsShown("mask/topLayer/Alert"));
            host.Press(host.Get("mask/topLayer/Alert").FindDeep(answer)!);
            Assert.Equal(AdBuffView.FULL, host.Toasts().Last());
            Assert.False(host.IsShown("mask/topLayer/AdVideoView"));
        }
        StatusModRb.exp_rate_time = TimerModel.NowTime() + 3 * 3600;
        host.Press("mask/sceneLayer/BattleView/buffBtn");
        host.Press(host.Get("mask/topLayer/Alert").FindDeep("yesBtn")!);
        host.Run(LocalRewardVideo.DEFAULT_SECONDS + 0.5f, 0.25f);
        host.Press("mask/topLayer/AdVideoView/closeArea");
        host.Run(0.3f);
        // The clock runs on during the video, so the 3 + 2 hours have lost some seconds by now;
        // the range allows 20, and the label already starts with 4 hours. The cap of 3600 shows
        // that the refused answers added nothing.
        Assert.InRange(StatusModRb.exp_rate_time - TimerModel.NowTime(), 5 * 3600 - 20, 5 * 3600);
        Assert.Equal(3600, MonModRb.ex_maxtime);
        Assert.StartsWith("4:", host.Get("mask/sceneLayer/BattleView/buffBtn/buffTimeTxt").GetComponent<Yunlan.Engine.Widgets.Label>()!.Text);
    }

    /// <summary>
    /// The box is filled beforehand, so at level 19 the level alone holds the dots back. From level
    /// 20 one more dot lights with each second, hence a check after each Tick(1).
    /// </summary>
    [Fact]
    public void Below_level_20_no_timed_dot_shows_and_from_20_they_appear_a_second_apart_gem_box_first()
    {
        var c = DrivenClock.Tables(DrivenClock.At(10));
        HeroModRb.Ist.data.level = 19;
        GemBoxModRb.gem_ts = 10;
        GemBoxModRb.gem_cd = TimerModel.Today() + 43200;
        GemBoxRbPt.Ist.Init();
        c.Tick(3);
        Assert.False(GemBoxRbPt.Red || GemBoxRbPt.Red3 || GemBoxRbPt.Red4);
        HeroModRb.Ist.data.level = 20;
        c.Tick(1);
        Assert.True(GemBoxRbPt.Red);
        Assert.False(GemBoxRbPt.Red3 || GemBoxRbPt.Red4);
        c.Tick(1);
        Assert.True(GemBoxRbPt.Red3);
        Assert.False(GemBoxRbPt.Red4);
        c.Tick(1);
        Assert.True(GemBoxRbPt.Red4);
    }
}
