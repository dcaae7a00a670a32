using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>Creates the shared windows once, on first use, under their layer.</summary>
internal static class Windows
{
    public static T? Create<T>(string path, Node? layer) where T : Component
    {
        if (layer is null || layer.IsDestroyed) return null;
        var obj = ResourceManager.Ist.Load(ResourceType.Root, path, layer);
        if (obj is null) return null;
        var c = obj.GetComponent<T>();
        if (c is null) obj.Destroy();
        return c;
    }

    /// <summary>
    /// The one window kept in <paramref name="ist"/>: while it is not alive, runs <paramref name="register"/> and
    /// makes it again from <paramref name="path"/> under the window layer.
    /// </summary>
    public static T? Once<T>(ref T? ist, string path, Action register) where T : Component
    {
        if (!Alive(ist))
        {
            register();
            ist = Create<T>(path, Main.Ist?.winLayer);
        }
        return ist;
    }

    public static bool Alive(Component? c) => c is not null && !c.Node.IsDestroyed && c.Node.Scene is not null;

    /// <summary>Shows the window and brings it to the front of its layer.</summary>
    public static void Front(Node n)
    {
        n.SetActive(true);
        n.SetAsLastSibling();
    }
}
