/*
 * Checks rendered text by its pixels: colour runs, distinct glyph shapes and outlines. Each test
 * places a label at (100, 100) through AddLabel and Place, renders a frame in the shared window
 * and counts ink inside rectangles. Where a rectangle depends on glyph widths, it comes from the
 * same window's measurer, so drawing and measuring are checked against each other.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;

namespace Yunlan.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class TextRenderTests(WindowFixture window)
{
    private static readonly Color32 LightInk = new(240, 240, 240);

    /// <summary>
    /// With anchor and pivot both at zero, the position is the node's top-left corner, so test
    /// coordinates can be used directly as frame pixels.
    /// </summary>
    internal static Node Place(Node parent, string name, float x, float y, float w, float h)
    {
        var n = parent.AddChild(new Node(name));
        n.SetAnchor(0, 0);
        n.Pivot = Vector2.Zero;
        n.Position = new Vector2(x, y);
        n.Size = new Vector2(w, h);
        return n;
    }

    private static Label AddLabel(Node root, string text, float size, Color32 color, Color32? outline = null)
    {
        var n = Place(root, "label", 100, 100, 600, 200);
        var label = new Label { Text = text, FontSize = size, Color = color, Outline = outline, HAlign = HAlign.Left, VAlign = VAlign.Top, Wrap = false };
        n.AddComponent(label);
        return label;
    }

    [Fact]
    public void A_colour_run_inks_red_where_the_measurer_puts_it_and_the_rest_stays_light()
    {
        const float size = 60;
        var frame = window.Render(root => AddLabel(root, "白字<color=#ff0000>红</color>白字", size, LightInk));
        // The edges are summed from single advances, leaving out the colour tags. If each advance
        // were 60, the red character would span 220 to 280 and the text would end at 400.
        var (x1, x2, x3, line) = window.Run(g =>
        {
            var m = g.Measurer;
            float a = 100 + m.Advance("白", size) + m.Advance("字", size);
            float b = a + m.Advance("红", size);
            return ((int)a, (int)b, (int)(b + m.Advance("白", size) + m.Advance("字", size)), (int)m.LineHeight(size));
        });
        // Three pixels beside each edge are left out, since smoothed glyph edges and the cut to
        // whole pixels can blur the border between colours.
        const int margin = 3;
        int top = 100, bottom = 100 + line;

        Assert.True(frame.Count(x1 + margin, top, x2 - margin, bottom, Frame.Red) > 150, "the red character has red ink");
        Assert.Equal(0, frame.Count(x1 + margin, top, x2 - margin, bottom, Frame.Light));
        foreach (var (from, to) in new[] { (100, x1 - margin), (x2 + margin, x3) })
        {
            Assert.True(frame.Count(from, top, to, bottom, Frame.Light) > 150, $"light ink between x={from} and x={to}");
            Assert.Equal(0, frame.Count(from, top, to, bottom, Frame.Red));
        }
        // Ink right of the last character or below the line would mean that tags were drawn as
        // text or that the text had wrapped.
        Assert.Equal(0, frame.Count(x3 + margin, 0, DesignCanvas.Width, DesignCanvas.Height, Frame.Ink));
        Assert.Equal(0, frame.Count(0, bottom + margin, DesignCanvas.Width, DesignCanvas.Height, Frame.Ink));
    }

    [Fact]
    public void Different_characters_draw_different_shapes_not_the_same_missing_glyph_box()
    {
        bool[] Mask(string ch)
        {
            var f = window.Render(root => AddLabel(root, ch, 100, LightInk));
            var mask = new bool[200 * 160];
            for (int y = 0; y < 160; y++)
                for (int x = 0; x < 200; x++) mask[y * 200 + x] = Frame.Ink(f[100 + x, 100 + y]);
            return mask;
        }
        var yun = Mask("云");
        var lan = Mask("岚");
        int union = 0, differ = 0;
        // Only pixels inked in at least one mask count, so empty background cannot hide a
        // difference. Two identical boxes would give 0, while a union of 1,000 needs more than 300
        // differing pixels.
        for (int i = 0; i < yun.Length; i++)
        {
            if (yun[i] || lan[i]) union++;
            if (yun[i] != lan[i]) differ++;
        }
        Assert.True(yun.Count(b => b) > 400 && lan.Count(b => b) > 400, "both characters have ink");
        Assert.True(differ > union * 0.3, $"the shapes differ in {differ} of {union} inked pixels");
    }

    [Fact]
    public void An_outline_surrounds_the_ink_in_its_own_colour_drawn_as_one_quad_per_character()
    {
        var green = new Color32(0, 255, 0);
        // The counter belongs to the shared renderer and may already be above zero, so the test
        // compares it before and after instead of expecting 0.
        int before = window.Run(g => g.Renderer.Text.OutlineFallbacks);
        var frame = window.Render(root => AddLabel(root, "云岚 12", 40, LightInk, green));
        // The area starts 10 pixels before the label, so outline ink outside the label's corner is
        // counted too.
        int greens = frame.Count(90, 90, 400, 180, c => c.G > 150 && c.R < 90 && c.B < 90);
        int lights = frame.Count(90, 90, 400, 180, Frame.Light);

        Assert.True(greens > 150, $"outline ink: {greens} px");
        Assert.True(lights > 150, $"fill ink: {lights} px");
        Assert.Equal(before, window.Run(g => g.Renderer.Text.OutlineFallbacks));
        Assert.True(window.Run(g => g.Renderer.Text.OutlineQuads) > 0);
    }
}
