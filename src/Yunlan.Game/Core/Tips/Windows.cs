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

    public static bool Alive(Component? c) => c is not null && !c.Node.IsDestroyed && c.Node.Scene is not null;

    /// <summary>Shows the window and brings it to the front of its layer.</summary>
    public static void Front(Node n)
    {
        n.SetActive(true);
        n.SetAsLastSibling();
    }
}
