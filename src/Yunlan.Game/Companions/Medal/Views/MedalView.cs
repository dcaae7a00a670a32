/*
 * Compares a medal's current figures with those of the next level and sells that level for gold.
 * SetData stores the medal, passes it to the embedded cell and fills both columns and the price. A
 * press on the button runs MedalVo.UpLevel, which changes that same medal object in place; the
 * window then redraws its own texts, while the cell hears of the change through the model's event.
 * A goods update redraws only the price and the button.
 */
using System.Text;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>The medal window: the medal's seven figures now and at the next level, the gold price and the level-up button.</summary>
public sealed class MedalView : Component
{
    public const string PATH = "UI/Hero/MedalView";

    public MedalItem item = null!;
    public Label leftTxt = null!, rightTxt = null!, costTxt = null!, btnTxt = null!;
    public Button btn = null!, closeBtn = null!;
    public MedalVo? vo;

    protected override void Awake()
    {
        btn.OnClick += OnClick;
        // Closing only deactivates the node, so the window and its components remain and can be
        // shown again with a new SetData.
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    // The price turns red or white with the gold balance while the window shows.
    protected override void OnEnable() => GoodsModRb.mEvent_update += UpdateCost;

    protected override void OnDisable() => GoodsModRb.mEvent_update -= UpdateCost;

    public void SetData(MedalVo data)
    {
        vo = data;
        item.SetData(data);
        UpdateAttr();
        UpdateCost();
    }

    public void UpdateRbView()
    {
        item.UpdateRbView();
        UpdateAttr();
        UpdateCost();
    }

    public void UpdateAttr()
    {
        var v = vo;
        if (v is null) return;
        leftTxt.Text = LevelText(v);
        // The preview is a throwaway MedalVo one level up, whose constructor looks up the row and
        // works out the stats, so the shown medal isn't touched. At level 4 the right column comes
        // from row 5; without a row 5 it shows the top-level text.
        rightTxt.Text = MedalModRb.GetRbDg(v.level + 1, false) is null
            ? ColorUtil.SetTextStrColor("已达最高等级", COLOR_TYPE.orange)
            : LevelText(new MedalVo(v.level + 1));
    }

    /// <summary>The level line and all seven figures, zeros included.</summary>
    public static string LevelText(MedalVo v)
    {
        var sb = new StringBuilder();
        sb.Append("<color='#ffba00'>等级 ").Append(N(v.level)).Append("</color>\n");
        (string, long)[] lines =
        {
            ("攻击 ", v.atk), ("防御 ", v.def), ("生命 ", v.mhp), ("闪避 ", v.dge), ("命中 ", v.hit), ("暴击 ", v.crit), ("抗暴 ", v.ten),
        };
        foreach (var (name, value) in lines) sb.Append("<color='#ffffff'>").Append(name).Append(N(value)).Append("</color>\n");
        return sb.ToString();
    }

    public void UpdateCost()
    {
        var v = vo;
        // Cleared first, so that the early returns below leave no old price on show.
        costTxt.Text = "";
        if (v is null) return;
        if (v.other)
        {
            btn.Node.SetActive(false);
            return;
        }
        if (v.basic.snum < 0) return;
        // Brings the button back in case this same window last showed another player's medal,
        // which hides it.
        btn.Node.SetActive(true);
        string price = "需要" + NumberUtil.Wan(v.basic.snum) + "金币";
        // Gold equal to the price is enough, the same comparison as in MedalVo.Check_Up.
        costTxt.Text = GoodsModRb.Ist.gold < v.basic.snum ? ColorUtil.SetTextStrColor(price, COLOR_TYPE.red) : price;
        // The top level: the button says so instead of doing nothing.
        bool top = MedalModRb.GetRbDg(v.level + 1, false) is null;
        btnTxt.Text = top ? DringItem.TOP : "提升";
        // Only the top level disables the button. With too little gold a press still reaches
        // UpLevel, which refuses and pays nothing.
        btn.Interactable = !top;
    }

    public void OnClick()
    {
        // When UpLevel returns true the price is paid and the row and stats are already renewed,
        // so the redraws read the new level; a refusal changes no text and plays no sound.
        if (vo is null || !vo.UpLevel()) return;
        UpdateAttr();
        UpdateCost();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The template: the window "勋章" with the medal cell "item", "leftTxt" and "rightTxt", "costTxt" and "btn".</summary>
    public static Node Build()
    {
        DringArt.Define();
        var root = UiKit.AreaScreen("MedalView");
        UiKit.Window(root, 660, 820, "勋章");
        // Relies on UiKit.Window having made children with these names; a missing one would throw
        // here.
        root.Child("title")!.Position = new Vector2(0, -366);
        root.Child("titleLine")!.Position = new Vector2(0, -338);
        var close = UiKit.CloseButton(root, "closeBtn", 290, -374);
        var cell = MedalItem.Build(true);
        cell.Name = "item";
        root.AddChild(cell);
        cell.Position = new Vector2(0, -254);

        UiKit.Image(root, "leftBg", SharedArt.Field, -150, 30, 270, 340);
        UiKit.Image(root, "rightBg", SharedArt.Field, 150, 30, 270, 340);
        UiKit.Text(root, "nowTitle", "当前", -150, -164, 200, 30, Style.FontBody, Style.TextDim);
        UiKit.Text(root, "nextTitle", "下一级", 150, -164, 200, 30, Style.FontBody, Style.TextDim);
        var left = UiKit.Text(root, "leftTxt", "", -150, 44, 230, 300, Style.FontBody, Style.Text, HAlign.Left);
        left.VAlign = VAlign.Top;
        left.LineSpacing = 1.05f;
        var right = UiKit.Text(root, "rightTxt", "", 150, 44, 230, 300, Style.FontBody, Style.Text, HAlign.Left);
        right.VAlign = VAlign.Top;
        right.LineSpacing = 1.05f;
        UiKit.Text(root, "arrow", "→", 0, 30, 34, 40, Style.FontTitle, Style.Gold);
        var cost = UiKit.Text(root, "costTxt", "", 0, 244, 560, 36, Style.FontBody, Style.Text);
        cost.Wrap = false;
        var btn = UiKit.Button(root, "btn", "提升", 0, 322, 220, 68);
        // The fields are set before AddComponent receives the view, so Awake finds both buttons.
        root.AddComponent(new MedalView
        {
            item = cell.GetComponent<MedalItem>()!, leftTxt = left, rightTxt = right, costTxt = cost, btn = btn, btnTxt = UiKit.Caption(btn), closeBtn = close,
        });
        return root;
    }
}
