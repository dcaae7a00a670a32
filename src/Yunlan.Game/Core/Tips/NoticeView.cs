/*
 * Shows a server notice in one reused window with scrolling text. Show reaches the window through
 * Ist, which has WinOpener build it on first use; SetContent then fills, raises and resizes it.
 * Both buttons only hide the node, so the next notice reuses it.
 */
namespace Yunlan.Game.Core;

/// <summary>The server notice window on the message layer.</summary>
public sealed class NoticeView : Component
{
    public const string PATH = "UI/Tip/NoticeView";
    public Label msg = null!;
    public ScrollView? scroll;
    public Button? closeBtn, okBtn;

    /// <summary>
    /// Null when no window is alive and there is no layer to hold one; Show then does nothing.
    /// </summary>
    public static NoticeView? Ist => WinOpener.Make<NoticeView>(PATH, Main.Ist?.msgLayer);

    public static void Show(string str) => Ist?.SetContent(str);

    protected override void Awake()
    {
        if (closeBtn is not null) closeBtn.OnClick += Close;
        if (okBtn is not null) okBtn.OnClick += Close;
    }

    public void SetContent(string str)
    {
        msg.Text = str ?? "";
        WinOpener.Front(Node);
        // The text's height decides how far the notice scrolls.
        var w = msg.Node.Size.X;
        // The height never falls below 40: a preferred height of 20 gives 40, one of 100 gives
        // 108.
        msg.Node.Size = new Vector2(w, MathF.Max(40, msg.PreferredHeight + 8));
        if (scroll is not null)
        {
            scroll.Content.Size = new Vector2(scroll.Content.Size.X, msg.Node.Size.Y);
            // Without this, a reused window would keep the scroll position of the previous notice.
            scroll.Offset = Vector2.Zero;
        }
    }

    public void Close() => Node.SetActive(false);

    /// <summary>The template: veil, panel, title, the scrolling "scroll/Content/msg", "okBtn" and "closeBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("NoticeView");
        UiKit.Window(root, 620, 820, "公告");
        var sv = ScrollView.Create(root, "scroll");
        sv.Node.Size = new Vector2(540, 580);
        sv.Node.Position = new Vector2(0, 10);
        var textNode = sv.Content.AddChild(new Node("msg"));
        textNode.AnchorMin = textNode.AnchorMax = Vector2.Zero;
        textNode.Pivot = Vector2.Zero;
        textNode.Size = new Vector2(540, 40);
        var label = textNode.AddComponent(new Label { FontSize = Style.FontBody, Color = Style.Text, HAlign = HAlign.Left, VAlign = VAlign.Top });
        var ok = UiKit.Button(root, "okBtn", "确定", 0, 344);
        var close = UiKit.CloseButton(root, "closeBtn", 282, -382);
        // The fields are set before the component is added, so Awake finds the buttons to hook.
        root.AddComponent(new NoticeView { msg = label, scroll = sv, okBtn = ok, closeBtn = close });
        return root;
    }
}
