/*
 * Plays rewarded videos through AdvertModel on a game clock that the tests move by hand.
 * FakeAdClient keeps the listeners it receives and answers when a test calls them; AdvertFixture
 * starts a new game with that client and wraps the usual steps of request, watch and close. A
 * typical test builds the fixture, calls Play, lets time pass, fires callbacks and closes the
 * video, then reads the grant count, the load and show counts and the overlay. A further play
 * needs its video cached again first. Much of the state is static, so Dispose resets it after each
 * case.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>An advert client that answers only when a test tells it to.</summary>
internal sealed class FakeAdClient : IRewardVideoClient
{
    /// <summary>
    /// Holds the listener of the latest load, so a callback after a second load reaches the new
    /// one.
    /// </summary>
    public IRewardLoadListener? Load;
    public IRewardShowListener? Shown;
    public object? ShownVideo;
    public int Loads, Shows;
    public string? Ecpm;

    /// <summary>
    /// Reports success at once, so the game can go on to its first load without waiting.
    /// </summary>
    public void Start(AdConfigNet config, Action<bool, string> done) => done(true, "fake");

    /// <summary>
    /// Implemented explicitly because the public field above already uses the name Load.
    /// </summary>
    void IRewardVideoClient.Load(RewardSlot slot, IRewardLoadListener listener) { Load = listener; Loads++; }

    /// <summary>
    /// Shows nothing and returns at once; the video counts as running until a test calls the stored
    /// listener.
    /// </summary>
    public void Show(object video, IRewardShowListener listener) { Shown = listener; ShownVideo = video; Shows++; }

    public string? ECpm(object video) => Ecpm;

    /// <summary>The running load caches a video.</summary>
    public void Cache(object? video = null)
    {
        var l = Load!;
        // Loaded comes before cached: the video object is handed over first, and the cached signal
        // is what lets a waiting request play.
        l.OnLoaded(video ?? new object());
        l.OnCached();
    }
}

/// <summary>A new game through the login with the fake advert client, the first video cached.</summary>
internal sealed class AdvertFixture
{
    public readonly HeadlessHost Host;
    public readonly FakeAdClient Client = new();
    public int Granted;

    public AdvertFixture(bool cacheFirst = true)
    {
        Host = GameBoot.Scene();
        RewardVideoNet.Client = Client;                // before the login screen's wait ends and the client starts
        Assert.True(Host.RunUntil(() => Host.IsShown(SaveGame.NewBtn), 600));
        Host.Click(SaveGame.NewBtn);
        Assert.Equal(1, Client.Loads);                 // the first video loads when a game starts
        if (cacheFirst) Client.Cache();
        // Drops the lines of the start-up, so toast and log assertions see what the test itself
        // caused.
        Host.Log.Lines.Clear();
    }

    /// <summary>A request for the gem box with a counting reward handler.</summary>
    public void Play(AdvertType type = AdvertType.gem)
    {
        var ad = AdvertModel.Ist;
        // Removes a handler left by an earlier request that kept it. Otherwise one play could
        // count twice in Granted.
        ad.ClearEvent();
        ad.Event_AdvertOk += () => Granted++;
        ad.Play(type);
    }

    public bool OverlayShown => Host.IsShown("mask/topLayer/AdLoadAndPlay");

    /// <summary>Closes the shown video after <paramref name="seconds"/> on the game clock, then lets the 100 ms end pass.</summary>
    public void CloseAfter(float seconds, Action<IRewardShowListener>? callbacks = null)
    {
        var l = Client.Shown ?? throw new InvalidOperationException("no video shown");
        // Time has to pass before the callbacks and the close, as the length between show and
        // close decides the grant.
        Host.Run(seconds, 0.1f);
        callbacks?.Invoke(l);
        l.OnClose();
        Host.Run(0.2f, 0.1f);
    }
}

/// <summary>The rewarded-video rules on the game clock: cool-downs, the cache, completion, the report and the overlay.</summary>
public class AdvertModelTests : IDisposable
{
    /// <summary>
    /// xUnit calls Dispose after each case, so no cached video, cool-down or counter leaks into the
    /// next.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    public static TheoryData<float, string, bool> Closes() => new()
    {
        { 4, "complete", false },       // 5 s or less never grants, whatever the callbacks said
        { 5, "complete", false },
        { 31, "", true },               // 30 s or more always grants
        { 30, "", true },
        { 12, "", false },              // in between: the callbacks decide
        { 12, "complete", true },
        { 12, "reward", true },
        { 12, "complete,invalid", false },
        { 6, "reward", true },
    };

    [Theory]
    [MemberData(nameof(Closes))]
    public void A_video_grants_by_its_watched_seconds_and_between_5_and_30_by_the_last_completion_callback(float seconds, string callbacks, bool grants)
    {
        var f = new AdvertFixture();
        f.Play();
        Assert.Equal(1, f.Client.Shows);
        f.CloseAfter(seconds, l =>
        {
            // Fired in the order of the text, so "complete,invalid" ends on the invalid reward and
            // refuses what the completion had allowed.
            foreach (var c in callbacks.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (c == "complete") l.OnVideoComplete();
                if (c == "reward") l.OnReward(true, 0, "");
                if (c == "invalid") l.OnReward(false, 0, "");
            }
        });
        Assert.Equal(grants ? 1 : 0, f.Granted);
        Assert.Equal(grants ? 1 : 0, GameModRb.adv_num);
        Assert.Equal(2, f.Client.Loads);               // the next video loads after every play
        // The handler is dropped after a closed video whether or not it was granted, so each
        // request has to register its own.
        Assert.Null(AdvertModel.Ist.Event_AdvertOk);
    }

    [Fact]
    public void The_effects_of_a_play_come_100_ms_after_the_close()
    {
        var f = new AdvertFixture();
        f.Play();
        // 31 seconds grant without any callback, which leaves the delay as the one thing to
        // observe. It is still pending 50 ms after the close and done by 150 ms.
        f.Host.Run(31, 0.1f);
        f.Client.Shown!.OnClose();
        Assert.Equal(0, f.Granted);
        f.Host.Run(0.05f, 0.05f);
        Assert.Equal(0, f.Granted);
        f.Host.Run(0.1f, 0.05f);
        Assert.Equal(1, f.Granted);
    }

    [Theory]
    [InlineData("5.3", "1")]
    [InlineData("250", "2")]
    [InlineData("999.99", "9")]
    [InlineData("456.78", "4")]
    [InlineData("99.5", "1")]
    [InlineData(null, "2")]
    public void The_view_report_carries_the_cpm_of_the_shown_videos_ecpm(string? ecpm, string cpm)
    {
        // The expected values are the whole hundreds of the eCPM with a floor of 1: 456.78 gives
        // 4, 999.99 gives 9 and 99.5 gives 1. A missing value gives 2.
        Assert.Equal(cpm, RewardVideoNet.Cpm(ecpm));
        var f = new AdvertFixture();
        f.Client.Ecpm = ecpm;
        f.Play(AdvertType.buff);
        // Eight seconds without a completion earn no reward, yet the view is still reported.
        f.CloseAfter(8, l => l.OnBarClick());
        Assert.Equal(new AdvertView(2, AdvertType.buff, 1, cpm), AdvertReport.Last);
    }

    [Fact]
    public void Two_completed_videos_count_two_adverts_and_report_the_advert_task_twice_and_a_handler_serves_one_play()
    {
        var f = new AdvertFixture();
        MainFixture.LevelTo(20);
        TaskModRb.Ist.OnTimer();
        var task = TaskModRb.Ist.daily.Single(t => t.basic.condType == (int)TASK_COND_TYPE.adv);
        // A goal of 10 keeps two adverts well below completion, so num can be read as a plain
        // count.
        task.basic = task.basic.With(r => r.condNum = 10);
        f.Play();
        f.CloseAfter(31);
        f.Client.Cache();
        f.Play();
        f.CloseAfter(31);
        Assert.Equal(2, f.Granted);
        Assert.Equal(2, GameModRb.adv_num);
        Assert.Equal(2, task.num);

        // A third video without a new handler grants nothing.
        f.Client.Cache();
        // Calls the model directly, because the fixture's Play would register a new handler. The
        // advert counter still rises, as it follows the completed video and not the handler.
        AdvertModel.Ist.Play(AdvertType.gem);
        f.CloseAfter(31);
        Assert.Equal(2, f.Granted);
        Assert.Equal(3, GameModRb.adv_num);
    }

    [Fact]
    public void A_play_during_a_load_waits_with_the_overlay_and_plays_when_the_video_is_cached()
    {
        // The load begun at game start is still running, so the request has to wait for it and no
        // second load is needed.
        var f = new AdvertFixture(cacheFirst: false);
        f.Play();
        Assert.True(f.OverlayShown);
        Assert.Equal(0, f.Client.Shows);
        f.Host.Run(3, 0.1f);
        f.Client.Cache();
        Assert.False(f.OverlayShown);
        Assert.Equal(1, f.Client.Shows);
        f.CloseAfter(31);
        Assert.Equal(1, f.Granted);
    }

    [Fact]
    public void A_video_cached_3001_s_ago_is_not_shown_and_a_new_load_starts_with_the_overlay()
    {
        var f = new AdvertFixture();
        // Moves the load time back instead of running the clock for 3001 seconds, so only the age
        // of the video changes.
        RewardVideoNet.Ist.loadTime -= 3001;
        f.Host.Run(11, 0.5f);                          // the start-up and load cool-downs are over
        f.Play();
        Assert.Equal(0, f.Client.Shows);
        Assert.Equal(2, f.Client.Loads);
        Assert.True(f.OverlayShown);
        Assert.Contains("info: 缓存失效", f.Host.Log.Lines);
    }

    [Fact]
    public void A_load_error_lets_the_waiting_request_try_once_then_the_next_load_only_hides_the_overlay()
    {
        var f = new AdvertFixture(cacheFirst: false);
        f.Play();
        f.Client.Load!.OnError(40020, "no fill");
        // The retry found no video: a new load with the overlay, and the request is disarmed.
        Assert.Equal(2, f.Client.Loads);
        Assert.True(f.OverlayShown);
        // With the flag off, the video cached next hides the overlay but is not played for the old
        // request.
        Assert.False(AdvertModel.Ist.isLoadAndPlay);
        f.Client.Cache();
        Assert.False(f.OverlayShown);
        Assert.Equal(0, f.Client.Shows);
    }

    [Fact]
    public void The_overlay_gives_up_on_its_15th_tick_with_the_toast_and_a_late_load_starts_nothing()
    {
        var f = new AdvertFixture(cacheFirst: false);
        f.Play();
        // The two runs bracket the limit: the overlay is still up after 13.9 seconds and gone
        // after 15.1. Giving up also ends the request, so the video cached later is not shown.
        f.Host.Run(13.9f, 0.1f);
        Assert.True(f.OverlayShown);
        f.Host.Run(1.2f, 0.1f);
        Assert.False(f.OverlayShown);
        Assert.Equal(new[] { AdLoadAndPlay.NO_AD }, f.Host.Toasts());
        f.Client.Cache();
        Assert.Equal(0, f.Client.Shows);
    }

    [Fact]
    public void A_show_without_a_loaded_video_ends_silently_and_keeps_the_handler()
    {
        var f = new AdvertFixture();
        // Removes the video object while the cache still counts as filled, so the request gets as
        // far as showing and finds nothing there. No play took place, so no report is made and the
        // handler stays.
        RewardVideoNet.Ist.rewardAd = null;
        f.Play();
        Assert.Equal(0, f.Client.Shows);
        Assert.NotNull(AdvertModel.Ist.Event_AdvertOk);
        Assert.Null(AdvertReport.Last);
    }

    [Theory]
    [InlineData(15, 15)]
    [InlineData(6, 6)]
    [InlineData(5, 15)]
    [InlineData(0, 15)]
    public void The_stand_ins_count_down_is_the_setting_when_above_5_s(int setting, int seconds)
    {
        GameBoot.Host();
        // The comparison is strict: 6 is used as it stands, while 5 and 0 both fall back to 15
        // seconds.
        GameSettings.Current.advertSeconds = setting;
        Assert.Equal(seconds, LocalRewardVideo.Seconds);
    }
}
