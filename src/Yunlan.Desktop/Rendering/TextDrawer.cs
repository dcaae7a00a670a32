using System.Globalization;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Yunlan.Desktop.Text;

namespace Yunlan.Desktop.Rendering;

/// <summary>
/// Draws text items with FontStashSharp at the pixel size they have on screen, so text stays sharp at any window
/// size. Each character is placed where the measurer says it is, snapped to whole pixels; the layout the engine
/// computed with that measurer therefore lines up with the ink exactly.
/// </summary>
/// <remarks>
/// On a software renderer every quad and every texture switch costs, so characters are drawn as single quads
/// from one texture: FontStashSharp rasterises them into an atlas we give it, and the outline of a character
/// (its picture grown by one or two pixels) is made once and kept in a band at the top of that same atlas.
/// </remarks>
internal sealed class TextDrawer : IDisposable
{
    public const int AtlasSize = 2048;
    /// <summary>Rows at the top of the atlas kept for outlines.</summary>
    public const int OutlineBand = 640;
    /// <summary>Larger text is rasterised at this pixel size and scaled (the atlas could not hold such glyphs).</summary>
    public const int MaxFontPixels = 320;

    private static readonly (int X, int Y)[] OutlineDirections =
        { (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1) };

    private readonly IFontSource _source;
    private readonly FontTextMeasurer _measure;
    private readonly QuadCatcher _catcher;
    private readonly Texture2D _atlas;
    private readonly Dictionary<long, GlyphQuad> _glyphs = new();
    private readonly Dictionary<long, GlyphQuad> _outlines = new();
    private FontSystem _fonts;
    private ShelfPacker _outlinePacker = new(AtlasSize, OutlineBand);

    public TextDrawer(GraphicsDevice device, IFontSource source, FontTextMeasurer measure)
    {
        _source = source;
        _measure = measure;
        _catcher = new QuadCatcher(device);
        _atlas = new Texture2D(device, AtlasSize, AtlasSize, false, SurfaceFormat.Color);
        _fonts = NewFontSystem();
    }

    /// <summary>Outlines drawn as one quad (the rest fell back to eight shifted copies). For tests.</summary>
    internal int OutlineQuads { get; private set; }
    internal int OutlineFallbacks { get; private set; }

    private FontSystem NewFontSystem()
    {
        var fs = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
            ExistingTexture = _atlas,
            ExistingTextureUsedSpace = new Rectangle(0, 0, AtlasSize, OutlineBand),
            // Every font system of the window draws from the one font source, which outlives them.
            FontLoader = new KeptSource(_source),
        });
        fs.AddFont(KeptSource.Placeholder);
        fs.UseKernings = false;
        fs.DefaultCharacter = _measure.DefaultCodepoint;
        return fs;
    }

    /// <summary>
    /// Starts the atlases afresh when they have overflowed (many sizes after window resizes, or very many
    /// characters). Only call between frames: the batch must not still hold glyphs.
    /// </summary>
    public void Trim()
    {
        if (_fonts.Atlases.Count <= 2) return;
        foreach (var a in _fonts.Atlases)
            if (a.Texture != _atlas) a.Texture?.Dispose();
        _fonts.Dispose();
        _fonts = NewFontSystem();
        _glyphs.Clear();
        _outlines.Clear();
        _outlinePacker = new ShelfPacker(AtlasSize, OutlineBand);
    }

    /// <summary>True when text of this em size is drawn at its own pixel size, one texel to one pixel (not scaled).</summary>
    public bool IsPixelExact(float emPixels) => emPixels * _measure.PixelHeightPerEm <= MaxFontPixels + 0.5f;

    /// <summary>Draws one line run: <paramref name="text"/> with its line box's top-left at the pixel point.</summary>
    public void Draw(SpriteBatch batch, string text, float x, float y, float emPixels, Color color, Color? outline)
    {
        if (text.Length == 0 || !(emPixels >= 1f)) return;
        int wanted = Math.Max(1, (int)MathF.Round(emPixels * _measure.PixelHeightPerEm));
        int fontPixels = Math.Min(wanted, MaxFontPixels);
        float scale = wanted / (float)fontPixels;
        Layout(text, fontPixels, x, MathF.Round(y), emPixels, scale);
        if (outline is { } oc)
        {
            int w = emPixels >= 28 ? 2 : 1;
            foreach (var p in _placed)
            {
                var o = p.Codepoint >= 0 && p.Glyph.Texture is not null ? Outline(fontPixels, p.Codepoint, w, p.Glyph) : default;
                if (o.Texture is not null)
                {
                    batch.Draw(o.Texture, p.At + (o.Offset - p.Glyph.Offset) * scale, o.Source, oc, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
                    OutlineQuads++;
                }
                else
                {
                    foreach (var (dx, dy) in OutlineDirections) DrawOne(batch, fontPixels, text, p, new Vector2(dx * w, dy * w), oc, scale);
                    OutlineFallbacks++;
                }
            }
        }
        foreach (var p in _placed) DrawOne(batch, fontPixels, text, p, Vector2.Zero, color, scale);
    }

    // The current run's characters with their pixel positions (reused from run to run).
    private readonly List<Placed> _placed = new();

    private readonly record struct Placed(GlyphQuad Glyph, Vector2 At, int Codepoint, int Start, int Length);

    private void Layout(string text, int fontPixels, float x, float top, float emPixels, float scale)
    {
        _placed.Clear();
        float advance = 0;
        int i = 0;
        while (i < text.Length)
        {
            int len = StringInfo.GetNextTextElementLength(text.AsSpan(i));
            if (len <= 0) break;
            var element = text.AsSpan(i, len);
            if (!IsBlank(element))
            {
                var at = new Vector2(MathF.Round(x + advance), top);
                int cp = len == 1 ? element[0] : len == 2 && char.IsSurrogatePair(element[0], element[1]) ? char.ConvertToUtf32(element[0], element[1]) : -1;
                if (cp < 0) _placed.Add(new Placed(default, at, -1, i, len)); // a cluster of several characters: the font library draws it
                else
                {
                    var g = Glyph(fontPixels, cp);
                    if (g.Texture is not null) _placed.Add(new Placed(g, at + g.Offset * scale, cp, i, len));
                }
            }
            advance += _measure.AdvancePerEm(element) * emPixels;
            i += len;
        }
    }

    private void DrawOne(SpriteBatch batch, int fontPixels, string text, in Placed p, Vector2 shift, Color color, float scale)
    {
        if (p.Glyph.Texture is not null)
            batch.Draw(p.Glyph.Texture, p.At + shift, p.Glyph.Source, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        else
            _fonts.GetFont(fontPixels).DrawText(batch, new StringSegment(text, p.Start, p.Length), p.At + shift, color, 0f, default, new Vector2(scale));
    }

    /// <summary>
    /// Where FontStashSharp put a character's picture (rasterising it into the atlas the first time), caught once
    /// per size, so a frame's text is plain quads from the atlas.
    /// </summary>
    private GlyphQuad Glyph(int fontPixels, int codepoint)
    {
        long key = ((long)fontPixels << 21) | (uint)codepoint;
        if (_glyphs.TryGetValue(key, out var g)) return g;
        _catcher.Caught = default;
        _fonts.GetFont(fontPixels).DrawText(_catcher, char.ConvertFromUtf32(codepoint), Vector2.Zero, Color.White);
        g = _catcher.Caught;
        _glyphs[key] = g;
        return g;
    }

    /// <summary>
    /// The character's outline: its picture grown by <paramref name="width"/> pixels all round, in
    /// the outline band of the atlas. No texture when it cannot be made (the band is full, or the picture is not
    /// the one FontStashSharp drew); the caller then draws shifted copies instead.
    /// </summary>
    private GlyphQuad Outline(int fontPixels, int codepoint, int width, GlyphQuad fill)
    {
        long key = ((long)width << 52) | ((long)fontPixels << 21) | (uint)codepoint;
        if (_outlines.TryGetValue(key, out var o)) return o;
        var bitmap = _measure.Rasterize(codepoint, fontPixels, out int w, out int h);
        if (bitmap is not null && fill.Texture == _atlas && w == fill.Source.Width && h == fill.Source.Height)
        {
            int ow = w + 2 * width, oh = h + 2 * width;
            // One transparent pixel around it, so smooth sampling never reaches a neighbour.
            if (_outlinePacker.TryAdd(ow + 2, oh + 2, out var at))
            {
                var mask = Grow(bitmap, w, h, width);
                _atlas.SetData(0, new Rectangle(at.X, at.Y, ow + 2, oh + 2), mask, 0, mask.Length);
                o = new GlyphQuad(_atlas, new Rectangle(at.X + 1, at.Y + 1, ow, oh), fill.Offset - new Vector2(width, width));
            }
        }
        _outlines[key] = o;
        return o;
    }

    /// <summary>
    /// The coverage grown by <paramref name="d"/> pixels in every direction (a round pen: the largest coverage
    /// within that distance), as premultiplied white, framed by one transparent pixel.
    /// </summary>
    internal static Color[] Grow(byte[] coverage, int w, int h, int d)
    {
        int ow = w + 2 * d, oh = h + 2 * d, fw = ow + 2, fh = oh + 2;
        var mask = new Color[fw * fh];
        int reach = d * d + d;
        for (int y = 0; y < oh; y++)
            for (int x = 0; x < ow; x++)
            {
                int best = 0;
                for (int sy = -d; sy <= d; sy++)
                    for (int sx = -d; sx <= d; sx++)
                    {
                        if (sx * sx + sy * sy > reach) continue;
                        int cx = x - d + sx, cy = y - d + sy;
                        if ((uint)cx < (uint)w && (uint)cy < (uint)h) best = Math.Max(best, coverage[cy * w + cx]);
                    }
                mask[(y + 1) * fw + x + 1] = new Color(best, best, best, best);
            }
        return mask;
    }

    /// <summary>Spaces draw nothing, and a broken surrogate pair is skipped (the font library cannot decode it).</summary>
    private static bool IsBlank(ReadOnlySpan<char> e)
    {
        if (e.Length == 1 && char.IsWhiteSpace(e[0])) return true;
        for (int k = 0; k < e.Length; k++)
        {
            if (char.IsHighSurrogate(e[k]) && k + 1 < e.Length && char.IsLowSurrogate(e[k + 1])) { k++; continue; }
            if (char.IsSurrogate(e[k])) return true;
        }
        return false;
    }

    private readonly record struct GlyphQuad(Texture2D? Texture, Rectangle Source, Vector2 Offset);

    /// <summary>A renderer that draws nothing and remembers the one glyph quad it is handed.</summary>
    private sealed class QuadCatcher(GraphicsDevice device) : IFontStashRenderer
    {
        public GlyphQuad Caught;
        public GraphicsDevice GraphicsDevice { get; } = device;

        public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
            => Caught = new GlyphQuad(texture, src ?? new Rectangle(0, 0, texture.Width, texture.Height), pos);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _atlas.Dispose();
    }
}

/// <summary>
/// Hands a font system the window's one font source instead of reading the bytes again; a font system that is
/// disposed leaves the source alone.
/// </summary>
internal sealed class KeptSource(IFontSource source) : IFontLoader
{
    /// <summary>What is given to <see cref="FontSystem.AddFont(byte[])"/>: the bytes are not read.</summary>
    public static readonly byte[] Placeholder = { 0 };

    public IFontSource Load(byte[] data) => new Lease(source);

    private sealed class Lease(IFontSource s) : IFontSource
    {
        public int? GetGlyphId(int codepoint) => s.GetGlyphId(codepoint);
        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
            => s.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);
        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
            => s.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);
        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => s.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);
        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
            => s.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
        public void Dispose() { }
    }
}
