using Yunlan.Engine;
using Yunlan.Game.Core;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The hero page, the attribute sheet and the skill window drawn in the real window. Set YUNLAN_SHOTS to a
/// folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroWindowTests(WindowFixture window)
{
    private Frame Draw(Action open)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            HeroGallery.Setup();
            open();
            for (int i = 0; i < 3; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Fact]
    public void Hero_page_shows_the_figure_slots_power_and_attributes()
    {
        var frame = Draw(() => HeroGallery.OpenHeroPage());
        GalleryWindowTests.Keep(window, "hero-page");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        // The power line in gold and the experience bar in green.
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold");
        Assert.True(frame.CountAll(c => c.G > 180 && c.R < 120 && c.B < 140) > 500, "green bar");
    }

    [Fact]
    public void Attribute_sheet_lists_the_totals_with_orange_bonuses()
    {
        var frame = Draw(() => HeroGallery.OpenAttributeSheet());
        GalleryWindowTests.Keep(window, "hero-attributes");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 150 && c.G < 210 && c.B < 60) > 200, "orange bonus lines");
    }

    [Fact]
    public void Skill_window_shows_the_slots_and_the_skill_list()
    {
        var frame = Draw(() => HeroGallery.OpenSkillWindow());
        GalleryWindowTests.Keep(window, "skill-window");

        Assert.True(frame.CountAll(Frame.Ink) > 720 * 1280 / 5);
        // Yellow names and red, green and blue cost lines.
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 220 && c.B < 60) > 100, "yellow names");
    }

    [Fact]
    public void Skill_list_ends_with_the_feature_skills()
    {
        var frame = Draw(() =>
        {
            var view = HeroGallery.OpenSkillWindow();
            var list = view.Node.Find("list")!.GetComponent<Yunlan.Engine.Widgets.ScrollView>()!;
            view.layout2.GetComponent<Yunlan.Engine.Widgets.LayoutGroup>()!.Rebuild();
            list.NormalizedPosition = new System.Numerics.Vector2(0, 1);
        });
        GalleryWindowTests.Keep(window, "skill-window-end");

        // The source lines of the suit and soul-beast skills in blue.
        Assert.True(frame.CountAll(c => c.B > 200 && c.G > 120 && c.G < 190 && c.R < 60) > 50, "blue source lines");
    }
}
