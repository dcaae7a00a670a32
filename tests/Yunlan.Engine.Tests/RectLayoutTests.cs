using System.Numerics;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Widgets;
using static Yunlan.Engine.Tests.TestKit;

namespace Yunlan.Engine.Tests;

public class RectLayoutTests
{
    // The parent: 200 x 100 at canvas (10, 20).
    private static (Scene scene, Node parent) Fixture()
    {
        var scene = new Scene();
        var parent = Box(scene.Root, "parent", 10, 20, 200, 100);
        return (scene, parent);
    }

    // layout = anchorMin.x, anchorMin.y, anchorMax.x, anchorMax.y, pivot.x, pivot.y, size.x, size.y, pos.x, pos.y, scale.x, scale.y
    public static IEnumerable<object[]> Layouts()
    {
        // centred in the parent: pivot (110, 70) on the canvas
        yield return new object[] { "centre", new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 50, 20, 0, 0, 1, 1 }, new float[] { 85, 60, 50, 20 } };
        // top-left corner, moved in by 5
        yield return new object[] { "top-left", new float[] { 0, 0, 0, 0, 0, 0, 50, 20, 5, 5, 1, 1 }, new float[] { 15, 25, 50, 20 } };
        // bottom-right corner with its own bottom-right pivot, moved out of the corner by -5
        yield return new object[] { "bottom-right", new float[] { 1, 1, 1, 1, 1, 1, 50, 20, -5, -5, 1, 1 }, new float[] { 155, 95, 50, 20 } };
        // centre anchor, pivot at the node's bottom-left: the node sits above and right of the centre
        yield return new object[] { "pivot (0,1)", new float[] { .5f, .5f, .5f, .5f, 0, 1, 40, 10, 0, 0, 1, 1 }, new float[] { 110, 60, 40, 10 } };
        // full width, 30 high in the middle, 10 in from each side (size -20 on the stretched axis)
        yield return new object[] { "horizontal stretch", new float[] { 0, .5f, 1, .5f, .5f, .5f, -20, 30, 0, 0, 1, 1 }, new float[] { 20, 55, 180, 30 } };
        // the top half, offset 10 right
        yield return new object[] { "vertical band", new float[] { 0, 0, 1, .5f, .5f, .5f, 0, 0, 10, 0, 1, 1 }, new float[] { 20, 20, 200, 50 } };
        // scale grows about the pivot: centre stays at (110, 70)
        yield return new object[] { "scale about centre", new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 50, 20, 0, 0, 2, 2 }, new float[] { 60, 50, 100, 40 } };
        // scale about a top-left pivot: the corner stays
        yield return new object[] { "scale about corner", new float[] { 0, 0, 0, 0, 0, 0, 50, 20, 0, 0, 2, .5f }, new float[] { 10, 20, 100, 10 } };
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Canvas_rect_follows_anchors_pivot_size_position_and_scale(string name, float[] l, float[] expected)
    {
        var (_, parent) = Fixture();
        var n = parent.AddChild(new Node(name)
        {
            AnchorMin = new(l[0], l[1]), AnchorMax = new(l[2], l[3]), Pivot = new(l[4], l[5]),
            Size = new(l[6], l[7]), Position = new(l[8], l[9]), Scale = new(l[10], l[11]),
        });
        AssertRect(new RectF(expected[0], expected[1], expected[2], expected[3]), n.CanvasRect);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 10, 20, 200, 100)]
    [InlineData(10, 5, 20, 15, 20, 25, 170, 80)]
    [InlineData(0, 40, 0, 40, 10, 60, 200, 20)]
    public void Stretch_with_insets_keeps_each_edge_in_by_its_inset(float left, float top, float right, float bottom,
        float x, float y, float w, float h)
    {
        var (_, parent) = Fixture();
        var n = parent.AddChild(new Node("s")).Stretch(left, top, right, bottom);
        AssertRect(new RectF(x, y, w, h), n.CanvasRect);
        Assert.Equal(w, n.Width, 3);
        Assert.Equal(h, n.Height, 3);
    }

    [Fact]
    public void Stretched_node_follows_a_resized_parent()
    {
        var (_, parent) = Fixture();
        var n = parent.AddChild(new Node("s")).Stretch(10, 10, 10, 10);
        parent.Size = new Vector2(400, 300);
        AssertRect(new RectF(20, 30, 380, 280), n.CanvasRect);
    }

    [Fact]
    public void Nested_scales_multiply_and_each_scales_about_its_own_pivot()
    {
        var (_, parent) = Fixture();
        parent.Scale = new Vector2(0.5f, 0.5f);             // about its top-left pivot at (10, 20)
        var inner = parent.AddChild(new Node("inner")).Stretch();
        AssertRect(new RectF(10, 20, 100, 50), inner.CanvasRect);
        var leaf = inner.AddChild(new Node("leaf") { Size = new Vector2(20, 20), Scale = new Vector2(2, 2) });
        // centre of inner in its own units is (100, 50) -> canvas (60, 45); 20 units x 2 x 0.5 = 20 on the canvas
        AssertRect(new RectF(50, 35, 20, 20), leaf.CanvasRect);
        // the local-to-canvas transform agrees with the rectangle
        var p = leaf.LocalToCanvas.Apply(new Vector2(20, 20));
        Assert.Equal(70, p.X, 3);
        Assert.Equal(55, p.Y, 3);
    }

    [Fact]
    public void Draw_list_places_items_where_the_canvas_rect_says()
    {
        var (scene, parent) = Fixture();
        parent.Scale = new Vector2(0.5f, 0.5f);
        var img = Panel(parent, "img", 20, 40, 60, 30);
        img.Scale = new Vector2(2, 2);
        var list = new DrawList();
        DrawListBuilder.Build(scene, list);
        var item = Assert.Single(list.Items);
        AssertRect(img.CanvasRect, item.Dest);
        AssertRect(new RectF(20, 40, 60, 30), item.Dest);
    }
}

public class LayoutGroupTests
{
    [Fact]
    public void Vertical_group_stacks_active_children_with_padding_and_spacing_and_fits_its_height()
    {
        var scene = new Scene();
        var col = TestKit.Box(scene.Root, "col", 0, 0, 300, 10);
        col.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical, Spacing = 4, PaddingLeft = 5, PaddingTop = 10, PaddingBottom = 10 });
        var a = TestKit.Box(col, "a", 0, 0, 100, 20);
        var hidden = TestKit.Box(col, "hidden", 0, 0, 100, 500);
        hidden.SetActive(false);
        var b = TestKit.Box(col, "b", 0, 0, 120, 30);
        var c = TestKit.Box(col, "c", 0, 0, 80, 40);
        c.Pivot = new Vector2(0.5f, 0.5f); // placement does not depend on the child's pivot

        Scene.ForceLayout(col);

        AssertRect(new RectF(5, 10, 100, 20), a.CanvasRect);
        AssertRect(new RectF(5, 34, 120, 30), b.CanvasRect);
        AssertRect(new RectF(5, 68, 80, 40), c.CanvasRect);
        Assert.Equal(10 + 20 + 4 + 30 + 4 + 40 + 10, col.Height, 3);
        Assert.Equal(300, col.Width, 3);
    }

    [Fact]
    public void Grid_fills_rows_left_to_right_with_as_many_columns_as_fit()
    {
        var scene = new Scene();
        var grid = TestKit.Box(scene.Root, "grid", 0, 0, 300, 0);
        grid.AddComponent(new LayoutGroup { Kind = LayoutKind.Grid, CellSize = new Vector2(90, 50), GridSpacing = new Vector2(10, 10) });
        var cells = Enumerable.Range(0, 7).Select(i => TestKit.Box(grid, "c" + i, 0, 0, 1, 1)).ToList();

        Scene.ForceLayout(grid);

        // (300 + 10) / (90 + 10) = 3 columns, 7 cells = 3 rows
        AssertRect(new RectF(0, 0, 90, 50), cells[0].CanvasRect);
        AssertRect(new RectF(200, 0, 90, 50), cells[2].CanvasRect);
        AssertRect(new RectF(100, 60, 90, 50), cells[4].CanvasRect);
        AssertRect(new RectF(0, 120, 90, 50), cells[6].CanvasRect);
        Assert.Equal(3 * 50 + 2 * 10, grid.Height, 3);
    }

    [Fact]
    public void Content_height_on_a_stretched_parent_axis_keeps_the_stretch()
    {
        var scene = new Scene();
        var view = TestKit.Box(scene.Root, "view", 0, 0, 200, 100);
        // stretched across the width, fixed height that the group sets
        var content = view.AddChild(new Node("content") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = Vector2.Zero });
        content.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical });
        TestKit.Box(content, "a", 0, 0, 50, 70);
        TestKit.Box(content, "b", 0, 0, 50, 70);
        Scene.ForceLayout(view);
        Assert.Equal(200, content.Width, 3);
        Assert.Equal(140, content.Height, 3);
        view.Size = new Vector2(400, 100);
        Assert.Equal(400, content.Width, 3);
    }
}
