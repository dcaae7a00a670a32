/*
 * Checks which node a pointer position reaches, and that this agrees with what is drawn on top.
 * Window points first go through Letterbox to canvas units, and scene.Input.HitTest then returns
 * the topmost node there that takes hits, or null. The scenes are built from overlapping panels,
 * so activity, clipping, missing hit areas and sibling order each decide a contested point.
 * DrawOrder reads the draw list of the same scene to compare painting order with hit order.
 */
using System.Numerics;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Widgets;
using static Yunlan.Engine.Tests.TestKit;

namespace Yunlan.Engine.Tests;

public class HitTestTests
{
    // Two layers over the whole canvas; "low" on the first, "high" on the second overlaps its right half.
    private static (Scene scene, Node low, Node high) Layers()
    {
        var scene = new Scene();
        var layer1 = scene.Root.AddChild(new Node("layer1")).Stretch();
        var layer2 = scene.Root.AddChild(new Node("layer2")).Stretch();
        // "low" covers x 100 to 300 and "high" x 200 to 400, both at y 200 to 300, so they share x
        // 200 to 300.
        var low = Panel(layer1, "low", 100, 200, 200, 100);
        var high = Panel(layer2, "high", 200, 200, 200, 100);
        return (scene, low, high);
    }

    public static IEnumerable<object[]> WindowPoints()
    {
        // 540 x 960 is the canvas at 0.75 with no bars: canvas = window / 0.75
        yield return new object[] { 540, 960, 112.5f, 187.5f, "low" };      // canvas (150, 250)
        yield return new object[] { 540, 960, 187.5f, 187.5f, "high" };     // canvas (250, 250): both, the later layer wins
        yield return new object[] { 540, 960, 262.5f, 187.5f, "high" };     // canvas (350, 250)
        yield return new object[] { 540, 960, 70f, 187.5f, null! };         // canvas (93.3, 250): left of both
        // 1600 x 900 is pillar-boxed: scale 900 / 1280 = 0.703125, the canvas starts at x = (1600 - 506.25) / 2
        yield return new object[] { 1600, 900, 546.875f + 150 * 0.703125f, 250 * 0.703125f, "low" };
        yield return new object[] { 1600, 900, 546.875f + 250 * 0.703125f, 250 * 0.703125f, "high" };
        // Maps to a negative canvas x, (100 - 546.875) / 0.703125, so no panel can contain it.
        yield return new object[] { 1600, 900, 100f, 175f, null! };          // in the left bar
        // Canvas y 310 is just past the panels' bottom edge at 300.
        yield return new object[] { 1600, 900, 546.875f + 150 * 0.703125f, 310 * 0.703125f, null! }; // below both
    }

    [Theory]
    [MemberData(nameof(WindowPoints))]
    public void Window_point_maps_through_the_letterbox_to_the_topmost_node(int winW, int winH, float x, float y, string? expected)
    {
        var (scene, _, _) = Layers();
        var box = Letterbox.Fit(winW, winH);
        var canvas = box.WindowToCanvas(new Vector2(x, y));
        // A miss returns null, and the null-conditional lets it compare equal to a null
        // expectation.
        Assert.Equal(expected, scene.Input.HitTest(canvas)?.Name);
        // and back again
        var back = box.CanvasToWindow(canvas);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(1600, 900, 0.703125f, 546.875f, 0f)]
    [InlineData(720, 2000, 1f, 0f, 360f)]
    public void Letterbox_fits_the_canvas_centred(int w, int h, float scale, float ox, float oy)
    {
        // The smaller of the two ratios wins and the spare space is halved. For 720 x 2000 the
        // ratios are 1 and 1.5625, so the scale is 1 and (2000 - 1280) / 2 = 360 is left above.
        var b = Letterbox.Fit(w, h);
        Assert.Equal(scale, b.Scale, 5);
        Assert.Equal(ox, b.OffsetX, 3);
        Assert.Equal(oy, b.OffsetY, 3);
    }

    [Fact]
    public void Inactive_node_does_not_take_hits_and_the_one_below_does()
    {
        var (scene, low, high) = Layers();
        var overlap = new Vector2(250, 250);
        Assert.Same(high, scene.Input.HitTest(overlap));
        high.SetActive(false);
        Assert.Same(low, scene.Input.HitTest(overlap));
        // Now the layer is off while "high" itself is on again: an inactive ancestor is enough to
        // take a node out of hit testing.
        high.Parent!.SetActive(false);
        high.SetActive(true);
        Assert.Same(low, scene.Input.HitTest(overlap));
    }

    [Fact]
    public void Nodes_clipped_away_by_a_clipping_parent_take_no_hits()
    {
        var (scene, low, _) = Layers();
        var layer3 = scene.Root.AddChild(new Node("layer3")).Stretch();
        var viewport = Box(layer3, "viewport", 100, 400, 200, 100);
        viewport.ClipChildren = true;
        // reaches from canvas y 150 to 550, but only 400..500 is inside the viewport
        var inside = Panel(viewport, "inside", 0, -250, 200, 400);
        Assert.Same(inside, scene.Input.HitTest(new Vector2(150, 450)));
        // Inside the child's own rectangle but below the viewport's bottom edge at 500, and no
        // other panel reaches that far down.
        Assert.Null(scene.Input.HitTest(new Vector2(150, 520)));
        // where it is clipped away it does not hide the node below it
        Assert.Same(low, scene.Input.HitTest(new Vector2(150, 250)));
    }

    [Fact]
    public void Nodes_without_a_hit_area_let_the_pointer_through()
    {
        var (scene, low, _) = Layers();
        var layer3 = scene.Root.AddChild(new Node("layer3")).Stretch();
        // Added last and as large as the canvas, so it would win every point if its image or label
        // took hits.
        var decor = Box(layer3, "decor", 0, 0, 720, 1280);
        decor.AddComponent(new Image { RaycastTarget = false });
        decor.AddComponent(new Label { Text = "over everything" });
        Assert.Same(low, scene.Input.HitTest(new Vector2(150, 250)));
    }

    /// <summary>
    /// Relies on each panel having a red value of 1, 2 or 3. Any other item appears as "?" and
    /// fails the comparison instead of going unnoticed.
    /// </summary>
    private static List<string> DrawOrder(Scene scene)
    {
        var list = new DrawList();
        DrawListBuilder.Build(scene, list);
        // each panel has its own colour; map the colours back to names
        return list.Items.Select(i => i.Color.R switch { 1 => "a", 2 => "b", 3 => "c", _ => "?" }).ToList();
    }

    [Fact]
    public void Bring_to_front_changes_draw_order_and_hit_order_together()
    {
        var scene = new Scene();
        var a = Panel(scene.Root, "a", 0, 0, 100, 100, new Color32(1, 0, 0));
        var b = Panel(scene.Root, "b", 50, 50, 100, 100, new Color32(2, 0, 0));
        var c = Panel(scene.Root, "c", 500, 500, 10, 10, new Color32(3, 0, 0));
        var overlap = new Vector2(75, 75);
        Assert.Equal(new[] { "a", "b", "c" }, DrawOrder(scene));
        Assert.Same(b, scene.Input.HitTest(overlap));

        a.SetAsLastSibling();
        Assert.Equal(new[] { "b", "c", "a" }, DrawOrder(scene));
        Assert.Same(a, scene.Input.HitTest(overlap));
        // Moving "a" to the end shifts the others down, so it takes index 2 of 0 to 2.
        Assert.Equal(2, a.SiblingIndex);

        a.SetAsFirstSibling();
        Assert.Equal(new[] { "a", "b", "c" }, DrawOrder(scene));
        Assert.Same(b, scene.Input.HitTest(overlap));
    }

    [Fact]
    public void Bring_to_front_of_a_window_brings_its_whole_subtree()
    {
        var scene = new Scene();
        var w1 = Panel(scene.Root, "w1", 0, 0, 300, 300, new Color32(1, 0, 0));
        var w1Button = Panel(w1, "w1button", 10, 10, 50, 50, new Color32(3, 0, 0));
        var w2 = Panel(scene.Root, "w2", 0, 0, 300, 300, new Color32(2, 0, 0));
        Assert.Same(w2, scene.Input.HitTest(new Vector2(20, 20)));
        w1.SetAsLastSibling();
        // By colour, "a" is w1, "b" is w2 and "c" is the button. The button follows its window
        // past w2 and still draws after its parent.
        Assert.Equal(new[] { "b", "a", "c" }, DrawOrder(scene));
        Assert.Same(w1Button, scene.Input.HitTest(new Vector2(20, 20)));
        // This point lies in both windows but outside the button, so w1 itself must now win over
        // w2.
        Assert.Same(w1, scene.Input.HitTest(new Vector2(200, 200)));
        Assert.Equal(0, w2.SiblingIndex);
    }
}
