using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>
/// The older form of <see cref="WinOpener"/>, kept so that screens written against it still build: each call
/// goes through the opener. New screens call <see cref="WinOpener"/> directly.
/// </summary>
internal static class Windows
{
    /// <summary>The window of <paramref name="path"/> under <paramref name="layer"/> (the opener's one).</summary>
    public static T? Create<T>(string path, Node? layer) where T : Component
        => layer is null || layer.IsDestroyed ? null : WinOpener.Make<T>(path, layer);

    /// <summary>The opener's window of <paramref name="path"/> under the window layer, kept in <paramref name="ist"/> too.</summary>
    public static T? Once<T>(ref T? ist, string path, Action register) where T : Component
    {
        if (!Alive(ist))
        {
            register();
            ist = WinOpener.Make<T>(path);
        }
        return ist;
    }

    public static bool Alive(Component? c) => WinOpener.Alive(c);

    /// <summary>Shows the window and brings it to the front of its layer.</summary>
    public static void Front(Node n) => WinOpener.Front(n);
}
