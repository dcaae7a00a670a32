/*
 * Draws task and boss screens at a chosen level and judges them by counting coloured pixels. Draw
 * resets the shared host, boots the game, lets TaskGallery prepare the level, runs the given
 * action and then renders off screen. Pictures are kept before the assertions, so a failing test
 * still passes its frame to Keep.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The task window, the bottom bar's task line and the three pages of the boss panel drawn in the real window.
/// Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TaskWindowTests(WindowFixture window)
{
    /// <summary>
    /// The action runs inside window.Run, between the prepared state and the last three steps, so
    /// whatever it changes has three frames to show up in the picture.
    /// </summary>
    private Frame Draw(int level, Action open)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            TaskGallery.Setup(level);
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < 3; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void Task_window_shows_the_stage_pass_and_the_tasks_over_the_task_line()
    {
        var frame = Draw(1, () => TaskGallery.OpenTaskWindow());
        GalleryWindowTests.Keep(window, "task-window");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold headings and rewards");
    }

    [Fact]
    public void Bottom_bar_shows_a_complete_task_in_green()
    {
        // No window is opened: five kills are reported to the task model, and the bottom bar alone
        // has to turn its line green.
        var frame = Draw(1, () => Yunlan.Game.Activities.TaskModRb.Ist.TaskCond(Yunlan.Game.Activities.TASK_COND_TYPE.kill, 5));
        GalleryWindowTests.Keep(window, "task-line");

        Assert.True(frame.CountAll(c => c.G > 200 && c.R < 80 && c.B < 80) > 50, "green task line");
    }

    [Theory]
    [InlineData(0, "boss-page-fields")]
    [InlineData(1, "boss-page-levels")]
    [InlineData(2, "boss-page-paraly")]
    public void Boss_panel_pages(int page, string name)
    {
        // The pages are drawn at level 70, while the task tests above use level 1.
        var frame = Draw(70, () => TaskGallery.OpenBossPage(page));
        GalleryWindowTests.Keep(window, name);

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }
}
