using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The bag panel of the dragon-gear window: always 30 cells, the bag items in list order and empty cells after
/// them; a cell's dot marks an item that beats the worn one of its type. Sort, break-all and forge buttons.
/// </summary>
public sealed class DragonListView : ItemBag<DragonItem, DragonVo>
{
    public DragonListView() : base(DragonItem.PATH, DragonModRb.ListChanged) { }

    public Label capTxt = null!;
    public Button sortBtn = null!, sellBtn = null!, buildBtn = null!;

    protected override void Awake()
    {
        sortBtn.OnClick += OnClick_Sort;
        sellBtn.OnClick += OnClick_sell;
        buildBtn.OnClick += OnClick_Build;
    }

    public override void UpdateRbView()
    {
        var m = DragonModRb.Ist;
        Fill(m.list.Where(vo => vo.pos == EQUIP_POS.bag), DragonModRb.MaxNum, m.CheckForUse, slots: false);
        capTxt.Text = "背包：" + m.BagNum + "/" + DragonModRb.MaxNum;
    }

    public void OnClick_Sort()
    {
        DragonModRb.Ist.SortDragon();
        UpdateRbView();
    }

    public void OnClick_sell()
    {
        DragonModRb.Ist.SellDragon(DragonModRb.CMaxQua);
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public void OnClick_Build()
    {
        DragonConKx.Ist.OpenForgeView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>Hides the panel.</summary>
    public void DataChangeEvent() => Node.SetActive(false);

    public const int COLUMNS = 5;

    /// <summary>The panel under a parent: the count "capTxt", the scrolling grid "list/layout" and the three buttons.</summary>
    public static DragonListView Build(Node parent, float x, float y)
    {
        var root = UiKit.Box(parent, "listView", x, y, 640, 500);
        var cap = UiKit.Text(root, "capTxt", "", -160, -238, 300, 34, Style.FontBody, Style.Text, HAlign.Left);
        cap.Wrap = false;
        var grid = Grid(root, 630, 400, -10, 8, COLUMNS);
        var sort = UiKit.Button(root, "sortBtn", "整理", -210, 228, 190, 56);
        var sell = UiKit.Button(root, "sellBtn", "一键分解", 0, 228, 190, 56);
        var build = UiKit.Button(root, "buildBtn", "龙装锻造", 210, 228, 190, 56);
        root.AddComponent(new DragonListView { layout = grid, capTxt = cap, sortBtn = sort, sellBtn = sell, buildBtn = build });
        return root.GetComponent<DragonListView>()!;
    }
}
