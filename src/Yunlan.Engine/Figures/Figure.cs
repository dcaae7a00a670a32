namespace Yunlan.Engine.Figures;

// Stand-in until the figure runtime lands: remembers the animation asked for on each track and its queue, the
// skin and the data path; it draws nothing.

/// <summary>A skeletal figure on its node.</summary>
public sealed class Figure : Component
{
    private readonly Dictionary<int, (string Name, bool Loop, float Time)> _cur = new();
    private readonly Dictionary<int, Queue<(string Name, bool Loop)>> _queue = new();

    public string? InitialSkin;
    public string? InitialAnimation;
    public bool InitialLoop = true;
    public bool FlipX;
    public float TimeScale = 1f;
    public Color32 Color = Color32.White;

    public string? DataPath { get; private set; }
    public string? Skin { get; private set; }
    public string? CurrentAnimation => GetCurrent(0);
    public float NormalizedTime => GetNormalizedTime(0);

    public string? GetCurrent(int track) => _cur.TryGetValue(track, out var e) ? e.Name : null;

    public float GetNormalizedTime(int track) => _cur.TryGetValue(track, out var e) ? e.Time : 0f;

    public bool SetData(string path)
    {
        DataPath = FigureRegistry.Has(path) ? path : null;
        Initialize();
        return DataPath is not null;
    }

    public void Initialize()
    {
        _cur.Clear();
        _queue.Clear();
        Skin = InitialSkin;
        if (InitialAnimation is not null) SetAnimation(0, InitialAnimation, InitialLoop);
    }

    public bool SetSkin(string? name) { Skin = name; return true; }

    public bool SetAnimation(int track, string name, bool loop)
    {
        _cur[track] = (name, loop, 0f);
        if (_queue.TryGetValue(track, out var q)) q.Clear();
        return true;
    }

    public bool AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        if (!_cur.ContainsKey(track)) { _cur[track] = (name, loop, 0f); return true; }
        if (!_queue.TryGetValue(track, out var q)) _queue[track] = q = new Queue<(string, bool)>();
        q.Enqueue((name, loop));
        return true;
    }

    protected override void Update(float dt) => Advance(dt);

    /// <summary>A one-shot takes one second; at its end the queued animation starts.</summary>
    public void Advance(float dt)
    {
        foreach (var track in _cur.Keys.ToList())
        {
            var e = _cur[track];
            e.Time += dt * TimeScale;
            _cur[track] = e;
            if (!e.Loop && e.Time >= 1f && _queue.TryGetValue(track, out var q) && q.Count > 0)
            {
                var n = q.Dequeue();
                _cur[track] = (n.Name, n.Loop, 0f);
            }
        }
    }
}
