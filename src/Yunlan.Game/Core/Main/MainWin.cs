using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// The bottom bar: the current main-line task (a complete one is submitted by clicking it) and the buttons of
/// the hero page, the goods bag, the pets and the task window, with their red dots.
/// </summary>
public sealed class MainWin : Component, IDotHost
{
    public const string PATH = "UI/Main/MainWin";
    public const string DONE = "(完成)";

    public Label taskTxt = null!;
    public Node testBtn = null!;
    /// <summary>The red dots by name, made from <see cref="Dots.Bar"/>.</summary>
    public readonly Dictionary<string, Node> dots = new();

    public IReadOnlyDictionary<string, Node> DotNodes => dots;
    public Button taskLine = null!, heroBtn = null!, goodsBtn = null!, petBtn = null!, taskBtn = null!;
    public Button? testButton;

    /// <summary>The main-line task the line shows, or none.</summary>
    public TaskVo? currentTaskVo;

    protected override void Awake()
    {
        testBtn.SetActive(false);
        taskLine.OnClick += OnClickSummitTask;
        heroBtn.OnClick += OnClickHeroView;
        goodsBtn.OnClick += OnClickGoodsView;
        petBtn.OnClick += OnClickPetView;
        taskBtn.OnClick += OnClickTaskView;
        if (testButton is not null) testButton.OnClick += OnClickTestView;
    }

    protected override void OnEnable()
    {
        TaskModRb.mEvent_updateVo += UpdateTask;
        TaskModRb.mEvent_updateList += UpdateTaskList;
        UpdateTask(null);
        Dots.Bar.Watch(UpdateRed);
        UpdateRed();
        SoundBase.Ist.viewType = CUR_VIEW_TYPE.BATTLE_SCENE;
    }

    protected override void OnDisable()
    {
        TaskModRb.mEvent_updateVo -= UpdateTask;
        TaskModRb.mEvent_updateList -= UpdateTaskList;
        Dots.Bar.Release(UpdateRed);
    }

    /// <summary>
    /// Shows a main-line task (with none given, the first of the main-line list; an empty list leaves the line
    /// as it is). Other tasks are ignored; a hidden task empties the line.
    /// </summary>
    public void UpdateTask(TaskVo? data)
    {
        if (data is null)
        {
            var list = TaskModRb.Ist.list;
            if (list.Count == 0) return;
            data = list[0];
        }
        if (data.basic.type != 1) return;
        if (data.basic.hide > 0)
        {
            taskTxt.Text = "";
            return;
        }
        currentTaskVo = data;
        if (data.IsCompete()) taskTxt.Text = ColorUtil.SetTextStrColor(data.Des + DONE, COLOR_TYPE.green);
        else taskTxt.Text = ColorUtil.SetTextStrColor(data.Des, COLOR_TYPE.white);
    }

    /// <summary>The task lists changed as a whole (a submission among them): the line shows the first main-line task again, or nothing.</summary>
    public void UpdateTaskList()
    {
        currentTaskVo = null;
        taskTxt.Text = "";
        UpdateTask(null);
    }

    /// <summary>Sets every dot of the bar from its row in <see cref="Dots.Bar"/>.</summary>
    public void UpdateRed() => Dots.Bar.Show(this);

    // ---- buttons ----

    /// <summary>The task line: an incomplete task opens the task window, a complete one is submitted.</summary>
    public void OnClickSummitTask()
    {
        var vo = currentTaskVo;
        if (vo is null) return;
        if (!vo.IsCompete())
        {
            TaskConKx.Ist.OpenPView();
            return;
        }
        TaskModRb.Ist.Submit(vo);
        SoundBase.Ist.PlaySound(SoundBase.Ist.buy);
    }

    public void OnClickHeroView()
    {
        MainUIConKx.Ist.TabHeroView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>The bag button: the equipment bag, whose tab leads on to the goods bag.</summary>
    public void OnClickGoodsView()
    {
        EquipConKx.Ist.OpenEquipList();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    public void OnClickPetView()
    {
        PetConKx.Ist.OpenBoxGBagwin();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    public void OnClickTaskView() => TaskConKx.Ist.OpenPView();

    public void OnClickTestView() => _TestController.Ist.OpenPView();

    public void OnClickBattleView() { }

    // ---- template ----

    /// <summary>The task line's place over the bottom bar (canvas units from the centre, y down) and size; toasts stand on it.</summary>
    public const float TASK_Y = 452, TASK_W = 700, TASK_H = 56;

    /// <summary>The bottom bar along the lower edge: the task line over a row of four buttons.</summary>
    public static Node Build()
    {
        MainArt.Define();
        var root = UiKit.Screen("MainWin");
        var bar = UiKit.Panel(root, "bg", 0, 560, 712, 150).Node;
        var line = UiKit.Box(root, "taskLine", 0, TASK_Y, TASK_W, TASK_H);
        line.AddComponent(new Image { Sprite = SharedArt.Field, RaycastTarget = true });
        var lineBtn = line.AddComponent(new Button());
        UiKit.Text(line, "title", "任务", -300, 0, 80, 40, Style.FontBody, Style.Gold).Outline = Style.Outline;
        var txt = UiKit.Text(line, "taskTxt", "", 40, 0, 580, 48, Style.FontBody, Style.Text, HAlign.Left);
        txt.Wrap = false;
        txt.ShrinkToFit = true;

        var hero = UiKit.Button(bar, "heroBtn", "英雄", -258, 0, 160, 84);
        var goods = UiKit.Button(bar, "goodsBtn", "背包", -86, 0, 160, 84);
        var pet = UiKit.Button(bar, "petBtn", "宠物", 86, 0, 160, 84);
        var task = UiKit.Button(bar, "taskBtn", "任务", 258, 0, 160, 84);
        var test = UiKit.Button(root, "testBtn", "测试", 300, 380, 100, 50);

        var win = root.AddComponent(new MainWin
        {
            taskTxt = txt, taskLine = lineBtn,
            heroBtn = hero, goodsBtn = goods, petBtn = pet, taskBtn = task,
            testBtn = test.Node, testButton = test,
        });
        var onBar = new[] { hero, goods, pet, task }.ToDictionary(b => b.Node.Name);
        foreach (var row in Dots.Bar.Rows)
            if (row.Name is { } name && row.Button is { } on) win.dots[name] = Dot(onBar[on], name);
        return root;
    }

    /// <summary>A red dot on the top right corner of a bar button.</summary>
    private static Node Dot(Button b, string name)
    {
        var n = MainArt.Dot(b.Node, name, 0);
        n.Position = new System.Numerics.Vector2(b.Node.Size.X / 2 - 12, -b.Node.Size.Y / 2 + 10);
        return n;
    }
}

/// <summary>The developer test pieces: nothing happens in a player's build.</summary>
public class _TestController : Singleton<_TestController>
{
    public void Init() { }

    public void OpenPView() { }
}
