namespace Yunlan.Game.Items;

/// <summary>
/// What the bag lists of equipment, dragon gear and paraly items have in common: a scrolling grid of item cells,
/// a fixed number of places (the bag items in list order with their better-than-worn dots, then empty cells),
/// the player's own button set on every cell, and a redraw on each change of the model's list while it shows.
/// Each bag says which items it lists, how many places it has and what its buttons do.
/// </summary>
public abstract class ItemBag<TCell, TVo> : Component where TCell : QualityCell<TVo, TCell> where TVo : class
{
    /// <summary>Cell parent.</summary>
    public Node layout = null!;
    public CellList<TCell> cellList;
    /// <summary>The model's list event, after which the bag is drawn again.</summary>
    private readonly ModelEvent<EventType> _changed;

    protected ItemBag(string cellPath, ModelEvent<EventType> changed)
    {
        cellList = new(ResourceType.Root, cellPath);
        _changed = changed;
    }

    /// <summary>Draws the bag.</summary>
    public abstract void UpdateRbView();

    protected override void OnEnable()
    {
        _changed.Follow(UpdateRbView, true);
        UpdateRbView();
    }

    protected override void OnDisable() => _changed.Follow(UpdateRbView, false);

    protected override void OnDestroy() => cellList.Dispose();

    /// <summary>
    /// Fills <paramref name="places"/> cells: the first items in order, each with its dot, then empty cells; with
    /// <paramref name="slots"/> every cell shows the empty-slot backdrop behind its frame.
    /// </summary>
    protected void Fill(IEnumerable<TVo> items, int places, Func<TVo, bool> better, bool slots)
    {
        cellList.Clear();
        int n = 0;
        foreach (var vo in items)
        {
            if (n >= places) break;
            var cell = NewCell(slots);
            cell.SetData(vo);
            cell.ShowRed(better(vo));
            n++;
        }
        for (; n < places; n++) NewCell(slots).SetData(null);
    }

    private TCell NewCell(bool slots)
    {
        var cell = cellList.CreateItem(layout);
        if (slots) AddSlot(cell);
        cell.menuType = 1;
        return cell;
    }

    /// <summary>Puts the bag's empty-slot backdrop behind a new cell's frame, so empty places show as slots.</summary>
    private static void AddSlot(TCell cell)
    {
        if (cell.Node.Child("slot") is not null) return;
        var slot = UiKit.Image(cell.Node, "slot", EquipArt.Slot, cell.colorBg.Node.Position.X, cell.colorBg.Node.Position.Y,
            ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        slot.Node.SetSiblingIndex(cell.colorBg.Node.SiblingIndex);
    }

    /// <summary>
    /// The bag's well of <paramref name="w"/> × <paramref name="h"/> at height <paramref name="y"/> with the
    /// scrolling grid "list/layout" in it, <paramref name="columns"/> cells a row; answers the grid.
    /// </summary>
    protected static Node Grid(Node root, float w, float h, float y, float pad, int columns)
    {
        UiKit.Image(root, "well", SharedArt.Field, 0, y, w, h);
        return ItemCellArt.ScrollGrid(root, new Vector2(w - 10, h - 10), new Vector2(0, y), columns, new Vector2(8, 4), pad, pad);
    }
}
