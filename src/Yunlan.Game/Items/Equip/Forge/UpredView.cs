/*
 * Build lays the panel out under the hub, with its middle container inactive until UpdateRbView
 * first runs. UpdateRbView refreshes the suit badge, then either shows the hint with empty cells
 * or passes the chosen slot to UpdateCost, which draws the price and a preview made on copies.
 * OnClick performs the real advance through EquipModRb.UpPrefix. The dots, the selected cell's
 * mark and the refusal message all rest on EquipPart.CheckPrefixUp, where 0 means the advance is
 * possible.
 */
namespace Yunlan.Game.Items;

/// <summary>
/// The red advance panel of the second forge: a red item's slot raises its prefix level for a material and
/// gold; the panel shows the slot now and after the advance, and the suit badge.
/// </summary>
public sealed class UpredView : ForgeSlotPanel
{
    /// <summary>The panel's dots: a slot cell's dot while its prefix can be advanced now.</summary>
    public static readonly DotTable<UpredView> RedDots = new(CellDots<UpredView>(p => p.CheckPrefixUp() == 0, DotEvent.Update<UpRbPt>()));

    public EquipPartItem showItem = null!, newItem = null!;
    public GoodsItem goodsItem = null!;
    public Label txt = null!, goldTxt = null!;
    public Node itemContainer = null!, effectContainer = null!;
    public Node suitIcon = null!;
    public Label suitTxt = null!;
    public Button btnUp = null!;
    /// <summary>What the middle shows until a slot is chosen: the advance stone and how to begin.</summary>
    public Node hint = null!;

    protected override bool AutoSelect => false;

    protected override void Awake() => btnUp.OnClick += OnClick;

    /// <summary>
    /// Watch and Release must be given the same method, so that closing the panel drops exactly the
    /// handler that opening it added.
    /// </summary>
    protected override void Subscribe() => RedDots.Watch(UpdateRed);

    protected override void Unsubscribe() => RedDots.Release(UpdateRed);

    protected override bool Accept(EquipVo item)
    {
        // Super items are refused before the colour is looked at, so a super item of any colour
        // gets this message and not the one about red quality.
        if (item.super > 0)
        {
            MessageModel.Show("该装备不可进阶");
            return false;
        }
        if (item.color != 5)
        {
            MessageModel.Show("红色品质装备才可以进阶");
            return false;
        }
        return true;
    }

    public override void UpdateRbView()
    {
        // The badge follows the weakest slot: with six worn items at prefixes 3, 5, 4, 3, 6 and 3
        // the row of level 3 is looked up, and a single empty or unprefixed slot drops the level
        // to 0. A row type of 0 hides the badge.
        var suit = QuModRb.GetSuitData(EquipModRb.Ist.equips);
        suitIcon.SetActive(suit.type > 0);
        suitTxt.Text = suit.type > 0 ? QuModRb.PreSimpleName(suit.type) : "";
        var part = SelectedPart;
        // The hint and the material icon take turns in the middle of the container, so exactly one
        // of them is active.
        hint.SetActive(part is null);
        goodsItem.Node.SetActive(part is not null);
        if (part is null)
        {
            showItem.SetData(null);
            newItem.SetData(null);
            txt.Text = "";
            goldTxt.Text = "";
            // The container is switched on even with nothing chosen, because the hint is its child
            // and would otherwise stay hidden.
            itemContainer.SetActive(true);
            return;
        }
        currentItem!.item.ShowRed(part.CheckPrefixUp() == 0);
        UpdateCost();
    }

    public void UpdateCost()
    {
        showItem.SetData(null);
        newItem.SetData(null);
        txt.Text = "";
        goldTxt.Text = "";
        var part = SelectedPart;
        if (part is null) return;
        goodsItem.SetData(null);
        showItem.SetData(part);
        var item = part.equip;
        if (item is not null && item.color == 5)
        {
            // The price sits in the row of the level being bought, so a slot at prefix 2 reads row
            // 3. Passing true asks for a default row when there is none, which the code below
            // relies on by using the row without a null check.
            var row = EquipModRb.PrefixBasic(part.type, part.prefix + 1, true)!;
            goodsItem.SetData(new GoodsVo(row.stid, 0));
            txt.Text = string.Format("{0}/{1}", GoodsModRb.Ist.GetNum(row.stid), row.snum);
            goldTxt.Text = "需要金币：" + GoldCost(row.gold);
            var equipCopy = item.Copy();
            equipCopy.Calculate();
            var slotCopy = part.Copy();
            slotCopy.equip = equipCopy;
            // A row that asks for no material leaves the copy at its present prefix, so both cells
            // then show the same level.
            if (row.snum > 0)
            {
                slotCopy.prefix = part.prefix + 1;
                // The prefix and its row are set together and before Calculate, so the slot copy
                // is not recalculated with a new level beside the old row.
                slotCopy.prefixBasic = EquipModRb.PrefixBasic(part.type, slotCopy.prefix, true);
            }
            slotCopy.Calculate();
            newItem.SetData(slotCopy);
            EquipModRb.previewPart = slotCopy;
        }
        itemContainer.SetActive(true);
    }

    public override void UpdateRed() => RedDots.Show(this);

    public void OnClick()
    {
        var part = SelectedPart;
        if (part is null) return;
        // UpPrefix decides whether the advance happens. Only when it returns false is
        // CheckPrefixUp asked for the reason code, which PrefixUpRefusals takes to handle the
        // refusal.
        if (EquipModRb.Ist.UpPrefix(part))
        {
            ForgeArt.Success(effectContainer);
            UpdateRed();
            SoundBase.Ist.PlaySound(SoundBase.Ist.stren);
        }
        else EquipPart.PrefixUpRefusals.Allowed(part.CheckPrefixUp());
    }

    public static UpredView Build(Node hub)
    {
        var p = ForgeArt.PanelRoot(hub, "UpredView");
        var cells = ForgeArt.SlotRow(p);

        var badge = UiKit.Image(p, "suitIcon", ForgeArt.Badge, 270, -205, 64, 64).Node;
        var st = UiKit.Text(badge, "suitTxt", "", 0, -2, 60, 50, Style.FontTitle, Color32.White);
        st.Outline = Style.Outline;
        st.Wrap = false;
        badge.SetActive(false);

        var group = UiKit.Box(p, "itemContainer", 0, 0, 600, 480);
        UiKit.Image(group, "bg", SharedArt.Field, 0, 0, 600, 480);
        var from = EquipPartItem.Create(group, "showItem", 0);
        from.Node.Position = new System.Numerics.Vector2(-150, -130);
        from.Node.Scale = new System.Numerics.Vector2(1.2f, 1.2f);
        UiKit.Image(group, "arrow", ForgeArt.Arrow, 0, -160, 56, 56);
        var to = EquipPartItem.Create(group, "newItem", 0);
        to.Node.Position = new System.Numerics.Vector2(150, -130);
        to.Node.Scale = new System.Numerics.Vector2(1.2f, 1.2f);
        // Placed over the right-hand cell, so the success effect plays where the advanced slot is
        // shown.
        var fx = UiKit.Box(group, "effectContainer", 150, -160, 10, 10);
        var goodsNode = GoodsItem.Build();
        group.AddChild(goodsNode);
        goodsNode.Position = new System.Numerics.Vector2(0, 70);
        var goods = goodsNode.GetComponent<GoodsItem>()!;
        // The icon's own count is turned off because its GoodsVo is created with 0; the text below
        // it carries the held and needed amounts.
        goods.showNum = false;
        goods.showTips = false;
        var need = UiKit.Text(group, "txt", "", 0, 160, 300, 36, Style.FontBody, Style.Text);
        var gold = UiKit.Text(group, "goldTxt", "", 0, 200, 400, 36, Style.FontBody, Style.Text);
        group.SetActive(false);

        // Until a slot is chosen the two cells stand empty and the material's place says how to begin.
        var hint = UiKit.Text(group, "hint", "选择上方一件红色品质装备\n消耗进阶材料提升装备前缀", 0, 110, 560, 90, Style.FontBody, Style.TextDim);
        hint.LineSpacing = 1.3f;

        var up = UiKit.Button(p, "btnUp", "进阶", 0, 320, 260, 76);
        // The initializer fills every field before AddComponent receives the object, so btnUp is
        // already set when Awake hooks its click.
        return p.AddComponent(new UpredView
        {
            equips = cells, showItem = from, newItem = to, goodsItem = goods, txt = need, goldTxt = gold,
            itemContainer = group, effectContainer = fx, suitIcon = badge, suitTxt = st, btnUp = up, hint = hint.Node,
        });
    }
}
