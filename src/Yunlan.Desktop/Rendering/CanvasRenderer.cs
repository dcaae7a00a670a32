using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Yunlan.Desktop.Text;
using Yunlan.Engine;
using Yunlan.Engine.Rendering;

namespace Yunlan.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list onto the current render target: the design canvas letterboxed into the target,
/// sprites from their generated textures, plain rectangles, text, each item cut to its clip rectangle.
/// </summary>
internal sealed class CanvasRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    // Opaque rectangles of the frame (target pixels they cover wholly) with their place in the list.
    private readonly List<(int Index, Rectangle Px)> _opaque = new();

    /// <summary>Pixels of plain rectangles left out last frame because opaque items drawn later cover them (for tests).</summary>
    internal long HiddenPixels { get; private set; }

    public CanvasRenderer(GraphicsDevice device, FontStashSharp.Interfaces.IFontSource font, FontTextMeasurer measurer)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        _white.SetData(new[] { Color.White });
        Sprites = new SpriteTextures(device);
        Text = new TextDrawer(device, font, measurer);
    }

    public SpriteTextures Sprites { get; }
    public TextDrawer Text { get; }

    /// <summary>Draws the list letterboxed into a target of the given pixel size (the target is not cleared).</summary>
    public void Draw(DrawList list, int targetWidth, int targetHeight)
    {
        Sprites.DropStale();
        Text.Trim();
        var lb = Letterbox.Fit(targetWidth, targetHeight);
        var bounds = new Rectangle(0, 0, targetWidth, targetHeight);
        Rectangle current = default;
        SamplerState? sampler = null;
        bool open = false;
        var items = list.Items;
        FindOpaque(items, lb, bounds);
        HiddenPixels = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var clip = Rectangle.Intersect(ToPixels(it.Clip, lb), bounds);
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            // A plain rectangle (the screen's background colour) is not blended where opaque items drawn later
            // cover whole rows of it: only the rows above and below them are drawn.
            if (it.Kind == DrawKind.Sprite && it.Sprite is null && !it.IsTransformed && _opaque.Count > 0)
            {
                var own = Rectangle.Intersect(Inner(it.Dest, lb), clip);
                var band = CoveredRows(i, own);
                if (band.Height > 0)
                {
                    HiddenPixels += (long)band.Height * own.Width;
                    var top = new Rectangle(clip.X, clip.Y, clip.Width, Math.Max(0, band.Top - clip.Y));
                    var bottom = new Rectangle(clip.X, band.Bottom, clip.Width, Math.Max(0, clip.Bottom - band.Bottom));
                    foreach (var part in new[] { top, bottom })
                    {
                        if (part.Height <= 0) continue;
                        Begin(ref open, ref current, ref sampler, part, SamplerState.LinearClamp);
                        DrawSprite(it, lb);
                    }
                    continue;
                }
            }
            // Text is drawn pixel for pixel from its atlas, so it samples texels as they are; pictures are scaled
            // and are sampled smoothly. Text and pictures come from different textures, so this costs no extra flush.
            var want = it.Kind == DrawKind.Text && Text.IsPixelExact(it.Dest.H * lb.Scale) ? SamplerState.PointClamp : SamplerState.LinearClamp;
            Begin(ref open, ref current, ref sampler, clip, want);
            if (it.Kind == DrawKind.Text) DrawText(it, lb, clip);
            else DrawSprite(it, lb);
        }
        if (open) _batch.End();
    }

    // Items that share a clip share one batch; the scissor is read when the batch is flushed.
    private void Begin(ref bool open, ref Rectangle current, ref SamplerState? sampler, Rectangle clip, SamplerState want)
    {
        if (open && clip == current && want == sampler) return;
        if (open) _batch.End();
        _device.ScissorRectangle = clip;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, want, DepthStencilState.None, _scissor);
        current = clip;
        sampler = want;
        open = true;
    }

    // The opaque, unturned items of the frame: plain rectangles and pictures without a see-through pixel, at full alpha.
    private void FindOpaque(List<DrawItem> items, Letterbox lb, Rectangle bounds)
    {
        _opaque.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Kind != DrawKind.Sprite || it.Color.A != 255 || it.IsTransformed || it.Dest.W <= 0 || it.Dest.H <= 0) continue;
            if (it.Sprite is not null && Sprites.Get(it.Sprite) is not { Opaque: true }) continue;
            var px = Rectangle.Intersect(Rectangle.Intersect(Inner(it.Dest, lb), ToPixels(it.Clip, lb)), bounds);
            // One row in from the top and the bottom, so rounding there never leaves a row undrawn (a band must
            // span the whole width of what it hides, which the pixel-centre rule gives exactly).
            px.Inflate(0, -1);
            if (px.Width > 0 && px.Height > 0) _opaque.Add((i, px));
        }
    }

    // The rows of <paramref name="own"/> that one opaque item after item <paramref name="index"/> covers from edge to edge.
    private Rectangle CoveredRows(int index, Rectangle own)
    {
        var best = Rectangle.Empty;
        foreach (var (j, px) in _opaque)
        {
            if (j <= index || px.Left > own.Left || px.Right < own.Right) continue;
            var rows = Rectangle.Intersect(new Rectangle(own.X, px.Y, own.Width, px.Height), own);
            if (rows.Height > best.Height) best = rows;
        }
        return best;
    }

    /// <summary>The target pixels whose centres a canvas rectangle covers (what the batch fills for it).</summary>
    internal static Rectangle Inner(RectF r, Letterbox lb)
    {
        int x0 = (int)MathF.Ceiling(lb.OffsetX + r.X * lb.Scale - 0.5f), y0 = (int)MathF.Ceiling(lb.OffsetY + r.Y * lb.Scale - 0.5f);
        int x1 = (int)MathF.Ceiling(lb.OffsetX + r.Right * lb.Scale - 0.5f), y1 = (int)MathF.Ceiling(lb.OffsetY + r.Bottom * lb.Scale - 0.5f);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void DrawSprite(in DrawItem it, Letterbox lb)
    {
        var d = it.Dest;
        if (d.W <= 0 || d.H <= 0) return;
        var pos = new Vector2(lb.OffsetX + d.X * lb.Scale, lb.OffsetY + d.Y * lb.Scale);
        var size = new Vector2(d.W * lb.Scale, d.H * lb.Scale);
        var color = Premultiplied(it.Color);
        if (color.A == 0) return;
        var slot = it.Sprite is null ? null : Sprites.Get(it.Sprite);
        if (slot is not { } sl)
        {
            if (it.Sprite is not null) return; // an unknown sprite draws nothing
            _batch.Draw(_white, pos, null, color, 0f, Vector2.Zero, size, SpriteEffects.None, 0f);
            return;
        }
        var b = sl.Bounds;
        var src = it.Src.W > 0 && it.Src.H > 0 ? SourceIn(it.Src, b.Width, sl.SpriteHeight) : new Rectangle(0, 0, b.Width, sl.SpriteHeight);
        if (src.Width <= 0 || src.Height <= 0) return;
        var scale = new Vector2(size.X / src.Width, size.Y / src.Height);
        // Figure parts turn about their origin (in source pixels) and may be mirrored inside their quad.
        var effects = it.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None;
        var origin = new Vector2(it.Origin.X, it.Origin.Y);
        // Only the kept rows are drawn: the rows cut off show nothing. The origin moves with the first row drawn,
        // so the quad keeps its place (turned or not).
        int y0 = Math.Max(src.Top, sl.Top), y1 = Math.Min(src.Bottom, sl.Top + b.Height);
        if (y1 <= y0) return;
        origin.Y -= y0 - src.Top;
        var tex = new Rectangle(b.X + src.X, b.Y + y0 - sl.Top, src.Width, y1 - y0);
        _batch.Draw(sl.Texture, pos, tex, color, it.Rotation, origin, scale, effects, 0f);
    }

    /// <summary>A source rectangle in sprite pixels kept within a sprite of that size (at least one pixel each way).</summary>
    private static Rectangle SourceIn(RectF src, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Round(src.X), 0, width), y0 = Math.Clamp((int)MathF.Round(src.Y), 0, height);
        int x1 = Math.Clamp((int)MathF.Round(src.Right), 0, width), y1 = Math.Clamp((int)MathF.Round(src.Bottom), 0, height);
        if (x1 <= x0) x1 = Math.Min(width, x0 + 1);
        if (y1 <= y0) y1 = Math.Min(height, y0 + 1);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private void DrawText(in DrawItem it, Letterbox lb, Rectangle clip)
    {
        if (string.IsNullOrEmpty(it.Text) || it.Dest.H <= 0) return;
        var color = Premultiplied(it.Color);
        var outline = it.HasOutline ? Premultiplied(it.Outline) : (Color?)null;
        if (color.A == 0 && (outline is null || outline.Value.A == 0)) return;
        float em = it.Dest.H * lb.Scale;
        float x = lb.OffsetX + it.Dest.X * lb.Scale, y = lb.OffsetY + it.Dest.Y * lb.Scale;
        // A line wholly above or below its clip cannot show (long scrolled lists skip most of their lines here).
        if (y > clip.Bottom || y + em * 2f < clip.Top) return;
        Text.Draw(_batch, it.Text, x, y, em, color, outline);
    }

    /// <summary>A canvas rectangle in target pixels, edges rounded so neighbouring clips neither gap nor overlap.</summary>
    internal static Rectangle ToPixels(RectF r, Letterbox lb)
    {
        int x0 = (int)MathF.Round(lb.OffsetX + r.X * lb.Scale), y0 = (int)MathF.Round(lb.OffsetY + r.Y * lb.Scale);
        int x1 = (int)MathF.Round(lb.OffsetX + r.Right * lb.Scale), y1 = (int)MathF.Round(lb.OffsetY + r.Bottom * lb.Scale);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Straight-alpha colour to the premultiplied form the blending expects.</summary>
    internal static Color Premultiplied(Color32 c)
    {
        int a = c.A;
        return new Color((c.R * a + 127) / 255, (c.G * a + 127) / 255, (c.B * a + 127) / 255, a);
    }

    public void Dispose()
    {
        Text.Dispose();
        Sprites.Dispose();
        _white.Dispose();
        _scissor.Dispose();
        _batch.Dispose();
    }
}
