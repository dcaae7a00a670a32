/*
 * Builds the treasure-box window in code and runs it. BoxView switches between two pages by
 * activating one node and hiding the other; BoxRateView turns the weight table into percentages,
 * and StoneBoxView shows prices and starts draws. The static Build and Create methods make the
 * nodes and hand them to the components as fields. The draws, the cooldown and the prices belong
 * to BoxModRb: StoneBoxView asks it for a draw, passes a non-null result to BoxRewardView, and
 * repaints on the one-second timer and on BoxModRb.mEvent_update while it is enabled.
 */
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The treasure-box panel: tab buttons over its pages, the treasure box (<see cref="StoneBoxView"/>) and the
/// chances of the hero's level band (<see cref="BoxRateView"/>). Each tab button calls <see cref="Select"/>.
/// </summary>
public sealed class BoxView : Component
{
    public const string PATH = "UI/Box/BoxView";
    /// <summary>
    /// The index is the page number. Build makes one tab per entry, but Select knows only pages 0
    /// and 1, so a further entry also needs its own page node there.
    /// </summary>
    public static readonly string[] Pages = { "宝箱", "奖励概率" };

    public StoneBoxView sboxView = null!;
    public BoxRateView rateView = null!;
    public Tab[] tabs = Array.Empty<Tab>();
    public Button closeBtn = null!;
    /// <summary>The page shown: 0 the treasure box, 1 the chances.</summary>
    public int page;

    protected override void Awake()
    {
        closeBtn.OnClick += () => Node.SetActive(false);
        // Each tab's button: the tab plays its sound, the panel selects its page.
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy for each pass: the lambda would otherwise share the loop variable, and a
            // click on any tab would select tabs.Length.
            int p = i;
            tabs[i].Node.GetComponent<Button>()!.OnClick += () => Select(p);
        }
        // Puts both page nodes and the tab marks into one agreed state before the first click.
        Select(0);
    }

    /// <summary>Shows the selected page only (the treasure-box page only when it is the selected page) and marks its tab.</summary>
    public void Select(int page)
    {
        this.page = page;
        sboxView.Node.SetActive(page == 0);
        rateView.Node.SetActive(page == 1);
        for (int i = 0; i < tabs.Length; i++) tabs[i].Select(i == page);
    }

    public static Node Build()
    {
        var root = UiKit.Screen("BoxView");
        var win = TaskArt.Frame(root, "宝箱", out var close);
        const float tabW = 200, tabH = 50, gap = 10;
        // The strip is as wide as its tabs and gaps: 2 × 200 + 1 × 10 = 410.
        var tabs = UiKit.Box(win, "tabs", 0, -TaskArt.WinH / 2 + 89, Pages.Length * tabW + (Pages.Length - 1) * gap, tabH);
        var tabList = new Tab[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            tabList[i] = Tab.Create(tabs, "tab" + i, Pages[i], tabW, tabH);
            // Centres the tabs around x = 0, one step being 210: tab 0 gets (0 - 0.5) × 210 = -105
            // and tab 1 gets 105.
            tabList[i].Node.Position = new System.Numerics.Vector2((i - (Pages.Length - 1) / 2f) * (tabW + gap), 0);
        }
        var page = StoneBoxView.Create(win);
        var rates = BoxRateView.Create(win);
        // The fields are filled before the component is attached, so Awake finds its buttons, tabs
        // and pages.
        root.AddComponent(new BoxView { sboxView = page, rateView = rates, tabs = tabList, closeBtn = close });
        return root;
    }
}

/// <summary>The chances page: what a draw of the hero's level band may give, with each row's share of the weights.</summary>
public sealed class BoxRateView : Component
{
    public Label rates = null!;

    /// <summary>
    /// The text is made anew at each enable, so a level gained while the page was hidden picks the
    /// right band.
    /// </summary>
    protected override void OnEnable() => rates.Text = Text(HeroModRb.HeroLv);

    /// <summary>One line per row of the band in table order: "name ×count  share%" (equipment by its colour).</summary>
    public static string Text(int heroLv)
    {
        // Both ends of a band are inclusive, and several rows may serve the same level.
        var rows = cfdata.boxDic.Values.Where(r => r.min <= heroLv && heroLv <= r.max).ToList();
        // A negative weight counts as 0, here and in the share below, so the two agree; summing as
        // long keeps large weights from overflowing int.
        long total = rows.Sum(r => (long)Math.Max(r.pro, 0));
        // Without this a total of 0 would be the divisor of each share.
        if (rows.Count == 0 || total <= 0) return BoxModRb.NO_ROW;
        var sb = new System.Text.StringBuilder();
        foreach (var r in rows)
        {
            string name = r.type switch
            {
                1 => ColorUtil.SetTextStrColor("红色装备", COLOR_TYPE.red),
                2 => GoodsModRb.GetName(r.mid) + " ×" + NumberUtil.Wan(r.num),
                _ => ColorUtil.SetTextStrColor("橙色装备", COLOR_TYPE.orange),
            };
            // Weights 50, 30 and 20 give 50.0, 30.0 and 20.0. Shares are rounded one by one, so
            // three equal weights show 33.3 each and add up to 99.9. A row of weight 0 is still
            // listed, with 0.0.
            double share = 100.0 * Math.Max(r.pro, 0) / total;
            if (sb.Length > 0) sb.Append('\n');
            sb.Append(name).Append("    ").Append(share.ToString("0.0", CultureInfo.InvariantCulture)).Append('%');
        }
        return sb.ToString();
    }

    public static BoxRateView Create(Node win)
    {
        var page = UiKit.Box(win, "rateView", 0, 60, TaskArt.WinW - 80, TaskArt.WinH - 200);
        UiKit.Text(page, "head", "当前等级的宝箱奖励", 0, -(TaskArt.WinH - 200) / 2 + 24, 500, 40, Style.FontBody, Style.Gold).Outline = Style.Outline;
        var l = UiKit.Text(page, "rates", "", 0, 30, TaskArt.WinW - 120, TaskArt.WinH - 280, Style.FontSmall, Style.Text);
        l.VAlign = VAlign.Top;
        l.Outline = Style.Outline;
        // Hidden from the start; BoxView.Select turns it on for page 1.
        page.SetActive(false);
        return page.AddComponent(new BoxRateView { rates = l });
    }
}

/// <summary>
/// The treasure-box page: the showcase, the single draw for 100 gems, the ten-draw (free every 22 hours, else
/// two tickets or 950 gems), the automatic-video switch and the way to the welfare gem box.
/// </summary>
public sealed class StoneBoxView : Component
{
    /// <summary>The page's dots: each node, its condition and the notifiers it follows.</summary>
    public static readonly DotTable<StoneBoxView> RedDots = new(
        new DotRow<StoneBoxView>(v => v.freeRed, () => BoxRbPt.Red, DotEvent.Update<BoxRbPt>()),
        new DotRow<StoneBoxView>(v => v.gemRed, () => GemBoxRbPt.Red, DotEvent.Update<GemBoxRbPt>()));

    /// <summary>The showcase goods.</summary>
    public static readonly int[] plist = { 13, 14, 12, 50, 17, 53, 102, 202, 302 };

    /// <summary>
    /// Parallel to plist: cell i shows goods plist[i].
    /// </summary>
    public MixItem[] goodsList = Array.Empty<MixItem>();
    public Label freeTxt = null!, costTxt = null!, goodsNumTxt = null!;
    public Toggle toggleBtn = null!;
    public Node freeRed = null!, gemRed = null!, useGemShow = null!, useGoodsShow = null!;
    public Button oneBtn = null!, tenBtn = null!, welfareBtn = null!;

    protected override void Awake()
    {
        oneBtn.OnClick += OnClickOne;
        tenBtn.OnClick += OnClickTen;
        welfareBtn.OnClick += () => AdConKx.Ist.OpenPViewAd();
        toggleBtn.OnValueChanged += on => SettingModRb.auto_box_adv = on ? 1 : 0;
    }

    protected override void OnEnable()
    {
        // This timer is shared and outlives the page, so each handler added here has to be removed
        // in OnDisable.
        TimerModel.Timer(1000).Event_Time += OnTimer;
        UpdateRbView();
        toggleBtn.Set(SettingModRb.auto_box_adv > 0, false);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
        RedDots.Watch(UpdateRed);
        BoxModRb.mEvent_update += OnTimer;              // the prices follow a draw at once
    }

    /// <summary>
    /// Mirrors OnEnable. A handler left behind would go on repainting a hidden page and be added a
    /// second time at the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        RedDots.Release(UpdateRed);
        BoxModRb.mEvent_update -= OnTimer;
    }

    public void UpdateRbView()
    {
        for (int i = 0; i < goodsList.Length && i < plist.Length; i++) goodsList[i].SetData(AdArt.Goods(plist[i], 1));
        OnTimer();
        UpdateRed();
    }

    public void UpdateRed() => RedDots.Show(this);

    /// <summary>
    /// Repaints the ten-draw's price from the ticket count and the seconds left until box10_cd. It
    /// runs every second, after each draw and from UpdateRbView.
    /// </summary>
    public void OnTimer()
    {
        int t = GoodsModRb.Ist.GetNum(BoxModRb.GOOD_ID);
        long wait = BoxModRb.box10_cd - TimerModel.NowTime();
        if (wait <= 0)
        {
            // The word for "free" is written into costTxt, which sits inside useGemShow, so that
            // box must be on even though no gems are asked.
            useGemShow.SetActive(true);
            useGoodsShow.SetActive(false);
            costTxt.Text = "免费";
            freeTxt.Text = "";
        }
        else
        {
            costTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}钻石", BoxModRb.BOX10_PRICE);
            freeTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}后免费", TimerModel.TimeHHMM(wait));
            // The two conditions are opposites, so just one box shows: 1 ticket shows the gem
            // price, 2 tickets show the ticket count.
            useGemShow.SetActive(t < 2);
            useGoodsShow.SetActive(t > 1);
        }
        goodsNumTxt.Text = "x" + t.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickOne()
    {
        var vo = BoxModRb.Ist.OpenPrizeBox_Rb();
        // A null result means no draw took place, and no reward window opens.
        if (vo is not null) BoxRewardView.Ist?.OpenPView(vo);
    }

    public void OnClickTen()
    {
        int t = GoodsModRb.Ist.GetNum(BoxModRb.GOOD_ID);
        // Refuses at once only if there is no ticket, too few gems and no free draw, all together.
        // Any other case is left to OpenPrizeBox5, whose null result ends the click without reward
        // window or sound.
        if (t == 0 && GoodsModRb.Ist.gem < BoxModRb.BOX10_PRICE && BoxModRb.free_state <= 0)
        {
            MessageModel.Show(BoxModRb.NO_GEM);
            return;
        }
        var list = BoxModRb.Ist.OpenPrizeBox5(false);
        if (list is null) return;
        BoxRewardView.Ist?.OpenPView(list);
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public static StoneBoxView Create(Node win)
    {
        var page = UiKit.Box(win, "sboxView", 0, 82, TaskArt.WinW, TaskArt.WinH - 80);
        // The showcase holds the three rows of cells with their names under them.
        var show = UiKit.Image(page, "showcase", SharedArt.Field, 0, -185, 600, 520, new Color32(255, 236, 190, 60)).Node;
        UiKit.Text(show, "head", "宝箱奖励预览", 0, -231, 400, 36, Style.FontBody, Style.Gold).Outline = Style.Outline;
        // Nine cells, one for each entry of plist; UpdateRbView stops at the shorter of the two.
        var cells = new MixItem[9];
        // Fills row by row, three to a row: i = 5 is column 2, row 1, so x = -170 + 340 = 170 and
        // y = -145 + 145 = 0.
        for (int i = 0; i < 9; i++) cells[i] = AdArt.Cell(show, "goods" + i, -170 + (i % 3) * 170, -145 + (i / 3) * 145);

        var one = UiKit.Button(page, "oneBtn", "开启1次", -150, 150, 240, 76);
        // A fixed caption that OnTimer does not touch, unlike the ten-draw's cost, which is
        // formatted from BOX10_PRICE.
        var oneCost = UiKit.Text(page, "oneCost", "100钻石", -150, 206, 240, 34, Style.FontSmall, Style.Gold);
        oneCost.Outline = Style.Outline;
        var ten = UiKit.Button(page, "tenBtn", "开启10次", 150, 150, 240, 76);
        var freeRed = AdArt.Dot(ten.Node, "freeRed");
        // Has the same place and size as useGoodsShow below, so the two would overlap if both were
        // active.
        var gemShow = UiKit.Box(page, "useGemShow", 150, 206, 240, 34);
        var cost = UiKit.Text(gemShow, "costTxt", "", 0, 0, 240, 34, Style.FontSmall, Style.Gold);
        cost.Outline = Style.Outline;
        var goodsShow = UiKit.Box(page, "useGoodsShow", 150, 206, 240, 34);
        var tk = UiKit.Text(goodsShow, "ticket", "宝箱钥匙", -30, 0, 120, 34, Style.FontSmall, Style.Gold);
        tk.Outline = Style.Outline;
        var num = UiKit.Text(goodsShow, "goodsNumTxt", "", 60, 0, 80, 34, Style.FontSmall, Style.Text);
        num.Outline = Style.Outline;
        // Placed on the page itself, outside both price boxes, so the countdown stays visible
        // whichever of them is shown.
        var free = UiKit.Text(page, "freeTxt", "", 150, 244, 300, 34, Style.FontSmall, Style.Green);
        free.Outline = Style.Outline;
        var note = UiKit.Text(page, "note", "十连抽必得稀有奖励（前九次中稀有不足两次时）", 0, 290, 600, 34, Style.FontSmall, Style.TextDim);
        note.Wrap = false;

        var toggleNode = UiKit.Box(page, "toggleBtn", -150, 350, 260, 44);
        UiKit.Image(toggleNode, "box", BattleTemplates.CheckBox, -110, 0, 36, 36);
        UiKit.Image(toggleNode, "Checkmark", BattleTemplates.CheckMark, -110, 0, 36, 36);
        var tl = UiKit.Text(toggleNode, "Label", "直接观看视频", 20, 0, 220, 40, Style.FontSmall, Style.Text, HAlign.Left);
        tl.Outline = Style.Outline;
        var toggle = toggleNode.AddComponent(new Toggle());
        var welfare = UiKit.Button(page, "welfareBtn", "福利宝箱", 150, 350, 220, 64);
        var gemRed = AdArt.Dot(welfare.Node, "gemRed");
        return page.AddComponent(new StoneBoxView
        {
            goodsList = cells, freeTxt = free, costTxt = cost, goodsNumTxt = num, toggleBtn = toggle, freeRed = freeRed, gemRed = gemRed,
            useGemShow = gemShow, useGoodsShow = goodsShow, oneBtn = one, tenBtn = ten, welfareBtn = welfare,
        });
    }
}
