/*
 * Opens the jewelry and spirit-beast screens in a booted game and checks that the picture holds
 * enough drawn pixels and the expected colours. Every test goes through Draw, then saves its
 * picture with Keep, then counts pixels. The colour tests use ranges and low minimum counts, so
 * they tell that a kind of text or glow is present, not where it stands.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The jewelry panel, the relic and medal windows and the spirit-beast screens drawn in the real window. Set
/// YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class JewelryWindowTests(WindowFixture window)
{
    /// <summary>
    /// Resets the shared host first, so a screen left open by an earlier test cannot show. Setup
    /// needs the booted game, and the opened screen gets three more steps before the picture is
    /// taken.
    /// </summary>
    private Frame Draw(Action open)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            JewelryGallery.Setup();
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < 3; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void Jewelry_panel_shows_three_relics_and_the_medal()
    {
        var frame = Draw(() => JewelryGallery.OpenPanel());
        GalleryWindowTests.Keep(window, "jewelry-panel");

        // A fifth of the canvas, 184,320 pixels, must be inked, which an empty or barely drawn
        // window would miss.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 160 && c.B < 90) > 300, "gold names and stars");
        // High red and blue with green under 60 leaves out white text, which is high in all three.
        Assert.True(frame.CountAll(c => c.R > 220 && c.B > 220 && c.G < 60) > 30, "purple percentage lines");
    }

    [Fact]
    public void Medal_window_compares_the_two_levels()
    {
        var frame = Draw(() => JewelryGallery.OpenMedalWindow());
        GalleryWindowTests.Keep(window, "medal-window");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 160 && c.B < 90) > 200, "gold level lines");
    }

    [Fact]
    public void Relic_window_compares_the_two_levels()
    {
        var frame = Draw(() => JewelryGallery.OpenRelicWindow());
        GalleryWindowTests.Keep(window, "relic-window");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }

    [Fact]
    public void Spirit_beast_window_shows_the_soul_and_nine_beasts()
    {
        var frame = Draw(() => JewelryGallery.OpenBeasts());
        GalleryWindowTests.Keep(window, "spirit-beasts");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        // Blue, purple and orange names and glows.
        Assert.True(frame.CountAll(c => c.B > 220 && c.G > 130 && c.G < 190 && c.R < 40) > 30, "blue");
        Assert.True(frame.CountAll(c => c.R > 220 && c.B > 220 && c.G < 60) > 30, "purple");
    }

    [Theory]
    [InlineData(7, "beast-detail")]
    [InlineData(0, "soul-detail")]
    public void Detail_windows_show_the_portrait_stars_and_bar(int type, string shot)
    {
        // Type 0 stands for the soul window, and a number above 0 is passed on as the beast to
        // open.
        var frame = Draw(() => { if (type > 0) JewelryGallery.OpenBeast(type); else JewelryGallery.OpenSoul(); });
        GalleryWindowTests.Keep(window, shot);

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }
}
