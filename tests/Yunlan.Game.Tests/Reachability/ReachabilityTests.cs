using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// Every screen of the build is reached by a player's own presses and closed again: from a new game at the top
/// level with plenty of gold and gems, the pointer presses the buttons of the main screens and of every window
/// they open, three presses deep, each path on a game of its own.
/// </summary>
public sealed class ReachabilityTests
{
    public static TheoryData<string> Rows()
    {
        var d = new TheoryData<string>();
        foreach (var r in ReachableScreens.All) d.Add(r.Template);
        return d;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_listed_screen_opens_by_its_presses_shows_its_title_and_close_clear_of_the_bars_and_closes(string template)
    {
        var row = ReachableScreens.Row(template);
        var host = PlayerGame.StartRich();
        foreach (var p in row.Presses) host.Press("mask/" + p);
        var screen = host.Get("mask/" + row.Node);
        Assert.True(screen.ActiveInHierarchy, template + " did not open");

        var close = Screens.CloseControl(host, screen);
        Assert.NotNull(close);
        // A window's title stands between the bars (a window taller than the free area has the bars give way);
        // a tip on the tip layer, over the bars, has a name line instead.
        var title = Screens.Title(screen);
        if (screen.Parent!.Name == "winLayer") Assert.NotNull(title);
        if (title is not null)
        {
            if (BarCover.Covered || screen.Parent!.Name != "winLayer") Assert.Null(Screens.OutsideCanvas(title));
            else Assert.Null(Screens.OutsideFreeArea(title));
            Assert.Null(Screens.UnderBar(host, title));
        }
        Assert.True(Screens.Close(host, screen), template + " did not close by a press of " + Pointer.PathOf(close!));
    }

    [Fact]
    public void Every_button_three_presses_deep_reaches_its_screen_uncovered_and_every_window_closes_again()
    {
        var walk = new Walk();
        walk.Run();
        Console.WriteLine("reachability: " + walk.Paths + " paths");
        foreach (var (w, p) in walk.FirstPath.OrderBy(kv => kv.Key, StringComparer.Ordinal)) Console.WriteLine("  " + w + " <= " + p);
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
        var missing = ReachableScreens.All.Where(r => !walk.Reached.Contains(r.Node)).Select(r => r.Template).ToList();
        Assert.True(missing.Count == 0, "not reached by any press: " + string.Join(", ", missing));
    }

    /// <summary>The breadth-first walk over press paths; each button is pressed once, on the first path that shows it.</summary>
    private sealed class Walk
    {
        public const int Depth = 3;
        public readonly List<string> Faults = new();
        public readonly HashSet<string> Reached = new();
        /// <summary>The first press path that opened each window.</summary>
        public readonly Dictionary<string, string> FirstPath = new();
        public int Paths;
        private readonly HashSet<string> _seen = new();
        private readonly HashSet<string> _closed = new();

        public void Run()
        {
            var queue = new Queue<string[]>();
            var first = PlayerGame.StartRich();
            foreach (var b in Screens.Pressables(first, Screens.MainScreens(first), _seen)) queue.Enqueue(new[] { b });
            while (queue.Count > 0)
            {
                var path = queue.Dequeue();
                var host = PlayerGame.StartRich();
                Paths++;
                var before = new HashSet<Node>();
                bool ok = true;
                for (int i = 0; i < path.Length && ok; i++)
                {
                    if (i == path.Length - 1) before = Screens.Windows(host).ToHashSet();
                    var n = host.Find("mask/" + path[i]);
                    var why = n is null ? "mask/" + path[i] + " is gone" : Pointer.Blocked(host, n);
                    if (why is not null)
                    {
                        Faults.Add(string.Join(" > ", path) + ": " + why);
                        ok = false;
                        break;
                    }
                    host.Press(n!);
                }
                if (!ok) continue;
                host.Frames(2);
                var opened = Screens.Windows(host).Where(w => !before.Contains(w)).ToList();
                foreach (var w in opened)
                {
                    Reached.Add(Screens.Key(w));
                    FirstPath.TryAdd(Screens.Key(w), string.Join(" > ", path));
                }
                if (path.Length < Depth)
                {
                    var front = Screens.Front(host);
                    var region = front is null ? Screens.MainScreens(host) : new List<Node> { front };
                    foreach (var b in Screens.Pressables(host, region, _seen)) queue.Enqueue(path.Append(b).ToArray());
                }
                foreach (var w in opened)
                {
                    if (!_closed.Add(Screens.Key(w)) || !w.ActiveInHierarchy) continue;
                    var where = Screens.Title(w) is { } t ? Screens.OutsideFreeArea(t) : null;
                    if (where is not null && !BarCover.Covered) Faults.Add(Screens.Key(w) + ": " + where);
                    if (Screens.Title(w) is { } tt && Screens.UnderBar(host, tt) is { } under) Faults.Add(under);
                    // A window's close control stands between the bars too (a tip's closing area is the whole screen).
                    if (w.Parent!.Name == "winLayer" && !BarCover.Covered && Screens.CloseControl(host, w) is { } cc
                        && cc.Name != "closeArea" && Screens.OutsideFreeArea(cc) is { } cw) Faults.Add(cw);
                    if (!Screens.Close(host, w)) Faults.Add(Screens.Key(w) + " (opened by " + string.Join(" > ", path) + ") cannot be closed by a press");
                }
            }
        }
    }
}

/// <summary>What the screen tests look for on a running game: windows, their buttons, titles and close controls.</summary>
internal static class Screens
{
    /// <summary>The layers whose top-level children are windows and pop-ups.</summary>
    private static readonly string[] WindowLayers = { "winLayer", "tipLayer", "msgLayer", "topLayer" };
    /// <summary>Children of those layers that are overlays, not windows.</summary>
    private static readonly HashSet<string> Overlays = new() { "SystemMessage", "PowerChange", "Message" };

    /// <summary>Top edge and lower edge of the free area between the bars, on the canvas (y downwards from 0).</summary>
    public const float AreaTop = UiKit.TopBar, AreaBottom = 1280 - UiKit.BottomBar;

    public static string Key(Node window) => window.Parent!.Name + "/" + window.Name;

    public static IEnumerable<Node> Windows(HeadlessHost host)
    {
        foreach (var layer in WindowLayers)
        {
            var l = host.Get("mask/" + layer);
            foreach (var c in l.Children)
                if (c.ActiveInHierarchy && !Overlays.Contains(c.Name)) yield return c;
        }
    }

    /// <summary>The window in front: the last shown one of the highest layer, or null on the main screen.</summary>
    public static Node? Front(HeadlessHost host) => Windows(host).LastOrDefault();

    public static List<Node> MainScreens(HeadlessHost host)
        => new[] { "mask/sceneLayer", "mask/menuLayer", "mask/menuTopLayer" }.Select(host.Get).ToList();

    /// <summary>
    /// The buttons a player can see in the region, as node paths under the layer mask, not yet in
    /// <paramref name="seen"/> (which they join). A list's like cells count once; a button outside its scroll
    /// view's window is left for the scrolling tests.
    /// </summary>
    public static List<string> Pressables(HeadlessHost host, List<Node> region, HashSet<string> seen)
    {
        var mask = host.Get("mask");
        var found = new List<string>();
        foreach (var root in region)
            foreach (var n in Descendants(root))
            {
                // A closing area around a tip takes the presses beside its panel; the close check presses it there.
                if (!n.ActiveInHierarchy || !IsPressable(n) || !InView(n) || n.Name == "closeArea") continue;
                var path = Relative(n, mask);
                if (host.Find("mask/" + path) != n) continue;
                var key = CellKey(n, root) ?? path;
                if (!seen.Add(key)) continue;
                found.Add(path);
            }
        return found;
    }

    private static bool IsPressable(Node n)
    {
        foreach (var c in n.Components)
        {
            if (!c.IsEnabled) continue;
            if (c is Button b && b.Interactable) return true;
            if (c is Toggle t && t.Interactable) return true;
        }
        return false;
    }

    /// <summary>The centre lies inside every clipping parent (a scrolled-away cell does not).</summary>
    private static bool InView(Node n)
    {
        var c = Pointer.Centre(n);
        for (var p = n.Parent; p is not null; p = p.Parent)
            if (p.ClipChildren && !p.CanvasRect.Contains(c)) return false;
        return true;
    }

    /// <summary>Like cells of a list share one key: the window, the cell's kind and the part pressed in it.</summary>
    private static string? CellKey(Node n, Node region)
    {
        for (var c = n; c is not null && c != region; c = c.Parent)
        {
            var cell = c.Components.OfType<CellItem>().FirstOrDefault();
            if (cell is null) continue;
            var window = n;
            while (window.Parent is not null && window.Parent.Parent is not null && window.Parent.Parent.Name != "mask") window = window.Parent;
            return window.Name + ":" + cell.GetType().Name + ":" + (n == c ? "" : Relative(n, c));
        }
        return null;
    }

    private static IEnumerable<Node> Descendants(Node n)
    {
        yield return n;
        foreach (var c in n.Children)
            foreach (var d in Descendants(c)) yield return d;
    }

    private static string Relative(Node n, Node ancestor)
    {
        var parts = new List<string>();
        for (var c = n; c is not null && c != ancestor; c = c.Parent) parts.Add(c.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>The window's title label: "title" or the title bar's caption.</summary>
    public static Node? Title(Node window)
        => window.Child("title") ?? window.Find("TitilView/title") ?? window.FindDeep("title");

    /// <summary>Why the node does not lie between the bars, or null when it does.</summary>
    public static string? OutsideFreeArea(Node n)
    {
        var r = n.CanvasRect;
        if (r.Y >= AreaTop - 0.5f && r.Y + r.H <= AreaBottom + 0.5f) return null;
        return Pointer.PathOf(n) + " spans " + r.Y.ToString("0") + ".." + (r.Y + r.H).ToString("0") + ", outside the free area " + AreaTop + ".." + AreaBottom;
    }

    /// <summary>Why the node does not lie on the canvas, or null when it does.</summary>
    public static string? OutsideCanvas(Node n)
    {
        var r = n.CanvasRect;
        return r.Y >= 0 && r.Y + r.H <= 1280 ? null : Pointer.PathOf(n) + " leaves the canvas";
    }

    /// <summary>A bar that a press at the node's centre would reach instead of the window, or null.</summary>
    public static string? UnderBar(HeadlessHost host, Node n)
    {
        var hit = host.Scene.Input.HitTest(Pointer.Centre(n));
        for (var c = hit; c is not null; c = c.Parent)
            if (c.Name is "MainTop" or "MainWin") return Pointer.PathOf(n) + " lies under " + Pointer.PathOf(hit!);
        return null;
    }

    private static readonly string[] CloseNames = { "closeBtn", "closeArea", "btnClose", "close" };
    private static readonly string[] CloseCaptions = { "关闭", "返回", "取消" };

    /// <summary>The window's close control: a close button, a closing area around a tip, or a "关闭"/"返回"/"取消" button.</summary>
    public static Node? CloseControl(HeadlessHost host, Node window)
    {
        var all = Descendants(window).Where(n => n.ActiveInHierarchy && IsPressable(n)).ToList();
        foreach (var name in CloseNames)
            foreach (var n in all)
                if (n.Name == name && Pointer.OpenPoint(host, n) is not null) return n;
        foreach (var n in all)
        {
            var caption = n.Child("Text")?.GetComponent<Label>()?.PlainText;
            if (caption is not null && CloseCaptions.Contains(caption) && Pointer.Blocked(host, n) is null) return n;
        }
        return null;
    }

    /// <summary>Presses the window's close control; true when the window is hidden afterwards.</summary>
    public static bool Close(HeadlessHost host, Node window)
    {
        var c = CloseControl(host, window);
        if (c is null) return false;
        if (Pointer.Blocked(host, c) is null) host.Press(c);
        else if (!host.PressAnywhere(c)) return false;
        host.Frame();
        return !window.ActiveInHierarchy;
    }
}
