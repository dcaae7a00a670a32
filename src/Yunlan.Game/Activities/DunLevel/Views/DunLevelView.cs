namespace Yunlan.Game.Activities;

/// <summary>
/// The level-boss page of the boss panel: one row per dungeon of type 1 and the fights left today. It redraws
/// each time it is shown (every fight closes the panel, so reopening shows the new count).
/// </summary>
public sealed class DunLevelView : Component
{
    public Node layout = null!;
    public Label countTxt = null!;
    public CellList<DunLevelItem> cellList = new(ResourceType.Root, DunLevelItem.PATH);

    protected override void OnEnable() => DataChangeEvent();

    protected override void OnDestroy() => cellList.Dispose();

    public void DataChangeEvent()
    {
        cellList.Clear();
        var m = DunLevelMould.Ist;
        foreach (var row in m.baseList)
            if (row.type == 1) cellList.CreateItem(layout).SetData(row);
        countTxt.Text = string.Format(CultureInfo.InvariantCulture, "今日剩余次数:{0}", DunLevelMould.MAXCOUNT - m.count);
    }

    /// <summary>The page's content: the tries line "countTxt" over the scrolling list "layout".</summary>
    public static DunLevelView Create(Node page, float pageH)
    {
        var count = UiKit.Text(page, "countTxt", "", 0, -pageH / 2 + 24, 600, 40, Style.FontBody, Style.Gold);
        count.Outline = Style.Outline;
        var layout = TaskArt.List(page, 0, 24, 640, pageH - 60);
        return page.AddComponent(new DunLevelView { layout = layout, countTxt = count });
    }
}
