using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Core;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The layout check with the real font: every listed screen in a new game and in a rich one, opened by its
/// presses in the real window and left to play eight seconds on a driven clock, then drawn. Set YUNLAN_SHOTS to a
/// folder to keep the pictures (scripts/gallery.sh does).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LayoutWindowTests(WindowFixture window)
{
    private const float Step = 1f / 15;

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

    /// <summary>The picture's file name: the template's last part and the game.</summary>
    private static string Shot(string template, bool rich) => template.Replace("UI/", "").Replace('/', '-') + (rich ? "-rich" : "-new");

    /// <summary>
    /// Starts a game in the window on a driven clock (a new one through "新的游戏", filled when rich), runs
    /// <paramref name="open"/>, plays eight seconds checking every second, and returns the faults seen. The picture is
    /// kept after <paramref name="shotAt"/> seconds (a passing toast is seen at the first).
    /// </summary>
    internal static List<string> PlayAndCheck(WindowFixture window, bool rich, Action<GameHost> open, string? shot, int shotAt = 8)
    {
        var faults = window.Run(game =>
        {
            var host = game.Host;
            var (clock, app) = (Device.Clock, Device.App);
            var driven = new ManualClock(new DateTime(2026, 6, 1, 4, 0, 0, DateTimeKind.Utc));
            Device.Clock = driven;
            Device.App = new RecordingApplication();
            void Frame(float dt)
            {
                driven.Advance(dt);
                host.Step(dt);
            }
            try
            {
                host.Reset();
                Device.Assets = new DiskAssetFolder(GalleryWindowTests.RepoAssets);
                var data = new MemoryDataFolder();
                Device.Files = data;
                Device.Prefs = new JsonPreferences(data, "prefs.json", Device.Log);
                new GameEntry().Start(host.Scene);
                Frame(Step);
                Node? login = null;
                for (int i = 0; i < 40 && login?.ActiveInHierarchy != true; i++)
                {
                    Frame(0.25f);
                    login = host.Scene.Root.FindDeep("btn_new");
                }
                Pointer.PressOnly(host, login!);
                Frame(Step);
                if (rich) RichGame.Fill();
                Frame(Step);
                Frame(Step);
                if (rich) RichGame.SkipTutorial(host, () => Frame(Step));
                open(host);
                var seen = new List<string>();
                Node? front = null;
                for (int s = 1; s <= 8; s++)
                {
                    for (int f = 0; f < 15; f++) Frame(Step);
                    front = LayoutCheck.Front(host);
                    foreach (var x in LayoutCheck.Faults(host, front, Known.Exempt))
                        if (!seen.Contains(x)) seen.Add(x);
                    if (s == shotAt && shot is not null) Keep(game, shot);
                }
                var esc = LayoutCheck.EscapeFault(host, () => { Frame(Step); Frame(Step); });
                if (esc is not null) seen.Add(esc);
                return seen.Select(x => (front is null ? "main screen" : Pointer.PathOf(front)) + ": " + x).ToList();
            }
            finally
            {
                Device.Clock = clock;
                Device.App = app;
            }
        });
        return faults;
    }

    private static void Keep(YunlanGame game, string name)
    {
        var dir = Environment.GetEnvironmentVariable("YUNLAN_SHOTS");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        game.SaveScreenshot(Path.Combine(dir, name + ".png"));
    }


    [Theory]
    [MemberData(nameof(Rows))]
    public void A_screen_drawn_with_the_real_font_keeps_its_text_apart_and_inside_its_panel(string template, bool rich)
    {
        var row = ReachableScreens.Row(template);
        var faults = PlayAndCheck(window, rich, host => LayoutCheck.Open(host, row, Step), Shot(template, rich));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_screen_drawn_with_the_real_font_keeps_its_text_apart(bool rich)
    {
        var faults = PlayAndCheck(window, rich, _ => { }, "Main-" + (rich ? "rich" : "new"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string> Cases()
    {
        var d = new TheoryData<string>();
        foreach (var c in LayoutCases.All) d.Add(c.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pop_up_at_its_largest_drawn_with_the_real_font_keeps_its_text_apart_and_inside_its_panel(string name)
    {
        var c = LayoutCases.Case(name);
        var faults = PlayAndCheck(window, true, host => c.Open(host, () => host.Step(Step)), "Case-" + name.Replace(' ', '-').Replace(":", ""), c.ShotAt);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
