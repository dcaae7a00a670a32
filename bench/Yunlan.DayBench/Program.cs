using System.Diagnostics;
using System.Globalization;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.DayBench;

/// <summary>
/// dotnet run -c Release --project bench/Yunlan.DayBench [-- hours [seed]]
/// A day of play of a new player who follows the tasks, headless on the shipped tables and settings (no game
/// server): the real start through the login's "新的游戏", the stage loop at 60 frames a second with the automatic
/// boss challenge on, and once a second what the tasks ask: submit every complete task, claim the stage pass,
/// wear the best items, break the bag's weaker items, fight a ready field boss his power beats while a boss task waits, open the
/// free ten-draw and a box while a box task waits, and buy one offer while a shop task waits. Prints where the
/// hero stands each few hours, the pets, dragon-gear items and paraly items owned when their levels are reached
/// (15, 60, 80) and at the end, and the goods that piled up unused.
/// </summary>
public static class Program
{
    private static readonly (int lv, string what)[] Marks =
    {
        (OpenModRb.petdun_lv, "pets"), (OpenModRb.dragon_lv, "dragon gear"), (OpenModRb.paraly_lv, "paraly items"),
    };

    public static int Main(string[] args)
    {
        double hours = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) ? h : 24;
        int seed = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 7;
        var root = Yunlan.Bench.BenchRoot.Find();
        if (root is null)
        {
            Console.Error.WriteLine("run this inside the repository (no Yunlan.slnx found)");
            return 2;
        }

        GameStatics.ResetAll();
        var host = new HeadlessHost(seed: seed, utcStart: new DateTime(2027, 3, 10, 0, 0, 0, DateTimeKind.Utc), assets: new DiskAssetFolder(Path.Combine(root, "assets")));
        host.Boot(new GameEntry());
        host.Frame();
        for (int i = 0; i < 40 && host.Scene.Root.FindDeep("btn_new")?.ActiveInHierarchy != true; i++) host.Frame(0.25f);
        var login = host.Scene.Root.FindDeep("btn_new");
        if (login?.ActiveInHierarchy != true)
        {
            Console.Error.WriteLine("the login screen never showed its buttons");
            return 1;
        }
        host.Click(login);
        host.Frame();
        if (GameModRb.gameState != GameState.Running)
        {
            Console.Error.WriteLine("no game started after 新的游戏");
            return 1;
        }
        BattleDriver.Ensure(host.Scene);
        SettingModRb.sell_equip_color = 3;
        Relive.mEvent_relive += () => MonModRb.Ist.ChangeAuto(true);
        MonModRb.Ist.ChangeAuto(true);
        MonModRb.Ist.AutoBoss();
        int submitted = 0;
        TimerModel.Timer(1000).Event_Time += () => submitted += FollowTasks();

        // Each companion level: when it was reached, and when the main-line task of that level paid the first one.
        var reachedAt = new Dictionary<int, int>();
        int frame = 0;
        var paid = new Dictionary<int, string>();
        TaskModRb.mEvent_updateList += () =>
        {
            foreach (var (lv, _) in Marks)
                // The main line is one chain: a current task past the level's task means that one was submitted.
                if (!paid.ContainsKey(lv) && TaskModRb.Ist.list.FirstOrDefault()?.id > LevelTask(lv))
                    paid[lv] = $"its task submitted after {Clock(frame)}, then {Owned()}";
        };
        int frames = (int)Math.Round(hours * 3600 * 60);
        var sw = Stopwatch.StartNew();
        for (int i = 1; i <= frames; i++)
        {
            frame = i;
            host.Frame();
            if (i % 60 != 0) continue;
            foreach (var (lv, _) in Marks)
                if (!reachedAt.ContainsKey(lv) && HeroModRb.HeroLv >= lv) reachedAt[lv] = i;
            if (i % (3600 * 60 * 3) == 0)
                Console.WriteLine($"  {Clock(i)}: level {HeroModRb.HeroLv,3}, stage {MonModRb.Ist.lv,5}, main task {TaskModRb.Ist.list.FirstOrDefault()?.id}, {Owned()}");
        }
        sw.Stop();
        Console.WriteLine($"played {hours:0.#} h of game time in {sw.Elapsed.TotalSeconds:0.0} s; {submitted} tasks submitted");
        foreach (var (lv, what) in Marks)
            Console.WriteLine(!reachedAt.TryGetValue(lv, out var at) ? $"  level {lv,3} ({what} open) not reached"
                : $"  level {lv,3} ({what} open) reached after {Clock(at)}; " + (paid.TryGetValue(lv, out var p) ? p : "its task not submitted yet"));
        Console.WriteLine($"at the end: level {HeroModRb.HeroLv}, stage {MonModRb.Ist.lv}, {Owned()}");
        var piled = GoodsModRb.Ist.list.Where(g => G_TYPE_ID.Unused(g.id)).Select(g => g.basic.name + " " + g.num).ToList();
        Console.WriteLine("goods without a use in the bag: " + (piled.Count == 0 ? "none" : string.Join(", ", piled)));
        return 0;
    }

    /// <summary>The id of the main-line task that asks for hero level <paramref name="lv"/>.</summary>
    private static int LevelTask(int lv)
        => cfdata.taskDic.Values.First(t => t.type == 1 && t.condType == (int)TASK_COND_TYPE.level && t.condNum == lv).id;

    private static string Clock(int frame)
    {
        int minutes = frame / 3600;
        return $"{minutes / 60,2} h {minutes % 60,2:00} min";
    }

    private static string Owned()
        => $"{PetMould.Ist.list.Count} pets, {DragonModRb.Ist.list.Count} dragon gear, {ParalyModRb.Ist.list.Count} paraly items";

    /// <summary>One second of a player who follows the tasks; returns the tasks submitted.</summary>
    private static int FollowTasks()
    {
        int n = 0;
        var tasks = TaskModRb.Ist;
        foreach (var vo in tasks.list.Concat(tasks.daily).Where(v => v.Visible && v.IsCompete()).ToList())
            if (tasks.Submit(vo)) n++;
        while (tasks.PassReady) tasks.SubmitPassTask();

        var equip = EquipModRb.Ist;
        for (int type = 1; type <= 6; type++)
            if (equip.BestEquipOnBag(type) is { } best) equip.OnEquip(best);
        foreach (var type in Enumerable.Range(1, 6))
            if (DragonModRb.Ist.BestDragonOnBag(type) is { } d) DragonModRb.Ist.OnDragon(d);

        bool Waiting(TASK_COND_TYPE kind) => tasks.list.Concat(tasks.daily).Any(v => v.Visible && v.basic.condType == (int)kind && v.num < v.basic.condNum);
        bool heroUp = MonoMgr.Ist.GetData(MonoMgr.HERO_ID) is { hp: > 0 };
        if (Waiting(TASK_COND_TYPE.boss) && heroUp && MonModRb.Ist.state != StageState.Special)
        {
            // A player takes on a boss his power can beat, as the boss window shows it.
            var boss = BossModRb.Ist.list.FirstOrDefault(b => b.state == 1 && b.basic.pow <= HeroModRb.Ist.data.power);
            if (boss is not null) BossModRb.Ist.IntoBoss(boss);
        }
        if (HeroModRb.HeroLv >= OpenModRb.box_lv)
        {
            if (BoxModRb.box10_cd <= TimerModel.NowTime()) BoxModRb.Ist.OpenPrizeBox5(false);
            else if (Waiting(TASK_COND_TYPE.box) && GoodsModRb.Ist.gem >= BoxModRb.BOX_PRICE) BoxModRb.Ist.OpenPrizeBox_Rb();
        }
        if (Waiting(TASK_COND_TYPE.buy))
        {
            var offer = ShopModRb.Ist.mystery_goods.FirstOrDefault(o => o.state == 0 && o.basic.ptype == 2 && o.basic.price <= GoodsModRb.Ist.gold);
            if (offer is not null) ShopModRb.Ist.Buy(offer, 1);
        }
        return n;
    }

}
