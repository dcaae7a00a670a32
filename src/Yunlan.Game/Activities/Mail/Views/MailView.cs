/*
 * Shows the one mail held by MailModel and asks the server to claim it. Each time the window is
 * enabled, Draw fills the labels and attachments with the button closed, and Hook starts a
 * one-second countdown that opens it. Clicking only sends the mail's id and hides the window; the
 * goods are paid later by MailModel.Get_Goods, once the claim is confirmed. Disabling the window
 * stops the countdown and clears the cells.
 */
using Yunlan.Engine.Templates;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The mail window: the current mail's title, date, text and attachments; claimed after a short wait.</summary>
public sealed class MailView : Component
{
    public const string PATH = "UI/Mail/MailView";
    public const string NO_MAIL = "暂无邮件";

    public Label titleTxt = null!, timeTxt = null!, msg = null!, btnTxt = null!, empty = null!;
    public Button btn = null!, closeBtn = null!;
    public Node layout = null!, attach = null!;
    public CellList<MixItem> cells = new(ResourceType.Root, MixItem.PATH);
    public int timerCount;
    /// <summary>
    /// Lets Count ignore a tick that still reaches it after Hook(false) has unsubscribed.
    /// </summary>
    private bool counting;

    public static void Register() => TemplateRegistry.Register(PATH, Build);

    protected override void Awake()
    {
        btn.OnClick += OnClick1;
        closeBtn.OnClick += OnClick2;
    }

    protected override void OnEnable()
    {
        Draw();
        // Matches the 3 that Draw has just written into the button's caption; the two have to
        // change together.
        timerCount = 3;
        Hook(true);
    }

    protected override void OnDisable()
    {
        Hook(false);
        cells.Clear();
    }

    protected override void OnDestroy() => cells.Dispose();

    private void Hook(bool on)
    {
        var t = TimerModel.Timer(1000);
        // Removing before adding keeps a single subscription however often Hook(true) is called; a
        // second one would make the countdown run twice as fast.
        t.Event_Time -= Count;
        if (on) t.Event_Time += Count;
        counting = on;
    }

    public void Draw()
    {
        var mail = MailModel.Ist.mail;
        empty.Node.SetActive(mail is null);
        btn.Node.SetActive(mail is not null);
        attach.SetActive(mail is not null);
        if (mail is null)
        {
            // The texts and cells of the previous mail would otherwise stay visible behind the
            // empty notice.
            titleTxt.Text = timeTxt.Text = msg.Text = "";
            cells.Clear();
            return;
        }
        titleTxt.Text = mail.title;
        timeTxt.Text = TimerModel.ToTime(mail.time).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        msg.Text = mail.content;
        DungeonArt.Show(cells, layout, MailModel.Ist.MailGoods());
        TaskArt.SetButton(btn, false);
        btnTxt.Text = "稍等(3)";
    }

    /// <summary>The one-second countdown: two ticks of waiting, then the button opens.</summary>
    public void Count()
    {
        if (!counting) return;
        // Starting from 3, the first tick shows 2, the second shows 1, and the third skips this
        // block and opens the button.
        if (timerCount > 1)
        {
            timerCount -= 1;
            btnTxt.Text = "稍等(" + timerCount.ToString(CultureInfo.InvariantCulture) + ")";
            return;
        }
        Hook(false);
        TaskArt.SetButton(btn, true);
        // A mail without attachments offers only deletion, but both captions lead to the same
        // request in OnClick1.
        btnTxt.Text = MailModel.Ist.MailGoods().Count == 0 ? "删除" : "领取并删除";
    }

    public void OnClick1()
    {
        if (MailModel.Ist.mail is { } m) Server.Ist.RecvMail(m.id);
        Node.SetActive(false);
    }

    public void OnClick2() => Node.SetActive(false);

    public static Node Build()
    {
        var root = UiKit.Screen("MailView");
        var win = TaskArt.Frame(root, "邮件", out var close, 760);
        // Half of the frame height 760 passed above, negated; the button's 380 - 70 is measured
        // from the opposite edge, so all of these follow the frame height.
        float top = -380;
        var title = UiKit.Text(win, "titleTxt", "", 0, top + 110, 600, 48, Style.FontTitle, Style.Gold);
        title.Outline = Style.Outline;
        title.Wrap = false;
        title.ShrinkToFit = true;
        var time = UiKit.Text(win, "timeTxt", "", 0, top + 160, 600, 36, Style.FontSmall, Style.TextDim);
        var msg = UiKit.Text(win, "msg", "", 0, top + 290, 600, 200, Style.FontBody, Style.Text, HAlign.Left);
        msg.VAlign = VAlign.Top;
        var attach = UiKit.Box(win, "attach", 0, 0, 680, 760);
        var layout = DungeonArt.Rewards(attach, "layout", "附件", top + 430);
        var empty = UiKit.Text(win, "empty", NO_MAIL, 0, 0, 600, 60, Style.FontTitle, Style.TextDim);
        var b = UiKit.Button(win, "btn", "领取并删除", 0, 380 - 70, 260, 72);
        root.AddComponent(new MailView
        {
            titleTxt = title, timeTxt = time, msg = msg, btn = b, btnTxt = UiKit.Caption(b), layout = layout, attach = attach, empty = empty, closeBtn = close,
        });
        return root;
    }
}
