using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The first-game tutorial in the real window: a new game through the login, then the controls the hand points
/// at pressed until the entry to draw. Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests(WindowFixture window)
{
    private const float Dt = 1f / 60f;

    private Frame PlayTo(int entry)
        => window.Run(game =>
        {
            var host = game.Host;
            host.Reset();
            Device.Assets = new DiskAssetFolder(GalleryWindowTests.RepoAssets);
            var data = new MemoryDataFolder();
            Device.Files = data;
            Device.Prefs = new JsonPreferences(data, "prefs.json", Device.Log);
            new GameEntry().Start(host.Scene);
            host.Step(Dt);
            Node? login = null;
            for (int i = 0; i < 40 && login?.ActiveInHierarchy != true; i++)
            {
                host.Step(0.25f);
                login = host.Scene.Root.FindDeep("btn_new");
            }
            Pointer.PressOnly(host, login!);
            for (int i = 0; i < 3; i++) host.Step(Dt);
            var helps = StoryHelps.Ist!;
            for (int guard = 0; guard < 20 && StoryModel.Ist.curIndex < entry; guard++)
            {
                if (helps.panel.ActiveInHierarchy) Pointer.PressOnly(host, helps.panel);
                else Pointer.PressOnly(host, helps.target!);
                for (int i = 0; i < 3; i++) host.Step(Dt);
            }
            Assert.Equal(entry, StoryModel.Ist.curIndex);
            for (int i = 0; i < 20; i++) host.Step(Dt);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Theory]
    [InlineData(0, "tutorial-hero-button")]
    [InlineData(2, "tutorial-put-on")]
    [InlineData(5, "tutorial-strengthen")]
    [InlineData(9, "tutorial-end")]
    public void A_tutorial_entry_shows_its_dialog_and_its_hand_over_the_game(int entry, string shot)
    {
        var frame = PlayTo(entry);
        GalleryWindowTests.Keep(window, shot);
        // The dialog's gold rim and the white glove are drawn.
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 300, "gold rim");
        if (entry != 9) Assert.True(frame.CountAll(c => c.R > 245 && c.G > 240 && c.B > 225) > 400, "glove");
    }
}
