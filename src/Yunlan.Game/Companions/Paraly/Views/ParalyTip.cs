using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly item tip: the item panel and, for menu type 1, the buttons: wear for a bag item; take off and
/// strengthen for a worn one; merge always. Any change of the item shows it again.
/// </summary>
public sealed class ParalyTip : GearTip<ParalyTip, ParalyVo, BaseRb_paraly, BaseRb_paraly_lv>, IItemTip
{
    public const string PATH = "UI/Tip/ParalyTip";
    public static string TemplatePath => PATH;

    public ParalySubTip tip = null!;
    public Button btnUp => Btn("btnUp");
    public Button btnComp => Btn("btnComp");

    public const float GAP = 26, BTN_H = 72;

    private static bool Menu => menuType != 0;

    /// <summary>The buttons: those of a bag item or of a worn one, and merge, all only with a button set.</summary>
    private static readonly TipRow<ParalyTip, ParalyVo> ButtonRow = new(300, 150, BTN_H, 170, 14,
    [
        new("btnOn", "穿戴", t => t.OnClick_On(), v => Menu && !v.IsUsed),
        new("btnOff", "卸下", t => t.OnClick_Off(), v => Menu && v.IsUsed),
        new("btnUp", "强化", t => t.OnClick_Up(), v => Menu && v.IsUsed),
        new("btnComp", "合成", t => t.OnClick_Comp(), _ => Menu),
    ]);

    public ParalyTip() : base(ButtonRow, ParalyModRb.VoChanged) { }

    protected override void Draw(ParalyVo data) => tip.SetData(data);

    /// <summary>The panel and the button row, centred together.</summary>
    public override void Arrange() => Stack(0, GAP, ArrangeRow(), tip.Node);

    protected override bool Wear(ParalyVo item) => ParalyModRb.Ist.OnParaly(item);

    protected override bool TakeOff(ParalyVo item) => ParalyModRb.Ist.OffParaly(item);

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
        return Template("ParalyTip", root => new ParalyTip { tip = ParalySubTip.Build(root, "tip") });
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
