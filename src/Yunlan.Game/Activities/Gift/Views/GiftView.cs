/*
 * Builds and runs the window where a player types a gift code. Build lays out the node tree and
 * hands its controls to the component, Awake wires the buttons, and OnEnable adapts the layout to
 * the settings each time the window is enabled. A confirmed code goes to GiftModRb.ExchangeGift,
 * except the configured wipe code, which leads through an Alert question to SD.DeleteData.
 */
using Yunlan.Engine.Templates;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The gift-code box: a code typed and redeemed, and the QQ group's button.</summary>
public sealed class GiftView : Component
{
    public const string PATH = "UI/Gift/GiftView";
    public const string WIPE_ASK = "确定要清除本设备的存档吗？\n清除后无法恢复，游戏将退出。";

    public const string TIP = "输入礼包码领取奖励。";
    public const string TIP_QQ = "礼包码可在官方QQ群获取。";

    public InputField giftKey = null!;
    public Button okBtn = null!, qqBtn = null!, closeBtn = null!;
    public Label tip = null!;

    public static void Register() => TemplateRegistry.Register(PATH, Build);

    protected override void Awake()
    {
        okBtn.OnClick += OnClick;
        qqBtn.OnClick += OnClickJoinQQ;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    /// <summary>The QQ group's button and the tip's word on the group only where a group link is configured.</summary>
    protected override void OnEnable()
    {
        bool qq = GameSettings.Current.qqGroupLink.Length > 0;
        qqBtn.Node.SetActive(qq);
        tip.Text = qq ? TIP + TIP_QQ : TIP;
        // With both buttons shown this one sits at x 130, mirroring the QQ button at -130; alone
        // it moves to the centre.
        okBtn.Node.Position = new System.Numerics.Vector2(qq ? 130 : 0, okBtn.Node.Position.Y);
    }

    /// <summary>Redeems the typed code; the maintenance code (a setting, none by default) erases the save after asking.</summary>
    public void OnClick()
    {
        var text = giftKey.Text;
        if (string.IsNullOrEmpty(text)) return;
        var wipe = GameSettings.Current.giftWipeCode;
        // An empty setting must not match, so its length is tested first. Both sides are
        // upper-cased, so a setting of "abc" also accepts "ABC".
        if (wipe.Length > 0 && string.Equals(text.ToUpperInvariant(), wipe.ToUpperInvariant(), StringComparison.Ordinal))
        {
            Alert.mEvent_onclick += OnWipeAnswer;
            Alert.Show(WIPE_ASK, "确定", "取消");
            return;
        }
        GiftModRb.Ist.ExchangeGift(text);
    }

    private static void OnWipeAnswer(AlertType t)
    {
        // Only the yes answer erases the save; any other answer does nothing.
        if (t == AlertType.yes) SD.Ist.DeleteData();
    }

    public void OnClickJoinQQ() => AndroidGotoModel.Ist.JoinQQGroup();

    public static Node Build()
    {
        var root = UiKit.Screen("GiftView");
        // Y is the panel's centre and smaller values lie higher: the title lands at -60 - 210 + 44
        // = -226, the buttons at 50.
        const float W = 600, H = 420, Y = -60;
        UiKit.Veil(root);
        UiKit.Panel(root, "bg", 0, Y, W, H);
        UiKit.Title(root, "title", "礼包兑换", 0, Y - H / 2 + 44, W - 140);
        var close = UiKit.CloseButton(root, "closeBtn", W / 2 - 38, Y - H / 2 + 38);
        var tip = UiKit.Text(root, "tip", TIP + TIP_QQ, 0, Y - 70, W - 80, 40, Style.FontSmall, Style.TextDim);
        var field = UiKit.Field(root, "giftKey", 0, Y + 0, 460, 64);
        field.Placeholder!.Text = "请输入礼包码";
        var qq = UiKit.Button(root, "qqBtn", "加入QQ群", -130, Y + 110, 220, 72);
        var ok = UiKit.Button(root, "okBtn", "兑换", 130, Y + 110, 220, 72);
        root.AddComponent(new GiftView { giftKey = field, okBtn = ok, qqBtn = qq, closeBtn = close, tip = tip });
        return root;
    }
}
