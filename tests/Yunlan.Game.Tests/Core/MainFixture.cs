using Yunlan.Engine.Hosting;
using Yunlan.Game.Core;
using Core = Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>A game booted headless on the shipped tables with its main screens up.</summary>
internal static class MainFixture
{
    public const string Home = "mask/menuLayer/HomeView/";
    public const string Win = "mask/menuTopLayer/MainWin/";

    /// <summary>Boots, starts a new game through the login (which builds the main screens) and raises the hero to the level.</summary>
    public static HeadlessHost Start(int level = 1)
    {
        var host = SharedTestHost.Boot();
        return Start(host, level);
    }

    /// <summary>Starts a new game on a booted host.</summary>
    public static HeadlessHost Start(HeadlessHost host, int level = 1)
    {
        LoginConKx.Ist.NewGame();
        host.Frame();
        if (level != HeroModRb.HeroLv) LevelTo(level);
        host.Log.Lines.Clear();
        return host;
    }

    public static Core.HomeView HomeView(this HeadlessHost host) => host.Get(Home.TrimEnd('/')).GetComponent<Core.HomeView>()!;

    public static Core.MainWin MainWin(this HeadlessHost host) => host.Get(Win.TrimEnd('/')).GetComponent<Core.MainWin>()!;

    /// <summary>Every toast asked for since the boot, in order.</summary>
    public static List<string> Toasts(this HeadlessHost host)
        => host.Log.Lines.Where(l => l.StartsWith("info: toast: ", StringComparison.Ordinal)).Select(l => l["info: toast: ".Length..]).ToList();

    /// <summary>The hero rises to the level (the level-up event included).</summary>
    public static void LevelTo(int level)
    {
        HeroModRb.Ist.data.level = level;
        HeroModRb.Ist.LevelUp();
    }

    public static string Soon(string feature) => string.Format(WinOpener.SOON, feature);
}
