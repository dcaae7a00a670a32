/*
 * Builds and drives the gem box screen on top of GemBoxModRb, which holds the openings left and
 * the time of the next one. While enabled, the screen redraws every second and on the model's
 * event. The first button opens the box at once with factor 1; the second plays a video first and
 * opens it with factor 5 from the completion handler. Both buttons share one count and one wait.
 */
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The welfare gem box: openings left, and the buttons for 1× (200 gems) and 5× after a video.</summary>
public sealed class WelfareView : Component
{
    public const string PATH = "UI/Ad/WelfareView";

    public Label numTxt = null!, btnTxt1 = null!, btnTxt2 = null!;
    public Button btn1 = null!, btn2 = null!, closeBtn = null!;

    protected override void Awake()
    {
        btn1.OnClick += OnClick1;
        btn2.OnClick += OnClick2;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        GemBoxModRb.boxEvent_update += UpdateRbView;
        TimerModel.Timer(1000).Event_Time += UpdateRbView;
        UpdateRbView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>
    /// Both subscriptions are dropped on hiding, since the timer and the static event outlive a
    /// closed screen and would go on calling it.
    /// </summary>
    protected override void OnDisable()
    {
        GemBoxModRb.boxEvent_update -= UpdateRbView;
        TimerModel.Timer(1000).Event_Time -= UpdateRbView;
    }

    public void UpdateRbView()
    {
        // gem_ts counts openings left here, the reverse of PetAdMould.gem_ts, which counts prayers
        // made.
        numTxt.Text = string.Format(CultureInfo.InvariantCulture, "剩余次数：{0}", GemBoxModRb.gem_ts);
        long wait = GemBoxModRb.gem_play_cd - TimerModel.NowTime();
        if (wait <= 0)
        {
            btnTxt1.Text = "领取1倍";
            btnTxt2.Text = "领取5倍";
        }
        else btnTxt1.Text = btnTxt2.Text = TimerModel.TimeHHMM(wait);
        // With no wait but 0 openings left, the captions still offer the claim while both buttons
        // are off.
        bool on = wait <= 0 && GemBoxModRb.gem_ts > 0;
        TaskArt.SetButton(btn1, on);
        TaskArt.SetButton(btn2, on);
    }

    public void OnClick1()
    {
        GemBoxModRb.Ist.OpenGemBox_Rb(1);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    public void OnClick2()
    {
        if (GemBoxModRb.gem_ts <= 0)
        {
            MessageModel.Show("无法领取");
            return;
        }
        var ad = AdvertModel.Ist;
        // Must come before the subscription below: it removes earlier reward handlers, and called
        // afterwards it would remove this one too.
        ad.ClearEvent();
        ad.Event_AdvertOk += () => GemBoxModRb.Ist.OpenGemBox_Rb(5);
        ad.Play(AdvertType.gem);
    }

    public static Node Build()
    {
        var root = UiKit.Screen("WelfareView");
        var win = TaskArt.Frame(root, "福利宝箱", out var close, 640);
        var gem = AdArt.Cell(win, "gem", 0, -140);
        // Shows the amount for factor 1, taken from the model's constant; the description below
        // states its amounts as fixed text, so a changed constant needs that text edited as well.
        gem.SetData(AdArt.Goods(G_TYPE_ID.GEM_ID, GemBoxModRb.GEM));
        var des = UiKit.Text(win, "des", "每次可领取200钻石，观看视频可领取5倍（1000钻石）\n每天12:00和24:00重置为10次，每次间隔1分钟",
            0, -10, 600, 90, Style.FontSmall, Style.Text);
        des.Wrap = true;
        var num = UiKit.Text(win, "numTxt", "", 0, 70, 500, 40, Style.FontBody, Style.Gold);
        num.Outline = Style.Outline;
        var b1 = UiKit.Button(win, "btn1", "领取1倍", -150, 180, 240, 76);
        var b2 = UiKit.Button(win, "btn2", "领取5倍", 150, 180, 240, 76);
        var tag = UiKit.Text(b2.Node, "adTag", "视频", 96, -30, 60, 26, Style.MinFont, Style.Gold);
        tag.Outline = Style.Outline;
        // Awake uses all three buttons, so they are assigned before AddComponent receives the
        // view.
        root.AddComponent(new WelfareView
        {
            numTxt = num, btn1 = b1, btn2 = b2, btnTxt1 = UiKit.Caption(b1), btnTxt2 = UiKit.Caption(b2), closeBtn = close,
        });
        return root;
    }
}
