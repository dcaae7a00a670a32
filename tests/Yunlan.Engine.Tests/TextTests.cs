/*
 * Covers colour markup and line wrapping. The first class parses tagged text into coloured runs
 * and flattens them to a string that is easy to compare. The second puts a Label of a chosen width
 * on a headless host and reads back its Lines, which depend on the text, the node's width, the
 * newlines and the marks that may not start or end a line. Fixed examples pin single rules, and a
 * seeded random test checks the rules over many texts and widths.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;

namespace Yunlan.Engine.Tests;

public class RichTextTests
{
    // Runs as "text@rrggbbaa" joined by ';', neighbours of one colour merged (how the text is cut into runs
    // within one colour is not what matters).
    private static string Runs(string input)
    {
        var merged = new List<(string Text, Color32 Color)>();
        foreach (var r in RichText.Parse(input, Color32.White))
        {
            // Extends the last entry while the colour stays the same, so "ab" and "cd" around a
            // dropped tag come out as one "abcd@ffffffff".
            if (merged.Count > 0 && merged[^1].Color == r.Color) merged[^1] = (merged[^1].Text + r.Text, r.Color);
            else merged.Add((r.Text, r.Color));
        }
        return string.Join(";", merged.Select(r => $"{r.Text}@{r.Color.R:x2}{r.Color.G:x2}{r.Color.B:x2}{r.Color.A:x2}"));
    }

    /// <summary>
    /// A broken opening tag such as &lt;color=#12&gt; stays as text and opens nothing, so the
    /// closing tag after it counts as stray and is dropped.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain 文字", "plain 文字@ffffffff")]
    [InlineData("<color=#ff0000>红</color>", "红@ff0000ff")]
    [InlineData("a<color=#ff0000>b</color>c", "a@ffffffff;b@ff0000ff;c@ffffffff")]
    // nested: the inner closing tag restores the outer colour, the outer one the base
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c</color>d", "a@ff0000ff;b@00ff00ff;c@ff0000ff;d@ffffffff")]
    [InlineData("<color=#ff0000>a<color=#00ff00>b<color=#0000ff>c</color></color>d</color>", "a@ff0000ff;b@00ff00ff;c@0000ffff;d@ff0000ff")]
    // unterminated: colours to the end
    [InlineData("x<color=#0000ff>yz", "x@ffffffff;yz@0000ffff")]
    // a stray closing tag is dropped
    [InlineData("ab</color>cd", "abcd@ffffffff")]
    [InlineData("<color=#ff0000>a</color></color>b", "a@ff0000ff;b@ffffffff")]
    // other tags and broken colour tags stay literal
    [InlineData("<b>粗</b> <size=20>x</size>", "<b>粗</b> <size=20>x</size>@ffffffff")]
    [InlineData("<color=#12>x</color>", "<color=#12>x@ffffffff")]
    [InlineData("<color=pink>x", "<color=pink>x@ffffffff")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0@ffffffff")]
    [InlineData("a<", "a<@ffffffff")]
    // alpha, names, quotes and case
    [InlineData("<color=#ff000080>半</color>", "半@ff000080")]
    [InlineData("<color=yellow>y</color>", "y@ffff00ff")]
    [InlineData("<color=\"#00ff00\">q</color>", "q@00ff00ff")]
    [InlineData("<COLOR=#FF0000>x</COLOR>", "x@ff0000ff")]
    public void Parse_splits_text_into_colour_runs(string input, string expected)
    {
        Assert.Equal(expected, Runs(input));
    }

    [Fact]
    public void Strip_removes_only_the_colour_tags()
    {
        // The bold tags stay, as in Parse, while the colour pair goes even when nested inside
        // them.
        Assert.Equal("获得<b>100</b>金币", RichText.Strip("获得<b><color=#ffd700>100</color></b>金币"));
    }
}

public class LabelWrapTests
{
    // Approximate measure at font size 20: a Chinese character is 20 wide, a Latin one 11.
    private static Label Fixture(string text, float width = 100, bool wrap = true)
    {
        // The label is attached to a node in the host's scene; the widths expected in these tests
        // rest on this host's text measure.
        var host = new HeadlessHost();
        var n = TestKit.Box(host.Scene.Root, "label", 0, 0, width, 40);
        return n.AddComponent(new Label { Text = text, FontSize = 20, Wrap = wrap });
    }

    /// <summary>
    /// Joins the runs of a line without a separator, so colour changes do not show. No lines and a
    /// single empty line both give an empty string.
    /// </summary>
    private static string Lines(Label l) => string.Join("|", l.Lines.Select(x => string.Concat(x.Runs.Select(r => r.Text))));

    [Theory]
    [InlineData("一二三四五", "一二三四五")]                  // exactly 100
    [InlineData("一二三四五六七", "一二三四五|六七")]          // per character
    [InlineData("一二三四五六七八九十一二", "一二三四五|六七八九十|一二")]
    [InlineData("abcdefghijk", "abcdefghi|jk")]              // 9 x 11 = 99
    [InlineData("ab\ncd", "ab|cd")]
    [InlineData("ab\r\ncd", "ab|cd")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("一二三四\n五六七八九十", "一二三四|五六七八九|十")]
    [InlineData("攻击 +100", "攻击 +100")]                    // 20 + 20 + 5 x 11 = 95
    [InlineData("", "")]
    public void Wraps_to_the_width_and_breaks_at_newlines(string text, string expected)
    {
        Assert.Equal(expected, Lines(Fixture(text)));
    }

    /// <summary>
    /// With five characters to a line, a sixth that is a closing mark pulls the fifth down with it,
    /// and two marks in a row, as in 」。, still take just one character along.
    /// </summary>
    [Theory]
    [InlineData("一二三四五。", "一二三四|五。")]               // the character before the full stop goes down with it
    [InlineData("一二三四五，六七", "一二三四|五，六七")]
    [InlineData("一二三四五、六", "一二三四|五、六")]
    [InlineData("一二三四五）", "一二三四|五）")]
    [InlineData("一二三四五」。", "一二三四|五」。")]
    [InlineData("一二三（四五六", "一二三（四|五六")]
    [InlineData("一二三四（五", "一二三四|（五")]             // an opening bracket never ends a line
    [InlineData("一，二三四五六", "一，二三四|五六")]
    [InlineData("一。。。。。。", "一。。。。。。")]             // nothing to carry: the marks hang at the end
    public void Chinese_lines_never_start_with_a_closing_mark_nor_end_with_an_opening_one(string text, string expected)
    {
        Assert.Equal(expected, Lines(Fixture(text)));
    }

    [Fact]
    public void Over_many_texts_and_widths_no_line_starts_with_a_closing_mark_or_holds_only_marks()
    {
        const string letters = "生命攻击防御命中闪避暴击装备强化宝石符文";
        // Keeps only the marks above U+2000, leaving out the ASCII ones, so the random texts hold
        // full-width punctuation and no Latin marks.
        var marks = Label.NoLineStart.Where(c => c > 0x2000).ToArray();
        // A fixed seed repeats the same texts and widths, so a failure can be reproduced.
        var r = new System.Random(7);
        for (int n = 0; n < 300; n++)
        {
            var sb = new System.Text.StringBuilder();
            int len = r.Next(4, 40);
            for (int i = 0; i < len; i++)
            {
                // The first character is never a closing mark, so the text itself cannot break the
                // rule that no line consists of marks alone.
                if (i > 0 && r.Next(4) == 0) sb.Append(marks[r.Next(marks.Length)]);
                else if (r.Next(12) == 0) sb.Append(Label.NoLineEnd[r.Next(Label.NoLineEnd.Length)]);
                else sb.Append(letters[r.Next(letters.Length)]);
            }
            var text = sb.ToString();
            // Widths run from 60 to 160, which is 3 to 8 Chinese characters to a line.
            var l = Fixture(text, width: 20 * r.Next(3, 9));
            var lines = l.Lines.Select(x => string.Concat(x.Runs.Select(q => q.Text))).ToList();
            // The texts hold no newlines or spaces, so the lines put together must give back every
            // character in order.
            Assert.Equal(text, string.Concat(lines));
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                Assert.False(line.Length > 0 && line.All(c => Label.NoLineStart.Contains(c)), text + ": a line of marks alone: " + line);
                // Skipped when the line before holds nothing but marks and brackets, as it then
                // has no ordinary character to carry down.
                if (i > 0 && line.Length > 0 && !lines[i - 1].All(c => Label.NoLineStart.Contains(c) || Label.NoLineEnd.Contains(c)))
                    Assert.False(Label.NoLineStart.Contains(line[0]), text + ": a line starts with " + line[0]);
                // The last line may end with an opening bracket because the text itself can, and a
                // line of one character has nothing before the bracket to keep.
                if (i < lines.Count - 1 && line.Length > 1)
                    Assert.False(Label.NoLineEnd.Contains(line[^1]), text + ": a line ends with " + line[^1]);
            }
        }
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal("一二三四五六七|八", Lines(Fixture("一二三四五六七\n八", wrap: false)));
    }

    [Fact]
    public void Wrapped_lines_keep_their_colours_and_widths()
    {
        var l = Fixture("<color=#ff0000>一二三</color>四五六");
        Assert.Equal(2, l.Lines.Count);
        var first = l.Lines[0];
        // Five characters fit in 100: the three red ones take 60, so the white run starts at X 60
        // and is cut after two, leaving one for the next line.
        Assert.Equal(new[] { "一二三", "四五" }, first.Runs.Select(r => r.Text));
        Assert.Equal(new Color32(255, 0, 0), first.Runs[0].Color);
        Assert.Equal(60, first.Runs[1].X, 3);
        Assert.Equal(100, first.Width, 3);
        Assert.Equal("六", l.Lines[1].Runs.Single().Text);
        Assert.Equal(20, l.Lines[1].Width, 3);
        // Two lines at font size 20 with a line height of 1.3 make 52.
        Assert.Equal(2 * 20 * 1.3f, l.PreferredHeight, 3);
        Assert.Equal("一二三四五六", l.PlainText);
    }

    [Fact]
    public void Narrowing_the_node_lays_the_text_out_again()
    {
        var l = Fixture("一二三四五六", width: 120);
        // Six characters fill 120 exactly. Lines is read before the resize so that a result kept
        // from this width would show up below.
        Assert.Single(l.Lines);
        l.Node.Size = new System.Numerics.Vector2(40, 40);
        Assert.Equal("一二|三四|五六", Lines(l));
    }
}
