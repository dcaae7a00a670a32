using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>
/// Opens the hero page and the attribute sheet: each is made once under the window layer from its template,
/// then shown and brought to the front. The bottom bar's hero button toggles the page.
/// </summary>
public static class HeroPage
{
    public const string HERO_VIEW = "UI/Hero/HeroView";
    public const string ATTRIBUTE_VIEW = "UI/Hero/HeroAttributeView";

    public static HeroView? heroView;
    public static HeroAttributeView? heroAttributeView;

    static HeroPage() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        heroView = null;
        heroAttributeView = null;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>Registers the templates of the page, the sheet and the figure; safe to call again.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(HERO_VIEW, HeroView.Build);
        TemplateRegistry.Register(ATTRIBUTE_VIEW, HeroAttributeView.Build);
    }

    public static void OpenHeroView()
    {
        if (!Windows.Alive(heroView)) heroView = Create<HeroView>(HERO_VIEW);
        if (heroView is not null) Windows.Front(heroView.Node);
    }

    /// <summary>Hides the hero page when it exists.</summary>
    public static void CloseEquipView()
    {
        if (Windows.Alive(heroView)) heroView!.Node.SetActive(false);
    }

    /// <summary>Opens the page when it is not showing, else closes it.</summary>
    public static void TabHeroView()
    {
        if (!Windows.Alive(heroView) || !heroView!.Node.ActiveSelf) OpenHeroView();
        else CloseEquipView();
    }

    public static void OpenHeroAttributeView()
    {
        if (!Windows.Alive(heroAttributeView)) heroAttributeView = Create<HeroAttributeView>(ATTRIBUTE_VIEW);
        if (heroAttributeView is not null) Windows.Front(heroAttributeView.Node);
    }

    private static T? Create<T>(string path) where T : Component
    {
        Register();
        return Windows.Create<T>(path, Main.Ist?.winLayer);
    }
}
