using System.Numerics;
using Yunlan.Desktop.Input;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;

namespace Yunlan.Desktop.Tests;

/// <summary>Input through the real window: SDL's own event queue to the game's buttons.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests(WindowFixture window)
{
    [Fact]
    public void A_click_queued_by_SDL_and_released_before_the_next_frame_reaches_the_button()
    {
        int clicks = window.Run(game =>
        {
            game.Host.Reset();
            var node = game.Host.Scene.Root.AddChild(new Node("btn"));
            node.Size = new Vector2(240, 120);
            node.Position = new Vector2(240, 580);
            node.AddComponent(new Image { Color = Color32.White, RaycastTarget = true });
            int n = 0;
            node.AddComponent(new Button()).OnClick += () => n++;
            game.Host.Step(1f / 60f);
            game.RunOneFrame();

            var r = node.CanvasRect;
            var at = game.CurrentLetterbox.CanvasToWindow(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));
            // Down and up 5 ms apart: the button state sampled at the next frame never saw it down.
            Assert.True(SdlMouseEvents.Push(true, (int)at.X, (int)at.Y));
            Assert.True(SdlMouseEvents.Push(false, (int)at.X, (int)at.Y));
            game.RunOneFrame();
            game.RunOneFrame();
            return n;
        });
        Assert.Equal(1, clicks);
    }
}

/// <summary>The save warning and the quit question over a running game, in the real window (YUNLAN_SHOTS keeps the picture).</summary>
[Collection(WindowCollection.Name)]
public sealed class SaveWarningWindowTests(WindowFixture window)
{
    [Fact]
    public void A_failing_save_shows_its_red_strip_under_the_top_bar_beside_the_quit_question()
    {
        var frame = window.Run(game =>
        {
            var data = (Yunlan.Engine.Platform.MemoryDataFolder)Device.Files;
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            Yunlan.Game.Core.LoginConKx.Ist.NewGame();
            data.ReadOnly = true;
            try
            {
                for (int i = 0; i < 80; i++) game.Host.Step(1f / 60f);
                Assert.True(Yunlan.Game.Core.SaveWarning.Shown);
                var shot = new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
                // The kept picture also has the quit question that Escape asks on the main screen.
                Yunlan.Game.Core.EscapeKey.Press();
                for (int i = 0; i < 3; i++) game.Host.Step(1f / 60f);
                return shot;
            }
            finally { data.ReadOnly = false; }
        });
        GalleryWindowTests.Keep(window, "save-warning");

        // The strip: deep red across the canvas just under the top bar (y 96 to 130), above the battle scene's buttons.
        int red = frame.Count(20, 99, 700, 127, c => c.R > 110 && c.G < 60 && c.B < 60);
        Assert.True(red > 680 * 28 / 3, "red strip: " + red + " " + frame[30, 100] + " " + frame[300, 125]);
    }
}

/// <summary>The window that says why the game cannot start (YUNLAN_SHOTS keeps the picture).</summary>
[Collection(WindowCollection.Name)]
public sealed class StartupDialogWindowTests(WindowFixture window)
{
    [Fact]
    public void The_reason_window_shows_the_title_the_reason_and_a_close_button()
    {
        var frame = window.Render(root => Yunlan.Desktop.Platform.StartupDialog.Build(root,
            Yunlan.Desktop.Platform.StartupDialog.FOLDER_UNUSABLE + "cannot write to the data folder /home/player/.local/share/yunlan: Read-only file system"));
        GalleryWindowTests.Keep(window, "startup-reason");

        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold title");
        Assert.True(frame.Count(0, 380, 720, 900, Frame.Light) > 1500, "the reason in light text");
    }
}
