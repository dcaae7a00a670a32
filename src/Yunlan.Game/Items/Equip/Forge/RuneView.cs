using Yunlan.Game.Hero;

namespace Yunlan.Game.Items;

/// <summary>One stack of runes in the rune panel's list, with its combine button (three into one of the next level).</summary>
public sealed class RuneItem : CellItem
{
    public const string PATH = "UI/Equip/RuneItem";

    public GoodsItem goods = null!;
    public Label numTxt = null!, nameTxt = null!, decTxt = null!;
    public Button btn = null!;
    public Node selectBox = null!;
    public GoodsVo? vo;
    /// <summary>Part type of the slot the list is drawn for.</summary>
    public int etype;
    public EventType<RuneItem>? Event_OnClick;

    public GoodsVo? GetData() => vo;

    public void UpdateData(GoodsVo data)
    {
        if (data == vo) SetData(data, etype);
    }

    protected override void OnHide() => vo = null;

    public void SetData(GoodsVo? stack, int partType)
    {
        vo = stack;
        etype = partType;
        if (stack is null)
        {
            goods.SetData(null);
            return;
        }
        goods.showNum = false;
        goods.SetData(stack);
        int held = GoodsModRb.Ist.GetNum(stack.id);
        numTxt.Text = "数量:" + held;
        var row = stack.basic;
        nameTxt.Text = "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)row.color) + ">" + row.name + "</color>";
        decTxt.Text = new RuneVo(partType, 1, stack.id).AttrString(COLOR_TYPE.white);
        btn.Node.SetActive(held > 2 && stack.id % 100 < RuneVo.MaxLv);
    }

    /// <summary>The cell was pressed: the panel selects it.</summary>
    public void OnSelect()
    {
        Event_OnClick?.Invoke(this);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>0 when this stack can be combined; 1 fewer than three held; 2 no next level.</summary>
    public int Check_Com()
    {
        if (vo is null) return 1;
        int held = GoodsModRb.Ist.GetNum(vo.id);
        if (held < 3) return 1;
        if (GoodsModRb.GetRbDg(vo.id + 1, false) is null || vo.id % 100 >= RuneVo.MaxLv) return 2;
        return 0;
    }

    /// <summary>The combine button: every three of this rune become one of the next level.</summary>
    public void OnClick()
    {
        if (Check_Com() != 0) return;
        int id = vo!.id;
        int n = GoodsModRb.Ist.GetNum(id) / 3;
        GoodsModRb.Ist.UseGoods(id, 3 * n);
        GoodsModRb.Ist.Add_Data(id + 1, n);
        MessageModel.Show(string.Format("成功合成{0}x{1}", GoodsModRb.GetName(id + 1), n));
    }

    /// <summary>The template: the rune's cell, its name, count and bonus, and the combine button "btn".</summary>
    public static Node Build()
    {
        var root = new Node("RuneItem") { Size = new Vector2(300, 150) };
        UiKit.Image(root, "bg", SharedArt.Field, 0, 0, 300, 150);
        root.AddComponent(new Image { Color = Color32.Clear, RaycastTarget = true });
        var select = root.AddComponent(new Button());
        var goodsNode = GoodsItem.Build();
        root.AddChild(goodsNode);
        goodsNode.Position = new Vector2(-92, 12);
        goodsNode.Scale = new Vector2(0.85f, 0.85f);
        var g = goodsNode.GetComponent<GoodsItem>()!;
        g.showName = false;
        g.showTips = false;
        var name = UiKit.Text(root, "nameTxt", "", 55, -50, 180, 32, Style.FontBody, Style.Text, HAlign.Left);
        name.Wrap = false;
        name.ShrinkToFit = true;
        var num = UiKit.Text(root, "numTxt", "", 55, -16, 180, 30, Style.FontSmall, Style.TextDim, HAlign.Left);
        var dec = UiKit.Text(root, "decTxt", "", 55, 22, 180, 34, Style.FontSmall, Style.Text, HAlign.Left);
        dec.Wrap = false;
        // The bonus lines end with a line break: keep them at the top of their box.
        dec.VAlign = VAlign.Top;
        // A small button in the cell's corner below the bonus line, a margin from the frame, its caption in the small size.
        var combine = UiKit.Button(root, "btn", "合成", 84, 50, 100, 36);
        UiKit.Caption(combine).FontSize = Style.FontSmall;
        combine.Node.SetActive(false);
        var box = UiKit.Image(root, "selectBox", ForgeArt.RowSel, 0, 0, 300, 150).Node;
        box.SetActive(false);
        var cell = root.AddComponent(new RuneItem { goods = g, numTxt = num, nameTxt = name, decTxt = dec, btn = combine, selectBox = box });
        select.OnClick += cell.OnSelect;
        combine.OnClick += cell.OnClick;
        return root;
    }
}

/// <summary>One rune socket of the selected slot: its rune and bonus, or when it opens.</summary>
public sealed class RuneAttrItem : CellItem
{
    public Label numTxt = null!;
    public Node select = null!;
    /// <summary>Socket position 1 to 4 (set in the template).</summary>
    public int type;
    public RuneVo? vo;
    public EventType<RuneAttrItem>? Event_OnClick;

    public RuneVo? GetData() => vo;

    public void UpdateData(RuneVo data)
    {
        if (data == vo) SetData(data);
    }

    protected override void OnHide()
    {
        vo = null;
        Event_OnClick = null;
    }

    public void SetData(RuneVo? rune)
    {
        vo = rune;
        numTxt.Text = rune is null ? "" : rune.TipString(HeroModRb.HeroLv, "  ", COLOR_TYPE.green);
    }

    public void OnClick() => Event_OnClick?.Invoke(this);

    public static RuneAttrItem Create(Node parent, string name, int pos, float x, float y)
    {
        var root = UiKit.Box(parent, name, x, y, 300, 76);
        root.AddComponent(new Image { Sprite = SharedArt.Field, RaycastTarget = true });
        var b = root.AddComponent(new Button());
        var txt = UiKit.Text(root, "numTxt", "", 0, 0, 280, 52, Style.FontSmall, Style.Text, HAlign.Left);
        // The socket text ends with a line break: keep its first line in the middle of the row.
        txt.VAlign = VAlign.Top;
        txt.Node.Position = new Vector2(0, 14);
        txt.Wrap = false;
        txt.ShrinkToFit = true;
        var sel = UiKit.Image(root, "select", ForgeArt.RowSel, 0, 0, 300, 76).Node;
        sel.SetActive(false);
        var row = root.AddComponent(new RuneAttrItem { numTxt = txt, select = sel, type = pos });
        b.OnClick += row.OnClick;
        return row;
    }
}

/// <summary>
/// The rune panel of the forge: the selected slot's four rune sockets and the player's runes of the slot's
/// kind; a rune goes into the chosen socket, a socketed rune rises with two more of its kind.
/// </summary>
public sealed class RuneView : ForgeSlotPanel
{
    /// <summary>The panel's dots: a slot cell's dot while one of its runes can be set or raised now.</summary>
    public static readonly DotTable<RuneView> RedDots = new(CellDots<RuneView>(p => p.CheckRuneUp(), DotEvent.Update<RuneRbPt>()));

    public RuneAttrItem[] attrItems = Array.Empty<RuneAttrItem>();
    public EquipItem curEquipitem = null!;
    public Button btnUp = null!, btnFomo = null!;
    public Label txtBtn = null!;
    public Node redFumo = null!, redUp = null!;
    public Node layout = null!;
    public CellList<RuneItem> cellList = new(ResourceType.Root, RuneItem.PATH);
    public Node help = null!;
    public RuneAttrItem? currentAttrItem;
    public RuneItem? currentRuneItem;

    protected override void Awake()
    {
        btnUp.OnClick += OnClick_Up;
        btnFomo.OnClick += OnClick_Fumo;
    }

    protected override void Subscribe()
    {
        GoodsModRb.mEvent_changeList += UpdateEquip;
        RedDots.Watch(UpdateRed);
    }

    protected override void Unsubscribe()
    {
        GoodsModRb.mEvent_changeList -= UpdateEquip;
        RedDots.Release(UpdateRed);
    }

    protected override void OnDestroy() => cellList.Dispose();

    public override void UpdateRbView()
    {
        var part = SelectedPart;
        if (part is null) return;
        var model = EquipModRb.Ist;
        foreach (var row in attrItems)
        {
            row.SetData(model.GetEquipRune(part.type, row.type));
            row.Event_OnClick -= SetSelect2;
            row.Event_OnClick += SetSelect2;
            if (currentAttrItem is null) SetSelect2(row);
        }
        curEquipitem.SetData(part.equip);

        cellList.Clear();
        var stacks = GoodsModRb.Ist.Get_ListByType(RuneVo.GetSubType(part.type)).OrderBy(g => g.id).ToList();
        RuneItem? last = null;
        foreach (var stack in stacks)
        {
            var cell = cellList.CreateItem(layout);
            cell.SetData(stack, part.type);
            cell.Event_OnClick -= SetSelect3;
            cell.Event_OnClick += SetSelect3;
            last = cell;
        }
        SetSelect3(last);
        SetButtone();
    }

    public void SetSelect2(RuneAttrItem? row)
    {
        if (row?.vo is null || !row.vo.IsRune(HeroModRb.HeroLv) || row == currentAttrItem) return;
        currentAttrItem?.select.SetActive(false);
        currentAttrItem = row;
        row.select.SetActive(true);
        SetButtone();
    }

    public void SetSelect3(RuneItem? cell)
    {
        if (cell?.vo is null || cell == currentRuneItem) return;
        currentRuneItem?.selectBox.SetActive(false);
        currentRuneItem = cell;
        cell.selectBox.SetActive(true);
        SetButtone();
    }

    public void SetButtone()
    {
        if (SelectedPart is null) return;
        btnFomo.Node.SetActive(false);
        ForgeArt.SetPressable(btnUp, false);
        // A rune cell handed back to the pool holds nothing: no rune is chosen then.
        var rune = currentAttrItem?.vo;
        var stack = currentRuneItem is { IsHide: false } ? currentRuneItem.vo : null;
        if (rune is null || stack is null) return;
        int held = GoodsModRb.Ist.GetNum(rune.goodsId);
        btnFomo.Node.SetActive(rune.goodsId != stack.id);
        ForgeArt.SetPressable(btnFomo, stack.id >= rune.goodsId);
        txtBtn.Text = rune.goodsId != 0 ? "替换" : "附魔";
        ForgeArt.SetPressable(btnUp, rune.goodsId == stack.id && held > 1);
    }

    public override void UpdateRed() => RedDots.Show(this);

    public void OnClick_Up() => Apply(2);

    public void OnClick_Fumo() => Apply(1);

    private void Apply(int op)
    {
        var part = SelectedPart;
        var rune = currentAttrItem?.vo;
        var stack = currentRuneItem is { IsHide: false } ? currentRuneItem.vo : null;
        if (part is null || rune is null || stack is null) return;
        if (EquipModRb.Ist.UpRune(part, rune, stack, op))
        {
            ForgeArt.Success(Main.Ist?.topLayer);
            SoundBase.Ist.PlaySound(SoundBase.Ist.stren);
        }
    }

    public void OnClickHelp() => help.SetActive(true);

    public static RuneView Build(Node hub)
    {
        var p = ForgeArt.PanelRoot(hub, "RuneView");
        var cells = ForgeArt.SlotRow(p);

        var itemNode = EquipItem.Build();
        p.AddChild(itemNode);
        itemNode.Position = new Vector2(-170, -170);
        var cur = itemNode.GetComponent<EquipItem>()!;
        cur.showTips = false;
        var rows = new RuneAttrItem[4];
        for (int i = 0; i < 4; i++) rows[i] = RuneAttrItem.Create(p, "attr" + (i + 1), i + 1, -170, -44 + i * 80);

        var scroll = ScrollView.Create(p, "list");
        scroll.Node.Size = new Vector2(304, 520);
        scroll.Node.Position = new Vector2(170, 20);
        scroll.Node.ClipChildren = true;
        var content = scroll.Content;
        content.Name = "layout";
        content.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical, Spacing = 6, PaddingTop = 2, CenterCross = true });

        var fumo = UiKit.Button(p, "btnFomo", "附魔", -245, 316, 144, 72);
        var up = UiKit.Button(p, "btnUp", "升级", -95, 316, 144, 72);
        var redF = ForgeArt.RedMark(fumo.Node, 144, 72);
        var redU = ForgeArt.RedMark(up.Node, 144, 72);

        var helpBtn = UiKit.Button(p, "btnHelp", "?", 170, 330, 72, 72);
        var helpPanel = UiKit.Box(p, "help", 0, 0, 600, 520);
        helpPanel.AddComponent(new Image { Sprite = SharedArt.Panel, RaycastTarget = true });
        UiKit.Title(helpPanel, "title", "符文说明", 0, -210, 400);
        var helpText = UiKit.Text(helpPanel, "txt",
            "1. 符文孔在角色10级、35级、55级、75级依次开启\n2. 选中符文孔和符文后点击附魔，将符文镶嵌到符文孔，原有的符文退回背包\n3. 背包中有2个与符文孔相同的符文时可以升级\n4. 3个相同符文可以合成1个高一级的符文",
            0, 20, 540, 360, Style.FontBody, Style.Text, HAlign.Left);
        helpText.LineSpacing = 1.2f;
        var helpClose = UiKit.CloseButton(helpPanel, "closeBtn", 270, -230);
        helpClose.OnClick += () => helpPanel.SetActive(false);
        helpPanel.SetActive(false);

        var view = p.AddComponent(new RuneView
        {
            equips = cells, attrItems = rows, curEquipitem = cur, btnUp = up, btnFomo = fumo, txtBtn = UiKit.Caption(fumo),
            redFumo = redF, redUp = redU, layout = content, help = helpPanel,
        });
        helpBtn.OnClick += view.OnClickHelp;
        return view;
    }
}
