/*
 * Opens each dragon-gear screen in the shared game window and checks the drawn canvas by the
 * number of pixels in expected colours. Draw is the common path: it resets the host, boots the
 * game, has DragonGallery stock it, opens one screen and returns a Frame. Each test starts from
 * that reset, so none depends on what another left open. Keep saves whatever the window still
 * shows, so it is called straight after Draw.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The dragon-gear window, the tips of a worn and a bag item and the quality-up screen, drawn in the real
/// window. Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DragonWindowTests(WindowFixture window)
{
    /// <summary>
    /// The order matters: the stock is set up on a booted game and gets one step before the screen
    /// opens on it. The frames argument is the number of steps the opened screen gets to settle
    /// before it is rendered.
    /// </summary>
    private Frame Draw(Action open, int frames = 3)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            DragonGallery.Setup();
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < frames; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void Dragon_window_shows_the_worn_slots_and_the_bag()
    {
        var frame = Draw(() => DragonGallery.OpenWindow());
        GalleryWindowTests.Keep(window, "dragon-window");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(Frame.Red) > 300, "red frames and pictures");
    }

    [Fact]
    public void Worn_items_tip_shows_its_stars_attributes_and_buttons()
    {
        var frame = Draw(() => DragonGallery.OpenTip());
        GalleryWindowTests.Keep(window, "dragon-tip");
        // The limits accept a strong green with little red and blue, so white text, which is high
        // in all three, is not counted.
        Assert.True(frame.CountAll(c => c.G > 180 && c.R < 120 && c.B < 140) > 100, "green section titles");
    }

    [Fact]
    public void Bag_items_tip_shows_what_breaking_returns()
    {
        var frame = Draw(() => DragonGallery.OpenBagTip());
        GalleryWindowTests.Keep(window, "dragon-bag-tip");
        Assert.True(frame.CountAll(Frame.Red) > 100, "the soul stones line");
    }

    [Fact]
    public void Quality_up_screen_shows_the_item_its_next_quality_and_the_costs()
    {
        var frame = Draw(() => DragonGallery.OpenUpgrade());
        GalleryWindowTests.Keep(window, "dragon-upgrade");
        // Asks only that the screen covers at least a fifth of the canvas, 184,320 pixels; its
        // texts and costs are left to the kept picture.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }

    [Fact]
    public void Chooser_lists_the_slots_bag_items()
    {
        var frame = Draw(() => DragonGallery.OpenChooser());
        GalleryWindowTests.Keep(window, "dragon-chooser");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }

    [Fact]
    public void Reward_pop_up_shows_dragon_gear_in_its_own_cells()
    {
        var frame = Draw(() => DragonGallery.OpenReward());
        GalleryWindowTests.Keep(window, "dragon-reward");
        Assert.True(frame.CountAll(Frame.Red) > 100, "the red item's frame");
    }
}
