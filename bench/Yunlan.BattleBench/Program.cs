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
        var root = Yunlan.Bench.BenchRoot.Find();
        if (root is null)
        {
            Console.Error.WriteLine("run this inside the repository (no Yunlan.slnx found)");
            return 2;
        }

        NodeRects();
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

    /// <summary>What a node's rectangle costs at depth 16: read again unchanged, and read after its top moved or was resized.</summary>
    private static void NodeRects()
    {
        var scene = new Yunlan.Engine.Scene();
        var top = scene.Root.AddChild(new Yunlan.Engine.Node("top"));
        top.Size = new System.Numerics.Vector2(600, 600);
        var leaf = top;
        for (int i = 1; i < 16; i++) leaf = leaf.AddChild(new Yunlan.Engine.Node("d" + i)).Stretch(1, 1, 1, 1);
        double Per(int n, Action step)
        {
            for (int i = 0; i < 1000; i++) step();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < n; i++) step();
            return sw.Elapsed.TotalMilliseconds * 1e6 / n;
        }
        float sink = 0;
        double same = Per(200_000, () => sink += leaf.Rect.W + leaf.CanvasRect.X);
        int k = 0;
        double moved = Per(200_000, () => { top.Position = new System.Numerics.Vector2(k++ % 7, 0); sink += leaf.CanvasRect.X; });
        double resized = Per(200_000, () => { top.Size = new System.Numerics.Vector2(600 + k++ % 7, 600); sink += leaf.Rect.W; });
        Console.WriteLine($"node rectangle at depth 16: {same:0} ns read unchanged (rectangle and canvas rectangle), {moved:0} ns after a move of the top, {resized:0} ns after a resize of the top{(sink == 0 ? "" : "")}");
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

}
