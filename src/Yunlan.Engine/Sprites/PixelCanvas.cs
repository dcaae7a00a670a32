/*
 * Software painting into a byte buffer, which SpriteDef creates at its own size and passes to its
 * paint action. Curved and straight shapes are given as signed distance functions to FillShape,
 * which turns distance into edge coverage, while FillPolygon counts sample points instead. Both
 * end in Blend, which clips to the canvas and mixes with what is already there, so call order
 * decides what lies on top. The buffer is changed without locking, so one canvas should be painted
 * by one thread at a time.
 */
namespace Yunlan.Engine.Sprites;

/// <summary>
/// An RGBA pixel buffer with a few anti-aliased drawing primitives; generated art is painted here in plain C#
/// and handed to the head as a texture.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int w, int h)
    {
        Width = w; Height = h;
        // A new array is zeroed, so the canvas starts fully transparent.
        Pixels = new byte[w * h * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Straight (not premultiplied) RGBA, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public Color32 Get(int x, int y)
    {
        // Four bytes per pixel: on a canvas 10 wide, (3, 2) starts at (2 * 10 + 3) * 4 = 92.
        // Unlike Blend, coordinates aren't checked here, so callers must stay inside the canvas.
        int i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Blends a colour over a pixel with coverage 0..1.</summary>
    public void Blend(int x, int y, Color32 c, float coverage = 1f)
    {
        // Casting to uint turns negatives into huge values, so one comparison covers both ends.
        // Shapes and copies may therefore hang over the edge.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0) return;
        float a = c.A / 255f * MathF.Min(1f, coverage);
        int i = (y * Width + x) * 4;
        float da = Pixels[i + 3] / 255f;
        // Source-over blending. Colours are stored unmultiplied, hence the division by oa below:
        // opaque red at coverage 0.5 on an empty pixel keeps R = 255 and gets alpha 128.
        float oa = a + da * (1 - a);
        if (oa <= 0) return;
        Pixels[i] = (byte)MathF.Round((c.R * a + Pixels[i] * da * (1 - a)) / oa);
        Pixels[i + 1] = (byte)MathF.Round((c.G * a + Pixels[i + 1] * da * (1 - a)) / oa);
        Pixels[i + 2] = (byte)MathF.Round((c.B * a + Pixels[i + 2] * da * (1 - a)) / oa);
        Pixels[i + 3] = (byte)MathF.Round(oa * 255);
    }

    public void Clear(Color32 c)
    {
        // Overwrites instead of blending, so a transparent colour really erases.
        for (int i = 0; i < Pixels.Length; i += 4) { Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B; Pixels[i + 3] = c.A; }
    }

    /// <summary>Fills every pixel for which <paramref name="coverage"/> (signed distance, negative inside) says so.</summary>
    public void FillShape(Func<float, float, float> signedDistance, Func<float, float, Color32> color, RectF? bounds = null)
    {
        var b = bounds ?? new RectF(0, 0, Width, Height);
        // One pixel of margin keeps the soft edge, which reaches half a pixel beyond the shape;
        // the limits are then cut to the canvas.
        int x0 = Math.Max(0, (int)MathF.Floor(b.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(b.Y) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.Right) + 1), y1 = Math.Min(Height, (int)MathF.Ceiling(b.Bottom) + 1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float d = signedDistance(px, py);
                // The edge fades over one pixel measured at pixel centres: distance -0.5 gives 1,
                // 0 gives 0.5 and 0.5 gives 0.
                float cov = Math.Clamp(0.5f - d, 0f, 1f);
                if (cov > 0) Blend(x, y, color(px, py), cov);
            }
    }

    /// <summary>
    /// Measures to an inner box shrunk by r, then subtracts r to round the corners. For a 10 by 10
    /// box at 0,0 with r = 2, the centre gives -3 - 2 = -5 and (12, 5) gives 4 - 2 = 2. Keep r
    /// within half the shorter side, or the inner box turns negative.
    /// </summary>
    public static float RoundRectDistance(float px, float py, float x, float y, float w, float h, float r)
    {
        float cx = x + w / 2, cy = y + h / 2;
        float qx = MathF.Abs(px - cx) - (w / 2 - r), qy = MathF.Abs(py - cy) - (h / 2 - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public void FillRoundRect(float x, float y, float w, float h, float r, Color32 c)
        => FillShape((px, py) => RoundRectDistance(px, py, x, y, w, h, r), (_, _) => c, new RectF(x, y, w, h));

    /// <summary>A rounded rectangle filled with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRoundRectGradient(float x, float y, float w, float h, float r, Color32 top, Color32 bottom)
        => FillShape((px, py) => RoundRectDistance(px, py, x, y, w, h, r),
            (_, py) => Color32.Lerp(top, bottom, Math.Clamp((py - y) / MathF.Max(1, h), 0, 1)), new RectF(x, y, w, h));

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> wide, inside its bounds.</summary>
    public void StrokeRoundRect(float x, float y, float w, float h, float r, float thickness, Color32 c)
    {
        // The centre line is inset by half the thickness and its radius reduced to match, so the
        // band's outer edge falls on the given rectangle.
        float t = thickness / 2;
        FillShape((px, py) => MathF.Abs(RoundRectDistance(px, py, x + t, y + t, w - 2 * t, h - 2 * t, MathF.Max(0, r - t))) - t,
            (_, _) => c, new RectF(x, y, w, h));
    }

    public void FillCircle(float cx, float cy, float radius, Color32 c)
        => FillShape((px, py) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - radius, (_, _) => c,
            new RectF(cx - radius, cy - radius, radius * 2, radius * 2));

    public void FillEllipse(float cx, float cy, float rx, float ry, Color32 c)
        => FillShape((px, py) =>
        {
            float dx = (px - cx) / rx, dy = (py - cy) / ry;
            // Scales the normalised distance back to roughly pixels by the smaller radius. It is
            // exact for a circle; with radii 20 and 10, one pixel past the long end reads as 0.5,
            // so the edge is softer there.
            return (MathF.Sqrt(dx * dx + dy * dy) - 1) * MathF.Min(rx, ry);
        }, (_, _) => c, new RectF(cx - rx, cy - ry, rx * 2, ry * 2));

    /// <summary>
    /// The band straddles the radius, half inside and half outside, unlike StrokeRoundRect, so the
    /// bounds grow by the thickness.
    /// </summary>
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color32 c)
        => FillShape((px, py) => MathF.Abs(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - radius) - thickness / 2,
            (_, _) => c, new RectF(cx - radius - thickness, cy - radius - thickness, radius * 2 + thickness * 2, radius * 2 + thickness * 2));

    /// <summary>A thick line with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color32 c)
    {
        float dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        FillShape((px, py) =>
        {
            // Nearest point on the segment; clamping to its ends makes the round caps. A
            // zero-length line becomes a dot instead of dividing by zero.
            float t = len2 == 0 ? 0 : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0, 1);
            float ex = px - (x0 + t * dx), ey = py - (y0 + t * dy);
            return MathF.Sqrt(ex * ex + ey * ey) - thickness / 2;
        }, (_, _) => c, new RectF(MathF.Min(x0, x1) - thickness, MathF.Min(y0, y1) - thickness, MathF.Abs(dx) + thickness * 2, MathF.Abs(dy) + thickness * 2));
    }

    /// <summary>Fills a polygon (even-odd), anti-aliased by 4x4 supersampling.</summary>
    public void FillPolygon(IReadOnlyList<(float X, float Y)> pts, Color32 c)
    {
        if (pts.Count < 3) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in pts) { minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y); maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y); }
        int x0 = Math.Max(0, (int)minX), y0 = Math.Max(0, (int)minY), x1 = Math.Min(Width, (int)MathF.Ceiling(maxX)), y1 = Math.Min(Height, (int)MathF.Ceiling(maxY));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int inside = 0;
                // Sixteen samples at offsets 0.125, 0.375, 0.625 and 0.875 each way; 4 hits give
                // coverage 0.25.
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                        if (Inside(pts, x + (sx + 0.5f) / 4, y + (sy + 0.5f) / 4)) inside++;
                if (inside > 0) Blend(x, y, c, inside / 16f);
            }
    }

    private static bool Inside(IReadOnlyList<(float X, float Y)> pts, float x, float y)
    {
        bool inside = false;
        // j trails i and starts at the last point, so the polygon closes itself without repeating
        // its first point.
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var (xi, yi) = pts[i]; var (xj, yj) = pts[j];
            // Each edge crossed to the right of the point flips the result. The first test skips
            // horizontal edges, which also keeps yj - yi from being zero, and counts a shared
            // vertex consistently.
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    /// <summary>Copies another canvas in with alpha blending.</summary>
    public void Draw(PixelCanvas src, int dx, int dy)
    {
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                var c = src.Get(x, y);
                if (c.A > 0) Blend(dx + x, dy + y, c);
            }
    }
}
