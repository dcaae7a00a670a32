/*
 * Measures how fast the window draws, driven by one call after each presented frame. The first
 * call prints the start-up times and picks the path: the fights run only with a data folder given
 * and no save in it, otherwise the generated sprite scene follows at once. Later calls go to the
 * running fight until the table of fights is done, then to the sprite scene, whose report ends the
 * game. Both phases warm up by frame count, then measure with a shared stopwatch that is null
 * whenever nothing is being timed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Yunlan.Engine;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;

namespace Yunlan.Desktop;

/// <summary>
/// The window's speed figures: time from process start to the first presented frame (the login screen); then,
/// when the data folder holds no save, a new game in play with fights of more and more enemies (frames per second
/// of each and the resident memory); then frames per second of a busy canvas (500 generated sprites, 200 Chinese
/// labels). Vertical sync is off throughout.
/// </summary>
internal sealed class DesktopBench
{
    public const int SpriteCount = 500, LabelCount = 200;
    private const int WarmupFrames = 60;
    private const double MeasureSeconds = 3;

    /// <summary>
    /// Labels pick from these with the seeded generator, so adding or reordering words changes the
    /// generated scene and makes its figures hard to compare with earlier ones.
    /// </summary>
    private static readonly string[] Words =
    {
        "云岚勇者录", "攻击力", "生命值", "暴击率", "金币", "钻石", "经验", "关卡", "宠物", "龙装", "圣物", "勋章",
        "每日任务", "离线收益", "竞技场", "探索", "商店", "邮件", "背包", "装备强化",
    };

    /// <summary>Enemies and fighting pets of each measured fight; the pets, once sent, stay for the fights after.</summary>
    public static readonly (int Enemies, int Pets)[] Fights = { (1, 0), (10, 0), (20, 0), (30, 0), (40, 0), (7, 3) };
    private const int FightWarmupFrames = 90;
    private const double FightSeconds = 2;

    private readonly TextWriter _out;
    private int _frame;
    private int _measured;
    private Stopwatch? _clock;
    // The fight phase: which fight of EnemyCounts runs (-1 before, EnemyCounts.Length after), frames into it.
    private int _fight = -1, _fightFrames;
    private readonly List<string> _fightLines = new();
    // Processor time of the whole process (the renderer's threads included) when the fight's measuring began.
    private TimeSpan _cpuStart;

    public DesktopBench(TextWriter output) { _out = output; }

    /// <summary>
    /// Must be called once per presented frame: the calls themselves are counted, so a skipped or
    /// doubled one falsifies the rates.
    /// </summary>
    public void OnFramePresented(YunlanGame game)
    {
        _frame++;
        if (_frame == 1)
        {
            var start = Process.GetCurrentProcess().StartTime;
            var sinceStart = DateTime.Now - start;
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: time from process start to first frame: {sinceStart.TotalSeconds:0.000} s (goal < 0.5 s)"));
            // Each mark is printed as the distance from the one before it, so a slow stage shows
            // by itself; only the window mark counts from process start.
            double Ms(DateTime a, DateTime b) => (b - a).TotalMilliseconds;
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: first frame marks: window up at {Ms(start, game.WindowUpAt):0} ms, booted +{Ms(game.WindowUpAt, game.BootedAt):0} ms, " +
                $"first step +{Ms(game.BootedAt, game.FirstStepAt):0} ms, first draw +{Ms(game.FirstStepAt, game.FirstDrawAt):0} ms, presented +{Ms(game.FirstDrawAt, DateTime.Now):0} ms"));
            _out.WriteLine("bench: renderer: " + GlRenderer());
            // The fights play a new game, which saves: only in a data folder named for it that holds no save yet.
            if (game.Options.DataDir is null || Yunlan.Engine.Device.Files.Exists(Yunlan.Game.Core.SD.FILE))
            {
                _out.WriteLine("bench: fights skipped: they need --data-dir naming an empty folder (the new game saves there)");
                StartSprites(game);
                return;
            }
            // The new game must exist before a fight is set up in it. Moving _fight from -1 to 0
            // is what sends the following frames to StepFight.
            BattleBench.NewGame();
            _fight = 0;
            _fightFrames = 0;
            StartFight(0);
            return;
        }
        if (_fight >= 0 && _fight < Fights.Length)
        {
            StepFight(game);
            return;
        }
        // StartSprites leaves _frame at 1, so warm-up ends when it reaches 61. That frame only
        // starts the clock; counting begins with the next one, so a counted frame has its whole
        // interval inside the timed span.
        if (_frame == 1 + WarmupFrames)
        {
            _clock = Stopwatch.StartNew();
            return;
        }
        // Null during warm-up and again after the report, so a frame still presented after Exit
        // prints nothing more.
        if (_clock is null) return;
        _measured++;
        if (_clock.Elapsed.TotalSeconds < MeasureSeconds) return;
        double fps = _measured / _clock.Elapsed.TotalSeconds;
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: {SpriteCount} sprites + {LabelCount} labels in a {game.BackBufferWidth}x{game.BackBufferHeight} window, vsync off: {fps:0.0} frames per second over {_measured} frames (goal >= 60)"));
        _clock = null;
        game.Exit();
    }

    // One fight after another: a warm-up, then frames counted for a while; the resident memory after the busiest.
    private void StepFight(YunlanGame game)
    {
        _fightFrames++;
        if (_fightFrames == FightWarmupFrames)
        {
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _clock = Stopwatch.StartNew();
            _measured = 0;
            // The game adds to these while it runs; clearing them with the clock's start keeps the
            // warm-up out of the per-frame averages.
            game.StepTicks = game.BuildTicks = game.RenderTicks = 0;
            return;
        }
        if (_clock is null) return;
        _measured++;
        if (_clock.Elapsed.TotalSeconds < FightSeconds) return;
        // The span ends on the first frame past the limit, so the real elapsed time is the
        // divisor: 241 frames in 2.004 s give 120.3, not 120.5.
        double fps = _measured / _clock.Elapsed.TotalSeconds;
        var (n, pets) = Fights[_fight];
        // Turns summed stopwatch ticks into milliseconds per frame. With 1,000,000,000 ticks a
        // second and 200 frames it is 0.000000005, so 400,000,000 ticks of stepping print as 2.00
        // ms.
        double per = 1000.0 / Stopwatch.Frequency / _measured;
        // Adds up the time of the process's threads, so it can exceed the wall time of a frame
        // when several run at once.
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalMilliseconds / _measured;
        // The goal is only text in the report; nothing fails when it is missed. The patterns
        // repeat entries of Fights, so a changed entry loses its goal unless it is changed here
        // too.
        string goal = (n, pets) switch { (30, 0) => " (goal >= 120 with 30 enemies)", (7, 3) => " (goal >= 200 for the busiest fight)", _ => "" };
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: fight with {n,2} enemies{(pets > 0 ? $" and {pets} pets" : "")} in play: {fps:0.0} frames per second over {_measured} frames{goal}; " +
            $"per frame: step {game.StepTicks * per:0.00} ms, draw list {game.BuildTicks * per:0.00} ms ({game.DrawItems} items), batching {game.RenderTicks * per:0.00} ms, " +
            $"processor time of all threads {cpu:0.00} ms"));
        _fightLines.Add($"{n}:{fps:0.0}");
        _clock = null;
        _fight++;
        _fightFrames = 0;
        if (_fight < Fights.Length)
        {
            StartFight(_fight);
            return;
        }
        using (var self = Process.GetCurrentProcess())
        {
            self.Refresh();
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: resident memory in play: {self.WorkingSet64 / 1048576.0:0.0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB (goal < 220 MiB)"));
            _out.WriteLine("bench: resident memory by kind: " + ResidentKinds());
            // The figures above are taken first because this changes them: they show memory as
            // play leaves it, those below what survives a blocking, compacting collection. Process
            // caches its values, hence the Refresh before each reading.
            GC.Collect(2, GCCollectionMode.Forced, true, true);
            GC.WaitForPendingFinalizers();
            self.Refresh();
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: resident memory in play after a full collection: {self.WorkingSet64 / 1048576.0:0.0} MiB, live managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB"));
            var sprites = game.Renderer.Sprites;
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: sprite textures: {sprites.Count} sprites on {sprites.PageCount} pages and {sprites.OwnCount} own textures, {sprites.TextureBytes / 1048576.0:0.0} MiB"));
        }
        StartSprites(game);
    }

    /// <summary>
    /// Pets are sent before the fight is built. Their number only switches ThreePets on, which
    /// sends up to three whatever it says, and a second entry with pets would add them again.
    /// </summary>
    private static void StartFight(int i)
    {
        if (Fights[i].Pets > 0) BattleBench.ThreePets();
        BattleBench.Fight(Fights[i].Enemies);
    }

    // Anonymous (heaps), file-backed (program and libraries) and shared resident memory, from /proc.
    private static string ResidentKinds()
    {
        // A line such as "RssAnon:", a tab, spaces and "5120 kB" comes out with single spaces.
        // Where /proc does not exist the read throws an IOException, and the bench goes on with
        // "unknown".
        try
        {
            var lines = File.ReadAllLines("/proc/self/status").Where(l => l.StartsWith("RssAnon", StringComparison.Ordinal)
                || l.StartsWith("RssFile", StringComparison.Ordinal) || l.StartsWith("RssShmem", StringComparison.Ordinal));
            return string.Join(", ", lines.Select(l => System.Text.RegularExpressions.Regex.Replace(l, @"\s+", " ")));
        }
        catch (IOException) { return "unknown"; }
    }

    private void StartSprites(YunlanGame game)
    {
        game.Host.Reset();
        BuildScene(game.Host.Scene.Root);
        // Restarts the warm-up count after the fights. The next call raises it to 2 before testing
        // it, so the first-frame branch does not run again.
        _frame = 1;
    }

    /// <summary>The busy canvas: sprites drifting about, labels over them, some outlined, some with colour runs.</summary>
    public static void BuildScene(Node root)
    {
        // The fixed seed repeats the same scene on each run. Calls share one sequence, so an added
        // or removed draw shifts all values after it.
        var rnd = new Random(7);
        for (int k = 0; k < 10; k++)
        {
            // A copy for each pass, because the drawing lambda captures it: capturing k itself
            // would show 10 to a lambda run after the loop. The colour sums stay within a byte for
            // kinds 0 to 9; the highest is 80 + 9 * 17 = 233.
            int kind = k;
            var top = new Color32((byte)(80 + kind * 17), (byte)(200 - kind * 12), (byte)(120 + kind * 9));
            var bottom = new Color32((byte)(20 + kind * 5), (byte)(60 + kind * 7), (byte)(90 + kind * 11));
            SpriteRegistry.Define($"Bench/tile_{kind}", 64, 64, c =>
            {
                c.FillRoundRectGradient(2, 2, 60, 60, 12, top, bottom);
                c.StrokeRoundRect(2, 2, 60, 60, 12, 3, new Color32(255, 240, 200));
                c.FillCircle(32, 32, 10 + kind, new Color32(255, 255, 255, 160));
            }, border: 16);
        }
        var layer = root.AddChild(new Node("bench")).Stretch();
        for (int i = 0; i < SpriteCount; i++)
        {
            var n = layer.AddChild(new Node("s" + i));
            n.SetAnchor(0, 0);
            n.Size = new Vector2(rnd.Next(48, 120), rnd.Next(48, 120));
            n.Position = new Vector2(rnd.Next(0, DesignCanvas.Width), rnd.Next(0, DesignCanvas.Height));
            // The 10 here must match the number of tiles defined above, or some nodes would name a
            // sprite this scene has not defined.
            n.AddComponent(new Image { Sprite = $"Bench/tile_{i % 10}", RaycastTarget = false });
            n.AddComponent(new Drift { Velocity = new Vector2(rnd.Next(-60, 60), rnd.Next(-60, 60)) });
        }
        for (int i = 0; i < LabelCount; i++)
        {
            var n = layer.AddChild(new Node("l" + i));
            n.SetAnchor(0, 0);
            n.Size = new Vector2(260, 40);
            // The margins are half the label's size, 260 by 40.
            n.Position = new Vector2(rnd.Next(130, DesignCanvas.Width - 130), rnd.Next(20, DesignCanvas.Height - 20));
            string a = Words[rnd.Next(Words.Length)], b = Words[rnd.Next(Words.Length)];
            // Of the 200 labels, 67 carry a colour run (every third), 50 an outline (every fourth)
            // and 17 both (every twelfth).
            n.AddComponent(new Label
            {
                Text = i % 3 == 0 ? $"{a}<color=#ffd040>+{rnd.Next(1, 99999)}</color>" : $"{a} {b} {rnd.Next(100, 999)}",
                FontSize = rnd.Next(20, 30),
                Color = new Color32(255, 255, 255),
                Outline = i % 4 == 0 ? new Color32(0, 0, 0) : null,
                Wrap = false,
            });
        }
    }

    /// <summary>Moves its node and bounces it off the canvas edges, so every frame differs.</summary>
    private sealed class Drift : Component
    {
        public Vector2 Velocity;

        protected override void Update(float dt)
        {
            // A step past an edge is kept and only the velocity turns: from x = 2 at -60 a second,
            // a step of 0.1 s lands on -4, and an equal step then returns to 2.
            var p = Node.Position + Velocity * dt;
            if (p.X < 0 || p.X > DesignCanvas.Width) Velocity.X = -Velocity.X;
            if (p.Y < 0 || p.Y > DesignCanvas.Height) Velocity.Y = -Velocity.Y;
            Node.Position = p;
        }
    }

    /// <summary>
    /// Needs a current OpenGL context on the calling thread. The returned text belongs to the
    /// driver, so it is copied and must not be freed.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GlGetString(uint name);

    private static string GlRenderer()
    {
        try { return Marshal.PtrToStringAnsi(GlGetString(0x1F01)) ?? "unknown"; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return "unknown"; }
    }
}
