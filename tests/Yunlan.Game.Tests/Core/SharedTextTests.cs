/*
 * Pins down the small shared helpers: how numbers are shortened, which colour a quality or arena
 * tier gets, where resources are looked up and how they are placed. Most cases are plain inputs
 * and outputs chosen on both sides of a limit, so moving a limit by one breaks a row. The tests at
 * the end boot a host, because loading needs the scene and copying needs the clipboard.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class SharedTextTests
{
    /// <summary>
    /// Values up to and including 100,000 stay in digits; above that they are divided by 10,000,
    /// and above 1,000,000,000 by 100,000,000. One decimal is kept, rounded, and dropped when zero:
    /// 155,555 is 15.5555 and becomes 15.6万, while 100,001 becomes plain 10万.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-5L, "-5")]
    [InlineData(99999L, "99999")]
    [InlineData(100000L, "100000")]
    [InlineData(100001L, "10万")]
    [InlineData(123456L, "12.3万")]
    [InlineData(155555L, "15.6万")]
    [InlineData(12345678L, "1234.6万")]
    [InlineData(1000000000L, "100000万")]
    [InlineData(1000000001L, "10亿")]
    [InlineData(2350000000L, "23.5亿")]
    [InlineData(10000000000L, "100亿")]
    [InlineData(123456789012L, "1234.6亿")]
    public void Wan_short_forms_around_wan_and_yi(long value, string expected)
        => Assert.Equal(expected, NumberUtil.Wan(value));

    /// <summary>
    /// Unlike Wan, this cuts off decimals and does not round: 5,678,901 / 10,000 is 567.89 and
    /// shows 567万. Digits last up to 1,000,000, and above 100,000,000 the unit is a million, so
    /// 123,456,789 shows 123百万.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(1000000L, "1000000")]
    [InlineData(1000001L, "100万")]
    [InlineData(5678901L, "567万")]
    [InlineData(100000000L, "10000万")]
    [InlineData(100000001L, "100百万")]
    [InlineData(123456789L, "123百万")]
    public void HpStr_rounds_down_around_wan_and_baiwan(long value, string expected)
        => Assert.Equal(expected, NumberUtil.HpStr(value));

    [Fact]
    public void CnNumber_zero_to_twenty_then_digits()
    {
        string[] cn = { "零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十",
            "十一", "十二", "十三", "十四", "十五", "十六", "十七", "十八", "十九", "二十" };
        // Only 0 to 20 have a word; numbers on either side fall back to digits, so no input may
        // index past the table.
        for (int i = 0; i <= 20; i++) Assert.Equal(cn[i], NumberUtil.CnNumber(i));
        Assert.Equal("21", NumberUtil.CnNumber(21));
        Assert.Equal("-1", NumberUtil.CnNumber(-1));
    }

    /// <summary>
    /// The value is divided by 100 and rounded to one decimal, which is dropped when zero: 1,234 is
    /// 12.34 and gives 12.3%, 7 is 0.07 and gives 0.1%, 1 is 0.01 and gives 0%.
    /// </summary>
    [Theory]
    [InlineData(1234L, "12.3%")]
    [InlineData(2550L, "25.5%")]
    [InlineData(10000L, "100%")]
    [InlineData(7L, "0.1%")]
    [InlineData(1L, "0%")]
    [InlineData(-1234L, "-12.3%")]
    public void Percent_of_a_value_per_ten_thousand(long value, string expected)
        => Assert.Equal(expected, NumberUtil.Percent(value));

    /// <summary>
    /// Numbers without a colour of their own, such as 8, 9, 11 and -1, fall back to white, so a bad
    /// quality value still gives a usable colour code.
    /// </summary>
    [Theory]
    [InlineData(COLOR_TYPE.white, "#ffffff")]
    [InlineData(COLOR_TYPE.green, "#00ff00")]
    [InlineData(COLOR_TYPE.blue, "#00a2ff")]
    [InlineData(COLOR_TYPE.purple, "#ff00ff")]
    [InlineData(COLOR_TYPE.orange, "#ffba00")]
    [InlineData(COLOR_TYPE.red, "#ff0000")]
    [InlineData(COLOR_TYPE.yellow, "#fdff00")]
    [InlineData(COLOR_TYPE.pink, "#ff99ff")]
    [InlineData((COLOR_TYPE)8, "#ffffff")]
    [InlineData((COLOR_TYPE)9, "#ffffff")]
    [InlineData(COLOR_TYPE.gray, "#7e7c7c")]
    [InlineData((COLOR_TYPE)11, "#ffffff")]
    [InlineData((COLOR_TYPE)(-1), "#ffffff")]
    public void Quality_colour_codes(COLOR_TYPE c, string code) => Assert.Equal(code, ColorUtil.GetColorStr(c));

    /// <summary>
    /// Tiers outside the range take the nearest end: 1 and below are white, 7 and above are red.
    /// These are not the quality colours; tier 6 is #ffff00, whereas COLOR_TYPE.yellow is #fdff00.
    /// </summary>
    [Theory]
    [InlineData(-3, "#ffffff")]
    [InlineData(1, "#ffffff")]
    [InlineData(2, "#00ff00")]
    [InlineData(3, "#00a2ff")]
    [InlineData(4, "#ff00ff")]
    [InlineData(5, "#ffba00")]
    [InlineData(6, "#ffff00")]
    [InlineData(7, "#ff0000")]
    [InlineData(40, "#ff0000")]
    public void Arena_tier_colours(int level, string code) => Assert.Equal(code, ColorUtil.PkLvColor(level));

    [Fact]
    public void Coloured_run_is_a_colour_tag_the_label_reads()
    {
        var s = "攻击 " + ColorUtil.SetTextStrColor("+120", COLOR_TYPE.green);
        Assert.Equal("攻击 <color=#00ff00>+120</color>", s);
        // White is the colour for text outside a tag; the tagged part comes last, so it is read
        // from the end of the runs.
        var runs = Yunlan.Engine.Widgets.RichText.Parse(s, Color32.White);
        Assert.Equal(new Color32(0, 255, 0), runs[^1].Color);
        Assert.Equal("+120", runs[^1].Text);
    }

    /// <summary>
    /// Root has no folder, and a type outside the enum gives the same empty prefix, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Role, "Role/")]
    [InlineData(ResourceType.Head, "Home/Head/")]
    [InlineData(ResourceType.Forge, "Home/")]
    [InlineData(ResourceType.NumPicExt, "Num/Ext/")]
    [InlineData(ResourceType.Buff, "Skill/Buff/")]
    [InlineData(ResourceType.Message, "Msg/")]
    [InlineData(ResourceType.Star, "Home/Star/")]
    [InlineData(ResourceType.Root, "")]
    [InlineData((ResourceType)99, "")]
    public void Resource_folder_prefixes(ResourceType type, string prefix) => Assert.Equal(prefix, ResourceManager.GetPath(type));

    [Fact]
    public void Load_places_the_copy_at_zero_with_unit_scale_and_missing_paths_make_nothing()
    {
        var host = SharedTestHost.Boot();
        // The template has an odd position and scale on purpose: only if Load overwrites them can
        // the copy end up at zero with a scale of one.
        TemplateRegistry.Register("Task/SharedTestPiece", () => new Node("piece") { Position = new Vector2(40, 50), Scale = new Vector2(3, 3), Size = new Vector2(10, 10) });
        var parent = Main.Ist.winLayer;
        int before = parent.Children.Count;

        // An unknown path gives null and leaves the parent as it was, so callers have to check the
        // result before using it.
        Assert.Null(ResourceManager.Ist.Load(ResourceType.Task, "NoSuchPiece", parent));
        Assert.Equal(before, parent.Children.Count);

        var n = ResourceManager.Ist.Load(ResourceType.Task, "SharedTestPiece", parent)!;
        Assert.Same(parent, n.Parent);
        Assert.Equal(Vector2.Zero, n.Position);
        Assert.Equal(Vector2.One, n.Scale);

        // Without a parent the copy goes to the scene's root node, which is named Canvas.
        var top = ResourceManager.Ist.Load(ResourceType.Task, "SharedTestPiece")!;
        Assert.Equal("Canvas", top.Parent!.Name);
        Assert.Same(host.Scene.Root, top.Parent);
    }

    [Fact]
    public void Event_log_goes_to_the_web_client_and_the_clipboard_helper_copies()
    {
        GameStatics.ResetAll();
        // After the reset there is no sender, and logging must neither throw nor keep the entry
        // for later: the list checked below holds only the tower entry.
        Alog.Logger(LOG_TYPE.lv, 1, "no client yet");
        var sent = new List<(LOG_TYPE, int, string)>();
        Alog.Sender = (t, v, m) => sent.Add((t, v, m));
        Alog.Logger(LOG_TYPE.tower, 12, "floor");
        Assert.Equal(new[] { (LOG_TYPE.tower, 12, "floor") }, sent);

        var host = SharedTestHost.Boot();
        ClipboardHelper.CopyToClipboard("0QZ-ABCDE-FGHIJ");
        Assert.Equal("0QZ-ABCDE-FGHIJ", host.Clipboard.Value);
    }
}
