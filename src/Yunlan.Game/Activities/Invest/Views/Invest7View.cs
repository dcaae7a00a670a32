/*
 * Shows the seven-day investment plan and lets the player buy it and claim each day's return. The
 * window keeps no plan state of its own: DataChangeEvent reads InvestModel and rebuilds seven
 * Invest7Item rows, both on enabling and whenever kztEvent_update is raised. Buying goes through
 * InvestModel.Buy, whose event triggers the redraw. A claim goes from the row to
 * InvestModel.Reward, and the row then updates itself. Register must run before the templates are
 * looked up by path.
 */
using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The investment window: the seven plan days with their returns and the buy button.</summary>
public sealed class Invest7View : Component
{
    public const string PATH = "UI/Invest/Invest7View";

    public Button btn = null!, closeBtn = null!;
    public Label btnTxt = null!, txt = null!;
    public Node layout = null!;
    public CellList<Invest7Item> cells = new(ResourceType.Root, Invest7Item.PATH);

    /// <summary>The provider of "UI/Invest/".</summary>
    public static void Register()
    {
        TemplateRegistry.Register(PATH, Build);
        // The rows are created by path through the cell list, so their template is registered
        // together with the window's.
        TemplateRegistry.Register(Invest7Item.PATH, Invest7Item.Build);
    }

    protected override void Awake()
    {
        btn.OnClick += OnClick;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        // The subscription lasts only while the window is enabled, so the direct call below
        // catches up on rollovers and purchases that happened in the meantime.
        InvestModel.kztEvent_update += DataChangeEvent;
        DataChangeEvent();
    }

    protected override void OnDisable() => InvestModel.kztEvent_update -= DataChangeEvent;

    protected override void OnDestroy() => cells.Dispose();

    public void DataChangeEvent()
    {
        cells.Clear();
        // Days run from 1 because d is also the index into InvestModel.reward, whose slot 0 is
        // unused.
        for (int d = 1; d <= InvestModel.DAYS; d++) cells.CreateItem(layout).SetData(InvestModel.ShowReward(d), d);
        layout.GetComponent<LayoutGroup>()?.Rebuild();
        if (InvestModel.isActive)
        {
            TaskArt.SetButton(btn, false);
            txt.Node.SetActive(false);
            // With the price text hidden the button moves to the centre; the other branch puts it
            // back at 160, beside the text at -150.
            btn.Node.Position = new Vector2(0, btn.Node.Position.Y);
            btnTxt.Text = "已投资";
        }
        else
        {
            TaskArt.SetButton(btn, true);
            txt.Node.SetActive(true);
            btn.Node.Position = new Vector2(160, btn.Node.Position.Y);
            btnTxt.Text = "投资";
            txt.Text = string.Format(CultureInfo.InvariantCulture, "需要钻石:{0}", InvestModel.NEED);
        }
    }

    public void OnClick() => InvestModel.Ist.Buy();

    public static Node Build()
    {
        var root = UiKit.Screen("Invest7View");
        var win = TaskArt.Frame(root, "七日投资", out var close);
        float top = -TaskArt.WinH / 2;
        // The 13500 gems in the text are the sum of InvestModel.ShowReward: 3 × 1500 + 3 × 2000 +
        // 3000. It is a literal, so a change to those amounts has to be made here too.
        var tip = UiKit.Text(win, "tip", "投资后七天内每天可领取一份回报，共返还13500钻石。", 0, top + 100, 620, 40, Style.FontSmall, Style.TextDim);
        tip.Wrap = false;
        tip.ShrinkToFit = true;
        var layout = TaskArt.List(win, 0, top + 130 + 340, 640, 680, 8);
        var txt = UiKit.Text(win, "txt", "", -150, TaskArt.WinH / 2 - 70, 300, 44, Style.FontBody, Style.Gold);
        var b = UiKit.Button(win, "btn", "投资", 160, TaskArt.WinH / 2 - 70, 220, 72);
        root.AddComponent(new Invest7View { btn = b, btnTxt = UiKit.Caption(b), txt = txt, layout = layout, closeBtn = close });
        return root;
    }
}

/// <summary>One plan day: its return and the claim button.</summary>
public sealed class Invest7Item : CellItem
{
    public const string PATH = "UI/Invest/Invest7Item";
    public const float W = 620, H = 150;
    private const float Scale = 0.85f;

    public Button btn = null!;
    public Label btnTxt = null!, dayTxt = null!;
    public Node goodsRow = null!;
    public CellList<MixItem> good = new(ResourceType.Root, MixItem.PATH);
    public int day;

    protected override void Awake() => btn.OnClick += OnClick;

    protected override void OnDestroy() => good.Dispose();

    public void SetData(List<MixVo> list, int d)
    {
        // Kept for OnClick, which passes it to InvestModel.Reward as the slot to claim.
        day = d;
        good.Clear();
        foreach (var vo in list)
        {
            var c = good.CreateItem(goodsRow);
            c.Node.Scale = new Vector2(Scale, Scale);
            c.SetData(vo);
        }
        goodsRow.GetComponent<LayoutGroup>()?.Rebuild();
        dayTxt.Text = string.Format(CultureInfo.InvariantCulture, "第{0}天", d);
        btnTxt.Text = "领取";
        bool claimed = InvestModel.reward[d] == 1;
        if (claimed) btnTxt.Text = "已领取";
        // Earlier days stay claimable: on plan day 3 the rows 1 to 3 are open unless already
        // claimed, and rows 4 to 7 are closed. Without a running plan all are closed, whatever the
        // day count says.
        TaskArt.SetButton(btn, InvestModel.isActive && InvestModel.day >= d && !claimed);
    }

    public void OnClick()
    {
        // Reward does not raise kztEvent_update, so no redraw follows and the row has to change
        // its own button and caption.
        InvestModel.Ist.Reward(day);
        TaskArt.SetButton(btn, false);
        btnTxt.Text = "已领取";
    }

    public static Node Build()
    {
        var root = new Node("Invest7Item") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210) });
        var day = UiKit.Text(root, "dayTxt", "", -250, 0, 110, 44, Style.FontButton, Style.Gold);
        day.Outline = Style.Outline;
        day.Wrap = false;
        float cw = ItemCellArt.CellW * Scale, ch = ItemCellArt.CellH * Scale;
        // Wide enough for three scaled cells and the two gaps of 8 between them, which make the
        // 16. ShowReward returns three goods, so they fill one line of the grid.
        var row = UiKit.Box(root, "goods", -30, 0, 3 * cw + 16, ch);
        row.AddComponent(new LayoutGroup { Kind = LayoutKind.Grid, Columns = 3, FitContent = false, CellSize = new Vector2(cw, ch), GridSpacing = new Vector2(8, 0) });
        var b = UiKit.Button(root, "btn", "领取", 225, 0, 140, 64);
        root.AddComponent(new Invest7Item { btn = b, btnTxt = UiKit.Caption(b), dayTxt = day, goodsRow = row });
        return root;
    }
}
