using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>
/// The equipment bag screen: the capacity line, ninety cells (the bag's first ninety items, then empty cells),
/// and the sort, break-by-colour and automatic-break buttons. It redraws on every bag change while it shows.
/// </summary>
public sealed class EquipList : Component
{
    public const string PATH = "UI/Equip/EquipList";


    /// <summary>Capacity line.</summary>
    public Label txt = null!;
    /// <summary>Cell parent.</summary>
    public Node layout = null!;
    public CellList<EquipItem> cellList = new(ResourceType.Root, EquipItem.PATH);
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

    protected override void OnEnable()
    {
        EquipModRb.mEvent_changeList += UpdateRbView;
        UpdateRbView();
    }

    protected override void OnDisable() => EquipModRb.mEvent_changeList -= UpdateRbView;

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateRbView()
    {
        var m = EquipModRb.Ist;
        var bag = m.list;
        txt.Text = string.Format("容量：{0}", bag.Count + "/" + EquipModRb.MaxNum);
        cellList.Clear();
        for (int i = 0; i < EquipModRb.MaxNum; i++)
        {
            var cell = cellList.CreateItem(layout);
            AddSlot(cell);
            cell.menuType = 1;
            if (i < bag.Count)
            {
                cell.SetData(bag[i]);
                cell.ShowRed(m.CheckForUse(bag[i]));
            }
            else cell.SetData(null);
        }
    }

    /// <summary>Puts the bag's empty-slot backdrop behind a new cell's frame, so empty places show as slots.</summary>
    private static void AddSlot(EquipItem cell)
    {
        if (cell.Node.Child("slot") is not null) return;
        var slot = UiKit.Image(cell.Node, "slot", EquipArt.Slot, cell.colorBg.Node.Position.X, cell.colorBg.Node.Position.Y,
            ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        slot.Node.SetSiblingIndex(cell.colorBg.Node.SiblingIndex);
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

        var well = UiKit.Image(root, "well", SharedArt.Field, 0, 14, 630, 700);
        var scroll = ScrollView.Create(root, "list");
        scroll.Node.Size = new Vector2(620, 690);
        scroll.Node.Position = new Vector2(0, 14);
        scroll.Node.ClipChildren = true;
        var grid = scroll.Content;
        grid.Name = "layout";
        grid.AddComponent(new LayoutGroup
        {
            Kind = LayoutKind.Grid,
            CellSize = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH),
            GridSpacing = new Vector2(8, 4),
            PaddingTop = 8,
            PaddingBottom = 8,
            Columns = COLUMNS,
            CenterCross = true,
        });
        _ = well;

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
