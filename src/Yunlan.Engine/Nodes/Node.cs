using System.Numerics;

namespace Yunlan.Engine;

/// <summary>
/// One object of the interface tree: a name, children in drawing order, an active flag, a rectangle laid out
/// against its parent (anchors, pivot, size, position, scale) and its components.
/// Coordinates: x to the right, y downwards, in canvas units.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    internal Scene? _scene;
    private bool _destroyed;

    public Node(string name = "Node") { Name = name; }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Scene? Scene => _scene;
    public bool IsDestroyed => _destroyed;

    // ---- rect layout ----
    // The rectangle, its size and the transform to the canvas are kept and worked out again only after a change:
    // a change of size or anchors touches this node's subtree, a move or a scale this node's transforms below it.
    // A kept value is only ever valid while its parent's is, so a subtree already marked stale is not walked again.
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _size, _position, _scale = Vector2.One;
    private Vector2 _wh;
    private RectF _rect;
    private Affine _toCanvas;
    private bool _whOk, _rectOk, _toCanvasOk;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; SizeChanged(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; SizeChanged(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; PlaceChanged(); } } }
    /// <summary>Size added to the anchored area (the full size when both anchors coincide).</summary>
    public Vector2 Size { get => _size; set { if (_size != value) { _size = value; SizeChanged(); } } }
    /// <summary>Offset of the pivot from its anchored reference point.</summary>
    public Vector2 Position { get => _position; set { if (_position != value) { _position = value; PlaceChanged(); } } }
    public Vector2 Scale { get => _scale; set { if (_scale != value) { _scale = value; TransformChanged(); } } }

    // The size may change: this node's size, rect and transform and those of its whole subtree.
    private void SizeChanged()
    {
        if (!_whOk) return;
        _whOk = false;
        _rectOk = false;
        TransformChanged();
        foreach (var c in _children) c.SizeChanged();
    }

    // The place in the parent changed: this node's rect and the transforms of its subtree (children's rects stay).
    private void PlaceChanged()
    {
        _rectOk = false;
        TransformChanged();
    }

    private void TransformChanged()
    {
        if (!_toCanvasOk) return;
        _toCanvasOk = false;
        foreach (var c in _children) c.TransformChanged();
    }

    private Vector2 ParentSize => Parent is null ? Vector2.Zero : Parent.WH;

    // Width and height, from the parent's and the anchors.
    private Vector2 WH
    {
        get
        {
            if (_whOk) return _wh;
            var ps = ParentSize;
            _wh = ps * _anchorMax - ps * _anchorMin + _size;
            _whOk = true;
            return _wh;
        }
    }
    /// <summary>Opacity multiplied down the tree.</summary>
    public float Alpha = 1f;
    /// <summary>Clips the drawing and hit testing of descendants to this rectangle.</summary>
    public bool ClipChildren;
    /// <summary>Blocks pointer hits on itself (set by images and buttons that receive clicks).</summary>
    public bool RaycastTarget;

    /// <summary>Sets both anchors to one point.</summary>
    public Node SetAnchor(float x, float y) { AnchorMin = AnchorMax = new Vector2(x, y); return this; }

    /// <summary>Stretches over the whole parent with the given insets.</summary>
    public Node Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-(left + right), -(top + bottom));
        Position = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    public float Width { get => Rect.W; }
    public float Height { get => Rect.H; }

    /// <summary>This node's rectangle in its parent's local space.</summary>
    public RectF Rect
    {
        get
        {
            if (_rectOk) return _rect;
            var size = WH;
            var ps = ParentSize;
            var amin = ps * _anchorMin;
            var amax = ps * _anchorMax;
            var pivotPos = amin + (amax - amin) * _pivot + _position;
            var origin = pivotPos - size * _pivot;
            _rect = new RectF(origin.X, origin.Y, size.X, size.Y);
            _rectOk = true;
            return _rect;
        }
    }

    /// <summary>Transform from this node's local rect space ([0,w]x[0,h]) to its parent's.</summary>
    public Affine LocalToParent
    {
        get
        {
            var r = Rect;
            // local point p -> parent space: pivotPos + (p - pivot*size) * scale
            var pivotPos = new Vector2(r.X + r.W * _pivot.X, r.Y + r.H * _pivot.Y);
            return new Affine(_scale.X, _scale.Y, pivotPos.X - r.W * _pivot.X * _scale.X, pivotPos.Y - r.H * _pivot.Y * _scale.Y);
        }
    }

    /// <summary>Transform from this node's local rect space ([0,w]x[0,h]) to the canvas.</summary>
    public Affine LocalToCanvas
    {
        get
        {
            if (_toCanvasOk) return _toCanvas;
            var local = LocalToParent;
            _toCanvas = Parent is null ? local : Parent.LocalToCanvas.Then(local);
            _toCanvasOk = true;
            return _toCanvas;
        }
    }

    /// <summary>The node's rectangle on the canvas.</summary>
    public RectF CanvasRect
    {
        get { var r = Rect; return LocalToCanvas.Apply(new RectF(0, 0, r.W, r.H)); }
    }

    /// <summary>Opacity after multiplying the parents'.</summary>
    public float EffectiveAlpha => Parent is null ? Alpha : Alpha * Parent.EffectiveAlpha;

    // ---- active state ----
    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself, all its parents active, and part of a running scene.</summary>
    public bool ActiveInHierarchy => _activeSelf && _scene is not null && (Parent is null || Parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        bool now = ActiveInHierarchy;
        if (was != now) PropagateActive(now);
    }

    internal void PropagateActive(bool active)
    {
        // Parents first on enable, children first on disable, as the engine we follow does.
        if (active)
        {
            foreach (var c in _components.ToArray()) c.InternalEnable();
            foreach (var ch in _children.ToArray()) if (ch._activeSelf) ch.PropagateActive(true);
        }
        else
        {
            foreach (var ch in _children.ToArray()) if (ch._activeSelf) ch.PropagateActive(false);
            foreach (var c in _components.ToArray()) c.InternalDisable();
        }
    }

    // ---- hierarchy ----
    public Node AddChild(Node child) { child.SetParent(this); return child; }

    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Moves this node under <paramref name="parent"/> (at the end, or at <paramref name="index"/>).</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        if (_destroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a node cannot become its own descendant");
        bool was = ActiveInHierarchy;
        // Leaving the active tree: disable while still in the scene, so components unregister from it and
        // OnDisable sees the scene they are leaving.
        if (was && !(_activeSelf && parent is not null && parent.ActiveInHierarchy))
        {
            PropagateActive(false);
            was = false;
        }
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        SetScene(parent?._scene);
        SizeChanged();
        _rectOk = false;
        TransformChanged();
        bool now = ActiveInHierarchy;
        if (was != now) PropagateActive(now);
    }

    internal void SetScene(Scene? scene)
    {
        _scene = scene;
        foreach (var ch in _children) ch.SetScene(scene);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Brings the node to the front of its siblings (drawn last, hit first).</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public void SetSiblingIndex(int i)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(i, 0, Parent._children.Count), this);
    }

    /// <summary>Removes the node and its subtree; components get OnDisable then OnDestroy.</summary>
    public void Destroy()
    {
        if (_destroyed) return;
        if (ActiveInHierarchy) PropagateActive(false);
        DestroyTree();
        Parent?._children.Remove(this);
        Parent = null;
        SetScene(null);
    }

    private void DestroyTree()
    {
        foreach (var ch in _children.ToArray()) ch.DestroyTree();
        foreach (var c in _components.ToArray()) c.InternalDestroy();
        _destroyed = true;
    }

    /// <summary>Direct child by name.</summary>
    public Node? Child(string name)
    {
        foreach (var c in _children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        Node? cur = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            cur = cur.Child(part);
            if (cur is null) return null;
        }
        return cur;
    }

    /// <summary>Depth-first search for the first descendant with this name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>The path of names from the root, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    // ---- components ----
    public T AddComponent<T>(T c) where T : Component
    {
        if (c.Node is not null) throw new InvalidOperationException("component already attached");
        c.Node = this;
        _components.Add(c);
        c.OnAttached();
        if (ActiveInHierarchy) c.InternalEnable();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var ch in _children) { var f = ch.GetComponentInChildren<T>(); if (f is not null) return f; }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) yield return t;
        foreach (var ch in _children) foreach (var t in ch.GetComponentsInChildren<T>()) yield return t;
    }

    /// <summary>Walks the subtree depth first, this node included.</summary>
    public IEnumerable<Node> Descendants()
    {
        yield return this;
        foreach (var c in _children) foreach (var d in c.Descendants()) yield return d;
    }

    public override string ToString() => Path;
}
