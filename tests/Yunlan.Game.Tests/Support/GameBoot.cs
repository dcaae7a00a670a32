using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// The one way the game tests start the game. Every boot first puts back the statics of the game before, then
/// makes a headless host (on the shipped tables unless told) and goes as far as the test needs: the bare host,
/// the tables loaded, or the program started with its scene and login screen.
/// </summary>
internal static class GameBoot
{
    /// <summary>A fresh host; nothing of the game runs yet.</summary>
    public static HeadlessHost Host(IAssetFolder? assets = null, MemoryDataFolder? data = null, DateTime? utcStart = null, int seed = 1234)
    {
        GameStatics.ResetAll();
        return new HeadlessHost(seed, utcStart, assets ?? TestRepo.AssetFolder(), data);
    }

    /// <summary>A fresh host with the game tables loaded (for rules tried without the scene).</summary>
    public static HeadlessHost Tables(IAssetFolder? assets = null)
    {
        var host = Host(assets);
        Assert.True(cfdata.LoadConfig(), Alert.LastText);
        return host;
    }

    /// <summary>
    /// The program started on a fresh host: the scene, the start-up sequence and the login screen, after one
    /// frame. <paramref name="beforeBoot"/> runs on the host before the game starts (preferences, seams).
    /// </summary>
    public static HeadlessHost Scene(IAssetFolder? assets = null, MemoryDataFolder? data = null, DateTime? utcStart = null, Action<HeadlessHost>? beforeBoot = null)
    {
        var host = Host(assets, data, utcStart);
        beforeBoot?.Invoke(host);
        host.Boot(new GameEntry());
        host.Frame();
        return host;
    }
}
