/*
 * Shows the state of both demons and of the buff, and passes the player's presses on to
 * BossDragonModRb, which holds the data. Build creates the nodes and fills the component's fields,
 * and Awake wires the buttons. While the window is enabled, a one-second timer and the model's
 * events drive UpdateBlueDragonView, which rewrites the labels and buttons from the model. A level
 * choice goes through SelDraView and comes back as a row whose level is stored in the model.
 */
using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>
/// The demon window of the battle scene: the blue and the red demon with their level, when each leaves or
/// that it has not come, their challenge buttons and, from hero level 70, their level choosers; below them the
/// demon buff with its level, its time left and the button that buys the next level.
/// </summary>
public sealed class BossDragonView : Component
{
    public const string PATH = "UI/BossDragon/BossDragonView";
    /// <summary>Hero level from which the level choosers show.</summary>
    public const int SELECT_LV = 70;

    /// <summary>
    /// The null! defaults only satisfy nullable checking: Build assigns every one of these
    /// references in its object initializer, and Awake dereferences the buttons without a check.
    /// </summary>
    public Label redDragon_RfTime = null!, blueDragon_RfTime = null!, blueTips = null!, redTips = null!;
    public Button blueBtn = null!, redBtn = null!, blueSelectBtn = null!, redSelectBtn = null!, buffBtn = null!, closeBtn = null!;
    public Label blueName = null!, redName = null!, buffLevelTxt = null!, buffTimeTxt = null!;
    public Figure blueFigure = null!, redFigure = null!;

    protected override void Awake()
    {
        closeBtn.OnClick += () => Node.SetActive(false);
        blueBtn.OnClick += () => OnClick((int)BossDragonType.BlueDragon);
        redBtn.OnClick += () => OnClick((int)BossDragonType.RedDragon);
        buffBtn.OnClick += OnClickBuffUp;
        blueSelectBtn.OnClick += OnClickSelBlueLv;
        redSelectBtn.OnClick += OnClickSelRedLv;
    }

    /// <summary>
    /// InitView comes first because it writes the level hints that UpdateBlueDragonView leaves
    /// alone; the direct refresh then fills the rest without waiting up to a second for the first
    /// tick.
    /// </summary>
    protected override void OnEnable()
    {
        InitView();
        UpdateBlueDragonView();
        TimerModel.Timer(1000).Event_Time += UpdateBlueDragonView;
        BossDragonModRb.mEvent_update += UpdateBlueDragonView;
        BossDragonModRb.mEvent_updateBuff += UpDateBuff;
        // Checked only on enabling, so a hero who reaches level 70 with the window open sees the
        // choosers the next time it is enabled.
        bool select = HeroModRb.HeroLv >= SELECT_LV;
        blueSelectBtn.Node.SetActive(select);
        redSelectBtn.Node.SetActive(select);
    }

    /// <summary>
    /// Mirrors the three subscriptions of OnEnable. The event sources outlive the window, so a
    /// missing removal would keep a hidden window refreshing and add a second handler at the next
    /// opening.
    /// </summary>
    protected override void OnDisable()
    {
        TimerModel.Timer(1000).Event_Time -= UpdateBlueDragonView;
        BossDragonModRb.mEvent_update -= UpdateBlueDragonView;
        BossDragonModRb.mEvent_updateBuff -= UpDateBuff;
    }

    private static string NeedLv(int lv) => string.Format(CultureInfo.InvariantCulture, "等级不足，需要{0}级", lv);

    /// <summary>
    /// Writes a time line only for a demon whose minimum level the hero has not reached. Once the
    /// level is reached, the next refresh replaces the hint with the presence text.
    /// </summary>
    public void InitView()
    {
        var m = BossDragonModRb.Ist;
        int lv = HeroModRb.HeroLv;
        if (lv < m.bd_MinLevel) blueDragon_RfTime.Text = NeedLv(m.bd_MinLevel);
        if (lv < m.rd_MinLevel) redDragon_RfTime.Text = NeedLv(m.rd_MinLevel);
        UpdateButtons();
    }

    /// <summary>A challenge button can be pressed exactly while its demon is present for the hero.</summary>
    private void UpdateButtons()
    {
        var m = BossDragonModRb.Ist;
        int lv = HeroModRb.HeroLv;
        // The level is tested as well as presence, because a demon's flag can be set while the
        // hero is still too low for it.
        TaskArt.SetButton(blueBtn, lv >= m.bd_MinLevel && m.BD_IsRf);
        TaskArt.SetButton(redBtn, lv >= m.rd_MinLevel && m.RD_IsRf);
    }

    /// <summary>Each second and on every change: names, presence and time left of both demons, then the buff line.</summary>
    public void UpdateBlueDragonView()
    {
        var m = BossDragonModRb.Ist;
        long now = TimerModel.NowTime();
        int lv = HeroModRb.HeroLv;
        blueName.Text = string.Format(CultureInfo.InvariantCulture, "【异域】蓝魔 Lv.{0}", m.BlueMonLv);
        redName.Text = string.Format(CultureInfo.InvariantCulture, "【异域】红魔 Lv.{0}", m.RedMonLv);
        // The time left is the departure time minus now: a departure at now + 90 passes 90. Below
        // the minimum level the label keeps the hint from InitView.
        if (lv >= m.bd_MinLevel) blueDragon_RfTime.Text = Presence(m.BD_IsRf, m.BD_NextDPTime - now);
        if (lv >= m.rd_MinLevel) redDragon_RfTime.Text = Presence(m.RD_IsRf, m.RD_NextDPTime - now);
        UpdateButtons();
        // The buff ends at buff_ts itself: when now equals buff_ts, the else branch already runs.
        // That branch also changes the model, setting buff_level to 0, so the next purchase is
        // offered as level 1.
        if (now < m.buff_ts)
        {
            buffTimeTxt.Text = "持续时间：" + TimerModel.TimeHHMM(m.buff_ts - now);
            UpDateBuff(m.buff_level);
        }
        else
        {
            buffTimeTxt.Text = "持续时间：00:00:00";
            UpDateBuff(0);
            m.buff_level = 0;
        }
    }

    /// <summary>
    /// The time left is used only when the demon is present; otherwise the value passed in is
    /// ignored, whatever its sign.
    /// </summary>
    private static string Presence(bool present, long left)
        => present ? ColorUtil.SetTextStrColor("消失时间:" + TimerModel.TimeHHMM(left), COLOR_TYPE.green) : "未出现";

    /// <summary>
    /// Serves both the regular refresh and mEvent_updateBuff, so a changed level can show before
    /// the next tick.
    /// </summary>
    public void UpDateBuff(int lv) => buffLevelTxt.Text = string.Format(CultureInfo.InvariantCulture, "对入侵怪伤害 +{0}%", BossDragonModRb.GetBuffHurt(lv));

    /// <summary>
    /// The model decides whether the challenge starts. On a refusal the window stays open and no
    /// click sound plays.
    /// </summary>
    public void OnClick(int bossdragon_type)
    {
        if (!BossDragonModRb.Ist.BeginChallenge((BossDragonType)bossdragon_type)) return;
        Node.SetActive(false);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>
    /// Stopping at MAX_BUFF keeps buff_level + 1 within the maximum in the prompt below. At level
    /// 2, for example, the prompt shows the price of level 3 and the damage bonuses of levels 2 and
    /// 3.
    /// </summary>
    public void OnClickBuffUp()
    {
        var m = BossDragonModRb.Ist;
        if (m.buff_level >= BossDragonModRb.MAX_BUFF)
        {
            MessageModel.Show("已达最高级");
            return;
        }
        // Nothing is paid here: the prompt only quotes the price, and the purchase runs in
        // BuffUpLevel after a yes.
        Alert.mEvent_onclick += OnBuffAnswer;
        Alert.Show(string.Format(CultureInfo.InvariantCulture, "消耗{0}金币\n对入侵怪伤害增加{1}%提升至{2}%",
            NumberUtil.Wan(BossDragonModRb.GetBuffGold(m.buff_level + 1)), BossDragonModRb.GetBuffHurt(m.buff_level),
            BossDragonModRb.GetBuffHurt(m.buff_level + 1)), "确定", "取消");
    }

    private static void OnBuffAnswer(AlertType answer)
    {
        if (answer == AlertType.yes) BossDragonModRb.Ist.BuffUpLevel();
    }

    public void OnClickSelBlueLv() => Choose(BossDragonType.BlueDragon, OnSelectDragonBlueLv);

    public void OnClickSelRedLv() => Choose(BossDragonType.RedDragon, OnSelectDragonRedLv);

    /// <summary>
    /// Opens the shared chooser for one demon. SelDraView drops its selection handlers when it is
    /// disabled, so the handler has to be attached for each opening.
    /// </summary>
    private static void Choose(BossDragonType type, EventType<BaseRb_BossDragon> handler)
    {
        var sel = SelDraView.Ist;
        if (sel is null) return;
        sel.OpenPView(BossDragonModRb.Choices(type));
        // Removing before adding keeps a single subscription if the chooser is opened again while
        // still showing; otherwise one choice would call the handler twice.
        sel.Event_OnSelectData -= handler;
        sel.Event_OnSelectData += handler;
    }

    /// <summary>
    /// Only the level is taken from the row; the name label follows at the next
    /// UpdateBlueDragonView.
    /// </summary>
    public void OnSelectDragonBlueLv(BaseRb_BossDragon row)
    {
        if (row is not null) BossDragonModRb.Ist.SetBlueMonLv(row.lv);
    }

    public void OnSelectDragonRedLv(BaseRb_BossDragon row)
    {
        if (row is not null) BossDragonModRb.Ist.SetRedMonLv(row.lv);
    }

    /// <summary>
    /// The template: the frame "win"; the panels "blue" and "red", each with its figure, name, tips, time line,
    /// challenge button and level chooser; the buff box "buff" with its level line, time line and button "buffBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("BossDragonView");
        var win = TaskArt.Frame(root, "异域入侵", out var close);
        // Positions count from the centre with y growing downwards, so top is the frame's upper
        // edge. The 310-high blue panel at top + 250 spans 95 to 405 below that edge, the red one
        // 425 to 735 and the buff box 761 to 911; moving one means checking these gaps.
        float top = -TaskArt.WinH / 2;
        var blue = Panel(win, "blue", top + 250, BossFigures.BlueDemon, "每日10:00-22:00入侵\n掉落蓝龙装：龙角盔、龙鳞甲、龙爪靴\n以及龙晶、蓝龙魂石", new Color32(60, 140, 255));
        var red = Panel(win, "red", top + 580, BossFigures.RedDemon, "每日22:00-次日10:00入侵\n掉落赤龙装：龙牙刃、龙瞳坠、龙爪腕\n以及龙晶、红龙魂石", new Color32(255, 70, 50));

        var buff = UiKit.Box(win, "buff", 0, top + 836, 640, 150);
        UiKit.Image(buff, "bg", SharedArt.Field, 0, 0, 640, 150, new Color32(255, 255, 255, 200));
        var bl = UiKit.Text(buff, "buffLevelTxt", "对入侵怪伤害 +0%", -90, -36, 420, 40, Style.FontBody, Style.Gold, HAlign.Left);
        bl.Outline = Style.Outline;
        var bt = UiKit.Text(buff, "buffTimeTxt", "持续时间：00:00:00", -90, 8, 420, 36, Style.FontSmall, Style.Text, HAlign.Left);
        UiKit.Text(buff, "costTxt", "每次挑战消耗" + BossDragonModRb.COST_GOLD + "金币", -90, 46, 420, 32, Style.FontSmall, Style.TextDim, HAlign.Left);
        var bb = UiKit.Button(buff, "buffBtn", "提升", 220, 0, 150, 64);

        root.AddComponent(new BossDragonView
        {
            closeBtn = close,
            blueName = blue.name, blueTips = blue.tips, blueDragon_RfTime = blue.time, blueBtn = blue.btn, blueSelectBtn = blue.sel, blueFigure = blue.fig,
            redName = red.name, redTips = red.tips, redDragon_RfTime = red.time, redBtn = red.btn, redSelectBtn = red.sel, redFigure = red.fig,
            buffLevelTxt = bl, buffTimeTxt = bt, buffBtn = bb,
        });
        return root;
    }

    /// <summary>
    /// Builds one demon's panel and returns its parts as a tuple for Build to store. The key
    /// prefixes the child names, so "blue" gives "blueName" and "blueBtn".
    /// </summary>
    private static (Label name, Label tips, Label time, Button btn, Button sel, Figure fig) Panel(Node win, string key, float y, string[] figure, string tips, Color32 tint)
    {
        var p = UiKit.Box(win, key, 0, y, 640, 310);
        UiKit.Image(p, "bg", SharedArt.Field, 0, 0, 640, 310, new Color32(255, 255, 255, 210));
        UiKit.Image(p, "glow", SharedArt.Field, -190, 10, 230, 270, new Color32(tint.R, tint.G, tint.B, 70));
        // The figure is placed by its feet: y 128 puts them 27 above the panel's lower edge at
        // 155.
        var fig = BossDragonArt.Figure(p, "figure", figure, -190, 128, 1.45f);
        var name = UiKit.Text(p, key + "Name", "", 110, -118, 380, 40, Style.FontTitle, Style.Gold);
        name.Outline = Style.Outline;
        name.Wrap = false;
        name.ShrinkToFit = true;
        var t = UiKit.Text(p, key + "Tips", tips, 124, -40, 356, 96, Style.FontSmall, Style.Text, HAlign.Left);
        var time = UiKit.Text(p, key + "Time", "未出现", 110, 34, 380, 36, Style.FontBody, Style.Text);
        time.Outline = Style.Outline;
        var btn = UiKit.Button(p, key + "Btn", "挑战", 200, 106, 170, 64);
        var sel = UiKit.Button(p, key + "SelectBtn", "选择等级", 20, 106, 170, 64);
        return (name, t, time, btn, sel, fig);
    }
}
