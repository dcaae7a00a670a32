using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Items;

/// <summary>The small painting steps the item pictures (equipment, dragon gear) share.</summary>
public static class ItemPaint
{
    /// <summary><paramref name="c"/> with its colour channels scaled by <paramref name="f"/>, its alpha kept.</summary>
    public static Color32 Shade(Color32 c, float f) =>
        new((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    /// <summary>The points of a flat list x0, y0, x1, y1, ….</summary>
    public static (float X, float Y)[] P(params float[] xy)
    {
        var r = new (float, float)[xy.Length / 2];
        for (int i = 0; i < r.Length; i++) r[i] = (xy[2 * i], xy[2 * i + 1]);
        return r;
    }

    /// <summary>Fills the polygon <paramref name="p"/> and, for an edge above 0, draws its outline in <paramref name="ink"/>.</summary>
    public static void Outlined(PixelCanvas c, (float X, float Y)[] p, Color32 fill, float edge, Color32 ink)
    {
        c.FillPolygon(p, fill);
        if (edge <= 0) return;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            c.Line(a.X, a.Y, b.X, b.Y, edge, ink);
        }
    }
}
