using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The revive pop-up that opens when the hero falls: it counts five seconds down and revives him by itself, or
/// at once on its button. The battle scene turns the revive into the next fight.
/// </summary>
public sealed class Relive : Component
{
    public const string PATH = "UI/Tip/Relive";
    /// <summary>Seconds of the countdown.</summary>
    public const int TIME = 5;

    /// <summary>The hero is to be revived.</summary>
    public static EventType? mEvent_relive;


    public Label msg = null!;
    public Label cost = null!;
    public Label btnLable1 = null!;
    public Button yesBtn = null!;
    /// <summary>The message given to <see cref="Show"/>.</summary>
    public string content = "";
    /// <summary>Seconds left.</summary>
    public int count;

    static Relive() { GameStatics.Track(Reset); }

    private static void Reset() { mEvent_relive = null; }

    /// <summary>The one pop-up, created under the window layer on first use (null without a scene).</summary>
    public static Relive? Ist => WinOpener.Make<Relive>(PATH);

    public static void Show(string str, string btn1) => Ist?.SetData(str, btn1);

    protected override void Awake() => yesBtn.OnClick += OnClickYes;

    protected override void OnEnable() => TimerModel.Timer(1000).Event_Time += OnTimer;

    protected override void OnDisable() => TimerModel.Timer(1000).Event_Time -= OnTimer;

    public void SetData(string str, string btn1)
    {
        content = str ?? "";
        btnLable1.Text = btn1 ?? "";
        count = TIME;
        UpdateRbView();
        long price = ReliveModRb.ReliveCost();
        cost.Text = price <= 0 ? "" : string.Format("复活需要扣除{0}金币", NumberUtil.Wan(price));
        WinOpener.Front(Node);
    }

    public void UpdateRbView() => msg.Text = content + string.Format("\n{0}秒后自动复活", count);

    public void OnTimer()
    {
        count -= 1;
        if (count <= 0) OnClickYes();
        else UpdateRbView();
    }

    /// <summary>Pays the price (never more than the gold held), hides the pop-up and revives the hero.</summary>
    public void OnClickYes()
    {
        long price = ReliveModRb.ReliveCost();
        var goods = GoodsModRb.Ist;
        goods.CostGold(Math.Min(price, goods.gold));
        Node.SetActive(false);
        mEvent_relive?.Invoke();
    }

    /// <summary>The template: veil, panel, title, "msg", "cost" and "yesBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("Relive");
        UiKit.Window(root, 540, 360, null);
        var text = UiKit.Text(root, "msg", "", 0, -50, 460, 110, Style.FontBody, Style.Text);
        var price = UiKit.Text(root, "cost", "", 0, 30, 460, 36, Style.FontSmall, Style.Gold);
        var yes = UiKit.Button(root, "yesBtn", "", 0, 110);
        root.AddComponent(new Relive { msg = text, cost = price, yesBtn = yes, btnLable1 = UiKit.Caption(yes) });
        return root;
    }
}
