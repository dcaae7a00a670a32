/*
 * Pixel checks on offscreen renders taken through the shared window fixture. Both tests go through
 * Draw, which boots the game afresh on a reset host, opens one screen and returns a Frame whose
 * colours are counted. The picture is kept before the asserts run, so a failing screen can still
 * be looked at.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The stand-in video, the welfare, prayer, sign-in, seven-day, online-gift and treasure-box screens drawn in the
/// real window. Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdWindowTests(WindowFixture window)
{
    /// <summary>
    /// The opener runs only after the boot, the level set-up and a step for each, so it finds a
    /// running game. The closing steps advance the opened screen before the render; 3 frames are
    /// 0.05 s.
    /// </summary>
    private Frame Draw(int level, Action open, int frames = 3)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            AdGallery.Setup(level);
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < frames; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Theory]
    [InlineData("welfare", 30)]
    [InlineData("prayer", 40)]
    [InlineData("sign", 1)]
    [InlineData("seven-day", 1)]
    [InlineData("online-gift", 1)]
    [InlineData("box", 30)]
    [InlineData("box-reward", 30)]
    [InlineData("advert-wait", 30)]
    [InlineData("home-row", 40)]
    public void Screens(string name, int level)
    {
        // "advert-wait" has no arm of its own and takes the default, as a misspelt name would, so
        // a new screen needs both its data row and an arm.
        Action open = name switch
        {
            "welfare" => AdGallery.OpenWelfare,
            "prayer" => AdGallery.OpenPrayer,
            "sign" => AdGallery.OpenSign,
            "seven-day" => AdGallery.OpenSevenDay,
            "online-gift" => AdGallery.OpenOnline,
            "box" => AdGallery.OpenBox,
            "box-reward" => AdGallery.OpenBoxReward,
            "home-row" => AdGallery.FullHomeRow,
            _ => AdGallery.OpenWait,
        };
        var frame = Draw(level, open);
        GalleryWindowTests.Keep(window, "ad-" + name);
        // More than a fifth of a 720 by 1280 picture, 184,320 pixels, must count as ink.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        if (name != "home-row") Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold title");
    }

    [Theory]
    [InlineData("advert-video", 9.6f)]
    [InlineData("advert-video-end", 0f)]
    public void Stand_in_video(string name, float left)
    {
        var frame = Draw(30, () => AdGallery.OpenVideo(left), frames: 2);
        GalleryWindowTests.Keep(window, name);
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }
}
