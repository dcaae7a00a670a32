/*
 * Shows how long the game has run today and one row per online-time gift. The window follows two
 * sources while enabled: OnlineGiftMould.kztEvent_update rebuilds the rows, and the one-second
 * timer refreshes only the time label. A row's claim button calls OnlineGiftMould.RewardGift,
 * which changes the gift's state and raises the event, so the rows are redrawn from the model and
 * never edit themselves.
 */
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The online-time gifts: today's seconds online and one row per gift.</summary>
public sealed class OnlineGiftView : Component
{
    public const string PATH = "UI/OnlineGift/OnlineGiftView";

    public Label txt = null!;
    public Node layout = null!;
    public Button closeBtn = null!, tap = null!;
    public CellList<OnlineGiftItem> cellList = new(ResourceType.Root, OnlineGiftItem.PATH);

    protected override void Awake()
    {
        closeBtn.OnClick += () => Node.SetActive(false);
        tap.OnClick += AndroidGotoModel.OpenSign;
    }

    protected override void OnEnable()
    {
        OnlineGiftMould.kztEvent_update += UpdateView;
        TimerModel.Timer(1000).Event_Time += UpdateTime;
        // Changes made while the window was disabled raised no redraw here, so both parts are
        // drawn once at the start.
        UpdateView();
        UpdateTime();
    }

    protected override void OnDisable()
    {
        // The model's event is static and would keep calling a closed window if this were left
        // out.
        OnlineGiftMould.kztEvent_update -= UpdateView;
        TimerModel.Timer(1000).Event_Time -= UpdateTime;
    }

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateView()
    {
        cellList.Clear();
        foreach (var vo in OnlineGiftMould.Ist.list) cellList.CreateItem(layout).SetData(vo);
        // The shop button depends on a value held by Server, which is read again at each redraw.
        tap.Node.SetActive(Server.tap > 0);
    }

    public void UpdateTime() => txt.Text = string.Format(CultureInfo.InvariantCulture, "在线时间：{0}", TimerModel.TimeShow(OnlineGiftMould.Ist.ontime));

    public static Node Build()
    {
        var root = UiKit.Screen("OnlineGiftView");
        var win = TaskArt.Frame(root, "在线礼包", out var close);
        var txt = UiKit.Text(win, "txt", "", 0, -TaskArt.WinH / 2 + 110, 600, 40, Style.FontBody, Style.Gold);
        txt.Outline = Style.Outline;
        var layout = TaskArt.List(win, 0, 50, 640, TaskArt.WinH - 220);
        var tap = UiKit.Button(win, "tap", "去商店", 240, -TaskArt.WinH / 2 + 110, 150, 56);
        root.AddComponent(new OnlineGiftView { txt = txt, layout = layout, closeBtn = close, tap = tap });
        return root;
    }
}

/// <summary>One online-time gift: its prize, "在线N分钟" and the claim button.</summary>
public sealed class OnlineGiftItem : CellItem
{
    public const string PATH = "UI/OnlineGift/OnlineGiftItem";
    public const float W = 620, H = 150;

    public MixItem goods = null!;
    public Label txt = null!, numTxt = null!;
    public Button btn = null!;
    /// <summary>The mark shown in the button's place once the gift is taken.</summary>
    public Node recevied = null!;
    public OnlineGiftVo? vo;

    protected override void Awake() => btn.OnClick += OnClick;

    public void SetData(OnlineGiftVo data)
    {
        vo = data;
        var b = data.basic;
        // Makes the same choice as OnlineGiftMould.RewardGift, gems above 0 before goods, so that
        // the row shows what will be paid. Change both together.
        var g = b.gem > 0 ? new GoodsVo(G_TYPE_ID.GEM_ID, b.gem) : new GoodsVo(b.gid, b.gnum);
        goods.SetData(new MixVo(null, g));
        numTxt.Text = g.basic.name + " ×" + g.num.ToString(CultureInfo.InvariantCulture);
        // The button and the mark share the place at x 222, so exactly one is shown: the button
        // for states 0 and 1, the mark for 2.
        btn.Node.SetActive(data.state < 2);
        recevied.SetActive(data.state >= 2);
        // A waiting gift keeps its button visible but closed; only state 1 opens it.
        TaskArt.SetButton(btn, data.state == 1);
        // Whole-number division drops the remainder: 1800 seconds reads as 30 minutes, 90 seconds
        // as 1.
        var t = string.Format(CultureInfo.InvariantCulture, "在线{0}分钟", b.time / 60);
        // Green marks a reached threshold, so it stays after the claim as well.
        txt.Text = ColorUtil.SetTextStrColor(t, data.state >= 1 ? COLOR_TYPE.green : COLOR_TYPE.white);
    }

    /// <summary>
    /// RewardGift ignores null, a gift no longer in today's list and any state but 1, so a click on
    /// an outdated row pays nothing.
    /// </summary>
    public void OnClick() => OnlineGiftMould.Ist.RewardGift(vo);

    /// <summary>
    /// Drops the gift with the row, leaving a later click with null until SetData is called again.
    /// </summary>
    protected override void OnHide() => vo = null;

    public static Node Build()
    {
        var root = new Node("OnlineGiftItem") { Size = new System.Numerics.Vector2(W, H) };
        UiKit.Image(root, "bg", SharedArt.Field, 0, 0, W, H, new Color32(255, 255, 255, 200));
        var goods = AdArt.Cell(root, "goods", -240, 0);
        var txt = UiKit.Text(root, "txt", "", -30, -26, 280, 40, Style.FontBody, Style.Text, HAlign.Left);
        txt.Outline = Style.Outline;
        var num = UiKit.Text(root, "numTxt", "", -30, 24, 280, 34, Style.FontSmall, Style.Gold, HAlign.Left);
        num.Outline = Style.Outline;
        num.ShrinkToFit = true;
        var b = UiKit.Button(root, "btn", "领取", 222, 0, 140, 64);
        var mark = UiKit.Image(root, "recevied", SharedArt.Toast, 222, 0, 150, 50).Node;
        UiKit.Text(mark, "Text", "已领取", 0, 0, 140, 40, Style.FontBody, Style.Green).Outline = Style.Outline;
        // Hidden until SetData decides between the mark and the button.
        mark.SetActive(false);
        root.AddComponent(new OnlineGiftItem { goods = goods, txt = txt, numTxt = num, btn = b, recevied = mark });
        return root;
    }
}
