/*
 * Opens each demon screen in the shared game window and judges the drawn picture by counting
 * pixels of expected colours. Every test goes through Draw, which resets the host, boots the game,
 * fills in demo data, opens one screen and returns the canvas as a Frame. Keep then runs the
 * window again to save a picture, so it must come before another test resets the scene.
 */
using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The demon window, its level chooser and the ancient-boss list drawn in the real window.
/// Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemonWindowTests(WindowFixture window)
{
    /// <summary>
    /// The boot and the setup each get a step of their own before the screen is opened, and three
    /// more steps follow so that the opened screen is laid out before it is rendered.
    /// </summary>
    private Frame Draw(int[] ancients, Action open)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            DemonGallery.Setup(110, ancients);
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < 3; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void Demon_window_shows_both_demons_in_their_colours_and_the_buff()
    {
        var frame = Draw(Array.Empty<int>(), () => DemonGallery.OpenDemons());
        GalleryWindowTests.Keep(window, "demon-window");

        // A fifth of the canvas is 184,320 pixels, so a window that failed to open over the empty
        // scene falls short.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.G > 200 && c.R < 80 && c.B < 80) > 50, "the green time line of the present demon");
        Assert.True(frame.CountAll(c => c.R > 180 && c.G < 90 && c.B < 80) > 200, "the red demon");
        Assert.True(frame.CountAll(c => c.B > 170 && c.R < 110) > 200, "the blue demon");
    }

    [Fact]
    public void Demon_chooser_lists_the_levels_in_the_demons_colour()
    {
        var frame = Draw(Array.Empty<int>(), () => DemonGallery.OpenChooser());
        GalleryWindowTests.Keep(window, "demon-chooser");

        Assert.True(frame.CountAll(c => c.R > 220 && c.G < 60 && c.B < 40) > 200, "red level lines");
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 }, "ancient-list-a")]
    [InlineData(new[] { 3, 4 }, "ancient-list-b")]
    public void Ancient_boss_list_shows_the_waiting_bosses(int[] ancients, string name)
    {
        var frame = Draw(ancients, () => DemonGallery.OpenAncients());
        GalleryWindowTests.Keep(window, name);

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold boss names");
    }
}
