/*
 * Draws small node trees in the real window and reads the resulting pixels back to check how
 * images, sprites and scroll views come out. A test defines its sprites in SpriteRegistry, has
 * window.Render build the scene and return a Frame, and then counts or samples pixels at places
 * worked out from the layout. The window and the registry outlive a single test, so sprite names
 * carry a "Test/" prefix and differ from test to test. Some tests also go through window.Run to
 * read the renderer's own figures, such as texture bytes, sprite slots and hidden pixels, which
 * the picture alone cannot show.
 */
using Yunlan.Engine;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using static Yunlan.Desktop.Tests.TextRenderTests;

namespace Yunlan.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ImageRenderTests(WindowFixture window)
{
    /// <summary>
    /// The three cases cover an image without a sprite, one with a plain sprite and one with a
    /// bordered, sliced sprite, because the fill has to cut at the same place for them all.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Test/fill_white")]
    [InlineData("Test/fill_sliced")]
    public void Half_filled_image_inks_its_left_half_only(string? sprite)
    {
        SpriteRegistry.Define("Test/fill_white", 32, 16, c => c.Clear(Color32.White));
        SpriteRegistry.Define("Test/fill_sliced", 48, 48, c => c.Clear(Color32.White), border: 12);
        var frame = window.Render(root =>
        {
            // The image spans x 100 to 500 and y 200 to 300, so a fill of 0.5 must end at x = 300.
            var n = Place(root, "img", 100, 200, 400, 100);
            n.AddComponent(new Image { Sprite = sprite, FillAmount = 0.5f });
        });

        // The counted area stays 2 pixels inside the filled half, which leaves soft edges out: 298
        // - 102 = 196 columns by 298 - 202 = 96 rows, and every one of those pixels must be light.
        int left = frame.Count(102, 202, 298, 298, Frame.Light);
        Assert.Equal(196 * 96, left);
        Assert.Equal(0, frame.Count(302, 190, 520, 310, Frame.Ink));
        Assert.Equal(0, frame.Count(0, 0, 100 - 2, 1280, Frame.Ink));
    }

    [Fact]
    public void Half_transparent_sprite_pixels_blend_as_straight_alpha()
    {
        // Straight RGBA (255,0,0,128) over black must come out half bright, which needs the premultiplication.
        SpriteRegistry.Define("Test/half_red", 8, 8, c => c.Clear(new Color32(255, 0, 0, 128)));
        var frame = window.Render(root => Place(root, "img", 0, 0, 64, 64).AddComponent(new Image { Sprite = "Test/half_red" }));
        var c = frame[32, 32];
        // Alpha 128 of 255 over black gives red near 128, so 10 levels either way are accepted.
        // Blending the colour without its alpha would give about 255, and applying the alpha twice
        // about 64.
        Assert.InRange(c.R, 118, 138);
        Assert.True(c.G < 8 && c.B < 8);
    }

    [Fact]
    public void A_redefined_sprite_draws_its_new_picture()
    {
        void Build(Node root) => Place(root, "img", 10, 10, 50, 50).AddComponent(new Image { Sprite = "Test/redefined" });
        SpriteRegistry.Define("Test/redefined", 4, 4, c => c.Clear(new Color32(255, 0, 0)));
        // The first render has to come before the second Define: only a sprite that has already
        // been drawn can show that its old picture is replaced.
        var first = window.Render(Build);
        SpriteRegistry.Define("Test/redefined", 4, 4, c => c.Clear(new Color32(0, 0, 255)));
        var second = window.Render(Build);

        Assert.True(Frame.Red(first[30, 30]));
        Assert.True(second[30, 30].B > 200 && second[30, 30].R < 50);
    }

    [Fact]
    public void Sprites_packed_after_a_page_grew_and_those_before_it_all_keep_their_pictures()
    {
        // Enough 200-pixel tiles to take the page past its first height more than once; each tile its own colour.
        const int tiles = 30;
        // The window is shared by the whole test run: measure what these tiles add, not what earlier tests drew.
        long before = window.Run(g => g.Renderer.Sprites.TextureBytes);
        for (int i = 0; i < tiles; i++)
        {
            // The casts hold for i up to 31 at most in the blue and green terms, but red reaches
            // 257 at i = 31 and would wrap, while the check below computes without wrapping. With
            // 30 tiles the last colour is (243, 76, 232). The variable lives inside the loop, so
            // every painter captures its own colour.
            var c = new Color32((byte)(40 + i * 7), (byte)(250 - i * 6), (byte)(i * 8));
            SpriteRegistry.Define("Test/grow_" + i, 200, 200, p => p.Clear(c));
        }
        var frame = window.Render(root =>
        {
            // Six tiles to a row, 110 apart and drawn at 100 x 100, keep all 30 on the canvas: the
            // last column ends at x = 650 and the last row at y = 540.
            for (int i = 0; i < tiles; i++)
                Place(root, "t" + i, i % 6 * 110, i / 6 * 110, 100, 100).AddComponent(new Image { Sprite = "Test/grow_" + i });
        });
        for (int i = 0; i < tiles; i++)
        {
            // Samples the middle of the tile. Tile 8, for example, sits at (220, 110), is read at
            // (270, 160) and must be about (96, 202, 64).
            var px = frame[i % 6 * 110 + 50, i / 6 * 110 + 50];
            Assert.True(Math.Abs(px.R - (40 + i * 7)) <= 2 && Math.Abs(px.G - (250 - i * 6)) <= 2 && Math.Abs(px.B - i * 8) <= 2, $"tile {i}: {px}");
        }
        long added = window.Run(g => g.Renderer.Sprites.TextureBytes) - before;
        // The tiles themselves need 30 * 200 * 200 * 4 = 4,800,000 bytes, and the limit is one
        // 2048 x 2048 page at 4 bytes a pixel, 16,777,216 bytes.
        Assert.True(added < 2048L * 2048 * 4, "the pages are no larger than their pictures need: " + added + " bytes added");
    }

    [Theory]
    // The picture's size on the canvas: scaled up, down and one to one, at a place between pixels.
    [InlineData(100f, 100f)]
    [InlineData(25f, 30f)]
    [InlineData(40f, 40f)]
    public void A_picture_see_through_above_and_below_keeps_only_its_visible_rows_and_looks_the_same(float w, float h)
    {
        // Rows 12 to 27 show a gradient; the rest is see-through. The reference has one almost invisible pixel in its
        // first and last rows, so all of it is kept.
        static void Set(PixelCanvas c, int x, int y, Color32 v)
        {
            // Pixels holds four bytes per pixel, row by row, in the order red, green, blue, alpha.
            int i = (y * c.Width + x) * 4;
            (c.Pixels[i], c.Pixels[i + 1], c.Pixels[i + 2], c.Pixels[i + 3]) = (v.R, v.G, v.B, v.A);
        }
        void Paint(PixelCanvas c, bool reference)
        {
            // The first and last visible rows are partly transparent (alpha 120), so a wrong blend
            // at the cut edge would show up in the comparison.
            for (int y = 12; y < 28; y++)
                for (int x = 0; x < 40; x++)
                    Set(c, x, y, new Color32((byte)(x * 6), (byte)(255 - y * 6), (byte)(y * 8), (byte)(y == 12 || y == 27 ? 120 : 255)));
            if (reference) { Set(c, 0, 0, new Color32(0, 0, 0, 1)); Set(c, 0, 39, new Color32(0, 0, 0, 1)); }
        }
        SpriteRegistry.Define("Test/trim_cut", 40, 40, c => Paint(c, false));
        SpriteRegistry.Define("Test/trim_whole", 40, 40, c => Paint(c, true));
        var frame = window.Render(root =>
        {
            Place(root, "cut", 50.4f, 200.7f, w, h).AddComponent(new Image { Sprite = "Test/trim_cut" });
            // The second picture lies exactly 300 pixels to the right, so both have the same
            // fraction of a pixel and are sampled alike. Another fraction would make them differ
            // for reasons that have nothing to do with trimming.
            Place(root, "whole", 350.4f, 200.7f, w, h).AddComponent(new Image { Sprite = "Test/trim_whole" });
        });
        int worst = 0;
        // The area reaches past the largest picture, which ends near (150, 301), so stray pixels
        // around the edges are compared too.
        for (int y = 180; y < 330; y++)
            for (int x = 30; x < 180; x++)
            {
                var a = frame[x, y];
                var b = frame[x + 300, y];
                worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
            }
        Assert.True(worst <= 1, "largest difference " + worst);
        var slots = window.Run(g => (g.Renderer.Sprites.Get("Test/trim_cut")!.Value, g.Renderer.Sprites.Get("Test/trim_whole")!.Value));
        // The 16 visible rows, 12 to 27, are kept with one see-through row on either side: the
        // slot starts at row 11 and is 18 high, while SpriteHeight still reports the full 40.
        Assert.Equal((11, 18, 40), (slots.Item1.Top, slots.Item1.Bounds.Height, slots.Item1.SpriteHeight));
        Assert.Equal((0, 40), (slots.Item2.Top, slots.Item2.Bounds.Height));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Test/opaque_band")]
    public void A_background_colour_under_an_opaque_band_is_drawn_only_above_and_below_it_and_looks_the_same(string? band)
    {
        SpriteRegistry.Define("Test/opaque_band", 16, 16, c => c.Clear(new Color32(0, 0, 255)));
        var frame = window.Render(root =>
        {
            Place(root, "bg", 0, 0, DesignCanvas.Width, DesignCanvas.Height).AddComponent(new Image { Color = new Color32(255, 0, 0) });
            // The band is blue in both cases, once from the image's colour with no sprite and once
            // from the opaque sprite under a white tint.
            Place(root, "band", 0, 300, DesignCanvas.Width, 500).AddComponent(new Image { Sprite = band, Color = band is null ? new Color32(0, 0, 255) : Color32.White });
            // A half-transparent strip over the band lets nothing of the background through either.
            Place(root, "veil", 100, 400, 200, 100).AddComponent(new Image { Color = new Color32(255, 255, 255, 100) });
        });
        Assert.Equal(DesignCanvas.Width * 300, frame.Count(0, 0, DesignCanvas.Width, 300, Frame.Red));
        Assert.Equal(DesignCanvas.Width * 480, frame.Count(0, 800, DesignCanvas.Width, 1280, Frame.Red));
        Assert.Equal(0, frame.Count(0, 300, DesignCanvas.Width, 800, Frame.Red));
        var veil = frame[200, 450];
        // White at alpha 100 over blue gives red of about 100 and leaves blue at full. Over the
        // red background red would be 255 instead.
        Assert.True(veil.R > 90 && veil.R < 110 && veil.B > 240, veil.ToString());
        // The pixel checks would pass even if the background were painted in full and then
        // covered, so this counter is what shows that the hidden part was skipped.
        Assert.True(window.Run(g => g.Renderer.HiddenPixels) > 0, "the background was drawn under the band");
    }

    [Fact]
    public void A_scroll_view_draws_nothing_outside_its_viewport()
    {
        var frame = window.Render(root =>
        {
            var sv = ScrollView.Create(root, "list");
            var n = sv.Node;
            // With anchor and pivot at zero, Position is the top left corner, so the viewport
            // covers x 200 to 500 and y 300 to 700.
            n.SetAnchor(0, 0);
            n.Pivot = System.Numerics.Vector2.Zero;
            n.Position = new System.Numerics.Vector2(200, 300);
            n.Size = new System.Numerics.Vector2(300, 400);
            sv.Content.Size = new System.Numerics.Vector2(0, 3000);
            // Content far wider and taller than the viewport: a line of text, then a red sheet.
            Place(sv.Content, "text", -150, 220, 800, 60).AddComponent(new Label { Text = "很长的一行字超出视口很长的一行字", FontSize = 48, Wrap = false });
            Place(sv.Content, "sheet", -150, 300, 700, 2700).AddComponent(new Image { Color = new Color32(255, 0, 0) });
            // An offset of 200 moves the content up: the text at 220 shows from y = 320 and the
            // sheet at 300 from y = 400, which leaves 300 x 300 red pixels inside the viewport.
            sv.Offset = new System.Numerics.Vector2(0, 200);
        });

        Assert.Equal(0, frame.Count(0, 0, 720, 300, Frame.Ink));
        Assert.Equal(0, frame.Count(0, 700, 720, 1280, Frame.Ink));
        Assert.Equal(0, frame.Count(0, 300, 200, 700, Frame.Ink));
        Assert.Equal(0, frame.Count(500, 300, 720, 700, Frame.Ink));
        Assert.True(frame.Count(200, 300, 500, 400, Frame.Light) > 500, "the text shows inside the viewport");
        Assert.Equal(300 * 300, frame.Count(200, 400, 500, 700, Frame.Red));
    }
}
