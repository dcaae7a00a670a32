/*
 * Drives the game from its real entry point by button presses, then counts colours in an offscreen
 * render. Play boots, logs in, skips the tutorial and raises the hero before it runs the test's
 * own steps and draws. Each test sets its state and opens the arena inside that callback, because
 * the boot in Play comes first.
 */
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The arena window opened by the home menu's 战区 button in the real window (the tutorial skipped by its button),
/// without a rank and with one, and the result pop-up. Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ArenaWindowTests(WindowFixture window)
{
    private const float Dt = 1f / 60f;

    private Frame Play(Action<Yunlan.Engine.Hosting.GameHost> play)
        => window.Run(game =>
        {
            var host = game.Host;
            host.Reset();
            // Assets, files and preferences are replaced before Start so that the boot already
            // uses them; the new data folder serves both files and preferences, so each run has
            // its own.
            Device.Assets = new DiskAssetFolder(GalleryWindowTests.RepoAssets);
            var data = new MemoryDataFolder();
            Device.Files = data;
            Device.Prefs = new JsonPreferences(data, "prefs.json", Device.Log);
            new GameEntry().Start(host.Scene);
            host.Step(Dt);
            Node? login = null;
            // Waits until the login button exists and is active, for at most 40 steps of 0.25 s,
            // which is 10 s of host time.
            for (int i = 0; i < 40 && login?.ActiveInHierarchy != true; i++)
            {
                host.Step(0.25f);
                login = host.Scene.Root.FindDeep("btn_new");
            }
            Pointer.PressOnly(host, login!);
            host.Step(Dt);
            // The step after the login press has to bring up the tutorial, since its instance is
            // used here without a null check.
            Pointer.PressOnly(host, StoryHelps.Ist!.skipBtn.Node);
            host.Step(Dt);
            HeroModRb.Ist.data.level = 80;
            HeroModRb.Ist.LevelUp();
            cfm.nickname = "云岚勇者";
            for (int i = 0; i < 3; i++) host.Step(Dt);
            play(host);
            // Half a second of steps, 30 at 1/60 s, lets what the callback opened run on before
            // the picture is taken.
            for (int i = 0; i < 30; i++) host.Step(Dt);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    /// <summary>
    /// Needs the home view in place, as the button is looked up by its full path; the step lets the
    /// press take effect before the caller goes on.
    /// </summary>
    private static void OpenArena(Yunlan.Engine.Hosting.GameHost host)
    {
        Pointer.PressOnly(host, host.Scene.Root.Find("mask/menuLayer/HomeView/areaBtn")!);
        host.Step(Dt);
    }

    [Theory]
    [InlineData(0, "arena-no-rank")]
    [InlineData(50, "arena-platinum")]
    [InlineData(118, "arena-top")]
    public void The_arena_window_stands_between_the_bars_with_its_rank(int rank, string shot)
    {
        var frame = Play(host =>
        {
            // The rank is set before the window opens, so the window is built from it.
            ArenaModRb.Ist.pkLevel = rank;
            ArenaModRb.Ist.MaxNum = 5;
            OpenArena(host);
        });
        GalleryWindowTests.Keep(window, shot);
        // A third of the 720 by 96 strip at the top, 23,040 of 69,120 pixels, must be ink.
        Assert.True(frame.Count(0, 0, 720, 96, Frame.Ink) > 720 * 96 / 3, "top bar");
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold title");
        if (rank == 50) Assert.True(frame.CountAll(c => c.R > 200 && c.G < 60 && c.B > 200) > 100, "the platinum tier's magenta");
    }

    [Theory]
    [InlineData(1, 30, "arena-result-win")]
    [InlineData(0, 50, "arena-result-fail")]
    public void The_result_pop_up_shows_its_picture(int win, int rank, string shot)
    {
        var frame = Play(host =>
        {
            OpenArena(host);
            ArenaPkOver.Show(win, rank, "阿飞");
        });
        GalleryWindowTests.Keep(window, shot);
        // Both results share this one floor, so win and fail are told apart by eye in the kept
        // pictures.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }
}
