using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// Every listed screen, in a new game and in a rich one, opened by its presses and left to play eight seconds
/// (income lines, toasts, the power counter and the dots appear): what is drawn passes the layout check, and
/// Escape closes the front window only. Text is measured with the approximate measurer here.
/// </summary>
public sealed class LayoutTests
{
    public const float Play = 8f, Step = 1f / 15;

    /// <summary>A new game, or a rich one (top level, full bags, every companion, hundreds of millions).</summary>
    internal static HeadlessHost Game(bool rich)
    {
        var host = PlayerGame.Start();
        if (rich) RichGame.Fill();
        host.Frames(2);
        if (rich) RichGame.SkipTutorial(host, () => host.Frame());
        return host;
    }

    /// <summary>
    /// Plays eight seconds, checking what is drawn at the end of every second (overlays come and go), and
    /// returns every fault seen with the front window of the last check.
    /// </summary>
    internal static (Node? Front, List<string> Faults) PlayAndCheck(HeadlessHost host)
    {
        var faults = new List<string>();
        Node? front = null;
        for (int s = 1; s <= Play; s++)
        {
            host.Run(1, Step);
            front = LayoutCheck.Front(host);
            foreach (var f in LayoutCheck.Faults(host, front, Known.Exempt))
                if (!faults.Contains(f)) faults.Add(f);
        }
        return (front, faults);
    }


    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_screen_after_eight_seconds_of_play_keeps_its_text_apart(bool rich)
    {
        var host = Game(rich);
        var (front, faults) = PlayAndCheck(host);
        Assert.True(faults.Count == 0, (front is null ? "main screen" : Pointer.PathOf(front)) + ":\n" + string.Join("\n", faults));
    }

    public static TheoryData<string> Cases()
    {
        var d = new TheoryData<string>();
        foreach (var c in LayoutCases.All) d.Add(c.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pop_up_at_its_largest_a_full_bags_tip_and_the_main_screens_bubbles_keep_their_text_apart_and_close_on_escape(string name)
    {
        var host = Game(rich: true);
        LayoutCases.Case(name).Open(host, () => host.Frame());
        var (front, faults) = PlayAndCheck(host);
        var esc = LayoutCheck.EscapeFault(host, () => host.Frames(2));
        if (esc is not null) faults.Add(esc);
        Assert.True(faults.Count == 0, (front is null ? "main screen" : Pointer.PathOf(front)) + ":\n" + string.Join("\n", faults));
    }

    private static bool Meet(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [InlineData(100L, 25_000L)]
    [InlineData(123_456_789L, 987_654_321L)]
    public void The_power_counter_stands_in_the_top_bar_clear_of_the_gold_the_gems_and_the_tutorials_skip_pill(long from, long to)
    {
        var host = Game(rich: false);
        MessageModel.PowerChange(from, to);
        var bar = host.Get("mask/menuTopLayer/MainTop/bg").CanvasRect;
        var keep = new[] { "gold", "gem", "godPic", "gemPic", "level" }.Select(n => host.Get("mask/menuTopLayer/MainTop/bg/" + n)).ToList();
        var pill = host.Get("mask/guideLayer/StoryHelps/skip");
        Assert.True(pill.ActiveInHierarchy);
        for (int f = 0; f < 30; f++)
        {
            host.Frame(1f / 15);
            var pc = host.Get("mask/msgLayer/PowerChange");
            if (!pc.ActiveInHierarchy) continue;
            var r = pc.Child("bg")!.CanvasRect;
            Assert.False(host.Get("mask/menuTopLayer/MainTop/bg/power").ActiveInHierarchy, "the bar's figure shows under the counter");
            Assert.True(r.X >= bar.X && r.Right <= bar.Right && r.Y >= bar.Y && r.Bottom <= bar.Bottom, "the counter leaves the top bar: " + r);
            foreach (var n in keep.Append(pill)) Assert.False(Meet(r, n.CanvasRect), "the counter lies on " + Pointer.PathOf(n));
            // The figures and the gain fit the counter's panel, however long they are.
            foreach (var num in new[] { "row/numPic", "row/addObj/addNum" })
                if (pc.Find(num) is { ActiveInHierarchy: true } digits)
                    foreach (var d in digits.Children.Where(c => c.ActiveInHierarchy))
                        Assert.True(d.CanvasRect.X >= r.X - 0.5f && d.CanvasRect.Right <= r.Right + 0.5f, num + " leaves the counter");
        }
        // While the counter shows, the bar's own figure gives it the place; afterwards it is back.
        host.Run(3f, 1f / 15);
        Assert.True(host.Get("mask/menuTopLayer/MainTop/bg/power").ActiveInHierarchy);
    }

    [Fact]
    public void Escape_closes_the_income_bubble_before_it_asks_to_quit()
    {
        var host = Game(rich: true);
        host.Press("mask/sceneLayer/BattleView/tipBtn");
        var bubble = MessageModel.helpTips!;
        Assert.True(bubble.Node.ActiveInHierarchy);
        EscapeKey.Press();
        host.Frame();
        Assert.False(bubble.Node.ActiveInHierarchy);
        Assert.Null(LayoutCheck.Front(host));
    }

    [Fact]
    public void The_quit_question_puts_cancel_where_the_lord_dungeon_button_lies_and_escape_on_it_keeps_the_game()
    {
        var host = Game(rich: false);
        var dungeon = host.Get("mask/" + ReachableScreens.DungeonBtn);
        EscapeKey.Press();
        host.Frame();
        Assert.Equal(EscapeKey.ASK_QUIT, Alert.LastText);
        // A habitual press where the lord dungeon's button lies lands on "取消".
        var hit = Pointer.HitAt(host, dungeon)!;
        var button = hit.Name == "Text" ? hit.Parent! : hit;
        Assert.Equal("取消", button.Child("Text")!.GetComponent<Yunlan.Engine.Widgets.Label>()!.PlainText);
        host.Press(button);
        Assert.False(host.Get("mask/topLayer/Alert").ActiveInHierarchy);
        // A second Escape on the question cancels it too; only "确定" quits.
        EscapeKey.Press();
        host.Frame();
        EscapeKey.Press();
        host.Frame();
        Assert.False(host.Get("mask/topLayer/Alert").ActiveInHierarchy);
        Assert.False(host.App.QuitRequested);
    }
}

/// <summary>
/// The layout check on every listed screen, opened by its presses and left to play eight seconds: in a new game
/// here, in a rich one in <see cref="RichGameLayoutTests"/> (two classes, so the two halves run side by side).
/// </summary>
public sealed class NewGameLayoutTests
{
    public static TheoryData<string> Rows() => ReachabilityTests.Rows();

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_screen_of_a_new_game_after_eight_seconds_keeps_its_text_apart_inside_its_panel_answers_its_buttons_and_escape_closes_it(string template)
        => Check(template, rich: false);

    internal static void Check(string template, bool rich)
    {
        var host = LayoutTests.Game(rich);
        LayoutCheck.Open(host, ReachableScreens.Row(template), LayoutTests.Step);
        var (front, faults) = LayoutTests.PlayAndCheck(host);
        var esc = LayoutCheck.EscapeFault(host, () => host.Frames(2));
        if (esc is not null) faults.Add(esc);
        Assert.True(faults.Count == 0, (front is null ? "main screen" : Pointer.PathOf(front)) + ":\n" + string.Join("\n", faults));
    }
}

/// <summary>The layout check on every listed screen of a rich game (top level, full bags, every companion).</summary>
public sealed class RichGameLayoutTests
{
    public static TheoryData<string> Rows() => ReachabilityTests.Rows();

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_screen_of_a_rich_game_after_eight_seconds_keeps_its_text_apart_inside_its_panel_answers_its_buttons_and_escape_closes_it(string template)
        => NewGameLayoutTests.Check(template, rich: true);
}
