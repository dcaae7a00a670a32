using Yunlan.Game.Activities;

namespace Yunlan.Game.Online;

/// <summary>
/// The stand-in rewarded video on the top layer: a panel that says plainly it stands for a rewarded video, a
/// drawn "screen" that moves while the count-down runs, a clickable bar, a skip button that closes without the
/// reward, and a close button that is enabled once the count-down has run out.
/// </summary>
public sealed class AdVideoView : Component
{
    public const string PATH = "UI/Advert/AdVideoView";

    public Label timeTxt = null!, stateTxt = null!;
    public Progress bar = null!;
    public Button closeBtn = null!, endBtn = null!, barBtn = null!;
    public Node[] bands = Array.Empty<Node>();

    public IRewardShowListener? listener;
    public float length, left;
    public bool ended;

    /// <summary>Opens the panel for <paramref name="seconds"/>; false without a scene.</summary>
    public static bool Play(IRewardShowListener l, int seconds)
    {
        var v = WinOpener.Open<AdVideoView>(PATH, Main.Ist?.topLayer);
        if (v is null) return false;
        v.Begin(l, seconds);
        return true;
    }

    protected override void Awake()
    {
        closeBtn.OnClick += Skip;
        endBtn.OnClick += Close;
        barBtn.OnClick += () => listener?.OnBarClick();
    }

    public void Begin(IRewardShowListener l, int seconds)
    {
        listener = l;
        length = left = seconds;
        ended = false;
        Draw();
        l.OnShow();
    }

    protected override void Update(float dt)
    {
        if (listener is null || ended) return;
        left -= dt;
        if (left <= 0)
        {
            left = 0;
            ended = true;
            listener.OnVideoComplete();
            listener.OnReward(true, 0, "");
        }
        Draw();
    }

    private void Draw()
    {
        int secs = (int)MathF.Ceiling(left);
        timeTxt.Text = ended ? "播放完毕" : string.Format(CultureInfo.InvariantCulture, "{0}秒", secs);
        stateTxt.Text = ended ? ColorUtil.SetTextStrColor("奖励已可领取，请关闭", COLOR_TYPE.green) : "看完视频即可获得奖励";
        bar.SetBar(length > 0 ? 1f - left / length : 1f);
        TaskArt.SetButton(endBtn, ended);
        closeBtn.Node.SetActive(!ended);
        endBtn.Node.Position = new Vector2(ended ? 0 : 150, endBtn.Node.Position.Y);
        float t = length - left;
        for (int i = 0; i < bands.Length; i++)
        {
            var p = bands[i].Position;
            float x = ((t * (60 + 25 * i) + i * 190) % 760) - 380;
            bands[i].Position = new Vector2(x, p.Y);
        }
    }

    /// <summary>Skip: the panel closes at once and the video does not count.</summary>
    public void Skip()
    {
        var l = listener;
        if (l is null) return;
        l.OnSkip();
        Finish(l);
    }

    public void Close()
    {
        var l = listener;
        if (l is null || !ended) return;
        Finish(l);
    }

    private void Finish(IRewardShowListener l)
    {
        listener = null;
        Node.SetActive(false);
        l.OnClose();
    }

    public static Node Build()
    {
        const float Y = -62, H = 900, W = 660;
        var root = UiKit.Screen("AdVideoView");
        root.AddComponent(new Image { Color = new Color32(0, 0, 0, 210), RaycastTarget = true });
        UiKit.Panel(root, "bg", 0, Y, W, H);
        UiKit.Title(root, "title", "激励视频", 0, Y - H / 2 + 44, W - 160);
        var note = UiKit.Text(root, "note", "本画面代替一段激励视频：桌面版不联网，也不播放任何广告。", 0, Y - H / 2 + 104, W - 60, 56, Style.FontSmall, Style.TextDim);
        note.Wrap = true;

        // The stand-in "screen": a dark field with moving light bands and the big caption.
        var screen = UiKit.Image(root, "screen", SharedArt.Field, 0, Y - 110, 600, 360, new Color32(30, 44, 78, 255)).Node;
        screen.ClipChildren = true;
        var bands = new Node[4];
        // Soft lights drifting across the screen rather than flat blocks.
        Color32[] colors = { new(110, 160, 230, 150), new(244, 204, 102, 120), new(90, 210, 110, 110), new(170, 190, 225, 130) };
        for (int i = 0; i < bands.Length; i++)
            bands[i] = UiKit.Image(screen, "band" + i, SharedArt.Glow, -300 + i * 190, -120 + i * 80, 240, 110, colors[i]).Node;
        var big = UiKit.Text(screen, "caption", "激励视频\n（本地演示）", 0, -30, 560, 120, Style.FontTitle, Style.Gold);
        big.Outline = Style.Outline;
        big.Wrap = true;
        var time = UiKit.Text(screen, "timeTxt", "", 0, 90, 400, 60, Style.FontTitle, Color32.White);
        time.Outline = Style.Outline;
        var bar = Progress.Create(root, "bar", 0, Y + 96, 600, 30, Style.Gold, twoLayers: false, caption: false);

        // The clickable bar under the screen, as a video's "more" strip.
        var barBtn = UiKit.Button(root, "barBtn", "了解详情", 0, Y + 170, 600, 70);
        var state = UiKit.Text(root, "stateTxt", "", 0, Y + 250, 600, 40, Style.FontBody, Style.Text);
        state.Outline = Style.Outline;

        var skip = UiKit.Button(root, "closeBtn", "跳过", -150, Y + H / 2 - 80, 220, 72);
        // Both answer Escape as a window's close controls do: the skip while the count-down runs (the close is
        // disabled then), the close once it is over (the skip is gone), so the key never reaches the window below.
        var end = UiKit.Button(root, "closeArea", "关闭", 150, Y + H / 2 - 80, 220, 72);
        root.AddComponent(new AdVideoView
        {
            timeTxt = time, stateTxt = state, bar = bar, closeBtn = skip, endBtn = end, barBtn = barBtn, bands = bands,
        });
        return root;
    }
}

/// <summary>The templates of the advert overlay and the stand-in video (the provider of "UI/Advert/").</summary>
public static class AdvertArt
{
    public static void Register()
    {
        Yunlan.Engine.Templates.TemplateRegistry.Register(AdLoadAndPlay.PATH, AdLoadAndPlay.Build);
        Yunlan.Engine.Templates.TemplateRegistry.Register(AdVideoView.PATH, AdVideoView.Build);
    }
}
