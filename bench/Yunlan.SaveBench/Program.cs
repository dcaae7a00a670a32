using System.Diagnostics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.SaveBench;

/// <summary>
/// dotnet run -c Release --project bench/Yunlan.SaveBench   times one autosave (build, sign, write) of a game
/// with a full equipment bag, every goods kind in the goods bag and six worn items, beside a bare write of the
/// same bytes, and the cost per item as the bag grows.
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
        for (int i = 0; i < 3000; i++) SD.Ist.SaveGame(null);
        Thread.Sleep(200);
        Report("build only (GameData)", runs, () => SD.Ist.GameData());
        Report("autosave into memory (build, sign, encode)", runs, () => SD.Ist.SaveGame(null));

        var dir = Path.Combine(Path.GetTempPath(), "yunlan-savebench-" + Environment.ProcessId);
        Device.Files = new DiskDataFolder(dir);
        try
        {
            // The autosave against writing, flushing and renaming the very bytes it wrote, taken in turns so that
            // both see the same disk; then the same for larger bags (beyond what the screens hold), per item.
            var rows = cfdata.equipDic.Values.OrderByDescending(r => r.level).ToList();
            double first = 0;
            foreach (int size in new[] { 90, 180, 360, 720, 1440 })
            {
                var list = EquipModRb.Ist.list;
                // Past the capacity only locked items stay in the save (the weakest others are broken before it is
                // written), so every item of these bags is locked.
                for (int i = 0; list.Count < size; i++) list.Add(NewItem(rows[i % rows.Count].typeid, 4 + i % 2));
                foreach (var item in list) item.locked = 1;
                SD.Ist.SaveGame(null);
                var bytes = File.ReadAllBytes(Path.Combine(dir, SD.FILE));
                int count = Math.Max(200, runs * 90 / size);
                var save = new double[count];
                var bare = new double[count];
                var build = new double[count];
                for (int i = 0; i < count; i++)
                {
                    var sw = Stopwatch.StartNew();
                    SD.Ist.SaveGame(null);
                    save[i] = sw.Elapsed.TotalMilliseconds;
                    sw.Restart();
                    Device.Files.WriteAtomic("bare.json", bytes);
                    bare[i] = sw.Elapsed.TotalMilliseconds;
                    sw.Restart();
                    SD.Ist.SignedGameData();
                    build[i] = sw.Elapsed.TotalMilliseconds;
                }
                double ms = Median(save), bw = Median(bare), bu = Median(build);
                if (size == 90) first = bu / size;
                Console.WriteLine($"autosave of {size,4} items ({bytes.Length,6} bytes): median {ms:0.000} ms; bare write+flush+rename of the same bytes {bw:0.000} ms: {ms / bw:0.00}x (goal <= 1.15x at 90 items); " +
                                  $"build and sign {bu * 1000 / size:0.00} us per item ({bu / size / first:0.00}x the 90-item figure, goal: flat)");
            }
            AtTheBounds(runs);
        }
        finally { Directory.Delete(dir, true); }
        return 0;
    }

    /// <summary>
    /// The largest save that still loads: every bounded list at its load bound. Its load and its autosave, which
    /// keeps the one-second pace.
    /// </summary>
    private static void AtTheBounds(int runs)
    {
        var pets = PetMould.Ist.list;
        int petType = cfdata.petDic.Keys.First();
        while (pets.Count < SaveBlocks.ListBound("Pet")) { var p = new PetVo(petType) { level = 100 }; p.Calculate(); pets.Add(p); }
        var dragons = DragonModRb.Ist.list;
        var dragonRow = cfdata.dragonDic.Values.First();
        while (dragons.Count < SaveBlocks.ListBound("Dragon")) dragons.Add(new DragonVo(dragonRow.type, dragonRow.qua, 50, EQUIP_POS.bag));
        var paraly = ParalyModRb.Ist.list;
        var paralyRow = cfdata.paralyDic.Values.First();
        while (paraly.Count < SaveBlocks.ListBound("PL")) paraly.Add(new ParalyVo(paralyRow.type, paralyRow.qua, 50, EQUIP_POS.bag));
        var equip = EquipModRb.Ist.list;
        if (equip.Count > SaveBlocks.ListBound("Equip")) equip.RemoveRange(SaveBlocks.ListBound("Equip"), equip.Count - SaveBlocks.ListBound("Equip"));
        SD.Ist.SaveGame(null);
        var text = cfm.RealTxtFile(SD.FILE)!;
        int count = Math.Max(50, runs / 20);
        var save = new double[count];
        for (int i = 0; i < count; i++)
        {
            var sw = Stopwatch.StartNew();
            SD.Ist.SaveGame(null);
            save[i] = sw.Elapsed.TotalMilliseconds;
        }
        var load = new double[Math.Max(10, count / 5)];
        for (int i = 0; i < load.Length; i++)
        {
            var sw = Stopwatch.StartNew();
            bool ok = SD.Ist.ReadGame(text);
            load[i] = sw.Elapsed.TotalMilliseconds;
            if (!ok) { Console.Error.WriteLine("the save at the bounds did not load"); return; }
        }
        Console.WriteLine($"save at the load bounds ({pets.Count} pets, {dragons.Count} dragon gear, {paraly.Count} paraly items, {equip.Count} equipment; {text.Length} characters): " +
                          $"autosave median {Median(save):0.000} ms, max {save.Max():0.000} ms (goal: well inside the 1000 ms tick); load median {Median(load):0.000} ms");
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

    private static double Median(double[] a)
    {
        var c = (double[])a.Clone();
        Array.Sort(c);
        return c[c.Length / 2];
    }

    private static string? FindRoot(string start)
    {
        for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Yunlan.slnx"))) return d.FullName;
        return null;
    }
}
