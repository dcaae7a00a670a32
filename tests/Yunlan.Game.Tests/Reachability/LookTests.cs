using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>The look of the screens a player opens: readable button captions, opaque panels, painted menu icons.</summary>
public sealed class LookTests
{
    /// <summary>Relative luminance of a colour (sRGB).</summary>
    private static double Lum(Color32 c)
    {
        static double Ch(byte v)
        {
            double s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Ch(c.R) + 0.7152 * Ch(c.G) + 0.0722 * Ch(c.B);
    }

    public static double Contrast(Color32 a, Color32 b)
    {
        double la = Lum(a), lb = Lum(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static Color32 Mul(Color32 a, Color32 b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255));

    /// <summary>Every caption colour on a button of the one button style, with the button's middle colour.</summary>
    private static IEnumerable<(string Where, Color32 Text, Color32 Back)> Captions(Node root)
    {
        var mid = Color32.Lerp(Style.ButtonTop, Style.ButtonBottom, 0.5f);
        foreach (var b in root.GetComponentsInChildren<Button>())
        {
            if (!b.Node.ActiveInHierarchy) continue;
            var img = b.Node.GetComponent<Image>();
            if (img?.Sprite != SharedArt.Button) continue;
            var label = b.Node.Child("Text")?.GetComponent<Label>();
            if (label is null || label.PlainText.Length == 0) continue;
            var back = Mul(mid, img.Color);
            foreach (var line in label.Lines)
                foreach (var run in line.Runs)
                    yield return (Pointer.PathOf(b.Node) + " \"" + run.Text + "\"", run.Color == Color32.Clear ? label.Color : run.Color, back);
        }
    }

    public static TheoryData<string> Rows() => ReachabilityTests.Rows();

    [Theory]
    [MemberData(nameof(Rows))]
    public void Captions_on_the_buttons_of_every_screen_keep_a_readable_contrast(string template)
    {
        var row = ReachableScreens.Row(template);
        var host = PlayerGame.StartRich();
        foreach (var p in row.Presses) host.Press("mask/" + p);
        host.Frame();
        foreach (var root in new[] { host.Get("mask/" + row.Node), host.Get("mask/menuTopLayer"), host.Get("mask/sceneLayer") })
            foreach (var (where, text, back) in Captions(root))
                Assert.True(Contrast(text, back) >= 3.0, where + " contrast " + Contrast(text, back).ToString("0.0"));
    }

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>
    /// What is wrong with the buttons of the one button style under the root: a caption taller than its button, a
    /// button lying on another button or on a bar beside it.
    /// </summary>
    public static List<string> CrampedButtons(Node root)
    {
        var faults = new List<string>();
        foreach (var b in root.GetComponentsInChildren<Button>())
        {
            if (!b.Node.ActiveInHierarchy || b.Node.GetComponent<Image>()?.Sprite != SharedArt.Button) continue;
            var r = b.Node.CanvasRect;
            var label = b.Node.Child("Text")?.GetComponent<Label>();
            // The button art leaves a shadow below its face: the face is nine tenths of the height.
            float face = r.H * 0.9f;
            if (label is { Node.ActiveInHierarchy: true } && label.PlainText.Length > 0 && label.PreferredHeight > face + 0.5f)
                faults.Add(Pointer.PathOf(b.Node) + ": the caption \"" + label.PlainText + "\" needs " + label.PreferredHeight.ToString("0") + " of " + face.ToString("0"));
            // A button of a framed list cell stays inside the cell, clear of its drawn frame.
            var cell = b.Node.Parent!;
            if (cell.GetComponent<CellItem>() is not null && Framed(cell))
            {
                const float frame = 6;
                var c = cell.CanvasRect;
                if (r.X < c.X + frame || r.Y < c.Y + frame || r.Right > c.Right - frame || r.Bottom > c.Bottom - frame)
                    faults.Add(Pointer.PathOf(b.Node) + " leaves or touches the edge of its cell");
            }
            foreach (var other in b.Node.Parent!.Children)
            {
                if (other == b.Node || !other.ActiveInHierarchy) continue;
                bool bar = other.GetComponent<Progress>() is not null;
                bool button = other.GetComponent<Button>() is not null && other.GetComponent<Image>()?.Sprite == SharedArt.Button;
                if ((bar || button) && Overlap(r, other.CanvasRect))
                    faults.Add(Pointer.PathOf(b.Node) + " lies on " + Pointer.PathOf(other));
                // A text beside the button: a wrapping one may fill its whole box, a one-line one its ink.
                if (other.GetComponent<Label>() is { } text && text.PlainText.Trim().Length > 0
                    && Overlap(r, text.Wrap ? other.CanvasRect : Ink(text)))
                    faults.Add(Pointer.PathOf(b.Node) + " lies on the text of " + Pointer.PathOf(other));
            }
        }
        return faults;
    }

    /// <summary>The cell draws a frame over its whole rectangle: its own picture or a child picture as large as the cell.</summary>
    private static bool Framed(Node cell)
    {
        if (cell.GetComponent<Image>()?.Sprite is not null) return true;
        var c = cell.CanvasRect;
        return cell.Children.Any(ch => ch.GetComponent<Image>()?.Sprite is not null && Math.Abs(ch.CanvasRect.W - c.W) < 1 && Math.Abs(ch.CanvasRect.H - c.H) < 1);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Buttons_of_every_screen_hold_their_captions_and_keep_clear_of_their_neighbours(string template)
    {
        var row = ReachableScreens.Row(template);
        var host = PlayerGame.StartRich();
        foreach (var p in row.Presses) host.Press("mask/" + p);
        // Seconds of play: timed lists (the field bosses' roster) fill on the first ticks.
        host.Run(2.5f);
        var faults = CrampedButtons(host.Get("mask/" + row.Node));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The part of a label's box its text covers, by its alignment.</summary>
    public static RectF Ink(Label l)
    {
        var r = l.Node.CanvasRect;
        // Empty lines at the end (a text that ends with a line break) draw nothing.
        var lines = l.Lines;
        int drawn = lines.Count;
        while (drawn > 0 && lines[drawn - 1].Width <= 0) drawn--;
        float w = Math.Min(r.W, l.PreferredWidth), full = l.PreferredHeight, h = lines.Count == 0 ? 0 : full * drawn / lines.Count;
        float x = l.HAlign switch { HAlign.Left => r.X, HAlign.Right => r.Right - w, _ => r.X + (r.W - w) / 2 };
        float y = l.VAlign switch { VAlign.Top => r.Y, VAlign.Bottom => r.Bottom - full, _ => r.Y + (r.H - full) / 2 };
        return new RectF(x, y, w, h);
    }

    /// <summary>Pairs of sibling labels whose texts lie on one another by more than a few units.</summary>
    public static List<string> OverlappingTexts(Node root)
    {
        var faults = new List<string>();
        var labels = root.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.PlainText.Trim().Length > 0).ToList();
        foreach (var group in labels.GroupBy(l => l.Node.Parent))
        {
            var list = group.ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                {
                    var a = Ink(list[i]); var b = Ink(list[j]);
                    float ox = Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X), oy = Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y);
                    if (ox > 4 && oy > 6) faults.Add(Pointer.PathOf(list[i].Node) + " \"" + list[i].PlainText + "\" on " + Pointer.PathOf(list[j].Node) + " \"" + list[j].PlainText + "\"");
                }
        }
        return faults;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Texts_of_every_screen_keep_off_one_another(string template)
    {
        var row = ReachableScreens.Row(template);
        var host = PlayerGame.StartRich();
        foreach (var p in row.Presses) host.Press("mask/" + p);
        // Seconds of play: timed lists (the field bosses' roster) fill on the first ticks.
        host.Run(2.5f);
        var faults = OverlappingTexts(host.Get("mask/" + row.Node));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void The_quality_colours_that_fail_on_the_blue_button_are_caught()
    {
        var mid = Color32.Lerp(Style.ButtonTop, Style.ButtonBottom, 0.5f);
        Assert.True(Contrast(ColorUtil.GetColor(COLOR_TYPE.purple), mid) < 3.0);
        Assert.True(Contrast(Color32.White, mid) >= 4.5);
    }

    [Fact]
    public void Window_panels_are_opaque_so_the_battle_never_shows_through()
    {
        var host = PlayerGame.Start();
        var c = SpriteRegistry.Get(SharedArt.Panel)!.Pixels;
        // Inside the rim, every pixel of the panel art is fully opaque.
        for (int y = 8; y < c.Height - 8; y++)
            for (int x = 8; x < c.Width - 8; x++)
                Assert.Equal(255, c.Get(x, y).A);
        _ = host;
    }

    [Fact]
    public void Every_home_menu_button_shows_its_painted_icon_and_its_name_on_a_plate()
    {
        var host = PlayerGame.Start();
        var home = host.HomeView();
        foreach (var (name, _) in home.buttons)
        {
            var icon = home.Node.Find(name + "/icon")!.GetComponent<Image>()!;
            Assert.Equal(MenuIcons.Of(name), icon.Sprite);
            Assert.True(SpriteRegistry.Has(icon.Sprite!), name);
            var px = SpriteRegistry.Get(icon.Sprite!)!.Pixels;
            int ink = 0;
            for (int y = 0; y < px.Height; y++) for (int x = 0; x < px.Width; x++) if (px.Get(x, y).A > 128) ink++;
            Assert.True(ink > MenuIcons.S * MenuIcons.S / 10, name + " icon is nearly empty");
            Assert.True(home.Node.Find(name + "/Text")!.GetComponent<Label>()!.PlainText.Length > 0);
        }
    }
}
