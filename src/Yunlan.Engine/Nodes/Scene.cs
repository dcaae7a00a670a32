using System.Collections.Concurrent;
using System.Numerics;

namespace Yunlan.Engine;

/// <summary>
/// A running interface: the root "Canvas" on the design canvas, the enabled components stepped every frame,
/// pointer and keyboard routing, and the queue of finished asynchronous jobs drained on the main thread.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> _live = new();
    private readonly HashSet<Component> _liveSet = new();
    private readonly ConcurrentQueue<Action> _jobs = new();
    private readonly Queue<InputEvent> _input = new();

    public Scene(int width = DesignCanvas.Width, int height = DesignCanvas.Height)
    {
        Root = new Node("Canvas") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(width, height) };
        Root._scene = this;
        Input = new InputRouter(this);
    }

    /// <summary>The root interface object, named "Canvas".</summary>
    public Node Root { get; }
    public InputRouter Input { get; }
    /// <summary>Seconds of game time since the scene started, in single precision, read from <see cref="TimeExact"/>.</summary>
    public float Time => (float)TimeExact;
    /// <summary>
    /// Seconds of game time since the scene started: the sum of every frame's step, kept in double precision so
    /// that it neither drifts nor stops over months of one session.
    /// </summary>
    public double TimeExact { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>Raised after every step, once components and jobs have run.</summary>
    public event Action? AfterStep;

    internal void Register(Component c)
    {
        if (_liveSet.Add(c)) _live.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (_liveSet.Remove(c)) _live.Remove(c);
    }

    /// <summary>Queues work from any thread to run on the main thread at the end of the next step.</summary>
    public void Post(Action job) => _jobs.Enqueue(job);

    internal void Enqueue(InputEvent e) => _input.Enqueue(e);

    /// <summary>One frame: input, then every enabled component in the order it was enabled, then finished jobs.</summary>
    public void Step(float dt)
    {
        DeltaTime = dt;
        TimeExact += dt;
        FrameCount++;
        while (_input.Count > 0) Input.Dispatch(_input.Dequeue());
        var snapshot = _live.ToArray();
        foreach (var c in snapshot)
            if (_liveSet.Contains(c)) c.InternalTick(dt);
        while (_jobs.TryDequeue(out var job)) job();
        AfterStep?.Invoke();
    }

    /// <summary>Lays out every layout group below <paramref name="n"/> now (before reading a content size).</summary>
    public static void ForceLayout(Node n)
    {
        foreach (var lg in n.GetComponentsInChildren<Widgets.LayoutGroup>().Reverse()) lg.Rebuild();
    }
}
