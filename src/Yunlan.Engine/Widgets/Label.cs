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

    private List<Line> Build(float size, float width)
    {
        var m = Device.Text;
        var runs = RichText ? Widgets.RichText.Parse(_text, Color32.Clear) : new List<TextRun> { new(_text, Color32.Clear) };
        var lines = new List<Line>();
        var cur = new List<(string, Color32, float)>();
        var sb = new System.Text.StringBuilder();
        float x = 0, runStart = 0;
        Color32 runColor = Color32.Clear;
        bool plain = !RichText;

        void EndRun()
        {
            if (sb.Length > 0) { cur.Add((sb.ToString(), runColor, runStart)); sb.Clear(); }
            runStart = x;
        }
        void NewLine()
        {
            EndRun();
            lines.Add(new Line(cur, x));
            cur = new List<(string, Color32, float)>();
            x = 0; runStart = 0;
        }

        foreach (var run in runs)
        {
            EndRun();
            runColor = plain ? Color32.Clear : run.Color;
            var e = StringInfo.GetTextElementEnumerator(run.Text);
            while (e.MoveNext())
            {
                var ch = (string)e.Current;
                if (ch == "\n" || ch == "\r\n") { NewLine(); runColor = plain ? Color32.Clear : run.Color; continue; }
                if (ch == "\r") continue;
                float adv = m.Advance(ch, size);
                if (_wrap && width > 0 && x + adv > width + 0.01f && x > 0)
                {
                    NewLine();
                    runColor = plain ? Color32.Clear : run.Color;
                    if (ch == " ") continue;
                }
                sb.Append(ch);
                x += adv;
            }
        }
        NewLine();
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
