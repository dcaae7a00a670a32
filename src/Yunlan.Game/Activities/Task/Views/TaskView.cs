using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>
/// The task window: the stage pass at the top, then the visible main-line tasks and, from the daily-task level,
/// the visible daily tasks. It redraws when the task lists change.
/// </summary>
public sealed class TaskView : Component
{
    public const string PATH = "UI/Task/TaskView";

    /// <summary>Parent of the task cells.</summary>
    public Node layout = null!;
    public CellList<TaskItem> cellList = new(ResourceType.Root, TaskItem.PATH);
    public PassTaskItem pass = null!;
    public Button closeBtn = null!;

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable()
    {
        TaskModRb.mEvent_updateList += UpdateData;
        UpdateData();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable() => TaskModRb.mEvent_updateList -= UpdateData;

    protected override void OnDestroy() => cellList.Dispose();

    /// <summary>
    /// Redraws the list. The main-line list is ordered by row type with a stable sort, so tasks of one type keep
    /// their order of arrival and the bottom bar keeps showing the same task.
    /// </summary>
    public void UpdateData()
    {
        cellList.Clear();
        var m = TaskModRb.Ist;
        var sorted = m.list.OrderBy(t => t.basic.type).ToList();
        m.list.Clear();
        m.list.AddRange(sorted);
        foreach (var vo in m.list)
            if (vo.Visible) cellList.CreateItem(layout).SetData(vo);
        if (HeroModRb.HeroLv >= OpenModRb.daily_lv)
        {
            foreach (var vo in m.daily)
                if (vo.Visible) cellList.CreateItem(layout).SetData(vo);
        }
    }

    /// <summary>The template: the frame "win" with the stage pass "pass" and the scrolling task list "layout".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("TaskView");
        var win = TaskArt.Frame(root, "任务", out var close);
        var pass = PassTaskItem.Create(win, "pass", 0, -TaskArt.WinH / 2 + 150);
        var layout = TaskArt.List(win, 0, 90, 640, TaskArt.WinH - 280);
        root.AddComponent(new TaskView { layout = layout, pass = pass, closeBtn = close });
        return root;
    }
}
