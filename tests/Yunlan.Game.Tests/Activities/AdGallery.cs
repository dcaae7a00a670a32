using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>The advert-reward, login-gift and treasure-box screens and the stand-in video, for the pictures headless and in the real window.</summary>
public static class AdGallery
{
    private sealed class Quiet : IRewardShowListener
    {
        public void OnShow() { }
        public void OnBarClick() { }
        public void OnVideoComplete() { }
        public void OnSkip() { }
        public void OnVideoError() { }
        public void OnReward(bool valid, int rewardType, string extra) { }
        public void OnClose() { }
    }

    /// <summary>A new game with the hero at the level, the gem box filled and a few minutes online today.</summary>
    public static void Setup(int level)
    {
        LoginConKx.Ist.NewGame();
        if (level != HeroModRb.HeroLv)
        {
            HeroModRb.Ist.data = new HeroVo(level);
            HeroModRb.Ist.LevelUp();
        }
        GemBoxModRb.gem_ts = 10;
        OnlineGiftMould.Ist.ontime = 400;
        OnlineGiftMould.Ist.CheckGiftTime();
        OnlineGiftMould.Ist.list[0].state = 2;
        SignModel.day = 2;
        SevenDayGiftMould.day = 1;
    }

    public static void OpenWelfare() => AdConKx.Ist.OpenPViewAd();

    public static void OpenPrayer() => AdConKx.Ist.OpenPetAdView();

    public static void OpenSign() => SignCnt.Ist.OpenPView();

    public static void OpenSevenDay() => SevenDayGiftContler.Ist.OpenBoxGwin();

    public static void OpenOnline() => OnlineGiftContler.Ist.OpenBoxGwin();

    public static void OpenBox() => BoxConKx.Ist.OpenPViewBox();

    /// <summary>The result of a (free) ten-draw over the box page.</summary>
    public static void OpenBoxReward()
    {
        OpenBox();
        var list = BoxModRb.Ist.OpenPrizeBox5(false) ?? throw new InvalidOperationException("the ten-draw was refused");
        BoxRewardView.Ist!.OpenPView(list);
    }

    /// <summary>The stand-in video with <paramref name="left"/> seconds of its 15 to run (0: at its end).</summary>
    public static AdVideoView OpenVideo(float left)
    {
        if (!AdVideoView.Play(new Quiet(), LocalRewardVideo.DEFAULT_SECONDS)) throw new InvalidOperationException("no scene for the video");
        var v = WinOpener.Get<AdVideoView>(AdVideoView.PATH)!;
        v.left = MathF.Max(left, 0.001f);
        return v;
    }

    public static void OpenWait() => AdLoadAndPlay.Show();

    /// <summary>The home menu with every lower button shown (the investment switch on).</summary>
    public static void FullHomeRow()
    {
        Server.ka = 1;
        HeroModRb.Ist.LevelUp();
    }
}
