using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>The hero page and the attribute sheet, opened from the bottom bar and the hero page.</summary>
public static class MainUIHero
{
    public static void OpenHeroView(this MainUIConKx c) => HeroPage.OpenHeroView();

    public static void CloseEquipView(this MainUIConKx c) => HeroPage.CloseEquipView();

    /// <summary>Opens the hero page, or closes it when it is showing.</summary>
    public static void TabHeroView(this MainUIConKx c) => HeroPage.TabHeroView();

    public static void OpenHeroAttributeView(this MainUIConKx c) => HeroPage.OpenHeroAttributeView();
}
