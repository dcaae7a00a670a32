using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly item tip: the item panel and, for menu type 1, the buttons: wear for a bag item; take off and
/// strengthen for a worn one; merge always. Any change of the item shows it again.
/// </summary>
public sealed class ParalyTip : ItemTip<ParalyTip, ParalyVo>, IItemTip
{
    public const string PATH = "UI/Tip/ParalyTip";
    public static string TemplatePath => PATH;

    public ParalySubTip tip = null!;
    public Button btnUp = null!, btnComp = null!;

    public ParalyTip() : base(ParalyModRb.VoChanged) { }

    protected override void Awake()
    {
        base.Awake();
        btnUp.OnClick += OnClick_Up;
        btnComp.OnClick += OnClick_Comp;
    }

    protected override void Draw(ParalyVo data)
    {
        tip.SetData(data);
        bool menu = menuType != 0;
        btnOn.Node.SetActive(menu && !data.IsUsed);
        btnOff.Node.SetActive(menu && data.IsUsed);
        btnUp.Node.SetActive(menu && data.IsUsed);
        btnComp.Node.SetActive(menu);
    }

    public const float GAP = 26, BTN_H = 72;

    /// <summary>The panel and the button row, centred together.</summary>
    public override void Arrange() => Stack(0, GAP, BTN_H, ArrangeRow(new[] { btnOn, btnOff, btnUp, btnComp }, 170, 14, BTN_H), tip.Node);

    protected override bool Wear(ParalyVo item) => ParalyModRb.Ist.OnParaly(item);

    protected override bool TakeOff(ParalyVo item) => ParalyModRb.Ist.OffParaly(item);

    /// <summary>Strengthens once; a refusal changes nothing and the tip stays.</summary>
    public void OnClick_Up()
    {
        if (vo is null) return;
        vo.UpLevel();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public void OnClick_Comp()
    {
        if (vo is null) return;
        if (!ParalyModRb.HasNext(vo))
        {
            MessageModel.Show("已达最高星");
            return;
        }
        ParalyConKx.Ist.OpenParalyUpgardeView(vo);
        CloseView();
    }

    /// <summary>The template: the veil "closeArea", the panel "tip" and the row "buttons" with "btnOn", "btnOff", "btnUp", "btnComp".</summary>
    public static Node Build()
    {
        ParalyArt.Define();
        var (root, close) = Veiled("ParalyTip");
        var sub = ParalySubTip.Build(root, "tip");
        var row = Row(root, 300, BTN_H);
        var on = UiKit.Button(row, "btnOn", "穿戴", 0, 0, 150, BTN_H);
        var off = UiKit.Button(row, "btnOff", "卸下", 0, 0, 150, BTN_H);
        var up = UiKit.Button(row, "btnUp", "强化", 0, 0, 150, BTN_H);
        var comp = UiKit.Button(row, "btnComp", "合成", 0, 0, 150, BTN_H);
        root.AddComponent(new ParalyTip { tip = sub, btnOn = on, btnOff = off, btnUp = up, btnComp = comp, closeArea = close, buttons = row });
        return root;
    }
}

/// <summary>
/// The item panel of the tip: icon, coloured name with "+n", cap, quality and power, the star bar past quality 5,
/// the base and advanced attributes, and for a worn item the material of the next strengthen.
/// </summary>
public sealed class ParalySubTip : ItemPanel<ParalyVo>
{
    public Image nameBg = null!;

    public const float W = 560, PAD = 24, HEAD = 160;

    private static string Green(string s) => "<color=" + ColorUtil.GetColorStr(COLOR_TYPE.green) + ">" + s + "</color>";

    public ParalySubTip() : base(ParalyModRb.VoChanged) { }

    protected override void Fill(ParalyVo data)
    {
        var b = data.basic;
        icon.SetData(b.icon, b.color);
        icon.pic.Sprite = ParalyArt.SpriteName(b.icon);
        nameBg.Sprite = ParalyArt.NameBg(b.color);
        nameText.Text = "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)b.color) + ">" + b.name
            + (data.level > 0 ? "  +" + data.level.ToString(CultureInfo.InvariantCulture) : "") + "</color>";
        infoText.Text = string.Format(CultureInfo.InvariantCulture, "强化上限：{0}\n品质：{1}\n{2}", b.maxlv, ParalyVo.QualityName(b.color),
            "<color=" + ColorUtil.GetColorStr(COLOR_TYPE.orange) + ">战力：" + data.power.ToString("###,###", CultureInfo.InvariantCulture) + "</color>");
        ShowStars(data.Star);
        string m = Green("基础属性\n") + data.GetAttrString("    ");
        m += "\n" + Green("高级属性\n");
        m += "<color=" + ColorUtil.GetColorStr(COLOR_TYPE.orange) + ">" + ParalyVo.GetPerStr(b, "    ") + "\n" + ParalyVo.GetParaStr(b, "    ") + "</color>";
        if (data.IsUsed)
            m += "\n" + Green("\n强化需要 魔石:") + string.Format(CultureInfo.InvariantCulture, "{0} / {1}", data.basic_lv.snum, GoodsModRb.Ist.GetNum(data.basic_lv.stid));
        msg.Text = m;
    }

    /// <summary>Sizes the panel to its text.</summary>
    public override void DelayFlash()
    {
        float mh = msg.Text.Length == 0 ? 0 : msg.PreferredHeight;
        msg.Node.Size = new Vector2(W - 2 * PAD, mh);
        msg.Node.Position = new Vector2(0, HEAD);
        Node.Size = new Vector2(W, HEAD + mh + PAD);
    }

    public static ParalySubTip Build(Node parent, string name)
    {
        var (root, _, content, ic) = Frame(parent, name, W, 400, SharedArt.Panel);
        IconTopLeft(ic, W, PAD);
        float tx = -W / 2 + 140 + (W - 170) / 2;
        var nb = NameBack(content, W - 160, 42, tx, PAD);
        NameText(content, W - 170, 42, tx, PAD);
        TextBlock(content, "infoText", W - 170, 90, tx, PAD + 50);
        StarStrip(content, 200, 24, W / 2 - PAD - 100, PAD + 52, ParalyArt.StarRow, ParalyArt.StarRow, new Color32(90, 90, 100, 255));
        TextBlock(content, "msg", W - 2 * PAD, 100, 0, HEAD);
        return Bind(root, new ParalySubTip { nameBg = nb });
    }
}
