using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Core;

/// <summary>
/// Stroke drawings on a unit box (x right, y down, 0..1): the sprite digits and signs of the number atlases,
/// painted as thick round strokes with a gradient fill and a dark outline.
/// </summary>
internal static class Glyphs
{
    public delegate Color32 Paint(float x, float y);

    public static (float X, float Y)[] Pts(params float[] xy)
    {
        var p = new (float, float)[xy.Length / 2];
        for (int i = 0; i < p.Length; i++) p[i] = (xy[2 * i], xy[2 * i + 1]);
        return p;
    }

    /// <summary>Points along an elliptic arc; angles in degrees, 0 to the right, 90 downwards.</summary>
    public static (float X, float Y)[] Arc(float cx, float cy, float rx, float ry, float a0, float a1, int n = 20)
    {
        var p = new (float, float)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (a0 + (a1 - a0) * i / n) * MathF.PI / 180f;
            p[i] = (cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return p;
    }

    public static (float X, float Y)[] Join(params (float X, float Y)[][] parts) => parts.SelectMany(x => x).ToArray();

    /// <summary>The strokes of a digit 0-9.</summary>
    public static (float X, float Y)[][] Digit(int d) => d switch
    {
        0 => new[] { Arc(0.5f, 0.5f, 0.31f, 0.4f, 0, 360, 32) },
        1 => new[] { Pts(0.3f, 0.24f, 0.54f, 0.1f, 0.54f, 0.9f) },
        2 => new[] { Join(Arc(0.5f, 0.31f, 0.29f, 0.21f, 180, 385), Pts(0.2f, 0.9f, 0.82f, 0.9f)) },
        3 => new[] { Join(Arc(0.5f, 0.3f, 0.27f, 0.2f, 200, 450), Arc(0.5f, 0.7f, 0.31f, 0.2f, 270, 520)) },
        4 => new[] { Pts(0.68f, 0.9f, 0.68f, 0.1f, 0.14f, 0.66f, 0.88f, 0.66f) },
        5 => new[] { Join(Pts(0.78f, 0.1f, 0.3f, 0.1f, 0.25f, 0.5f), Arc(0.5f, 0.66f, 0.3f, 0.24f, 215, 510)) },
        6 => new[] { Arc(0.5f, 0.67f, 0.29f, 0.23f, 0, 360, 28), Arc(0.6f, 0.57f, 0.39f, 0.47f, 262, 165) },
        7 => new[] { Pts(0.16f, 0.1f, 0.84f, 0.1f, 0.4f, 0.9f) },
        8 => new[] { Arc(0.5f, 0.29f, 0.24f, 0.19f, 0, 360, 28), Arc(0.5f, 0.7f, 0.3f, 0.21f, 0, 360, 28) },
        9 => new[] { Arc(0.5f, 0.33f, 0.29f, 0.23f, 0, 360, 28), Arc(0.4f, 0.43f, 0.39f, 0.47f, 342, 455) },
        _ => Array.Empty<(float, float)[]>(),
    };

    public static readonly (float X, float Y)[][] Minus = { Pts(0.16f, 0.52f, 0.84f, 0.52f) };
    public static readonly (float X, float Y)[][] Plus = { Pts(0.5f, 0.22f, 0.5f, 0.82f), Pts(0.16f, 0.52f, 0.84f, 0.52f) };

    private static float SegDist(float px, float py, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        float t = len2 == 0 ? 0 : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0, 1);
        float ex = px - (x0 + t * dx), ey = py - (y0 + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    /// <summary>Distance from a pixel to the nearest stroke, the strokes already in pixels.</summary>
    private static float Dist(float px, float py, List<(float X, float Y)[]> lines)
    {
        float best = float.MaxValue;
        foreach (var l in lines)
        {
            if (l.Length == 1) best = MathF.Min(best, SegDist(px, py, l[0].X, l[0].Y, l[0].X, l[0].Y));
            for (int i = 0; i + 1 < l.Length; i++)
                best = MathF.Min(best, SegDist(px, py, l[i].X, l[i].Y, l[i + 1].X, l[i + 1].Y));
        }
        return best;
    }

    /// <summary>
    /// Paints strokes given on the unit box into <paramref name="box"/> of the canvas: the outline first
    /// (<paramref name="outline"/> pixels around the stroke), then the stroke with a top-to-bottom gradient.
    /// </summary>
    public static void Draw(PixelCanvas c, (float X, float Y)[][] strokes, RectF box, float thick, float outline,
        Color32 top, Color32 bottom, Color32 outlineColor)
    {
        var lines = strokes.Select(s => s.Select(p => (box.X + p.X * box.W, box.Y + p.Y * box.H)).ToArray()).ToList();
        float r = thick / 2;
        if (outline > 0)
            c.FillShape((x, y) => Dist(x, y, lines) - r - outline, (_, _) => outlineColor);
        c.FillShape((x, y) => Dist(x, y, lines) - r,
            (_, y) => Color32.Lerp(top, bottom, Math.Clamp((y - box.Y) / MathF.Max(1, box.H), 0, 1)));
    }

    /// <summary>A regular star of <paramref name="points"/> tips.</summary>
    public static List<(float X, float Y)> Star(float cx, float cy, float outer, float inner, int points = 5, float rotDeg = -90)
    {
        var p = new List<(float, float)>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            float rr = i % 2 == 0 ? outer : inner;
            p.Add((cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
        }
        return p;
    }
}
