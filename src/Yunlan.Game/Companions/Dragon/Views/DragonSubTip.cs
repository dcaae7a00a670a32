using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The detail panel of the dragon-gear tip: icon, coloured name, level, quality and power, the stars, the base
/// and advanced attributes, and for the player's own gear the level-up price or what breaking it returns. The
/// panel sizes itself to its text.
/// </summary>
public sealed class DragonSubTip : ItemPanel<DragonVo>
{
    public Image nameBg = null!;

    public const float W = 580, PAD = 26, HEAD = 214, MAX_H = 860;

    private static string C(int c) => "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)c) + ">";

    private const string End = "</color>";

    public DragonSubTip() : base(DragonModRb.VoChanged) { }

    protected override void Fill(DragonVo data)
    {
        int color = data.ShowColor;
        icon.SetData(data.Icon, color);
        nameBg.Sprite = DragonArt.NameBack(color);
        nameText.Text = C(color) + data.Name + End;
        infoText.Text = string.Format(CultureInfo.InvariantCulture, "等级：{0}\n品质：{1}\n{2}", data.level, DragonVo.QualityName(color),
            C(4) + "战力：" + data.power.ToString("###,###", CultureInfo.InvariantCulture) + End);
        ShowStars(data.Star);
        msg.Text = Text(data);
    }

    /// <summary>The attribute sections and the ending for the player's own gear.</summary>
    public static string Text(DragonVo data)
    {
        string s = C(1) + "基础属性\n" + End + data.GetAttrString("    ");
        s += "\n" + C(1) + "高级属性\n" + End;
        s += data.ShowColor > 2 ? C(4) + DragonVo.GetPerStr(data.basic, "    ") + End : "    无";
        if (data.other) return s;
        if (data.pos == EQUIP_POS.use)
        {
            var lv = data.basic_lv;
            s += "\n" + C(1) + "\n升级需要 龙晶:" + End
                + string.Format(CultureInfo.InvariantCulture, "{0} / {1}", lv.snum, GoodsModRb.Ist.GetNum(lv.stid))
                + C(1) + "\n\n(分解返还100%升级/进阶材料)" + End;
        }
        else if (data.qua < 6)
        {
            s += C(1) + "\n\n分解可获得:" + End;
            if (data.Color == 5)
                s += C(5) + string.Format(CultureInfo.InvariantCulture, "\n    {0}x{1}", GoodsModRb.GetName(data.basic.stid), data.basic.snum) + End;
            s += C(0) + "\n    龙晶x" + data.StoneNum.ToString("###,###", CultureInfo.InvariantCulture) + End;
            s += C(1) + "\n\n(分解返还100%升级/进阶材料)" + End;
        }
        else s += C(5) + "\n\n已升星，不可分解" + End;
        return s;
    }

    /// <summary>Lays the text under the head and sizes the panel to it, at most <see cref="MAX_H"/> high.</summary>
    public override void DelayFlash()
    {
        // Without stars the text moves up into their place.
        float head = starContainer.ActiveSelf ? HEAD : HEAD - 40;
        float textH = msg.Text.Length == 0 ? 0 : msg.PreferredHeight;
        msg.Node.Position = new Vector2(0, head);
        msg.Node.Size = new Vector2(W - 2 * PAD, textH);
        float h = MathF.Min(MAX_H, head + textH + PAD);
        Node.Size = new Vector2(W, h);
    }

    /// <summary>
    /// The panel under a parent: the frame "TipsContainer" and the content "TipsContent" with "icon", "nameBg",
    /// "nameText", "infoText", the star strip "starContainer/starMask" and the text "msg".
    /// </summary>
    public static DragonSubTip Build(Node parent, string name)
    {
        DragonArt.Define();
        var (root, _, content, ic) = Frame(parent, name, W, 500, DragonArt.TipFrame);
        IconTopLeft(ic, W, PAD);
        var bg = NameBack(content, W - 170, 44, TextX, PAD);
        NameText(content, W - 190, 44, TextX + 10, PAD);
        TextBlock(content, "infoText", W - 170, 96, TextX, PAD + 50);
        StarStrip(content, 300, 30, -W / 2 + PAD + 150, PAD + ItemCellArt.FrameSize + 40, DragonArt.StarsOff, DragonArt.StarsOn);
        TextBlock(content, "msg", W - 2 * PAD, 100, 0, HEAD);
        return Bind(root, new DragonSubTip { nameBg = bg });
    }

    private const float TextX = -W / 2 + 140 + (W - 170) / 2;
}
