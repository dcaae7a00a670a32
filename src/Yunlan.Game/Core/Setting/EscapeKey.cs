namespace Yunlan.Game.Core;

/// <summary>
/// The Escape key as desktop players expect it: it presses the close control of the front window (its
/// "closeBtn", or the "closeArea" of a tip), so the window closes exactly as it does under the pointer; with no
/// window open it closes a showing help bubble, or else asks before quitting the game ("确定" on the right, so a
/// press meant for the screen behind cancels). A text field that has the keyboard takes Escape first (it ends
/// the edit).
/// </summary>
public static class EscapeKey
{
    public const string ASK_QUIT = "确定要退出游戏吗？";
    /// <summary>Names of the controls that close a window.</summary>
    public static readonly string[] CloseNames = { "closeBtn", "closeArea" };

    /// <summary>Starts listening on the scene's keyboard (once per scene).</summary>
    public static void Listen(Scene? scene)
    {
        if (scene is null) return;
        scene.Input.UnfocusedKey -= OnKey;
        scene.Input.UnfocusedKey += OnKey;
    }

    private static void OnKey(KeyCode key)
    {
        if (key == KeyCode.Escape) Press();
    }

    /// <summary>Escape: closes the front window, or asks before quitting when none is open.</summary>
    public static void Press()
    {
        var close = FrontClose();
        if (close is not null)
        {
            close.Click();
            return;
        }
        // A help bubble on the main screens (the income bubble of the battle scene) goes before the question.
        if (MessageModel.helpTips is { Node.IsDestroyed: false } bubble && bubble.Node.ActiveInHierarchy)
        {
            bubble.Dispose();
            return;
        }
        AskQuit();
    }

    /// <summary>The close control of the front-most open window, or null when no window with one is open.</summary>
    public static Button? FrontClose()
    {
        var main = Main.Ist;
        if (main is null || main.Node is null || main.Node.IsDestroyed) return null;
        Node[] layers = { main.topLayer, main.guideLayer, main.tipLayer, main.msgLayer, main.menuTopLayer, main.winLayer };
        foreach (var layer in layers)
        {
            if (layer is null || !layer.ActiveInHierarchy) continue;
            for (int i = layer.Children.Count - 1; i >= 0; i--)
            {
                var b = LastClose(layer.Children[i]);
                if (b is not null) return b;
            }
        }
        return null;
    }

    /// <summary>The front-most (last drawn) usable close control under the node, or null.</summary>
    private static Button? LastClose(Node n)
    {
        if (!n.ActiveInHierarchy) return null;
        for (int i = n.Children.Count - 1; i >= 0; i--)
        {
            var b = LastClose(n.Children[i]);
            if (b is not null) return b;
        }
        if (Array.IndexOf(CloseNames, n.Name) < 0 && n.GetComponent<EscapeButton>() is null) return null;
        var button = n.GetComponent<Button>();
        return button is { IsEnabled: true, Interactable: true } ? button : null;
    }

    private static void AskQuit()
    {
        Alert.mEvent_onclick += OnQuitAnswer;
        // "取消" on the left, where the home screen's 领主副本 lies: a habitual second press there keeps the game.
        Alert.ShowYesRight(ASK_QUIT, "确定", "取消");
    }

    private static void OnQuitAnswer(AlertType type)
    {
        if (type != AlertType.yes) return;
        // The game is saved before the window goes.
        SD.Ist.SaveGame(null);
        Device.App.Quit();
    }
}

/// <summary>Marks the button Escape presses on a pop-up that has no close control: its one way out (its "确定").</summary>
public sealed class EscapeButton : Component
{
}
