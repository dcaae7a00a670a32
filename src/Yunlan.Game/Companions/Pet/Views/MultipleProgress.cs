namespace Yunlan.Game.Companions;

/// <summary>
/// A bar of several segments that fill one after the other: the value fills the first segment's amount, what is
/// left the next, and so on; each full segment shows a brighter colour. Its label shows a text set apart.
/// </summary>
public sealed class MultipleProgress : Component
{
    public readonly List<Image> segments = new();
    public Label text = null!;
    public Node segParent = null!;

    private static readonly Color32[] Colours =
    {
        new(90, 200, 110), new(80, 160, 240), new(170, 100, 240), new(250, 160, 50), new(240, 70, 60), new(255, 220, 90),
    };

    /// <summary>Fills the segments with <paramref name="value"/>: segment i takes up to its own amount of what is left.</summary>
    public void SetBar(float value, int[] parts)
    {
        while (segments.Count < parts.Length)
        {
            var img = UiKit.Image(segParent, "seg" + segments.Count, SharedArt.BarFill, 0, 0, segParent.Size.X, segParent.Size.Y);
            segments.Add(img);
        }
        float left = value;
        for (int i = 0; i < segments.Count; i++)
        {
            var img = segments[i];
            if (i >= parts.Length || parts[i] <= 0) { img.Node.SetActive(false); continue; }
            float f = Math.Clamp(left / parts[i], 0f, 1f);
            left -= parts[i];
            img.Node.SetActive(f > 0);
            img.Color = Colours[Math.Min(i, Colours.Length - 1)];
            // Later segments lie over the earlier ones, from the left edge.
            img.Node.Size = new Vector2(segParent.Size.X * f, segParent.Size.Y);
            img.Node.Position = new Vector2(-segParent.Size.X * (1 - f) / 2, 0);
        }
    }

    public void SetText(string s) => text.Text = s;

    public static MultipleProgress Create(Node parent, string name, float x, float y, float w, float h)
    {
        var back = UiKit.Image(parent, name, SharedArt.BarBack, x, y, w, h).Node;
        var segs = UiKit.Box(back, "segs", 0, 0, w - 6, h - 8);
        var t = UiKit.Text(back, "text", "", 0, 0, w, h, Style.FontSmall, Color32.White);
        t.Outline = Style.Outline;
        t.Wrap = false;
        return back.AddComponent(new MultipleProgress { text = t, segParent = segs });
    }
}
