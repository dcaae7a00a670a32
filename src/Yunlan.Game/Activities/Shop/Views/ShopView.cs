using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The shop window: three tabs, the mystery shop, the credit shop and the box-ticket shop.</summary>
public sealed class ShopView : Component
{
    public const string PATH = "UI/Shop/ShopView";
    public static readonly string[] Pages = { "神秘商店", "积分商店", "钥匙商店" };

    public TabGroup menuList = null!;
    public Mystery mystery = null!;
    public GemShop gemShop = null!;
    public GoodShopView goodShop = null!;
    public Button closeBtn = null!;

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable() => SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);

    /// <summary>Selects the tab <paramref name="index"/> (0 mystery, 1 credit, 2 box tickets).</summary>
    public void SubView(int index) => menuList.SelectIndex(Math.Clamp(index, 0, Pages.Length - 1));

    /// <summary>Registers the shop's templates (the provider of "UI/Shop/").</summary>
    public static void Register()
    {
        TemplateRegistry.Register(PATH, Build);
        TemplateRegistry.Register(ShopItem.PATH, ShopItem.Build);
    }

    /// <summary>The template: the frame "win", the tabs "tabs" over the pages "page0" to "page2".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("ShopView");
        var win = TaskArt.Frame(root, "商店", out var close);
        float top = -TaskArt.WinH / 2;
        var tabs = TabGroup.Create(win, "tabs", 0, top + 112, Pages, 0, 200, 60, 10);
        float pageH = TaskArt.WinH - 170, pageY = top + 150 + pageH / 2;
        var pages = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            pages[i] = UiKit.Box(win, "page" + i, 0, pageY, 660, pageH);
            tabs.Node.Child("tab" + i)!.GetComponent<Tab>()!.contentPic = pages[i];
            pages[i].SetActive(false);
        }
        var view = new ShopView
        {
            menuList = tabs, closeBtn = close,
            mystery = Mystery.Create(pages[0], pageH),
            gemShop = GemShop.Create(pages[1], pageH),
            goodShop = GoodShopView.Create(pages[2], pageH),
        };
        root.AddComponent(view);
        return root;
    }

    /// <summary>A page's list of shop cells between <paramref name="y0"/> and <paramref name="y1"/>.</summary>
    internal static Node List(Node page, float y0, float y1)
        => TaskArt.List(page, 0, (y0 + y1) / 2, 650, y1 - y0, 8);

    /// <summary>A page's balance line: the currency icon and its count.</summary>
    internal static Label Balance(Node page, float y, int icon, string caption)
    {
        UiKit.Text(page, "balanceName", caption, -160, y, 160, 40, Style.FontBody, Style.Gold, HAlign.Right);
        UiKit.Image(page, "balanceIcon", GoodsArt.SpriteName(icon), -50, y, 44, 44);
        var l = UiKit.Text(page, "credit", "", 100, y, 240, 40, Style.FontBody, Style.Text, HAlign.Left);
        l.Wrap = false;
        return l;
    }
}

/// <summary>
/// The mystery shop page: the stock of ten offers, the count-down to the next timed restock (redrawn every frame)
/// and the paid restock with today's restocks left.
/// </summary>
public sealed class Mystery : Component
{
    public const string HELP = "每天4点、10点、16点、22点会刷新商店商品，每份商品仅能购买一次。";

    public Button btn = null!, helpBtn = null!;
    public Label timeTxt = null!, numTxt = null!;
    public Node layout = null!;
    public CellList<ShopItem> cellList = new(ResourceType.Root, ShopItem.PATH);
    /// <summary>Seconds to the next timed restock, counted down every frame.</summary>
    public float time;

    protected override void Awake()
    {
        btn.OnClick += OnClickFlash;
        helpBtn.OnClick += () => Alert.Show(HELP);
    }

    protected override void OnEnable()
    {
        ShopModRb.mEvent_update += UpdateData;
        GoodsModRb.mEvent_update += UpdateData;
        UpdateData();
    }

    protected override void OnDisable()
    {
        ShopModRb.mEvent_update -= UpdateData;
        GoodsModRb.mEvent_update -= UpdateData;
    }

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateData()
    {
        cellList.Clear();
        foreach (var vo in ShopModRb.Ist.mystery_goods) cellList.CreateItem(layout).SetData(vo);
        UpdateTxt();
    }

    /// <summary>The count-down's start and the restock line.</summary>
    public void UpdateTxt()
    {
        var m = ShopModRb.Ist;
        time = m.nextflash_time - TimerModel.NowTime();
        numTxt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "使用{0}金币立即刷新(剩余次数{1}/{2})",
            m.FLASH_GOLD, ShopModRb.FLASH_NUM - ShopModRb.num, ShopModRb.FLASH_NUM);
        ShowTime();
    }

    private void ShowTime()
    {
        if (time > 0) timeTxt.Text = TimerModel.TimeHHMM((long)Math.Round(time, MidpointRounding.ToEven)) + "后刷新商店";
    }

    protected override void Update(float dt)
    {
        time -= dt;
        if (time > 0) ShowTime();
        else UpdateTxt();
    }

    /// <summary>The paid restock: says why when it cannot be paid or today's restocks are used up.</summary>
    public void OnClickFlash()
    {
        var m = ShopModRb.Ist;
        if (ShopModRb.num >= ShopModRb.FLASH_NUM)
        {
            MessageModel.Show("今日刷新次数已用完");
            return;
        }
        if (GoodsModRb.Ist.gold < m.FLASH_GOLD)
        {
            MessageModel.Show("金币不足");
            return;
        }
        if (!m.Cost2Flash())
        {
            MessageModel.Show("当前没有可刷新的商品");
            return;
        }
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        UpdateData();
    }

    public static Mystery Create(Node page, float pageH)
    {
        float top = -pageH / 2, bottom = pageH / 2;
        var time = UiKit.Text(page, "timeTxt", "", -60, top + 26, 480, 40, Style.FontBody, Style.Gold);
        time.Wrap = false;
        var help = UiKit.Button(page, "helpBtn", "说明", 262, top + 26, 110, 50);
        var layout = ShopView.List(page, top + 56, bottom - 96);
        var num = UiKit.Text(page, "numTxt", "", -110, bottom - 46, 420, 40, Style.FontSmall, Style.Text);
        num.Wrap = false;
        num.ShrinkToFit = true;
        var b = UiKit.Button(page, "flashBtn", "立即刷新", 220, bottom - 46, 180, 64);
        return page.AddComponent(new Mystery { btn = b, helpBtn = help, timeTxt = time, numTxt = num, layout = layout });
    }
}

/// <summary>
/// A page of the fixed shop: the offers of one shop type in a list and the balance paid with, both redrawn after
/// shop and wallet changes (and after bag changes when the balance is a goods count).
/// </summary>
public abstract class FixedShopPage : Component
{
    public Label credit = null!;
    public Node layout = null!;
    public CellList<ShopItem> cellList = new(ResourceType.Root, ShopItem.PATH);

    /// <summary>The shop type of the page's offers.</summary>
    protected abstract int ShopType { get; }
    /// <summary>The balance the page shows.</summary>
    protected abstract long Balance { get; }
    /// <summary>The balance is a goods count, so bag changes redraw the page too.</summary>
    protected virtual bool WatchBag => false;

    protected override void OnEnable()
    {
        ShopModRb.mEvent_update += UpdateData;
        GoodsModRb.mEvent_update += UpdateData;
        if (WatchBag) GoodsModRb.mEvent_changeList += UpdateData;
        UpdateData();
    }

    protected override void OnDisable()
    {
        ShopModRb.mEvent_update -= UpdateData;
        GoodsModRb.mEvent_update -= UpdateData;
        if (WatchBag) GoodsModRb.mEvent_changeList -= UpdateData;
    }

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateData()
    {
        cellList.Clear();
        foreach (var vo in ShopModRb.Ist.gem_goods)
            if (vo.basic.type == ShopType) cellList.CreateItem(layout).SetData(vo);
        credit.Text = Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Builds the balance line titled <paramref name="title"/> and the list under it on the page.</summary>
    protected static T Create<T>(Node page, float pageH, int balanceId, string title) where T : FixedShopPage, new()
    {
        float top = -pageH / 2;
        var c = ShopView.Balance(page, top + 26, balanceId, title);
        var layout = ShopView.List(page, top + 56, pageH / 2 - 10);
        return page.AddComponent(new T { credit = c, layout = layout });
    }
}

/// <summary>The credit page: every credit offer of the fixed shop and the credit balance.</summary>
public sealed class GemShop : FixedShopPage
{
    protected override int ShopType => 2;
    protected override long Balance => GoodsModRb.Ist.credit;

    public static GemShop Create(Node page, float pageH) => Create<GemShop>(page, pageH, G_TYPE_ID.CRED_ID, "我的积分");
}

/// <summary>The box-ticket page: every box-ticket offer of the fixed shop and the count of box tickets.</summary>
public sealed class GoodShopView : FixedShopPage
{
    protected override int ShopType => 3;
    protected override long Balance => GoodsModRb.Ist.GetNum(G_TYPE_ID.BOX_ID);
    protected override bool WatchBag => true;

    public static GoodShopView Create(Node page, float pageH) => Create<GoodShopView>(page, pageH, G_TYPE_ID.BOX_ID, "我的钥匙");
}

