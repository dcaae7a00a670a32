/*
 * Draws the paraly screens, the dungeon window and a running dungeon fight in a booted game, and
 * checks the pictures by counting pixels of the expected colours. A test passes its opening action
 * to Draw, keeps the picture and then counts. Where one colour marks the content, such as red
 * frames or green titles, that colour is counted; otherwise the share of inked pixels is.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The paraly window, the tip of a worn item, the merge window and the dungeon window, drawn in the real window.
/// Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ParalyWindowTests(WindowFixture window)
{
    /// <summary>
    /// Starts from a reset host, boots the game, fills it through Setup and only then opens the
    /// screen. The frames argument sets how many steps of 1/60 second run before the picture; 3 are
    /// enough for a still window.
    /// </summary>
    private Frame Draw(Action open, int frames = 3)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            ParalyGallery.Setup();
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < frames; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void Paraly_window_shows_the_worn_slots_and_the_bag()
    {
        var frame = Draw(() => ParalyGallery.OpenWindow());
        GalleryWindowTests.Keep(window, "paraly-window");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(Frame.Red) > 300, "red frames and pictures");
    }

    [Fact]
    public void Worn_items_tip_shows_its_stars_paralysis_lines_and_buttons()
    {
        var frame = Draw(() => ParalyGallery.OpenTip());
        GalleryWindowTests.Keep(window, "paraly-tip");
        Assert.True(frame.CountAll(c => c.G > 180 && c.R < 120 && c.B < 140) > 100, "green section titles");
    }

    [Fact]
    public void Merge_window_shows_the_item_its_material_and_the_next_quality()
    {
        var frame = Draw(() => ParalyGallery.OpenUpgrade());
        GalleryWindowTests.Keep(window, "paraly-upgrade");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }

    [Fact]
    public void Dungeon_window_shows_the_boss_its_hp_and_the_attempts()
    {
        var frame = Draw(() => ParalyGallery.OpenDungeon());
        GalleryWindowTests.Keep(window, "paraly-dungeon");
        Assert.True(frame.CountAll(Frame.Red) > 100, "the HP bar");
    }

    [Fact]
    public void Dungeon_fight_shows_the_boss_figure_and_the_count_down()
    {
        // 150 steps are 2.5 seconds of game time, so the fight is under way when the picture is
        // taken.
        var frame = Draw(() => ParalyGallery.StartFight(), frames: 150);
        GalleryWindowTests.Keep(window, "paraly-fight");
        Assert.True(frame.CountAll(c => c.G > 200 && c.R < 80 && c.B < 80) > 50, "the green time left");
    }
}
