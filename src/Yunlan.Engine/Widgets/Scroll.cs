/*
 * Provides a scroll bar, a scrolling viewport and a group that lays out children. The bar and the
 * viewport are not wired to each other here: a caller links ScrollBar.OnValueChanged with
 * ScrollView.NormalizedPosition. LayoutGroup places its children and can resize its node on every
 * update; when that node is a viewport's Content, the new size changes how far the view can
 * scroll. ScrollView therefore clamps its offset again on each update, even at rest.
 */
using System.Numerics;

namespace Yunlan.Engine.Widgets;

/// <summary>
/// A bar with a draggable handle; <see cref="Value"/> runs 0..1 and snaps to <see cref="NumberOfSteps"/> positions
/// when that is 2 or more. Every change is reported.
/// </summary>
public sealed class ScrollBar : Component, IDragHandler, IPointerDownHandler
{
    private float _value;
    /// <summary>
    /// Below 2 the value moves freely.
    /// </summary>
    private int _steps;
    public Node? Handle;
    /// <summary>Handle width as a share of the bar.</summary>
    public float HandleSize = 0.1f;
    public bool Horizontal = true;
    public event Action<float>? OnValueChanged;

    internal override void OnAttached() { Node.RaycastTarget = true; }

    protected override void Awake() { Handle ??= Node.Find("Handle"); Place(); }

    public int NumberOfSteps
    {
        get => _steps;
        // Snaps the present value to the new steps, which can itself raise OnValueChanged.
        set { _steps = Math.Max(0, value); SetValue(_value, true); }
    }

    public float Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    public void SetValueWithoutNotify(float v) => SetValue(v, false);

    private void SetValue(float v, bool notify)
    {
        // NaN is replaced first because Clamp would let it through.
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1);
        // With 5 steps the positions are 0, 0.25, 0.5, 0.75 and 1: v = 0.6 gives Round(2.4) / 4 =
        // 0.5.
        if (_steps >= 2) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        // An unchanged value raises no event but still places the handle, so setting Value to
        // itself picks up a new bar size or HandleSize.
        if (v == _value) { Place(); return; }
        _value = v;
        Place();
        if (notify) OnValueChanged?.Invoke(v);
    }

    /// <summary>
    /// Anchors the handle at the start of the bar and slides it over the space it leaves free: bar
    /// 200, HandleSize 0.1 and value 0.5 give a 20 wide handle at 90.
    /// </summary>
    private void Place()
    {
        if (Handle is null || Node is null) return;
        var r = Node.Rect;
        if (Horizontal)
        {
            float hw = r.W * HandleSize;
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(0, 0.5f);
            Handle.Pivot = new Vector2(0, 0.5f);
            Handle.Size = new Vector2(hw, r.H);
            Handle.Position = new Vector2((r.W - hw) * _value, 0);
        }
        else
        {
            float hh = r.H * HandleSize;
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(0.5f, 0);
            Handle.Pivot = new Vector2(0.5f, 0);
            Handle.Size = new Vector2(r.W, hh);
            Handle.Position = new Vector2(0, (r.H - hh) * _value);
        }
    }

    /// <summary>
    /// Reverses Place so that the handle's centre lands under the pointer: a bar at x = 100, 200
    /// wide with HandleSize 0.1, maps pointer 200 to (200 - 100 - 10) / 180 = 0.5. The floor of 1
    /// avoids dividing by zero when the handle fills the bar; SetValue clamps pointers beyond the
    /// ends.
    /// </summary>
    private void SetFromPointer(Vector2 canvasPos)
    {
        var cr = Node.CanvasRect;
        float t = Horizontal
            ? (canvasPos.X - cr.X - cr.W * HandleSize / 2) / MathF.Max(1, cr.W * (1 - HandleSize))
            : (canvasPos.Y - cr.Y - cr.H * HandleSize / 2) / MathF.Max(1, cr.H * (1 - HandleSize));
        Value = t;
    }

    public void OnPointerDown(Vector2 p) => SetFromPointer(p);
    public void OnBeginDrag(Vector2 p) => SetFromPointer(p);
    public void OnDrag(Vector2 p, Vector2 d) => SetFromPointer(p);
    public void OnEndDrag(Vector2 p) { }
}

/// <summary>
/// A clipped viewport over a content node that is dragged (or wheeled) vertically or horizontally.
/// The content's size normally comes from a <see cref="LayoutGroup"/> on it.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>
    /// Must be set, by the caller or by Awake, before the offsets are used.
    /// </summary>
    public Node Content = null!;
    public bool Vertical = true;
    public bool Horizontal;
    /// <summary>
    /// Speed of Offset in content units per second, used to glide on after a drag.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;

    internal override void OnAttached() { Node.ClipChildren = true; Node.RaycastTarget = true; }

    protected override void Awake()
    {
        Content ??= Node.Child("Content") ?? Node.AddChild(new Node("Content"));
    }

    /// <summary>Builds a scroll view node with a top-left anchored "Content" child.</summary>
    public static ScrollView Create(Node parent, string name, bool vertical = true)
    {
        var n = parent.AddChild(new Node(name));
        // The content stretches across the axis that does not scroll and has a size of its own
        // along the other.
        var content = new Node("Content") { AnchorMin = new Vector2(0, 0), AnchorMax = vertical ? new Vector2(1, 0) : new Vector2(0, 1), Pivot = Vector2.Zero };
        n.AddChild(content);
        var sv = n.AddComponent(new ScrollView { Content = content, Vertical = vertical, Horizontal = !vertical });
        return sv;
    }

    /// <summary>
    /// How far the content exceeds the viewport: 1000 in 300 gives 700, and content that fits gives
    /// 0, so it cannot move.
    /// </summary>
    private Vector2 MaxOffset
    {
        get
        {
            var v = Node.Rect; var c = Content.Rect;
            return new Vector2(MathF.Max(0, c.W - v.W), MathF.Max(0, c.H - v.H));
        }
    }

    /// <summary>Scroll offset in canvas units (0 = start).</summary>
    public Vector2 Offset
    {
        get => new(-Content.Position.X, -Content.Position.Y);
        set
        {
            var m = MaxOffset;
            // Content moves opposite to the offset, so positions run from 0 down to -m. An axis
            // that is not enabled is held at 0.
            Content.Position = new Vector2(Horizontal ? -Math.Clamp(value.X, 0, m.X) : 0, Vertical ? -Math.Clamp(value.Y, 0, m.Y) : 0);
        }
    }

    /// <summary>0 at the start, 1 at the end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get { var m = MaxOffset; var o = Offset; return new Vector2(m.X > 0 ? o.X / m.X : 0, m.Y > 0 ? o.Y / m.Y : 0); }
        set { var m = MaxOffset; Offset = new Vector2(value.X * m.X, value.Y * m.Y); }
    }

    public void OnBeginDrag(Vector2 p) { _dragging = true; _velocity = Vector2.Zero; }

    public void OnDrag(Vector2 p, Vector2 d)
    {
        var s = Node.LocalToCanvas.Sx;
        // Divides by the canvas scale so that the content keeps up with the pointer when the node
        // is scaled.
        var delta = d / (s == 0 ? 1 : s);
        Offset -= new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        var dt = Scene?.DeltaTime is > 0 ? Scene.DeltaTime : 1f / 60;
        // Negative because dragging up moves further into the content: a delta of -10 in 1/60 s
        // gives +600 per second.
        _velocity = -delta / dt;
    }

    public void OnEndDrag(Vector2 p) { _dragging = false; }

    /// <summary>
    /// A positive wheel moves back towards the start. When both axes are enabled, the wheel moves
    /// only the vertical one.
    /// </summary>
    public void OnScroll(float wheel) => Offset -= new Vector2(Horizontal && !Vertical ? wheel * 60 : 0, Vertical ? wheel * 60 : 0);

    protected override void Update(float dt)
    {
        // Assigning Offset to itself clamps it again, pulling the view back when the content has
        // shrunk or the viewport has grown.
        if (_dragging || _velocity == Vector2.Zero) { Offset = Offset; return; }
        Offset += _velocity * dt;
        // Raising to the power of dt makes the slowdown independent of frame rate: after half a
        // second 13.5% of the speed is left, so 1000 becomes 135. Below 5 the glide ends.
        _velocity *= MathF.Pow(0.135f, dt * 2);
        if (_velocity.Length() < 5) _velocity = Vector2.Zero;
    }
}

public enum LayoutKind { Vertical, Horizontal, Grid }

/// <summary>
/// Places the active children of its node in a column, a row or a grid, top-left first, and (with
/// <see cref="FitContent"/>) sizes the node to hold them.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutKind Kind = LayoutKind.Vertical;
    public float Spacing;
    public Vector2 GridSpacing;
    public float PaddingLeft, PaddingTop, PaddingRight, PaddingBottom;
    /// <summary>Grid cell size; for rows and columns each child keeps its own size.</summary>
    public Vector2 CellSize = new(100, 100);
    /// <summary>Grid columns (0 = as many as fit the width).</summary>
    public int Columns;
    public bool FitContent = true;
    /// <summary>Centre the children across the other axis.</summary>
    public bool CenterCross;

    /// <summary>
    /// Runs on every update, so positions set by hand on active children do not last.
    /// </summary>
    protected override void Update(float dt) => Rebuild();

    public void Rebuild()
    {
        var n = Node;
        float x = PaddingLeft, y = PaddingTop, maxCross = 0;
        // Inactive children take no room, and hiding one closes its gap.
        var kids = n.Children.Where(c => c.ActiveSelf).ToList();
        var rect = n.Rect;
        switch (Kind)
        {
            case LayoutKind.Vertical:
                foreach (var c in kids)
                {
                    var cs = c.Rect;
                    Place(c, CenterCross ? (rect.W - cs.W) / 2 : x, y, cs.W, cs.H);
                    y += cs.H + Spacing;
                    maxCross = MathF.Max(maxCross, cs.W);
                }
                // Each child added a Spacing, so the last one is taken off: three of 50 with
                // spacing 10 and no padding give 180 - 10 = 170. With no children only the padding
                // remains.
                if (FitContent) SetSize(n, null, (kids.Count > 0 ? y - Spacing : y) + PaddingBottom);
                break;
            case LayoutKind.Horizontal:
                foreach (var c in kids)
                {
                    var cs = c.Rect;
                    Place(c, x, CenterCross ? (rect.H - cs.H) / 2 : y, cs.W, cs.H);
                    x += cs.W + Spacing;
                }
                if (FitContent) SetSize(n, (kids.Count > 0 ? x - Spacing : x) + PaddingRight, null);
                break;
            case LayoutKind.Grid:
                // One extra spacing is added because the last column has none after it: width 320,
                // cells of 100 and spacing 10 give 330 / 110 = 3 columns. At least one column is
                // kept, as cols is a divisor below.
                int cols = Columns > 0 ? Columns : Math.Max(1, (int)((rect.W - PaddingLeft - PaddingRight + GridSpacing.X) / (CellSize.X + GridSpacing.X)));
                float usedW = cols * CellSize.X + (cols - 1) * GridSpacing.X;
                // Centring uses the full column count, so a partly filled row still starts at the
                // left column.
                float startX = CenterCross ? (rect.W - usedW) / 2 : PaddingLeft;
                for (int i = 0; i < kids.Count; i++)
                {
                    int col = i % cols, row = i / cols;
                    Place(kids[i], startX + col * (CellSize.X + GridSpacing.X), PaddingTop + row * (CellSize.Y + GridSpacing.Y), CellSize.X, CellSize.Y);
                }
                // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows, and none give 0.
                int rows = (kids.Count + cols - 1) / cols;
                if (FitContent) SetSize(n, null, PaddingTop + rows * CellSize.Y + Math.Max(0, rows - 1) * GridSpacing.Y + PaddingBottom);
                break;
        }
    }

    /// <summary>
    /// Takes the top-left corner and overwrites the child's anchors, size and position. With both
    /// anchors at one point, Size is the real size. Position refers to the pivot: x = 20, w = 100
    /// and pivot 0.5 give 70.
    /// </summary>
    private static void Place(Node c, float x, float y, float w, float h)
    {
        c.AnchorMin = c.AnchorMax = Vector2.Zero;
        c.Size = new Vector2(w, h);
        c.Position = new Vector2(x + w * c.Pivot.X, y + h * c.Pivot.Y);
    }

    private static void SetSize(Node n, float? w, float? h)
    {
        // Keep stretched axes stretched: only the fixed axis takes the content size.
        var ps = n.Parent is null ? Vector2.Zero : new Vector2(n.Parent.Rect.W, n.Parent.Rect.H);
        // Size is added to the span between the anchors, so that span is subtracted: in a parent
        // 400 high with anchors 0 to 1, a wanted height of 300 is stored as -100. A null w or h
        // leaves that axis alone.
        var anchored = ps * (n.AnchorMax - n.AnchorMin);
        n.Size = new Vector2(w.HasValue ? w.Value - anchored.X : n.Size.X, h.HasValue ? h.Value - anchored.Y : n.Size.Y);
    }
}
