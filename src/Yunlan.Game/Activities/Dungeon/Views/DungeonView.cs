using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>
/// The lord-dungeon window: the lord waiting in its hall (the figure the fight shows at the hero's stage), the
/// dungeon level of the hero, the charges with the time to the next one, the challenge, and the ways to the
/// trial tower and the exploration.
/// </summary>
public sealed class DungeonView : Component
{
    /// <summary>The window's dots: each node, its condition and the notifiers it follows.</summary>
    public static readonly DotTable<DungeonView> RedDots = new(
        new(v => v.red_tower, () => TowerRbPt.Red, DotEvent.Update<TowerRbPt>()),
        new(v => v.red_explore, () => ExploreRbPt.Red, DotEvent.Update<ExploreRbPt>()));

    public const string PATH = "UI/Dungeon/DungeonView";
    public const float H = 760;

    public Label txt = null!, timeTxt = null!, openTxt = null!;
    public Button btn = null!, towerBtn = null!, exploreBtn = null!, closeBtn = null!;
    public Node red_explore = null!, red_tower = null!;
    /// <summary>The lord idling in the hall picture, and its name plate.</summary>
    public Yunlan.Engine.Figures.Figure? lord;
    public Label? lordTxt;
    private string _lordFigure = "";
    /// <summary>The row shown.</summary>
    public BaseRb_dungeon? vo;

    protected override void Awake()
    {
        closeBtn.OnClick += () => Node.SetActive(false);
        btn.OnClick += OnClick;
        towerBtn.OnClick += OnClickTower;
        exploreBtn.OnClick += OnClickExplore;
    }

    protected override void OnEnable()
    {
        DungeonModRb.mEvent_update += UpdateData;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        RedDots.Watch(UpdateRed);
        UpdateRbView();
        UpdateRed();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        DungeonModRb.mEvent_update -= UpdateData;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        RedDots.Release(UpdateRed);
    }

    public void UpdateData() => UpdateRbView();

    public void OnTimer() => UpdateRbView();

    public void UpdateRed() => RedDots.Show(this);

    public void UpdateRbView()
    {
        var row = DungeonModRb.GetRbDg(HeroModRb.HeroLv, true)!;
        vo = row;
        ShowLord(row);
        txt.Text = string.Format(CultureInfo.InvariantCulture, "副本等级：{0}级\n", row.lv)
            + "1、副本等级随英雄等级提升,等级越高,奖励越丰富\n"
            + "2、挑战成功可获得大量经验、金币、饰品碎片\n";
        int n = DungeonModRb.num;
        string t = "可挑战次数：" + ColorUtil.SetTextStrColor(n + "/" + DungeonModRb.MAX_NUM, COLOR_TYPE.green);
        if (n <= DungeonModRb.MAX_NUM - 1)
            t += "\n" + TimerModel.TimeHHMM(DungeonModRb.next_cd - TimerModel.NowTime()) + "后次数+1";
        timeTxt.Text = t;
        bool open = HeroModRb.HeroLv >= row.lv;
        btn.Node.SetActive(open);
        openTxt.Text = open ? "" : string.Format(CultureInfo.InvariantCulture, "达到{0}级可以挑战", row.lv);
    }

    /// <summary>The lord of the fight: the ordinary enemy figure of the hero's stage band, larger, with its level.</summary>
    private void ShowLord(BaseRb_dungeon row)
    {
        if (lordTxt is not null) lordTxt.Text = DungeonModRb.MON_NAME + " Lv." + row.lv.ToString(CultureInfo.InvariantCulture);
        if (lord is null) return;
        var pair = BattleView.figure_arr[BattleView.mon_arr[MonModRb.Ist.lv / 10 % 10][0]];
        string key = pair[0] + "/" + pair[1];
        if (key == _lordFigure) return;
        _lordFigure = key;
        Hero.Battle.Art.BattleArt.Init();
        lord.InitialSkin = pair[1];
        lord.SetData(Yunlan.Engine.Figures.FigureRegistry.Get("Monster/" + pair[0]));
        lord.SetAnimation(0, "Idle", true);
    }

    /// <summary>The challenge: the window closes and the fight begins.</summary>
    public void OnClick()
    {
        if (vo is null || !DungeonModRb.Ist.IntoDungeon_Rb()) return;
        Node.SetActive(false);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    public void OnClickTower()
    {
        if (HeroModRb.HeroLv < OpenModRb.tower_lv)
        {
            MessageModel.Show(string.Format(CultureInfo.InvariantCulture, "等级达到{0}级后开启", OpenModRb.tower_lv));
            return;
        }
        DungeonConKx.Ist.OpenTowerView();
    }

    public void OnClickExplore() => ExploreConKx.Ist.OpenPView();

    /// <summary>
    /// The template: the frame "win" with the hall picture "hall" (the lord "lord" and its plate "lordTxt"),
    /// "txt", "timeTxt", "openTxt", the challenge "btn", "towerBtn" and "exploreBtn".
    /// </summary>
    public static Node Build()
    {
        DungeonArt.Define();
        var root = UiKit.Screen("DungeonView");
        var win = TaskArt.Frame(root, "领主副本", out var close, H);
        float top = -H / 2;
        var hall = UiKit.Image(win, "hall", DungeonArt.Hall, 0, top + 190, 600, 200).Node;
        var figNode = UiKit.Box(hall, "lord", 0, 84, 0, 0);
        figNode.Scale = new System.Numerics.Vector2(1.5f, 1.5f);
        var fig = figNode.AddComponent(new Yunlan.Engine.Figures.Figure { InitialAnimation = "Idle", InitialLoop = true });
        var plate = UiKit.Image(hall, "plate", SharedArt.Toast, -196, -66, 180, 44).Node;
        var lordTxt = UiKit.Text(plate, "lordTxt", "", 0, 0, 170, 40, Style.FontBody, Style.Gold);
        lordTxt.Outline = Style.Outline;
        lordTxt.Wrap = false;
        lordTxt.ShrinkToFit = true;
        var txt = UiKit.Text(win, "txt", "", 0, top + 376, 600, 120, Style.FontBody, Style.Text, HAlign.Left);
        txt.LineSpacing = 1.2f;
        var time = UiKit.Text(win, "timeTxt", "", 0, top + 474, 600, 76, Style.FontBody, Style.Text);
        var open = UiKit.Text(win, "openTxt", "", 0, top + 552, 600, 40, Style.FontBody, Style.Red);
        var b = UiKit.Button(win, "btn", "挑战", 0, top + 552, 240, 72);
        UiKit.Image(win, "line", SharedArt.Divider, 0, top + 614, 560, 8);
        var tower = UiKit.Button(win, "towerBtn", "试炼之塔", -150, top + 680, 240, 72);
        var explore = UiKit.Button(win, "exploreBtn", "探索", 150, top + 680, 240, 72);
        var redT = UiKit.Image(tower.Node, "red", Items.ItemCellArt.RedDot, 108, -28, 24, 24).Node;
        var redE = UiKit.Image(explore.Node, "red", Items.ItemCellArt.RedDot, 108, -28, 24, 24).Node;
        redT.SetActive(false);
        redE.SetActive(false);
        root.AddComponent(new DungeonView
        {
            txt = txt, timeTxt = time, openTxt = open, btn = b, towerBtn = tower, exploreBtn = explore, closeBtn = close,
            red_tower = redT, red_explore = redE, lord = fig, lordTxt = lordTxt,
        });
        return root;
    }
}
