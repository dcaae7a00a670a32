using System.Diagnostics;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.BattleBench;

/// <summary>
/// dotnet run -c Release --project bench/Yunlan.BattleBench [-- minutes]
/// Boots the game headless on the shipped tables and runs stage fights at 60 frames a second through the real
/// frame pump (scheduler, units, delayed hits, the one-second kill delay), with the automatic boss challenge on
/// (and switched back on after each revive). Prints the simulated time against the real time it took.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double minutes = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var m) ? m : 60;
        var root = FindRoot();
        if (root is null)
        {
            Console.Error.WriteLine("run this inside the repository (no Yunlan.slnx found)");
            return 2;
        }

        GameStatics.ResetAll();
        var host = new HeadlessHost(seed: 7, assets: new DiskAssetFolder(Path.Combine(root, "assets")));
        host.Boot(new GameEntry());
        host.Scene.Root.AddComponent(new BattleSim());
        host.Frame();
        if (!cfdata.Loaded)
        {
            Console.Error.WriteLine("the tables did not load");
            return 1;
        }

        var hero = HeroModRb.Ist.data;
        hero.ResetValue();
        hero.AddValue(PowerUtil.StandardPro(1500));
        hero.Calculate();

        int fights = 0, deaths = 0;
        BattleModRb.mEvent_battle_start += _ => fights++;
        Relive.mEvent_relive += () => { deaths++; MonModRb.Ist.ChangeAuto(true); };
        MonModRb.Ist.ChangeAuto(true);
        MonModRb.Ist.AutoBoss();

        int frames = (int)Math.Round(minutes * 60 * 60);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Frame();
        sw.Stop();

        double simulated = frames / 60.0;
        double real = sw.Elapsed.TotalSeconds;
        Console.WriteLine($"simulated {simulated:0} s of stage fights in {real:0.000} s: {simulated / real:0} x real time");
        Console.WriteLine($"{fights} fights, {deaths} hero deaths, stage {MonModRb.Ist.lv}, {HeroModRb.Ist.data.exp} experience paid");
        return 0;
    }

    private static string? FindRoot()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Yunlan.slnx"))) return d.FullName;
        return null;
    }
}
