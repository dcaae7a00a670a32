using Yunlan.Engine.Templates;

namespace Yunlan.Game.Core;

/// <summary>The templates of the main screens that stay up for the whole run: the home menu and the bottom bar.</summary>
public static class MainScreens
{
    public static void Register()
    {
        if (!TemplateRegistry.Has(HomeView.PATH)) TemplateRegistry.Register(HomeView.PATH, HomeView.Build);
        if (!TemplateRegistry.Has(MainWin.PATH)) TemplateRegistry.Register(MainWin.PATH, MainWin.Build);
        SettingTemplates.Register();
    }
}
