namespace Yunlan.Engine;

/// <summary>
/// Behaviour attached to a node. Life cycle: Awake once (first time the node is active in a scene), OnEnable each
/// time it becomes active, Start before its first Update, Update every frame while active, OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    private bool _awoken, _started, _enabled;
    private List<PendingCall>? _calls;

    public Node Node { get; internal set; } = null!;
    public bool IsEnabled => _enabled;
    public Scene? Scene => Node?.Scene;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update(float dt) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    internal virtual void OnAttached() { }

    internal void InternalEnable()
    {
        if (_enabled || Node.IsDestroyed) return;
        if (!_awoken) { _awoken = true; Awake(); }
        if (!Node.ActiveInHierarchy) return;
        _enabled = true;
        Node.Scene?.Register(this);
        OnEnable();
    }

    internal void InternalDisable()
    {
        if (!_enabled) return;
        _enabled = false;
        Node.Scene?.Unregister(this);
        OnDisable();
    }

    internal void InternalDestroy()
    {
        InternalDisable();
        _calls?.Clear();
        if (_awoken) OnDestroy();
    }

    internal void InternalTick(float dt)
    {
        if (!_enabled) return;
        if (!_started) { _started = true; Start(); if (!_enabled) return; }
        Update(dt);
        if (_calls is { Count: > 0 }) StepCalls(dt);
    }

    // ---- delayed calls by method name ----
    private sealed class PendingCall { public string Name = ""; public float Left; public long Frame; public Action Action = null!; }

    /// <summary>
    /// Calls <paramref name="method"/> after <paramref name="delay"/> seconds of frame time, counted from the call:
    /// the step of a frame already under way when the call is made does not count.
    /// </summary>
    public void Invoke(Action method, float delay)
    {
        var frame = Node?.Scene?.FrameCount ?? -1;
        (_calls ??= new()).Add(new PendingCall { Name = method.Method.Name, Left = delay, Frame = frame, Action = method });
    }

    /// <summary>Cancels every pending call of the method with this name.</summary>
    public void CancelInvoke(string methodName) => _calls?.RemoveAll(c => c.Name == methodName);

    public void CancelInvoke() => _calls?.Clear();

    public bool IsInvoking(string methodName) => _calls?.Exists(c => c.Name == methodName) == true;

    private void StepCalls(float dt)
    {
        var due = new List<PendingCall>();
        long frame = Node.Scene?.FrameCount ?? -1;
        foreach (var c in _calls!)
        {
            if (c.Frame != frame) c.Left -= dt;
            if (c.Left <= 0) due.Add(c);
        }
        foreach (var c in due)
        {
            if (!_calls.Remove(c)) continue; // cancelled by an earlier call in this frame
            c.Action();
        }
    }
}
