using Yunlan.Game.Hero;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>
/// The experience-buff button of the battle scene with the buff time left under it. A press asks whether to
/// watch a video for two more hours of the buff (and one more hour of offline cap while that is below 24 h).
/// </summary>
public sealed class AdBuffView : Component
{
    public const string FULL = "BUFF时间已叠加到上限！";

    public Label buffTimeTxt = null!;
    public Button btn = null!;

    protected override void Awake() => btn.OnClick += OnClick_Ad;

    protected override void OnEnable()
    {
        TimerModel.Timer(1000).Event_Time += UpdateBuffView;
        StatusModRb.mEvent_update += UpdateBuffView;
        UpdateBuffView();
    }

    protected override void OnDisable()
    {
        TimerModel.Timer(1000).Event_Time -= UpdateBuffView;
        StatusModRb.mEvent_update -= UpdateBuffView;
    }

    public void UpdateBuffView() => buffTimeTxt.Text = TimerModel.TimeShort(StatusModRb.exp_rate_time - TimerModel.NowTime());

    /// <summary>The dialog's text for the current offline cap.</summary>
    public static string DialogText()
    {
        var s = "观看广告叠加2小时BUFF\n" + "BUFF效果：\n"
                + ColorUtil.SetTextStrColor("挂机经验+50%\n挂机金币+50%\n(离线挂机也有效)\n", COLOR_TYPE.green);
        if (MonModRb.ex_maxtime <= 86399) s += string.Format("\n每次叠加可永久+{0}离线挂机上限", TimerModel.TimeShow(3600));
        s += string.Format("\n[当前离线挂机上限为{0}]", ColorUtil.SetTextStrColor(TimerModel.TimeShow(MonModRb.ex_maxtime + 14400), COLOR_TYPE.green));
        return s;
    }

    public void OnClick_Ad()
    {
        long left = StatusModRb.exp_rate_time - TimerModel.NowTime();
        Alert.mEvent_onclick += type =>
        {
            if (left > StatusModRb.BUFF_TIME_MAX)
            {
                MessageModel.Show(FULL);
                return;
            }
            if (type != AlertType.yes) return;
            var ad = AdvertModel.Ist;
            ad.ClearEvent();
            ad.Event_AdvertOk += BuffReward;
            ad.Play(AdvertType.buff);
        };
        Alert.Show(DialogText(), "确定", "取消");
    }

    /// <summary>The buff video's reward.</summary>
    public void BuffReward()
    {
        GrantBuff();
        UpdateBuffView();
    }

    /// <summary>Two more hours of the buff, and one more hour of offline cap while it is at most 86399 s.</summary>
    public static void GrantBuff()
    {
        if (MonModRb.ex_maxtime <= 86399) MonModRb.ex_maxtime += 3600;
        StatusModRb.Ist.Set_exp_rate(StatusModRb.BUFF_TIME);
    }

    /// <summary>The button "buffBtn" with the time "buffTimeTxt" under it, for the battle scene.</summary>
    public static AdBuffView Create(Node parent, string name, float x, float y)
    {
        var b = UiKit.Button(parent, name, "BUFF", x, y, 100, 50);
        var t = UiKit.Text(b.Node, "buffTimeTxt", "00:00", 0, 40, 120, 28, Style.MinFont, Style.Green);
        t.Outline = Style.Outline;
        t.Wrap = false;
        return b.Node.AddComponent(new AdBuffView { btn = b, buffTimeTxt = t });
    }
}
