using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>One drawn line of text on the canvas: the label (or number) it belongs to, its text and its glyph box.</summary>
internal readonly record struct TextLine(Node Node, string Text, RectF Box)
{
    public override string ToString() => Pointer.PathOf(Node) + " \"" + Text + "\"";
}

/// <summary>
/// What the player sees of a screen, checked on the node tree as it would be drawn: no line of text on another
/// (the screen's own or the bars', system lines', toasts' and pop-ups' drawn over it), every line of the screen
/// inside its panel and the canvas, every active button answering the pointer at its centre, and Escape
/// closing the front window only. Text is measured with whatever measurer the device has: the approximate one
/// headless, the real font in the window.
/// </summary>
internal static class LayoutCheck
{
    public const float CanvasW = 720, CanvasH = 1280;

    /// <summary>The layers whose top-level children are windows and pop-ups, back to front.</summary>
    /// (The guide layer holds the tutorial's overlay, which lets presses through to the window under it.)
    private static readonly string[] WindowLayers = { "winLayer", "msgLayer", "tipLayer", "topLayer" };
    /// <summary>Children of those layers that are overlays, not windows.</summary>
    private static readonly HashSet<string> OverlayNames = new() { "SystemMessage", "PowerChange", "Message", "SaveWarning" };

    /// <summary>The open windows, back to front (layer order, then sibling order).</summary>
    public static List<Node> Windows(GameHost host)
    {
        var mask = host.Scene.Root.Find("mask")!;
        var list = new List<Node>();
        foreach (var name in WindowLayers)
            foreach (var c in mask.Child(name)!.Children)
                if (c.ActiveInHierarchy && !OverlayNames.Contains(c.Name) && c.GetComponent<Message>() is null) list.Add(c);
        return list;
    }

    /// <summary>The front window, or null on the main screen.</summary>
    public static Node? Front(GameHost host) => Windows(host).LastOrDefault();

    /// <summary>The drawn lines of every label and number under the root.</summary>
    public static List<TextLine> Lines(Node root)
    {
        var lines = new List<TextLine>();
        foreach (var l in root.GetComponentsInChildren<Label>())
        {
            var n = l.Node;
            if (!n.ActiveInHierarchy || !l.IsEnabled || l.Color.A == 0 || n.EffectiveAlpha <= 0.05f || l.PlainText.Trim().Length == 0) continue;
            var laid = l.Lines;
            if (laid.Count == 0) continue;
            var local = n.Rect;
            var r = n.CanvasRect;
            float sx = local.W > 0 ? r.W / local.W : 1, sy = local.H > 0 ? r.H / local.H : 1;
            float lh = l.PreferredHeight / laid.Count;
            // The glyphs of a line fill the font size from the top of its line box.
            float size = lh / l.LineSpacing * l.FontSize / Device.Text.LineHeight(l.FontSize);
            float total = lh * laid.Count;
            float y0 = l.VAlign switch { VAlign.Top => 0, VAlign.Bottom => local.H - total, _ => (local.H - total) / 2 };
            for (int i = 0; i < laid.Count; i++)
            {
                var line = laid[i];
                if (line.Width <= 0) continue;
                string text = string.Concat(line.Runs.Select(x => x.Text));
                if (text.Trim().Length == 0) continue;
                float x0 = l.HAlign switch { HAlign.Left => 0, HAlign.Right => local.W - line.Width, _ => (local.W - line.Width) / 2 };
                var box = new RectF(r.X + x0 * sx, r.Y + (y0 + i * lh) * sy, line.Width * sx, size * sy);
                if (Clipped(n, box) is { } shown) lines.Add(new TextLine(n, text, shown));
            }
        }
        foreach (var num in root.GetComponentsInChildren<NumContainer>())
        {
            if (!num.Node.ActiveInHierarchy || num.Node.EffectiveAlpha <= 0.05f) continue;
            var pics = num.picList.Where(p => p.Node.ActiveInHierarchy && p.Sprite is not null).Select(p => p.Node.CanvasRect).ToList();
            if (pics.Count == 0) continue;
            float x = pics.Min(p => p.X), y = pics.Min(p => p.Y);
            var box = new RectF(x, y, pics.Max(p => p.Right) - x, pics.Max(p => p.Bottom) - y);
            if (Clipped(num.Node, box) is { } shown) lines.Add(new TextLine(num.Node, "(number)", shown));
        }
        return lines;
    }

    /// <summary>The part of the box inside every clipping parent, or null when nothing of it shows.</summary>
    private static RectF? Clipped(Node n, RectF box)
    {
        for (var p = n.Parent; p is not null; p = p.Parent)
        {
            if (!p.ClipChildren) continue;
            var c = p.CanvasRect;
            float x = Math.Max(box.X, c.X), y = Math.Max(box.Y, c.Y), r = Math.Min(box.Right, c.Right), b = Math.Min(box.Bottom, c.Bottom);
            if (r - x < 1 || b - y < 1) return null;
            box = new RectF(x, y, r - x, b - y);
        }
        return box;
    }

    private static bool Lies(RectF a, RectF b, float slack = 2)
        => Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X) > slack && Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y) > slack;

    /// <summary>
    /// The lines drawn in front of the window's layer that the player reads over it: the window's own, the windows
    /// in front of it, the overlays of the message layer and, over a window of the window layer, the bars; a line
    /// wholly under an opaque panel drawn after it is hidden. With no window, the main screens and everything over them.
    /// </summary>
    public static List<TextLine> SeenLines(GameHost host, Node? window, Covers? cover = null)
    {
        var mask = host.Scene.Root.Find("mask")!;
        var roots = new List<Node>();
        if (window is null) roots.AddRange(mask.Children);
        else
        {
            int layer = window.Parent!.SiblingIndex;
            var parent = window.Parent!;
            for (int i = window.SiblingIndex; i < parent.Children.Count; i++) roots.Add(parent.Children[i]);
            for (int i = layer + 1; i < mask.Children.Count; i++) roots.Add(mask.Children[i]);
        }
        cover ??= new Covers(mask);
        return roots.SelectMany(Lines).Where(l => !cover.Hides(l.Node, l.Box)).ToList();
    }

    /// <summary>The opaque pictures of the frame in drawing order, to tell what they hide.</summary>
    internal sealed class Covers
    {
        private readonly Dictionary<Node, int> _order = new();
        private readonly List<(Node Node, int Order, RectF Rect)> _panels = new();
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> Solid = new();

        /// <summary>True when the sprite's middle third (what a framed picture stretches over its inside) is fully opaque.</summary>
        private static bool IsSolid(string sprite)
        {
            if (Solid.TryGetValue(sprite, out var known)) return known;
            bool solid = false;
            if (Yunlan.Engine.Sprites.SpriteRegistry.Get(sprite)?.Pixels is { } px && px.Width >= 8 && px.Height >= 8)
            {
                solid = true;
                int mx = px.Width / 3, my = px.Height / 3;
                for (int y = my; y < px.Height - my && solid; y++)
                    for (int x = mx; x < px.Width - mx; x++)
                        if (px.Get(x, y).A < 255) { solid = false; break; }
            }
            return Solid[sprite] = solid;
        }

        public Covers(Node mask)
        {
            int i = 0;
            foreach (var n in mask.Descendants())
            {
                _order[n] = i++;
                if (n.ActiveInHierarchy && n.EffectiveAlpha >= 0.99f && n.GetComponent<Image>() is { IsEnabled: true } img
                    && img.Sprite is { } sprite && img.Color.A == 255 && n.CanvasRect.W >= 40 && n.CanvasRect.H >= 30 && IsSolid(sprite))
                    _panels.Add((n, _order[n], n.CanvasRect));
            }
        }

        private int Order(Node n) => _order.TryGetValue(n, out int at) ? at : -1;

        /// <summary>True when an opaque picture drawn after the node lies over the whole box.</summary>
        public bool Hides(Node n, RectF box)
        {
            int at = Order(n);
            if (at < 0) return false;
            foreach (var (p, order, r) in _panels)
                if (order > at && !Pointer.IsInside(n, p) && Inside(box, r)) return true;
            return false;
        }

        /// <summary>
        /// True when the two lines' common part is covered, for the one drawn first, by an opaque picture drawn
        /// between them (the later line's own background): the player sees the later line on its ground.
        /// </summary>
        public bool Parts(TextLine a, TextLine b)
        {
            if (Order(a.Node) > Order(b.Node)) (a, b) = (b, a);
            int lo = Order(a.Node), hi = Order(b.Node);
            float x = Math.Max(a.Box.X, b.Box.X), y = Math.Max(a.Box.Y, b.Box.Y);
            var common = new RectF(x, y, Math.Min(a.Box.Right, b.Box.Right) - x, Math.Min(a.Box.Bottom, b.Box.Bottom) - y);
            foreach (var (p, order, r) in _panels)
                if (order > lo && order < hi && !Pointer.IsInside(a.Node, p) && Inside(common, r)) return true;
            return false;
        }
    }

    /// <summary>Pairs of lines of different labels that lie on one another.</summary>
    public static List<string> Overlaps(IReadOnlyList<TextLine> lines, Covers cover, Func<TextLine, bool>? exempt = null)
    {
        var faults = new List<string>();
        for (int i = 0; i < lines.Count; i++)
            for (int j = i + 1; j < lines.Count; j++)
            {
                var a = lines[i];
                var b = lines[j];
                if (a.Node == b.Node || !Lies(a.Box, b.Box)) continue;
                if (exempt is not null && (exempt(a) || exempt(b))) continue;
                if (cover.Parts(a, b)) continue;
                if (FightNumbers(a, b)) continue;
                faults.Add("text on text: " + a + " and " + b);
            }
        return faults;
    }

    /// <summary>
    /// A floating number of a hit crossing another text of the fight (another number, a unit's bar caption) as the
    /// units move: an effect that rises and fades within a second and a quarter, as in any crowded fight. Against
    /// the system lines, the bars and the windows a number is still checked.
    /// </summary>
    private static bool FightNumbers(TextLine a, TextLine b)
    {
        const string world = "mask/sceneLayer/BattleView/stage/world/";
        string pa = Pointer.PathOf(a.Node), pb = Pointer.PathOf(b.Node);
        bool numA = pa.Contains("/hurtParent/", StringComparison.Ordinal), numB = pb.Contains("/hurtParent/", StringComparison.Ordinal);
        return (numA || numB) && pa.StartsWith(world, StringComparison.Ordinal) && pb.StartsWith(world, StringComparison.Ordinal);
    }

    /// <summary>The window's panels: its framed pictures of the panel art (or the window itself without one).</summary>
    public static List<RectF> Panels(Node window)
    {
        var panels = window.Descendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<Image>() is { } img && img.Sprite == SharedArt.Panel && n.CanvasRect.W >= 160 && n.CanvasRect.H >= 80)
            .Select(n => n.CanvasRect).ToList();
        if (panels.Count == 0) panels.Add(window.CanvasRect);
        return panels;
    }

    private static bool Inside(RectF inner, RectF outer, float slack = 1)
        => inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Right <= outer.Right + slack && inner.Bottom <= outer.Bottom + slack;

    /// <summary>Lines of the window outside all of its panels or outside the canvas.</summary>
    public static List<string> Strays(Node window)
    {
        var faults = new List<string>();
        var panels = Panels(window);
        var canvas = new RectF(0, 0, CanvasW, CanvasH);
        foreach (var l in Lines(window))
        {
            if (!Inside(l.Box, canvas)) faults.Add("off the canvas: " + l + " at " + Show(l.Box));
            else if (!panels.Any(p => Inside(l.Box, p))) faults.Add("outside its panel: " + l + " at " + Show(l.Box));
        }
        return faults;
    }

    private static string Show(RectF r) => "(" + r.X.ToString("0") + "," + r.Y.ToString("0") + " " + r.W.ToString("0") + "x" + r.H.ToString("0") + ")";

    /// <summary>The centre lies inside every clipping parent (a scrolled-away cell does not).</summary>
    private static bool InView(Node n)
    {
        var c = Pointer.Centre(n);
        for (var p = n.Parent; p is not null; p = p.Parent)
            if (p.ClipChildren && !p.CanvasRect.Contains(c)) return false;
        return true;
    }

    /// <summary>Active buttons and toggles of the window that a press at their centre does not reach.</summary>
    public static List<string> DeafButtons(GameHost host, Node window, Covers? cover = null)
    {
        var faults = new List<string>();
        cover ??= new Covers(host.Scene.Root.Find("mask")!);
        foreach (var n in window.Descendants())
        {
            if (!n.ActiveInHierarchy || !InView(n) || cover.Hides(n, n.CanvasRect)) continue;
            // A closing area around a tip takes the presses beside its panel.
            if (n.Name == "closeArea" && Pointer.OpenPoint(host, n) is not null) continue;
            bool active = n.Components.Any(c => c.IsEnabled && (c is Button { Interactable: true } || c is Toggle { Interactable: true }));
            if (!active || n.CanvasRect.W < 1 || n.CanvasRect.H < 1) continue;
            var why = Pointer.Blocked(host, n);
            if (why is not null) faults.Add("deaf button: " + why);
        }
        return faults;
    }

    /// <summary>
    /// Presses the row's path as far as it goes: in a new game a locked feature answers with a toast and its
    /// window stays shut; then whatever is in front is what the player sees.
    /// </summary>
    public static void Open(GameHost host, ReachableScreen row, float step)
    {
        foreach (var p in row.Presses)
        {
            var n = host.Scene.Root.Find("mask/" + p);
            if (n is null || Pointer.Blocked(host, n) is not null) return;
            Pointer.PressOnly(host, n);
            host.Step(step);
        }
    }

    /// <summary>Toasts whose pill lies on a panel of an open window (toasts stand on the task line, below every window).</summary>
    public static List<string> ToastsOnWindows(GameHost host)
    {
        var faults = new List<string>();
        var layer = host.Scene.Root.Find("mask/msgLayer")!;
        foreach (var t in layer.Children)
        {
            if (!t.ActiveInHierarchy || t.GetComponent<Message>() is null) continue;
            var pill = t.Child("bg")?.CanvasRect ?? t.CanvasRect;
            foreach (var w in Windows(host))
                foreach (var p in Panels(w))
                    if (Lies(pill, p)) faults.Add("toast on a window: " + Pointer.PathOf(t) + " at " + Show(pill) + " on " + Pointer.PathOf(w) + " " + Show(p));
        }
        return faults;
    }

    /// <summary>Everything wrong with what is drawn of the window (or of the main screen when it is null).</summary>
    public static List<string> Faults(GameHost host, Node? window, Func<TextLine, bool>? exempt = null)
    {
        var cover = new Covers(host.Scene.Root.Find("mask")!);
        var faults = Overlaps(SeenLines(host, window, cover), cover, exempt);
        faults.AddRange(ToastsOnWindows(host));
        if (window is not null)
        {
            faults.AddRange(Strays(window).Where(f => exempt is null || !Lines(window).Any(l => exempt(l) && f.Contains(l.ToString()))));
            faults.AddRange(DeafButtons(host, window, cover));
        }
        return faults.Distinct().ToList();
    }

    /// <summary>
    /// Presses Escape (then steps through <paramref name="step"/>) and tells what went wrong: the front window still
    /// open, another window closed with it, or on the main screen anything but the quit question.
    /// </summary>
    public static string? EscapeFault(GameHost host, Action step)
    {
        var before = Windows(host);
        var front = before.LastOrDefault();
        var bubble = MessageModel.helpTips is { Node.IsDestroyed: false } b && b.Node.ActiveInHierarchy ? b.Node : null;
        Alert.LastText = null;
        EscapeKey.Press();
        step();
        var after = Windows(host);
        // On the main screen a help bubble closes first; without one Escape asks before quitting.
        if (front is null && bubble is not null)
            return !bubble.ActiveInHierarchy && after.Count == 0 ? null : "Escape did not close the help bubble " + Pointer.PathOf(bubble) + " alone";
        if (front is null)
            return Alert.LastText == EscapeKey.ASK_QUIT && after.Count == 1 ? null : "Escape on the main screen did not ask before quitting";
        if (front.ActiveInHierarchy) return "Escape left " + Pointer.PathOf(front) + " open";
        var gone = before.Where(w => w != front && !w.ActiveInHierarchy).Select(Pointer.PathOf).ToList();
        return gone.Count == 0 ? null : "Escape closed " + string.Join(", ", gone) + " with " + Pointer.PathOf(front);
    }
}

/// <summary>Lines the layout check leaves to the screens' own reworks.</summary>
internal static class Known
{
    /// <summary>The tutorial's overlay: its dialog and hand are placed by the tutorial's own rules.</summary>
    public static bool Exempt(TextLine l) => Pointer.PathOf(l.Node).StartsWith("mask/guideLayer/", StringComparison.Ordinal);
}
