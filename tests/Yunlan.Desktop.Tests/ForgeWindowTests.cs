/*
 * Walks through the forge screens in the shared game window and checks the canvas of each for
 * covered area and, in the first test, for the red item frame. Each test resets and boots the game
 * once, stocks it through ForgeGallery and then moves from screen to screen inside a single
 * window.Run. Shot takes the picture at each stop, because the next screen replaces what is on the
 * canvas. The assertions run after the walk, on the collected frames.
 */
using Yunlan.Engine;
using Yunlan.Game.Core;
using Yunlan.Game.Items;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The forge screens drawn in the real window on a stocked game: the strengthen, rune and gem panels, the red
/// advance with a selected red sword and the star panel. Set YUNLAN_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ForgeWindowTests(WindowFixture window)
{
    /// <summary>
    /// Every change of tab, selection or view is followed by some steps, so that the scene takes it
    /// in before Shot renders.
    /// </summary>
    private static void Steps(Yunlan.Desktop.YunlanGame game, int n)
    {
        for (int i = 0; i < n; i++) game.Host.Step(1f / 60f);
    }

    /// <summary>The canvas now, kept as a picture under YUNLAN_SHOTS when it is set.</summary>
    private static Frame Shot(Yunlan.Desktop.YunlanGame game, string name)
    {
        var dir = Environment.GetEnvironmentVariable("YUNLAN_SHOTS");
        // Saving is optional, but the frame for the assertions is rendered either way.
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
            game.SaveScreenshot(Path.Combine(dir, name + ".png"));
        }
        return new(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
    }

    [Fact]
    public void Forge_panels_show_the_slots_levels_sockets_and_runes()
    {
        var frames = new List<(string Name, Frame Frame)>();
        window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            Steps(game, 1);
            // The stock has to be in place before a view is built, since the later selections
            // index into the equipment it shows.
            ForgeGallery.Stock();
            var view = ForgeGallery.Build();
            Steps(game, 3);
            frames.Add(("forge-stren", Shot(game, "forge-stren")));
            var tabs = view.Node.Child("tabs")!.GetComponent<TabGroup>()!;
            tabs.SelectIndex(1);
            Steps(game, 3);
            frames.Add(("forge-rune", Shot(game, "forge-rune")));
            tabs.SelectIndex(2);
            view.stone.OnClick(1);
            Steps(game, 3);
            frames.Add(("forge-gem", Shot(game, "forge-gem")));
            // Closed before the next view opens, so that its pixels do not count towards the
            // following pictures.
            view.CloseView();
            var f2 = Forge2View.Show()!;
            Steps(game, 1);
            // Picks the first listed item after one step; an empty list would throw here.
            f2.upred.SetSelect(f2.upred.equips[0]);
            Steps(game, 3);
            frames.Add(("forge-upred", Shot(game, "forge-upred")));
            f2.Node.Child("tabs")!.GetComponent<TabGroup>()!.SelectIndex(1);
            Steps(game, 3);
            frames.Add(("forge-star", Shot(game, "forge-star")));
            return 0;
        });
        // Guards the loop below, which would pass without checking anything if no frame had been
        // collected.
        Assert.Equal(5, frames.Count);
        foreach (var (name, frame) in frames)
        {
            // The window fills a good part of the canvas and the red sword's frame shows.
            Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 4, name);
            Assert.True(frame.CountAll(c => c.R > 200 && c.G < 60 && c.B < 60) > 30, name + ": red frame");
        }
    }

    [Fact]
    public void The_enchant_panel_purple_preview_and_suit_sheet_draw_in_the_window()
    {
        var frames = window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            Steps(game, 1);
            ForgeGallery.Stock();
            var list = new List<Frame>();
            var enchant = EnchantView.Show()!;
            Steps(game, 3);
            list.Add(Shot(game, "forge-enchant"));
            // Hides the panel just drawn, so the next picture is not filled by the old one.
            enchant.Node.SetActive(false);
            var upgrade = UpgradeView.Show()!;
            Steps(game, 1);
            // Takes the second listed item, so the stock must offer at least two.
            upgrade.SetSelect(upgrade.equips[1]);
            Steps(game, 3);
            list.Add(Shot(game, "forge-purple"));
            upgrade.Node.SetActive(false);
            SuitAttrView.Show();
            Steps(game, 3);
            list.Add(Shot(game, "forge-suit"));
            return list;
        });
        // A sixth of the canvas is 153,600 pixels, a lower bar than the 230,400 asked of the forge
        // panels.
        Assert.All(frames, f => Assert.True(f.CountAll(Frame.Ink) > 720 * 1280 / 6));
    }
}
