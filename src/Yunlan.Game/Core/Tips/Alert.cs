namespace Yunlan.Game.Core;

public enum AlertType { yes = 1, no = 2 }

/// <summary>
/// The message box on the top layer, with one button "确定" or two captioned buttons. Its answer event is
/// single-use: add the handler first, then show; either answer calls every handler once and empties it.
/// </summary>
public sealed class Alert : Component
{
    public const string PATH = "UI/Tip/Alert";

    /// <summary>Single-use answer event: add the handler first, then show; emptied after one answer.</summary>
    public static EventType<AlertType>? mEvent_onclick;

    /// <summary>The text of the box last shown (what the player reads), for checks and logs.</summary>
    public static string? LastText;

    public Label msg = null!;
    public Label btnLable1 = null!, btnLable2 = null!;
    public Button yesBtn = null!, noBtn = null!;
    public Button? closeBtn;

    static Alert() { GameStatics.Track(Reset); }

    private static void Reset() { mEvent_onclick = null; LastText = null; }

    /// <summary>The one box, created under the top layer on first use (null without a scene).</summary>
    public static Alert? Ist => WinOpener.Make<Alert>(PATH, Main.Ist?.topLayer);

    public static void Show(string str)
    {
        LastText = str;
        Device.Log.Info("alert: " + MaskedLog.Short(str));
        Ist?.SetContent(str, "确定", null);
    }

    public static void Show(string str, string btn1, string btn2)
    {
        LastText = str;
        Device.Log.Info("alert: " + MaskedLog.Short(str));
        Ist?.SetContent(str, btn1, btn2);
    }

    /// <summary>
    /// The same with the answer buttons swapped: "yes" on the right, the second button on the left, where a
    /// press on the screen behind would land. For questions a habitual press must not answer "yes".
    /// </summary>
    public static void ShowYesRight(string str, string btn1, string btn2)
    {
        LastText = str;
        Device.Log.Info("alert: " + str);
        Ist?.SetContent(str, btn1, btn2, yesRight: true);
    }

    protected override void Awake()
    {
        yesBtn.OnClick += OnClickYes;
        noBtn.OnClick += OnCloseClick;
        if (closeBtn is not null) closeBtn.OnClick += OnCloseClick;
    }

    /// <summary>Shows this box with the text and captions (no second button when <paramref name="btn2"/> is null).</summary>
    public void SetContent(string str, string btn1, string? btn2, bool yesRight = false)
    {
        msg.Text = str ?? "";
        WinOpener.Front(Node);
        btnLable1.Text = btn1 ?? "";
        bool two = btn2 is not null;
        if (two) btnLable2.Text = btn2!;
        noBtn.Node.SetActive(two);
        Fit(two, two && yesRight);
    }

    /// <summary>Least and most height of the box, the room of its title and of its button row, the text's width.</summary>
    public const float MinH = 380, MaxH = 1160, TitleRoom = 96, ButtonRoom = 120, TextW = 500;

    /// <summary>
    /// Grows the box with its text: the title along the top, the text under it, the buttons below the text and the
    /// close control at the top corner, so no line of a long text lies on the title or on a button.
    /// </summary>
    private void Fit(bool two, bool yesRight)
    {
        msg.Node.Size = new Vector2(TextW, msg.Node.Size.Y);
        float text = MathF.Max(120, msg.PreferredHeight + 24);
        float h = Math.Clamp(TitleRoom + text + ButtonRoom, MinH, MaxH);
        text = h - TitleRoom - ButtonRoom;
        Node.Child("bg")!.Size = new Vector2(580, h);
        var title = Node.Child("title")!;
        title.Position = new Vector2(0, -h / 2 + 44);
        Node.Child("titleLine")!.Position = new Vector2(0, -h / 2 + 72);
        msg.Node.Size = new Vector2(TextW, text);
        msg.Node.Position = new Vector2(0, -h / 2 + TitleRoom + text / 2);
        float by = h / 2 - 70;
        float yx = two ? (yesRight ? 130 : -130) : 0;
        yesBtn.Node.Position = new Vector2(yx, by);
        noBtn.Node.Position = new Vector2(-yx, by);
        if (closeBtn is not null) closeBtn.Node.Position = new Vector2(262, -h / 2 + 28);
    }

    public void OnClickYes() => Answer(AlertType.yes);

    public void OnCloseClick() => Answer(AlertType.no);

    private void Answer(AlertType type)
    {
        Node.SetActive(false);
        mEvent_onclick?.Invoke(type);
        mEvent_onclick = null;
    }

    /// <summary>The template: veil, panel, title, "msg", "yesBtn", "noBtn" and "closeBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("Alert");
        UiKit.Window(root, 580, 380, "提示");
        var text = UiKit.Text(root, "msg", "", 0, -10, 500, 180, Style.FontBody, Style.Text);
        var yes = UiKit.Button(root, "yesBtn", "确定", -130, 120);
        var no = UiKit.Button(root, "noBtn", "", 130, 120);
        var close = UiKit.CloseButton(root, "closeBtn", 262, -162);
        root.AddComponent(new Alert
        {
            msg = text, yesBtn = yes, noBtn = no, closeBtn = close,
            btnLable1 = UiKit.Caption(yes), btnLable2 = UiKit.Caption(no),
        });
        return root;
    }
}
