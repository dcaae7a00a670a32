/*
 * Builds and drives the settings panel that SysView places in its window. Build lays out the nodes
 * and hands them to a SettingView through its fields; Awake writes the fixed texts and attaches
 * the click handlers, OnEnable decides which server-dependent buttons show, and Draw refreshes the
 * changing texts and the name row. The panel caches none of the values it shows: they are read
 * from the shared models and settings, so a click handler only has to change a model or open
 * another window.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The settings panel: the player key (click to copy), the version, the play time of this run and of the
/// account, the sound switch, the name with naming and paid renaming, and the gift-code and QQ-group entries
/// when the server allows them. Its texts are redrawn every frame while it is shown.
/// </summary>
public sealed class SettingView : Component
{
    /// <summary>Hours a rename locks the next one.</summary>
    public const int RENAME_HOURS = 72;
    /// <summary>
    /// {0} takes the gem price and {1} the finished, already coloured RENAME_NOTE.
    /// </summary>
    public const string RENAME_ASK = "修改名字需要花费{0}钻石，\n是否要修改？\n\n{1}";
    public const string RENAME_NOTE = "(注:修改后{0}小时内无法再次修改)";
    public const string NO_GEM = "钻石不足!";
    public const string COPIED = "复制成功！";
    /// <summary>The notice button's text when no notice has come this run.</summary>
    public const string NO_NOTICE = "暂无公告";

    public Label txt1 = null!, txt2 = null!, soundTxt = null!, nameTxt = null!, accText = null!, verText = null!;
    public Node nameBtn = null!, editNameBtn = null!, QQBtn = null!, giftBox = null!;
    public Node? tapLinkBtn;
    public Button accBtn = null!, soundBtn = null!, nameButton = null!, editNameButton = null!, qqButton = null!, giftButton = null!;
    public Button? tapLinkButton;
    public Button? noticeButton;
    public Button? tranButton, mailButton;

    protected override void Awake()
    {
        accText.Text = "(点击可复制)UID：" + cfm.ShowPkey();
        verText.Text = "版本：" + cfm.VerString();
        accBtn.OnClick += OnCopyAcc;
        soundBtn.OnClick += OnClickSound;
        nameButton.OnClick += OnClickName;
        editNameButton.OnClick += OnClickEditName;
        qqButton.OnClick += OnClick_JoinQQGroup;
        giftButton.OnClick += OnClick_Gift;
        // These four buttons may be null, so a panel assembled without them still works; Build
        // supplies all four.
        if (tapLinkButton is not null) tapLinkButton.OnClick += OnClickTapLink;
        if (noticeButton is not null) noticeButton.OnClick += OnClickNotice;
        if (tranButton is not null) tranButton.OnClick += OnClickTran;
        if (mailButton is not null) mailButton.OnClick += OnClickMail;
    }

    protected override void OnEnable()
    {
        int lv = HeroModRb.HeroLv;
        // Server.gf is both switch and threshold: 0 or less hides the entry, while 20 shows it
        // from hero level 20. The QQ entry below reads Server.qo the same way. Both are decided
        // only here, so a level gained while the panel is open counts the next time it is enabled.
        giftBox.SetActive(Server.gf > 0 && lv >= Server.gf);
        QQBtn.SetActive(Server.qo > 0 && lv >= Server.qo && SD.banTime == 0 && !string.IsNullOrEmpty(cfm.qqKey));
        tapLinkBtn?.SetActive(StoreLink().Length > 0);
        Draw();
    }

    protected override void Update(float dt) => Draw();

    /// <summary>The texts of the panel: play times, the sound state and the name line.</summary>
    public void Draw()
    {
        // Halves round to the even second: 2.5 gives 2 and 3.5 gives 4.
        long run = (long)Math.Round(GameModRb.PlayTime, MidpointRounding.ToEven);
        txt1.Text = "在线时间 " + TimerModel.TimeShow(run);
        string account = "游戏时间 " + TimerModel.TimeShow(TimerModel.NowTime() - GameModRb.regtime);
        int pops = Reward.TestCount();
        // The count is appended only above 10: 10 adds nothing, 11 adds "(11)".
        if (pops > 10) account += "(" + pops.ToString(CultureInfo.InvariantCulture) + ")";
        txt2.Text = account;
        soundTxt.Text = SettingModRb.SoundPlay ? "开" : "关";
        // The nickname alone picks the state of the name row: without one only the naming button
        // shows, with one the name and perhaps the rename button. Both states set all three nodes,
        // so nothing is left over from the other when a name arrives while the panel is open.
        if (string.IsNullOrEmpty(cfm.nickname))
        {
            nameBtn.SetActive(true);
            nameTxt.Node.SetActive(false);
            editNameBtn.SetActive(false);
        }
        else
        {
            nameBtn.SetActive(false);
            nameTxt.Node.SetActive(true);
            nameTxt.Text = string.Format(CultureInfo.InvariantCulture, "名字：{0}", cfm.nickname);
            // The comparison is strict, so the rename button stays hidden while name_time is equal
            // to or later than now. As Draw repeats, it appears without reopening the panel.
            editNameBtn.SetActive(SettingModRb.name_time < TimerModel.NowTime());
        }
    }

    // ---- buttons ----

    public void OnClickName() => OpenReg();

    /// <summary>
    /// The label is not touched here; the next Draw reads SoundPlay and sets it.
    /// </summary>
    public void OnClickSound() => SettingModRb.SoundChange(!SettingModRb.SoundPlay);

    public void OnClickSignature() { }

    public void OnCopyQQ() => ClipboardHelper.CopyToClipboard(cfm.qqNum);

    public void OnCopyAcc()
    {
        // Copies the key itself, not the label text, which carries a prefix and comes from
        // ShowPkey.
        ClipboardHelper.CopyToClipboard(cfm.pKey);
        Alert.Show(COPIED);
    }

    public void OnClick_Gift() => GiftConKx.Ist.OpenPView();

    /// <summary>The save-transfer window (export on this device, import on a new one).</summary>
    public void OnClickTran() => TranView.Show();

    /// <summary>The server mail window.</summary>
    public void OnClickMail() => MailController.Ist.OpenPView();

    public void OnClick_JoinQQGroup() => AndroidGotoModel.Ist.JoinQQGroup();

    /// <summary>The paid rename: asks first; on yes, too few gems refuse, else the name window opens.</summary>
    public void OnClickEditName()
    {
        // The answer comes back through this event and not as a return value, so the handler is
        // attached before the alert is shown.
        Alert.mEvent_onclick += EditNameAnswer;
        // The hours are filled in first, giving a note that says 72, and the coloured result then
        // goes into RENAME_ASK as an argument. Any braces in it are therefore not read as
        // placeholders.
        string note = ColorUtil.SetTextStrColor(string.Format(CultureInfo.InvariantCulture, RENAME_NOTE, RENAME_HOURS), COLOR_TYPE.red);
        Alert.Show(string.Format(CultureInfo.InvariantCulture, RENAME_ASK, GoodsModRb.NAME_GEM, note), "是", "否");
    }

    private void EditNameAnswer(AlertType type)
    {
        if (type != AlertType.yes) return;
        // Owning exactly NAME_GEM is enough. This is only a check: no gems are taken in this
        // method.
        if (GoodsModRb.Ist.gem < GoodsModRb.NAME_GEM)
        {
            MessageModel.Show(NO_GEM);
            return;
        }
        OpenReg();
    }

    /// <summary>Shows the server's notice of this run again.</summary>
    public void OnClickNotice() => NoticeView.Show(NoticeWeb.Notice.Length > 0 ? NoticeWeb.Notice : NO_NOTICE);

    public void OnClickTapLink()
    {
        var link = StoreLink();
        if (link.Length > 0) Device.Links.Open(link);
    }

    // ---- links ----

    private static string StoreLink()
    {
        // An empty result means "no link", which hides the button in OnEnable and makes
        // OnClickTapLink do nothing. With a base but no pages the base alone is the link;
        // otherwise the first page is appended to it.
        var s = GameSettings.Current;
        return s.storeLinkBase.Length == 0 ? "" : s.storeLinkBase + (s.storePages.Length > 0 ? s.storePages[0] : "");
    }

    /// <summary>
    /// First naming and paid renaming both end here, and RegView is not told which of the two it
    /// was.
    /// </summary>
    private static void OpenReg() => RegView.Show();

    // ---- template ----

    /// <summary>The panel "settingView" inside the settings window.</summary>
    public static Node Build(Node window)
    {
        var p = UiKit.Box(window, "settingView", 0, SysView.Y + 20, SysView.W - 40, SysView.H - 100);
        // Left edge for labels: the panel is 640 - 40 = 600 wide, so x0 is -300 + 40 = -260.
        float x0 = -(SysView.W - 40) / 2 + 40;

        var acc = UiKit.Box(p, "accBtn", 0, -250, 560, 56);
        // The image makes the whole box a click target, not just the text on it.
        acc.AddComponent(new Image { Sprite = SharedArt.Field, RaycastTarget = true });
        var accB = acc.AddComponent(new Button());
        var accT = UiKit.Text(acc, "accText", "", 0, 0, 530, 48, Style.FontBody, Style.Text);
        // A long key stays on one line and shrinks to the 530 width instead of wrapping out of the
        // box.
        accT.Wrap = false;
        accT.ShrinkToFit = true;

        var ver = UiKit.Text(p, "verText", "", 0, -190, 560, 40, Style.FontBody, Style.TextDim);
        var t1 = UiKit.Text(p, "txt1", "", 0, -135, 560, 40, Style.FontBody, Style.Text);
        var t2 = UiKit.Text(p, "txt2", "", 0, -85, 560, 40, Style.FontBody, Style.Text);
        UiKit.Image(p, "line1", SharedArt.Divider, 0, -42, 480, 8);

        UiKit.Text(p, "soundLabel", "声音", x0 + 60, 10, 140, 44, Style.FontButton, Style.Gold, HAlign.Left).Outline = Style.Outline;
        var sTxt = UiKit.Text(p, "soundTxt", "", 0, 10, 100, 44, Style.FontButton, Style.Text);
        var sBtn = UiKit.Button(p, "soundBtn", "切换", 190, 10, 160, 64);

        var nTxt = UiKit.Text(p, "nameTxt", "", x0 + 150, 95, 320, 44, Style.FontBody, Style.Text, HAlign.Left);
        nTxt.Wrap = false;
        nTxt.ShrinkToFit = true;
        // Shares the row at 95 with the name text and overlaps it; Draw never shows the two
        // together.
        var nBtn = UiKit.Button(p, "nameBtn", "起名", 0, 95, 200, 64);
        var eBtn = UiKit.Button(p, "editNameBtn", "改名", 190, 95, 160, 64);
        UiKit.Image(p, "line2", SharedArt.Divider, 0, 150, 480, 8);

        var gift = UiKit.Button(p, "giftBox", "礼包码", -190, 215, 180, 68);
        var tran = UiKit.Button(p, "tranBtn", "存档转移", 0, 215, 180, 68);
        var qq = UiKit.Button(p, "QQBtn", "加入QQ群", 190, 215, 180, 68);
        // The lowest row: 295 plus half of 68 is 329, just inside half the panel height of 660, so
        // a further row needs a taller panel.
        var tap = UiKit.Button(p, "tapLinkBtn", "官方页面", 190, 295, 180, 68);
        var notice = UiKit.Button(p, "noticeBtn", "公告", -190, 295, 180, 68);
        var mail = UiKit.Button(p, "mailBtn", "邮件", 0, 295, 180, 68);

        // The initializer fills the fields before AddComponent receives the object, so Awake finds
        // them set. Most controls are stored twice: the Node to show or hide them, the Button for
        // clicks.
        return p.AddComponent(new SettingView
        {
            accText = accT, verText = ver, txt1 = t1, txt2 = t2, soundTxt = sTxt, nameTxt = nTxt,
            accBtn = accB, soundBtn = sBtn,
            nameBtn = nBtn.Node, nameButton = nBtn, editNameBtn = eBtn.Node, editNameButton = eBtn,
            giftBox = gift.Node, giftButton = gift, QQBtn = qq.Node, qqButton = qq,
            tapLinkBtn = tap.Node, tapLinkButton = tap, noticeButton = notice, tranButton = tran, mailButton = mail,
        }).Node;
    }
}
