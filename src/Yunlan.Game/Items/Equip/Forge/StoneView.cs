/*
 * Draws the three gem sockets of the selected equipment slot and passes button presses on to the
 * equip model. StoneView.UpdateStone sorts each socket into a state from 1 to 4, stores it in the
 * gem's msg field and writes the caption for it; StoneItem.SetData then reads msg and may replace
 * that caption or close the button, so the order of the two matters. A button press runs
 * StoneView.OnClick, which remembers the socket in currentStoneItem, asks the model for a raise
 * and redraws the level boxes from that socket's vo. Build makes the sockets and hands them to the
 * panel, whose Awake wires their buttons.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Items;

/// <summary>One gem socket of the gem panel: the gem, its level and bonus, its material and its button.</summary>
public sealed class StoneItem : CellItem
{
    /// <summary>Socket position 1 to 3 (set in the template).</summary>
    public int pos;
    public GoodsItem goods = null!;
    public Node isLock = null!;
    public Label testMesg = null!;
    public Button btn = null!;
    public Label testName = null!;
    public Label StoneLevel = null!;
    public Label Attr = null!;
    public Label numTxt = null!;
    public Node selbox = null!;
    public bool redPoint;
    /// <summary>
    /// The gem shown now, set by SetData and dropped in OnHide. StoneView.UpdateCost and
    /// StoneView.OnClick take null as nothing to show or raise.
    /// </summary>
    public StoneVo? vo;
    public EventType<StoneItem>? Event_OnClick;

    public void OnClick() => Event_OnClick?.Invoke(this);

    public StoneVo? GetData() => vo;

    /// <summary>
    /// Redraws only when the given gem is the one already shown. A different gem is ignored here
    /// and has to come in through SetData.
    /// </summary>
    public void UpdateData(StoneVo data)
    {
        if (data == vo) SetData(data);
    }

    protected override void OnHide() => vo = null;

    /// <summary>The socket's lock text at the hero's level, empty once it is open.</summary>
    public string Check_Lock()
    {
        int lv = HeroModRb.HeroLv;
        // Each position has its own opening level, and reaching that level exactly opens the
        // socket because the test is "less than". A position outside 1 to 3 falls through to the
        // empty text and so counts as open.
        return pos switch
        {
            1 when lv < OpenModRb.stone_lv => OpenModRb.stone_lv + "级\n解锁",
            2 when lv < OpenModRb.stone2_lv => OpenModRb.stone2_lv + "级\n解锁",
            3 when lv < OpenModRb.stone3_lv => OpenModRb.stone3_lv + "级\n解锁",
            _ => "",
        };
    }

    /// <summary>
    /// Expects the caller to have set sVo.msg and the button caption first: 1 is no gem entry in
    /// the slot, 2 an entry at level 0, 4 a gem that can still rise, 3 the top level. Later steps
    /// overrule earlier ones, so the button's final state comes from the last SetPressable call
    /// that applies.
    /// </summary>
    public void SetData(StoneVo sVo)
    {
        vo = sVo;
        string lockText = Check_Lock();
        bool locked = lockText.Length > 0;
        isLock.SetActive(locked);
        testMesg.Text = lockText;
        testName.Node.SetActive(!locked);
        btn.Node.SetActive(!locked);

        var bag = GoodsModRb.Ist;
        int stid = sVo.basic.stid;
        var stack = bag.GetData(stid);
        // Also serves as the flag for the cost text below: a locked socket or a gem at
        // GD.MAX_STONE shows no name, count or gold.
        goods.showNum = sVo.level != GD.MAX_STONE && !locked;
        goods.OnlyNum = false;
        goods.showPicture = sVo.msg != 1 && sVo.msg != 2;
        // With no stack in the bag, an entry with count 0 stands in, so that the material's name
        // and colour can still be read for the cost text.
        var shown = stack ?? new GoodsVo(stid, 0);
        if (stack is null)
        {
            goods.SetData(null);
            ForgeArt.SetPressable(btn, false);
            // A gem at the top level keeps its "Max" caption.
            if (sVo.msg != 3) testName.Text = "材料不足";
        }
        else goods.SetData(stack);

        int held = bag.GetNum(stid);
        // The cost row belongs to the level being bought, one above the present one. For a gem at
        // GD.MAX_STONE the row is not read, since showNum is false and msg is 3.
        var next = EquipModRb.StoneBasic(sVo.type, sVo.level + 1, true)!;
        if (goods.showNum)
        {
            var row = shown.basic;
            // With 3 held and 5 needed the first line ends in ":3/5"; the gold cost follows on a
            // second line.
            numTxt.Text = "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)row.color) + ">" + row.name + "</color>:" + held + "/" + next.snum
                + "\n需要金币：" + ForgeSlotPanel.GoldCost(next.gold);
        }
        else numTxt.Text = "";
        goods.num.Text = "";

        // State 3 is left out so that the top level keeps the closed button and "Max" caption set
        // by UpdateStone. For state 4 with 3 held and 5 needed, the button closes and the caption
        // turns into the shortage text; with 5 held it opens and the caption stays.
        if (sVo.msg is 1 or 2 or 4)
        {
            if (held < next.snum)
            {
                ForgeArt.SetPressable(btn, false);
                testName.Text = "材料不足";
            }
            else ForgeArt.SetPressable(btn, true);
        }
        // A socket the slot does not hold cannot take a gem: the button stays closed.
        if (sVo.msg == 1) ForgeArt.SetPressable(btn, false);
        Attr.Text = sVo.TipString("", COLOR_TYPE.green, true);
    }

    /// <summary>A socket cell of a position under a parent.</summary>
    public static StoneItem Create(Node parent, string name, int pos, float x, float y)
    {
        var root = UiKit.Box(parent, name, x, y, 206, 420);
        UiKit.Image(root, "bg", SharedArt.Field, 0, 0, 206, 420);
        // The clear image draws nothing but takes the pointer over the full 206 by 420 cell,
        // giving the root button an area to be pressed.
        var hit = root.AddComponent(new Image { Color = Color32.Clear, RaycastTarget = true });
        var click = root.AddComponent(new Button());
        UiKit.Image(root, "socket", ForgeArt.Socket, 0, -150, 104, 104);
        var goodsNode = GoodsItem.Build();
        root.AddChild(goodsNode);
        goodsNode.Position = new Vector2(0, -150 - ItemCellArt.FrameY);
        var g = goodsNode.GetComponent<GoodsItem>()!;
        g.showName = false;
        g.showTips = false;
        var sel = UiKit.Image(root, "selbox", ForgeArt.SelBox, 0, -150, 112, 112).Node;
        sel.SetActive(false);
        var level = UiKit.Text(root, "StoneLevel", "", 0, -68, 190, 34, Style.FontBody, Style.Gold);
        level.Outline = Style.Outline;
        var attr = UiKit.Text(root, "Attr", "", 0, 10, 190, 100, Style.FontSmall, Style.Text);
        var num = UiKit.Text(root, "numTxt", "", 0, 100, 196, 70, Style.MinFont, Style.Text);
        var b = UiKit.Button(root, "btn", "镶嵌", 0, 172, 170, 60);
        var lockNode = UiKit.Box(root, "isLock", 0, -150, 96, 96);
        UiKit.Image(lockNode, "icon", ItemCellArt.Lock, 0, -22, 36, 36);
        var lockText = UiKit.Text(lockNode, "testMesg", "", 0, 26, 120, 56, Style.FontSmall, Style.Text);
        lockText.Outline = Style.Outline;
        lockNode.SetActive(false);
        var item = root.AddComponent(new StoneItem
        {
            pos = pos, goods = g, isLock = lockNode, testMesg = lockText, btn = b, testName = UiKit.Caption(b),
            StoneLevel = level, Attr = attr, numTxt = num, selbox = sel,
        });
        // The cell's own click raises Event_OnClick. It is separate from the inlay button b, which
        // StoneView.Awake connects.
        click.OnClick += item.OnClick;
        _ = hit;
        return item;
    }
}

/// <summary>The gem panel of the forge: three gem sockets of the selected slot, inlaid and raised one by one.</summary>
public sealed class StoneView : ForgeSlotPanel
{
    /// <summary>The panel's dots: a slot cell's dot while one of its gems can be set or raised now.</summary>
    public static readonly DotTable<StoneView> RedDots = new(CellDots<StoneView>(p => p.CheckStoneUp(), DotEvent.Update<StoneRbPt>()));

    /// <summary>
    /// Starts as an empty array, so the loops over it do nothing until Build supplies the sockets
    /// with positions 1, 2 and 3.
    /// </summary>
    public StoneItem[] stoneItems = Array.Empty<StoneItem>();
    public Label leftTxt = null!, rightTxt = null!, txt = null!;
    /// <summary>The socket whose button was pressed last; null until the first press.</summary>
    public StoneItem? currentStoneItem;

    protected override void Awake()
    {
        foreach (var cell in stoneItems)
        {
            // The position is read once, when the handler is made, so pos must be set before Awake
            // runs. Changing it later would not redirect the button.
            int p = cell.pos;
            cell.btn.OnClick += () => OnClick(p);
        }
    }

    /// <summary>
    /// Watch here and Release in Unsubscribe take the same handler; keep the two in step, or the
    /// registration outlives the subscription.
    /// </summary>
    protected override void Subscribe() => RedDots.Watch(UpdateRed);

    protected override void Unsubscribe() => RedDots.Release(UpdateRed);

    protected override void AfterEquip()
    {
        // Must come before UpdateRbView, which reads the vo of the last pressed socket;
        // UpdateStone is what replaces that vo with the gem of the newly shown part.
        UpdateStone();
        UpdateRbView();
        UpdateRed();
    }

    protected override void AfterSelect()
    {
        UpdateStone();
        UpdateRbView();
    }

    /// <summary>
    /// The part passed in is not looked at: the sockets are redrawn from SelectedPart, whichever
    /// part changed.
    /// </summary>
    public override void UpdateEquipPart(EquipPart part)
    {
        UpdateStone();
        UpdateRbView();
    }

    public void UpdateStone()
    {
        var part = SelectedPart;
        if (part is null)
        {
            // Without an equipped part the sockets show as locked with a text of their own, not
            // the hero level text. The nodes hidden here are switched on again further down once a
            // part is present.
            foreach (var cell in stoneItems)
            {
                cell.StoneLevel.Node.SetActive(false);
                cell.btn.Node.SetActive(false);
                cell.Attr.Node.SetActive(false);
                cell.isLock.SetActive(true);
                cell.testMesg.Text = "装备后解锁";
                cell.goods.SetData(null);
            }
            return;
        }
        var model = EquipModRb.Ist;
        foreach (var cell in stoneItems)
        {
            var sVo = model.GetEquipStonePos(part.type, cell.pos);
            int state;
            if (sVo is null)
            {
                // No gem entry at this position: a level 0 gem is made just for display, and
                // nothing here adds it to the model. State 1 marks it, which keeps OnClick from
                // passing it to UpStone.
                sVo = new StoneVo(cell.pos, EquipModRb.GetStoneTypeByPos(part.type), 0);
                state = 1;
            }
            else if (sVo.level >= GD.MAX_STONE) state = 3;
            else if (sVo.level > 0) state = 4;
            else state = 2;
            switch (state)
            {
                case 3:
                    cell.testName.Text = "Max";
                    cell.StoneLevel.Text = "Lv." + GD.MAX_STONE;
                    ForgeArt.SetPressable(cell.btn, false);
                    break;
                case 4:
                    cell.testName.Text = "升级";
                    cell.StoneLevel.Text = "Lv." + sVo.level;
                    ForgeArt.SetPressable(cell.btn, true);
                    break;
                default:
                    cell.testName.Text = "镶嵌";
                    cell.StoneLevel.Text = "";
                    ForgeArt.SetPressable(cell.btn, true);
                    break;
            }
            // Has to be stored before SetData, which picks the picture, the shortage check and the
            // button state from it.
            sVo.msg = state;
            cell.StoneLevel.Node.SetActive(true);
            // Switched on before SetData, because SetData hides the button again when the hero's
            // level keeps the socket locked.
            cell.btn.Node.SetActive(true);
            cell.Attr.Node.SetActive(true);
            cell.SetData(sVo);
            // Removing the handler before adding it keeps a single subscription, however often the
            // panel is redrawn.
            cell.Event_OnClick -= OnStoneItem;
            cell.Event_OnClick += OnStoneItem;
        }
    }

    /// <summary>A socket cell was pressed (outside its button): nothing happens.</summary>
    private void OnStoneItem(StoneItem cell) { }

    public override void UpdateRbView()
    {
        if (currentStoneItem is not null) UpdateCost();
    }

    public void UpdateCost()
    {
        txt.Text = "";
        var cur = currentStoneItem?.vo;
        if (cur is null) return;
        // A temporary gem one level up supplies the text and price of the next level. A gem at
        // level 4 shows 4 on the left and, on the right, 5 with the cost of level 5.
        var next = new StoneVo(cur.pos, cur.type, cur.level + 1);
        // The raise that reaches GD.MAX_STONE is still offered; the limit text appears only once
        // the present level is already there.
        if (next.level <= GD.MAX_STONE)
        {
            leftTxt.Text = string.Format("宝石等级：{0}\n", cur.level) + cur.TipString("", COLOR_TYPE.white, true);
            rightTxt.Text = string.Format("宝石等级：{0}\n", next.level) + next.TipString("", COLOR_TYPE.green, true);
            int id = next.basic.stid;
            txt.Text = GoodsModRb.GetRbDg(id, true)!.name + string.Format("：{0}/{1}", Held(GoodsModRb.Ist.GetNum(id), next.basic.snum), next.basic.snum);
        }
        else
        {
            leftTxt.Text = "";
            rightTxt.Text = "";
            txt.Text = "已达到上限";
        }
    }

    public override void UpdateRed() => RedDots.Show(this);

    /// <summary>The button of the socket at a position (1 to 3).</summary>
    public void OnClick(int part)
    {
        // Find gives null when no socket has this position; then nothing is raised and
        // UpdateRbView leaves the boxes alone.
        currentStoneItem = Array.Find(stoneItems, c => c.pos == part);
        var slot = SelectedPart;
        // A socket in state 1 still becomes the current one, so its cost is shown below, but
        // UpStone is not called for it.
        if (slot is not null && currentStoneItem?.vo is { } sVo && sVo.msg != 1)
        {
            EquipModRb.Ist.UpStone(slot, sVo);
            UpdateRed();
        }
        UpdateRbView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.stone);
    }

    public static StoneView Build(Node hub)
    {
        var p = ForgeArt.PanelRoot(hub, "StoneView");
        var cells = ForgeArt.SlotRow(p);
        var sockets = new StoneItem[3];
        // Centres the row: i = 0, 1, 2 gives positions 1, 2, 3 at x = -216, 0, 216.
        for (int i = 0; i < 3; i++) sockets[i] = StoneItem.Create(p, "stone" + (i + 1), i + 1, (i - 1) * 216, -22);
        var left = ForgeArt.Box(p, "leftTxt", -170, 268, 290, 150, Style.FontSmall);
        var right = ForgeArt.Box(p, "rightTxt", 170, 268, 290, 150, Style.FontSmall);
        UiKit.Image(p, "arrow", ForgeArt.Arrow, 0, 268, 40, 40);
        var cost = UiKit.Text(p, "txt", "", 0, 372, 600, 44, Style.FontBody, Style.Text);
        return p.AddComponent(new StoneView { equips = cells, stoneItems = sockets, leftTxt = left, rightTxt = right, txt = cost });
    }
}
