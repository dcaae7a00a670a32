using System.Diagnostics;
using Yunlan.Engine;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Tables;

/// <summary>
/// dotnet run --project tools/Yunlan.Tables            rewrites assets/Config from the rules
/// dotnet run --project tools/Yunlan.Tables -- --bench  times loading and checking all tables
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = RepoRoot.Find();
        if (root is null)
        {
            Console.Error.WriteLine("run this inside the repository (no Yunlan.slnx found)");
            return 2;
        }
        var assets = Path.Combine(root, "assets");
        if (args.Contains("--bench")) return Bench(assets);
        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: Yunlan.Tables [--bench]");
            return 2;
        }

        // The digests use the table salt of the shipped settings only: a developer's own overrides
        // (user file, environment) must not leak into the checked-in tables.
        Device.Assets = new DiskAssetFolder(assets);
        var salt = GameSettings.Load(Device.Assets.ReadText("settings.json"), null, _ => null, new MemoryLog()).tableSalt;
        if (salt.Length != GameSettings.SaltLength)
        {
            Console.Error.WriteLine("assets/settings.json has no valid tableSalt");
            return 1;
        }
        var files = TableGenerator.Generate(salt);
        int changed = TableGenerator.WriteTo(Path.Combine(assets, "Config"), files);
        Console.WriteLine($"{files.Count - 1} tables and the key written to assets/Config ({changed} changed)");
        return 0;
    }

    /// <summary>Loads and checks all tables from assets/Config, first cold, then warm; prints the times.</summary>
    private static int Bench(string assets)
    {
        const int runs = 50;
        var times = new List<double>();
        for (int i = 0; i <= runs; i++)
        {
            GameStatics.ResetAll();
            Device.Assets = new DiskAssetFolder(assets);
            Device.Log = new MemoryLog();
            _ = GameSettings.Current;
            var sw = Stopwatch.StartNew();
            bool ok = cfdata.LoadConfig();
            sw.Stop();
            if (!ok)
            {
                Console.Error.WriteLine("the tables did not load: " + Alert.LastText);
                return 1;
            }
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        var warm = times.Skip(1).OrderBy(t => t).ToList();
        Console.WriteLine($"load and check of {cfdata.Tables.Count} tables: first {times[0]:0.00} ms, then median {warm[warm.Count / 2]:0.00} ms (of {runs})");
        return 0;
    }
}
