/*
 * Shows the player's arena standing and turns clicks into calls on ArenaModRb, which holds the
 * rank, the counts and the matching state. Build makes the nodes and hands them to the component,
 * and Awake wires the buttons. While the window is enabled, the model's two events redraw it
 * through UpdateView and UpdateState, and the shared one-second timer drives the count-down in
 * OnTimer.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>
/// The arena window: the player's name and rank with its tier badge, the day's challenges, the rank reward and its
/// count-down, and the challenge button. Without a rank the badge carries the arena's crossed swords and the reward
/// line says how one is earned; a player without a name reads "未起名", and before the game server has sent the day's
/// challenges the count says so instead of "0/0".
/// </summary>
public sealed class ArenaView : Component
{
    public const string PATH = "UI/Arena/ArenaView";
    public const string NO_RANK = "暂无";
    public const string NO_NAME = "未起名";
    public const string NO_COUNT = "连接服务器后可用";
    public const string HOW_REWARD = "获得段位后每3天可领取钻石奖励";

    /// <summary>
    /// Build sets these fields in the object initializer, before AddComponent receives the
    /// component, so Awake and OnEnable can use them without null checks.
    /// </summary>
    public Label msg = null!, btnTxt = null!, numTxt = null!, rewardTxt = null!, rewardLable = null!;
    public Button pkbtn = null!, rewardBtn = null!, closeBtn = null!;
    public Image badge = null!;
    public Label badgeTxt = null!;
    public Node emblem = null!;

    protected override void Awake()
    {
        pkbtn.OnClick += OnClickPk;
        rewardBtn.OnClick += OnClickReward;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        // The events are static and the timer is shared, so each += here needs its -= in
        // OnDisable. Without it a hidden window would still be redrawn, and reopening would run
        // the handlers twice.
        ArenaModRb.event_update += UpdateView;
        ArenaModRb.event_state += UpdateState;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        UpdateView();
        UpdateState(ArenaModRb.Ist.pk_state);
        // Called last, when the handlers are attached and the known values drawn, so an update
        // raised during the call still reaches the window.
        ArenaModRb.Ist.ArenaInfo();
    }

    protected override void OnDisable()
    {
        ArenaModRb.event_update -= UpdateView;
        ArenaModRb.event_state -= UpdateState;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
    }

    private static bool Ranked => ArenaModRb.Ist.pkLevel > 0;

    public void UpdateView()
    {
        var m = ArenaModRb.Ist;
        // Looked up for level 0 too, but its fields are read only behind Ranked.
        var row = ArenaModRb.GetBasic(m.pkLevel);
        string name = string.IsNullOrEmpty(cfm.nickname) ? Dim(NO_NAME) : cfm.nickname;
        msg.Text = "名字：" + name + "\n段位：" + (Ranked ? ArenaModRb.ColorName(row) : NO_RANK);
        // Either sign of server data is enough: 2 of 5 reads "2/5", and a true NetInit with no
        // challenges reads "0/0".
        numTxt.Text = "今日挑战次数：" + (m.NetInit || m.MaxNum > 0
            ? m.pkNum.ToString(CultureInfo.InvariantCulture) + "/" + m.MaxNum.ToString(CultureInfo.InvariantCulture)
            : Dim(NO_COUNT));
        rewardTxt.Text = Ranked ? string.Format(CultureInfo.InvariantCulture, "当前段位可领取{0}钻石奖励", row.gem) : Dim(HOW_REWARD);
        badge.Color = Ranked ? Color32.Hex(ColorUtil.PkLvColor(row.lv)) : new Color32(150, 156, 172);
        badgeTxt.Text = Ranked ? row.lv.ToString(CultureInfo.InvariantCulture) : "";
        emblem.SetActive(!Ranked);
        // The reward button depends on the rank as well as the time, so it is refreshed now
        // instead of at the next tick.
        OnTimer();
    }

    public void UpdateState(int state)
    {
        // The level gate comes first and returns, so no matching state can enable the button for a
        // hero below arena_lv.
        if (HeroModRb.HeroLv < OpenModRb.arena_lv)
        {
            SetButton(pkbtn, false);
            btnTxt.Text = string.Format(CultureInfo.InvariantCulture, "达到{0}级可参加", OpenModRb.arena_lv);
            return;
        }
        SetButton(pkbtn, state == 0);
        btnTxt.Text = state == 0 ? "匹配对手" : "正在匹配...";
    }

    public void OnTimer()
    {
        long left = ArenaModRb.Ist.RewardTime();
        if (left <= 0)
        {
            // The waiting time is over, but a player without a rank still gets a disabled button
            // under the same caption.
            SetButton(rewardBtn, Ranked);
            rewardLable.Text = "领取奖励";
        }
        else
        {
            SetButton(rewardBtn, false);
            rewardLable.Text = TimerModel.TimeHHMM(left);
        }
    }

    public void OnClickPk()
    {
        // A duel needs a nickname, so the first click without one opens RegView instead of
        // starting a match.
        if (string.IsNullOrEmpty(cfm.nickname)) RegView.Show();
        else ArenaModRb.Ist.ArenaPk();
    }

    public void OnClickReward()
    {
        var m = ArenaModRb.Ist;
        // With 5 of 5 challenges used the reward is claimed at once; with 3 of 5 the player is
        // asked first. 0 of 0 counts as used up.
        if (m.pkNum >= m.MaxNum)
        {
            m.GetReward();
            return;
        }
        Alert.mEvent_onclick += OnRewardAnswer;
        Alert.Show("每3天才可领取一次奖励，您的竞技场次数尚未用完，是否要领取奖励？", "确定", "取消");
    }

    /// <summary>
    /// Static and fetching the model itself, so the answer does not depend on this window. Any
    /// answer but yes leaves the reward unclaimed.
    /// </summary>
    private static void OnRewardAnswer(AlertType t)
    {
        if (t == AlertType.yes) ArenaModRb.Ist.GetReward();
    }

    private static string Dim(string s) => "<color='#9aa0b4'>" + s + "</color>";

    /// <summary>A refused button is dimmed.</summary>
    private static void SetButton(Button b, bool on)
    {
        b.Interactable = on;
        // A button node without an Image is still switched on or off; only the tint is skipped.
        var img = b.Node.GetComponent<Image>();
        if (img is not null) img.Color = on ? Color32.White : new Color32(130, 130, 140);
    }

    /// <summary>
    /// The template: the window "竞技场" with its close button, the tier badge, the name and rank "msg", the count
    /// "numTxt", the reward line "rewardTxt" and button "rewardBtn" (caption "rewardLable"), and the challenge
    /// button "pkbtn" (caption "btnTxt").
    /// </summary>
    public static Node Build()
    {
        ArenaArt.Define();
        var root = UiKit.AreaScreen("ArenaView");
        UiKit.Window(root, 660, 820, "竞技场");
        var close = UiKit.CloseButton(root, "closeBtn", 290, -372);

        UiKit.Image(root, "banner", ArenaArt.Banner, 0, -220, 600, 190);
        UiKit.Image(root, "laurelL", ArenaArt.Laurel, -118, -214, 80, 150);
        UiKit.Image(root, "laurelR", ArenaArt.LaurelR, 118, -214, 80, 150);
        var badge = UiKit.Image(root, "badge", ArenaArt.Badge, 0, -220, 130, 150);
        var badgeTxt = UiKit.Text(badge.Node, "lv", "", 0, 4, 80, 60, 40, Style.Text);
        badgeTxt.Outline = Style.Outline;
        // Shares the badge's centre with the level number. UpdateView shows one at a time: the
        // text is empty without a rank, the emblem hidden with one.
        var emblem = UiKit.Image(badge.Node, "emblem", ArenaArt.Swords, 0, -4, 84, 84).Node;

        UiKit.Image(root, "infoBg", SharedArt.Field, 0, -30, 600, 150);
        var msg = UiKit.Text(root, "msg", "", 0, -30, 540, 130, Style.FontButton, Style.Text, HAlign.Left);
        msg.LineSpacing = 1.3f;
        var num = UiKit.Text(root, "numTxt", "", 0, 80, 560, 40, Style.FontBody, Style.Text);

        var reward = UiKit.Text(root, "rewardTxt", "", 0, 150, 560, 40, Style.FontBody, Style.Gold);
        var rewardBtn = UiKit.Button(root, "rewardBtn", "领取奖励", 0, 215, 240, 64);
        var pk = UiKit.Button(root, "pkbtn", "匹配对手", 0, 320, 300, 76);

        root.AddComponent(new ArenaView
        {
            msg = msg, numTxt = num, rewardTxt = reward, rewardBtn = rewardBtn, rewardLable = UiKit.Caption(rewardBtn),
            pkbtn = pk, btnTxt = UiKit.Caption(pk), closeBtn = close, badge = badge, badgeTxt = badgeTxt, emblem = emblem,
        });
        return root;
    }
}
