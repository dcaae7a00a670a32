using System.Globalization;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The treasure-box panel; its page is the treasure box (<see cref="StoneBoxView"/>).</summary>
public sealed class BoxView : Component
{
    public const string PATH = "UI/Box/BoxView";

    public StoneBoxView sboxView = null!;
    public Button closeBtn = null!;

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    /// <summary>Shows the treasure-box page only when it is the selected page.</summary>
    public void Select(int page) => sboxView.Node.SetActive(page == 0);

    public static Node Build()
    {
        var root = UiKit.Screen("BoxView");
        var win = TaskArt.Frame(root, "宝箱", out var close);
        var page = StoneBoxView.Create(win);
        root.AddComponent(new BoxView { sboxView = page, closeBtn = close });
        return root;
    }
}

/// <summary>
/// The treasure-box page: the showcase, the single draw for 100 gems, the ten-draw (free every 22 hours, else
/// two tickets or 950 gems), the automatic-video switch and the way to the welfare gem box.
/// </summary>
public sealed class StoneBoxView : Component
{
    /// <summary>The showcase goods.</summary>
    public static readonly int[] plist = { 13, 14, 12, 15, 17, 53, 102, 202, 302 };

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
        TimerModel.Timer(1000).Event_Time += OnTimer;
        UpdateRbView();
        toggleBtn.Set(SettingModRb.auto_box_adv > 0, false);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
        BoxRbPt.mEvent_update += UpdateRed;
        GemBoxRbPt.mEvent_update += UpdateRed;
        BoxModRb.mEvent_update += OnTimer;              // the prices follow a draw at once
    }

    protected override void OnDisable()
    {
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        BoxRbPt.mEvent_update -= UpdateRed;
        GemBoxRbPt.mEvent_update -= UpdateRed;
        BoxModRb.mEvent_update -= OnTimer;
    }

    public void UpdateRbView()
    {
        for (int i = 0; i < goodsList.Length && i < plist.Length; i++) goodsList[i].SetData(AdArt.Goods(plist[i], 1));
        OnTimer();
        UpdateRed();
    }

    public void UpdateRed()
    {
        freeRed.SetActive(BoxRbPt.Red);
        gemRed.SetActive(GemBoxRbPt.Red);
    }

    public void OnTimer()
    {
        int t = GoodsModRb.Ist.GetNum(BoxModRb.GOOD_ID);
        long wait = BoxModRb.box10_cd - TimerModel.NowTime();
        if (wait <= 0)
        {
            useGemShow.SetActive(true);
            useGoodsShow.SetActive(false);
            costTxt.Text = "免费";
            freeTxt.Text = "";
        }
        else
        {
            costTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}钻石", BoxModRb.BOX10_PRICE);
            freeTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}后免费", TimerModel.TimeHHMM(wait));
            useGemShow.SetActive(t < 2);
            useGoodsShow.SetActive(t > 1);
        }
        goodsNumTxt.Text = "x" + t.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickOne()
    {
        var vo = BoxModRb.Ist.OpenPrizeBox_Rb();
        if (vo is not null) BoxRewardView.Ist?.OpenPView(vo);
    }

    public void OnClickTen()
    {
        int t = GoodsModRb.Ist.GetNum(BoxModRb.GOOD_ID);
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
        var page = UiKit.Box(win, "sboxView", 0, 40, TaskArt.WinW, TaskArt.WinH - 80);
        var show = UiKit.Image(page, "showcase", SharedArt.Field, 0, -220, 600, 440, new Color32(255, 236, 190, 60)).Node;
        UiKit.Text(show, "head", "宝箱奖励预览", 0, -196, 400, 36, Style.FontBody, Style.Gold).Outline = Style.Outline;
        var cells = new MixItem[9];
        for (int i = 0; i < 9; i++) cells[i] = AdArt.Cell(show, "goods" + i, -170 + (i % 3) * 170, -100 + (i / 3) * 150);

        var one = UiKit.Button(page, "oneBtn", "开启1次", -150, 150, 240, 76);
        var oneCost = UiKit.Text(page, "oneCost", "100钻石", -150, 206, 240, 34, Style.FontSmall, Style.Gold);
        oneCost.Outline = Style.Outline;
        var ten = UiKit.Button(page, "tenBtn", "开启10次", 150, 150, 240, 76);
        var freeRed = AdArt.Dot(ten.Node, "freeRed");
        var gemShow = UiKit.Box(page, "useGemShow", 150, 206, 240, 34);
        var cost = UiKit.Text(gemShow, "costTxt", "", 0, 0, 240, 34, Style.FontSmall, Style.Gold);
        cost.Outline = Style.Outline;
        var goodsShow = UiKit.Box(page, "useGoodsShow", 150, 206, 240, 34);
        var tk = UiKit.Text(goodsShow, "ticket", "宝箱钥匙", -30, 0, 120, 34, Style.FontSmall, Style.Gold);
        tk.Outline = Style.Outline;
        var num = UiKit.Text(goodsShow, "goodsNumTxt", "", 60, 0, 80, 34, Style.FontSmall, Style.Text);
        num.Outline = Style.Outline;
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
