namespace Yunlan.Game.Items;

/// <summary>
/// The behaviour of the goods bag screens: one goods cell per bag stack in bag order, redrawn on every bag
/// change while the screen shows. No sorting, capacity or pages.
/// </summary>
public abstract class GoodsBagScreen : Component
{
    /// <summary>Cell parent.</summary>
    public Node layout = null!;
    public CellList<GoodsItem> cellList = new(ResourceType.Root, GoodsItem.PATH);
    public Button? closeBtn;

    protected override void Awake()
    {
        if (closeBtn is not null) closeBtn.OnClick += CloseView;
    }

    protected override void OnEnable()
    {
        GoodsModRb.mEvent_changeList += UpdateRbView;
        UpdateRbView();
    }

    protected override void OnDisable() => GoodsModRb.mEvent_changeList -= UpdateRbView;

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateRbView()
    {
        cellList.Clear();
        foreach (var stack in GoodsModRb.Ist.list) cellList.CreateItem(layout).SetData(stack);
    }

    /// <summary>Hides the screen (nothing calls it).</summary>
    public void DataChangeEvent() => Node.SetActive(false);

    public void CloseView() => Node.SetActive(false);

    /// <summary>A scrolling grid "list/layout" of goods cells, five a row.</summary>
    protected static Node Grid(Node root, float y, float w, float h)
    {
        UiKit.Image(root, "well", SharedArt.Field, 0, y, w + 10, h + 10);
        return ItemCellArt.ScrollGrid(root, new Vector2(w, h), new Vector2(0, y), 5, new Vector2(8, 4), 8, 8);
    }
}

/// <summary>The goods bag screen on the window layer.</summary>
public sealed class GoodsList : GoodsBagScreen
{
    public const string PATH = "UI/Goods/GoodsList";

    /// <summary>The one screen, created under the window layer on first use (null without a scene).</summary>
    public static GoodsList? Ist => WinOpener.Make<GoodsList>(PATH);

    /// <summary>Opens the goods bag: shows it and brings it to the front of its layer.</summary>
    public static GoodsList? Show()
    {
        return WinOpener.Open<GoodsList>(PATH);
    }

    /// <summary>
    /// The template, standing between the top and the bottom bar: veil, panel "bg" with its title, the bag tabs,
    /// the grid "list/layout" and "closeBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.AreaScreen("GoodsList");
        UiKit.Window(root, 680, 960, "物品背包");
        var close = UiKit.CloseButton(root, "closeBtn", 306, -440);
        GoodsList? self = null;
        BagTabs.Create(root, goods: true, () => self);
        var grid = Grid(root, 40, 620, 780);
        self = root.AddComponent(new GoodsList { layout = grid, closeBtn = close });
        return root;
    }
}

/// <summary>The goods bag as a panel for another screen to hold: the same cells without a window of its own.</summary>
public sealed class GoodsView : GoodsBagScreen
{
    public const string PATH = "UI/Goods/GoodsView";

    /// <summary>The template: the grid "list/layout" on a panel.</summary>
    public static Node Build()
    {
        var root = new Node("GoodsView") { Size = new Vector2(640, 800) };
        root.AddComponent(new Image { Sprite = SharedArt.Panel, RaycastTarget = true });
        var grid = Grid(root, 0, 620, 780);
        root.AddComponent(new GoodsView { layout = grid });
        return root;
    }
}
