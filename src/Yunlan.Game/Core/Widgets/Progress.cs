namespace Yunlan.Game.Core;

/// <summary>
/// A fill bar that animates changes on two layers: the upper layer jumps to the target at once, the lower one
/// follows half a second later at one whole bar per <see cref="speed"/> seconds.
/// </summary>
public sealed class Progress : Component
{
    public const float DELAY = 0.5f;

    /// <summary>Upper layer (jumps to the target); none on a one-layer bar.</summary>
    public Image? topMask;
    /// <summary>Lower layer (animated).</summary>
    public Image mask = null!;
    public Label? text;
    public float speed = 1;
    public float curValue = 1;
    public float DesValue = 1;
    public float basicValue;
    public double startTime, targetTime;
    public bool isChange;
    public bool isAdd = true;

    public bool IsDoing => isChange;

    private double Now => Scene?.TimeExact ?? 0d;

    /// <summary>Shows the value on both layers at once (capped at a full bar) and stops any animation.</summary>
    public void SetBar(float value)
    {
        value = MathF.Min(value, 1);
        CancelInvoke(nameof(DelayChange));
        if (topMask is not null) topMask.FillAmount = value;
        mask.FillAmount = value;
        curValue = value;
        isChange = false;
    }

    /// <summary>Animates from <paramref name="startValue"/> (negative: where the lower layer is) to <paramref name="endValue"/>.</summary>
    public void SetChange(float startValue, float endValue)
    {
        if (startValue < 0 || float.IsNaN(startValue)) startValue = mask.FillAmount;
        isAdd = startValue < endValue;
        curValue = startValue;
        DesValue = endValue;
        if (topMask is not null)
        {
            topMask.FillAmount = endValue;
            // The lower layer holds still until the delayed start: a running animation must not go on with the
            // new direction from its old starting point.
            isChange = false;
            if (!IsInvoking(nameof(DelayChange))) Invoke(DelayChange, DELAY);
        }
        else DelayChange();
    }

    public void SetSpeed(float _time) => speed = _time;

    /// <summary>The delayed start of the lower layer's animation.</summary>
    public void DelayChange()
    {
        basicValue = curValue;
        isChange = true;
        startTime = Now;
        targetTime = Now + speed * MathF.Abs(DesValue - curValue);
    }

    protected override void Update(float dt)
    {
        if (!isChange) return;
        double now = Now;
        if (now <= targetTime && speed > 0)
        {
            float moved = (float)((now - startTime) / speed);
            curValue = isAdd ? basicValue + moved : basicValue - moved;
            mask.FillAmount = curValue;
        }
        else
        {
            if (!IsInvoking(nameof(DelayChange))) { mask.FillAmount = DesValue; curValue = DesValue; }
            isChange = false;
        }
    }

    /// <summary>Empties both layers and stops any animation.</summary>
    public void ResProgress()
    {
        CancelInvoke(nameof(DelayChange));
        if (topMask is not null) topMask.FillAmount = 0;
        mask.FillAmount = 0;
        curValue = 0;
        isChange = false;
    }

    public void SetText(string value)
    {
        if (text is not null) text.Text = value;
    }

    public void SetEnable(bool value) => Node.SetActive(value);

    /// <summary>
    /// A bar template: a trough, the lower layer "mask" (a light trail), on two-layer bars the upper layer
    /// "topMask" in <paramref name="color"/>, and the caption "text".
    /// </summary>
    public static Progress Create(Node parent, string name, float x, float y, float w, float h, Color32 color, bool twoLayers = true, bool caption = true)
    {
        var back = UiKit.Image(parent, name, SharedArt.BarBack, x, y, w, h);
        var n = back.Node;
        var lower = UiKit.Image(n, "mask", SharedArt.BarFill, 0, 0, w - 4, h - 4, twoLayers ? new Color32(255, 236, 190) : color);
        Image? upper = twoLayers ? UiKit.Image(n, "topMask", SharedArt.BarFill, 0, 0, w - 4, h - 4, color) : null;
        Label? label = null;
        if (caption)
        {
            label = UiKit.Text(n, "text", "", 0, 0, w, MathF.Max(h, Style.MinFont + 4), MathF.Max(Style.MinFont, MathF.Min(Style.FontSmall, h - 2)), Color32.White);
            label.Outline = Style.Outline;
            label.Wrap = false;
        }
        lower.FillAmount = 1;
        return n.AddComponent(new Progress { mask = lower, topMask = upper, text = label });
    }
}

/// <summary>
/// A segmented bar: the value walks through segments of the given sizes; the lower layer shows the previous
/// segment's colour under the current one.
/// </summary>
public sealed class MultipleProgress : Component
{
    public Image Mask1 = null!, Mask2 = null!;
    public Image ColerPic1 = null!, ColerPic2 = null!;
    public Label? text;
    /// <summary>Shown on creation until the screen sets real values.</summary>
    public int testV;
    public readonly Color32[] colorBar =
    {
        new(255, 40, 255), new(218, 40, 255), new(255, 180, 40), new(255, 220, 40),
        new(255, 150, 40), new(255, 40, 50), new(255, 40, 106),
    };

    private bool _set;

    protected override void Awake()
    {
        if (_set) return;
        Mask1.FillAmount = 1;
        Mask2.Node.SetActive(false);
        SetBar(testV, new[] { 100, 200, 300 });
        SetText(testV.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetBar(int value, int[] maxArr)
    {
        _set = true;
        if (maxArr is null || maxArr.Length == 0)
        {
            Mask2.Node.SetActive(false);
            Mask1.FillAmount = 0;
            ColerPic1.Color = colorBar[0];
            return;
        }
        int i = 0;
        while (i < maxArr.Length && maxArr[i] < value)
        {
            value -= maxArr[i];
            i++;
        }
        if (i >= maxArr.Length) i = 0;
        float fill = maxArr[i] > 0 ? value / (float)maxArr[i] : 1f;
        if (i == 0)
        {
            Mask2.Node.SetActive(false);
            Mask1.FillAmount = fill;
            ColerPic1.Color = colorBar[0];
        }
        else
        {
            Mask2.Node.SetActive(true);
            Mask1.FillAmount = 1;
            Mask2.FillAmount = fill;
            int a = Math.Min(i, colorBar.Length - 1);
            ColerPic1.Color = colorBar[a - 1];
            ColerPic2.Color = colorBar[a];
        }
    }

    public void SetText(string value)
    {
        if (text is not null) text.Text = value;
    }

    /// <summary>A segmented bar template: trough, "Mask1", "Mask2" (tinted by the segment colours) and "text".</summary>
    public static MultipleProgress Create(Node parent, string name, float x, float y, float w, float h, int testValue = 0)
    {
        var n = UiKit.Image(parent, name, SharedArt.BarBack, x, y, w, h).Node;
        var m1 = UiKit.Image(n, "Mask1", SharedArt.BarFill, 0, 0, w - 4, h - 4);
        var m2 = UiKit.Image(n, "Mask2", SharedArt.BarFill, 0, 0, w - 4, h - 4);
        var label = UiKit.Text(n, "text", "", 0, 0, w, MathF.Max(h, Style.MinFont + 4), MathF.Max(Style.MinFont, MathF.Min(Style.FontSmall, h - 2)), Color32.White);
        label.Outline = Style.Outline;
        label.Wrap = false;
        return n.AddComponent(new MultipleProgress { Mask1 = m1, Mask2 = m2, ColerPic1 = m1, ColerPic2 = m2, text = label, testV = testValue });
    }
}
