using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The game's shared screens drawn in the real window: a toast, a message box with coloured runs, the quantity
/// picker and the bars. Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GalleryWindowTests(WindowFixture window)
{
    internal static string RepoAssets
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Yunlan.slnx"))) return Path.Combine(d.FullName, "assets");
            throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Boots the game on the shipped tables in the window's fresh scene.</summary>
    internal static void BootGame(Node root)
    {
        Device.Assets = new DiskAssetFolder(RepoAssets);
        new GameEntry().Start(root.Scene!);
        // The galleries are drawn over an empty scene: the login screen that start-up opens is put away.
        root.Scene!.Step(0f);
        LoginConKx.Ist.view?.Node.SetActive(false);
    }

    internal static void Keep(WindowFixture window, string name)
    {
        var dir = Environment.GetEnvironmentVariable("YUNLAN_SHOTS");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        window.Run(game => game.SaveScreenshot(Path.Combine(dir, name + ".png")));
    }

    [Fact]
    public void Shared_widgets_draw_panels_text_and_quality_colours()
    {
        var frame = window.Render(root =>
        {
            BootGame(root);
            SharedWidgetGallery.Build(Main.Ist.winLayer);
        });
        Keep(window, "shared-widgets");

        // Panels and text cover a good part of the canvas, and the coloured runs show in their own colours.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.G > 180 && c.R < 80 && c.B < 80) > 50, "green run");
        Assert.True(frame.CountAll(c => c.R > 180 && c.B > 180 && c.G < 80) > 50, "purple run");
    }

    [Fact]
    public void Reward_popup_shows_five_entries_in_their_quality_frames()
    {
        var frame = window.Run(game =>
        {
            game.Host.Reset();
            BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            RewardGallery.Build();
            game.Host.Step(1f / 60f);
            game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });
        Keep(window, "reward-popup");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 10);
        Assert.True(frame.CountAll(c => c.R > 200 && c.G > 120 && c.G < 200 && c.B < 60) > 30, "orange frame");
    }
}
