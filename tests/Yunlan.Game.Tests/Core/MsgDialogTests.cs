/*
 * Checks the game's dialogs: the Alert question box, the SetNum count picker, the ToUpdate prompt
 * and the NoticeView window. Each is opened by a static Show, and showing it again refreshes the
 * open window. Alert and SetNum answer through a static event that callers subscribe to before
 * Show and that is emptied once the box is answered or closed, so a caller must subscribe anew for
 * each question. Tests boot the host first, directly or through Picker, then click nodes by path
 * and compare labels, results and visibility.
 */
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class MsgDialogTests
{
    /// <summary>
    /// Both prefixes end in a slash so that child names can be appended; the alert sits in
    /// topLayer, the picker in the lower winLayer.
    /// </summary>
    private const string A = "mask/topLayer/Alert/";
    private const string P = "mask/winLayer/SetNum/";

    [Fact]
    public void Alert_answer_reaches_the_handler_once_then_the_event_is_empty()
    {
        var host = SharedTestHost.Boot();
        var got = new List<AlertType>();
        Alert.mEvent_onclick += t => got.Add(t);
        Alert.Show("确定要出售吗？", "出售", "取消");
        Assert.True(host.IsShown(A + "noBtn"));
        Assert.Equal("出售", host.LabelText(A + "yesBtn"));
        Assert.Equal("取消", host.LabelText(A + "noBtn"));
        Assert.Equal("确定要出售吗？", host.LabelText(A + "msg"));
        Assert.Equal("确定要出售吗？", Alert.LastText);

        host.Click(A + "yesBtn");
        Assert.Equal(new[] { AlertType.yes }, got);
        // Answering clears the event, which is why the second box below, shown without a new
        // subscription, adds nothing to the list.
        Assert.Null(Alert.mEvent_onclick);
        Assert.False(host.IsShown("mask/topLayer/Alert"));

        Alert.Show("again", "a", "b");
        host.Click(A + "noBtn");
        Assert.Equal(new[] { AlertType.yes }, got);
    }

    /// <summary>
    /// The close button counts as a refusal: it yields AlertType.no just like the no button.
    /// </summary>
    [Theory]
    [InlineData("noBtn", AlertType.no)]
    [InlineData("closeBtn", AlertType.no)]
    [InlineData("yesBtn", AlertType.yes)]
    public void Alert_shown_twice_before_an_answer_calls_both_callers_with_the_one_answer(string button, AlertType expected)
    {
        var host = SharedTestHost.Boot();
        var first = new List<AlertType>();
        var second = new List<AlertType>();
        Alert.mEvent_onclick += t => first.Add(t);
        Alert.Show("one", "y1", "n1");
        // Adds to the first caller's handler instead of replacing it. The box shows only the
        // second question, yet its single answer goes to both callers.
        Alert.mEvent_onclick += t => second.Add(t);
        Alert.Show("two", "y2", "n2");
        Assert.Equal("two", host.LabelText(A + "msg"));
        Assert.Equal("y2", host.LabelText(A + "yesBtn"));
        Assert.Single(Main.Ist.topLayer.Children, c => c.Name == "Alert");

        host.Click(A + button);
        Assert.Equal(new[] { expected }, first);
        Assert.Equal(new[] { expected }, second);
    }

    [Fact]
    public void One_button_box_after_a_two_button_box_hides_no_and_captions_yes_confirm()
    {
        var host = SharedTestHost.Boot();
        Alert.Show("two", "出售", "取消");
        // Reuses the box left by the two-button call, so the no button must be hidden and the old
        // 出售 caption replaced; leftovers from the first call would show here.
        Alert.Show("文件错误!(可能是断电关机导致数据文件损坏)");
        Assert.False(host.IsShown(A + "noBtn"));
        Assert.Equal("确定", host.LabelText(A + "yesBtn"));
        Assert.Equal("文件错误!(可能是断电关机导致数据文件损坏)", host.LabelText(A + "msg"));
    }

    [Fact]
    public void A_handler_that_shows_the_box_again_keeps_it_shown_and_handlers_added_while_answering_are_dropped()
    {
        var host = SharedTestHost.Boot();
        var late = new List<AlertType>();
        // This handler runs inside the click. If the box were hidden after its handlers ran, the
        // new question would vanish at once.
        Alert.mEvent_onclick += _ =>
        {
            Alert.mEvent_onclick += t => late.Add(t);
            Alert.Show("next question", "好", "不");
        };
        Alert.Show("first");
        host.Click(A + "yesBtn");
        Assert.True(host.IsShown("mask/topLayer/Alert"));
        Assert.Equal("next question", host.LabelText(A + "msg"));
        // The subscription made inside the handler is gone too, so a follow-up question asked from
        // a handler cannot collect its answer this way.
        Assert.Null(Alert.mEvent_onclick);
        host.Click(A + "yesBtn");
        Assert.Empty(late);
        Assert.False(host.IsShown("mask/topLayer/Alert"));
    }

    [Fact]
    public void Alert_box_takes_the_clicks_meant_for_the_screens_below()
    {
        var host = SharedTestHost.Boot();
        int below = 0;
        var b = UiKit.Button(Main.Ist.winLayer, "under", "x", 0, 300);
        b.OnClick += () => below++;
        Alert.Show("modal");
        // Aims at the lower button's place, but the alert covers it, so the count stays at 0.
        host.Click("mask/winLayer/under");
        Assert.Equal(0, below);
    }

    /// <summary>
    /// Opens the picker with a listener already attached and runs one frame. The returned list
    /// collects every count that the ok button hands over while that listener stays subscribed.
    /// </summary>
    private static (HeadlessHost host, List<int> results) Picker(int num, int step, int min, int max)
    {
        var host = SharedTestHost.Boot();
        var results = new List<int>();
        SetNum.mEvent_ok += n => results.Add(n);
        SetNum.Show(num, step, min, max);
        host.Frame();
        return (host, results);
    }

    /// <summary>
    /// Reads the count from the input field, not from the _num field, so it checks what the player
    /// sees; it throws if the field holds no whole number.
    /// </summary>
    private static int Shown(HeadlessHost host) => int.Parse(host.Get(P + "input").GetComponent<InputField>()!.Text);

    /// <summary>
    /// Below five the slider gets one stop per count from 0 to max, so max 3 gives 4 stops and max
    /// 4 gives 5. From five upwards 0 stands for a slider without steps.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 0)]
    [InlineData(120, 0)]
    public void Picker_slider_is_stepped_below_five(int max, int steps)
    {
        var (host, _) = Picker(1, 1, 1, max);
        Assert.Equal(steps, SetNum.Ist!.numBar.NumberOfSteps);
        // The slider stands for count divided by max, not for the place between min and max: 1 of
        // 4 gives 0.25, although 1 is the minimum.
        Assert.Equal(1 / (float)max, SetNum.Ist.numBar.Value, 4);
        Assert.Contains("openWindows", host.Audio.EffectsPlayed);
    }

    [Fact]
    public void Picker_with_maximum_zero_sits_at_the_end_and_hands_back_nothing_to_buy()
    {
        // The minimum of 1 lies above the maximum of 0. The maximum wins: the slider sits at its
        // end and ok hands over 0.
        var (host, results) = Picker(1, 1, 1, 0);
        Assert.Equal(1f, SetNum.Ist!.numBar.Value);
        host.Click(P + "okBtn");
        Assert.Equal(new[] { 0 }, results);
    }

    [Fact]
    public void Minus_and_plus_step_within_the_range()
    {
        var (host, results) = Picker(4, 3, 2, 9);
        // 4 - 3 = 1 falls below the minimum, so the count stops at 2, and a second press leaves it
        // there.
        host.Click(P + "decBtn");
        Assert.Equal(2, Shown(host));
        host.Click(P + "decBtn");
        Assert.Equal(2, Shown(host));
        // Steps count from the clamped value: 2, 5, 8.
        host.Click(P + "addBtn");
        host.Click(P + "addBtn");
        Assert.Equal(8, Shown(host));
        Assert.Equal(8 / 9f, SetNum.Ist!.numBar.Value, 4);
        Assert.Equal(8 / 9f, SetNum.Ist.barImg.FillAmount, 4);
        // 8 + 3 = 11 is cut to the maximum of 9, and the next press changes nothing.
        host.Click(P + "addBtn");
        host.Click(P + "addBtn");
        Assert.Equal(9, Shown(host));
        host.Click(P + "okBtn");
        Assert.Equal(new[] { 9 }, results);
        Assert.False(host.IsShown("mask/winLayer/SetNum"));
    }

    [Theory]
    [InlineData("999", 10)]
    [InlineData("0", 1)]
    [InlineData("7", 7)]
    public void A_typed_count_is_brought_into_the_range_before_it_is_handed_over(string typed, int expected)
    {
        var (host, results) = Picker(1, 1, 1, 10);
        host.Retype(P + "input", typed);
        host.Click(P + "okBtn");
        Assert.Equal(new[] { expected }, results);
        // The field itself is corrected too, so the number on display matches the one handed over.
        Assert.Equal(expected, Shown(host));
    }

    [Fact]
    public void Text_that_is_no_whole_number_leaves_the_count()
    {
        var (host, results) = Picker(6, 1, 1, 10);
        // A lone minus sign cannot be parsed, and 99999999999 does not fit an int. Both leave the
        // count at 6, and ok writes 6 back into the field.
        host.Retype(P + "input", "-");
        Assert.Equal(6, SetNum.Ist!._num);
        host.Retype(P + "input", "99999999999");
        host.Click(P + "okBtn");
        Assert.Equal(new[] { 6 }, results);
        Assert.Equal(6, Shown(host));
    }

    [Fact]
    public void Moving_the_slider_sets_the_count_and_never_below_the_minimum()
    {
        var (host, results) = Picker(5, 1, 3, 100);
        var bar = SetNum.Ist!.numBar;
        // 0.505 of 100 is 50.5, which becomes the count 50, while the slider's fill keeps the raw
        // 0.505.
        bar.Value = 0.505f;
        Assert.Equal(50, Shown(host));
        Assert.Equal(0.505f, SetNum.Ist.barImg.FillAmount, 4);
        // 0.01 of 100 is 1, below the minimum of 3, so the count becomes 3 and the slider is
        // pushed back to 3 / 100 = 0.03.
        bar.Value = 0.01f;
        Assert.Equal(3, Shown(host));
        Assert.Equal(0.03f, bar.Value, 4);
        host.Click(P + "okBtn");
        Assert.Equal(new[] { 3 }, results);
    }

    [Fact]
    public void Reopening_with_a_stepped_slider_keeps_the_count_asked_for()
    {
        var (host, _) = Picker(1, 1, 1, 100);
        // Leaves the slider at half way before closing. Reopening with max 3 gives it four stops,
        // and moving it onto them must not overwrite the requested count of 1.
        SetNum.Ist!.numBar.Value = 0.5f;
        host.Click(P + "closeBtn");
        SetNum.Show(1, 1, 1, 3);
        Assert.Equal(1, Shown(host));
        Assert.Equal(1, SetNum.Ist._num);
        Assert.Equal(1 / 3f, SetNum.Ist.numBar.Value, 4);
    }

    [Fact]
    public void Closing_drops_the_handler_unheard_and_each_handler_hears_one_result()
    {
        var (host, results) = Picker(2, 1, 1, 5);
        host.Click(P + "closeBtn");
        Assert.Null(SetNum.mEvent_ok);
        // Shown with no listener: the first one was dropped by closing, so pressing ok leaves
        // results empty.
        SetNum.Show(3, 1, 1, 5);
        host.Click(P + "okBtn");
        Assert.Empty(results);

        SetNum.mEvent_ok += n => results.Add(n);
        SetNum.Show(4, 1, 1, 5);
        host.Click(P + "okBtn");
        // The listener was used up by the 4, so this 5 goes unheard.
        SetNum.Show(5, 1, 1, 5);
        host.Click(P + "okBtn");
        Assert.Equal(new[] { 4 }, results);
    }

    [Fact]
    public void Forced_update_prompt_shows_only_confirm_and_the_prompt_stays_open_on_confirm()
    {
        var host = SharedTestHost.Boot();
        int opened = 0;
        // Replaces the store action with a counter, so the test can see the call without opening
        // anything.
        ToUpdate.OpenStore = () => opened++;
        ToUpdate.Show("有新版本更新\n是否立即更新？", true);
        const string U = "mask/topLayer/ToUpdate/";
        Assert.False(host.IsShown(U + "noBtn"));
        Assert.Equal("确定", host.LabelText(U + "yesBtn"));
        Assert.Equal("有新版本更新\n是否立即更新？", host.LabelText(U + "msg"));
        host.Click(U + "yesBtn");
        Assert.Equal(1, opened);
        // A forced prompt survives its confirm button, so the player cannot get past it by
        // pressing 确定.
        Assert.True(host.IsShown("mask/topLayer/ToUpdate"));

        // The same prompt without force must bring back the no button that the forced one hid.
        ToUpdate.Show("有新版本更新\n是否立即更新？", false);
        Assert.Equal("暂不更新", host.LabelText(U + "noBtn"));
        host.Click(U + "noBtn");
        Assert.False(host.IsShown("mask/topLayer/ToUpdate"));
    }

    [Fact]
    public void Notice_window_shows_the_text_in_front_and_closes()
    {
        var host = SharedTestHost.Boot();
        // Gives the layer a second child, so that being last in it, checked below, says something
        // about order.
        var other = Main.Ist.msgLayer.AddChild(new Node("other"));
        NoticeView.Show("停服维护公告");
        Assert.Equal("停服维护公告", host.LabelText("mask/msgLayer/NoticeView/scroll/Content/msg"));
        NoticeView.Show(string.Join("\n", Enumerable.Repeat("很长的公告", 40)));
        Assert.Same(NoticeView.Ist!.Node, Main.Ist.msgLayer.Children[^1]);
        // Forty lines must stretch the scroll content past 1000 units, more than 25 a line, so
        // that long notices can be scrolled.
        Assert.True(NoticeView.Ist.scroll!.Content.Size.Y > 1000);
        host.Click("mask/msgLayer/NoticeView/closeBtn");
        Assert.False(host.IsShown("mask/msgLayer/NoticeView"));
        Assert.NotNull(other);
    }
}
