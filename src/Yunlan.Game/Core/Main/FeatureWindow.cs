using Yunlan.Engine;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Core;

/// <summary>
/// Opens a feature's window the common way: made once from its template under its layer, then shown and brought
/// to the front each time. A feature whose window is not in this build yet answers with a toast naming it, so
/// a button never does nothing.
/// </summary>
public static class FeatureWindow
{
    /// <summary>The toast of a feature whose window is not in this build yet (the game's own "not open" line).</summary>
    public const string SOON = "功能未开启，敬请期待！";

    /// <summary>Tells the player that a feature is not open yet.</summary>
    public static void Soon() => MessageModel.Show(SOON);

    /// <summary>Shows the window kept in <paramref name="view"/>, making it on first use; null when there is none.</summary>
    public static Node? Open(ref Node? view, string path, Node? layer, string feature)
    {
        if (view is null || view.IsDestroyed || view.Scene is null)
        {
            view = null;
            if (!TemplateRegistry.Has(path))
            {
                Soon();
                return null;
            }
            view = ResourceManager.Ist.Load(ResourceType.Root, path, layer);
            if (view is null) return null;
        }
        Windows.Front(view);
        return view;
    }

    /// <summary>The same under the window layer.</summary>
    public static Node? Open(ref Node? view, string path, string feature) => Open(ref view, path, Main.Ist?.winLayer, feature);
}
