using System.Diagnostics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.SaveBench;

/// <summary>
/// dotnet run -c Release --project bench/Yunlan.SaveBench   times one autosave (build, sign, write) of a game
/// with a full equipment bag, every goods kind in the goods bag and six worn items.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            Console.Error.WriteLine("run this inside the repository (no Yunlan.slnx found)");
            return 2;
        }
        int runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 2000;

        GameStatics.ResetAll();
        var host = new HeadlessHost(assets: new DiskAssetFolder(Path.Combine(root, "assets")));
        host.Boot(new GameEntry());
        host.Frame();
        if (!cfdata.Loaded) { Console.Error.WriteLine("the game tables did not load"); return 1; }
        LoginConKx.Ist.NewGame();
        FillBags();

        var text = System.Text.Encoding.UTF8.GetBytes(SD.Ist.GameData());
        Console.WriteLine($"save text MD5 {Convert.ToHexString(System.Security.Cryptography.MD5.HashData(text))}");
        Console.WriteLine($"save text: {SD.Ist.GameData().Length} characters; equipment bag {EquipModRb.Ist.list.Count}, goods bag {GoodsModRb.Ist.list.Count} stacks, {runs} runs each");
        // Let the JIT settle on its optimised code before anything is timed.
        for (int i = 0; i < 500; i++) SD.Ist.SaveGame(null);
        Thread.Sleep(200);
        Report("build only (GameData)", runs, () => SD.Ist.GameData());
        Report("autosave into memory (build, sign, encode)", runs, () => SD.Ist.SaveGame(null));

        var dir = Path.Combine(Path.GetTempPath(), "yunlan-savebench-" + Environment.ProcessId);
        Device.Files = new DiskDataFolder(dir);
        try
        {
            Report("autosave to disk (build, sign, atomic write)", runs, () => SD.Ist.SaveGame(null));
            Console.WriteLine($"file: {new FileInfo(Path.Combine(dir, SD.FILE)).Length} bytes");
        }
        finally { Directory.Delete(dir, true); }
        return 0;
    }

    /// <summary>90 orange-to-red items of the highest level with their random attributes, six worn, every goods kind.</summary>
    private static void FillBags()
    {
        var rows = cfdata.equipDic.Values.OrderByDescending(r => r.level).ToList();
        var equip = EquipModRb.Ist;
        for (int type = 1; type <= 6; type++)
        {
            var row = rows.First(r => r.type == type);
            var vo = NewItem(row.typeid, 5);
            equip.AddData(vo);
            equip.OnEquip(vo);
        }
        for (int i = 0; equip.list.Count < EquipModRb.MaxNum; i++)
            equip.AddData(NewItem(rows[i % rows.Count].typeid, 4 + i % 2));
        foreach (var g in cfdata.goodsDic.Values)
            if (g.typeid > 2) GoodsModRb.Ist.Add_Data(g.typeid, 99);
    }

    private static EquipVo NewItem(int typeid, int color)
    {
        var vo = new EquipVo(typeid) { color = color };
        vo.InitRandom();
        vo.Calculate();
        return vo;
    }

    private static void Report(string what, int runs, Action step)
    {
        for (int i = 0; i < 50; i++) step();
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            step();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{what}: median {times[runs / 2]:0.000} ms, p95 {times[(int)(runs * 0.95)]:0.000} ms, max {times[^1]:0.000} ms");
    }

    private static string? FindRoot(string start)
    {
        for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Yunlan.slnx"))) return d.FullName;
        return null;
    }
}
