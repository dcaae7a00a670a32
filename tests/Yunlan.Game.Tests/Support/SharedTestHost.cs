using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>Boots a fresh game without a window for the shared-screen tests.</summary>
internal static class SharedTestHost
{
    public static HeadlessHost Boot()
    {
        // Boot on the shipped tables: without them start-up stops on a message box that covers the screen.
        var host = GameBoot.Scene();
        // The screens are tried over an empty scene: the login screen that start-up opens is put away.
        LoginConKx.Ist.view?.Node.SetActive(false);
        return host;
    }

    /// <summary>Focuses the field at the path, clears it and types the text.</summary>
    public static void Retype(this HeadlessHost host, string path, string text)
    {
        host.Click(path);
        for (int i = 0; i < 12; i++) host.Scene.Input.Key(KeyCode.Backspace);
        host.Scene.Input.Text(text);
        host.Frame();
    }
}
