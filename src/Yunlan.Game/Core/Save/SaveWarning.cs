namespace Yunlan.Game.Core;

/// <summary>
/// The lasting warning while the save file cannot be written: a red strip under the top bar that stays until a
/// save goes through again. It never takes the pointer, so the game stays playable while the autosave retries.
/// </summary>
public static class SaveWarning
{
    public const string NAME = "SaveWarning";
    /// <summary>The strip's centre from the canvas centre: right under the top bar.</summary>
    public const float StripY = 96 + 17 - 640;
    public const string TEXT = "存档失败，游戏正在重试：请检查磁盘空间和数据文件夹的写入权限";

    private static Node? _node;

    static SaveWarning() { GameStatics.Track(Reset); }

    private static void Reset() { _node = null; }

    /// <summary>True while the warning is on screen.</summary>
    public static bool Shown => _node is { IsDestroyed: false } n && n.ActiveInHierarchy;

    /// <summary>Shows the warning (saving failed) or takes it away (a save went through).</summary>
    public static void Set(bool failing)
    {
        if (!failing)
        {
            _node?.SetActive(false);
            return;
        }
        var layer = Main.Ist?.topLayer;
        if (layer is null || layer.IsDestroyed) return;
        if (_node is null || _node.IsDestroyed) _node = Build(layer);
        _node.SetActive(true);
        _node.SetAsLastSibling();
    }

    private static Node Build(Node layer)
    {
        // In the gap between the top bar and the battle scene, clear of the scene's top buttons.
        var strip = UiKit.Box(layer, NAME, 0, StripY, 712, 34);
        strip.AddComponent(new Image { Color = new Color32(150, 30, 26, 236), RaycastTarget = false });
        var t = UiKit.Text(strip, "msg", TEXT, 0, 0, 690, 32, Style.FontSmall, Style.Text);
        t.Wrap = false;
        t.ShrinkToFit = true;
        return strip;
    }
}
