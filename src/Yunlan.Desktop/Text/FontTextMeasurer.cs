using FontStashSharp;
using FontStashSharp.Interfaces;
using Yunlan.Engine.Rendering;
using static StbTrueTypeSharp.StbTrueType;

namespace Yunlan.Desktop.Text;

/// <summary>
/// Measures text with the metrics of the font the window draws with (read through StbTrueTypeSharp, the
/// rasteriser FontStashSharp uses). A font size is the em size in canvas units. The line box of a line is
/// <see cref="LineHeight"/> tall, its top at the line's y, and the baseline sits <see cref="Ascent"/> below the top,
/// which is where FontStashSharp puts it. Kerning is off both here and in drawing, so a line is as wide as the sum
/// of its characters' advances.
/// </summary>
internal sealed unsafe class FontTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly stbtt_fontinfo _font;
    // False when the font belongs to the drawing's font source, which frees it.
    private readonly bool _ownsFont;
    private readonly Dictionary<int, int> _advanceUnits = new();
    private readonly float _unitsPerEm;
    private readonly int _ascent, _descent, _lineGap;

    public FontTextMeasurer(byte[] fontData)
        : this(CreateFont(fontData, 0) ?? throw new InvalidDataException("the font cannot be read"), true) { }

    /// <summary>
    /// One copy of the font for measuring and drawing: the font source FontStashSharp draws from (made by its own
    /// loader, so glyphs come out as ever) and a measurer that reads the same parsed font. When the source does not
    /// show its font, the measurer reads a copy of its own.
    /// </summary>
    public static FontTextMeasurer Shared(byte[] fontData, out IFontSource source)
    {
        // The loader a font system makes for itself when it is given none.
        var defaults = new FontSystemSettings();
        var loader = FontSystemDefaults.FontLoader ?? new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(
            new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpSettings { KernelWidth = defaults.KernelWidth, KernelHeight = defaults.KernelHeight });
        source = loader.Load(fontData);
        if (source.GetType().GetField("_font")?.GetValue(source) is stbtt_fontinfo parsed) return new FontTextMeasurer(parsed, false);
        return new FontTextMeasurer(fontData);
    }

    private FontTextMeasurer(stbtt_fontinfo font, bool owns)
    {
        _font = font;
        _ownsFont = owns;
        int a, d, g;
        stbtt_GetFontVMetrics(_font, &a, &d, &g);
        _ascent = a; _descent = d; _lineGap = g;
        float perUnit = stbtt_ScaleForMappingEmToPixels(_font, 1f);
        if (!(perUnit > 0) || a - d <= 0) throw new InvalidDataException("the font has no usable metrics");
        _unitsPerEm = 1f / perUnit;
        DefaultCodepoint = HasGlyph(0x25A1) ? 0x25A1 : '?';
    }

    /// <summary>What a character the font lacks is drawn as (a white square when the font has one).</summary>
    public int DefaultCodepoint { get; }

    /// <summary>
    /// FontStashSharp sizes a font by the pixel height from ascender to descender; this is that height for a
    /// one-pixel em.
    /// </summary>
    public float PixelHeightPerEm => (_ascent - _descent) / _unitsPerEm;

    /// <summary>Distance from the top of the line box to the baseline, per unit of font size.</summary>
    public float Ascent => _ascent / _unitsPerEm;

    public float LineHeight(float size) => size * (_ascent - _descent + _lineGap) / _unitsPerEm;

    public float Advance(string ch, float size) => AdvancePerEm(ch) * size;

    /// <summary>The advance of a run of characters at a one-unit em.</summary>
    public float AdvancePerEm(ReadOnlySpan<char> text)
    {
        int units = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(text[i])) continue; // a broken pair is not drawn
            else cp = text[i];
            units += AdvanceUnits(cp);
        }
        return units / _unitsPerEm;
    }

    public bool HasGlyph(int codepoint) => stbtt_FindGlyphIndex(_font, codepoint) != 0;

    /// <summary>
    /// The coverage bitmap of a character at a FontStashSharp pixel size, made the way FontStashSharp makes it (the
    /// same rasteriser at the same scale), or null when it has no ink.
    /// </summary>
    public byte[]? Rasterize(int codepoint, int fontPixels, out int width, out int height)
    {
        width = height = 0;
        int glyph = stbtt_FindGlyphIndex(_font, codepoint);
        if (glyph == 0) glyph = stbtt_FindGlyphIndex(_font, DefaultCodepoint);
        float scale = stbtt_ScaleForPixelHeight(_font, fontPixels);
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(_font, glyph, scale, scale, &x0, &y0, &x1, &y1);
        if (x1 <= x0 || y1 <= y0) return null;
        width = x1 - x0;
        height = y1 - y0;
        var bitmap = new byte[width * height];
        fixed (byte* p = bitmap) stbtt_MakeGlyphBitmap(_font, p, width, height, width, scale, scale, glyph);
        return bitmap;
    }

    private int AdvanceUnits(int cp)
    {
        if (_advanceUnits.TryGetValue(cp, out var u)) return u;
        int glyph = stbtt_FindGlyphIndex(_font, cp);
        if (glyph == 0 && cp != DefaultCodepoint && DefaultCodepoint != 0) u = AdvanceUnits(DefaultCodepoint);
        else
        {
            int adv, lsb;
            stbtt_GetGlyphHMetrics(_font, glyph, &adv, &lsb);
            u = adv;
        }
        _advanceUnits[cp] = u;
        return u;
    }

    public void Dispose()
    {
        if (_ownsFont) _font.Dispose();
    }
}
