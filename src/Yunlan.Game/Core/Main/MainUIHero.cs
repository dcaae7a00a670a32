using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>The hero page and the attribute sheet, opened from the bottom bar and the hero page.</summary>
public static class MainUIHero
{
    public const string HERO_PATH = "UI/Hero/HeroView";
    public const string ATTR_PATH = "UI/Hero/HeroAttributeView";

    private static Node? heroView, heroAttributeView;

    static MainUIHero() { GameStatics.Track(Reset); }

    private static void Reset() { heroView = null; heroAttributeView = null; GameStatics.Track(Reset); }

    public static void OpenHeroView(this MainUIConKx c) => FeatureWindow.Open(ref heroView, HERO_PATH, "英雄");

    public static void CloseEquipView(this MainUIConKx c) => heroView?.SetActive(false);

    /// <summary>Opens the hero page, or closes it when it is showing.</summary>
    public static void TabHeroView(this MainUIConKx c)
    {
        if (heroView is null || heroView.IsDestroyed || !heroView.ActiveInHierarchy) c.OpenHeroView();
        else c.CloseEquipView();
    }

    public static void OpenHeroAttributeView(this MainUIConKx c) => FeatureWindow.Open(ref heroAttributeView, ATTR_PATH, "属性");
}
