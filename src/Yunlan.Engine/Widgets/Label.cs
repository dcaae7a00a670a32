using System.Globalization;
using Yunlan.Engine.Rendering;

namespace Yunlan.Engine.Widgets;

public enum HAlign { Left, Center, Right }
public enum VAlign { Top, Middle, Bottom }

/// <summary>Text in the node's rectangle: several lines, inline colour runs, alignment, wrapping, an optional outline.</summary>
public sealed class Label : Component, IDrawable
{
    private string _text = "";
    private LaidOut? _cache;

    public string Text
    {
        get => _text;
        set { value ??= ""; if (_text != value) { _text = value; _cache = null; } }
    }

    private float _fontSize = 24;
    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; _cache = null; } } }
    public Color32 Color = Color32.White;
    public HAlign HAlign = HAlign.Left;
    public VAlign VAlign = VAlign.Middle;
    private bool _wrap = true;
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; _cache = null; } } }
    public bool RichText = true;
    public Color32? Outline;
    public float LineSpacing = 1f;
    /// <summary>Shrinks the font (down to half) until a single unwrapped line fits the width.</summary>
    public bool ShrinkToFit;

    public sealed record Line(List<(string Text, Color32 Color, float X)> Runs, float Width);
    private sealed record LaidOut(string Text, float Size, float Width, bool Wrap, bool Rich, float UsedSize, List<Line> Lines);

    /// <summary>Lays the text out into lines for the current width.</summary>
    public IReadOnlyList<Line> Lines => Layout().Lines;

    /// <summary>The height the text needs at the current width.</summary>
    public float PreferredHeight
    {
        get { var l = Layout(); return l.Lines.Count * Device.Text.LineHeight(l.UsedSize) * LineSpacing; }
    }

    public float PreferredWidth
    {
        get { var l = Layout(); return l.Lines.Count == 0 ? 0 : l.Lines.Max(x => x.Width); }
    }

    /// <summary>The text without colour tags.</summary>
    public string PlainText => RichText ? Widgets.RichText.Strip(_text) : _text;

    private LaidOut Layout()
    {
        float width = Node?.Rect.W ?? 0;
        var c = _cache;
        if (c is not null && c.Text == _text && c.Size == _fontSize && MathF.Abs(c.Width - width) < 0.01f && c.Wrap == _wrap && c.Rich == RichText) return c;
        float size = _fontSize;
        var lines = Build(size, width);
        if (ShrinkToFit && width > 0)
        {
            while (size > _fontSize / 2 && lines.Any(l => l.Width > width + 0.5f))
            {
                size -= 1;
                lines = Build(size, width);
            }
        }
        _cache = new LaidOut(_text, _fontSize, width, _wrap, RichText, size, lines);
        return _cache;
    }

    /// <summary>Marks that never start a line: closing punctuation and closing brackets.</summary>
    public const string NoLineStart = "、。，．,.！？!?；;：:）)】]》〉」』”’}〕｝…—～%％";
    /// <summary>Marks that never end a line: opening brackets and quotes.</summary>
    public const string NoLineEnd = "（(【[《〈「『“‘{〔｛";

    private static bool Is(string set, string ch) => ch.Length == 1 && set.Contains(ch[0]);

    private readonly record struct Glyph(string Ch, int Run, Color32 Color, float Adv);

    /// <summary>
    /// Lays the text out glyph by glyph. A line is broken where the next glyph would pass the width; Chinese rules
    /// move the break back so that no line starts with a closing mark (、。，and closing brackets) and none ends
    /// with an opening one: the character before the mark goes down with it, so a mark is never alone on a line.
    /// When the line would be left empty, the mark stays at its end instead.
    /// </summary>
    private List<Line> Build(float size, float width)
    {
        var m = Device.Text;
        var runs = RichText ? Widgets.RichText.Parse(_text, Color32.Clear) : new List<TextRun> { new(_text, Color32.Clear) };
        bool plain = !RichText;
        var glyphs = new List<Glyph>();
        for (int r = 0; r < runs.Count; r++)
        {
            var color = plain ? Color32.Clear : runs[r].Color;
            var e = StringInfo.GetTextElementEnumerator(runs[r].Text);
            while (e.MoveNext())
            {
                var ch = (string)e.Current;
                if (ch == "\r") continue;
                if (ch == "\r\n") ch = "\n";
                glyphs.Add(new Glyph(ch, r, color, ch == "\n" ? 0 : m.Advance(ch, size)));
            }
        }

        var lines = new List<Line>();
        void Emit(int from, int to)
        {
            var cur = new List<(string, Color32, float)>();
            var sb = new System.Text.StringBuilder();
            float x = 0, runStart = 0;
            int run = -1;
            Color32 col = Color32.Clear;
            for (int i = from; i < to; i++)
            {
                var g = glyphs[i];
                if (g.Run != run)
                {
                    if (sb.Length > 0) { cur.Add((sb.ToString(), col, runStart)); sb.Clear(); }
                    run = g.Run;
                    col = g.Color;
                    runStart = x;
                }
                sb.Append(g.Ch);
                x += g.Adv;
            }
            if (sb.Length > 0) cur.Add((sb.ToString(), col, runStart));
            lines.Add(new Line(cur, x));
        }

        int start = 0;
        float w = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Ch == "\n")
            {
                Emit(start, i);
                start = i + 1;
                w = 0;
                continue;
            }
            if (_wrap && width > 0 && w + g.Adv > width + 0.01f && i > start)
            {
                if (g.Ch == " ")
                {
                    // A space at the break is dropped.
                    Emit(start, i);
                    start = i + 1;
                    w = 0;
                    continue;
                }
                int brk = i;
                while (brk > start + 1 && (Is(NoLineStart, glyphs[brk].Ch) || Is(NoLineEnd, glyphs[brk - 1].Ch))) brk--;
                if (Is(NoLineStart, glyphs[brk].Ch) || Is(NoLineEnd, glyphs[brk - 1].Ch))
                {
                    // Nothing to carry down: the mark hangs at the end of this line.
                    if (Is(NoLineStart, g.Ch))
                    {
                        w += g.Adv;
                        continue;
                    }
                    brk = i;
                }
                Emit(start, brk);
                start = brk;
                w = 0;
                for (int k = brk; k < i; k++) w += glyphs[k].Adv;
            }
            w += g.Adv;
        }
        Emit(start, glyphs.Count);
        return lines;
    }

    /// <summary>Runs without a colour tag take the label colour.</summary>
    private Color32 Tint(Color32 run) => run == Color32.Clear ? Color : run;

    public void Draw(DrawList list, Affine toCanvas, RectF clip, float alpha)
    {
        if (_text.Length == 0) return;
        var l = Layout();
        var rect = Node.Rect;
        float lh = Device.Text.LineHeight(l.UsedSize) * LineSpacing;
        float total = l.Lines.Count * lh;
        float y0 = VAlign switch { VAlign.Top => 0, VAlign.Bottom => rect.H - total, _ => (rect.H - total) / 2 };
        float scale = toCanvas.Sy;
        for (int li = 0; li < l.Lines.Count; li++)
        {
            var line = l.Lines[li];
            float x0 = HAlign switch { HAlign.Left => 0, HAlign.Right => rect.W - line.Width, _ => (rect.W - line.Width) / 2 };
            foreach (var (t, col, rx) in line.Runs)
            {
                var p = toCanvas.Apply(new System.Numerics.Vector2(x0 + rx, y0 + li * lh));
                list.Add(new DrawItem
                {
                    Kind = DrawKind.Text,
                    Dest = new RectF(p.X, p.Y, 0, l.UsedSize * scale),
                    Text = t,
                    Color = Tint(col).Fade(alpha),
                    Clip = clip,
                    HasOutline = Outline.HasValue,
                    Outline = (Outline ?? Color32.Black).Fade(alpha),
                });
            }
        }
    }
}
