using Yunlan.Engine.Templates;

namespace Yunlan.Game.Hero;

/// <summary>
/// Opens the hero page and the attribute sheet: each is made once under the window layer from its template,
/// then shown and brought to the front. The bottom bar's hero button toggles the page.
/// </summary>
public static class HeroPage
{
    public const string HERO_VIEW = "UI/Hero/HeroView";
    public const string ATTRIBUTE_VIEW = "UI/Hero/HeroAttributeView";

    public static HeroView? heroView => WinOpener.Get<HeroView>(HERO_VIEW);
    public static HeroAttributeView? heroAttributeView => WinOpener.Get<HeroAttributeView>(ATTRIBUTE_VIEW);

    /// <summary>Registers the templates of the page, the sheet and the figure; safe to call again.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(HERO_VIEW, HeroView.Build);
        TemplateRegistry.Register(ATTRIBUTE_VIEW, HeroAttributeView.Build);
    }

    public static void OpenHeroView() => WinOpener.Open<HeroView>(HERO_VIEW);

    /// <summary>Hides the hero page when it exists.</summary>
    public static void CloseEquipView() => WinOpener.Close(HERO_VIEW);

    /// <summary>Opens the page when it is not showing, else closes it.</summary>
    public static void TabHeroView()
    {
        if (!WinOpener.IsShown(HERO_VIEW)) OpenHeroView();
        else CloseEquipView();
    }

    public static void OpenHeroAttributeView() => WinOpener.Open<HeroAttributeView>(ATTRIBUTE_VIEW);
}
