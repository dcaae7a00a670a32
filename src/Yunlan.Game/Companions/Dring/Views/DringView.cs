namespace Yunlan.Game.Companions;

/// <summary>
/// The relic window: the relic's cell, its current and next level side by side, the price and the level-up
/// button. A press on a relic's picture in the jewelry panel opens it.
/// </summary>
public sealed class DringView : Component
{
    public const string PATH = "UI/Hero/DringView";

    public DringItem item = null!;
    public Label titleTxt = null!, leftTxt = null!, rightTxt = null!, costTxt = null!, btnTxt = null!;
    public Button btn = null!, closeBtn = null!;
    public DringVo? vo;

    protected override void Awake()
    {
        btn.OnClick += OnClick;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    // The held count of the material follows the bag while the window shows.
    protected override void OnEnable() => Items.GoodsModRb.mEvent_changeList += UpdateRbView;

    protected override void OnDisable() => Items.GoodsModRb.mEvent_changeList -= UpdateRbView;

    public void SetData(DringVo data)
    {
        vo = data;
        item.SetData(data);
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        if (vo is null) return;
        UpdateAttr();
        UpdateCost();
        titleTxt.Text = DringModRb.getDringName(vo.type);
    }

    public void UpdateAttr()
    {
        var v = vo;
        if (v is null) return;
        leftTxt.Text = LevelText(v);
        rightTxt.Text = DringModRb.DringLvBasic(v.level + 1, false) is null
            ? ColorUtil.SetTextStrColor("已达最高等级", COLOR_TYPE.orange)
            : LevelText(new DringVo(v.type, v.level + 1));
    }

    private static string LevelText(DringVo v)
        => "<color='#ffba00'>等级 " + v.basicLv.id.ToString(CultureInfo.InvariantCulture) + "</color>\n"
           + DringItem.AttrText(v, "<color='#ffffff'>攻击 ", "<color='#ffffff'>防御 ", "<color='#ffffff'>生命 ");

    public void UpdateCost()
    {
        var v = vo;
        costTxt.Text = "";
        if (v is null) return;
        btn.Node.SetActive(!v.other);
        if (v.other) return;
        costTxt.Text = DringItem.CostText(v, "需要{0} {1}/{2}");
        bool top = DringModRb.DringLvBasic(v.level + 1, false) is null;
        btnTxt.Text = top ? DringItem.TOP : v.level > 0 ? "提升" : "激活";
        btn.Interactable = !top;
    }

    public void OnClick()
    {
        if (vo is null || !vo.UpLevel()) return;
        item.UpdateRbView();
        UpdateRbView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    /// <summary>
    /// The template: the window with the title "title" (<see cref="titleTxt"/>), the relic cell "item" (without its own button), the two
    /// level columns "leftTxt" and "rightTxt" with an arrow between, "costTxt" and the button "btn".
    /// </summary>
    public static Node Build()
    {
        DringArt.Define();
        var root = UiKit.AreaScreen("DringView");
        UiKit.Window(root, 660, 820, null);
        var title = UiKit.Title(root, "title", "", 0, -366, 400);
        var close = UiKit.CloseButton(root, "closeBtn", 290, -374);
        var cell = DringItem.Build(true);
        cell.Name = "item";
        root.AddChild(cell);
        cell.Position = new Vector2(0, -196);
        var item = cell.GetComponent<DringItem>()!;
        item.picBtn.Interactable = false;

        UiKit.Image(root, "leftBg", SharedArt.Field, -150, 80, 270, 300);
        UiKit.Image(root, "rightBg", SharedArt.Field, 150, 80, 270, 300);
        UiKit.Text(root, "nowTitle", "当前", -150, -52, 200, 30, Style.FontBody, Style.TextDim);
        UiKit.Text(root, "nextTitle", "下一级", 150, -52, 200, 30, Style.FontBody, Style.TextDim);
        var left = UiKit.Text(root, "leftTxt", "", -150, 100, 240, 220, Style.FontSmall, Style.Text, HAlign.Left);
        left.VAlign = VAlign.Top;
        var right = UiKit.Text(root, "rightTxt", "", 150, 100, 240, 220, Style.FontSmall, Style.Text, HAlign.Left);
        right.VAlign = VAlign.Top;
        UiKit.Text(root, "arrow", "→", 0, 80, 34, 40, Style.FontTitle, Style.Gold);
        var cost = UiKit.Text(root, "costTxt", "", 0, 262, 560, 34, Style.FontBody, Style.Text);
        cost.Wrap = false;
        cost.ShrinkToFit = true;
        var btn = UiKit.Button(root, "btn", "提升", 0, 336, 220, 68);
        root.AddComponent(new DringView
        {
            item = item, titleTxt = title, leftTxt = left, rightTxt = right, costTxt = cost, btn = btn, btnTxt = UiKit.Caption(btn), closeBtn = close,
        });
        return root;
    }
}
