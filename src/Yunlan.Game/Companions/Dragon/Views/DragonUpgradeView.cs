/*
 * Previews and carries out a quality rise for one piece of dragon gear. SetData stores the item in
 * vo and redraws from it, building a temporary DragonVo one quality higher to read the new
 * attributes and the price. While the screen is enabled, a goods change redraws the stored item,
 * and so does a successful click. The click leaves the rise itself to the item's UpQua and then
 * shows the outcome. Build assembles the node tree and attaches the component with its references
 * filled in.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The quality-up screen of a worn item: the item and its next quality side by side with their attributes,
/// the material with held / needed, the gold and the quality-up button. At the top quality the preview is
/// cleared.
/// </summary>
public sealed class DragonUpgradeView : Component
{
    public const string PATH = "UI/Dragon/DragonUpgradeView";
    public const string NO_GOLD = "金币不足";
    public const string TOP = "已达最高品质";

    public Label costTxt = null!, curTxt = null!, nextTxt = null!, goldTxt = null!;
    public DragonItem showItem = null!, newItem = null!;
    public GoodsItem goodsItem = null!;
    public Button upBtn = null!, closeBtn = null!;
    public DragonVo? vo;

    protected override void Awake()
    {
        upBtn.OnClick += OnClick;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    /// <summary>
    /// The event is static, so this is paired with OnDisable; otherwise a hidden view would stay
    /// referenced and keep redrawing.
    /// </summary>
    protected override void OnEnable() => GoodsModRb.mEvent_changeList += Redraw;

    protected override void OnDisable() => GoodsModRb.mEvent_changeList -= Redraw;

    private void Redraw()
    {
        if (vo is not null) SetData(vo);
    }

    public void SetData(DragonVo? data)
    {
        // Stored before the early returns, since Redraw and OnClick work from this field; after a
        // null both do nothing.
        vo = data;
        costTxt.Text = "";
        if (data is null) return;
        showItem.SetData(data);
        curTxt.Text = Attrs(data);
        // Quality 14 and up counts as the top: an item at 13 still gets a preview of 14.
        if (data.qua > 13)
        {
            // Nothing to rise to: the preview of an earlier item must not stay.
            newItem.SetData(null);
            goodsItem.IsHide = true;
            nextTxt.Text = ColorUtil.SetTextStrColor(TOP, COLOR_TYPE.orange);
            goldTxt.Text = "";
            ForgeArt.SetPressable(upBtn, false);
            return;
        }
        // Undoes the top-quality branch, because the same view may next show an item that can
        // still rise.
        ForgeArt.SetPressable(upBtn, true);
        var preview = new DragonVo(data.type, data.qua + 1, data.level, EQUIP_POS.bag);
        // The price is read from the preview's row, not the item's own: for an item at quality 5
        // it is the row of the quality 6 preview.
        var row = preview.basic;
        int need = row.snum, held = GoodsModRb.Ist.GetNum(row.stid);
        newItem.SetData(preview);
        goodsItem.IsHide = false;
        goodsItem.SetData(new GoodsVo(row.stid, need));
        // Only the held count is coloured, and holding exactly enough is white: 3 of 5 gives a red
        // 3 before "/5", 5 of 5 a white 5.
        costTxt.Text = ColorUtil.SetTextStrColor(held.ToString(), held < need ? COLOR_TYPE.red : COLOR_TYPE.white) + "/" + need;
        string gold = NumberUtil.Wan(row.gold);
        goldTxt.Text = "需要金币：" + (GoodsModRb.Ist.gold < row.gold ? ColorUtil.SetTextStrColor(gold, COLOR_TYPE.red) : gold);
        nextTxt.Text = Attrs(preview);
    }

    private static string Attrs(DragonVo v)
    {
        string per = DragonVo.GetPerStr(v.basic, "");
        return v.GetAttrString() + (per.Length > 0 ? "\n" + ColorUtil.SetTextStrColor(per, COLOR_TYPE.orange) : "");
    }

    public void OnClick()
    {
        if (vo is null || vo.qua > 13) return;
        // On refusal nothing is redrawn; Check_UpQua supplies the result code that UpQuaRefusals
        // handles.
        if (vo.UpQua())
        {
            SetData(vo);
            SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
        }
        else DragonVo.UpQuaRefusals.Allowed(vo.Check_UpQua());
    }

    /// <summary>
    /// The template: veil, panel and title, the cells "showItem" and "newItem" with the arrow between, the texts
    /// "curTxt" and "nextTxt", the material "goodsItem" with "costTxt", "goldTxt", "upBtn" and "closeBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("DragonUpgradeView");
        UiKit.Window(root, 640, 900, "龙装进阶");
        var close = UiKit.CloseButton(root, "closeBtn", 286, -416);
        DragonItem Cell(string name, float x)
        {
            var n = DragonItem.Build();
            n.Name = name;
            root.AddChild(n);
            n.Position = new Vector2(x, -250);
            return n.GetComponent<DragonItem>()!;
        }
        var cur = Cell("showItem", -160);
        var next = Cell("newItem", 160);
        UiKit.Image(root, "arrow", DragonArt.Arrow, 0, -274, 90, 54);
        UiKit.Text(root, "curTitle", "当前品质", -160, -140, 260, 34, Style.FontBody, Style.Gold);
        UiKit.Text(root, "nextTitle", "进阶之后", 160, -140, 260, 34, Style.FontBody, Style.Gold);
        UiKit.Image(root, "curBg", SharedArt.Field, -152, 0, 284, 230);
        UiKit.Image(root, "nextBg", SharedArt.Field, 152, 0, 284, 230);
        var curT = UiKit.Text(root, "curTxt", "", -152, 0, 264, 214, Style.FontSmall, Style.Text, HAlign.Left);
        var nextT = UiKit.Text(root, "nextTxt", "", 152, 0, 264, 214, Style.FontSmall, Style.Text, HAlign.Left);
        curT.VAlign = nextT.VAlign = VAlign.Top;

        UiKit.Text(root, "costTitle", "进阶消耗", 0, 150, 300, 34, Style.FontBody, Style.Gold);
        // The template must already be registered, as the result is used without a null check;
        // DragonViews.Register runs ItemCellArt.Init when it is missing.
        var goodsNode = Yunlan.Engine.Templates.TemplateRegistry.Build(GoodsItem.PATH)!;
        goodsNode.Name = "goodsItem";
        root.AddChild(goodsNode);
        goodsNode.Position = new Vector2(-150, 250);
        var goods = goodsNode.GetComponent<GoodsItem>()!;
        // The cell's own number stays off because costTxt beside it shows held and needed.
        goods.showNum = false;
        var cost = UiKit.Text(root, "costTxt", "", 90, 206, 260, 40, Style.FontBody, Style.Text, HAlign.Left);
        var gold = UiKit.Text(root, "goldTxt", "", 90, 250, 260, 40, Style.FontBody, Style.Text, HAlign.Left);
        cost.Wrap = gold.Wrap = false;
        var up = UiKit.Button(root, "upBtn", "进阶", 0, 380, 220, 68);
        DragonArt.Lift(root);
        // The initializer sets the fields before AddComponent receives the object, so Awake finds
        // both buttons to hook.
        root.AddComponent(new DragonUpgradeView
        {
            costTxt = cost, curTxt = curT, nextTxt = nextT, goldTxt = gold, showItem = cur, newItem = next,
            goodsItem = goods, upBtn = up, closeBtn = close,
        });
        return root;
    }
}
