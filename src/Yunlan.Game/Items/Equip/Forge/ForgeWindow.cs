namespace Yunlan.Game.Items;

/// <summary>
/// A forge window of its own, made once under the window layer from its template and shown on request.
/// </summary>
public static class ForgeWindow
{
    public static T? Show<T>(string path) where T : Component => WinOpener.Open<T>(path);

    /// <summary>A window root with its frame, title and close button; returns the root.</summary>
    public static Node Frame(string name, string title, float w, float h, Func<Component?> self)
    {
        // A window that fits stands between the bars; a taller one has them give way while it shows.
        var root = h <= UiKit.AreaH ? UiKit.AreaScreen(name) : UiKit.Screen(name);
        UiKit.Window(root, w, h, title);
        // A window taller than the free area has the bars give way while it shows.
        if (h > UiKit.AreaH) root.AddComponent(new BarCover());
        var close = UiKit.CloseButton(root, "closeBtn", w / 2 - 40, -h / 2 + 42);
        close.OnClick += () => self()?.Node.SetActive(false);
        return root;
    }
}
