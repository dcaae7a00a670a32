namespace Yunlan.Game.Activities;

/// <summary>The demon level chooser: one cell per level the hero has reached, the highest on top.</summary>
public sealed class SelDraView : Component
{
    public const string PATH = "UI/BossDragon/SelDraView";
    public const float WinH = 720;

    /// <summary>A level was chosen; cleared when the chooser hides.</summary>
    public EventType<BaseRb_BossDragon>? Event_OnSelectData;
    /// <summary>Parent of the cells.</summary>
    public Node box = null!;
    public CellList<SelDraItem> cellList = new(ResourceType.Root, SelDraItem.PATH);
    public Button closeBtn = null!;
    public bool isOpen;

    /// <summary>The chooser, made hidden on first use.</summary>
    public static SelDraView? Ist => WinOpener.Make<SelDraView>(PATH, hidden: true);

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnDisable() => Event_OnSelectData = null;

    protected override void OnDestroy() => cellList.Dispose();

    /// <summary>Lists the rows from the last to the first and shows the chooser in front; "没有数据" for none.</summary>
    public void OpenPView(List<BaseRb_BossDragon>? dataList)
    {
        if (dataList is null || dataList.Count == 0)
        {
            MessageModel.Show("没有数据");
            return;
        }
        isOpen = true;
        cellList.Clear();
        for (int i = dataList.Count - 1; i >= 0; i--)
        {
            var cell = cellList.CreateItem(box);
            cell.SetData(dataList[i]);
            cell.CLearAllEvent();
            cell.Event_OnClick += OnItemClick;
        }
        WinOpener.Open<SelDraView>(PATH);
    }

    public void OnItemClick(SelDraItem item)
    {
        isOpen = false;
        var row = item.GetData();
        if (row is not null) Event_OnSelectData?.Invoke(row);
        if (!isOpen) Node.SetActive(false);
    }

    /// <summary>The template: the frame "win" with its close button and the list "layout".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("SelDraView");
        var win = TaskArt.Frame(root, "选择等级", out var close, WinH);
        var layout = TaskArt.List(win, 0, 40, 600, WinH - 140);
        root.AddComponent(new SelDraView { box = layout, closeBtn = close });
        return root;
    }
}
