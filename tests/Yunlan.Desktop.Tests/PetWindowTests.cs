/*
 * Draws the pet bag, its hatchery tab, the detail and evolution screens, the new-pet popup and a
 * battle in a booted game, and checks them by inked area and colour. Draw prepares the game and
 * returns the picture as a Frame; the test then keeps a copy and counts pixels. The least inked
 * share differs with how much of the canvas a screen fills.
 */
using Yunlan.Engine;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The pet bag, its hatchery, the detail and evolution screens and a battle with three pets, drawn in the real
/// window. Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PetWindowTests(WindowFixture window)
{
    /// <summary>
    /// Setup runs after the boot because it fills the running game, and one step passes before the
    /// opening action. A larger frames value lets the scene play on before it is drawn.
    /// </summary>
    private Frame Draw(Action open, int frames = 3)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            PetGallery.Setup();
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < frames; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void Pet_bag_shows_the_selected_pet_and_the_grid()
    {
        var frame = Draw(() => PetGallery.OpenBag());
        GalleryWindowTests.Keep(window, "pet-bag");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(Frame.Red) > 200, "red grade frames and names");
    }

    [Fact]
    public void Hatchery_tab_shows_five_slots_with_their_count_downs()
    {
        var frame = Draw(() => PetGallery.OpenBag(hatchery: true));
        GalleryWindowTests.Keep(window, "pet-hatchery");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.G > 180 && c.R < 120 && c.B < 140) > 50, "green 孵化完成");
    }

    [Fact]
    public void Detail_screen_shows_bars_attributes_and_costs()
    {
        var frame = Draw(() => PetGallery.OpenInfo());
        GalleryWindowTests.Keep(window, "pet-detail");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.G > 180 && c.R < 120 && c.B < 140) > 100, "green star bonus");
    }

    [Fact]
    public void Evolution_screen_lists_the_candidates()
    {
        var frame = Draw(() => PetGallery.OpenEvolution());
        GalleryWindowTests.Keep(window, "pet-evolution");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
    }

    [Fact]
    public void New_pet_popup_shows_the_figure_grade_and_aptitudes()
    {
        // No screen is opened here: fetching a pet brings up the popup by itself.
        var frame = Draw(() => PetBirthMould.Ist.FetchPet(1));
        GalleryWindowTests.Keep(window, "pet-added");
        // A sixth of the canvas, 153,600 pixels, is asked for here instead of the fifth used for
        // the larger screens.
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 6);
    }

    [Fact]
    public void Battle_shows_three_pets_beside_the_hero()
    {
        // The opening action is empty because the battle is what the booted game shows by itself.
        // 90 steps give it 1.5 seconds to play.
        var frame = Draw(() => { }, 90);
        GalleryWindowTests.Keep(window, "pet-battle");
        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 3);
    }
}
