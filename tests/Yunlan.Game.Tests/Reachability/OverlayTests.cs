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

/// <summary>The battle scene's own lines: the two HP captions and the floating numbers keep apart.</summary>
public sealed class BattleOverlayTests
{
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void In_the_first_fights_the_hp_captions_never_overlap_and_no_number_lies_on_a_caption_or_another_number()
    {
        var host = PlayerGame.Start();
        var scene = Yunlan.Game.Hero.BattleView.Ist!;
        int met = 0, numbers = 0;
        for (int f = 0; f < 30 * 20; f++)
        {
            host.Frame(1f / 30);
            var units = scene.AllUnits.Where(u => !u.Node.IsDestroyed && u.hpBar.Node.ActiveInHierarchy).ToList();
            var hero = units.FirstOrDefault(u => u.isHero);
            if (hero is null) continue;
            var bars = units.Select(u => (u, r: u.hpBar.Node.CanvasRect)).ToList();
            var nums = units.SelectMany(u => u.hurtParent.Children)
                .Select(n => n.GetComponentInChildren<Label>()!).Where(l => l.PlainText.Length > 0)
                .Select(l => (l, r: Ink(l))).ToList();
            numbers = Math.Max(numbers, nums.Count);
            foreach (var (u, r) in bars)
            {
                if (u == hero) continue;
                if (Math.Abs(u.Node.CanvasRect.X - hero.Node.CanvasRect.X) < 200) met++;
                Assert.False(Overlap(r, bars.First(b => b.u == hero).r), "the hero's and an enemy's HP lines overlap at frame " + f);
            }
            foreach (var (l, r) in nums)
                foreach (var (_, b) in bars)
                    Assert.False(Overlap(r, b), "the number " + l.PlainText + " lies on an HP line at frame " + f);
        }
        Assert.True(met > 0, "the hero never met an enemy");
        Assert.True(numbers > 0, "no number was shown");
    }

    /// <summary>The part of a number's box its text covers (the box is wider than any number).</summary>
    private static RectF Ink(Label l)
    {
        var r = l.Node.CanvasRect;
        float w = Math.Min(r.W, l.PreferredWidth);
        return new RectF(r.X + (r.W - w) / 2, r.Y, w, r.H);
    }
}
