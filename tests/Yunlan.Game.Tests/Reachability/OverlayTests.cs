using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>What shows over what: toasts and the power counter against windows, pop-ups and each other.</summary>
public sealed class OverlayTests
{
    private static List<Node> Toasts(HeadlessHost host)
        => Main.Ist.msgLayer.Children.Where(c => c.GetComponent<Message>() is not null && c.ActiveInHierarchy).ToList();

    private static RectF Pill(Node toast) => toast.Child("bg")!.CanvasRect;

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>The drawn parts of the toasts and of the power counter this frame.</summary>
    private static List<(string What, RectF Rect)> Overlays(HeadlessHost host)
    {
        var list = Toasts(host).Select(t => ("toast " + t.GetComponent<Message>()!.msg.Text, Pill(t))).ToList();
        var pc = host.Find("mask/msgLayer/PowerChange");
        if (pc is { ActiveInHierarchy: true }) list.Add(("power counter", pc.Child("bg")!.CanvasRect));
        return list;
    }

    /// <summary>Raises three toasts and a power rise, then steps two seconds and calls back every frame.</summary>
    private static void Busy(HeadlessHost host, Action each)
    {
        MessageModel.Show("技能书不足");
        MessageModel.Show("已经达到关卡上限");
        MessageModel.Show("闯关成功！");
        MessageModel.PowerChange(100, 25_000);
        for (int i = 0; i < 30; i++)
        {
            host.Frame(1f / 15);
            each();
        }
    }

    [Fact]
    public void Toasts_in_quick_succession_never_lie_on_one_another()
    {
        var host = PlayerGame.Start();
        var seen = new List<string>();
        for (int i = 0; i < 6; i++) MessageModel.Show("提示" + i);
        for (int f = 0; f < 150; f++)
        {
            host.Frame(1f / 30);
            var shown = Toasts(host);
            var pills = shown.Select(Pill).ToList();
            for (int a = 0; a < pills.Count; a++)
                for (int b = a + 1; b < pills.Count; b++)
                    Assert.False(Overlap(pills[a], pills[b]), "two toasts overlap at frame " + f);
            foreach (var t in shown)
            {
                var text = t.GetComponent<Message>()!.msg.Text;
                if (!seen.Contains(text)) seen.Add(text);
            }
        }
        // Each toast had its turn, in order.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "提示" + i), seen);
    }

    public static TheoryData<string> Rows() => ReachabilityTests.Rows();

    [Theory]
    [MemberData(nameof(Rows))]
    public void Toasts_and_the_power_counter_leave_a_windows_title_in_sight(string template)
    {
        var row = ReachableScreens.Row(template);
        var host = PlayerGame.StartRich();
        foreach (var p in row.Presses) host.Press("mask/" + p);
        var window = host.Get("mask/" + row.Node);
        // Tips and pop-ups of the tip and top layers are drawn over the toasts and the counter.
        if (window.Parent!.Name != "winLayer") return;
        var title = Screens.Title(window)!;
        // A pop-up smaller than the free area keeps all its text in sight; a large window its title.
        var watched = new List<Node> { title };
        if (window.Child("bg") is { } bg && bg.CanvasRect.H < 700)
            watched.AddRange(window.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.PlainText.Length > 0).Select(l => l.Node));
        Busy(host, () =>
        {
            foreach (var (what, r) in Overlays(host))
                foreach (var n in watched)
                    Assert.False(Overlap(r, n.CanvasRect), what + " covers " + Pointer.PathOf(n));
        });
    }

    [Fact]
    public void Toasts_and_the_power_counter_leave_an_alerts_text_in_sight()
    {
        var host = PlayerGame.Start();
        Alert.Show("已有存档，开始新游戏将覆盖原有存档。\n是否重新开始？", "确定", "取消");
        host.Frame();
        var msg = host.Get("mask/topLayer/Alert/msg");
        Busy(host, () =>
        {
            foreach (var (what, r) in Overlays(host)) Assert.False(Overlap(r, msg.CanvasRect), what + " covers the alert's text");
        });
    }
}
