namespace Yunlan.Game.Items;

/// <summary>
/// The equipment bag screen: the capacity line, ninety cells (the bag's first ninety items, then empty cells),
/// and the sort, break-by-colour and automatic-break buttons. It redraws on every bag change while it shows.
/// </summary>
public sealed class EquipList : ItemBag<EquipItem, EquipVo>
{
    public const string PATH = "UI/Equip/EquipList";

    public EquipList() : base(EquipItem.PATH, EquipModRb.ListChanged) { }

    /// <summary>Capacity line.</summary>
    public Label txt = null!;
    public Button sortBtn = null!, sellBtn = null!, setBtn = null!, closeBtn = null!;

    /// <summary>The one screen, created under the window layer on first use (null without a scene).</summary>
    public static EquipList? Ist => WinOpener.Make<EquipList>(PATH);

    /// <summary>Opens the equipment bag: shows it and brings it to the front of its layer.</summary>
    public static EquipList? Show()
    {
        return WinOpener.Open<EquipList>(PATH);
    }

    protected override void Awake()
    {
        sortBtn.OnClick += OnClick_Sort;
        sellBtn.OnClick += OnClick_sell;
        setBtn.OnClick += OnClick_set;
        closeBtn.OnClick += CloseView;
    }

    public override void UpdateRbView()
    {
        var m = EquipModRb.Ist;
        txt.Text = string.Format("容量：{0}", m.list.Count + "/" + EquipModRb.MaxNum);
        Fill(m.list, EquipModRb.MaxNum, m.CheckForUse, slots: true);
    }

    public void OnClick_Sort()
    {
        EquipModRb.Ist.SortEquip();
        UpdateRbView();
    }

    public void OnClick_set() => SellSetting.Ist?.OpenPView();

    public void OnClick_sell() => SellEquip.Ist?.OpenPView();

    /// <summary>Hides the screen (nothing calls it; the close button hides the screen the same way).</summary>
    public void DataChangeEvent() => Node.SetActive(false);

    public void CloseView() => Node.SetActive(false);

    public const int COLUMNS = 5;

    /// <summary>
    /// The template, standing between the top and the bottom bar: veil, panel "bg" with its title, the bag tabs,
    /// the capacity line "txt", the scrolling grid "list/layout", the buttons "sortBtn", "sellBtn", "setBtn" and
    /// the close control "closeBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.AreaScreen("EquipList");
        UiKit.Window(root, 680, 960, "装备背包");
        var close = UiKit.CloseButton(root, "closeBtn", 306, -440);
        EquipList? self = null;
        BagTabs.Create(root, goods: false, () => self);
        var cap = UiKit.Text(root, "txt", "", 190, BagTabs.Y, 260, 36, Style.FontBody, Style.Text, HAlign.Right);
        cap.Wrap = false;

        var grid = Grid(root, 630, 700, 14, 8, COLUMNS);

        var sort = UiKit.Button(root, "sortBtn", "整理", -220, 418);
        var sell = UiKit.Button(root, "sellBtn", "分解", 0, 418);
        var set = UiKit.Button(root, "setBtn", "自动分解", 220, 418);
        self = root.AddComponent(new EquipList
        {
            txt = cap, layout = grid, sortBtn = sort, sellBtn = sell, setBtn = set, closeBtn = close,
        });
        return root;
    }
}
