/*
 * Paints the interface sprites in code and files them in SpriteRegistry under fixed names, by
 * which screens and templates then refer to them. Define lists the sprites and hands each to Def
 * as a name, a size and a paint callback, so listing costs little and the drawing comes later.
 * PaintAhead lists them on the calling thread and paints on workers, while Init lists them and
 * paints the rest before returning. The callbacks can run late and in parallel, so each should
 * draw only on the canvas it receives and read only values that no longer change. Number art takes
 * its strokes from Glyphs, and frames take their colour from ColorUtil.
 */
using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Core;

/// <summary>
/// The generated art of the shared screens: panels, buttons, fields, bars, stars, bubbles, the quality frames
/// "Goods/color_" + n and the sprite digits and signs of the number atlases. Defined once; each sprite is
/// painted on first use and kept.
/// </summary>
public static class SharedArt
{
    /// <summary>
    /// These names are registry keys. A new one needs a prefix that IsShared accepts, or Init and
    /// PaintAhead will not paint it in advance.
    /// </summary>
    public const string Panel = "Common/panel";
    public const string Button = "Common/btn";
    public const string Close = "Common/close";
    public const string Field = "Common/field";
    public const string BarBack = "Common/bar_bg";
    public const string BarFill = "Common/bar_fill";
    public const string Handle = "Common/handle";
    public const string Star = "Common/star";
    public const string StarOff = "Common/star_off";
    public const string Bubble = "Common/bubble";
    public const string BubbleTail = "Common/bubble_tail";
    public const string Toast = "Common/toast";
    /// <summary>The toast's own pill: opaque, so the line it stands on does not show through.</summary>
    public const string ToastPill = "Common/toast_pill";
    public const string Tab = "Common/tab";
    public const string TabSelect = "Common/tab_select";
    public const string Divider = "Common/divider";
    public const string ArrowUp = "Common/arrow_up";
    public const string Glow = "Common/glow";

    /// <summary>Digit atlases of the drawn numbers: power, damage, healing.</summary>
    public const string AtlasPower = "Num/Altas_p", AtlasHurt = "Num/Altas_1", AtlasHeal = "Num/Altas_2";

    /// <summary>Names of the prefix images under "Num/Ext/".</summary>
    public static readonly string[] ExtNames = { "DesPic", "MagicDes", "Crit", "MagicCrit", "AddPic", "Miss", "Drug", "Pet", "Inv", "reAtk" };

    /// <summary>Quality colours that have a frame "Goods/color_" + n.</summary>
    public static readonly int[] FrameColors = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>
    /// Callers may repeat a definition freely: the first one under a name stays, and a later one is
    /// dropped without an error.
    /// </summary>
    private static void Def(string name, int w, int h, Action<PixelCanvas> paint, float border = 0)
    {
        // Init and PaintAhead both run the full list, so this check is what lets them be called in
        // either order and more than once.
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint, border);
    }

    /// <summary>Whether a sprite name belongs to the shared art.</summary>
    public static bool IsShared(string name)
        => name.StartsWith("Common/", StringComparison.Ordinal) || name.StartsWith("Goods/color_", StringComparison.Ordinal)
        || name.StartsWith("Num/", StringComparison.Ordinal) || name.StartsWith("Tips/", StringComparison.Ordinal);

    /// <summary>Defines every shared sprite not yet defined and paints those not yet painted, so the first frames do not stall.</summary>
    public static void Init()
    {
        // The names must be in the registry first, since the painting below picks its sprites from
        // there.
        Define();
        SpriteRegistry.RasteriseAll(d => IsShared(d.Name));
    }

    /// <summary>
    /// Defines the shared sprites on the calling thread and paints them on workers, for a head to call at process
    /// start so the painting overlaps the window opening; <see cref="Init"/> later waits only for what is left.
    /// </summary>
    public static Task PaintAhead()
    {
        // This runs before the task starts, so the names are registered by the time the method
        // returns, even if nothing is painted yet.
        Define();
        // The array fixes the work list on this thread, so the workers do not walk the registry
        // while other code may be adding to it.
        var todo = SpriteRegistry.All.Where(d => IsShared(d.Name) && !d.IsRasterised).ToArray();
        // Reading Pixels is what triggers the painting; the value itself is discarded. An
        // exception in a painter surfaces through the returned task, so the caller should keep and
        // observe it.
        return Task.Run(() => Parallel.ForEach(todo, d => _ = d.Pixels));
    }

    /// <summary>
    /// Coordinates inside the callbacks are canvas pixels with y downwards. Within a callback the
    /// order of calls is the stacking order, so shadows and outlines come before the fills that
    /// cover them.
    /// </summary>
    private static void Define()
    {
        Def(Panel, 64, 64, c =>
        {
            // Opaque inside the rim: the battle and the menu never show through a window.
            c.FillRoundRectGradient(1, 1, 62, 62, 16, new Color32(34, 42, 64), Style.PanelDeep.WithAlpha(255));
            c.StrokeRoundRect(1, 1, 62, 62, 16, 2.5f, Style.PanelBorder.WithAlpha(230));
            // This faint second line sits 4 pixels inside the rim, and its radius is 4 smaller (12
            // against 16), which keeps the two corners concentric.
            c.StrokeRoundRect(5, 5, 54, 54, 12, 1, new Color32(255, 255, 255, 40));
        }, 22);

        Def(Button, 64, 64, c =>
        {
            // The shadow reaches down to y 63 while the body painted over it ends at 59, so a dark
            // strip about 4 pixels high stays visible below the button.
            c.FillRoundRect(1, 3, 62, 60, 14, new Color32(0, 0, 0, 110));
            c.FillRoundRectGradient(1, 1, 62, 58, 14, Style.ButtonTop, Style.ButtonBottom);
            // The gloss covers only y 4 to 26 and fades from alpha 70 to 8, so it has no hard
            // lower edge.
            c.FillRoundRectGradient(5, 4, 54, 22, 10, new Color32(255, 255, 255, 70), new Color32(255, 255, 255, 8));
            c.StrokeRoundRect(1, 1, 62, 58, 14, 2, new Color32(200, 220, 250, 220));
        }, 22);

        Def(Close, 48, 48, c =>
        {
            c.FillCircle(24, 24, 22, new Color32(60, 26, 26, 240));
            c.StrokeCircle(24, 24, 21, 2.5f, Style.PanelBorder);
            c.Line(16, 16, 32, 32, 4.5f, Style.Text);
            c.Line(32, 16, 16, 32, 4.5f, Style.Text);
        });

        Def(Field, 48, 48, c =>
        {
            c.FillRoundRect(1, 1, 46, 46, 10, Style.Well);
            c.StrokeRoundRect(1, 1, 46, 46, 10, 2, Style.PanelBorder.WithAlpha(200));
        }, 14);

        Def(BarBack, 32, 20, c =>
        {
            c.FillRoundRect(0, 0, 32, 20, 9, Style.Well);
            c.StrokeRoundRect(0, 0, 32, 20, 9, 1.5f, Style.PanelBorder.WithAlpha(180));
        }, 9);

        // White so that an image colour tints it.
        Def(BarFill, 32, 20, c =>
        {
            // Inset by 2 pixels on a canvas the size of BarBack's, with radius 7 against 9, so a
            // fill drawn at the same size leaves the well visible as an even rim.
            c.FillRoundRectGradient(2, 2, 28, 16, 7, Color32.White, new Color32(200, 200, 200));
            c.FillRoundRect(4, 3, 24, 5, 2.5f, new Color32(255, 255, 255, 120));
        }, 9);

        Def(Handle, 40, 40, c =>
        {
            c.FillCircle(20, 21, 17, new Color32(0, 0, 0, 120));
            // The first function is a signed distance, negative inside the shape and zero on its
            // edge, here a circle of radius 16 around (20, 19). The gradient runs over y 3 to 35,
            // exactly that circle's height.
            c.FillShape((x, y) => MathF.Sqrt((x - 20) * (x - 20) + (y - 19) * (y - 19)) - 16,
                (_, y) => Color32.Lerp(new Color32(255, 240, 190), Style.Gold, Math.Clamp((y - 3) / 32f, 0, 1)));
            c.StrokeCircle(20, 19, 15.5f, 2, Style.GoldDeep);
        });

        Def(Star, 40, 40, c => PaintStar(c, 40, new Color32(255, 244, 170), new Color32(240, 170, 30), Style.GoldDeep));
        Def(StarOff, 40, 40, c => PaintStar(c, 40, new Color32(96, 100, 112), new Color32(60, 64, 76), new Color32(30, 32, 40)));

        Def(Bubble, 48, 48, c =>
        {
            // Opaque, so whatever the bubble lies on (a button, a system line) never shows through its text.
            c.FillRoundRectGradient(1, 1, 46, 46, 12, new Color32(40, 36, 30, 255), new Color32(22, 20, 18, 255));
            c.StrokeRoundRect(1, 1, 46, 46, 12, 2, Style.Gold.WithAlpha(220));
        }, 16);

        // A diamond: it reads as a pointer whether the bubble opens upwards or downwards.
        Def(BubbleTail, 24, 24, c =>
        {
            // The gold diamond is painted whole and a smaller dark one laid over it. Their tips
            // are 3.5 pixels apart, which leaves a slanted rim of about 2.5 pixels.
            var pts = new List<(float, float)> { (12, 1), (23, 12), (12, 23), (1, 12) };
            c.FillPolygon(pts, Style.Gold.WithAlpha(230));
            c.FillPolygon(new List<(float, float)> { (12, 4.5f), (19.5f, 12), (12, 19.5f), (4.5f, 12) }, new Color32(40, 36, 30, 250));
        });

        Def(Toast, 48, 48, c =>
        {
            c.FillRoundRect(1, 1, 46, 46, 22, Style.Toast);
            c.StrokeRoundRect(1, 1, 46, 46, 22, 1.5f, new Color32(255, 255, 255, 70));
        }, 22);

        Def(ToastPill, 48, 48, c =>
        {
            // Style.Toast is forced to full alpha here, whereas the Toast sprite above uses the
            // colour as it is.
            c.FillRoundRect(1, 1, 46, 46, 22, Style.Toast.WithAlpha(255));
            c.StrokeRoundRect(1, 1, 46, 46, 22, 1.5f, Style.Gold.WithAlpha(160));
        }, 22);

        Def(Tab, 64, 48, c =>
        {
            c.FillRoundRectGradient(1, 1, 62, 46, 12, new Color32(44, 52, 76, 230), new Color32(26, 32, 48, 236));
            c.StrokeRoundRect(1, 1, 62, 46, 12, 2, Style.PanelBorder.WithAlpha(160));
        }, 16);

        Def(TabSelect, 64, 48, c =>
        {
            c.FillRoundRectGradient(1, 1, 62, 46, 12, new Color32(120, 90, 36, 235), new Color32(70, 50, 20, 240));
            c.StrokeRoundRect(1, 1, 62, 46, 12, 2.5f, Style.Gold);
        }, 16);

        // The band is 3 pixels thick around y 4. Its alpha falls with the square of the distance
        // from the middle: 230 at x 64, 172 at x 32 or 96, and 0 at the ends.
        Def(Divider, 128, 8, c => c.FillShape(
            (x, y) => MathF.Abs(y - 4) - 1.5f,
            (x, _) => Style.Gold.WithAlpha((byte)(230 * (1 - MathF.Pow(MathF.Abs(x - 64) / 64f, 2))))));

        Def(ArrowUp, 28, 32, c =>
        {
            var pts = new List<(float, float)> { (14, 1), (27, 15), (19, 15), (19, 31), (9, 31), (9, 15), (1, 15) };
            c.FillPolygon(pts, new Color32(10, 50, 10, 230));
            c.FillPolygon(new List<(float, float)> { (14, 5), (23, 13.5f), (17, 13.5f), (17, 29), (11, 29), (11, 13.5f), (5, 13.5f) }, new Color32(110, 240, 100));
        });

        // Alpha drops linearly from 200 at the centre to 100 at radius 16 and about 6 at radius
        // 31, where the shape ends, so no edge shows. The Max keeps a negative number from
        // reaching the byte cast.
        Def(Glow, 64, 64, c => c.FillShape((x, y) => MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) - 31,
            (x, y) => Color32.White.WithAlpha((byte)(200 * MathF.Max(0, 1 - MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) / 32f)))));

        foreach (var n in FrameColors) DefineFrame(n);
        DefineNumbers();
    }

    /// <summary>
    /// The star is laid out for a 40 pixel canvas and scaled, so size must match the canvas the
    /// sprite was defined with; 36 gives a scale of 0.9. The centre lies at 21.5 rather than 20
    /// because a five-pointed star reaches further up than down from its centre.
    /// </summary>
    private static void PaintStar(PixelCanvas c, int size, Color32 top, Color32 bottom, Color32 edge)
    {
        float s = size / 40f;
        c.FillPolygon(Glyphs.Star(20 * s, 21.5f * s, 19.5f * s, 8.5f * s), edge);
        var inner = Glyphs.Star(20 * s, 21.5f * s, 16f * s, 6.8f * s);
        // The inner star is first filled in white on a scratch canvas that serves as a mask. Its
        // alpha then weights the gradient colour of each pixel, which keeps the smoothed edges.
        var tmp = new PixelCanvas(c.Width, c.Height);
        tmp.FillPolygon(inner, Color32.White);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var m = tmp.Get(x, y);
                if (m.A == 0) continue;
                c.Blend(x, y, Color32.Lerp(top, bottom, y / (float)c.Height), m.A / 255f);
            }
    }

    /// <summary>An item frame in a quality colour: a dark well, a coloured rim and a soft inner glow.</summary>
    private static void DefineFrame(int n)
    {
        // The colour is looked up once, when the frame is defined, and the callback captures the
        // result.
        var q = ColorUtil.GetColor((COLOR_TYPE)n);
        Def("Goods/color_" + n, 96, 96, c =>
        {
            c.FillRoundRectGradient(2, 2, 92, 92, 14, Color32.Lerp(new Color32(20, 24, 36), q, 0.28f).WithAlpha(240), new Color32(14, 16, 26, 245));
            // The wide, faint stroke goes down before the solid rim, and the thin dark line comes
            // last, along the outside.
            c.StrokeRoundRect(6, 6, 84, 84, 10, 5, q.WithAlpha(70));
            c.StrokeRoundRect(2, 2, 92, 92, 14, 3.5f, q);
            c.StrokeRoundRect(1, 1, 94, 94, 15, 1, new Color32(0, 0, 0, 160));
            c.FillCircle(14, 14, 3, Color32.Lerp(q, Color32.White, 0.5f));
        }, 24);
    }

    private static void DefineNumbers()
    {
        DigitAtlas(AtlasPower, new Color32(255, 246, 196), new Color32(244, 176, 40), new Color32(70, 38, 6));
        DigitAtlas(AtlasHurt, new Color32(255, 236, 200), new Color32(236, 72, 36), new Color32(60, 8, 6));
        DigitAtlas(AtlasHeal, new Color32(224, 255, 206), new Color32(56, 204, 70), new Color32(6, 46, 10));

        // The small gold digits and the three star icons of a star count.
        for (int d = 0; d <= 9; d++)
        {
            // The callback runs after the loop has ended and would then see d as 10, for which
            // Glyphs.Digit returns no strokes. The copy gives each sprite its own digit.
            int dd = d;
            // The margin of 4 pixels equals half the stroke (2) plus the outline (2), so a stroke
            // on the edge of the box still fits on the canvas.
            Def("Tips/Num/" + d, 22, 30, c => Glyphs.Draw(c, Glyphs.Digit(dd), new RectF(4, 4, 14, 22), 4, 2,
                Color32.White, new Color32(250, 214, 120), Style.Outline));
        }
        Def("Tips/XX/0", 36, 36, c => PaintStar(c, 36, new Color32(255, 246, 176), new Color32(244, 180, 30), Style.GoldDeep));
        Def("Tips/XX/1", 36, 36, c => PaintStar(c, 36, new Color32(255, 210, 170), new Color32(240, 96, 40), new Color32(110, 30, 10)));
        Def("Tips/XX/2", 36, 36, c => PaintStar(c, 36, new Color32(255, 190, 250), new Color32(200, 50, 220), new Color32(80, 10, 90)));

        // These repeat the AtlasHurt colours, so change both together to keep the sign matching
        // its digits. The signs also share the digits' canvas height of 44 and their box from y 5
        // to 39.
        var hurtTop = new Color32(255, 236, 200); var hurtBottom = new Color32(236, 72, 36); var hurtEdge = new Color32(60, 8, 6);
        Def("Num/Ext/DesPic", 26, 44, c => Glyphs.Draw(c, Glyphs.Minus, new RectF(4, 5, 18, 34), 6, 2.5f, hurtTop, hurtBottom, hurtEdge));
        Def("Num/Ext/MagicDes", 26, 44, c => Glyphs.Draw(c, Glyphs.Minus, new RectF(4, 5, 18, 34), 6, 2.5f,
            new Color32(236, 214, 255), new Color32(150, 84, 255), new Color32(30, 8, 60)));
        Def("Num/Ext/AddPic", 32, 44, c => Glyphs.Draw(c, Glyphs.Plus, new RectF(4, 5, 24, 34), 6, 2.5f,
            new Color32(224, 255, 206), new Color32(56, 204, 70), new Color32(6, 46, 10)));
        Def("Num/Ext/Crit", 48, 48, c => PaintBurst(c, new Color32(255, 220, 80), new Color32(230, 50, 20), new Color32(70, 10, 0)));
        Def("Num/Ext/MagicCrit", 48, 48, c => PaintBurst(c, new Color32(240, 190, 255), new Color32(150, 60, 240), new Color32(40, 0, 70)));
        Def("Num/Ext/Miss", 56, 44, c =>
        {
            var swoosh = new[] { Glyphs.Arc(0.62f, 0.95f, 0.5f, 0.75f, 200, 300, 16) };
            Glyphs.Draw(c, swoosh, new RectF(4, 4, 48, 36), 6, 2.5f, new Color32(230, 250, 255), new Color32(120, 200, 255), new Color32(10, 30, 60));
            Glyphs.Draw(c, new[] { Glyphs.Pts(0.1f, 0.55f, 0.35f, 0.55f), Glyphs.Pts(0.2f, 0.8f, 0.42f, 0.8f) }, new RectF(4, 4, 48, 36), 3.5f, 2,
                new Color32(230, 250, 255), new Color32(160, 220, 255), new Color32(10, 30, 60));
        });
        Def("Num/Ext/Drug", 40, 44, c =>
        {
            // The outline starts at the tip, then follows the arc from upper right around the
            // bottom to upper left. Closing the polygon back to the tip forms the two straight
            // flanks.
            var drop = new List<(float, float)>();
            drop.Add((20, 3));
            foreach (var p in Glyphs.Arc(20, 28, 13, 13, -20, 200, 24)) drop.Add(p);
            c.FillPolygon(drop, new Color32(8, 40, 8, 240));
            var inner = new List<(float, float)> { (20, 7.5f) };
            foreach (var p in Glyphs.Arc(20, 28, 10.5f, 10.5f, -20, 200, 24)) inner.Add(p);
            c.FillPolygon(inner, new Color32(120, 220, 60));
            c.FillEllipse(15.5f, 27, 3, 4.5f, new Color32(230, 255, 200, 200));
        });
        Def("Num/Ext/Pet", 44, 44, c =>
        {
            var edge = new Color32(60, 30, 8, 240); var fill = new Color32(255, 180, 90);
            c.FillEllipse(22, 29, 12, 10, edge); c.FillEllipse(22, 29, 9.5f, 7.5f, fill);
            // Neighbouring toes overlap, but only in their outlines: the first two centres are
            // about 10.3 apart, more than 5.8 + 3.8, so a later outline never covers an earlier
            // fill.
            foreach (var (x, y) in new[] { (8.5f, 17f), (16f, 10f), (28f, 10f), (35.5f, 17f) })
            {
                c.FillCircle(x, y, 5.8f, edge); c.FillCircle(x, y, 3.8f, fill);
            }
        });
        Def("Num/Ext/Inv", 40, 44, c =>
        {
            var shield = new List<(float, float)> { (20, 2), (37, 8), (35, 24), (20, 42), (5, 24), (3, 8) };
            c.FillPolygon(shield, new Color32(70, 44, 6, 240));
            c.FillPolygon(new List<(float, float)> { (20, 6), (33.5f, 10.5f), (31.5f, 23.5f), (20, 37.5f), (8.5f, 23.5f), (6.5f, 10.5f) }, Style.Gold);
            c.FillPolygon(new List<(float, float)> { (20, 10), (29.5f, 13), (28, 22.5f), (20, 32), (20, 10) }, new Color32(255, 248, 210, 170));
        });
        Def("Num/Ext/reAtk", 48, 44, c =>
        {
            var arc = new[] { Glyphs.Arc(0.5f, 0.56f, 0.36f, 0.36f, 160, 395, 20) };
            var box = new RectF(4, 4, 40, 36);
            Glyphs.Draw(c, arc, box, 5, 2.5f, new Color32(255, 230, 180), new Color32(250, 130, 30), new Color32(70, 24, 0));
            // The arrowhead is placed by repeating the arc's centre, radius and end angle with the
            // mapping Glyphs.Draw applies to the box, giving about (35.8, 31.6). If the arc or box
            // changes, these two lines must follow.
            var tipX = box.X + (0.5f + 0.36f * MathF.Cos(395 * MathF.PI / 180)) * box.W;
            var tipY = box.Y + (0.56f + 0.36f * MathF.Sin(395 * MathF.PI / 180)) * box.H;
            c.FillPolygon(new List<(float, float)> { (tipX - 9, tipY - 3), (tipX + 7, tipY - 8), (tipX + 3, tipY + 9) }, new Color32(250, 130, 30));
        });
    }

    /// <summary>
    /// Sprites are named atlas, slash, digit, such as "Num/Altas_p/7".
    /// </summary>
    private static void DigitAtlas(string atlas, Color32 top, Color32 bottom, Color32 edge)
    {
        for (int d = 0; d <= 9; d++)
        {
            int dd = d;
            Def(atlas + "/" + d, 30, 44, c => Glyphs.Draw(c, Glyphs.Digit(dd), new RectF(5, 5, 20, 34), 6, 2.5f, top, bottom, edge));
        }
    }

    /// <summary>
    /// The burst has eight tips and fixed coordinates for a 48 by 48 canvas. Its gradient goes
    /// through a white mask, as in PaintStar.
    /// </summary>
    private static void PaintBurst(PixelCanvas c, Color32 top, Color32 bottom, Color32 edge)
    {
        c.FillPolygon(Glyphs.Star(24, 24, 23, 13, 8, -90), edge);
        var tmp = new PixelCanvas(c.Width, c.Height);
        tmp.FillPolygon(Glyphs.Star(24, 24, 19.5f, 10.5f, 8, -90), Color32.White);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var m = tmp.Get(x, y);
                if (m.A > 0) c.Blend(x, y, Color32.Lerp(top, bottom, y / (float)c.Height), m.A / 255f);
            }
        // An exclamation mark: the single-point stroke has no length, and Glyphs measures distance
        // to that point alone, so it comes out as a round dot.
        Glyphs.Draw(c, new[] { Glyphs.Pts(0.5f, 0.28f, 0.5f, 0.58f), Glyphs.Pts(0.5f, 0.74f) }, new RectF(0, 0, 48, 48), 5, 1.5f,
            Color32.White, new Color32(255, 240, 200), edge);
    }
}
