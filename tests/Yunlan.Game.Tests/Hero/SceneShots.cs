using Yunlan.Engine;
using Yunlan.Engine.Figures;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Tests;

/// <summary>
/// Paints a headless frame into pixels for a look: sprites through the software rasteriser, text as boxes in its
/// colour. Set YUNLAN_SCENE_SHOTS to a folder to have the pictures written there as PNG files.
/// </summary>
internal static class SceneShots
{
    public static PixelCanvas Paint(HeadlessHost host)
    {
        var list = host.BuildDrawList();
        var c = new PixelCanvas(DesignCanvas.Width, DesignCanvas.Height);
        c.Clear(new Color32(0, 0, 0));
        var m = Device.Text;
        foreach (var it in list.Items)
        {
            if (it.Kind == DrawKind.Sprite) { SpriteRaster.Render(it, c, Affine.Identity); continue; }
            float w = 0;
            foreach (var ch in it.Text ?? "") w += m.Advance(ch.ToString(), it.Dest.H);
            var box = new RectF(it.Dest.X, it.Dest.Y + it.Dest.H * 0.15f, w, it.Dest.H).Intersect(it.Clip);
            for (int y = (int)box.Y; y < (int)box.Bottom; y++)
                for (int x = (int)box.X; x < (int)box.Right; x++) c.Blend(x, y, it.Color.Fade(0.8f));
        }
        return c;
    }

    /// <summary>Paints the frame and writes it when a folder is set; returns the picture.</summary>
    public static PixelCanvas Save(HeadlessHost host, string name)
    {
        var c = Paint(host);
        var dir = Environment.GetEnvironmentVariable("YUNLAN_SCENE_SHOTS");
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, name + ".png"), FiguresPng.Encode(c));
        }
        return c;
    }

    /// <summary>How many pixels of a canvas rectangle differ from <paramref name="other"/>.</summary>
    public static int Diff(PixelCanvas a, PixelCanvas b, RectF r)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++)
                if (a.Get(x, y) != b.Get(x, y)) n++;
        return n;
    }
}
