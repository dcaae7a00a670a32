using System.Numerics;
using Yunlan.Desktop.Text;
using Yunlan.Engine;
using Yunlan.Engine.Audio;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Desktop.Platform;

/// <summary>
/// Tells the player why the game cannot start in a window of its own, not only on the terminal (a game started
/// from the desktop has no terminal): the reason and a button that closes it, drawn like the game with its own
/// font. The window writes nothing (its data folder is in memory). Shown only where a display is;
/// YUNLAN_NO_DIALOG=1 leaves it out (for scripts and tests).
/// </summary>
internal static class StartupDialog
{
    public const string Title = "云岚勇者录";
    public const string FOLDER_UNUSABLE = "无法写入存档文件夹，游戏不能开始。\n\n";
    public const string ALREADY_RUNNING = "游戏已经在运行，同一个存档文件夹只能打开一个游戏。\n\n";
    public const string CLOSE = "关闭";
    public const string EnvOff = "YUNLAN_NO_DIALOG";

    /// <summary>True when a window can be seen and is wanted.</summary>
    public static bool Wanted(Func<string, string?> env)
        => string.IsNullOrEmpty(env(EnvOff))
           && (!string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY")));

    /// <summary>Shows the message until the player closes it; false when it could not be shown.</summary>
    public static bool Show(string message, Func<string, string?> env, string baseDir)
    {
        if (!Wanted(env)) return false;
        try
        {
            var font = FontFinder.Find(env(FontFinder.EnvVar), baseDir, _ => { });
            if (font is null) return false;
            YunlanGame.UseRealDisplaysOnly(env);
            using var game = new YunlanGame(new DesktopSetup
            {
                Data = new MemoryDataFolder(),
                Assets = new MemoryAssetFolder(),
                Font = font,
                Audio = new SilentAudio(),
                Entry = new Entry(message),
            });
            game.Run();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The terminal line has already said it; a window that cannot open changes nothing.
            return false;
        }
    }

    private sealed class Entry(string message) : IGameEntry
    {
        public void Start(Scene scene) => Build(scene.Root, message);
    }

    /// <summary>The message screen: the game's background, a panel with the title, the reason and the close button.</summary>
    public static Node Build(Node root, string message)
    {
        var bg = root.AddChild(new Node("bg")).Stretch();
        bg.AddComponent(new Image { Color = Style.Background, RaycastTarget = true });
        var panel = Box(root, "panel", 0, 0, 640, 520);
        panel.AddComponent(new Image { Color = Style.PanelDeep, RaycastTarget = true });
        var border = Box(panel, "border", 0, -222, 560, 3);
        border.AddComponent(new Image { Color = Style.GoldDeep });
        Text(panel, "title", Title, 0, -250, 560, 50, Style.FontTitle, Style.Gold, HAlign.Center);
        Text(panel, "msg", message.TrimEnd(), 0, -20, 560, 330, Style.FontBody, Style.Text, HAlign.Left).Wrap = true;
        var btn = Box(panel, "closeBtn", 0, 200, 240, 72);
        btn.AddComponent(new Image { Color = Style.ButtonBottom, RaycastTarget = true });
        Text(btn, "Text", CLOSE, 0, 0, 220, 60, Style.FontButton, Style.Text, HAlign.Center);
        btn.AddComponent(new Button()).OnClick += () => Device.App.Quit();
        if (root.Scene is { } scene) scene.Input.UnfocusedKey += k => { if (k is KeyCode.Escape or KeyCode.Enter) Device.App.Quit(); };
        return panel;
    }

    private static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var n = parent.AddChild(new Node(name));
        n.Size = new Vector2(w, h);
        n.Position = new Vector2(x, y);
        return n;
    }

    private static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size, Color32 color, HAlign align)
        => Box(parent, name, x, y, w, h).AddComponent(new Label { Text = text, FontSize = size, Color = color, HAlign = align, RichText = false });
}
