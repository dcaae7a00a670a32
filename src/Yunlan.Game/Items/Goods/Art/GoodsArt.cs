/*
 * Draws the goods icons in code. A table maps an icon number to a painter, and Define hands the
 * painters to the sprite registry, which supplies a canvas when one runs. Painters work in fixed
 * pixel coordinates on a 96 by 96 square with y growing downward, so a change of Size does not
 * rescale the drawings. A painter lays its shapes from back to front, with later calls covering
 * earlier ones, so the order of calls is part of the picture. Shared helpers build corner lists,
 * outlines, glows and colour variants, and no painter keeps state between runs.
 */
using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Items;

/// <summary>
/// The goods pictures: one painted icon per goods kind, named "Goods/" followed by the icon number of the goods
/// row. The quality frame behind it is a sprite of its own ("Goods/color_" + colour).
/// </summary>
public static class GoodsArt
{
    /// <summary>Pixel size of every goods picture (square).</summary>
    public const int Size = 96;

    /// <summary>Icon numbers of the three rune kinds (one picture per kind, the level shows in the frame).</summary>
    public const int RUNE_ATK = 100, RUNE_DEF = 200, RUNE_HP = 300;

    /// <summary>
    /// Holds delegates only, so nothing is painted while the class initialises. That matters
    /// because Ink is declared further down and is set after this table; a painter run from here
    /// would still see its default value. The index syntax also means that a number entered twice
    /// does not throw: the later entry silently replaces the earlier one. Lambdas bind the extra
    /// colour, shape or mark arguments where one painter serves several icons.
    /// </summary>
    private static readonly Dictionary<int, Action<PixelCanvas>> Painters = new()
    {
        [1] = Gem,
        [2] = Gold,
        [3] = Exp,
        [4] = Credit,
        [5] = Key,
        [10] = StarStone,
        [11] = StrenStone,
        [12] = AdvanceStone,
        [13] = c => Jewel(c, 8, MathF.PI / 8, new Color32(230, 50, 60)),
        [14] = PrefixStone,
        [15] = EnchantStone,
        [16] = c => Jewel(c, 6, 0, new Color32(170, 70, 230)),
        [17] = Book,
        [18] = c => Jewel(c, 3, -MathF.PI / 2, new Color32(250, 200, 40)),
        [19] = DragonCrystal,
        [20] = DragonScale,
        [21] = DragonSoul,
        [25] = ParalyCore,
        [41] = c => RelicEssence(c, 1, new Color32(250, 240, 220)),
        [42] = c => RelicEssence(c, 2, new Color32(70, 200, 230)),
        [43] = c => RelicEssence(c, 3, new Color32(255, 190, 60)),
        [48] = AnyRelicEssence,
        [50] = Egg,
        [51] = Hourglass,
        [52] = PetStone,
        [53] = Potion,
        [61] = c => PetBox(c, new Color32(255, 170, 30)),
        [62] = c => PetBox(c, new Color32(235, 50, 50)),
        [63] = c => PetBox(c, new Color32(190, 80, 240)),
        [64] = c => PetBox(c, new Color32(60, 150, 250)),
        [65] = c => PetBox(c, new Color32(80, 200, 90)),
        [71] = c => BeastSoul(c, new Color32(60, 200, 230), 0),
        [72] = c => BeastSoul(c, new Color32(60, 170, 120), 1),
        [73] = c => BeastSoul(c, new Color32(80, 130, 250), 2),
        [74] = c => BeastSoul(c, new Color32(190, 90, 250), 0),
        [75] = c => BeastSoul(c, new Color32(230, 110, 200), 1),
        [76] = c => BeastSoul(c, new Color32(130, 90, 200), 2),
        [77] = c => BeastSoul(c, new Color32(250, 110, 40), 0),
        [78] = c => BeastSoul(c, new Color32(250, 200, 50), 1),
        [79] = c => BeastSoul(c, new Color32(255, 150, 90), 2),
        [RUNE_ATK] = c => Rune(c, new Color32(230, 70, 50), Sword),
        [RUNE_DEF] = c => Rune(c, new Color32(60, 140, 240), Shield),
        [RUNE_HP] = c => Rune(c, new Color32(70, 200, 100), Heart),
    };

    /// <summary>Every icon number that has a picture.</summary>
    public static IEnumerable<int> Icons => Painters.Keys;

    /// <summary>The sprite name of a goods picture.</summary>
    public static string SpriteName(int icon) => "Goods/" + icon;

    /// <summary>Declares every goods picture (painted on first use).</summary>
    public static void Define()
    {
        // Passes the painter itself without calling it, so the cost here is one registration per
        // table entry. A goods row whose icon number is missing from the table gets no sprite from
        // this loop.
        foreach (var (icon, paint) in Painters)
            SpriteRegistry.Define(SpriteName(icon), Size, Size, paint);
    }

    // ---- colour helpers ----

    private static Color32 Shade(Color32 c, float f) =>
        new((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    /// <summary>
    /// Moves a colour towards white by t, where 0 keeps it and 1 gives white. It is the counterpart
    /// of Shade, which multiplies the channels by a factor and clamps them to 0 to 255.
    /// </summary>
    private static Color32 Tint(Color32 c, float t) => Color32.Lerp(c, Color32.White, t);

    /// <summary>
    /// The common outline colour. Circle and Poly fall back on it, and painters that build an
    /// outline by hand use it directly, so one change here alters the edges across the whole icon
    /// set.
    /// </summary>
    private static readonly Color32 Ink = new(30, 24, 36);

    /// <summary>
    /// Turns a flat list of numbers into points, read as x, y, x, y. Six numbers give three points;
    /// with an odd count the integer division drops the last number without an error.
    /// </summary>
    private static (float X, float Y)[] P(params float[] xy)
    {
        var r = new (float, float)[xy.Length / 2];
        for (int i = 0; i < r.Length; i++) r[i] = (xy[2 * i], xy[2 * i + 1]);
        return r;
    }

    /// <summary>A filled polygon with a dark outline.</summary>
    private static void Poly(PixelCanvas c, (float X, float Y)[] p, Color32 fill, float edge = 3f, Color32? edgeColor = null)
    {
        // The fill goes down before the edge so that it cannot cover the stroke. An edge of 0 or
        // less gives a plain shape, as for the small inner star of StarStone.
        c.FillPolygon(p, fill);
        if (edge <= 0) return;
        var e = edgeColor ?? Ink;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            // The remainder wraps the last corner back to the first, which closes the outline
            // without the caller repeating a point.
            var b = p[(i + 1) % p.Length];
            c.Line(a.X, a.Y, b.X, b.Y, edge, e);
        }
    }

    /// <summary>
    /// Places the corners at equal angles round a circle, the first at angle rot in radians. As y
    /// grows downward, -PI/2 puts the first corner at the top. With centre (48, 50), radius 34, six
    /// sides and rot 0, the corners start at (82, 50) and the fourth is at (14, 50).
    /// </summary>
    private static (float X, float Y)[] Regular(float cx, float cy, float r, int sides, float rot)
    {
        var p = new (float, float)[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = rot + i * MathF.Tau / sides;
            p[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return p;
    }

    /// <summary>A soft round glow: concentric discs of falling opacity.</summary>
    private static void Glow(PixelCanvas c, float cx, float cy, float r, Color32 col)
    {
        // Runs from the largest disc to the smallest so that the small ones stay visible. Alpha
        // goes from 22 at the full radius to 22 + 7 * 6 = 64 at one eighth of it, well within a
        // byte, and the overlap strengthens the centre further.
        for (int i = 8; i >= 1; i--)
            c.FillCircle(cx, cy, r * i / 8f, col.WithAlpha((byte)(22 + (8 - i) * 6)));
    }

    /// <summary>
    /// Only the arm length follows r; the stroke width and the centre dot are fixed. Callers draw
    /// it last so that it lies on top of the picture.
    /// </summary>
    private static void Sparkle(PixelCanvas c, float x, float y, float r)
    {
        var w = new Color32(255, 255, 255, 230);
        c.Line(x - r, y, x + r, y, 2.4f, w);
        c.Line(x, y - r, x, y + r, 2.4f, w);
        c.FillCircle(x, y, 2.2f, Color32.White);
    }

    /// <summary>
    /// Makes the outline from two discs, a dark one and a smaller one over it, so r is the outer
    /// radius with the edge included. With r 30 and the default edge of 3, the coloured part has
    /// radius 27. The fill should be opaque, or the dark disc shows through.
    /// </summary>
    private static void Circle(PixelCanvas c, float cx, float cy, float r, Color32 fill, float edge = 3f)
    {
        c.FillCircle(cx, cy, r, Ink);
        c.FillCircle(cx, cy, r - edge, fill);
    }

    // ---- currencies ----

    private static void Gem(PixelCanvas c)
    {
        var baseC = new Color32(90, 200, 255);
        Glow(c, 48, 50, 44, new Color32(120, 220, 255));
        // The facets below reuse these five corners, with the widest line at y 38 split at x 42
        // and 54. A corner moved here must be moved in the facets as well. The top middle face
        // gets no polygon of its own and keeps the base colour.
        Poly(c, P(30, 22, 66, 22, 82, 38, 48, 82, 14, 38), baseC);
        // crown facets
        c.FillPolygon(P(30, 22, 42, 38, 14, 38), Tint(baseC, 0.55f));
        c.FillPolygon(P(66, 22, 82, 38, 54, 38), Shade(baseC, 0.8f));
        c.FillPolygon(P(42, 38, 54, 38, 48, 82), Tint(baseC, 0.35f));
        c.FillPolygon(P(14, 38, 42, 38, 48, 82), Tint(baseC, 0.15f));
        c.FillPolygon(P(54, 38, 82, 38, 48, 82), Shade(baseC, 0.7f));
        c.Line(16, 38, 80, 38, 2f, Ink);
        c.Line(42, 38, 48, 80, 1.6f, Shade(baseC, 0.5f));
        c.Line(54, 38, 48, 80, 1.6f, Shade(baseC, 0.5f));
        Sparkle(c, 70, 20, 9);
    }

    private static void Gold(PixelCanvas c)
    {
        var gold = new Color32(255, 200, 50);
        // the stack behind
        for (int i = 0; i < 4; i++)
        {
            // Goes up the stack, with y at 76, 67, 58 and 49, so each coin covers the back of the
            // one below and leaves its front rim visible. The alternating shade keeps neighbouring
            // coins apart.
            float y = 76 - i * 9;
            c.FillEllipse(32, y, 22, 9, Ink);
            c.FillEllipse(32, y - 1, 19.5f, 7, i % 2 == 0 ? Shade(gold, 0.85f) : gold);
        }
        // the front coin with its square hole
        Circle(c, 60, 54, 30, gold);
        c.FillCircle(60, 54, 22, Shade(gold, 0.82f));
        c.FillCircle(60, 54, 19, Tint(gold, 0.25f));
        // Both squares are centred on the coin at (60, 54): 51 + 18 / 2 and 54 + 12 / 2 both give
        // 60. The difference in size leaves a dark rim of 3 pixels.
        c.FillRoundRect(51, 45, 18, 18, 2, Ink);
        c.FillRoundRect(54, 48, 12, 12, 1, new Color32(110, 70, 20));
        c.Line(44, 36, 52, 30, 3f, Tint(gold, 0.8f));
        Sparkle(c, 82, 28, 7);
    }

    private static void Exp(PixelCanvas c)
    {
        var green = new Color32(80, 220, 120);
        Glow(c, 48, 48, 46, new Color32(120, 255, 150));
        Circle(c, 48, 50, 32, Shade(green, 0.7f));
        c.FillCircle(48, 50, 24, green);
        c.FillCircle(40, 40, 9, Tint(green, 0.6f));
        // the rising arrow
        Poly(c, P(48, 24, 66, 46, 56, 46, 56, 72, 40, 72, 40, 46, 30, 46), new Color32(255, 255, 230), 2.5f);
    }

    private static void Credit(PixelCanvas c)
    {
        var ribbonA = new Color32(220, 60, 80);
        var ribbonB = new Color32(60, 110, 220);
        // The ribbons come before the medal because they run down to y 46 while the medal starts
        // at 60 - 28 = 32, which hides their lower ends behind it.
        Poly(c, P(26, 8, 42, 8, 52, 46, 36, 46), ribbonA, 2.5f);
        Poly(c, P(54, 8, 70, 8, 60, 46, 44, 46), ribbonB, 2.5f);
        var medal = new Color32(200, 170, 255);
        Circle(c, 48, 60, 28, medal);
        c.FillCircle(48, 60, 20, new Color32(140, 90, 230));
        var star = Star(48, 61, 15, 6.5f, -MathF.PI / 2);
        Poly(c, star, new Color32(255, 240, 160), 2f);
    }

    private static void Key(PixelCanvas c)
    {
        var gold = new Color32(250, 195, 60);
        // shaft, drawn as a thick dark line under a gold one
        c.Line(42, 42, 80, 80, 14, Ink);
        // The widths 14 and 8 leave (14 - 8) / 2 = 3 pixels of dark edge on both sides, matching
        // the outline of the bow. The bow is drawn afterwards and covers the upper end of the
        // shaft.
        c.Line(42, 42, 80, 80, 8, gold);
        // teeth
        Poly(c, P(64, 70, 72, 62, 80, 70, 72, 78), gold, 2.5f);
        Poly(c, P(72, 78, 78, 72, 86, 80, 80, 86), gold, 2.5f);
        // bow with its hole
        Circle(c, 32, 32, 22, gold);
        c.FillCircle(32, 32, 13, Tint(gold, 0.35f));
        c.FillCircle(32, 32, 8, Ink);
        c.FillCircle(32, 32, 5.5f, new Color32(70, 50, 30));
        Sparkle(c, 16, 64, 7);
    }

    // ---- materials ----

    private static (float X, float Y)[] Star(float cx, float cy, float rOut, float rIn, float rot)
    {
        // Five tips and five notches alternate, 36 degrees apart: even indexes use rOut and odd
        // ones rIn. The angle rot belongs to the first tip, so -PI/2 makes the star stand upright;
        // the star in Credit has its top tip at (48, 61 - 15) = (48, 46).
        var p = new (float, float)[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? rOut : rIn;
            float a = rot + i * MathF.PI / 5;
            p[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return p;
    }

    /// <summary>
    /// A fixed seven-cornered boulder scaled about its centre. At scale 1 it reaches from 34 left
    /// to 36 right and from 30 above to 28 below. StrenStone uses 1.2 at x 48, which puts the right
    /// corner at 48 + 43.2 = 91.2, so little room is left before the canvas edge at 96.
    /// </summary>
    private static (float X, float Y)[] Rock(float cx, float cy, float s) =>
        P(cx - 34 * s, cy + 6 * s, cx - 24 * s, cy - 20 * s, cx - 2 * s, cy - 30 * s, cx + 24 * s, cy - 22 * s,
          cx + 36 * s, cy + 2 * s, cx + 26 * s, cy + 26 * s, cx - 18 * s, cy + 28 * s);

    private static void StarStone(PixelCanvas c)
    {
        var stone = new Color32(120, 130, 160);
        Poly(c, Rock(48, 56, 1.15f), stone);
        // This highlight is given in canvas coordinates, not relative to the rock, so it does not
        // follow if the rock's centre or scale changes.
        c.FillPolygon(P(22, 38, 44, 26, 60, 32, 34, 48), Tint(stone, 0.35f));
        // Comes after the rock, unlike the glows that serve as a backdrop, so the light falls on
        // the face of the stone. The star is then drawn over it.
        Glow(c, 48, 50, 30, new Color32(255, 220, 90));
        Poly(c, Star(48, 50, 26, 11, -MathF.PI / 2), new Color32(255, 210, 60), 3f);
        Poly(c, Star(48, 50, 12, 5, -MathF.PI / 2), new Color32(255, 245, 190), 0);
        Sparkle(c, 78, 22, 8);
    }

    private static void StrenStone(PixelCanvas c)
    {
        var blue = new Color32(70, 150, 230);
        Poly(c, Rock(48, 54, 1.2f), blue);
        c.FillPolygon(P(20, 40, 42, 22, 56, 26, 30, 48), Tint(blue, 0.45f));
        c.FillPolygon(P(56, 80, 78, 74, 86, 58, 70, 66), Shade(blue, 0.7f));
        // two rising chevrons
        var y = new Color32(255, 230, 90);
        // The second chevron is this one moved down by 18. That leaves 4 pixels between the notch
        // here at y 42 and the next tip at y 46, before the outlines take their share.
        Poly(c, P(48, 28, 68, 48, 60, 54, 48, 42, 36, 54, 28, 48), y, 2.5f);
        Poly(c, P(48, 46, 68, 66, 60, 72, 48, 60, 36, 72, 28, 66), y, 2.5f);
    }

    private static void AdvanceStone(PixelCanvas c)
    {
        var purple = new Color32(170, 90, 240);
        Glow(c, 48, 52, 42, new Color32(200, 130, 255));
        // The two leaning crystals come first so that the taller middle one covers their inner
        // feet. Their tips land at (14, 40) and (82, 40), and the middle one's at (48, 22).
        Crystal(c, 28, 80, 10, 40, -0.35f, Shade(purple, 0.85f));
        Crystal(c, 68, 80, 10, 40, 0.35f, Shade(purple, 0.85f));
        Crystal(c, 48, 84, 14, 62, 0f, purple);
        Sparkle(c, 72, 24, 8);
    }

    /// <summary>One elongated hexagonal crystal standing on (bx, by), leaning by <paramref name="lean"/>.</summary>
    private static void Crystal(PixelCanvas c, float bx, float by, float halfW, float height, float lean, Color32 col)
    {
        // The lean is the sideways shift per pixel of height, so the tip moves by lean * height
        // and the shoulders, at three quarters of the height, by three quarters of that. For base
        // (28, 80), half width 10, height 40 and lean -0.35, the tip is at (14, 40) and the
        // shoulders are at x 7.5 and 27.5 on y 50.
        float tx = bx + lean * height, ty = by - height;
        var body = P(bx - halfW, by, bx - halfW + lean * height * 0.75f, by - height * 0.75f, tx, ty,
                     bx + halfW + lean * height * 0.75f, by - height * 0.75f, bx + halfW, by);
        Poly(c, body, col);
        // The lit face is pulled in by 3 pixels at the left, 2 at the foot and 4 below the tip so
        // that it does not paint over the outline.
        c.FillPolygon(P(bx - halfW + 3, by - 2, bx - halfW + 3 + lean * height * 0.75f, by - height * 0.75f, tx, ty + 4,
                        bx + lean * height * 0.4f, by - 2), Tint(col, 0.4f));
    }

    private static void PrefixStone(PixelCanvas c)
    {
        var orange = new Color32(250, 150, 40);
        Glow(c, 48, 48, 44, new Color32(255, 190, 80));
        c.FillRoundRect(18, 14, 60, 70, 14, Ink);
        // Inset by 3 on all four sides, with the corner radius cut from 14 to 11 as well, so the
        // dark border stays equally wide round the corners.
        c.FillRoundRect(21, 17, 54, 64, 11, orange);
        c.FillRoundRect(26, 21, 44, 24, 8, Tint(orange, 0.35f));
        // an engraved mark
        var dark = Shade(orange, 0.45f);
        c.Line(48, 28, 48, 72, 5, dark);
        c.Line(34, 40, 62, 40, 5, dark);
        c.Line(36, 62, 48, 52, 5, dark);
        c.Line(60, 62, 48, 52, 5, dark);
    }

    private static void EnchantStone(PixelCanvas c)
    {
        var teal = new Color32(40, 200, 190);
        Glow(c, 48, 50, 46, new Color32(90, 255, 230));
        Circle(c, 48, 52, 30, teal);
        c.FillCircle(48, 52, 22, Tint(teal, 0.2f));
        // a swirl
        var w = new Color32(235, 255, 250);
        // Approximates a spiral with 26 short lines, where one segment ends at the angle and
        // radius at which the next begins, so there are no gaps. The angle grows to 26 * 0.42 =
        // 10.92 radians, about one and three quarter turns, and the radius to 3 + 18.2 = 21.2,
        // which stays inside the orb.
        for (int i = 0; i < 26; i++)
        {
            float a0 = i * 0.42f, a1 = (i + 1) * 0.42f;
            float r0 = 3 + i * 0.7f, r1 = 3 + (i + 1) * 0.7f;
            c.Line(48 + r0 * MathF.Cos(a0), 52 + r0 * MathF.Sin(a0), 48 + r1 * MathF.Cos(a1), 52 + r1 * MathF.Sin(a1), 3.2f, w);
        }
        Sparkle(c, 20, 22, 7);
        Sparkle(c, 78, 76, 6);
    }

    /// <summary>A cut gem: a regular outline, a lighter table in the middle and the facet lines between.</summary>
    private static void Jewel(PixelCanvas c, int sides, float rot, Color32 col)
    {
        Glow(c, 48, 50, 44, Tint(col, 0.3f));
        // A triangle reaches only half its radius below its centre, so it gets a larger radius and
        // a lower centre. Standing on its base it spans y 16 to 76; with the values for other
        // shapes it would span only 16 to 67 and look small.
        float r = sides == 3 ? 40 : 34;
        float cy = sides == 3 ? 56 : 50;
        var outer = Regular(48, cy, r, sides, rot);
        // Uses the same side count and rotation as the outer ring, so corner i of both lies on one
        // ray. The facets and the lines between the rings depend on that pairing.
        var inner = Regular(48, cy, r * 0.5f, sides, rot);
        Poly(c, outer, col);
        for (int i = 0; i < sides; i++)
        {
            var a = outer[i];
            var b = outer[(i + 1) % sides];
            var ia = inner[i];
            var ib = inner[(i + 1) % sides];
            // Compares the direction of the facet's middle with a light from the upper left: 1
            // when it faces the light, 0 when it faces away. For a hexagon with rot 0, facet 3
            // points to 210 degrees and gets about 0.98, and facet 0 points to 30 degrees and gets
            // about 0.02.
            float light = 0.5f + 0.5f * MathF.Cos(rot + (i + 0.5f) * MathF.Tau / sides + MathF.PI * 0.75f);
            // The two branches meet at light 0.5, where both leave the colour unchanged. Above it
            // the facet gains up to 0.4 of white; below it the factor falls to 0.7.
            c.FillPolygon(new[] { a, b, ib, ia }, light > 0.5f ? Tint(col, (light - 0.5f) * 0.8f) : Shade(col, 0.7f + light * 0.6f));
        }
        c.FillPolygon(inner, Tint(col, 0.45f));
        for (int i = 0; i < sides; i++) c.Line(outer[i].X, outer[i].Y, inner[i].X, inner[i].Y, 1.5f, Shade(col, 0.5f));
        // The facets reach right up to the outer corners and paint over the inner side of the
        // outline made by Poly, so the outline is drawn a second time.
        for (int i = 0; i < sides; i++)
        {
            var a = outer[i];
            var b = outer[(i + 1) % sides];
            c.Line(a.X, a.Y, b.X, b.Y, 3f, Ink);
        }
        Sparkle(c, 48 - r * 0.3f, cy - r * 0.3f, 7);
    }

    private static void Book(PixelCanvas c)
    {
        var cover = new Color32(60, 110, 210);
        var gold = new Color32(255, 205, 70);
        Glow(c, 48, 50, 44, new Color32(255, 210, 110));
        // pages, then the cover over them
        c.FillRoundRect(22, 16, 58, 68, 5, Ink);
        c.FillRoundRect(25, 19, 54, 62, 3, new Color32(250, 244, 225));
        // The cover sits up and to the left of the pages. Its edge ends at x 70 while the pages
        // run to 79, and that strip is what shows of them at the right.
        c.FillRoundRect(14, 12, 56, 70, 6, Ink);
        c.FillRoundRect(17, 15, 50, 64, 4, cover);
        c.FillRect(17, 15, 9, 64, Shade(cover, 0.7f));
        c.FillRect(26, 15, 2, 64, gold);
        // a golden star on the cover
        Poly(c, Star(47, 44, 14, 6, -MathF.PI / 2), gold, 2f);
        c.FillRect(32, 66, 30, 4, gold);
    }

    private static void DragonCrystal(PixelCanvas c)
    {
        var col = new Color32(255, 110, 50);
        Glow(c, 48, 50, 46, new Color32(255, 150, 60));
        Poly(c, P(48, 8, 70, 28, 70, 68, 48, 88, 26, 68, 26, 28), col);
        // The two halves meet at x 48 and stay a few pixels inside the outline, so a rim of the
        // base colour remains. The bright core follows, and the centre line last, across the core.
        c.FillPolygon(P(48, 12, 48, 84, 29, 66, 29, 30), Tint(col, 0.35f));
        c.FillPolygon(P(48, 12, 67, 30, 67, 66, 48, 84), Shade(col, 0.8f));
        c.FillEllipse(48, 48, 7, 20, new Color32(255, 240, 150));
        c.Line(48, 12, 48, 84, 1.6f, Shade(col, 0.5f));
    }

    private static void DragonScale(PixelCanvas c)
    {
        var col = new Color32(60, 190, 110);
        Glow(c, 48, 48, 44, new Color32(120, 230, 150));
        Scale(c, 48, 10, 1.3f, col);
    }

    private static void Scale(PixelCanvas c, float cx, float top, float s, Color32 col)
    {
        // Thirteen points trace the upper arc from left to right, since the sine is negative
        // between PI and 2 PI and y grows downward. Three lower points then lead back to the left
        // side. The shape is 52 * s wide and 60 * s high: with top 10 and scale 1.3 it ends at y
        // 88.
        var p = new List<(float X, float Y)>();
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI + i * MathF.PI / 12;
            p.Add((cx + 26 * s * MathF.Cos(a), top + 18 * s + 18 * s * MathF.Sin(a)));
        }
        p.Add((cx + 20 * s, top + 44 * s));
        p.Add((cx, top + 60 * s));
        p.Add((cx - 20 * s, top + 44 * s));
        Poly(c, p.ToArray(), col);
        c.Line(cx, top + 6 * s, cx, top + 52 * s, 3 * s, Tint(col, 0.5f));
        c.Line(cx - 12 * s, top + 16 * s, cx - 10 * s, top + 38 * s, 2.5f * s, Tint(col, 0.3f));
        c.Line(cx + 12 * s, top + 16 * s, cx + 10 * s, top + 38 * s, 2.5f * s, Shade(col, 0.7f));
    }

    private static (float X, float Y)[] Flame(float cx, float bottom, float w, float h)
    {
        // The half circle runs from the right side through the bottom to the left, then the
        // tongues go back from left to right, which keeps the outline in one direction. The height
        // h counts from the centre of the round base, so the whole flame is w + h high: bottom 88,
        // w 28 and h 54 put the tip at y 6.
        var p = new List<(float X, float Y)>();
        for (int i = 0; i <= 16; i++)
        {
            float a = i * MathF.PI / 16;
            p.Add((cx + w * MathF.Cos(a), bottom - w + w * MathF.Sin(a)));
        }
        p.Add((cx - w * 0.95f, bottom - w - h * 0.25f));
        p.Add((cx - w * 0.45f, bottom - w - h * 0.45f));
        p.Add((cx - w * 0.35f, bottom - w - h * 0.2f));
        p.Add((cx, bottom - w - h));
        p.Add((cx + w * 0.55f, bottom - w - h * 0.45f));
        p.Add((cx + w * 0.5f, bottom - w - h * 0.15f));
        p.Add((cx + w * 0.95f, bottom - w - h * 0.3f));
        return p.ToArray();
    }

    private static void DragonSoul(PixelCanvas c)
    {
        Glow(c, 48, 54, 44, new Color32(120, 110, 255));
        // Three flames nest inside one another, with bottoms at 88, 84 and 80 and tips at 6, 35
        // and 58. Only the outer one has an outline.
        Poly(c, Flame(48, 88, 28, 54), new Color32(110, 90, 240));
        c.FillPolygon(Flame(48, 84, 17, 32), new Color32(150, 200, 255));
        c.FillPolygon(Flame(48, 80, 8, 14), new Color32(240, 250, 255));
    }

    // ---- relic and spirit-beast materials ----

    /// <summary>A relic's essence: a fang, a scale or a pearl in a glow of its colour.</summary>
    private static void RelicEssence(PixelCanvas c, int relic, Color32 col)
    {
        Glow(c, 48, 50, 46, Tint(col, 0.2f));
        // Values other than 1 and 2 take the pearl branch, so an unexpected number still gives a
        // complete picture.
        switch (relic)
        {
            case 1:
                Poly(c, P(20, 14, 76, 14, 72, 34, 60, 62, 48, 88, 40, 64, 26, 36), col);
                c.FillPolygon(P(30, 20, 50, 20, 46, 60, 40, 40), Tint(col, 0.6f));
                c.Line(20, 14, 76, 14, 5f, Shade(col, 0.6f));
                break;
            case 2:
                Scale(c, 48, 12, 1.25f, col);
                break;
            default:
                Circle(c, 48, 50, 30, col);
                c.FillCircle(48, 50, 20, Tint(col, 0.35f));
                c.FillCircle(40, 41, 8, Tint(col, 0.8f));
                break;
        }
        Sparkle(c, 70, 24, 8);
    }

    /// <summary>The relic essence that serves every relic: a red pearl ringed by the three relics' colours.</summary>
    private static void AnyRelicEssence(PixelCanvas c)
    {
        var red = new Color32(240, 60, 90);
        Glow(c, 48, 50, 46, Tint(red, 0.2f));
        // These are the colours that the table passes for icons 41, 42 and 43. They are repeated
        // here by value, so a colour changed there must be changed here too.
        c.FillCircle(48, 18, 9, new Color32(250, 240, 220));
        c.FillCircle(20, 66, 9, new Color32(70, 200, 230));
        c.FillCircle(76, 66, 9, new Color32(255, 190, 60));
        Circle(c, 48, 52, 24, red);
        c.FillCircle(48, 52, 15, Tint(red, 0.35f));
        c.FillCircle(42, 45, 6, Tint(red, 0.8f));
        Sparkle(c, 72, 26, 8);
    }

    /// <summary>A spirit beast's soul: a flame of its colour with a mark (a ring, a claw or a star).</summary>
    private static void BeastSoul(PixelCanvas c, Color32 col, int mark)
    {
        Glow(c, 48, 54, 44, Tint(col, 0.25f));
        Poly(c, Flame(48, 88, 28, 54), col);
        c.FillPolygon(Flame(48, 84, 18, 32), Tint(col, 0.45f));
        // The mark takes a darker tone of the flame's own colour, so it needs no colour argument
        // and stays visible on the lighter inner flame.
        var ink = Shade(col, 0.45f);
        switch (mark)
        {
            case 0:
                c.FillCircle(48, 64, 9, ink);
                c.FillCircle(48, 64, 5, Tint(col, 0.85f));
                break;
            case 1:
                // Three parallel strokes 8 pixels apart, each slanting 4 to the left on its way
                // down: the first goes from (40, 56) to (36, 72), the last from (56, 56) to (52,
                // 72).
                for (int i = -1; i <= 1; i++) c.Line(48 + 8 * i, 56, 44 + 8 * i, 72, 3.5f, ink);
                break;
            default:
                c.FillPolygon(Regular(48, 64, 10, 5, -MathF.PI / 2), ink);
                break;
        }
    }

    private static void Bolt(PixelCanvas c, float ox, float oy, float s)
    {
        // The point (ox, oy) is the top left of a box 28 * s wide and 58 * s high, not the centre.
        // ParalyCore passes x 34 with scale 1, which centres the bolt on 34 + 14 = 48.
        Poly(c, P(ox + 8 * s, oy, ox + 24 * s, oy, ox + 16 * s, oy + 22 * s, ox + 28 * s, oy + 22 * s,
                  ox + 6 * s, oy + 58 * s, ox + 12 * s, oy + 30 * s, ox, oy + 30 * s), new Color32(255, 230, 60), 2.5f);
    }

    private static void ParalyCore(PixelCanvas c)
    {
        Glow(c, 48, 48, 46, new Color32(200, 120, 255));
        Circle(c, 48, 50, 32, new Color32(90, 40, 150));
        c.FillCircle(48, 50, 24, new Color32(130, 70, 200));
        c.FillCircle(38, 40, 8, new Color32(180, 130, 240));
        Bolt(c, 34, 24, 1f);
    }

    // ---- pets ----

    private static void Egg(PixelCanvas c)
    {
        var shell = new Color32(250, 240, 215);
        c.FillEllipse(48, 54, 30, 38, Ink);
        c.FillEllipse(48, 54, 27, 35, shell);
        c.FillEllipse(40, 40, 9, 13, Color32.White);
        var spot = new Color32(120, 200, 120);
        c.FillCircle(60, 50, 7, spot);
        c.FillCircle(42, 68, 6, spot);
        c.FillCircle(58, 74, 4, spot);
        c.FillCircle(36, 54, 3.5f, spot);
    }

    private static void Hourglass(PixelCanvas c)
    {
        var wood = new Color32(160, 100, 50);
        var glass = new Color32(200, 235, 255, 220);
        var sand = new Color32(250, 200, 80);
        // The waist is 4 pixels wide, between x 46 and 50 at y 48, and the sand is shaped to fit
        // it. The wooden ends are drawn last so that they cover the glass edges at y 20 and 76.
        Poly(c, P(28, 20, 68, 20, 50, 48, 68, 76, 28, 76, 46, 48), glass, 2.5f);
        c.FillPolygon(P(36, 28, 60, 28, 50, 42, 46, 42), sand);
        c.FillPolygon(P(48, 56, 64, 74, 32, 74), sand);
        c.Line(48, 44, 48, 72, 2f, sand);
        c.FillRoundRect(20, 10, 56, 12, 4, Ink);
        c.FillRoundRect(22, 12, 52, 8, 3, wood);
        c.FillRoundRect(20, 74, 56, 12, 4, Ink);
        c.FillRoundRect(22, 76, 52, 8, 3, wood);
        Sparkle(c, 80, 40, 7);
    }

    private static void Paw(PixelCanvas c, float cx, float cy, float s, Color32 col)
    {
        // A pad with four toes mirrored about cx. It reaches 20 * s to either side, 18.5 * s up
        // and 18 * s down, which is what a caller needs to fit it into a shape.
        c.FillEllipse(cx, cy + 8 * s, 13 * s, 10 * s, col);
        c.FillEllipse(cx - 15 * s, cy - 4 * s, 5 * s, 6.5f * s, col);
        c.FillEllipse(cx - 6 * s, cy - 12 * s, 5 * s, 6.5f * s, col);
        c.FillEllipse(cx + 6 * s, cy - 12 * s, 5 * s, 6.5f * s, col);
        c.FillEllipse(cx + 15 * s, cy - 4 * s, 5 * s, 6.5f * s, col);
    }

    private static void PetStone(PixelCanvas c)
    {
        var pink = new Color32(240, 120, 170);
        Glow(c, 48, 50, 44, new Color32(255, 160, 200));
        Poly(c, Rock(48, 52, 1.15f), pink);
        c.FillPolygon(P(22, 38, 44, 24, 58, 30, 32, 46), Tint(pink, 0.45f));
        Paw(c, 48, 52, 1.2f, new Color32(255, 250, 250));
    }

    private static void Potion(PixelCanvas c)
    {
        var liquid = new Color32(230, 60, 120);
        Glow(c, 48, 60, 40, new Color32(255, 110, 170));
        // flask
        c.FillCircle(48, 62, 27, Ink);
        c.FillRoundRect(37, 18, 22, 30, 4, Ink);
        // Both dark shapes are down before either light one, so the neck opens into the bulb.
        // Finishing the bulb first and then the neck would leave a dark rim across the join.
        c.FillCircle(48, 62, 24, new Color32(220, 240, 255));
        c.FillRoundRect(40, 21, 16, 30, 3, new Color32(220, 240, 255));
        // The function is the larger of the distance to a circle of radius 21 and the height above
        // y 56, so it is negative only inside the circle and below the surface. At (48, 70) it
        // gives max(-13, -14) = -13, which is liquid; at (48, 50) it gives max(-9, 6) = 6, which
        // is not. The rectangle must enclose the circle, here x 27 to 69 and y 41 to 83.
        c.FillShape((px, py) => MathF.Max(MathF.Sqrt((px - 48) * (px - 48) + (py - 62) * (py - 62)) - 21, 56 - py),
            (_, _) => liquid, new RectF(24, 40, 48, 46));
        c.FillEllipse(40, 66, 5, 8, Tint(liquid, 0.5f));
        // cork
        c.FillRoundRect(36, 10, 24, 12, 3, Ink);
        c.FillRoundRect(38, 12, 20, 8, 2, new Color32(180, 120, 70));
        c.FillCircle(56, 70, 3, Tint(liquid, 0.7f));
        c.FillCircle(50, 76, 2, Tint(liquid, 0.7f));
    }

    private static void PetBox(PixelCanvas c, Color32 band)
    {
        var wood = new Color32(170, 105, 55);
        Glow(c, 48, 52, 44, Tint(band, 0.3f));
        // body and lid
        c.FillRoundRect(12, 40, 72, 46, 6, Ink);
        c.FillRoundRect(15, 43, 66, 40, 4, wood);
        c.FillRoundRect(10, 22, 76, 24, 10, Ink);
        c.FillRoundRect(13, 25, 70, 18, 8, Tint(wood, 0.15f));
        // rarity bands
        c.FillRect(14, 44, 68, 5, band);
        // The upright bands start on the lid and run down over the body, so they must follow both.
        // The disc with the paw comes later and lies over the front.
        c.FillRect(20, 24, 8, 60, band);
        c.FillRect(68, 24, 8, 60, band);
        // the paw on the front
        c.FillCircle(48, 64, 15, Ink);
        c.FillCircle(48, 64, 13, Tint(band, 0.55f));
        // At scale 0.62 the paw is 40 * 0.62 = 24.8 pixels wide and just fits the disc, which is
        // 26 across.
        Paw(c, 48, 65, 0.62f, Ink);
    }

    // ---- runes ----

    private static void Rune(PixelCanvas c, Color32 col, Action<PixelCanvas, Color32> mark)
    {
        var slate = new Color32(70, 76, 96);
        Glow(c, 48, 48, 46, Tint(col, 0.2f));
        // A rotation of 30 degrees puts corners at the very top and bottom, (48, 10) and (48, 86).
        // The inner hexagon and its coloured ring use the same rotation, which keeps the rim
        // evenly wide.
        var hex = Regular(48, 48, 38, 6, MathF.PI / 6);
        Poly(c, hex, slate, 3.5f);
        c.FillPolygon(Regular(48, 48, 30, 6, MathF.PI / 6), Shade(slate, 0.75f));
        var ring = Regular(48, 48, 30, 6, MathF.PI / 6);
        for (int i = 0; i < 6; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % 6];
            c.Line(a.X, a.Y, b.X, b.Y, 2f, Tint(col, 0.2f));
        }
        // The mark goes on last, over the finished stone, and receives the rune's colour. It is
        // free to ignore it, as Heart does.
        mark(c, col);
    }

    private static void Sword(PixelCanvas c, Color32 col)
    {
        // The parts are stacked down the centre line: blade to y 58, guard to 64, grip to 78, then
        // the pommel. The guard is drawn after the blade so that it covers the outline at the
        // blade's foot.
        Poly(c, P(44, 58, 44, 26, 48, 16, 52, 26, 52, 58), Tint(col, 0.55f), 2.5f);
        Poly(c, P(32, 58, 64, 58, 64, 64, 32, 64), col, 2.5f);
        c.FillRoundRect(44, 64, 8, 14, 2, Ink);
        c.FillRoundRect(45.5f, 65, 5, 12, 2, Shade(col, 0.7f));
        c.FillCircle(48, 80, 4.5f, col);
    }

    private static void Shield(PixelCanvas c, Color32 col)
    {
        Poly(c, P(26, 24, 48, 16, 70, 24, 68, 50, 48, 78, 28, 50), col, 3f);
        // Lightens the left half only, up to the centre line at x 48, and keeps inside the
        // outline.
        c.FillPolygon(P(31, 27, 48, 21, 48, 71, 32, 49), Tint(col, 0.4f));
        c.Line(48, 22, 48, 70, 2.5f, Tint(col, 0.75f));
        c.Line(30, 40, 66, 40, 2.5f, Tint(col, 0.75f));
    }

    private static void Heart(PixelCanvas c, Color32 _)
    {
        var red = new Color32(240, 70, 90);
        // Two discs and a triangle make up the heart, and the whole dark version is drawn before
        // the red one. Outlining the parts one by one would leave dark lines where they overlap.
        // The smaller radius, 11.5 against 14, leaves an edge of 2.5 pixels.
        c.FillCircle(37, 38, 14, Ink);
        c.FillCircle(59, 38, 14, Ink);
        c.FillPolygon(P(22, 44, 74, 44, 48, 76), Ink);
        c.FillCircle(37, 38, 11.5f, red);
        c.FillCircle(59, 38, 11.5f, red);
        c.FillPolygon(P(26, 43, 70, 43, 48, 71), red);
        c.FillCircle(34, 35, 4.5f, Tint(red, 0.6f));
    }
}

/// <summary>
/// Supplies the square-cornered rectangle that Book and PetBox use, by asking for a rounded one
/// with radius 0. As an extension method it gives way to an instance method of the same name and
/// fitting parameters on PixelCanvas.
/// </summary>
internal static class PixelCanvasGoodsExtensions
{
    /// <summary>A plain filled rectangle.</summary>
    public static void FillRect(this PixelCanvas c, float x, float y, float w, float h, Color32 col) =>
        c.FillRoundRect(x, y, w, h, 0, col);
}
