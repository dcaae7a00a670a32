using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The trial-tower window: the next floor and its difficulty, the first-clear reward of the next floor, the daily
/// sweep's reward of the highest floor cleared, the credit with the way to the credit shop, the sweep and the challenge.
/// </summary>
public sealed class TowerView : Component
{
    public const string PATH = "UI/Dungeon/TowerView";
    public const string SCAN_ASK = "每天只能扫荡一次，达到层数越高扫荡奖励越多。确定要进行扫荡吗？";

    public Label nameTxt = null!, credit = null!;
    public Button scanBtn = null!, intoBtn = null!, shopBtn = null!, closeBtn = null!;
    public Node layout1 = null!, layout2 = null!;
    /// <summary>The lock over the sweep's box while fewer than five floors are cleared.</summary>
    public Node scanLock = null!;
    public CellList<MixItem> cellList1 = new(ResourceType.Root, MixItem.PATH);
    public CellList<MixItem> cellList2 = new(ResourceType.Root, MixItem.PATH);

    protected override void Awake()
    {
        closeBtn.OnClick += () => Node.SetActive(false);
        scanBtn.OnClick += OnClickScand;
        intoBtn.OnClick += OnClickInto;
        shopBtn.OnClick += OnClickOpenShop;
    }

    protected override void OnEnable()
    {
        TowerModRb.mEvent_update += UpdateRbView;
        GoodsModRb.mEvent_update += GoodsChangeEvent;
        UpdateRbView();
        GoodsChangeEvent();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        TowerModRb.mEvent_update -= UpdateRbView;
        GoodsModRb.mEvent_update -= GoodsChangeEvent;
    }

    protected override void OnDestroy()
    {
        cellList1.Dispose();
        cellList2.Dispose();
    }

    public void UpdateRbView()
    {
        var m = TowerModRb.Ist;
        var next = TowerModRb.GetRbDg(m.dunLevel + 1, true)!;
        nameTxt.Text = HeroModRb.HeroLv < next.lv
            ? string.Format(CultureInfo.InvariantCulture, "第{0}层\n{1}级开启", m.dunLevel + 1, next.lv)
            : string.Format(CultureInfo.InvariantCulture, "第{0}层\n难度:{1}战力", m.dunLevel + 1, m.PowerShow());
        var sweep = m.ScanReward(TowerModRb.GetRbDg(m.dunLevel, true)!, true);
        DungeonArt.Show(cellList1, layout1, sweep);
        scanLock.SetActive(sweep.Count == 0);
        DungeonArt.Show(cellList2, layout2, m.NewUpReward(next, true));
        bool scan = m.CheckScan();
        scanBtn.Node.SetActive(scan);
        intoBtn.Node.Position = new System.Numerics.Vector2(scan ? 150 : 0, intoBtn.Node.Position.Y);
    }

    public void GoodsChangeEvent() => credit.Text = GoodsModRb.Ist.credit.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sweep asks first; yes sweeps while today's sweep is still open.</summary>
    public void OnClickScand()
    {
        Alert.mEvent_onclick += OnScanAnswer;
        Alert.Show(SCAN_ASK, "确定", "取消");
    }

    private void OnScanAnswer(AlertType t)
    {
        if (t == AlertType.yes && TowerModRb.Ist.CheckScan()) TowerModRb.Ist.Scan();
    }

    /// <summary>The challenge: the window closes and the floor's fight begins.</summary>
    public void OnClickInto()
    {
        var m = TowerModRb.Ist;
        if (!m.EnterDungeon()) return;
        Node.SetActive(false);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        MessageModel.SystemShow("试炼之塔" + (m.dunLevel + 1) + "层");
    }

    public void OnClickOpenShop() => ShopConKx.Ist.OpenPView(1);

    /// <summary>
    /// The template: the frame "win" with "nameTxt", the first-clear cells "layout2", the sweep cells "layout1",
    /// the credit line with "shopBtn", and the buttons "scanBtn" and "intoBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("TowerView");
        var win = TaskArt.Frame(root, "试炼之塔", out var close);
        float top = -TaskArt.WinH / 2;
        var name = UiKit.Text(win, "nameTxt", "", 0, top + 160, 600, 100, Style.FontTitle, Style.Text);
        name.Outline = Style.Outline;
        var layout2 = DungeonArt.Rewards(win, "layout2", "首通奖励", top + 250);
        var layout1 = DungeonArt.Rewards(win, "layout1", "每日扫荡奖励", top + 470);
        var scanLock = UiKit.Box(layout1.Parent!, "scanLock", 0, 0, 600, 120);
        UiKit.Image(scanLock, "lock", MainArt.Lock, -150, 0, 54, 60);
        UiKit.Text(scanLock, "txt", string.Format(CultureInfo.InvariantCulture, "通关第{0}层后开启", TowerModRb.SCAN_FLOOR),
            30, 0, 300, 44, Style.FontButton, Style.TextDim).Outline = Style.Outline;
        MainArt.Define();
        UiKit.Text(win, "tip", "扫荡奖励按已通关的最高层计算，通关第5层后开启。", 0, top + 690, 600, 36, Style.FontSmall, Style.TextDim);
        UiKit.Text(win, "creditName", "我的积分", -210, top + 760, 140, 40, Style.FontBody, Style.Gold, HAlign.Right);
        UiKit.Image(win, "creditIcon", GoodsArt.SpriteName(G_TYPE_ID.CRED_ID), -110, top + 760, 44, 44);
        var credit = UiKit.Text(win, "credit", "", 0, top + 760, 160, 40, Style.FontBody, Style.Text, HAlign.Left);
        credit.Wrap = false;
        var shop = UiKit.Button(win, "shopBtn", "积分商店", 210, top + 760, 180, 60);
        var scan = UiKit.Button(win, "scanBtn", "扫荡", -150, top + 860, 220, 72);
        var into = UiKit.Button(win, "intoBtn", "挑战", 150, top + 860, 220, 72);
        root.AddComponent(new TowerView
        {
            nameTxt = name, credit = credit, scanBtn = scan, intoBtn = into, shopBtn = shop, closeBtn = close,
            layout1 = layout1, layout2 = layout2, scanLock = scanLock,
        });
        return root;
    }
}
