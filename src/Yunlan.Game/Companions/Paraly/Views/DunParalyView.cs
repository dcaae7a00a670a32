using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly-boss dungeon window: the current boss with its figure, the HP still on it, the attempts with the
/// time of the next one, the weekly reset count-down and the challenge button. Starting a fight closes it.
/// </summary>
public sealed class DunParalyView : Component
{
    public const string PATH = "UI/Paraly/DunParalyView";

    public Label nameTxt = null!, num = null!, resetTxt = null!, btnTxt = null!, rewardTxt = null!;
    public Button intoBtn = null!, closeBtn = null!;
    public Progress exp = null!;
    /// <summary>The current boss's battle figure, standing in its idle loop.</summary>
    public Figure bossFigure = null!;

    protected override void Awake()
    {
        intoBtn.OnClick += OnClickInto;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        DunParalyModRb.mEvent_update += UpdateView;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        UpdateView();
        OnTimer();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        DunParalyModRb.mEvent_update -= UpdateView;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
    }

    /// <summary>The HP bar's fill: full before the first challenge, else the HP left over the full HP + 1.</summary>
    public static float Bar(long maxHp, long cutHp) => maxHp == 0 ? 1f : (float)((float)(maxHp - cutHp) / (float)(maxHp + 1));

    public static string Pct(float x) => (x * 100f).ToString("0.##", CultureInfo.InvariantCulture) + "%";

    public void UpdateView()
    {
        var m = DunParalyModRb.Ist;
        var row = m.currentVo;
        bool alive = m.dunLevel < DunParalyModRb.MAX_LEVEL && row is not null;
        nameTxt.Text = alive ? string.Format(CultureInfo.InvariantCulture, "{1}({0}级)", row!.lv, row.name) : "主宰已全部击杀";
        bossFigure.Node.SetActive(alive);
        if (alive && bossFigure.InitialSkin != ParalyFigures.Skin(row!.icon))
        {
            bossFigure.InitialSkin = ParalyFigures.Skin(row.icon);
            bossFigure.Initialize();
        }
        float x = Bar(m.max_hp, m.cut_hp);
        exp.SetBar(x);
        exp.SetText(Pct(x));
        string n = "可挑战次数： " + ColorUtil.SetTextStrColor(m.num + "/" + DunParalyModRb.MAX_NUM + " 次", COLOR_TYPE.green);
        if (m.num < DunParalyModRb.MAX_NUM) n += "\n(" + TimerModel.TimeHHMM(m.tn - TimerModel.NowTime()) + "后次数+1)";
        num.Text = n;
        rewardTxt.Text = alive
            ? string.Format(CultureInfo.InvariantCulture, "击杀掉落：麻痹装备×{0}\n每次挑战：麻痹装备×{1}  麻痹晶核×{2}+", row!.fnum4, row.fnum3, row.fnum1)
            : "";
        bool open = HeroModRb.HeroLv >= OpenModRb.paraly_lv;
        Activities.TaskArt.SetButton(intoBtn, open);
        btnTxt.Text = open ? "挑战" : string.Format(CultureInfo.InvariantCulture, "{0}级开放", OpenModRb.paraly_lv);
    }

    public void OnTimer() => resetTxt.Text = string.Format(CultureInfo.InvariantCulture, "重置时间：{0}", TimerModel.TimeShow(DunParalyModRb.Ist.ts - TimerModel.NowTime()));

    public void OnClickInto()
    {
        if (DunParalyModRb.Ist.IntoDungeon()) ParalyConKx.Ist.CloseForFight();
    }

    public const float WinW = 660, WinH = 860;

    /// <summary>
    /// The template: the window with "closeBtn", the boss figure "bossFigure" and "nameTxt", the HP bar "exp", the reward
    /// line "rewardTxt", the attempts "num", the reset line "resetTxt" and the button "intoBtn".
    /// </summary>
    public static Node Build()
    {
        ParalyArt.Define();
        var root = UiKit.AreaScreen("DunParalyView");
        UiKit.Window(root, WinW, WinH, "麻痹首领");
        var close = UiKit.CloseButton(root, "closeBtn", WinW / 2 - 34, -WinH / 2 + 40);
        UiKit.Image(root, "stage", SharedArt.Field, 0, -140, 600, 380);
        ParalyFigures.Register();
        var figNode = UiKit.Box(root, "bossFigure", 0, 20, 0, 0);
        figNode.Scale = new Vector2(2.4f, 2.4f);
        var fig = figNode.AddComponent(new Figure { InitialAnimation = "Idle", InitialLoop = true });
        fig.SetData(ParalyFigures.PATH);
        var name = UiKit.Text(root, "nameTxt", "", 0, 82, 600, 44, Style.FontTitle, Style.Gold);
        name.Outline = Style.Outline;
        name.Wrap = false;
        var bar = Progress.Create(root, "exp", 0, 138, 520, 34, Style.Red, twoLayers: false);
        var reward = UiKit.Text(root, "rewardTxt", "", 0, 204, 600, 64, Style.FontSmall, Style.TextDim);
        var n = UiKit.Text(root, "num", "", 0, 276, 600, 64, Style.FontBody, Style.Text);
        var reset = UiKit.Text(root, "resetTxt", "", 0, 330, 600, 34, Style.FontSmall, Style.TextDim);
        reset.Wrap = false;
        var btn = UiKit.Button(root, "intoBtn", "挑战", 0, 388, 220, 68);
        root.AddComponent(new DunParalyView
        {
            nameTxt = name, num = n, resetTxt = reset, intoBtn = btn, btnTxt = UiKit.Caption(btn), exp = bar, closeBtn = close,
            bossFigure = fig, rewardTxt = reward,
        });
        return root;
    }
}
