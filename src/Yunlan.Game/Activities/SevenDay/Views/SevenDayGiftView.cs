/*
 * Draws the gift window from the static day and reward of SevenDayGiftMould and keeps no progress
 * of its own. Build makes the node tree with its seven items. While enabled, the window and its
 * items each listen to kztEvent_update and redraw themselves. A click on the claim button calls
 * CheckIn, whose event then refreshes button and items, so OnClick redraws nothing itself.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The seven-day gift: the seven gifts in order and the claim button for today's.</summary>
public sealed class SevenDayGiftView : Component
{
    public const string PATH = "UI/SevenDayGift/SevenDayGiftView";

    public Button btn1 = null!, closeBtn = null!;
    public SevenDayGiftItem[] items = Array.Empty<SevenDayGiftItem>();

    protected override void Awake()
    {
        btn1.OnClick += OnClick;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        SevenDayGiftMould.kztEvent_update += UpdateRbView;
        UpdateRbView();
    }

    /// <summary>
    /// The event is static and outlives the window: without this, a hidden window would keep
    /// redrawing and each reopening would add another handler.
    /// </summary>
    protected override void OnDisable() => SevenDayGiftMould.kztEvent_update -= UpdateRbView;

    /// <summary>
    /// The day test matters after the seventh gift: the next rollover sets day to 7 and reward to
    /// 0, so reward alone would enable the button again.
    /// </summary>
    public void UpdateRbView() => TaskArt.SetButton(btn1, SevenDayGiftMould.reward == 0 && SevenDayGiftMould.day < SevenDayGiftMould.DAYS);

    public void OnClick()
    {
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        SevenDayGiftMould.CheckIn();
    }

    public static Node Build()
    {
        var root = UiKit.Screen("SevenDayGiftView");
        var win = TaskArt.Frame(root, "七日礼包", out var close, 820);
        var des = UiKit.Text(win, "des", "每天可领取一份礼包，七天全部领完为止", 0, -300, 600, 40, Style.FontSmall, Style.TextDim);
        des.Wrap = false;
        var items = new SevenDayGiftItem[SevenDayGiftMould.DAYS];
        for (int d = 0; d < items.Length; d++)
        {
            // Four cells at x -225, -75, 75, 225, then three at -150, 0, 150, so both rows are
            // centred; index 5 gives col 1, x 0, y 80.
            int row = d < 4 ? 0 : 1;
            int col = d < 4 ? d : d - 4;
            float x = row == 0 ? -225 + col * 150 : -150 + col * 150;
            items[d] = SevenDayGiftItem.Create(win, "item" + d, d, x, -160 + row * 240);
        }
        var b = UiKit.Button(win, "btn1", "领取", 0, 320, 260, 76);
        root.AddComponent(new SevenDayGiftView { btn1 = b, closeBtn = close, items = items });
        return root;
    }
}

/// <summary>One gift of the seven: its goods, "第N天" and the claimed mark.</summary>
public sealed class SevenDayGiftItem : Component
{
    public MixItem goods = null!;
    public Label txt = null!;
    public Node recevied = null!;
    public int day;

    protected override void OnEnable()
    {
        SevenDayGiftMould.kztEvent_update += UpdateRbView;
        UpdateRbView();
    }

    protected override void OnDisable() => SevenDayGiftMould.kztEvent_update -= UpdateRbView;

    public void UpdateRbView()
    {
        goods.SetData(SevenDayGiftMould.ShowReward(day));
        int cur = SevenDayGiftMould.day;
        // Earlier gifts stay marked, the current one only once claimed: day 2 with reward 1 marks
        // items 0 to 2.
        recevied.SetActive(day < cur || (day == cur && SevenDayGiftMould.reward != 0));
        var t = string.Format(CultureInfo.InvariantCulture, "第{0}天", day + 1);
        txt.Text = ColorUtil.SetTextStrColor(t, day <= cur ? COLOR_TYPE.green : COLOR_TYPE.white);
    }

    public static SevenDayGiftItem Create(Node parent, string name, int day, float x, float y)
    {
        var n = UiKit.Image(parent, name, SharedArt.Field, x, y, 140, 220, new Color32(255, 236, 190, 70)).Node;
        var txt = UiKit.Text(n, "txt", "", 0, -86, 130, 34, Style.FontBody, Style.Text);
        txt.Outline = Style.Outline;
        var goods = AdArt.Cell(n, "goods", 0, 16);
        var mark = UiKit.Image(n, "recevied", SharedArt.Toast, 0, 16, 130, 48).Node;
        var ml = UiKit.Text(mark, "Text", "已领取", 0, 0, 120, 40, Style.FontBody, Style.Green);
        ml.Outline = Style.Outline;
        return n.AddComponent(new SevenDayGiftItem { goods = goods, txt = txt, recevied = mark, day = day });
    }
}
