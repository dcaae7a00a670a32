using Yunlan.Engine.Templates;

namespace Yunlan.Game.Core;

/// <summary>The settings controller: opens the settings window.</summary>
public class SettingConKx : Singleton<SettingConKx>
{
    /// <summary>The settings window, made on first opening.</summary>
    public SysView? view => WinOpener.Get<SysView>(SysView.PATH);

    /// <summary>The top bar's settings button: shows the settings window and brings it to the front.</summary>
    public void OpenPView() => WinOpener.Open<SysView>(SysView.PATH);
}

/// <summary>The templates of the settings window.</summary>
public static class SettingTemplates
{
    public static void Register()
    {
        if (!TemplateRegistry.Has(SysView.PATH)) TemplateRegistry.Register(SysView.PATH, SysView.Build);
    }
}
