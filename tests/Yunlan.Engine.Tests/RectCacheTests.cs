/*
 * Checks that the rectangles and transforms a node keeps match ones computed from nothing after
 * its layout inputs or its parent change. The random test grows a tree, makes one change per step
 * and compares every node with Fresh, which walks up the parents and uses no kept value. The
 * second test follows one long chain with numbers that can be checked by hand. Nodes are read
 * before they are changed, because a value that was never kept could not go stale.
 */
using System.Numerics;

namespace Yunlan.Engine.Tests;

/// <summary>Kept rectangles and transforms follow every change of a node, its parents and its place in the tree.</summary>
public class RectCacheTests
{
    // The rectangle and canvas transform worked out from scratch, the way the layout is defined.
    private static (RectF Rect, Affine ToCanvas) Fresh(Node n)
    {
        // Recursion ends at the node without a parent, which is laid out in an empty rectangle at
        // the origin, so its anchors add nothing and only Size, Position and Pivot count.
        var parent = n.Parent is null ? (Rect: new RectF(0, 0, 0, 0), ToCanvas: Affine.Identity) : Fresh(n.Parent);
        var ps = new Vector2(parent.Rect.W, parent.Rect.H);
        var amin = ps * n.AnchorMin;
        var amax = ps * n.AnchorMax;
        // Size is added to the span between the anchors: in a parent 200 wide, anchors 0 and 1
        // with Size.X -20 give 180. With pivot 0.5 and position 0 the pivot lands at 100 and the
        // left edge at 100 - 90 = 10.
        var size = amax - amin + n.Size;
        var pivotPos = amin + (amax - amin) * n.Pivot + n.Position;
        var origin = pivotPos - size * n.Pivot;
        var r = new RectF(origin.X, origin.Y, size.X, size.Y);
        var at = new Vector2(r.X + r.W * n.Pivot.X, r.Y + r.H * n.Pivot.Y);
        // Scales about the pivot: the offset is chosen so that the local point (W * Pivot.X, H *
        // Pivot.Y) maps to at whatever the scale, negative ones included.
        var local = new Affine(n.Scale.X, n.Scale.Y, at.X - r.W * n.Pivot.X * n.Scale.X, at.Y - r.H * n.Pivot.Y * n.Scale.Y);
        return (r, n.Parent is null ? local : parent.ToCanvas.Then(local));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_changes_anywhere_in_a_tree_leave_every_kept_rectangle_as_if_worked_out_afresh(int seed)
    {
        var rnd = new Random(seed);
        var scene = new Scene();
        var nodes = new List<Node> { scene.Root };
        for (int i = 0; i < 40; i++)
        {
            // The parent is drawn from all nodes made so far, so the tree gets both deep and wide
            // branches.
            var n = nodes[rnd.Next(nodes.Count)].AddChild(new Node("n" + i));
            if (rnd.Next(2) == 0) n.Stretch(rnd.Next(20), rnd.Next(20), rnd.Next(20), rnd.Next(20));
            else n.Size = new Vector2(rnd.Next(10, 300), rnd.Next(10, 300));
            nodes.Add(n);
        }
        Vector2 V(float lo, float hi) => new(lo + (float)rnd.NextDouble() * (hi - lo), lo + (float)rnd.NextDouble() * (hi - lo));
        for (int step = 0; step < 400; step++)
        {
            // Read some values first so that stale kept values would show.
            foreach (var n in nodes) if (rnd.Next(3) == 0) _ = n.CanvasRect;
            // Index 0 is the root, which is never changed or moved here.
            var t = nodes[1 + rnd.Next(nodes.Count - 1)];
            switch (rnd.Next(7))
            {
                case 0: t.Position = V(-100, 100); break;
                case 1: t.Size = V(-50, 300); break;
                case 2: t.AnchorMin = V(0, 0.5f); break;
                case 3: t.AnchorMax = V(0.5f, 1); break;
                case 4: t.Pivot = V(0, 1); break;
                case 5: t.Scale = V(-2, 2); break;
                default:
                    var p = nodes[rnd.Next(nodes.Count)];
                    bool loop = false;
                    // Walks from the new parent up to the top; meeting t means p is t itself or
                    // lies below it, and the move would close a cycle, so that step changes
                    // nothing.
                    for (var a = p; a is not null; a = a.Parent) loop |= a == t;
                    if (!loop) t.SetParent(p, rnd.Next(2) == 0 ? 0 : -1);
                    break;
            }
            foreach (var n in nodes)
            {
                // Every node is compared, not only t, since a change must also reach all nodes
                // below it. No tolerance is passed, so the order of arithmetic in Fresh matters.
                var (r, xf) = Fresh(n);
                Assert.Equal(r, n.Rect);
                Assert.Equal(xf, n.LocalToCanvas);
            }
        }
    }

    [Fact]
    public void A_deep_chain_of_stretched_nodes_follows_a_resize_of_its_top()
    {
        var scene = new Scene();
        var top = scene.Root.AddChild(new Node("top"));
        top.Size = new Vector2(400, 400);
        var n = top;
        for (int i = 0; i < 30; i++) n = n.AddChild(new Node("d" + i)).Stretch(1, 1, 1, 1);
        // Each level loses 1 on both sides: 400 - 30 * 2 = 340. Rect is relative to the parent, so
        // its corner stays at (1, 1) at any depth.
        Assert.Equal(new RectF(1, 1, 340, 340), n.Rect);
        top.Size = new Vector2(200, 100);
        Assert.Equal(new RectF(1, 1, 140, 40), n.Rect);
        top.Position = new Vector2(10, 0);
        // Half of top's width of 200 is 100, its position adds 10, and the 30 insets of 1 add up
        // on the canvas though each Rect.X is only 1.
        Assert.Equal(scene.Root.Size.X / 2 - 100 + 10 + 30, n.CanvasRect.X, 3);
    }
}
