using Yunlan.Game.Companions;

namespace Yunlan.Game.Activities;

/// <summary>
/// The boss panel of the battle scene: three pages switched by its tabs, the field bosses, the level-boss
/// dungeons and the paraly-boss dungeon, each tab with its dot. The field-boss page lists the bosses of today's
/// roster that are available and counts their revival down each second.
/// </summary>
public sealed class BossView : Component
{
    /// <summary>The window's dots: each node, its condition and the notifiers it follows.</summary>
    public static readonly DotTable<BossView> RedDots = new(
        new(v => v.red1, () => BossRbPt.Red, DotEvent.Update<BossRbPt>()),
        new(v => v.red2, () => DunLevelRbPt.Red, DotEvent.Update<DunLevelRbPt>()),
        new(v => v.red3, () => DunParalyRbPt.Red, DotEvent.Update<DunParalyRbPt>()));

    public const string PATH = "UI/Boss/BossView";
    public static readonly string[] Pages = { "野外首领", "宠物首领", "麻痹首领" };

    /// <summary>Parent of the boss cells.</summary>
    public Node layout = null!;
    public CellList<BossItem> cellList = new(ResourceType.Root, BossItem.PATH);
    public TabGroup tabs = null!;
    public Node red1 = null!, red2 = null!, red3 = null!;
    public Button closeBtn = null!;

    protected override void Awake() => closeBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable()
    {
        BossModRb.mEvent_updateList += UpdateData;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        RedDots.Watch(UpdateRed);
        UpdateRbView();
        UpdateRed();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        BossModRb.mEvent_updateList -= UpdateData;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        RedDots.Release(UpdateRed);
    }

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateData() => UpdateRbView();

    /// <summary>One cell for each boss of the roster that is available (state above 0), in roster order.</summary>
    public void UpdateRbView()
    {
        OnTimer();
        cellList.Clear();
        foreach (var vo in BossModRb.Ist.list)
            if (vo.state > 0) cellList.CreateItem(layout).SetData(vo);
    }

    public void UpdateRed() => RedDots.Show(this);

    /// <summary>Each second: the countdowns of the visible cells.</summary>
    public void OnTimer()
    {
        foreach (var c in cellList.list)
            if (!c.IsHide) c.UpdateTime();
    }

    /// <summary>
    /// The template: the frame "win", the tabs "tabs" (tab0 to tab2, each with its dot "red") over the pages
    /// "page0" (the boss list "layout"), "page1" (<see cref="DunLevelView"/>) and "page2" (the paraly dungeon).
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("BossView");
        var win = TaskArt.Frame(root, "首领挑战", out var close);
        float top = -TaskArt.WinH / 2;
        var tabs = TabGroup.Create(win, "tabs", 0, top + 112, Pages, 1, 200, 60, 10);
        var dots = new Node[3];
        float pageH = TaskArt.WinH - 170, pageY = top + 150 + pageH / 2;
        var pages = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            var tab = tabs.Node.Child("tab" + i)!;
            dots[i] = UiKit.Image(tab, "red", Items.ItemCellArt.RedDot, 88, -22, 24, 24).Node;
            dots[i].SetActive(false);
            pages[i] = UiKit.Box(win, "page" + i, 0, pageY, 660, pageH);
            tab.GetComponent<Tab>()!.contentPic = pages[i];
            pages[i].SetActive(false);
        }
        var layout = TaskArt.List(pages[0], 0, 0, 640, pageH - 10);
        DunLevelView.Create(pages[1], pageH);
        ParalyPage(pages[2]);
        root.AddComponent(new BossView { layout = layout, tabs = tabs, red1 = dots[0], red2 = dots[1], red3 = dots[2], closeBtn = close });
        return root;
    }

    /// <summary>The paraly-boss dungeon's page: its name, when it opens and the button that enters it.</summary>
    private static void ParalyPage(Node page)
    {
        UiKit.Text(page, "name", "麻痹首领副本", 0, -200, 600, 50, Style.FontTitle, Style.Gold).Outline = Style.Outline;
        UiKit.Text(page, "des", "挑战麻痹首领，获得麻痹晶核，提升麻痹装备。\n英雄等级达到" + OpenModRb.paraly_lv + "级后开启。",
            0, -100, 560, 120, Style.FontBody, Style.Text);
        var b = UiKit.Button(page, "enterBtn", "前往", 0, 40, 200, 68);
        b.OnClick += () =>
        {
            if (Hero.HeroModRb.HeroLv < OpenModRb.paraly_lv)
            {
                MessageModel.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, "等级达到{0}级后开启", OpenModRb.paraly_lv));
                return;
            }
            ParalyConKx.Ist.OpenDunParalyView();
        };
    }
}
