namespace Yunlan.Game.Companions;

/// <summary>
/// The dragon-gear chooser: the given items, the last of the list first, each with a choose button. A choice is
/// handed to <see cref="Event_OnSelectData"/> and closes the chooser unless a handler opened it again.
/// </summary>
public sealed class SelectDragonView : Component
{
    public const string PATH = "UI/Select/SelectDragonView";
    public const string NONE = "没有合适的装备";

    public EventType<DragonVo>? Event_OnSelectData;
    public Node box = null!;
    public CellList<SelectDragonItem> cellList = new(ResourceType.Root, SelectDragonItem.PATH);
    public Button closeBtn = null!;
    public bool isOpen;

    /// <summary>The one chooser, made hidden under the window layer on first use (null without a scene).</summary>
    public static SelectDragonView? Ist
    {
        get
        {
            var live = WinOpener.Get<SelectDragonView>(PATH);
            if (live is not null) return live;
            var made = WinOpener.Make<SelectDragonView>(PATH);
            made?.Node.SetActive(false);
            return made;
        }
    }

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnDisable() => Event_OnSelectData = null;

    protected override void OnDestroy() => cellList.Dispose();

    public void OpenPView(List<DragonVo>? dataList)
    {
        if (dataList is null || dataList.Count == 0)
        {
            // Nothing opens, so the caller's handler must not wait for a later, unrelated choice.
            Event_OnSelectData = null;
            MessageModel.Show(NONE);
            return;
        }
        isOpen = true;
        cellList.Clear();
        for (int i = dataList.Count - 1; i >= 0; i--)
        {
            var cell = cellList.GetItem(box);
            cell.SetData(dataList[i]);
            cell.Event_OnClick += OnItemClick;
        }
        // Shown without the hide that would clear the callers' handler.
        WinOpener.Front(Node);
    }

    public void OnItemClick(SelectDragonItem cell)
    {
        isOpen = false;
        var vo = cell.GetData();
        if (vo is not null) Event_OnSelectData?.Invoke(vo);
        if (!isOpen) Node.SetActive(false);
    }

    /// <summary>The template: veil, panel with the title, the scrolling list "list/box" and the close control.</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("SelectDragonView");
        UiKit.Window(root, 620, 900, "选择龙装");
        var close = UiKit.CloseButton(root, "closeBtn", 276, -416);
        var scroll = ScrollView.Create(root, "list");
        scroll.Node.Size = new Vector2(580, 780);
        scroll.Node.Position = new Vector2(0, 30);
        scroll.Node.ClipChildren = true;
        var list = scroll.Content;
        list.Name = "box";
        list.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical, Spacing = 10, PaddingTop = 6, PaddingBottom = 6, PaddingLeft = 10 });
        DragonArt.Lift(root);
        root.AddComponent(new SelectDragonView { box = list, closeBtn = close });
        return root;
    }
}
