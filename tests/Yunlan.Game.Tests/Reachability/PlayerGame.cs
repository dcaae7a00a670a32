using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>
/// A game started the way a player starts one: booted headless on the shipped tables, the login screen waited
/// out and "新的游戏" pressed through the pointer. Screen tests open their screens from here by presses.
/// </summary>
internal static class PlayerGame
{
    private static MemoryAssetFolder? _assets;

    /// <summary>The shipped asset folder read once per test run and shared: every game still starts on its own.</summary>
    public static MemoryAssetFolder Assets
    {
        get
        {
            if (_assets is not null) return _assets;
            // The shipped tables are mapped once for the run; this copy of them shares those rows.
            TestRepo.AssetFolder();
            var a = new MemoryAssetFolder();
            var root = TestRepo.Assets;
            foreach (var f in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
                a.Files[Path.GetRelativePath(root, f).Replace('\\', '/')] = File.ReadAllText(f);
            return _assets = a;
        }
    }

    /// <summary>Boots to the login screen with its buttons shown (the wait is stepped in large frames).</summary>
    public static HeadlessHost Boot()
    {
        var host = GameBoot.Scene(Assets);
        var login = FindLogin(host);
        for (int i = 0; i < 40 && login()?.ActiveInHierarchy != true; i++) host.Frame(0.25f);
        if (login()?.ActiveInHierarchy != true)
            throw new InvalidOperationException("the login buttons never showed\n" + host.Dump());
        host.Frame();
        return host;
    }

    /// <summary>Boots and presses through the login to a new game.</summary>
    public static HeadlessHost Start()
    {
        var host = Boot();
        host.Press(FindLogin(host)()!);
        host.Frame();
        if (GameModRb.gameState != GameState.Running) throw new InvalidOperationException("no game started after 新的游戏\n" + host.Dump());
        return host;
    }

    /// <summary>A new game with the hero at the top level and plenty of gold and gems.</summary>
    public static HeadlessHost StartRich(int level = TopLevel)
    {
        var host = Start();
        MainFixture.LevelTo(level);
        GoodsModRb.Ist.AddGold(1_000_000_000_000);
        GoodsModRb.Ist.AddGem(10_000_000);
        host.Frames(2);
        return host;
    }

    public const int TopLevel = 129;

    private static Func<Node?> FindLogin(HeadlessHost host)
        => () => host.Scene.Root.FindDeep("btn_new");
}
