using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Yunlan.Engine.Sprites;

namespace Yunlan.Desktop.Rendering;

/// <summary>
/// Where a sprite's pixels are on the graphics card: a texture and the rectangle in it of the sprite's rows from
/// <c>Top</c> on (the rows above and below hold no visible pixel and are not kept; one see-through row is kept
/// at each cut edge, so smooth scaling reads what it read before); <c>Height</c> is the whole sprite's height;
/// <c>Opaque</c> when every pixel is fully opaque.
/// </summary>
internal readonly record struct SpriteSlot(Texture2D Texture, Rectangle Bounds, bool Opaque = false, int Top = 0, int Height = 0)
{
    /// <summary>The height of the whole sprite in its pixels.</summary>
    public int SpriteHeight => Height > 0 ? Height : Bounds.Height;
}

/// <summary>
/// The textures of the generated sprites. Sprites are packed into a few large pages on first draw (switching
/// textures is what costs most when drawing on a software renderer), each with a one-pixel border copied from its
/// edge so smooth scaling never picks up a neighbour. A page's texture is only as tall as the rows it holds: it
/// starts low and doubles (copying what it holds) when a picture lands below it. A sprite that is defined again gets
/// fresh pixels on its next draw; when the pages fill up with stale pictures they are all dropped and packed again.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    public const int PageSize = 2048;
    /// <summary>The height a page's texture starts at.</summary>
    public const int FirstPageHeight = 256;
    /// <summary>Sprites larger than this on a side get a texture of their own.</summary>
    public const int MaxPacked = 512;
    private const int MaxPages = 6;
    private const int Pad = 1;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, SpriteSlot> _slots = new();
    private readonly List<Page> _pages = new();
    private readonly List<Texture2D> _own = new();
    // Textures replaced by grown pages while a frame was drawn.
    private readonly List<Texture2D> _retired = new();
    // Definitions may arrive while a frame is being built; stale pictures are dropped before the next draw.
    private readonly ConcurrentQueue<string> _stale = new();
    private bool _full;

    public SpriteTextures(GraphicsDevice device)
    {
        _device = device;
        SpriteRegistry.Defined += OnDefined;
    }

    public int Count => _slots.Count;
    public int PageCount => _pages.Count;
    /// <summary>Bytes of texture the sprites take on the graphics card (pages and their own textures).</summary>
    public long TextureBytes
    {
        get
        {
            long n = 0;
            foreach (var p in _pages) n += (long)p.Texture.Width * p.Texture.Height * 4;
            foreach (var t in _own) n += (long)t.Width * t.Height * 4;
            return n;
        }
    }
    public int OwnCount => _own.Count;

    private void OnDefined(string name) => _stale.Enqueue(name);

    /// <summary>Between frames: forgets redefined sprites, and repacks from scratch when the pages are full.</summary>
    public void DropStale()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
        while (_stale.TryDequeue(out var name))
            if (_slots.Remove(name, out var slot) && _own.Remove(slot.Texture)) slot.Texture.Dispose();
        if (_full)
        {
            Clear();
            _full = false;
        }
    }

    /// <summary>The sprite's slot, or null when there is no such sprite (or it has no pixels).</summary>
    public SpriteSlot? Get(string name)
    {
        if (_slots.TryGetValue(name, out var s)) return s;
        var def = SpriteRegistry.Get(name);
        if (def is null || def.Width <= 0 || def.Height <= 0) return null;
        var canvas = def.Pixels;
        int w = canvas.Width, full = canvas.Height;
        bool opaque = AllOpaque(canvas.Pixels);
        // Only the rows that show anything go to the graphics card (a backdrop layer is see-through above its hills).
        var (top, h) = VisibleRows(canvas.Pixels, w, full);
        var premul = Premultiply(canvas.Pixels.AsSpan(top * w * 4, h * w * 4));
        if (w > MaxPacked || h > MaxPacked || !TryPlace(w + 2 * Pad, h + 2 * Pad, out var page, out var at))
        {
            var own = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
            own.SetData(premul);
            _own.Add(own);
            s = new SpriteSlot(own, new Rectangle(0, 0, w, h), opaque, top, full);
        }
        else
        {
            if (at.Y + h + 2 * Pad > page.Texture.Height) Grow(page, at.Y + h + 2 * Pad);
            var padded = Extrude(premul, w, h);
            page.Texture.SetData(0, new Rectangle(at.X, at.Y, w + 2 * Pad, h + 2 * Pad), padded, 0, padded.Length);
            s = new SpriteSlot(page.Texture, new Rectangle(at.X + Pad, at.Y + Pad, w, h), opaque, top, full);
        }
        _slots[name] = s;
        // The pixels live on the graphics card now; the painted copy goes (it is painted again for a repack).
        def.ReleasePixels();
        return s;
    }

    private bool TryPlace(int w, int h, out Page page, out Point at)
    {
        foreach (var p in _pages)
            if (p.TryAdd(w, h, out at)) { page = p; return true; }
        if (_pages.Count >= MaxPages)
        {
            // Full of pictures, many of them stale: this one gets its own texture and the pages start over next frame.
            _full = true;
            page = null!; at = default;
            return false;
        }
        page = new Page(new Texture2D(_device, PageSize, FirstPageHeight, false, SurfaceFormat.Color));
        _pages.Add(page);
        return page.TryAdd(w, h, out at);
    }

    /// <summary>Makes the page's texture tall enough for <paramref name="rows"/> rows, keeping what it holds.</summary>
    private void Grow(Page page, int rows)
    {
        var old = page.Texture;
        int height = old.Height;
        while (height < rows) height *= 2;
        height = Math.Min(height, PageSize);
        var held = new byte[old.Width * old.Height * 4];
        old.GetData(held);
        var grown = new Texture2D(_device, old.Width, height, false, SurfaceFormat.Color);
        grown.SetData(0, new Rectangle(0, 0, old.Width, old.Height), held, 0, held.Length);
        page.Texture = grown;
        foreach (var (name, slot) in _slots.ToArray())
            if (slot.Texture == old) _slots[name] = slot with { Texture = grown };
        // The frame being drawn may still hold quads of the old texture: it goes between frames.
        _retired.Add(old);
    }

    /// <summary>The picture with a one-pixel frame that repeats its edge pixels.</summary>
    private static byte[] Extrude(byte[] src, int w, int h)
    {
        int pw = w + 2 * Pad, ph = h + 2 * Pad;
        var dst = new byte[pw * ph * 4];
        for (int y = 0; y < ph; y++)
        {
            int sy = Math.Clamp(y - Pad, 0, h - 1);
            for (int x = 0; x < pw; x++)
            {
                int sx = Math.Clamp(x - Pad, 0, w - 1);
                Buffer.BlockCopy(src, (sy * w + sx) * 4, dst, (y * pw + x) * 4, 4);
            }
        }
        return dst;
    }

    /// <summary>
    /// The first row kept and the number of rows: from one row above the first with a visible pixel to one row
    /// below the last; all rows when none is visible.
    /// </summary>
    internal static (int Top, int Rows) VisibleRows(byte[] rgba, int w, int h)
    {
        int first = -1, last = -1;
        for (int y = 0; y < h && first < 0; y++)
            if (RowShows(rgba, w, y)) first = y;
        if (first < 0) return (0, h);
        for (int y = h - 1; y >= first && last < 0; y--)
            if (RowShows(rgba, w, y)) last = y;
        int top = Math.Max(0, first - 1), bottom = Math.Min(h, last + 2);
        return (top, bottom - top);
    }

    private static bool RowShows(byte[] rgba, int w, int y)
    {
        for (int i = (y * w) * 4 + 3, end = ((y + 1) * w) * 4; i < end; i += 4) if (rgba[i] != 0) return true;
        return false;
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Straight RGBA to premultiplied RGBA, which the sprite batch's default blending expects.</summary>
    internal static byte[] Premultiply(ReadOnlySpan<byte> straight)
    {
        var p = new byte[straight.Length];
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            p[i] = (byte)((straight[i] * a + 127) / 255);
            p[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            p[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            p[i + 3] = (byte)a;
        }
        return p;
    }

    private void Clear()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
        foreach (var p in _pages) p.Texture.Dispose();
        foreach (var t in _own) t.Dispose();
        _pages.Clear();
        _own.Clear();
        _slots.Clear();
    }

    public void Dispose()
    {
        SpriteRegistry.Defined -= OnDefined;
        Clear();
    }

    private sealed class Page(Texture2D texture)
    {
        private readonly ShelfPacker _packer = new(PageSize, PageSize);
        public Texture2D Texture { get; set; } = texture;
        public bool TryAdd(int w, int h, out Point at) => _packer.TryAdd(w, h, out at);
    }
}
