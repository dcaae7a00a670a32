using Yunlan.Game.Activities;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Items;

/// <summary>
/// The equipment tip on the tip layer: one panel for the tapped item and, for a bag item whose part type is
/// worn, a second panel with the worn item for comparison; under them the buttons to put on, take off, break,
/// lock and unlock. It does not follow its item while open, except that a lock or unlock redraws it.
/// </summary>
public sealed class EquipTip : ItemTip<EquipTip, EquipVo>, IItemTip
{
    public const string PATH = "UI/Tip/EquipTip";
    public static string TemplatePath => PATH;

    // The button set (menuType): 0 none, 1 bag and slot buttons, 2 take-off only for a worn item.
    /// <summary>Comparison panel: the item worn in the same part type.</summary>
    public EquipSubTip tp0 = null!;
    /// <summary>Main panel: the item tapped.</summary>
    public EquipSubTip tip = null!;
    public Button btnLock => Btn("btnLock");
    public Button btnUnLock => Btn("btnUnLock");
    public Button btnSell => Btn("btnSell");

    /// <summary>Gap between the panels and the button row.</summary>
    private const float GAP = 24, BTN_H = 72, MAX_H = 1230;

    /// <summary>Whether the item is worn in one of the hero's slots or is the upgrade preview's.</summary>
    private static bool Placed(EquipVo v) => EquipModRb.Ist.IsUsed(v) || EquipModRb.Ist.IsPreview(v);

    /// <summary>
    /// Whether a button shows: set 0 hides it, sets 1 and 2 choose <paramref name="placed"/> for a placed item, set
    /// 1 chooses <paramref name="bag"/> for a bag item; otherwise the button keeps what it showed.
    /// </summary>
    private static bool? BySet(EquipVo v, bool placed, bool bag)
        => menuType == 0 ? false : Placed(v) ? (menuType is 1 or 2 ? placed : null) : (menuType == 1 ? bag : null);

    /// <summary>Put on and break for a bag item, take off for a placed one; lock or unlock only a bag item.</summary>
    private static readonly TipRow<EquipTip, EquipVo> ButtonRow = new(400, 150, BTN_H, 160, 24,
    [
        new("btnOn", "穿戴", t => t.OnClick_On(), v => BySet(v, false, true)),
        new("btnOff", "卸下", t => t.OnClick_Off(), v => BySet(v, true, false)),
        new("btnSell", "分解", t => t.OnClick_Sell(), v => BySet(v, false, true)),
        new("btnLock", "锁定", t => t.OnClick_Locked(1), v => Placed(v) ? false : BySet(v, false, v.locked == 0)),
        new("btnUnLock", "解锁", t => t.OnClick_Locked(0), v => Placed(v) ? false : BySet(v, false, v.locked != 0)),
    ]);

    public EquipTip() : base(ButtonRow) { }

    protected override void Awake()
    {
        base.Awake();
        StoryModel.GuideHelps(2, GUIDE_TYPE.start);
    }

    /// <summary>A tip given no item keeps showing the last one.</summary>
    protected override bool KeepsLastItem => true;

    /// <summary>A bag item is compared with the bare item worn in its part type, and then neither shows its power.</summary>
    protected override void Draw(EquipVo vo)
    {
        tp0.Node.SetActive(false);
        bool power = true;
        if (!Placed(vo) && EquipModRb.Ist.GetEquipUsed(vo.basic.type)?.equip is { } worn)
        {
            tp0.SetData(worn, new EquipPart { equip = worn }, false);
            tp0.Node.SetActive(true);
            power = false;
        }
        tip.SetData(vo, null, power);
    }

    /// <summary>Stacks the comparison panel, the main panel and the button row, centred on the screen.</summary>
    public override void Arrange()
    {
        int shown = ArrangeRow();
        float h0 = tp0.Node.ActiveSelf ? tp0.Node.Size.Y + GAP : 0;
        tip.FitHeight(MAX_H - h0 - (shown > 0 ? BTN_H + GAP : 0));
        Stack(0, GAP, shown, tp0.Node, tip.Node);
    }

    protected override bool Wear(EquipVo item) => EquipModRb.Ist.OnEquip(item);

    protected override bool TakeOff(EquipVo item) => EquipModRb.Ist.OffEquip(item);

    protected override void Worn() => StoryModel.GuideHelps(3, GUIDE_TYPE.start);

    public void OnClick_Sell()
    {
        if (vo is not null) EquipModRb.Ist.SellEquip(vo);
        CloseView();
    }

    public void OnClick_Locked(int state)
    {
        EquipModRb.Ist.EquipLock(vo, state);
        SetData(vo);
    }

    /// <summary>
    /// The template: a veil that closes the tip ("closeArea"), the panels "tp0" and "tip", and the button row
    /// "buttons" with "btnOn", "btnOff", "btnSell", "btnLock" and "btnUnLock".
    /// </summary>
    public static Node Build() => Template("EquipTip", root => new EquipTip
    {
        tp0 = EquipSubTip.Build(root, "tp0", true), tip = EquipSubTip.Build(root, "tip", false),
    });
}

/// <summary>One gem line of the equipment tip: the gem's material picture and its level and bonus.</summary>
public sealed class EquipTip_Stone : Component
{
    public Image icon = null!;
    public Label txt = null!;

    public void SetData(int id, string str)
    {
        icon.Sprite = GoodsArt.SpriteName(id);
        txt.Text = str;
    }
}

/// <summary>
/// One panel of the equipment tip: icon, coloured name, level, quality and power, the attribute sections, the
/// gem lines, the rune section and the break yield. The panel sizes itself to its text.
/// </summary>
public sealed class EquipSubTip : ItemPanel<EquipVo>
{
    public Label msg2 = null!, priceText = null!;
    public Label starTxt = null!, starText = null!;
    public EquipTip_Stone[] stoneList = Array.Empty<EquipTip_Stone>();

    public const float W = 620, PAD = 24, HEAD = 150, STONE_H = 34;

    private static string Yellow => "<color=" + ColorUtil.GetColorStr(COLOR_TYPE.yellow);

    public void SetData(EquipVo? data, EquipPart? part, bool isShowPower) => Draw(data, d => Fill(d, part, isShowPower));

    /// <summary>The item on its own slot's part (the worn one's, else a bare part), with its power.</summary>
    protected override void Fill(EquipVo item) => Fill(item, null, true);

    private void Fill(EquipVo data, EquipPart? part, bool isShowPower)
    {
        starContainer.SetActive(false);
        starTxt.Node.SetActive(false);
        part ??= EquipModRb.Ist.GetEquipPart(data);
        var row = data.basic;
        var c = (COLOR_TYPE)data.color;
        string code = "<color=" + ColorUtil.GetColorStr(c) + ">";
        icon.SetData(row.icon, data.color);

        nameText.Text = code + (part.IsPrefix() ? QuModRb.PrefixName(part.prefix) + "・" : "") + row.name + "  "
            + (part.stren >= 1 ? "+" + part.stren : "") + "</color>";
        string info = code + string.Format("等级：{0}\n品质：{1}", row.level, QuModRb.QualityName(data.color)) + "</color>";
        if (isShowPower) info += code + string.Format("\n战力：{0}", part.power) + "</color>";
        infoText.Text = info;

        msg.Text = Sections(data, part);
        FillStones(part);
        msg2.Text = RuneSection(part);
        string price = data.Price == 0 ? "" : data.Price.ToString("###,###");
        priceText.Text = ColorUtil.SetTextStrColor(string.Format("分解获得 {0}强化石", price), COLOR_TYPE.green)
            + (data.color == 5 ? ColorUtil.SetTextStrColor("  1升星石", COLOR_TYPE.orange) : "");
    }

    /// <summary>The attribute sections: base, prefix share, random attributes, strengthen, enchant, star and the gem heading.</summary>
    public static string Sections(EquipVo data, EquipPart part)
    {
        string s = Yellow + ">[基础属性]\n</color>" + part.GetAttrString("    ", COLOR_TYPE.green, (COLOR_TYPE)data.color);
        if (part.IsPrefix())
            s += "\n" + ColorUtil.SetTextStrColor(string.Format("    {0}装备基础属性  +{1}%",
                QuModRb.PrefixName(part.prefix), (part.prefixBasic?.rate ?? 0) / 100), COLOR_TYPE.green);
        if (data.randomList.Count > 0)
        {
            s += "\n\n" + Yellow + ">[词缀效果]\n</color>";
            foreach (var r in data.randomList) s += r.TipString("    ") + "\n";
            s = s.TrimEnd('\n');
        }
        if (part.stren > 0 && part.strenVo is not null)
            s += "\n\n" + Yellow + ">[强化属性]\n</color>" + part.strenVo.TipString("    ", COLOR_TYPE.green);
        if (part.enchant > 0 && part.enchantVo is not null)
            s += "\n\n" + Yellow + ">[精炼属性]  +" + part.enchant + " \n</color>" + part.enchantVo.TipString("    ", COLOR_TYPE.green);
        if (part.star > 0 && part.starVo is not null)
            s += "\n\n" + Yellow + ">[升星属性]  " + part.star + "星 \n</color>" + part.starVo.TipString("    ", COLOR_TYPE.green);
        if (part.IsStoneAttr()) s += "\n\n" + Yellow + ">[宝石属性]</color>";
        return s;
    }

    /// <summary>One line per gem socket with a level; the others are hidden.</summary>
    private void FillStones(EquipPart part)
    {
        bool any = part.IsStoneAttr();
        for (int i = 0; i < stoneList.Length; i++)
        {
            var line = stoneList[i];
            var s = any && i < part.stonePos.Count ? part.stonePos[i] : null;
            if (s is null || s.level <= 0)
            {
                line.Node.SetActive(false);
                continue;
            }
            line.Node.SetActive(true);
            line.SetData(s.basic.stid, string.Format("Lv{0}:", s.level) + s.TipString("", COLOR_TYPE.green, false));
        }
    }

    public static string RuneSection(EquipPart part)
    {
        if (!part.IsRuneAttr()) return "";
        string s = "\n" + Yellow + ">[附魔属性]</color>" + "\n";
        foreach (var r in part.runeList)
            if (r.goodsId >= 1) s += r.TipString(HeroModRb.HeroLv, "    ", COLOR_TYPE.green);
        return s;
    }

    /// <summary>The height the panel's content needs.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Lays the panel's parts out under each other and sizes the panel to them.</summary>
    public override void DelayFlash()
    {
        float y = HEAD;
        Place(msg.Node, ref y, msg.Text.Length == 0 ? 0 : msg.PreferredHeight);
        // The gem lines follow the gem heading at the end of the sections.
        foreach (var line in stoneList)
            if (line.Node.ActiveSelf) Place(line.Node, ref y, STONE_H);
        Place(msg2.Node, ref y, msg2.Text.Length == 0 ? 0 : msg2.PreferredHeight);
        y += 10;
        Place(priceText.Node, ref y, 32);
        ContentHeight = y + PAD - HEAD;
        Node.Size = new Vector2(W, y + PAD);
        starText.Node.Position = new Vector2(320 - W / 2, msg.Node.Position.Y);
    }

    /// <summary>Caps the panel's height; the content past it is clipped.</summary>
    public void FitHeight(float max)
    {
        DelayFlash();
        if (Node.Size.Y > max) Node.Size = new Vector2(W, max);
    }

    private static void Place(Node n, ref float y, float h)
    {
        n.AnchorMin = n.AnchorMax = new Vector2(0.5f, 0);
        n.Pivot = new Vector2(0.5f, 0);
        n.Position = new Vector2(n.Position.X, y);
        n.Size = new Vector2(n.Size.X, h);
        y += h;
    }

    /// <summary>
    /// The panel template under a parent: the frame "TipsContainer" and the content "TipsContent" with "icon",
    /// "nameText", "infoText", "msg", the gem lines "stone0" to "stone2", "msg2" and "priceText". The comparison
    /// panel carries a "worn" tag.
    /// </summary>
    public static EquipSubTip Build(Node parent, string name, bool worn)
    {
        var (root, _, content, ic) = Frame(parent, name, W, 400, SharedArt.Panel);
        ic.Node.AnchorMin = ic.Node.AnchorMax = new Vector2(0, 0);
        ic.Node.Position = new Vector2(PAD + ItemCellArt.FrameSize / 2, PAD + ItemCellArt.FrameSize / 2);
        NameText(content, W - 170, 40, TextX, PAD + 4);
        TextBlock(content, "infoText", W - 170, 84, TextX, PAD + 48);
        TextBlock(content, "msg", W - 2 * PAD, 100, 0, 0);
        var stones = new EquipTip_Stone[3];
        for (int i = 0; i < 3; i++)
        {
            var line = UiKit.Box(content, "stone" + i, 0, 0, W - 2 * PAD, STONE_H);
            var pic = UiKit.Image(line, "icon", null, -(W - 2 * PAD) / 2 + 16, 0, 30, 30);
            var t = UiKit.Text(line, "txt", "", 24, 0, W - 2 * PAD - 48, STONE_H, Style.FontSmall, Style.Text, HAlign.Left);
            t.Wrap = false;
            t.ShrinkToFit = true;
            stones[i] = line.AddComponent(new EquipTip_Stone { icon = pic, txt = t });
            line.SetActive(false);
        }
        var m2 = TextBlock(content, "msg2", W - 2 * PAD, 40, 0, 0);
        var price = UiKit.Text(content, "priceText", "", 0, 0, W - 2 * PAD, 32, Style.FontSmall, Style.Text, HAlign.Left);
        price.Wrap = false;
        UiKit.Box(content, "starContainer", 0, 0, 10, 10).SetActive(false);
        var st = UiKit.Text(content, "starTxt", "", 0, 0, 200, 30, Style.FontSmall, Style.Text);
        st.Node.SetActive(false);
        var sText = UiKit.Text(content, "starText", "", 0, 0, 200, 30, Style.FontSmall, Style.Text, HAlign.Left);
        if (worn)
        {
            var tag = UiKit.Text(content, "worn", "已穿戴", 0, 0, 110, 34, Style.FontSmall, Style.Gold);
            tag.Outline = Style.Outline;
            tag.Node.AnchorMin = tag.Node.AnchorMax = new Vector2(1, 0);
            tag.Node.Position = new Vector2(-70, PAD + 16);
        }
        return Bind(root, new EquipSubTip { msg2 = m2, priceText = price, starTxt = st, starText = sText, stoneList = stones });
    }

    /// <summary>Centre x of the name and info lines, right of the icon.</summary>
    private const float TextX = -W / 2 + 140 + (W - 170) / 2;
}
