/*
 * Build assembles the window's node tree and puts the component on its root, and Show opens it by
 * PATH. Accept lets only items of colour 3 through. UpdateRbView then hands over to UpdateCost,
 * which fills the left cell with the chosen slot, the right cell with a recalculated copy, and the
 * text with the material held and needed. That copy is also left in the static
 * EquipModRb.previewPart, which the red advance panel writes too, so it holds whichever preview
 * was drawn last.
 */
namespace Yunlan.Game.Items;

/// <summary>
/// The purple advance preview: a purple item's slot shown now and one colour higher, with the material the
/// advance would take. No advance is performed.
/// </summary>
public sealed class UpgradeView : ForgeSlotPanel
{
    public const string PATH = "UI/Equip/UpgradeView";

    public EquipPartItem showItem = null!, newItem = null!;
    public GoodsItem goodsItem = null!;
    public Label txt = null!;
    public Node itemContainer = null!;
    public Button btnUp = null!;

    public static UpgradeView? Show() => ForgeWindow.Show<UpgradeView>(PATH);

    protected override bool AutoSelect => false;

    protected override bool ReclickTips => false;

    protected override void Awake() => btnUp.OnClick += OnClick;

    protected override bool Accept(EquipVo item)
    {
        if (item.color != 3)
        {
            MessageModel.Show("紫色品质装备才可以进阶");
            return false;
        }
        return true;
    }

    protected override void AfterEquip() => UpdateRbView();

    public override void UpdateRbView()
    {
        // Without a selection nothing is drawn, so the container that Build leaves inactive stays
        // hidden until a slot has been chosen.
        if (SelectedPart is not null) UpdateCost();
    }

    public void UpdateCost()
    {
        showItem.SetData(null);
        newItem.SetData(null);
        txt.Text = "";
        var part = SelectedPart;
        if (part is null) return;
        goodsItem.SetData(null);
        showItem.SetData(part);
        var item = part.equip;
        // The colour is tested again here, so a slot with no item or another colour shows only its
        // left cell, with the right cell and the cost text left empty.
        if (item is not null && item.color == 3)
        {
            int id = item.basic.org, need = item.basic.orgnum;
            goodsItem.SetData(new GoodsVo(id, 0));
            // Holding 12 of a material that needs 20 reads "12/20".
            txt.Text = string.Format("{0}/{1}", GoodsModRb.Ist.GetNum(id), need);
            var equipCopy = item.Copy();
            // The item's row decides whether there is a next colour: with orgnum above 0 the copy
            // goes from 3 to 4, otherwise it stays at 3 and both cells show the same colour.
            if (need > 0) equipCopy.color = item.color + 1;
            equipCopy.Calculate();
            var slotCopy = part.Copy();
            slotCopy.equip = equipCopy;
            slotCopy.Calculate();
            newItem.SetData(slotCopy);
            EquipModRb.previewPart = slotCopy;
        }
        itemContainer.SetActive(true);
    }

    /// <summary>The advance button: no model operation raises an item's colour, so it changes nothing.</summary>
    public void OnClick() { }

    public static Node Build()
    {
        // The frame's callback captures this variable before the component exists; it yields null
        // until the last assignment below fills it.
        UpgradeView? self = null;
        var root = ForgeWindow.Frame("UpgradeView", "进阶", 700, 960, () => self);
        var p = UiKit.Box(root, "panel", 0, 40, ForgeArt.PanelW, 860);
        var cells = ForgeArt.SlotRow(p, -330);
        var group = UiKit.Box(p, "itemContainer", 0, 20, 600, 440);
        UiKit.Image(group, "bg", SharedArt.Field, 0, 0, 600, 440);
        var from = EquipPartItem.Create(group, "showItem", 0);
        from.Node.Position = new Vector2(-150, -100);
        from.Node.Scale = new Vector2(1.2f, 1.2f);
        UiKit.Image(group, "arrow", ForgeArt.Arrow, 0, -130, 56, 56);
        var to = EquipPartItem.Create(group, "newItem", 0);
        to.Node.Position = new Vector2(150, -100);
        to.Node.Scale = new Vector2(1.2f, 1.2f);
        var goodsNode = GoodsItem.Build();
        group.AddChild(goodsNode);
        goodsNode.Position = new Vector2(0, 110);
        var goods = goodsNode.GetComponent<GoodsItem>()!;
        goods.showNum = false;
        goods.showTips = false;
        var need = UiKit.Text(group, "txt", "", 0, 190, 300, 36, Style.FontBody, Style.Text);
        group.SetActive(false);
        var up = UiKit.Button(p, "btnUp", "进阶", 0, 330, 260, 76);
        self = root.AddComponent(new UpgradeView { equips = cells, showItem = from, newItem = to, goodsItem = goods, txt = need, itemContainer = group, btnUp = up });
        return root;
    }
}
