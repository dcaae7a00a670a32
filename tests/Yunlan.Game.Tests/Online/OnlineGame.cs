using System.Diagnostics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>
/// The real game booted headless against a <see cref="ServerDouble"/>: the shipped tables and settings with the
/// game-server address pointed at the double, the real HTTP transport in between.
/// </summary>
internal sealed class OnlineGame : IDisposable
{
    public readonly ServerDouble Double;
    public readonly HeadlessHost Host;

    /// <summary>Boots to the login screen; <paramref name="prepare"/> sets the double's answers before the first request.</summary>
    public OnlineGame(Action<ServerDouble>? prepare = null, int timeout = 3, string extraSettings = "", bool dead = false, MemoryDataFolder? data = null)
    {
        Double = new ServerDouble();
        prepare?.Invoke(Double);
        // A dead server: the address stays, nothing listens there any more.
        if (dead) Double.Dispose();
        var assets = new MemoryAssetFolder();
        foreach (var (k, v) in PlayerGame.Assets.Files) assets.Files[k] = v;
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(assets.Files["settings.json"])!.AsObject();
        shipped["gameServer"] = Double.Url;
        shipped["webTimeout"] = timeout;
        if (extraSettings.Length > 0)
            foreach (var (k, v) in System.Text.Json.Nodes.JsonNode.Parse(extraSettings)!.AsObject()) shipped[k] = v?.DeepClone();
        assets.Files["settings.json"] = shipped.ToJsonString();
        Host = GameBoot.Scene(assets, data);
    }

    /// <summary>Steps frames without game time until the condition holds (real replies take real time), at most 5 s.</summary>
    public bool Pump(Func<bool> until, double seconds = 5)
    {
        var sw = Stopwatch.StartNew();
        while (!until())
        {
            if (sw.Elapsed.TotalSeconds > seconds) return false;
            Host.Frame(0);
            Thread.Sleep(2);
        }
        Host.Frame(0);
        Host.Frame(0);
        return true;
    }

    /// <summary>Waits until the log says the request to the path ended (a reply or an error), n times in all.</summary>
    public void Settle(string path, int n = 1, double seconds = 5)
        => Assert.True(Pump(() => Ended(path) >= n, seconds), "no end of " + path + " (" + Ended(path) + " of " + n + ")\n" + string.Join("\n", Host.Log.Lines.TakeLast(15)));

    /// <summary>How many requests to the path have ended so far, by the log.</summary>
    public int Ended(string path)
        => Host.Log.Lines.Count(l => l.StartsWith("info: web " + path + ": ", StringComparison.Ordinal) && !l.EndsWith(": sent", StringComparison.Ordinal));

    /// <summary>The paths in the order the game sent them, by the log.</summary>
    public List<string> SentOrder()
        => Host.Log.Lines.Where(l => l.StartsWith("info: web /", StringComparison.Ordinal) && l.EndsWith(": sent", StringComparison.Ordinal))
            .Select(l => l["info: web ".Length..^": sent".Length]).ToList();

    /// <summary>Waits out the login screen (its configuration request answered) and presses "新的游戏".</summary>
    public void NewGame()
    {
        var login = () => Host.Scene.Root.FindDeep("btn_new");
        for (int i = 0; i < 40 && login()?.ActiveInHierarchy != true; i++) Host.Frame(0.25f);
        Assert.True(login()?.ActiveInHierarchy == true, "the login buttons never showed");
        Settle(ConfigWeb.URL);
        Host.Press(login()!);
        Host.Frame();
        Assert.Equal(GameState.Running, GameModRb.gameState);
    }

    public void Dispose()
    {
        Double.Dispose();
        GameStatics.ResetAll();
    }
}
