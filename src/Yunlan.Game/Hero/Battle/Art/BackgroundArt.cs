/*
 * Paints the battle backgrounds in code, from a table of colour themes and a few shape helpers.
 * Register defines four layer sprites per theme, each with its own painter, and then a flat
 * picture that fetches those layers by name and lays them over each other. Sky fills the whole
 * canvas, while Far, Mid and Ground leave the space above their ridge lines clear. The seamless
 * edge rests on two rules: height lines use waves with whole periods per width, and shapes near an
 * edge are painted through Wrapped. Variation comes from Parts.Hash, called with the item's index
 * and a different second number for each property.
 */
using Yunlan.Engine.Sprites;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>
/// The battle backgrounds "Map/bg_1" (green hills), "Map/bg_2" (a red-rock desert at sunset) and "Map/bg_3"
/// (snowy pines under the moon), 720 × 600. Each is also given as layers back to front, "Map/bg_n/sky", "/far",
/// "/mid" and "/ground", for drawing with parallax. Every picture repeats seamlessly left to right; the ground's
/// walking line is at y = <see cref="GroundY"/>.
/// </summary>
internal static class BackgroundArt
{
    /// <summary>
    /// W is also the period of the waves. H can't be changed alone: the painters place ridges,
    /// clouds and ground at fixed pixel heights, which do not scale with it.
    /// </summary>
    public const int W = 720, H = 600;
    /// <summary>
    /// Only the road is placed from this value, from about 14 above it to 30 below; the grass edge
    /// in GroundTop has its own fixed height and does not move along.
    /// </summary>
    public const float GroundY = 520;
    /// <summary>
    /// The order is the painting order of the flat picture, back to front, and the names must match
    /// the suffixes defined in Register, since the layers are looked up by them.
    /// </summary>
    public static readonly string[] Layers = { "sky", "far", "mid", "ground" };

    /// <summary>
    /// Kind picks the shapes, the colours are independent of it. Sky and Tree treat a value other
    /// than 0 and 1 as the snowy night, but Far tests only for 1 and the cloud colours test for 2
    /// and 1, so a new kind needs a look at each of these places.
    /// </summary>
    private sealed record Theme(
        Color32 SkyTop, Color32 SkyBottom, Color32 FarTop, Color32 FarBottom, Color32 Snow,
        Color32 MidTop, Color32 MidBottom, Color32 Tree, Color32 Tree2, Color32 Trunk,
        Color32 GroundTop, Color32 Ground, Color32 GroundDeep, Color32 Path, Color32 Tuft, Color32 Flower, int Kind);

    /// <summary>
    /// The position gives the sprite number: the first row becomes "Map/bg_1". All arguments but
    /// the last are colours, so two swapped ones still compile.
    /// </summary>
    private static readonly Theme[] Themes =
    {
        new(Col.Hex("#5fb4f2"), Col.Hex("#cdeeff"), Col.Hex("#8aa6d8"), Col.Hex("#b6cbe8"), Col.Hex("#f4f8ff"),
            Col.Hex("#6cc25a"), Col.Hex("#4a9a4c"), Col.Hex("#3e9a48"), Col.Hex("#62b84e"), Col.Hex("#7a5234"),
            Col.Hex("#7fd35a"), Col.Hex("#a8783e"), Col.Hex("#7e5630"), Col.Hex("#e6c890"), Col.Hex("#4fae44"), Col.Hex("#ff7a9a"), 0),
        new(Col.Hex("#f07a4a"), Col.Hex("#ffd98a"), Col.Hex("#b8587a"), Col.Hex("#e8927a"), Col.Hex("#ffd0a0"),
            Col.Hex("#c8643e"), Col.Hex("#a84a34"), Col.Hex("#4a9a5a"), Col.Hex("#6ab46a"), Col.Hex("#7a4a2a"),
            Col.Hex("#f2c478"), Col.Hex("#e0a45e"), Col.Hex("#b8784a"), Col.Hex("#f8dca0"), Col.Hex("#a8843e"), Col.Hex("#ffe04a"), 1),
        new(Col.Hex("#1c2452"), Col.Hex("#5a4a8e"), Col.Hex("#3a4a82"), Col.Hex("#6a70a8"), Col.Hex("#e6ecff"),
            Col.Hex("#2e4a6e"), Col.Hex("#22385a"), Col.Hex("#1e4a4a"), Col.Hex("#2e6260"), Col.Hex("#4a3428"),
            Col.Hex("#eef4ff"), Col.Hex("#8a9ac0"), Col.Hex("#5e6c94"), Col.Hex("#c8d4ee"), Col.Hex("#b8c8ea"), Col.Hex("#9ae8ff"), 2),
    };

    /// <summary>
    /// Defines five sprites per theme, the layers before the flat picture that reads them.
    /// </summary>
    public static void Register()
    {
        for (int i = 0; i < Themes.Length; i++)
        {
            // The painters capture t and name, which are fresh in each round. Capturing i would
            // share one variable among them, and a painter run after the loop would see 3, past
            // the end of Themes.
            var t = Themes[i];
            string name = "Map/bg_" + (i + 1);
            SpriteRegistry.Define(name + "/sky", W, H, c => Sky(c, t));
            SpriteRegistry.Define(name + "/far", W, H, c => Far(c, t));
            SpriteRegistry.Define(name + "/mid", W, H, c => Mid(c, t));
            SpriteRegistry.Define(name + "/ground", W, H, c => Ground(c, t));
            SpriteRegistry.Define(name, W, H, c =>
            {
                // Starts with the sky, which covers the canvas, so the later layers have something
                // to blend with.
                foreach (var layer in Layers) Compose(c, SpriteRegistry.Get(name + "/" + layer)!.Pixels);
            });
        }
    }

    // ---- helpers ----

    /// <summary>Lays <paramref name="src"/> over <paramref name="dst"/> (same size).</summary>
    private static void Compose(PixelCanvas dst, PixelCanvas src)
    {
        // Both buffers hold four bytes per pixel, red, green, blue, alpha, and one index serves
        // both; this is why the sizes must be equal.
        var d = dst.Pixels;
        var s = src.Pixels;
        for (int i = 0; i < s.Length; i += 4)
        {
            byte a = s[i + 3];
            // Clear pixels are skipped and opaque ones copied, so only partly covered edges and
            // translucent paint take the slower Blend.
            if (a == 0) continue;
            if (a == 255) { d[i] = s[i]; d[i + 1] = s[i + 1]; d[i + 2] = s[i + 2]; d[i + 3] = 255; continue; }
            // Turns the byte index back into a place: at width 720, i = 2884 gives p = 721, which
            // is x = 1, y = 1.
            int p = i / 4;
            dst.Blend(p % dst.Width, p / dst.Width, new Color32(s[i], s[i + 1], s[i + 2], a));
        }
    }

    /// <summary>Writes or blends one pixel: opaque full-coverage pixels are written straight.</summary>
    private static void Put(PixelCanvas c, int x, int y, Color32 col, float cov = 1)
    {
        // x and y must lie on the canvas, because the straight write computes the byte index
        // directly; an x past the right edge would land in the next row. Callers keep their loops
        // within W and H.
        if (cov >= 1 && col.A == 255)
        {
            int i = (y * c.Width + x) * 4;
            c.Pixels[i] = col.R; c.Pixels[i + 1] = col.G; c.Pixels[i + 2] = col.B; c.Pixels[i + 3] = 255;
        }
        else c.Blend(x, y, col, cov);
    }

    private static RectF Around(float x, float y, float r) => new(x - r, y - r, r * 2, r * 2);

    /// <summary>A wave that repeats every picture width: k is a whole number of periods.</summary>
    private static float Wave(float x, int k, float phase) => MathF.Sin(x * MathF.PI * 2 * k / W + phase);

    /// <summary>A pointed wave (peaks), repeating like <see cref="Wave"/>, in [0, 1].</summary>
    private static float Peaks(float x, int k, float phase)
    {
        // Here phase is a fraction of a period, not radians as in Wave. With k = 3 and phase 0.15,
        // x = 84 gives u = 0.35 + 0.15 = 0.5, the tip, so the result is 1; at u = 0 it is 0.
        float u = x * k / W + phase;
        u -= MathF.Floor(u);
        return 1 - 2 * MathF.Abs(u - 0.5f);
    }

    /// <summary>Fills everything below <paramref name="top"/>, shaded from top to bottom, with a lit rim and an outline.</summary>
    private static void Silhouette(PixelCanvas c, Func<float, float> top, Color32 a, Color32 b, float y0, float y1,
        Color32? rim, Color32? line, float lineW = 2.2f)
    {
        // Works column by column, with the height taken at the pixel's centre. Depth is measured
        // straight down, so the outline looks thinner on steep slopes.
        for (int x = 0; x < W; x++)
        {
            float h = top(x + 0.5f);
            // A top above the canvas starts at row 0; one below H leaves the column empty.
            int start = Math.Max(0, (int)MathF.Floor(h));
            for (int y = start; y < H; y++)
            {
                // Smooths the upper edge: with h = 466.3, row 466 gets coverage 0.7 and the rows
                // below it 1.
                float cov = Math.Clamp(y + 1 - h, 0, 1);
                float depth = y + 0.5f - h;
                var col = Col.Mix(a, b, (y - y0) / (y1 - y0));
                // The rim is strongest at the outline's lower edge and fades out over the next 3
                // pixels: with lineW 2.6, a depth of 4.1 gives 0.5 × 0.8 = 0.4. The outline is set
                // afterwards, so it replaces the rim where both apply.
                if (rim is not null && depth < lineW + 3) col = Col.Mix(col, rim.Value, Math.Clamp((lineW + 3 - depth) / 3, 0, 1) * 0.8f);
                if (line is not null && depth < lineW) col = line.Value;
                Put(c, x, y, col, cov);
            }
        }
    }

    /// <summary>Paints a shape at x and again one width to the left and right, so pictures wrap.</summary>
    private static void Wrapped(float x, float halfW, Action<float> paint)
    {
        // With halfW 10, a shape at x = 5 is painted again at 725, so the part cut off on the left
        // shows up on the right. halfW must reach the shape's furthest edge, or the copy is
        // missed. The painter must place everything from the x it is given, not from the outer x0.
        paint(x);
        if (x - halfW < 0) paint(x + W);
        if (x + halfW > W) paint(x - W);
    }

    // ---- layers ----

    private static void Sky(PixelCanvas c, Theme t)
    {
        for (int y = 0; y < H; y++)
        {
            // The exponent holds the top colour a little longer: at y = 230, half of 460, the mix
            // is about 0.44 instead of 0.5. Below 460 the factor passes 1, but the ground layer
            // covers nearly all of that.
            var col = Col.Mix(t.SkyTop, t.SkyBottom, MathF.Pow(y / 460f, 1.2f));
            for (int x = 0; x < W; x++) Put(c, x, y, col);
        }
        var k = new Ink(c, 1, Vector2.Zero) { Outline = 0, RimWidth = 0 };
        switch (t.Kind)
        {
            case 0:
                // The glow is a stack of faint discs on one centre, with radii 46 to 116. All six
                // overlap in the middle and only the largest reaches the rim, so it fades
                // outwards; the solid disc goes on top.
                for (int i = 0; i < 6; i++) k.Flat(Circle(560, 110, 46 + i * 14), new Color32(255, 250, 220, 26), Around(560, 110, 46 + i * 14));
                k.Flat(Circle(560, 110, 38), Col.Hex("#fff6cc"), Around(560, 110, 38));
                break;
            case 1:
                for (int i = 0; i < 7; i++) k.Flat(Circle(230, 330, 70 + i * 22), new Color32(255, 230, 160, 22), Around(230, 330, 70 + i * 22));
                k.Flat(Circle(230, 330, 62), Col.Hex("#fff0b8"), Around(230, 330, 62));
                break;
            default:
                for (int i = 0; i < 90; i++)
                {
                    // Position, size and brightness use different second numbers, so they do not
                    // vary together. With Hash within 0 to 1, the alpha runs from 120 to 255 and
                    // still fits a byte.
                    float sx = Parts.Hash(i, 3) * W, sy = Parts.Hash(i, 7) * 330;
                    float r = 0.7f + Parts.Hash(i, 11) * 1.3f;
                    Wrapped(sx, 3, x => k.Flat(Circle(x, sy, r), new Color32(255, 255, 240, (byte)(120 + Parts.Hash(i, 13) * 135)), Around(x, sy, r)));
                }
                for (int i = 0; i < 5; i++) k.Flat(Circle(540, 100, 40 + i * 12), new Color32(200, 220, 255, 20), Around(540, 100, 40 + i * 12));
                k.Flat(Crescent(540, 100, 34, 14, -8, 30), Col.Hex("#fdf6d8"), Around(540, 100, 34));
                break;
        }
        // clouds drifting in two bands
        var cloud = t.Kind == 2 ? new Color32(120, 120, 190, 120) : t.Kind == 1 ? new Color32(255, 214, 170, 230) : new Color32(255, 255, 255, 240);
        var under = t.Kind == 2 ? new Color32(80, 80, 150, 120) : t.Kind == 1 ? new Color32(236, 150, 130, 230) : new Color32(214, 232, 250, 240);
        for (int i = 0; i < 5; i++)
        {
            // Each cloud stays in the first third of its own fifth of the width, e.g. i = 1
            // between x = 144 and 187, so they spread out; odd ones hang 40 lower, which makes the
            // two bands.
            float cx = (i + 0.3f * Parts.Hash(i, 21)) * W / 5f, cy = 60 + Parts.Hash(i, 23) * 150 + (i % 2) * 40;
            float s = 0.7f + Parts.Hash(i, 29) * 0.6f;
            Wrapped(cx, 80 * s, x =>
            {
                var body = Union(Circle(x, cy, 22 * s), Circle(x + 26 * s, cy + 6 * s, 18 * s), Circle(x - 26 * s, cy + 8 * s, 16 * s),
                    Capsule(x - 40 * s, cy + 16 * s, x + 44 * s, cy + 16 * s, 9 * s));
                var bounds = new RectF(x - 60 * s, cy - 26 * s, 120 * s, 56 * s);
                k.Flat(body, under, bounds);
                // The same body again, shifted up and to the left in the main colour; what stays
                // visible of the first one forms the shaded lower edge.
                k.Flat(Move(body, -3 * s, -5 * s), cloud, bounds);
            });
        }
    }

    private static void Far(PixelCanvas c, Theme t)
    {
        // y grows downwards, so subtracting raises the ridge. The desert stays between 260 and
        // 400, the mountains of the other two between 192 and 330.
        Func<float, float> ridge = t.Kind switch
        {
            1 => x => 360 - 26 * Wave(x, 2, 0.4f) - 14 * Wave(x, 5, 1.3f) - 60 * Flat(Peaks(x, 3, 0.1f)),
            _ => x => 330 - 92 * Peaks(x, 3, 0.15f) - 36 * Peaks(x, 7, 0.6f) - 10 * Peaks(x, 17, 0.3f),
        };
        Silhouette(c, ridge, t.FarTop, t.FarBottom, 220, 470, null, null);
        // snow caps or lit ledges on the heights
        for (int x = 0; x < W; x++)
        {
            // Taken at the same column centre as in Silhouette, so caps and ledges sit exactly on
            // the ridge.
            float h = ridge(x + 0.5f);
            if (t.Kind == 1)
            {
                // flat-topped mesas: a lit band under the top and stripes of rock
                for (int y = (int)h; y < Math.Min(H, (int)h + 6); y++) c.Blend(x, y, t.Snow, 0.5f);
                for (int band = 0; band < 3; band++)
                {
                    // Stripes start about 22, 48 and 74 below the top and follow it; the band
                    // number as phase keeps their ripples from running alike.
                    int by = (int)(h + 22 + band * 26 + 3 * Wave(x, 9, band));
                    for (int y = by; y < by + 3 && y < H; y++) c.Blend(x, y, Col.Shade(t.FarTop), 0.35f);
                }
            }
            else if (h < 290)
            {
                // Snow lies only above the line y = 290 and gets deeper with height: a ridge at
                // 200 gets about 40 rows, one at 289 none, so the caps taper off.
                float depth = (290 - h) * 0.45f;
                for (int y = (int)h; y < (int)(h + depth); y++) c.Blend(x, y, t.Snow, 0.92f);
            }
        }
    }

    /// <summary>
    /// Cuts the tips off the peaks: from p = 0.625 up the result is 1, which makes the mesas' level
    /// tops.
    /// </summary>
    private static float Flat(float p) => MathF.Min(1, p * 1.6f);

    /// <summary>
    /// Shared by the hill's outline and the trees' feet, so a change moves both together.
    /// </summary>
    private static float MidTop(float x) => 412 - 22 * Wave(x, 2, 1.1f) - 12 * Wave(x, 5, 0.2f) - 5 * Wave(x, 11, 2.3f);

    private static void Mid(PixelCanvas c, Theme t)
    {
        Silhouette(c, MidTop, t.MidTop, t.MidBottom, 380, 520, Col.Light(t.MidTop), Col.Line(t.MidBottom), 2.6f);
        var k = new Ink(c, 1, Vector2.Zero) { Outline = 2.6f, ShadeWidth = 6, RimWidth = 2 };
        const int n = 11;
        for (int i = 0; i < n; i++)
        {
            // Each tree stays between 15% and 85% of its own slot, about 65 pixels wide, so
            // neighbours never share a spot.
            float x0 = (i + 0.15f + 0.7f * Parts.Hash(i, 41)) * W / n;
            float s = 0.75f + Parts.Hash(i, 43) * 0.5f;
            // The foot goes 10 pixels below the hill line, so that no gap shows under a trunk on a
            // slope.
            float baseY = MidTop(x0) + 10;
            Wrapped(x0, 40 * s, x => Tree(k, t, x, baseY, s, i));
        }
    }

    private static void Tree(Ink k, Theme t, float x, float y, float s, int i)
    {
        // x and y are the foot and s the scale. The bounds must hold the tallest shape, the fir,
        // whose tip is 94 × s above the foot.
        var bounds = new RectF(x - 44 * s, y - 110 * s, 88 * s, 116 * s);
        switch (t.Kind)
        {
            case 0:
                k.Toon(Rect(x - 4 * s, y - 34 * s, 8 * s, 36 * s, 2), t.Trunk, null, bounds);
                var crown = Union(Circle(x, y - 54 * s, 22 * s), Circle(x - 18 * s, y - 40 * s, 16 * s), Circle(x + 18 * s, y - 42 * s, 17 * s),
                    Circle(x + 4 * s, y - 72 * s, 15 * s));
                k.Toon(crown, i % 3 == 0 ? t.Tree2 : t.Tree, null, bounds, 8 * s);
                break;
            case 1:
                // The index decides the shape, so both copies from Wrapped come out the same; even
                // numbers give a cactus, odd ones a rock.
                if (i % 2 == 0)
                {
                    // a saguaro
                    var cactus = Union(Capsule(x, y, x, y - 58 * s, 7 * s), Capsule(x - 16 * s, y - 26 * s, x - 16 * s, y - 44 * s, 5 * s),
                        Capsule(x - 16 * s, y - 26 * s, x, y - 26 * s, 5 * s), Capsule(x + 14 * s, y - 34 * s, x + 14 * s, y - 50 * s, 5 * s),
                        Capsule(x + 14 * s, y - 34 * s, x, y - 34 * s, 5 * s));
                    k.Toon(cactus, t.Tree, null, bounds, 5 * s);
                }
                else
                {
                    var rock = RoundPoly(3, (x - 22 * s, y + 2), (x - 16 * s, y - 30 * s), (x + 2 * s, y - 46 * s), (x + 20 * s, y - 26 * s), (x + 24 * s, y + 2));
                    k.Toon(rock, Col.Mix(t.MidTop, t.FarBottom, 0.3f), null, bounds, 9 * s);
                }
                break;
            default:
                k.Toon(Rect(x - 3.5f * s, y - 14 * s, 7 * s, 16 * s, 1), t.Trunk, null, bounds);
                for (int tier = 0; tier < 3; tier++)
                {
                    // Tiers rise by 24 × s but are 34 × s high, so each overlaps the one below by
                    // 10 × s and hides its tip; the half-width shrinks from 30 to 23 to 16.
                    float ty = y - 12 * s - tier * 24 * s, hw = (30 - tier * 7) * s, th = 34 * s;
                    var tri = RoundPoly(2, (x - hw, ty), (x + hw, ty), (x, ty - th));
                    k.Toon(tri, tier % 2 == 0 ? t.Tree : t.Tree2, null, bounds, 6 * s);
                    // The snow is cut to the tier shrunk by 2 pixels, which keeps it off the
                    // outline.
                    k.Flat(Inter(Grow(tri, -2), Poly((x - hw * 0.55f, ty - th * 0.42f), (x + hw * 0.4f, ty - th * 0.5f), (x, ty - th - 2))), Col.A(t.Snow, 230), bounds);
                }
                break;
        }
    }

    /// <summary>
    /// Stays between 460 and 472, well above the walking line, so the fight takes place on the
    /// ground and not at its edge.
    /// </summary>
    private static float GroundTop(float x) => 466 + 4 * Wave(x, 4, 0.5f) + 2 * Wave(x, 13, 1.7f);

    private static void Ground(PixelCanvas c, Theme t)
    {
        // Both fill colours are the same, so the range 0 to 1 has no effect on the strip.
        Silhouette(c, GroundTop, t.GroundTop, t.GroundTop, 0, 1, Col.Light(t.GroundTop), Col.Line(t.Ground), 2.6f);
        // the earth under the top strip, darker with depth
        for (int x = 0; x < W; x++)
        {
            // Leaves a grass strip 13 to 19 pixels deep, its lower edge rippling faster than the
            // upper one.
            float top = GroundTop(x + 0.5f) + 16 + 3 * Wave(x, 18, 0.3f);
            for (int y = (int)top; y < H; y++)
                Put(c, x, y, Col.Mix(t.Ground, t.GroundDeep, (y - 480) / 120f), Math.Clamp(y + 1 - top, 0, 1));
            for (int y = (int)top; y < top + 2 && y < H; y++) c.Blend(x, y, Col.Shade(t.GroundTop), 0.7f);
        }
        // the road the fight walks along
        var k = new Ink(c, 1, Vector2.Zero) { Outline = 0, RimWidth = 0, ShadeWidth = 0 };
        for (int x = 0; x < W; x++)
        {
            float y0 = GroundY - 14 + 2 * Wave(x, 6, 0.4f), y1 = GroundY + 30 + 2 * Wave(x, 5, 2.1f);
            for (int y = (int)y0; y < y1; y++)
            {
                // Distance to the nearer edge, for a soft border of 4 pixels: at 2 the strength is
                // 0.5 × 0.85. The first row can start just above y0, where the negative distance
                // is clamped to 0.
                float edge = MathF.Min(y - y0, y1 - y);
                c.Blend(x, y, t.Path, Math.Clamp(edge / 4, 0, 1) * 0.85f);
            }
        }
        // pebbles, tufts and flowers
        for (int i = 0; i < 40; i++)
        {
            // Pebbles are painted after the road, so some of them lie on it.
            float x0 = Parts.Hash(i, 51) * W, y = 490 + Parts.Hash(i, 53) * 100;
            float r = 2 + Parts.Hash(i, 57) * 4;
            var stone = Col.Mix(t.GroundDeep, t.Path, Parts.Hash(i, 59));
            Wrapped(x0, r + 2, x =>
            {
                k.Flat(Ellipse(x, y, r * 1.4f, r), Col.Shade(stone), Around(x, y, r * 1.5f));
                k.Flat(Ellipse(x - 0.6f, y - 0.8f, r * 1.2f, r * 0.75f), stone, Around(x, y, r * 1.5f));
            });
        }
        for (int i = 0; i < 26; i++)
        {
            // One tuft per slot of about 28 pixels, rooted 4 to 12 pixels below the grass edge;
            // every third one carries a flower near its middle tip.
            float x0 = (i + Parts.Hash(i, 61)) * W / 26f, y = GroundTop(x0) + 4 + Parts.Hash(i, 63) * 8;
            Wrapped(x0, 10, x =>
            {
                var tuft = Union(Poly((x - 7, y + 4), (x - 5, y - 8), (x - 2, y + 4)), Poly((x - 3, y + 4), (x, y - 12), (x + 3, y + 4)),
                    Poly((x + 2, y + 4), (x + 6, y - 7), (x + 7, y + 4)));
                k.Flat(tuft, t.Tuft, new RectF(x - 9, y - 14, 18, 20));
                if (i % 3 == 0) k.Flat(Circle(x + 1, y - 11, 2.6f), t.Flower, Around(x + 1, y - 11, 3));
            });
        }
    }
}
