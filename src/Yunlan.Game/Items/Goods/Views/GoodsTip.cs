namespace Yunlan.Game.Items;

/// <summary>The goods tip on the tip layer: name, picture, description and where the goods are obtained.</summary>
public sealed class GoodsTip : Component
{
    public const string PATH = "UI/Tip/GoodsTip";

    public Label goodsName = null!, msg = null!, btnTxt = null!;
    public Image goodsPic = null!, colorBg = null!, nameBg = null!;
    public Button useBtn = null!;
    public Button? closeArea;
    public Node TipsContainer = null!, TipsContent = null!;
    public GoodsVo? vo;

    public const float W = 560, PAD = 24, HEAD = 150, BTN_H = 72;

    /// <summary>The one tip, created under the tip layer on first use (null without a scene).</summary>
    public static GoodsTip? Ist => WinOpener.Make<GoodsTip>(PATH, Main.Ist?.tipLayer, hidden: true);

    protected override void Awake()
    {
        useBtn.OnClick += OnClickUse;
        if (closeArea is not null) closeArea.OnClick += OnClickUse;
    }

    public void Show(GoodsVo? data)
    {
        vo = data;
        if (data is null) return;
        var row = data.basic;
        goodsName.Text = "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)row.color) + ">" + row.name + "</color>";
        colorBg.Sprite = ItemCellArt.Frame(row.color);
        goodsPic.Sprite = GoodsArt.SpriteName(row.icon);
        string text = ColorUtil.SetTextStrColor("说明：\n　", COLOR_TYPE.orange) + row.des;
        if (!string.IsNullOrEmpty(row.production))
            text += ColorUtil.SetTextStrColor("\n\n获得途径：\n　", COLOR_TYPE.orange) + row.production;
        msg.Text = text;
        WinOpener.Front(Node);
        DelayFlash();
    }

    /// <summary>Sizes the panel to the description and places the button under it.</summary>
    public void DelayFlash()
    {
        float h = msg.PreferredHeight;
        var m = msg.Node;
        m.Size = new Vector2(m.Size.X, h);
        m.Position = new Vector2(m.Position.X, HEAD);
        float panelH = HEAD + h + PAD + BTN_H + PAD;
        TipsContainer.Size = new Vector2(W, panelH);
        useBtn.Node.Position = new Vector2(0, panelH / 2 - PAD - BTN_H / 2);
    }

    /// <summary>The tip's button: hides the tip when it shows goods.</summary>
    public void OnClickUse()
    {
        if (vo is not null) Node.SetActive(false);
    }

    /// <summary>
    /// The template: a veil that closes the tip ("closeArea"), the panel "TipsContainer" with the frame
    /// "colorBg", the picture "goodsPic", the name "goodsName", the text "msg" in "TipsContent" and "useBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("GoodsTip");
        UiKit.Veil(root);
        var area = UiKit.Fill(root, "closeArea");
        area.RaycastTarget = true;
        var close = area.AddComponent(new Button { PressScale = 1f });
        var panel = UiKit.Box(root, "TipsContainer", 0, 0, W, 400);
        panel.AddComponent(new Image { Sprite = SharedArt.Panel, RaycastTarget = true });
        var content = UiKit.Fill(panel, "TipsContent");
        var nb = UiKit.Image(content, "nameBg", null, 0, 0, 1, 1, Color32.Clear);
        var frame = UiKit.Image(content, "colorBg", null, 0, 0, ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        var pic = UiKit.Image(content, "goodsPic", null, 0, 0, ItemCellArt.PicSize, ItemCellArt.PicSize);
        pic.PreserveAspect = true;
        foreach (var n in new[] { frame.Node, pic.Node })
        {
            n.AnchorMin = n.AnchorMax = Vector2.Zero;
            n.Position = new Vector2(PAD + ItemCellArt.FrameSize / 2, PAD + ItemCellArt.FrameSize / 2);
        }
        var name = UiKit.Text(content, "goodsName", "", 0, 0, W - 170, 60, 28, Style.Text, HAlign.Left);
        name.Outline = Style.Outline;
        name.Node.AnchorMin = name.Node.AnchorMax = new Vector2(0.5f, 0);
        name.Node.Position = new Vector2(-W / 2 + 140 + (W - 170) / 2, PAD + 48);
        var text = UiKit.Text(content, "msg", "", 0, 0, W - 2 * PAD, 100, Style.FontBody, Style.Text, HAlign.Left);
        text.VAlign = VAlign.Top;
        text.Node.AnchorMin = text.Node.AnchorMax = new Vector2(0.5f, 0);
        text.Node.Pivot = new Vector2(0.5f, 0);
        var btn = UiKit.Button(panel, "useBtn", "确定", 0, 150, 200, BTN_H);
        root.AddComponent(new GoodsTip
        {
            goodsName = name, msg = text, btnTxt = UiKit.Caption(btn), goodsPic = pic, colorBg = frame, nameBg = nb,
            useBtn = btn, closeArea = close, TipsContainer = panel, TipsContent = content,
        });
        return root;
    }
}
