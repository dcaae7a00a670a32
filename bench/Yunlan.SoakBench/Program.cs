/*
 * Simulates days of play and reports how the hero, the bags, the save and the heap grow. Main
 * relaunches the game once per simulated day on one shared in-memory data folder, logs in, and
 * alternates frames with calls to Player.Act, which does the chores and starts fights. StageLog
 * and the data folder live for the whole run; the host, WarnLog and Player are new each day. Game
 * state sits in statics, so they are reset before each launch, and a Player may be made only once
 * the game is running.
 */
using System.Diagnostics;
using System.Globalization;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.SoakBench;

/// <summary>
/// dotnet run -c Release --project bench/Yunlan.SoakBench [-- days [seed [step [assets folder]]]]
/// Weeks of play, headless, on the shipped tables: each morning the program is launched on the same data folder
/// and the game loaded through the login screen (a new game on the first morning), played for 16 hours of frames
/// of <c>step</c> seconds (0.25 by default) and left for 8 hours. The player is diligent: the automatic boss
/// challenge on, the better items worn, the lowest colours broken automatically, every upgrade taken that the
/// purse allows, every daily gift and task claimed, the bosses swept or fought, the dungeons, tower, exploration,
/// demons, ancient bosses, level bosses and paraly dungeon run, eggs hatched and pets, beasts, relics and the
/// medal levelled. Prints one line a day and the longest any stage was held.
/// </summary>
public static class Program
{
    private const string Login = "mask/msgLayer/LoginView/btn/";
    private const double OnSeconds = 16 * 3600, OffSeconds = 8 * 3600;

    public static int Main(string[] args)
    {
        int days = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) && d > 0 ? d : 7;
        int seed = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 7;
        float step = args.Length > 2 && float.TryParse(args[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var st) && st > 0 ? st : 0.25f;
        var root = Yunlan.Bench.BenchRoot.Find();
        if (root is null)
        {
            Console.Error.WriteLine("run this inside the repository (no Yunlan.slnx found)");
            return 2;
        }
        var assets = new DiskAssetFolder(args.Length > 3 ? args[3] : Path.Combine(root, "assets"));
        // Created outside the day loop, so the save written in the evening is there for the next
        // morning's launch.
        var data = new MemoryDataFolder();
        var start = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);   // 08:00 at UTC+8
        var stages = new StageLog(start);
        double playedOnline = 0;
        var wall = Stopwatch.StartNew();

        Console.WriteLine($"soak: {days} days, 16 h on and 8 h away a day, frames of {step} s, seed {seed}");
        Console.WriteLine("day  level  stage      power          gold      gems  bags e/g/pet/dr/pl  save B  autosave ms  heap MB  play s / online s  bench s  warnings");
        for (int day = 1; day <= days; day++)
        {
            var dayWall = Stopwatch.StartNew();
            // Mornings lie exactly 24 hours apart: day 3 starts at start plus 2 days. The hours
            // away therefore pass on the clock without any frames being run.
            var morning = start.AddDays(day - 1);
            // Stands for the end of the old process: without it the previous day's static state
            // would leak into a game that is meant to load from its save.
            GameStatics.ResetAll();
            // Each day gets a seed of its own (7 + 1 = 8 on the first day by default), so the days
            // do not replay the same random numbers.
            var host = new HeadlessHost(seed: seed + day, utcStart: morning, assets: assets, data: data);
            var log = new WarnLog();
            // Set before Boot, so that warnings raised while the game starts are kept too.
            Device.Log = log;
            host.Boot(new GameEntry());
            if (!host.RunUntil(() => host.IsShown(Login + "btn_new"), 600))
            {
                Console.Error.WriteLine($"day {day}: the login screen never offered its buttons ({Alert.LastText}); log:\n  " + string.Join("\n  ", log.Kept));
                return 1;
            }
            host.Click(Login + (day == 1 ? "btn_new" : "btn_load"));
            host.Frame(step);
            if (GameModRb.gameState != GameState.Running)
            {
                Console.Error.WriteLine($"day {day}: the game did not start (state {GameModRb.gameState}); log:\n  " + string.Join("\n  ", log.Kept));
                return 1;
            }
            var player = new Player(log);
            // Taken after the login, so the time spent reaching the buttons is not counted as
            // online time.
            double engineAtLogin = GameModRb.EngineTime;
            double playAtLogin = GameModRb.PlayTime;
            // At the default step this is 57600 / 0.25 = 230400 frames.
            long frames = (long)Math.Round(OnSeconds / step);
            for (long f = 0; f < frames; f++)
            {
                host.Frame(step);
                // Counted in frames, not seconds: 40 frames are 10 s at the default step, but 20 s
                // at a step of 0.5. The stage is sampled at the same pace, so one entered and left
                // between two samples is never logged.
                if (f % 40 == 0)
                {
                    player.Act();
                    stages.See(host.Clock.UtcNow, MonModRb.Ist.lv);
                }
            }
            double online = GameModRb.EngineTime - engineAtLogin;
            playedOnline += online;
            // Measured before the closing save, on the bags as the day left them.
            double autosave = AutosaveMs();
            // This is the last save of the day, the one whose size is printed and which the next
            // morning loads.
            SD.Ist.SaveGame(null);
            int saveBytes = data.Read(SD.FILE)?.Length ?? 0;
            // Passing true forces a collection first, so the column shows live objects rather than
            // garbage; growth from day to day would point to something being held on to.
            long heap = GC.GetTotalMemory(true);
            var hero = HeroModRb.Ist.data;
            var goods = GoodsModRb.Ist;
            string bags = $"{EquipModRb.Ist.BagNum}/{goods.list.Count}/{PetMould.Ist.BagNum}/{DragonModRb.Ist.BagNum}/{ParalyModRb.Ist.list.Count(v => !v.IsUsed)}";
            // The online column adds up all days so far, while bench s and the warnings cover this
            // day alone.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{day,3}  {hero.level,5}  {MonModRb.Ist.lv,5}  {hero.power,9}  {goods.gold,12}  {goods.gem,8}  {bags,18}  {saveBytes,6}  {autosave,11:0.000}  {heap / 1048576.0,7:0.0}  {GameModRb.GameTime,8} / {playedOnline,8:0}  {dayWall.Elapsed.TotalSeconds,7:0.0}  {log.Warnings}{log.Summary()}"));
            Console.WriteLine("      " + player.Summary());
            // The night away: the program is closed; the next morning's launch finds the clock 8 hours on.
            _ = OffSeconds;
        }
        // The end is when the last day's play stops, not midnight: for 7 days, start plus 6 days
        // and 16 hours. Holds are differences of clock time, so nights count towards them.
        var (holdStage, hold) = stages.Longest(start.AddDays(days - 1).AddSeconds(OnSeconds), GD.MAX_STAGE);
        // Days are counted from 1 with a fraction: a stage reached 12 hours after the start prints
        // as day 1.5.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"longest held before the last stage: stage {holdStage} for {hold.TotalHours:0.0} h; last stage {(stages.Reached(GD.MAX_STAGE) is { } r ? "reached on day " + ((r - start).TotalDays + 1).ToString("0.0", CultureInfo.InvariantCulture) : "not reached")}"));
        Console.WriteLine($"bench took {wall.Elapsed.TotalSeconds:0} s for {days * OnSeconds / 3600:0} h of play");
        return 0;
    }

    /// <summary>The median of 101 autosaves of the game as it stands (build, sign and write), in milliseconds.</summary>
    private static double AutosaveMs()
    {
        // Untimed saves first, so that compiling and first allocations do not fall into the
        // samples.
        for (int i = 0; i < 20; i++) SD.Ist.SaveGame(null);
        var t = new double[101];
        for (int i = 0; i < t.Length; i++)
        {
            long a = Stopwatch.GetTimestamp();
            SD.Ist.SaveGame(null);
            t[i] = Stopwatch.GetElapsedTime(a).TotalMilliseconds;
        }
        Array.Sort(t);
        // With 101 sorted samples, index 50 is the exact middle, and a few slow outliers do not
        // move it.
        return t[t.Length / 2];
    }

}

/// <summary>When each stage was first stood on, for the longest hold.</summary>
internal sealed class StageLog
{
    /// <summary>
    /// Sorted by stage number, which lets Longest treat neighbouring keys as consecutive stages.
    /// </summary>
    private readonly SortedDictionary<int, DateTime> _first = new();
    private int _last;

    /// <summary>
    /// Stage 1 is entered by hand, so its hold runs from the start of the run and not from the
    /// first sample.
    /// </summary>
    public StageLog(DateTime start) { _first[1] = start; _last = 1; }

    /// <summary>
    /// TryAdd keeps the first time a stage was seen, so falling back does not restart its hold:
    /// after 5, 4, 5 stage 5 still has its first time. A stage skipped between samples gets no
    /// entry, and its time goes to the one before it.
    /// </summary>
    public void See(DateTime now, int stage)
    {
        if (stage == _last) return;
        _last = stage;
        _first.TryAdd(stage, now);
    }

    public DateTime? Reached(int stage) => _first.TryGetValue(stage, out var t) ? t : null;

    /// <summary>The stage held longest (from its first sight to the next stage's), the last stage and the current one excluded.</summary>
    public (int stage, TimeSpan hold) Longest(DateTime end, int lastStage)
    {
        var keys = _first.Keys.ToList();
        (int stage, TimeSpan hold) best = (0, TimeSpan.Zero);
        // With stage 1 seen at 0 h, stage 2 at 1 h, stage 5 at 4 h and an end at 6 h, the holds
        // are 1, 3 and 2 hours and the result is stage 2 with 3 hours. A tie keeps the lower
        // stage; no hold at all gives stage 0.
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] >= lastStage) break;
            // The highest stage seen has no successor, so its hold runs up to the end and competes
            // with the others.
            var until = i + 1 < keys.Count ? _first[keys[i + 1]] : end;
            var h = until - _first[keys[i]];
            if (h > best.hold) best = (keys[i], h);
        }
        return best;
    }
}

/// <summary>Keeps warnings and errors (with a count) and drops the rest, so a month of play holds no log in memory.</summary>
internal sealed class WarnLog : ILog
{
    /// <summary>
    /// Holds the first 50 lines in full; they are printed when a day fails to start. The count in
    /// Warnings goes on past that.
    /// </summary>
    public readonly List<string> Kept = new();
    public int Warnings;
    private readonly Dictionary<string, int> _seen = new();

    public void Info(string msg) { }
    public void Warn(string msg) => Keep("warn: " + msg);
    public void Error(string msg) => Keep("error: " + msg);

    private void Keep(string line)
    {
        Warnings++;
        // Cutting the key at 80 characters groups messages that differ only in their tail, which
        // keeps the table small.
        var key = line.Length > 80 ? line[..80] : line;
        _seen[key] = _seen.GetValueOrDefault(key) + 1;
        if (Kept.Count < 50) Kept.Add(line);
    }

    /// <summary>
    /// Shows three entries as the dictionary yields them, without sorting by how often they
    /// occurred.
    /// </summary>
    public string Summary() => _seen.Count == 0 ? "" : "  " + string.Join("; ", _seen.Take(3).Select(kv => $"{kv.Key} x{kv.Value}"));
}

/// <summary>What a diligent player does, tried every ten seconds of play.</summary>
internal sealed class Player
{
    private readonly WarnLog _log;
    private int _acts, _fights;
    private readonly Dictionary<string, int> _done = new();

    public Player(WarnLog log)
    {
        _log = log;
        // The lowest colours (white and green) are broken as they come.
        SettingModRb.sell_equip_color = 1;
        EquipModRb.Ist.IsFinish = true;
        // The challenge is switched on again at the moment of revival instead of waiting for the
        // next Act.
        Relive.mEvent_relive += () => MonModRb.Ist.ChangeAuto(true);
        BattleModRb.mEvent_battle_start += _ => _fights++;
    }

    public string Summary() => $"fights {_fights}; " + string.Join(", ", _done.Where(kv => kv.Value > 0).Select(kv => $"{kv.Key} {kv.Value}"));

    /// <summary>
    /// Failed attempts leave no trace, so the summary shows what was achieved and not what was
    /// tried.
    /// </summary>
    private void Count(string what, bool ok) { if (ok) _done[what] = _done.GetValueOrDefault(what) + 1; }

    /// <summary>
    /// An exception ends only the chore it came from; the later ones still run, and the failure
    /// shows up in the day's warnings.
    /// </summary>
    private void Try(string what, Action a)
    {
        try { a(); }
        catch (Exception e) { _log.Error(what + ": " + e.GetType().Name + " " + e.Message); }
    }

    /// <summary>
    /// Gear comes before fights, so that the power compared in Fights already includes what was
    /// just put on. Upgrades run on every sixth call, a minute apart at the default step, and no
    /// new fight is tried while a challenge is running.
    /// </summary>
    public void Act()
    {
        _acts++;
        Try("auto", () => { if (!MonModRb.Ist.autoToBoss) MonModRb.Ist.ChangeAuto(true); });
        Try("wear", Wear);
        Try("daily", Daily);
        if (_acts % 6 == 0) Try("upgrades", Upgrades);
        Try("pets", Pets);
        if (!ChallengeFight.Running) Try("fights", Fights);
    }

    private static void Wear()
    {
        var equip = EquipModRb.Ist;
        for (int type = 1; type <= 6; type++)
            if (equip.BestEquipOnBag(type) is { } best) equip.OnEquip(best);
        var dragon = DragonModRb.Ist;
        for (int type = 1; type <= 6; type++)
            if (dragon.BestDragonOnBag(type) is { } best) dragon.OnDragon(best);
        var paraly = ParalyModRb.Ist;
        for (int type = 1; type <= 6; type++)
            if (paraly.BestParalyOnBag(type) is { } best) paraly.OnParaly(best);
    }

    private void Daily()
    {
        Count("sign-in", SignModel.CheckIn());
        Count("seven-day gift", SevenDayGiftMould.CheckIn());
        var online = OnlineGiftMould.Ist;
        // The loop walks a copy, so claiming a gift may change the list without breaking the
        // enumeration; the other ToList calls in these loops serve the same end.
        foreach (var vo in online.list.ToList())
            if (vo.state == 1) { online.RewardGift(vo); Count("online gift", true); }
        var invest = InvestModel.Ist;
        // Buys only if 2000 gems would remain above the price, and counts the purchase by whether
        // the investment is active afterwards.
        if (!InvestModel.isActive && GoodsModRb.Ist.gem >= InvestModel.NEED + 2000) { invest.Buy(); Count("investment", InvestModel.isActive); }
        // Days run from 1 up to the current day, capped at DAYS; a zero in reward marks a day
        // still to be claimed, so missed days are caught up in one pass.
        if (InvestModel.isActive)
            for (int d = 1; d <= Math.Min(InvestModel.day, InvestModel.DAYS); d++)
                if (InvestModel.reward[d] == 0) { invest.Reward(d); Count("investment day", true); }
        var tasks = TaskModRb.Ist;
        foreach (var vo in tasks.list.Concat(tasks.daily).ToList())
            if (vo.IsCompete()) Count("task", tasks.Submit(vo));
        var boss = BossModRb.Ist;
        foreach (var vo in boss.list.ToList())
            if (vo.IsScan()) Count("boss sweep", boss.ScanBoss(vo));
        var tower = TowerModRb.Ist;
        if (tower.CheckScan()) { tower.Scan(); Count("tower sweep", true); }
        var explore = ExploreModRb.Ist;
        // The reward is asked for before the state is tested, so an exploration that has just been
        // paid out can be followed by a new one in the same call.
        Count("exploration", explore.GetReward());
        if (explore.state == 0) explore.StartExplore();
        var lvBoss = DunLevelMould.Ist;
        foreach (var row in lvBoss.baseList.ToList()) Count("level-boss sweep", lvBoss.ScanBoss(row));
    }

    private static void Upgrades()
    {
        var equip = EquipModRb.Ist;
        // The work happens in the condition: AllStren runs again as long as any of its results is
        // non-zero, at most ten times, so the body stays empty.
        for (int i = 0; i < 10 && equip.AllStren().Any(r => r != 0); i++) { }
        equip.AllStar();
        foreach (var part in equip.equips.ToList())
        {
            if (part.equip is null) continue;
            foreach (var stone in part.stonePos.ToList()) equip.UpStone(part, stone);
            equip.UpPrefix(part);
        }
        // A check result of 0 means the step can be taken. It is asked again before each level
        // because the last one may have used up the means, and five levels a pass keep one skill
        // from running on without limit.
        foreach (var skill in SkillModRb.Ist.skillList.ToList())
            for (int i = 0; i < 5 && skill.Check_Up(false) == 0; i++) skill.UpLevel();
        var hero = HeroModRb.Ist.data;
        foreach (var relic in new[] { hero.dring1, hero.dring2, hero.dring3 })
            for (int i = 0; i < 5 && relic.Check_Up() == 0; i++) relic.UpLevel();
        for (int i = 0; i < 5 && hero.medal.Check_Up() == 0; i++) hero.medal.UpLevel();
        var beasts = AnimalModRb.Ist;
        foreach (var vo in beasts.animalVoList.ToList()) beasts.UpLevelAnimal(vo);
        beasts.UpLevelSoulAnimal();
        foreach (var vo in DragonModRb.Ist.GetDragonUsed())
        {
            for (int i = 0; i < 5 && vo.Check_Up() == 0; i++) vo.UpLevel();
            if (vo.Check_UpQua() == 0) vo.UpQua();
        }
        var paraly = ParalyModRb.Ist;
        paraly.CompAll();
        foreach (var vo in paraly.GetParalyUsed())
            for (int i = 0; i < 5 && vo.Check_Up() == 0; i++) vo.UpLevel();
    }

    /// <summary>Pets kept in the bag: the weaker ones (of the grades that may be released) go for gems.</summary>
    private const int KeptPets = 20;

    /// <summary>
    /// Position 0 is the bag, any other a fighting place. A fighting pet leaves only if one in the
    /// bag is more than 1.2 times as strong: at 1000 power it takes over 1200, so near equals do
    /// not keep swapping places.
    /// </summary>
    private void Pets()
    {
        var birth = PetBirthMould.Ist;
        var pets = PetMould.Ist;
        for (int pos = 0; pos < 5; pos++)
        {
            // Fetching comes first, so a place emptied here can take a new egg straight away.
            if (birth.IsDone(pos)) { birth.FetchPet(pos); Count("pet hatched", true); }
            if (birth.CheckBirth(pos) == 0) birth.PetBirth(pos);
        }
        // The strongest pets fight; the weakest of a crowded bag are released.
        foreach (var vo in pets.list.Where(p => p.pos != 0).ToList())
            if (pets.list.Any(p => p.pos == 0 && p.power > vo.power * 1.2)) pets.FightOff(vo);
        // Candidates are offered strongest first, and the loop ends at the first 0 from FightPet,
        // so weaker ones are not tried after it.
        foreach (var vo in pets.list.Where(p => p.pos == 0).OrderByDescending(p => p.power).ToList())
            if (pets.FightPet(vo) == 0) break;
        // Only the surplus goes, weakest first: with 23 pets in the bag, the three with the least
        // power are offered for release.
        if (pets.BagNum > KeptPets)
            foreach (var vo in pets.list.Where(p => p.pos == 0).OrderBy(p => p.power).Take(pets.BagNum - KeptPets).ToList())
            {
                // Whether a release took place is read from the bag count, so a pet that stays is
                // not counted.
                int before = pets.BagNum;
                pets.SellPet_PB(vo);
                Count("pet released", pets.BagNum < before);
            }
        foreach (var vo in pets.list.Where(p => p.pos != 0).ToList())
        {
            for (int i = 0; i < 5 && pets.CheckUpLevel(vo) == 0; i++) { pets.UpLevel(vo); Count("pet level", true); }
            if (pets.CheckUpStep(vo) == 0) pets.UpStep(vo);
        }
    }

    /// <summary>
    /// Tries the challenges in a fixed order and returns at the first that starts, so one call
    /// begins at most one fight. Those further down get their turn only when the ones above are not
    /// available.
    /// </summary>
    private void Fights()
    {
        long power = HeroModRb.Ist.data.power;
        var tower = TowerModRb.Ist;
        // The comparison stands before EnterDungeon, so a floor that is not below the hero's power
        // is never entered; the boss loop orders its tests the same way.
        if (tower.PowerShow() < power && tower.EnterDungeon()) { Count("tower floor", true); return; }
        var boss = BossModRb.Ist;
        foreach (var vo in boss.list)
            if (vo.state == 1 && vo.basic.lv > 0 && vo.basic.lv <= HeroModRb.HeroLv && vo.basic.pow < power && boss.IntoBoss(vo)) { Count("boss fight", true); return; }
        if (DungeonModRb.Ist.IntoDungeon_Rb()) { Count("dungeon", true); return; }
        // More than 200000 gold must be in hand before a demon is challenged, which leaves a
        // smaller purse to the upgrades.
        var demons = BossDragonModRb.Ist;
        foreach (var type in new[] { BossDragonType.RedDragon, BossDragonType.BlueDragon })
            if (demons.IsRf(type) && HeroModRb.HeroLv >= demons.MinLevel(type) && GoodsModRb.Ist.gold > 200000 && demons.BeginChallenge(type)) { Count("demon", true); return; }
        var ancient = ExbossModRb.Ist;
        if (ancient.list.Count > 0 && ancient.IntoBoss(ancient.list[0])) { Count("ancient boss", true); return; }
        var lvBoss = DunLevelMould.Ist;
        // Walks the rows within the hero's level from the end of the list, and stops at the first
        // that lets him in.
        foreach (var row in lvBoss.baseList.Where(r => r.lv <= HeroModRb.HeroLv).Reverse())
            if (lvBoss.IntoBoss(row)) { Count("level boss", true); return; }
        if (DunParalyModRb.Ist.IntoDungeon()) Count("paraly dungeon", true);
    }
}
