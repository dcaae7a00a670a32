using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>A shape as a signed distance: negative inside, positive outside, in the units it is drawn in.</summary>
internal delegate float Shape(float x, float y);

/// <summary>Signed-distance shapes and ways to combine them.</summary>
internal static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) => (x, y) => Len(x - cx, y - cy) - r;

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k0 = Len(px, py);
        float k1 = Len(px / rx, py / ry);
        return k1 <= 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    };

    /// <summary>A segment with round ends whose radius runs from r0 to r1.</summary>
    public static Shape Capsule(float x0, float y0, float x1, float y1, float r0, float r1)
    {
        float dx = x1 - x0, dy = y1 - y0, l2 = dx * dx + dy * dy;
        return (x, y) =>
        {
            float t = l2 <= 0 ? 0 : Math.Clamp(((x - x0) * dx + (y - y0) * dy) / l2, 0, 1);
            return Len(x - (x0 + dx * t), y - (y0 + dy * t)) - (r0 + (r1 - r0) * t);
        };
    }

    public static Shape Capsule(float x0, float y0, float x1, float y1, float r) => Capsule(x0, y0, x1, y1, r, r);

    /// <summary>A box centred at (cx, cy) with half sizes and a corner radius.</summary>
    public static Shape Box(float cx, float cy, float hw, float hh, float r = 0) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
        return Len(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    };

    /// <summary>A box from its left-top corner and size.</summary>
    public static Shape Rect(float x, float y, float w, float h, float r = 0) => Box(x + w / 2, y + h / 2, w / 2, h / 2, r);

    /// <summary>A polygon (any winding), exact distance to its edges.</summary>
    public static Shape Poly(params (float X, float Y)[] p) => (x, y) =>
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            float ex = p[j].X - p[i].X, ey = p[j].Y - p[i].Y;
            float wx = x - p[i].X, wy = y - p[i].Y;
            float l2 = ex * ex + ey * ey;
            float t = l2 <= 0 ? 0 : Math.Clamp((wx * ex + wy * ey) / l2, 0, 1);
            float bx = wx - ex * t, by = wy - ey * t;
            d = MathF.Min(d, bx * bx + by * by);
            if ((p[i].Y > y) != (p[j].Y > y) && x < (p[j].X - p[i].X) * (y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X) inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    };

    /// <summary>A polygon with its corners rounded by <paramref name="r"/> (the outline grows by r).</summary>
    public static Shape RoundPoly(float r, params (float X, float Y)[] p) => Grow(Poly(p), r);

    public static Shape Union(params Shape[] s) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var f in s) d = MathF.Min(d, f(x, y));
        return d;
    };

    /// <summary>A union that melts the shapes together over <paramref name="k"/> units.</summary>
    public static Shape Smooth(float k, params Shape[] s) => (x, y) =>
    {
        float d = s[0](x, y);
        for (int i = 1; i < s.Length; i++)
        {
            float b = s[i](x, y);
            float h = Math.Clamp(0.5f + 0.5f * (b - d) / k, 0, 1);
            d = b + (d - b) * h - k * h * (1 - h);
        }
        return d;
    };

    public static Shape Sub(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), -b(x, y));
    public static Shape Inter(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));
    public static Shape Grow(Shape a, float d) => (x, y) => a(x, y) - d;

    /// <summary>The shape turned by <paramref name="deg"/> degrees clockwise about (cx, cy).</summary>
    public static Shape Turn(Shape a, float cx, float cy, float deg)
    {
        float r = -deg * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return a(cx + dx * c - dy * s, cy + dx * s + dy * c);
        };
    }

    public static Shape Move(Shape a, float dx, float dy) => (x, y) => a(x - dx, y - dy);

    /// <summary>A crescent: the circle less a second circle pushed by (ox, oy).</summary>
    public static Shape Crescent(float cx, float cy, float r, float ox, float oy, float r2)
        => Sub(Circle(cx, cy, r), Circle(cx + ox, cy + oy, r2));

    /// <summary>A star with <paramref name="n"/> points.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int n, float deg = -90)
    {
        var p = new (float, float)[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = (deg + i * 180f / n) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Poly(p);
    }

    public static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);
}

/// <summary>Colour arithmetic for the palette.</summary>
internal static class Col
{
    public static readonly Color32 Ink = new(38, 26, 44);
    public static Color32 Hex(string s) => Color32.Hex(s);
    public static Color32 Mix(Color32 a, Color32 b, float t) => Color32.Lerp(a, b, Math.Clamp(t, 0, 1));
    public static Color32 Mul(Color32 a, float f) => new(
        (byte)Math.Clamp(a.R * f, 0, 255), (byte)Math.Clamp(a.G * f, 0, 255), (byte)Math.Clamp(a.B * f, 0, 255), a.A);
    /// <summary>The shadow tone: darker and a little cooler.</summary>
    public static Color32 Shade(Color32 c) => Mix(Mul(c, 0.68f), new Color32(64, 44, 110, c.A), 0.16f);
    /// <summary>The lit tone: lighter and a little warmer.</summary>
    public static Color32 Light(Color32 c) => Mix(c, new Color32(255, 250, 232, c.A), 0.38f);
    /// <summary>The outline of a part in this colour: near-black carrying a hint of the hue.</summary>
    public static Color32 Line(Color32 c) => Mix(Mul(c, 0.3f), Ink, 0.6f).WithAlpha(255);
    public static Color32 A(Color32 c, byte a) => c.WithAlpha(a);
}

/// <summary>
/// Paints cartoon parts into a sprite: shapes are given in figure units about the part's pivot and drawn at
/// <see cref="Scale"/> pixels per unit, with a dark outline, a shadow band away from the light (which comes from
/// the upper left) and a thin lit rim.
/// </summary>
internal sealed class Ink
{
    public const float Px = 2f; // pixels per unit of the figure parts

    private readonly PixelCanvas _c;
    public readonly float Scale;
    public readonly Vector2 Pivot;
    /// <summary>Outline width in pixels.</summary>
    public float Outline = 3.2f;
    /// <summary>Width of the shadow band in units.</summary>
    public float ShadeWidth = 4f;
    /// <summary>Width of the lit rim in units (0: none).</summary>
    public float RimWidth = 1.6f;
    private static readonly Vector2 LightDir = Vector2.Normalize(new Vector2(0.55f, 0.85f));

    public Ink(PixelCanvas c, float scale, Vector2 pivotPx) { _c = c; Scale = scale; Pivot = pivotPx; }

    public PixelCanvas Canvas => _c;

    private (int, int, int, int) Span(RectF? b)
    {
        if (b is null) return (0, 0, _c.Width, _c.Height);
        var r = b.Value;
        int x0 = (int)MathF.Floor(Pivot.X + r.X * Scale) - 3, y0 = (int)MathF.Floor(Pivot.Y + r.Y * Scale) - 3;
        int x1 = (int)MathF.Ceiling(Pivot.X + r.Right * Scale) + 3, y1 = (int)MathF.Ceiling(Pivot.Y + r.Bottom * Scale) + 3;
        return (Math.Max(0, x0), Math.Max(0, y0), Math.Min(_c.Width, x1), Math.Min(_c.Height, y1));
    }

    /// <summary>Outline, fill, shadow band and rim.</summary>
    public void Toon(Shape s, Color32 fill, Color32? line = null, RectF? bounds = null, float? shade = null, bool rim = true)
    {
        var lc = line ?? Col.Line(fill);
        var dark = Col.Shade(fill);
        var lit = Col.Light(fill);
        float sw = shade ?? ShadeWidth;
        float ow = Outline / Scale; // outline in units
        float aa = 1f / Scale;      // one pixel in units
        var (x0, y0, x1, y1) = Span(bounds);
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                float ux = (px + 0.5f - Pivot.X) / Scale, uy = (py + 0.5f - Pivot.Y) / Scale;
                float d = s(ux, uy);
                if (d > aa) continue;
                float cov = Math.Clamp(0.5f - d / aa, 0, 1);
                if (cov <= 0) continue;
                float inner = Math.Clamp((-d - ow) / aa + 0.5f, 0, 1);
                var c = fill;
                if (inner > 0)
                {
                    if (sw > 0)
                    {
                        float ds = s(ux + LightDir.X * sw, uy + LightDir.Y * sw);
                        float sh = Math.Clamp((ds + ow) / aa + 0.5f, 0, 1);
                        if (sh > 0) c = Col.Mix(c, dark, sh);
                        if (rim && RimWidth > 0 && sh < 1)
                        {
                            float dr = s(ux - LightDir.X * RimWidth, uy - LightDir.Y * RimWidth);
                            float li = Math.Clamp((dr + ow) / aa + 0.5f, 0, 1) * (1 - sh);
                            if (li > 0) c = Col.Mix(c, lit, li);
                        }
                    }
                    c = Col.Mix(lc, c, inner);
                }
                else c = lc;
                _c.Blend(px, py, c, cov * fill.A / 255f);
            }
    }

    /// <summary>A plain anti-aliased fill (details painted over a part).</summary>
    public void Flat(Shape s, Color32 c, RectF? bounds = null)
    {
        float aa = 1f / Scale;
        var (x0, y0, x1, y1) = Span(bounds);
        var solid = c.WithAlpha(255);
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                float d = s((px + 0.5f - Pivot.X) / Scale, (py + 0.5f - Pivot.Y) / Scale);
                if (d > aa) continue;
                float cov = Math.Clamp(0.5f - d / aa, 0, 1);
                if (cov > 0) _c.Blend(px, py, solid, cov * c.A / 255f);
            }
    }

    /// <summary>A fill with a vertical gradient between two colours over [y0, y1] units.</summary>
    public void Gradient(Shape s, Color32 top, Color32 bottom, float gy0, float gy1, RectF? bounds = null)
    {
        float aa = 1f / Scale;
        var (x0, y0, x1, y1) = Span(bounds);
        for (int py = y0; py < y1; py++)
        {
            float uy = (py + 0.5f - Pivot.Y) / Scale;
            var c = Col.Mix(top, bottom, (uy - gy0) / MathF.Max(0.001f, gy1 - gy0));
            for (int px = x0; px < x1; px++)
            {
                float d = s((px + 0.5f - Pivot.X) / Scale, uy);
                if (d > aa) continue;
                float cov = Math.Clamp(0.5f - d / aa, 0, 1);
                if (cov > 0) _c.Blend(px, py, c.WithAlpha(255), cov * c.A / 255f);
            }
        }
    }

    /// <summary>An outline-only stroke along the shape's edge, <paramref name="widthPx"/> pixels wide.</summary>
    public void Stroke(Shape s, Color32 c, float widthPx, RectF? bounds = null)
    {
        float hw = widthPx / Scale / 2;
        Flat((x, y) => MathF.Abs(s(x, y)) - hw, c, bounds);
    }

    /// <summary>A round-ended line, <paramref name="widthPx"/> pixels wide.</summary>
    public void Line(float x0, float y0, float x1, float y1, float widthPx, Color32 c)
        => Flat(Sdf.Capsule(x0, y0, x1, y1, widthPx / Scale / 2),
            c, new RectF(MathF.Min(x0, x1) - 2, MathF.Min(y0, y1) - 2, MathF.Abs(x1 - x0) + 4, MathF.Abs(y1 - y0) + 4));

    /// <summary>A cartoon eye: white, a dark pupil looking forward and a shine.</summary>
    public void Eye(float cx, float cy, float rx, float ry, Color32 iris, float look = 0.35f, bool white = true)
    {
        if (white)
        {
            Toon(Sdf.Ellipse(cx, cy, rx, ry), new Color32(250, 248, 244), Col.Ink, null, 0, false);
            Flat(Sdf.Ellipse(cx + rx * look, cy + ry * 0.1f, rx * 0.62f, ry * 0.72f), iris);
            Flat(Sdf.Ellipse(cx + rx * look, cy + ry * 0.18f, rx * 0.34f, ry * 0.42f), Col.Ink);
            Flat(Sdf.Circle(cx + rx * (look - 0.22f), cy - ry * 0.3f, MathF.Min(rx, ry) * 0.26f), Color32.White);
        }
        else
        {
            Flat(Sdf.Ellipse(cx, cy, rx, ry), Col.Ink);
            Flat(Sdf.Circle(cx - rx * 0.25f, cy - ry * 0.35f, MathF.Min(rx, ry) * 0.36f), Color32.White);
        }
    }
}

/// <summary>A part sprite: its box about the pivot in figure units, and the code that paints it.</summary>
internal readonly record struct PartBox(float X0, float Y0, float X1, float Y1)
{
    public int W => (int)MathF.Ceiling((X1 - X0) * Ink.Px) + 4;
    public int H => (int)MathF.Ceiling((Y1 - Y0) * Ink.Px) + 4;
    public Vector2 PivotPx => new(-X0 * Ink.Px + 2, -Y0 * Ink.Px + 2);
}

internal static class Parts
{
    /// <summary>Defines the sprite <paramref name="name"/> painted by <paramref name="paint"/> in units about the pivot; returns its pivot in pixels.</summary>
    public static Vector2 Define(string name, PartBox box, Action<Ink> paint)
    {
        var pivot = box.PivotPx;
        SpriteRegistry.Define(name, box.W, box.H, c => paint(new Ink(c, Ink.Px, pivot)));
        return pivot;
    }

    /// <summary>A deterministic hash in [0, 1) for scattering details.</summary>
    public static float Hash(int a, int b = 0)
    {
        uint h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }
}
