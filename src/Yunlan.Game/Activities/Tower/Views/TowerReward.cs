using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The tower's result pop-up: the first-clear reward, "继续挑战" (the next floor) and "退出". Left alone it counts
/// down "(3)", "(2)", "(1)" and confirms itself on the fourth tick, unless another special fight has begun meanwhile.
/// </summary>
public sealed class TowerReward : Component
{
    public const string PATH = "UI/Tip/TowerReward";
    /// <summary>Ticks until the confirm presses itself.</summary>
    public const int TIME = 4;

    /// <summary>Raised by the confirm; cleared when the pop-up hides.</summary>
    public EventType? mEvent_onclick;

    public Node layout = null!;
    public CellList<MixItem> cellList = new(ResourceType.Root, MixItem.PATH);
    public Label msg = null!, txt = null!, btnLable1 = null!, adLable = null!;
    public Button yesBtn = null!, noBtn = null!;
    public string btnStr = "";
    public int count = TIME;
    public List<MixVo> list = new();

    /// <summary>The pop-up, made under the window layer on first use and kept.</summary>
    public static TowerReward? Ist => WinOpener.Make<TowerReward>(PATH, Main.Ist?.winLayer, hidden: true);

    public static TowerReward? Show(string str, List<MixVo> data, string content, string btn1, string adlable)
    {
        var v = Ist;
        v?.SetData(str, data, content, btn1, adlable);
        return v;
    }

    protected override void Awake()
    {
        yesBtn.OnClick += OnClickYes;
        noBtn.OnClick += OnClickNo;
    }

    public void SetData(string str, List<MixVo> data, string content, string btn1, string btn2)
    {
        CLearAllEvent();
        msg.Text = str;
        list = data;
        btnStr = btn1;
        count = TIME;
        UpdateData();
        WinOpener.Front(Node);
        btnLable1.Text = btnStr;
        adLable.Text = btn2;
        txt.Text = content;
    }

    public void UpdateData() => DungeonArt.Show(cellList, layout, list);

    protected override void OnEnable()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    protected override void OnDisable()
    {
        TimerModel.Timer(1000).Event_Time -= OnTimer;
        CLearAllEvent();
        cellList.Clear();
        txt.Text = "";
    }

    protected override void OnDestroy() => cellList.Dispose();

    /// <summary>Each second: the count-down in the confirm's caption; the fourth tick confirms.</summary>
    public void OnTimer()
    {
        int c = count;
        count = c - 1;
        if (c < 2)
        {
            // Another special fight has begun since the floor was won: leave it running.
            if (ChallengeFight.Running) OnClickNo();
            else OnClickYes();
        }
        else UpdateRbView();
    }

    public void UpdateRbView() => btnLable1.Text = btnStr + "(" + count + ")";

    public void OnClickYes()
    {
        var e = mEvent_onclick;
        mEvent_onclick = null;
        Node.SetActive(false);
        e?.Invoke();
    }

    public void OnClickNo() => Node.SetActive(false);

    public void CLearAllEvent() => mEvent_onclick = null;

    /// <summary>The template: the title "msg", the content "txt", the cells "layout", "yesBtn" and "noBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("TowerReward");
        UiKit.Window(root, 640, 520, null);
        var title = UiKit.Title(root, "msg", "", 0, -206, 500);
        var content = UiKit.Text(root, "txt", "", 0, -146, 560, 40, Style.FontBody, Style.TextDim);
        var layout = DungeonArt.Rewards(root, "list", "首通奖励", -120);
        var yes = UiKit.Button(root, "yesBtn", "继续挑战", -140, 196, 240, 72);
        var no = UiKit.Button(root, "noBtn", "退出", 140, 196, 240, 72);
        root.AddComponent(new TowerReward
        {
            msg = title, txt = content, layout = layout, yesBtn = yes, noBtn = no,
            btnLable1 = UiKit.Caption(yes), adLable = UiKit.Caption(no),
        });
        return root;
    }
}
