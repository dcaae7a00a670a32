namespace Yunlan.Game.Core;

/// <summary>The settings window: a title bar and its one panel, the settings.</summary>
public sealed class SysView : Component
{
    public const string PATH = "UI/Setting/SysView";
    /// <summary>Size and centre of the window: it stays clear of the top bar and the bottom bar.</summary>
    public const float W = 640, H = 760, Y = -60;

    /// <summary>The settings panel.</summary>
    public Node settingView = null!;

    protected override void OnEnable() => Select(settingView);

    /// <summary>Index 1 selects the settings panel; other indexes do nothing.</summary>
    public void OpenSubView(int index)
    {
        if (index == 1) Select(settingView);
    }

    /// <summary>Shows the panel exactly when it is the one asked for.</summary>
    public void Select(Node? view) => settingView.SetActive(view == settingView);

    /// <summary>The close button: hides the window.</summary>
    public void CloseView() => Node.SetActive(false);

    public static Node Build()
    {
        var root = UiKit.Screen("SysView");
        UiKit.Veil(root);
        UiKit.Panel(root, "bg", 0, Y, W, H);
        TitilView.Create(root, "设置", Y - H / 2, W);
        var panel = SettingView.Build(root);
        root.AddComponent(new SysView { settingView = panel });
        return root;
    }
}
