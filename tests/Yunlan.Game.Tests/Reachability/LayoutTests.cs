using Yunlan.Engine;
using Yunlan.Engine.Hosting;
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

    public static TheoryData<string, bool> Rows()
    {
        var d = new TheoryData<string, bool>();
        foreach (var r in ReachableScreens.All)
        {
            d.Add(r.Template, false);
            d.Add(r.Template, true);
        }
        return d;
    }

    /// <summary>A new game, or a rich one (top level, full bags, every companion, hundreds of millions).</summary>
    internal static HeadlessHost Game(bool rich)
    {
        var host = PlayerGame.Start();
        if (rich) RichGame.Fill();
        host.Frames(2);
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

    /// <summary>
    /// Presses the row's path as far as it goes: in a new game a locked feature answers with a toast and its
    /// window stays shut; then whatever is in front is what the player sees.
    /// </summary>
    internal static void Open(HeadlessHost host, ReachableScreen row)
    {
        foreach (var p in row.Presses)
        {
            var n = host.Find("mask/" + p);
            if (n is null || Pointer.Blocked(host, n) is not null) return;
            host.Press(n);
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_screen_after_eight_seconds_of_play_keeps_its_text_apart_inside_its_panel_answers_its_buttons_and_escape_closes_it(string template, bool rich)
    {
        var row = ReachableScreens.Row(template);
        var host = Game(rich);
        Open(host, row);
        var (front, faults) = PlayAndCheck(host);
        var esc = LayoutCheck.EscapeFault(host, () => host.Frames(2));
        if (esc is not null) faults.Add(esc);
        Assert.True(faults.Count == 0, (front is null ? "main screen" : Pointer.PathOf(front)) + ":\n" + string.Join("\n", faults));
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
}
