/*
 * Plays the rewarded video of the welfare screen in a headless game, pressing buttons by their
 * path, and checks what is shown, the gems and the advert count together. Each test starts a new
 * game, opens the gem box from the home screen and presses btn2. Three outcomes follow: the video
 * runs out and pays, no video is ready and the overlay gives up waiting, or the video is closed
 * early and pays nothing. How long a test runs the host before pressing decides whether a video is
 * already loaded.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The desktop's stand-in video, pressed through the pointer from a new game.</summary>
public class AdvertScreenTests : IDisposable
{
    /// <summary>
    /// The game keeps its state in statics such as AdvertModel.Ist, and xUnit disposes the class
    /// after each test, so the next test does not start from this one's gems or settings.
    /// </summary>
    public void Dispose() => GameStatics.ResetAll();

    private const string Welfare = "mask/winLayer/WelfareView/win/";
    private const string Video = "mask/topLayer/AdVideoView";

    [Fact]
    public void The_welfare_video_plays_the_stand_in_and_pays_1000_gems_at_its_end()
    {
        var host = PlayerGame.StartRich(30);
        host.Run(1.1f);                                // the box's first refill on the answered clock
        host.Press("mask/menuLayer/HomeView/gemBox");
        // Read before the video starts, so that the later comparison measures just what the video
        // pays.
        int gems = Yunlan.Game.Items.GoodsModRb.Ist.gem;
        host.Press(Welfare + "btn2");
        Assert.True(host.RunUntil(() => host.IsShown(Video), 60 * 12), "the stand-in video did not start: cd " + AdvertModel.Ist.play_adv_cd + " wait " + AdvertModel.Ist.isLoadAndPlay + " ts " + GemBoxModRb.gem_ts + " loaded " + RewardVideoNet._isLoaded + " " + string.Join("|", host.Log.Lines.TakeLast(15)));
        Assert.False(host.IsShown("mask/topLayer/AdLoadAndPlay"));
        var v = host.Get(Video).GetComponent<AdVideoView>()!;
        Assert.Contains("激励视频", host.Get(Video + "/note").GetComponent<Yunlan.Engine.Widgets.Label>()!.Text);
        Assert.False(v.endBtn.Interactable);
        host.Press(Video + "/barBtn");
        SceneShots.Save(host, "advert_video");
        host.Run(LocalRewardVideo.DEFAULT_SECONDS + 0.5f);
        Assert.True(v.endBtn.Interactable);
        Assert.False(host.IsShown(Video + "/closeBtn"));
        SceneShots.Save(host, "advert_video_end");
        host.Press(Video + "/endBtn");
        host.Run(0.3f);
        Assert.False(host.IsShown(Video));
        Assert.Equal(gems + 1000, Yunlan.Game.Items.GoodsModRb.Ist.gem);
        Assert.Equal(1, GameModRb.adv_num);
        Assert.Equal(new AdvertView(2, AdvertType.gem, 1, "2"), AdvertReport.Last);
    }

    [Fact]
    public void A_load_that_never_answers_shows_the_overlay_which_gives_up_on_its_15th_tick_and_drops_the_request()
    {
        var host = PlayerGame.StartRich(30);
        host.Run(2);
        // Changed only once the first video has loaded: that one can still be played and used up,
        // and it is the load after it that hangs.
        GameSettings.Current.advertLoad = "never";
        host.Press("mask/menuLayer/HomeView/gemBox");
        host.Press(Welfare + "btn2");                  // the cached video plays; skipped at once
        host.Press(Video + "/closeBtn");
        host.Run(0.3f);                                // the next load starts and never answers
        host.Log.Lines.Clear();
        host.Run(GemBoxModRb.PLAY_CD);
        host.Press(Welfare + "btn2");
        Assert.True(host.IsShown("mask/topLayer/AdLoadAndPlay"));
        SceneShots.Save(host, "advert_wait");
        // The overlay must still be up 13.5 seconds after it was seen and gone at 14.6, which pins
        // the moment it gives up to that gap.
        host.Run(13.5f);
        Assert.True(host.IsShown("mask/topLayer/AdLoadAndPlay"));
        host.Run(1.1f);
        Assert.False(host.IsShown("mask/topLayer/AdLoadAndPlay"));
        Assert.Contains(AdLoadAndPlay.NO_AD, host.Toasts());
        Assert.False(AdvertModel.Ist.isLoadAndPlay);
        // A load that answers later no longer starts a video.
        AdvertModel.Ist.LoadComplete(AdPlayType.reward);
        Assert.False(host.IsShown(Video));
    }

    [Fact]
    public void Skipping_the_stand_in_closes_it_without_the_reward()
    {
        var host = PlayerGame.StartRich(30);
        host.Run(2);                                   // the first video is loaded by now
        host.Press("mask/menuLayer/HomeView/gemBox");
        int gems = Yunlan.Game.Items.GoodsModRb.Ist.gem;
        host.Press(Welfare + "btn2");
        Assert.True(host.IsShown(Video));
        // Eight seconds in, the close button must still work; in the full-length test it is hidden
        // once the video has ended.
        host.Run(8);
        host.Press(Video + "/closeBtn");
        host.Run(0.3f);
        Assert.False(host.IsShown(Video));
        Assert.Equal(gems, Yunlan.Game.Items.GoodsModRb.Ist.gem);
        Assert.Equal(0, GameModRb.adv_num);
    }
}
