using Yunlan.Engine.Templates;

namespace Yunlan.Game.Activities;

/// <summary>
/// The ancient-boss list of the battle scene: one cell per waiting boss in arrival order and, while fewer than
/// five wait, when the next one comes.
/// </summary>
public sealed class ExbossView : Component
{
    public const string PATH = "UI/Exboss/ExbossView";

    /// <summary>Parent of the cells.</summary>
    public Node layout = null!;
    public Label timeTxt = null!, txt = null!;
    /// <summary>The line of the next arrival, behind the last cell.</summary>
    public Node timeBox = null!;
    public CellList<ExbossItem> cellList = new(ResourceType.Root, ExbossItem.PATH);
    public Button closeBtn = null!;
    private bool _shown;

    /// <summary>Registers the list and its cells (the provider of "UI/Exboss/"); safe to call again.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(PATH, Build);
        TemplateRegistry.Register(ExbossItem.PATH, ExbossItem.Build);
    }

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable()
    {
        if (!_shown)
        {
            _shown = true;
            txt.Text = string.Format(CultureInfo.InvariantCulture, "每{0}小时随机刷新1个BOSS，最多可以累积{1}个", ExbossModRb.FLASH_TIME / 3600, ExbossModRb.MAX_NUM);
        }
        ExbossModRb.mEvent_updateList += UpdateData;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        UpdateRbView();
    }

    protected override void OnDisable()
    {
        ExbossModRb.mEvent_updateList -= UpdateData;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
    }

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateData() => UpdateRbView();

    public void OnTimer()
    {
        var m = ExbossModRb.Ist;
        timeTxt.Text = m.list.Count < ExbossModRb.MAX_NUM ? TimerModel.TimeHHMM(m.ts - TimerModel.NowTime()) + "后随机刷新1个BOSS" : "";
    }

    public void UpdateRbView()
    {
        OnTimer();
        cellList.Clear();
        foreach (var vo in ExbossModRb.Ist.list) cellList.CreateItem(layout).SetData(vo);
        timeBox.SetActive(ExbossModRb.Ist.list.Count < ExbossModRb.MAX_NUM);
        timeBox.SetAsLastSibling();
    }

    /// <summary>The template: the frame "win", the rule line "txt", the list "layout" with the arrival line "timeBox" ("timeTxt") behind its cells.</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("ExbossView");
        var win = TaskArt.Frame(root, "远古首领", out var close);
        float top = -TaskArt.WinH / 2;
        var t = UiKit.Text(win, "txt", "", 0, top + 104, 620, 40, Style.FontSmall, Style.TextDim);
        float listH = TaskArt.WinH - 160;
        var layout = TaskArt.List(win, 0, top + 140 + listH / 2, 640, listH);
        var box = UiKit.Box(layout, "timeBox", 0, 0, ExbossItem.W, 70);
        var time = UiKit.Text(box, "timeTxt", "", 0, 0, ExbossItem.W, 60, Style.FontBody, Style.Green);
        time.Outline = Style.Outline;
        root.AddComponent(new ExbossView { layout = layout, txt = t, timeTxt = time, timeBox = box, closeBtn = close });
        return root;
    }
}
