/*
 * Turns pointer, text, key and scroll input into calls on the handler interfaces that components
 * implement. The public input methods only enqueue an event on the scene; handlers run when
 * Dispatch receives it. A press fixes the pressed node and drag target that later moves and the
 * release rely on, so events must be dispatched in the order they happened. Text and keys go to
 * the focused target, which a completed click sets and a press outside it clears.
 */
using System.Numerics;

namespace Yunlan.Engine;

public enum InputKind { PointerDown, PointerMove, PointerUp, Text, Key, Scroll }

public enum KeyCode { None, Backspace, Enter, Escape, Delete, Left, Right, Home, End, Paste }

public readonly record struct InputEvent(InputKind Kind, Vector2 Pos, string? Text = null, KeyCode Key = KeyCode.None, float Wheel = 0);

public interface IPointerDownHandler { void OnPointerDown(Vector2 canvasPos); }
public interface IPointerUpHandler { void OnPointerUp(Vector2 canvasPos); }
public interface IPointerClickHandler { void OnPointerClick(Vector2 canvasPos); }
public interface IDragHandler
{
    void OnBeginDrag(Vector2 canvasPos);
    void OnDrag(Vector2 canvasPos, Vector2 delta);
    void OnEndDrag(Vector2 canvasPos);
}
public interface IScrollHandler { void OnScroll(float wheel); }
public interface ITextInputTarget
{
    void OnText(string text);
    void OnKey(KeyCode key);
    void OnFocusLost();
}

/// <summary>Routes pointer events to the topmost hit node, layer by layer, and text to the focused field.</summary>
public sealed class InputRouter
{
    private readonly Scene _scene;
    private Node? _pressed;
    /// <summary>
    /// Node of the nearest enabled drag handler at press time. It outlives the release and is
    /// replaced at the next press, so _pressed and _dragging decide whether it is used.
    /// </summary>
    private Node? _dragTarget;
    private Vector2 _downPos, _lastPos;
    private bool _dragging;
    /// <summary>
    /// Canvas distance from the press point, not from the last move: after a press at (100, 100), a
    /// move to (108, 108) is about 11.3 away and starts nothing, while (109, 108) is about 12.04
    /// and starts a drag.
    /// </summary>
    public const float DragThreshold = 12f;

    internal InputRouter(Scene scene) { _scene = scene; }

    public ITextInputTarget? Focused { get; private set; }
    /// <summary>A key pressed while no text field has the keyboard (Escape closing the front window, for one).</summary>
    public event Action<KeyCode>? UnfocusedKey;
    public Vector2 PointerPos => _lastPos;
    public bool IsPressed => _pressed is not null;

    public void Focus(ITextInputTarget? t)
    {
        if (Focused == t) return;
        var old = Focused;
        // Set before the old target is told, so OnFocusLost already sees the new value in Focused.
        Focused = t;
        old?.OnFocusLost();
    }

    public void PointerDown(Vector2 p) => _scene.Enqueue(new InputEvent(InputKind.PointerDown, p));
    public void PointerMove(Vector2 p) => _scene.Enqueue(new InputEvent(InputKind.PointerMove, p));
    public void PointerUp(Vector2 p) => _scene.Enqueue(new InputEvent(InputKind.PointerUp, p));
    public void Text(string s) => _scene.Enqueue(new InputEvent(InputKind.Text, default, s));
    public void Key(KeyCode k) => _scene.Enqueue(new InputEvent(InputKind.Key, default, null, k));
    public void Scroll(Vector2 p, float wheel) => _scene.Enqueue(new InputEvent(InputKind.Scroll, p, null, KeyCode.None, wheel));

    /// <summary>The topmost active node under the point that receives pointer hits, or null.</summary>
    public Node? HitTest(Vector2 p) => HitTest(_scene.Root, p);

    private static Node? HitTest(Node n, Vector2 p)
    {
        if (!n.ActiveSelf) return null;
        var rect = n.CanvasRect;
        if (n.ClipChildren && !rect.Contains(p)) return null;
        // Later siblings are tried first and children before their parent, so the last one in tree
        // order wins. Children outside an unclipped parent's rectangle can still be hit.
        for (int i = n.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(n.Children[i], p);
            if (hit is not null) return hit;
        }
        return n.RaycastTarget && n.EffectiveAlpha > 0 && rect.Contains(p) ? n : null;
    }

    /// <summary>
    /// Climbs from the node itself to the root; a disabled handler is passed over and the search
    /// goes on at the parent.
    /// </summary>
    private static T? Up<T>(Node? n) where T : class
    {
        for (var c = n; c is not null; c = c.Parent)
        {
            var h = c.GetComponent<T>();
            if (h is not null && (h is not Component comp || comp.IsEnabled)) return h;
        }
        return null;
    }

    internal void Dispatch(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown:
            {
                _lastPos = _downPos = e.Pos;
                _dragging = false;
                _pressed = HitTest(e.Pos);
                var target = Up<ITextInputTarget>(_pressed);
                // A press inside the focused field keeps its focus; another field gains focus only
                // on release.
                if (target != Focused) Focus(null);
                _dragTarget = Up<IDragHandler>(_pressed) is { } dh ? (dh as Component)?.Node : null;
                Up<IPointerDownHandler>(_pressed)?.OnPointerDown(e.Pos);
                break;
            }
            case InputKind.PointerMove:
            {
                var delta = e.Pos - _lastPos;
                _lastPos = e.Pos;
                if (_pressed is null) break;
                if (!_dragging && _dragTarget is not null && Vector2.Distance(e.Pos, _downPos) >= DragThreshold)
                {
                    _dragging = true;
                    _dragTarget.GetComponent<IDragHandler>()?.OnBeginDrag(e.Pos);
                }
                // The move that crosses the threshold gets both OnBeginDrag and OnDrag, with a
                // delta covering that last move only.
                if (_dragging) _dragTarget?.GetComponent<IDragHandler>()?.OnDrag(e.Pos, delta);
                break;
            }
            case InputKind.PointerUp:
            {
                _lastPos = e.Pos;
                var pressed = _pressed;
                // Cleared before the handlers run, so IsPressed is already false inside them.
                _pressed = null;
                if (pressed is null) break;
                Up<IPointerUpHandler>(pressed)?.OnPointerUp(e.Pos);
                if (_dragging)
                {
                    _dragging = false;
                    _dragTarget?.GetComponent<IDragHandler>()?.OnEndDrag(e.Pos);
                    // A finished drag never also counts as a click.
                    break;
                }
                var hit = HitTest(e.Pos);
                // A release on a descendant of the pressed node still clicks; pressing a child and
                // releasing on its parent does not.
                if (hit is not null && (hit == pressed || IsAncestor(pressed, hit)))
                {
                    var click = Up<IPointerClickHandler>(pressed);
                    if (click is not null && click is Component cc && cc.Node.ActiveInHierarchy) click.OnPointerClick(e.Pos);
                    if (Up<ITextInputTarget>(pressed) is { } t) Focus(t);
                }
                break;
            }
            case InputKind.Text:
                if (e.Text is not null) Focused?.OnText(e.Text);
                break;
            case InputKind.Key:
                if (Focused is not null) Focused.OnKey(e.Key);
                else UnfocusedKey?.Invoke(e.Key);
                break;
            case InputKind.Scroll:
                Up<IScrollHandler>(HitTest(e.Pos))?.OnScroll(e.Wheel);
                break;
        }
    }

    /// <summary>
    /// Strict: a node is not its own ancestor, hence the separate equality test in the caller.
    /// </summary>
    private static bool IsAncestor(Node a, Node b)
    {
        for (var c = b.Parent; c is not null; c = c.Parent) if (c == a) return true;
        return false;
    }
}
