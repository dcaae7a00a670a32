using System.Numerics;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;

namespace Yunlan.Engine.Figures;

/// <summary>
/// Paints sprite draw items (turned, pivoted and mirrored quads included) into a pixel canvas, sampling each
/// sprite bilinearly: generated art built from figures (icons) and previews of figures use it.
/// </summary>
public static class SpriteRaster
{
    /// <summary>Draws the sprite items of <paramref name="items"/> back to front, mapped by <paramref name="view"/> (canvas units to pixels).</summary>
    public static void Render(IEnumerable<DrawItem> items, PixelCanvas target, Affine view)
    {
        foreach (var it in items) Render(it, target, view);
    }

    public static void Render(in DrawItem it, PixelCanvas target, Affine view)
    {
        if (it.Kind != DrawKind.Sprite) return;
        if (it.Sprite is null)
        {
            var r = view.Apply(it.Dest.Intersect(it.Clip));
            for (int y = (int)MathF.Floor(r.Y); y < (int)MathF.Ceiling(r.Bottom); y++)
                for (int x = (int)MathF.Floor(r.X); x < (int)MathF.Ceiling(r.Right); x++) target.Blend(x, y, it.Color);
            return;
        }
        var def = SpriteRegistry.Get(it.Sprite);
        if (def is null || it.Src.W <= 0 || it.Src.H <= 0 || it.Dest.W <= 0 || it.Dest.H <= 0) return;
        var src = def.Pixels;
        var b = view.Apply(it.Bounds.Intersect(it.Clip));
        float ksx = it.Dest.W / it.Src.W, ksy = it.Dest.H / it.Src.H;
        float cos = MathF.Cos(it.Rotation), sin = MathF.Sin(it.Rotation);
        int x0 = Math.Max(0, (int)MathF.Floor(b.X)), y0 = Math.Max(0, (int)MathF.Floor(b.Y));
        int x1 = Math.Min(target.Width, (int)MathF.Ceiling(b.Right)), y1 = Math.Min(target.Height, (int)MathF.Ceiling(b.Bottom));
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                // pixel centre back to canvas units, then into the quad's unturned space
                var p = view.Inverse(new Vector2(px + 0.5f, py + 0.5f));
                float dx = p.X - it.Dest.X, dy = p.Y - it.Dest.Y;
                float qx = dx * cos + dy * sin + it.Origin.X * ksx;
                float qy = -dx * sin + dy * cos + it.Origin.Y * ksy;
                if (qx < 0 || qy < 0 || qx >= it.Dest.W || qy >= it.Dest.H) continue;
                float u = qx / ksx, v = qy / ksy;
                if (it.FlipX) u = it.Src.W - u;
                var c = Bilinear(src, it.Src.X + u - 0.5f, it.Src.Y + v - 0.5f);
                if (c.A == 0) continue;
                target.Blend(px, py, Tint(c, it.Color));
            }
    }

    private static Color32 Tint(Color32 c, Color32 t) => t == Color32.White ? c : new(
        (byte)(c.R * t.R / 255), (byte)(c.G * t.G / 255), (byte)(c.B * t.B / 255), (byte)(c.A * t.A / 255));

    /// <summary>Bilinear sample with premultiplied weights, clamped to the picture.</summary>
    private static Color32 Bilinear(PixelCanvas s, float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float r = 0, g = 0, bl = 0, a = 0;
        for (int j = 0; j < 2; j++)
            for (int i = 0; i < 2; i++)
            {
                float w = (i == 0 ? 1 - fx : fx) * (j == 0 ? 1 - fy : fy);
                if (w <= 0) continue;
                int sx = Math.Clamp(ix + i, 0, s.Width - 1), sy = Math.Clamp(iy + j, 0, s.Height - 1);
                int k = (sy * s.Width + sx) * 4;
                float pa = s.Pixels[k + 3] / 255f * w;
                r += s.Pixels[k] * pa; g += s.Pixels[k + 1] * pa; bl += s.Pixels[k + 2] * pa; a += pa;
            }
        if (a <= 0.0001f) return Color32.Clear;
        return new Color32((byte)MathF.Min(255, r / a), (byte)MathF.Min(255, g / a), (byte)MathF.Min(255, bl / a), (byte)MathF.Min(255, a * 255));
    }
}
