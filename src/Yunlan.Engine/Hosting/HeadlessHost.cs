using System.Numerics;
using Yunlan.Engine.Audio;
using Yunlan.Engine.Platform;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Widgets;

namespace Yunlan.Engine.Hosting;

/// <summary>
/// Runs a game without a window: a memory data folder, a clock that moves only with the frames, a seeded
/// generator, silent audio. Finds nodes by path, clicks and types into them, reads labels.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(int seed = 1234, DateTime? utcStart = null, IAssetFolder? assets = null, MemoryDataFolder? data = null)
    {
        Data = data ?? new MemoryDataFolder();
        Clock = new ManualClock(utcStart ?? new DateTime(2026, 12, 1, 4, 0, 0, DateTimeKind.Utc));
        Random = new SeededRandom(seed);
        Log = new MemoryLog();
        Audio = new SilentAudio();
        Clipboard = new MemoryClipboard();
        Links = new RecordingLinks();
        App = new RecordingApplication();
        Device.Files = Data;
        Device.Assets = assets ?? new MemoryAssetFolder();
        Device.Prefs = new JsonPreferences(Data, "prefs.json", Log);
        Device.Clock = Clock;
        Device.Random = Random;
        Device.Log = Log;
        Device.Audio = Audio;
        Device.Clipboard = Clipboard;
        Device.Links = Links;
        Device.App = App;
        Device.Text = new ApproxTextMeasurer();
    }

    public MemoryDataFolder Data { get; }
    public ManualClock Clock { get; }
    public SeededRandom Random { get; }
    public MemoryLog Log { get; }
    public SilentAudio Audio { get; }
    public MemoryClipboard Clipboard { get; }
    public RecordingLinks Links { get; }
    public RecordingApplication App { get; }
    public float FixedStep { get; set; } = 1f / 60f;

    /// <summary>Steps one frame, moving the device clock with it.</summary>
    public void Frame(float? dt = null)
    {
        var step = dt ?? FixedStep;
        Clock.Advance(step);
        Step(step);
    }

    public void Frames(int n, float? dt = null) { for (int i = 0; i < n; i++) Frame(dt); }

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds, float? dt = null)
    {
        var step = dt ?? FixedStep;
        int n = (int)MathF.Ceiling(seconds / step - 1e-4f);
        Frames(n, step);
    }

    /// <summary>Steps until the condition holds (at most <paramref name="maxFrames"/>); true when it did.</summary>
    public bool RunUntil(Func<bool> cond, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++) { if (cond()) return true; Frame(); }
        return cond();
    }

    public Node? Find(string path) => Scene.Root.Find(path.StartsWith("Canvas/") ? path["Canvas/".Length..] : path);

    public Node Get(string path) => Find(path) ?? throw new InvalidOperationException("no node at " + path + "\n" + Dump());

    /// <summary>Presses and releases the pointer at the node's centre, as a player would (and steps a frame).</summary>
    public void Click(string path) => Click(Get(path));

    public void Click(Node n)
    {
        var r = n.CanvasRect;
        var c = new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
        PointerDown(c);
        PointerUp(c);
        Frame();
    }

    /// <summary>Focuses the input field at the path and types the text.</summary>
    public void Type(string path, string text)
    {
        var field = Get(path).GetComponent<InputField>() ?? throw new InvalidOperationException(path + " is no input field");
        Click(field.Node);
        Scene.Input.Text(text);
        Frame();
    }

    public string LabelText(string path)
    {
        var n = Get(path);
        var l = n.GetComponent<Label>() ?? n.GetComponentInChildren<Label>() ?? throw new InvalidOperationException(path + " has no label");
        return l.PlainText;
    }

    public bool IsShown(string path) => Find(path)?.ActiveInHierarchy == true;

    /// <summary>The active tree as indented names, for failure messages.</summary>
    public string Dump(Node? n = null, int depth = 0, int maxDepth = 6)
    {
        n ??= Scene.Root;
        var sb = new System.Text.StringBuilder();
        sb.Append(new string(' ', depth * 2)).Append(n.Name).Append(n.ActiveSelf ? "" : " (off)").Append('\n');
        if (depth < maxDepth) foreach (var c in n.Children) sb.Append(Dump(c, depth + 1, maxDepth));
        return sb.ToString();
    }
}

/// <summary>A reproducible generator; tests may queue the next draws.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _r;
    public readonly Queue<int> NextInts = new();
    public readonly Queue<float> NextFloats = new();

    public SeededRandom(int seed) { _r = new Random(seed); }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (NextInts.Count > 0) return NextInts.Dequeue();
        return maxExclusive <= minInclusive ? minInclusive : _r.Next(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (NextFloats.Count > 0) return NextFloats.Dequeue();
        return minInclusive + (maxInclusive - minInclusive) * (float)(_r.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
    }
}
