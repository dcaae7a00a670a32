/*
 * Shows the sign-in cycle as a grid of day cells with one claim button, all drawn from SignModel's
 * static state. Build assembles the node trees, and SignView.Awake then makes one cell per cycle
 * day and hands it its index. A press goes to SignModel.CheckIn, whose update event makes the
 * window and the cells redraw themselves, as a rollover that moves the cycle also does. Both
 * components listen only while enabled and redraw on enabling.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The daily sign-in: the six days of the cycle and the sign-in button.</summary>
public sealed class SignView : Component
{
    public const string PATH = "UI/Sign/SignView";

    public Node layout = null!;
    public Button btn1 = null!, closeBtn = null!;
    public CellList<SignItem> cellList = new(ResourceType.Root, SignItem.PATH);

    protected override void Awake()
    {
        btn1.OnClick += OnClick;
        // Closing only deactivates the window; its cells stay until OnDestroy disposes the list.
        closeBtn.OnClick += () => Node.SetActive(false);
        for (int d = 0; d < SignModel.DAYS; d++) cellList.CreateItem(layout).SetData(d);
    }

    protected override void OnEnable()
    {
        SignModel.mEvent_update += UpdateRbView;
        // Changes made while the window was hidden raised no call here, so the button is brought
        // up to date now.
        UpdateRbView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    /// <summary>
    /// The event is static and would otherwise keep calling, and holding on to, a hidden window.
    /// </summary>
    protected override void OnDisable() => SignModel.mEvent_update -= UpdateRbView;

    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateRbView() => TaskArt.SetButton(btn1, SignModel.reward == 0);

    public void OnClick()
    {
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        // The result can be ignored: a successful claim redraws through the event, and a second
        // one the same day changes nothing.
        SignModel.CheckIn();
    }

    public static Node Build()
    {
        var root = UiKit.Screen("SignView");
        var win = TaskArt.Frame(root, "每日签到", out var close, 760);
        var des = UiKit.Text(win, "des", "每天签到一次，六天一轮；断签不会前进", 0, -270, 600, 40, Style.FontSmall, Style.TextDim);
        des.Wrap = false;
        var layout = UiKit.Box(win, "layout", 0, -20, 620, 440);
        // Three 196-wide cells and two 16 gaps fill the layout's 620; two rows take 436 of its
        // 440. The cell size matches SignItem's root.
        layout.AddComponent(new LayoutGroup { Kind = LayoutKind.Grid, CellSize = new System.Numerics.Vector2(196, 210), GridSpacing = new System.Numerics.Vector2(16, 16), Columns = 3, CenterCross = true });
        var b = UiKit.Button(win, "btn1", "签到", 0, 290, 260, 76);
        root.AddComponent(new SignView { layout = layout, btn1 = b, closeBtn = close });
        return root;
    }
}

/// <summary>
/// One day of the sign-in cycle: "第N天", its gems and the claimed mark; a day without gems shows the sign-in seal,
/// as the check-in of that day still moves the cycle on.
/// </summary>
public sealed class SignItem : CellItem
{
    public const string PATH = "UI/Sign/SignItem";

    public Label txt = null!;
    public Node recevied = null!, none = null!;
    public MixItem goods = null!;
    public int day;

    protected override void OnEnable()
    {
        SignModel.mEvent_update += UpdateRbView;
        UpdateRbView();
    }

    protected override void OnDisable() => SignModel.mEvent_update -= UpdateRbView;

    public void SetData(int d)
    {
        day = d;
        UpdateRbView();
    }

    /// <summary>
    /// Earlier days count as claimed because the cycle passes a day only after its claim. With
    /// SignModel.day 2 and reward 0, cells 0 and 1 are marked, cell 2 is green but unmarked, and 3
    /// to 5 are white; a claim marks cell 2. When the cycle wraps to day 0, the marks clear.
    /// </summary>
    public void UpdateRbView()
    {
        recevied.SetActive(day < SignModel.day || (day == SignModel.day && SignModel.reward != 0));
        var t = string.Format(CultureInfo.InvariantCulture, "第{0}天", day + 1);
        txt.Text = ColorUtil.SetTextStrColor(t, day <= SignModel.day ? COLOR_TYPE.green : COLOR_TYPE.white);
        int gems = SignModel.Gems(day);
        goods.Node.SetActive(gems > 0);
        none.SetActive(gems <= 0);
        if (gems > 0) goods.SetData(AdArt.Goods(G_TYPE_ID.GEM_ID, gems));
    }

    public static Node Build()
    {
        var root = new Node("SignItem") { Size = new System.Numerics.Vector2(196, 210) };
        UiKit.Image(root, "bg", SharedArt.Field, 0, 0, 196, 210, new Color32(255, 236, 190, 70));
        var txt = UiKit.Text(root, "txt", "", 0, -80, 180, 36, Style.FontBody, Style.Text);
        txt.Outline = Style.Outline;
        var goods = AdArt.Cell(root, "goods", 0, 20);
        SignArt.Define();
        var none = UiKit.Image(root, "none", SignArt.Seal, 0, 6, 92, 92).Node;
        // Parented to the seal, so the character and the caption below show and hide with it.
        var stamp = UiKit.Text(none, "char", "签", 0, -1, 60, 60, Style.FontTitle + 8, new Color32(200, 40, 40));
        stamp.Wrap = false;
        UiKit.Text(none, "name", "签到", 0, 66, 160, 30, Style.FontSmall, Style.TextDim);
        var mark = UiKit.Image(root, "recevied", SharedArt.Toast, 0, 20, 170, 50).Node;
        var ml = UiKit.Text(mark, "Text", "已领取", 0, 0, 160, 40, Style.FontBody, Style.Green);
        ml.Outline = Style.Outline;
        root.AddComponent(new SignItem { txt = txt, goods = goods, none = none, recevied = mark });
        return root;
    }
}

/// <summary>The sign-in seal of a day without gems: a red stamp ring on a parchment tile.</summary>
public static class SignArt
{
    public const string Seal = "Sign/seal";

    public static void Define()
    {
        // Each cell built calls this, so only the first call registers the sprite.
        if (Yunlan.Engine.Sprites.SpriteRegistry.Has(Seal)) return;
        Yunlan.Engine.Sprites.SpriteRegistry.Define(Seal, 96, 96, c =>
        {
            // Painted first and reaching 4 units below the tile, so only its lower edge shows as a
            // shadow.
            c.FillRoundRect(2, 4, 92, 92, 14, new Color32(0, 0, 0, 90));
            c.FillRoundRectGradient(2, 2, 92, 90, 14, new Color32(250, 236, 200), new Color32(214, 190, 140));
            c.StrokeRoundRect(2, 2, 92, 90, 14, 3, Style.GoldDeep);
            c.StrokeCircle(48, 47, 33, 5, new Color32(200, 40, 40, 230));
            c.StrokeCircle(48, 47, 27, 1.5f, new Color32(200, 40, 40, 170));
            c.FillCircle(30, 26, 3, new Color32(255, 255, 255, 120));
        });
    }
}
