using System.Diagnostics;
using System.Globalization;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.BattleBench;

/// <summary>
/// dotnet run -c Release --project bench/Yunlan.BattleBench [-- minutes [seed]]
/// Boots the game headless on the shipped tables and plays a new hero (level 1, the starter weapon) through the
/// stage loop at 60 frames a second on the real frame pump: scheduler, units, delayed hits, the one-second
/// wait after a kill, income and drops. The player keeps the automatic boss challenge on (again after each
/// revive) and wears the best items of the bag. Prints the simulated time against the real time it took, and
/// where the hero stood along the way.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double minutes = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 60;
        int seed = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 7;
        var root = FindRoot();
        if (root is null)
        {
            Console.Error.WriteLine("run this inside the repository (no Yunlan.slnx found)");
            return 2;
        }

        GameStatics.ResetAll();
        var host = new HeadlessHost(seed: seed, assets: new DiskAssetFolder(Path.Combine(root, "assets")));
        host.Boot(new GameEntry());
        BattleDriver.Ensure(host.Scene);
        host.Frame();
        if (!cfdata.Loaded)
        {
            Console.Error.WriteLine("the tables did not load");
            return 1;
        }

        NewHero();
        int fights = 0, deaths = 0;
        BattleModRb.mEvent_battle_start += _ => fights++;
        Relive.mEvent_relive += () => { deaths++; MonModRb.Ist.ChangeAuto(true); };
        TimerModel.Timer(1000).Event_Time += WearBest;
        MonModRb.Ist.ChangeAuto(true);
        MonModRb.Ist.AutoBoss();

        int frames = (int)Math.Round(minutes * 60 * 60);
        var marks = new List<string>();
        int[] at = { 1, 5, 10, 20, 30, 60, 120, 240, 480 };
        int reach10 = -1, reach30 = -1;
        var sw = Stopwatch.StartNew();
        for (int i = 1; i <= frames; i++)
        {
            host.Frame();
            if (i % 3600 != 0) continue;
            int minute = i / 3600;
            var hero = HeroModRb.Ist.data;
            if (reach10 < 0 && hero.level >= 10) reach10 = minute;
            if (reach30 < 0 && hero.level >= 30) reach30 = minute;
            if (Array.IndexOf(at, minute) >= 0 || minute == (int)minutes)
                marks.Add($"  {minute,4} min: level {hero.level,3}, stage {MonModRb.Ist.lv,5}, power {hero.power,9}, stage power {MonModRb.Ist.StagePower(),9}");
        }
        sw.Stop();

        double simulated = frames / 60.0;
        double real = sw.Elapsed.TotalSeconds;
        Console.WriteLine($"simulated {simulated:0} s of stage fights in {real:0.000} s: {simulated / real:0} x real time");
        Console.WriteLine($"{fights} fights, {deaths} hero deaths");
        foreach (var line in marks) Console.WriteLine(line);
        var save = System.Text.Encoding.UTF8.GetBytes(SD.Ist.GameData());
        Console.WriteLine($"save text of this play: {save.Length} bytes, MD5 {Convert.ToHexString(System.Security.Cryptography.MD5.HashData(save))}");
        Console.WriteLine($"level 10 after {(reach10 < 0 ? "-" : reach10 + " min")}, level 30 after {(reach30 < 0 ? "-" : reach30 + " min")}");
        return 0;
    }

    /// <summary>A new game's hero: six empty slots, the starter weapon worn, income counted from now.</summary>
    private static void NewHero()
    {
        EquipConKx.Ist.NewGameData();
        var weapon = new EquipVo(110001) { color = 1 };
        weapon.InitRandom();
        weapon.Calculate();
        EquipModRb.Ist.AddData(weapon);
        EquipModRb.Ist.OnEquip(weapon);
        HeroModRb.Ist.Init();
        MonModRb.Ist.NewGame_Init();
    }

    /// <summary>What a player does between fights: puts on every better item in the bag.</summary>
    private static void WearBest()
    {
        var equip = EquipModRb.Ist;
        for (int type = 1; type <= 6; type++)
        {
            var best = equip.BestEquipOnBag(type);
            if (best is not null) equip.OnEquip(best);
        }
    }

    private static string? FindRoot()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Yunlan.slnx"))) return d.FullName;
        return null;
    }
}
