/*
 * Opens shop, tower, dungeon and exploration screens through ShopGallery and checks the drawn
 * frame by counting pixels of expected colours. Every test goes through Draw, which resets the
 * shared host first, so the tests do not depend on their order. The counts are loose lower limits:
 * they show that a screen was drawn with its typical colours, not that its layout is exact.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The shop's three tabs, the trial tower, the lord dungeon and the exploration drawn in the real window.
/// Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests(WindowFixture window)
{
    /// <summary>
    /// The order matters: the game is booted and stepped before Setup, and stepped again before the
    /// screen opens. Three more frames run after opening, so the picture shows the screen once it
    /// has been updated.
    /// </summary>
    private Frame Draw(Action open)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            ShopGallery.Setup();
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < 3; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Theory]
    [InlineData(0, "shop-mystery")]
    [InlineData(1, "shop-credit")]
    [InlineData(2, "shop-keys")]
    public void Shop_tabs(int tab, string name)
    {
        var frame = Draw(() => ShopGallery.OpenShop(tab));
        GalleryWindowTests.Keep(window, name);

        // A fifth of the canvas is 184,320 pixels.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold headings");
    }

    [Fact]
    public void Tower_window()
    {
        var frame = Draw(ShopGallery.OpenTower);
        GalleryWindowTests.Keep(window, "tower-window");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }

    [Fact]
    public void Tower_result_pop_up()
    {
        var frame = Draw(ShopGallery.OpenTowerReward);
        GalleryWindowTests.Keep(window, "tower-reward");
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold title");
    }

    [Fact]
    public void Lord_dungeon_window()
    {
        var frame = Draw(ShopGallery.OpenDungeon);
        GalleryWindowTests.Keep(window, "dungeon-window");
        // The limit is low because only the small charge figures are expected in this green.
        Assert.True(frame.CountAll(c => c.G > 200 && c.R < 80 && c.B < 80) > 50, "green charges");
    }

    [Fact]
    public void Exploration_window()
    {
        var frame = Draw(ShopGallery.OpenExplore);
        GalleryWindowTests.Keep(window, "explore-window");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }
}
