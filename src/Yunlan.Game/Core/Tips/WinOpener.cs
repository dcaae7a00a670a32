using Yunlan.Engine.Templates;

namespace Yunlan.Game.Core;

/// <summary>
/// The one way to open a window. Each window is made once from its template path under its layer (the window
/// layer unless told), kept here by that path, and brought to the front when it is opened again; a window
/// whose node is gone is made anew. The templates come from the provider of the path's prefix
/// (<see cref="TemplateRegistry.RegisterProvider"/>, listed in Core/Wiring), run on first use; a path that no
/// provider registers is a fault of the build and throws.
/// </summary>
public static class WinOpener
{
    /// <summary>The toast of a feature whose window is not in this build yet (the game's own "not open" line).</summary>
    public const string SOON = "功能未开启，敬请期待！";

    private static readonly Dictionary<string, Component> _open = new();

    static WinOpener() { GameStatics.Track(Reset); }

    private static void Reset() { _open.Clear(); }

    /// <summary>
    /// Shows the window of <paramref name="path"/> and brings it to the front of its layer, making it on first
    /// use; null only when there is no scene to put it in.
    /// </summary>
    public static T? Open<T>(string path, Node? layer = null) where T : Component
    {
        var w = Make<T>(path, layer);
        if (w is not null) Front(w.Node);
        return w;
    }

    /// <summary>
    /// The window of <paramref name="path"/>, made when it is not alive (and then hidden when
    /// <paramref name="hidden"/>, for a window that shows itself once it has its data).
    /// </summary>
    public static T? Make<T>(string path, Node? layer = null, bool hidden = false) where T : Component
    {
        var live = Get<T>(path);
        if (live is not null) return live;
        layer ??= Main.Ist?.winLayer;
        if (layer is null || layer.IsDestroyed) return null;
        if (!TemplateRegistry.Ensure(path))
            throw new InvalidOperationException("no template at " + path + ": its feature's provider in Core/Wiring/Screens.cs does not register it");
        var obj = ResourceManager.Ist.Load(ResourceType.Root, path, layer)
                  ?? throw new InvalidOperationException("the template at " + path + " built nothing");
        var c = obj.GetComponent<T>();
        if (c is null)
        {
            obj.Destroy();
            throw new InvalidOperationException("the template at " + path + " has no " + typeof(T).Name);
        }
        if (hidden) obj.SetActive(false);
        _open[path] = c;
        return c;
    }

    /// <summary>The live window of <paramref name="path"/>, or null (nothing is made).</summary>
    public static T? Get<T>(string path) where T : Component
        => _open.TryGetValue(path, out var c) && Alive(c) ? c as T : null;

    /// <summary>True when the window of <paramref name="path"/> is alive and showing.</summary>
    public static bool IsShown(string path) => _open.TryGetValue(path, out var c) && Alive(c) && c.Node.ActiveSelf;

    /// <summary>Hides the window of <paramref name="path"/> when it is alive.</summary>
    public static void Close(string path)
    {
        if (_open.TryGetValue(path, out var c) && Alive(c)) c.Node.SetActive(false);
    }

    public static bool Alive(Component? c) => c is not null && !c.Node.IsDestroyed && c.Node.Scene is not null;

    /// <summary>Shows the node and brings it to the front of its layer.</summary>
    public static void Front(Node n)
    {
        n.SetActive(true);
        n.SetAsLastSibling();
    }
}
