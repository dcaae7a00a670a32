using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>The offline reward screen: how long the hero was away and what that time paid (already granted).</summary>
public sealed class OffView : Component
{
    public const string PATH = "UI/Offline/OffView";

    public Label msg = null!;
    /// <summary>Parent of the reward cells.</summary>
    public Node layout = null!;
    /// <summary>Columns of the cell grid.</summary>
    public const int COLUMNS = 5;
    public Button closeBtn = null!;
    public readonly CellList<MixItem> cellList = new(ResourceType.Root, MixItem.PATH);

    protected override void Awake() => closeBtn.OnClick += OnClick;

    protected override void OnDisable() => cellList.Clear();

    protected override void OnDestroy() => cellList.Dispose();

    public void SetData(int time, List<MixVo> goods)
    {
        msg.Text = string.Format("挂机时间：{0}", TimerModel.TimeHHMM(time));
        cellList.Clear();
        if (goods is null)
        {
            Fit(0);
            return;
        }
        foreach (var g in goods) cellList.CreateItem(layout).SetData(g);
        Fit(goods.Count);
    }

    /// <summary>Rows shown at once; a longer list scrolls inside them.</summary>
    public const int MAX_ROWS = 4;
    private const float PANEL_W = 620, TOP = 150, BOTTOM = 120;

    /// <summary>
    /// Up to five cells a row (a short list centred in one row); the box grows with the rows up to four, a longer
    /// list scrolls, and the buttons stay below the cells.
    /// </summary>
    private void Fit(int n)
    {
        var grid = layout.GetComponent<LayoutGroup>()!;
        grid.Columns = Math.Clamp(n, 1, COLUMNS);
        int rows = Math.Clamp((n + COLUMNS - 1) / COLUMNS, 1, MAX_ROWS);
        float listH = rows * (ItemCellArt.CellH + grid.GridSpacing.Y) + grid.PaddingTop;
        float h = TOP + listH + BOTTOM;
        float top = -h / 2;
        var view = layout.Parent!;
        view.Size = new Vector2(view.Size.X, listH);
        view.Position = new Vector2(0, top + TOP + listH / 2);
        Node.Child("bg")!.Size = new Vector2(PANEL_W, h);
        Move(Node.Child("title"), top + 44);
        Move(Node.Child("titleLine"), top + 72);
        Move(msg.Node, top + 116);
        Move(Node.Child("okBtn"), h / 2 - 66);
        Move(closeBtn.Node, top + 28);
        grid.Rebuild();
        if (view.GetComponent<ScrollView>() is { } sv) sv.Offset = Vector2.Zero;
    }

    private static void Move(Node? n, float y)
    {
        if (n is not null) n.Position = new Vector2(n.Position.X, y);
    }

    /// <summary>The close button.</summary>
    public void OnClick() => Node.SetActive(false);

    /// <summary>The template: veil, panel, title, "msg", the scrolling cell grid "list/layout", "okBtn" and "closeBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("OffView");
        UiKit.Window(root, 620, 600, "离线收益");
        var text = UiKit.Text(root, "msg", "", 0, -180, 540, 40, Style.FontBody, Style.Gold);
        // The cells in a scrolling grid of whole reward cells (frame, count and name).
        var grid = ItemCellArt.ScrollGrid(root, new Vector2(COLUMNS * (ItemCellArt.CellW + 4) + 8, 2 * (ItemCellArt.CellH + 8) + 4),
            Vector2.Zero, COLUMNS, new Vector2(4, 8), 4);
        var ok = UiKit.Button(root, "okBtn", "确定", 0, 220);
        var close = UiKit.CloseButton(root, "closeBtn", 282, -272);
        var view = root.AddComponent(new OffView { msg = text, layout = grid, closeBtn = close });
        ok.OnClick += view.OnClick;
        return root;
    }
}
