/*
 * Steps a headless host through time to check MessageModel's short-lived displays: queued toasts,
 * system lines, the power counter, and the help and mini bubbles. A test calls a static
 * MessageModel method, advances the scene with Frame or Run, and looks at the nodes that appear or
 * vanish. The timings are the point here: each step length and total is chosen to land just before
 * or after a moment when something should change. Queue and open bubbles are static, so every test
 * begins with Boot.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class MsgToastTests
{
    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the layer at that moment. OfType also
    /// drops the nulls from children that carry no Message.
    /// </summary>
    private static IEnumerable<Message> Toasts() => Main.Ist.msgLayer.Children.Select(c => c.GetComponent<Message>()).OfType<Message>();

    /// <summary>Steps the host and notes the scene time at which each toast text first appears.</summary>
    private static Dictionary<string, float> Watch(HeadlessHost host, float seconds, float dt)
    {
        // Keyed by text, and TryAdd keeps only the first sighting, so callers need a different
        // text for each toast.
        var seen = new Dictionary<string, float>();
        for (float t = 0; t < seconds; t += dt)
        {
            host.Frame(dt);
            foreach (var m in Toasts())
                seen.TryAdd(m.msg.Text, host.Scene.Time);
        }
        return seen;
    }

    [Fact]
    public void Thirty_one_toasts_in_one_frame_show_one_every_half_second_and_the_last_is_lost()
    {
        var host = SharedTestHost.Boot();
        for (int i = 1; i <= 31; i++) MessageModel.Show("t" + i);
        // The 31st call finds the queue full at MAX_LEN and adds nothing.
        Assert.Equal(MessageModel.MAX_LEN, MessageModel.msgList.Count);

        // Thirty toasts half a second apart span 14.5 seconds, so 17 leaves room for a stray t31
        // to show up. The step of 0.125 goes into 0.5 exactly four times, so the gaps come out
        // even.
        var seen = Watch(host, 17f, 0.125f);

        Assert.Equal(Enumerable.Range(1, 30).Select(i => "t" + i), seen.OrderBy(kv => kv.Value).Select(kv => kv.Key));
        Assert.False(seen.ContainsKey("t31"));
        var times = seen.OrderBy(kv => kv.Value).Select(kv => kv.Value).ToArray();
        for (int i = 1; i < times.Length; i++) Assert.Equal(0.5f, times[i] - times[i - 1], 3);
        Assert.Empty(MessageModel.msgList);
    }

    [Fact]
    public void The_first_toast_shows_at_the_next_frame_also_after_a_long_quiet_spell()
    {
        var host = SharedTestHost.Boot();
        MessageModel.Show("a");
        host.Frame(0.1f);
        Assert.Equal("a", Assert.Single(Toasts()).msg.Text);

        // Twenty quiet seconds let the first toast finish and prove that idle time neither delays
        // the next toast nor upsets its timer.
        host.Run(20f, 0.25f);
        Assert.Empty(Toasts());
        MessageModel.Show("b");
        host.Frame(0.016f);
        Assert.Equal("b", host.LabelText("mask/msgLayer/Message/msg"));
    }

    [Fact]
    public void A_toast_removes_itself_when_its_animation_is_nearly_done_and_toasts_are_never_merged()
    {
        var host = SharedTestHost.Boot();
        MessageModel.Show("x");
        MessageModel.Show("x");
        // The second takes the first one's place in the toast row: two toasts, one after the other.
        var seen = new HashSet<Message>();
        // Three frames of 0.25 reach past the half-second gap, so both toasts get their turn. The
        // set collects Message objects because the texts are equal and could not tell them apart.
        for (int i = 0; i < 3; i++)
        {
            host.Frame(0.25f);
            foreach (var m in Toasts()) seen.Add(m);
        }
        Assert.Equal(2, seen.Count);
        host.Run(3f, 0.1f);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void A_toast_is_dropped_silently_when_thirty_are_waiting_and_queued_again_once_one_has_shown()
    {
        var host = SharedTestHost.Boot();
        for (int i = 0; i < 35; i++) MessageModel.Show("m" + i);
        Assert.Equal(30, MessageModel.msgList.Count);
        // One frame takes the first toast out of the queue, which frees the place that "late" then
        // gets.
        host.Frame(0.1f);
        MessageModel.Show("late");
        Assert.Equal("late", MessageModel.msgList[^1]);
    }

    [Fact]
    public void System_lines_appear_in_the_list_and_leave_after_five_seconds()
    {
        var host = SharedTestHost.Boot();
        MessageModel.SystemShow("试炼之塔13层");
        host.Run(0.5f, 0.1f);
        MessageModel.SystemShow("second");
        host.Frame(0.1f);
        var list = Main.Ist.menuLayer.Child("SystemMessage")!;
        Assert.Equal(new[] { "试炼之塔13层", "second" }, list.Children.Select(c => c.GetComponent<SystemMsgItem>()!.msg.Text));
        // Last in the layer, so the system lines are drawn over the other menu nodes.
        Assert.Same(list, Main.Ist.menuLayer.Children[^1]);
        // The first line starts at 0 and the second at 0.5 seconds. This run ends at 4.8, with
        // both still up; the next ends at 5.2, after the first has gone, and the last at 5.8,
        // after the second.
        host.Run(4.2f, 0.1f);
        Assert.Equal(2, list.Children.Count);
        host.Run(0.4f, 0.1f);
        Assert.Equal("second", Assert.Single(list.Children).GetComponent<SystemMsgItem>()!.msg.Text);
        host.Run(0.6f, 0.1f);
        Assert.Empty(list.Children);
    }

    /// <summary>
    /// Rebuilds the number from sprite names: each digit sprite ends in its digit, and signs under
    /// Num/Ext/ are skipped.
    /// </summary>
    private static string Digits(NumContainer nc) => string.Concat(nc.ShownSprites().Where(s => !s.StartsWith("Num/Ext/")).Select(s => s[^1]));

    /// <summary>
    /// Loads the counter and runs a frame, after which it must have hidden itself. Call it before
    /// MessageModel.PowerChange, which then has a counter to wake.
    /// </summary>
    private static PowerChange Counter(HeadlessHost host)
    {
        var pc = ResourceManager.Ist.Load(ResourceType.Root, "Msg/PowerChange", Main.Ist.menuTopLayer)!.GetComponent<PowerChange>()!;
        host.Frame();
        Assert.False(pc.Node.ActiveSelf);
        return pc;
    }

    [Fact]
    public void Power_counter_counts_up_in_about_a_second_then_shows_the_gain_and_hides()
    {
        var host = SharedTestHost.Boot();
        var pc = Counter(host);
        MessageModel.PowerChange(100, 200);
        Assert.True(pc.Node.ActiveSelf);
        Assert.Equal("100", Digits(pc.numPic));
        // This is the gain, 200 - 100, not the start value that happens to read the same. It is
        // filled in from the beginning but stays hidden until the count ends.
        Assert.Equal("100", Digits(pc.addNum));
        Assert.False(pc.addObj.ActiveSelf);
        Assert.Equal(new[] { "Num/Ext/AddPic" }, pc.addNum.ShownSprites().Take(1));

        // After 0.6 seconds the count must be under way but unfinished; after 1.2 it must have
        // arrived.
        host.Run(0.6f, 1 / 60f);
        Assert.InRange(pc.curPower, 101, 199);
        host.Run(0.6f, 1 / 60f);
        Assert.Equal(200, pc.curPower);
        Assert.Equal("200", Digits(pc.numPic));
        Assert.True(pc.addObj.ActiveSelf);
        Assert.True(pc.addObj.Position.X > pc.numPic.Node.Position.X);
        host.Run(1.6f, 0.1f);
        Assert.False(pc.Node.ActiveSelf);
    }

    [Fact]
    public void A_second_rise_during_a_count_restarts_from_the_first_start_and_shows_both_gains()
    {
        var host = SharedTestHost.Boot();
        var pc = Counter(host);
        MessageModel.PowerChange(100, 200);
        host.Run(0.3f, 1 / 60f);
        // Arrives 0.3 seconds into the first count. The counter goes back to 100 and aims for 250,
        // so the gain reads 250 - 100 = 150 instead of the 50 of this call.
        MessageModel.PowerChange(200, 250);
        Assert.Equal(100, pc.curPower);
        Assert.Equal(250, pc.targetPower);
        Assert.Equal("150", Digits(pc.addNum));
        host.Run(1.5f, 1 / 60f);
        Assert.Equal(250, pc.curPower);
        // A speed of 0 marks the count as finished, which decides whether the next rise joins the
        // old one or starts afresh.
        Assert.Equal(0, pc.speed);

        // After the count ended but while it still shows, a rise starts from its own old value.
        MessageModel.PowerChange(250, 260);
        Assert.Equal(250, pc.curPower);
        Assert.Equal("10", Digits(pc.addNum));
        // About 2.8 seconds have now passed since the count restarted, by which time the previous
        // test finds the box hidden. It is still up because the last rise gave it new time.
        host.Run(1.3f, 0.05f);
        Assert.True(pc.Node.ActiveSelf);
    }

    /// <summary>
    /// Covers an equal and a falling value; both must leave the counter hidden and its target at 0.
    /// </summary>
    [Theory]
    [InlineData(300L, 300L)]
    [InlineData(300L, 200L)]
    public void Power_that_does_not_rise_changes_nothing(long oldP, long newP)
    {
        var host = SharedTestHost.Boot();
        var pc = Counter(host);
        MessageModel.PowerChange(oldP, newP);
        Assert.False(pc.Node.ActiveSelf);
        Assert.Equal(0, pc.targetPower);
    }

    [Fact]
    public void Help_bubble_replaces_the_open_one_sizes_by_characters_and_lines_and_hides_after_ten_seconds()
    {
        var host = SharedTestHost.Boot();
        var a = Main.Ist.menuLayer.AddChild(new Node("a") { Size = new Vector2(40, 40) });
        var b = Main.Ist.menuLayer.AddChild(new Node("b") { Size = new Vector2(40, 40) });
        MessageModel.HelpTips("first", a, 8, 2, HelpTipDir.UL);
        var first = MessageModel.helpTips!;
        MessageModel.HelpTips("金币可用于强化", b, 10, 3, HelpTipDir.DR);
        var second = MessageModel.helpTips!;
        Assert.NotSame(first, second);
        Assert.True(first.Node.IsDestroyed || !first.Node.ActiveSelf);
        // The bubble hangs under its target node, so it is placed relative to that node.
        Assert.Same(b, second.Node.Parent);
        // UL and DR use different frames: the DR bubble shows gridR with msgR, the UL one further
        // down shows gridL.
        Assert.False(second.gridL.Node.ActiveSelf);
        Assert.True(second.gridR.Node.ActiveSelf);
        // Ten characters by three lines give 240 by 134; the size follows the two numbers passed
        // in, not the seven characters of the text.
        Assert.Equal(new Vector2(240, 134), second.gridR.Node.Size);
        // Down and to the left of its target.
        var r = second.gridR.Node.CanvasRect;
        var tb = b.CanvasRect;
        Assert.True(r.Y > tb.Y + tb.H / 2 && r.Right < tb.Right + 40, r + " " + tb);
        Assert.Equal("金币可用于强化", second.msgR.Text);

        // The second bubble is nine seconds old when the third replaces it. The 9.5 seconds that
        // follow would outlast the second's timer, so the third must run on its own and hides only
        // by 10.5.
        host.Run(9f, 0.5f);
        MessageModel.HelpTips("again", b, 4, 1, HelpTipDir.UL);
        var third = MessageModel.helpTips!;
        var up = third.gridL.Node.CanvasRect;
        Assert.True(up.Bottom < tb.Y + tb.H / 2 && up.X > tb.X - 40, up + " " + tb);
        host.Run(9.5f, 0.5f);
        Assert.True(third.Node.ActiveSelf);
        host.Run(1f, 0.25f);
        Assert.False(third.Node.ActiveSelf);
    }

    /// <summary>
    /// The switch lies between 500 and 600, not at the centre: subtracting 360 puts 500 at 140
    /// right of the middle, yet it still uses the left frame.
    /// </summary>
    [Theory]
    [InlineData(600f, true)]
    [InlineData(500f, false)]
    [InlineData(120f, false)]
    public void Mini_bubble_on_auto_opens_towards_the_middle_of_the_screen(float canvasX, bool right)
    {
        var host = SharedTestHost.Boot();
        var t = Main.Ist.menuLayer.AddChild(new Node("t") { Size = new Vector2(20, 20), Position = new Vector2(canvasX - 360, 0) });
        MessageModel.ShowMiniTips("点击领取", t, MiniTipDir.Auto);
        var tips = MessageModel.miniTips!;
        Assert.Equal(right, tips.gridR.Node.ActiveSelf);
        Assert.Equal(!right, tips.gridL.Node.ActiveSelf);
        var frame = (right ? tips.gridR : tips.gridL).Node;
        Assert.True(frame.CanvasRect.Bottom < t.CanvasRect.Bottom);
        // The names are crossed: gridR reaches out to the left of its target and gridL to the
        // right, so both lead back towards the middle.
        Assert.True(right ? frame.CanvasRect.X < t.CanvasRect.X : frame.CanvasRect.Right > t.CanvasRect.Right);
        // The short overload takes no size and falls back to 200 by 140.
        Assert.Equal(new Vector2(200, 140), frame.Size);

        // A second bubble destroys the first; each lives ten seconds.
        MessageModel.ShowMiniTips("next", t, 300, 100, 5, 6, MiniTipDir.DL);
        Assert.True(tips.Node.IsDestroyed);
        var next = MessageModel.miniTips!;
        // In the long overload the first two numbers are the frame's size, 300 by 100, and the
        // next two the bubble's position, 5 and 6.
        Assert.Equal(new Vector2(5, 6), next.Node.Position);
        Assert.Equal(new Vector2(300, 100), next.gridL.Node.Size);
        Assert.True(next.gridL.Node.CanvasRect.Y > t.CanvasRect.Y);
        host.Run(10.2f, 0.25f);
        Assert.True(next.Node.IsDestroyed);
    }
}
