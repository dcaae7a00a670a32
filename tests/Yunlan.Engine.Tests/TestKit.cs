using System.Numerics;
using Yunlan.Engine.Widgets;

namespace Yunlan.Engine.Tests;

/// <summary>Small builders shared by the engine tests.</summary>
internal static class TestKit
{
    /// <summary>A node anchored at its parent's top-left corner, occupying (x, y, w, h) of the parent.</summary>
    public static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var n = new Node(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(w, h), Position = new Vector2(x, y) };
        parent.AddChild(n);
        return n;
    }

    /// <summary>A box with a plain-colour image that receives pointer hits.</summary>
    public static Node Panel(Node parent, string name, float x, float y, float w, float h, Color32? color = null)
    {
        var n = Box(parent, name, x, y, w, h);
        n.AddComponent(new Image { Color = color ?? Color32.White });
        return n;
    }

    public static Vector2 Centre(Node n)
    {
        var r = n.CanvasRect;
        return new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
    }

    public static void AssertRect(RectF expected, RectF actual, float tol = 0.001f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) <= tol && MathF.Abs(expected.Y - actual.Y) <= tol
                    && MathF.Abs(expected.W - actual.W) <= tol && MathF.Abs(expected.H - actual.H) <= tol,
            $"expected {expected}, got {actual}");
    }
}

/// <summary>Writes every life-cycle call of its node into a shared log as "Call:name".</summary>
internal sealed class Probe : Component
{
    private readonly List<string> _log;
    private readonly string _name;

    public Probe(List<string> log, string name) { _log = log; _name = name; }

    public bool SceneSetInOnDisable { get; private set; }
    public Action? OnUpdate;

    protected override void Awake() => _log.Add("Awake:" + _name);
    protected override void OnEnable() => _log.Add("OnEnable:" + _name);
    protected override void Start() => _log.Add("Start:" + _name);
    protected override void Update(float dt) { _log.Add("Update:" + _name); OnUpdate?.Invoke(); }
    protected override void OnDisable() { SceneSetInOnDisable = Scene is not null; _log.Add("OnDisable:" + _name); }
    protected override void OnDestroy() => _log.Add("OnDestroy:" + _name);

    public void Ping() => _log.Add("Ping:" + _name);
    public void Pong() => _log.Add("Pong:" + _name);
}
