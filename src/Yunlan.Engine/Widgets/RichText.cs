namespace Yunlan.Engine.Widgets;

/// <summary>A piece of text in one colour.</summary>
public readonly record struct TextRun(string Text, Color32 Color);

/// <summary>
/// Parses inline colour tags: &lt;color=#rrggbb&gt;…&lt;/color&gt; (also #rrggbbaa and the names red, green, blue,
/// yellow, white, black), nested to any depth. An unterminated tag colours the rest of the text; a stray closing
/// tag is dropped; anything that is not a colour tag stays as literal text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, Color32 baseColor)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color32>();
        var cur = baseColor;
        var sb = new System.Text.StringBuilder();
        int i = 0;
        void Flush() { if (sb.Length > 0) { runs.Add(new TextRun(sb.ToString(), cur)); sb.Clear(); } }
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                    {
                        var v = tag[6..].Trim().Trim('"').Trim('\'');
                        if (TryColor(v, out var c))
                        {
                            Flush();
                            stack.Push(cur);
                            cur = c;
                            i = close + 1;
                            continue;
                        }
                    }
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush();
                        if (stack.Count > 0) cur = stack.Pop();
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, Color32.White).Select(r => r.Text));

    private static bool TryColor(ReadOnlySpan<char> v, out Color32 c)
    {
        if (v.Length > 0 && v[0] == '#') return Color32.TryParseHex(v, out c);
        c = v.ToString().ToLowerInvariant() switch
        {
            "red" => new Color32(255, 0, 0),
            "green" => new Color32(0, 255, 0),
            "blue" => new Color32(0, 0, 255),
            "yellow" => new Color32(255, 255, 0),
            "white" => Color32.White,
            "black" => Color32.Black,
            _ => Color32.Clear,
        };
        return c.A != 0;
    }
}
