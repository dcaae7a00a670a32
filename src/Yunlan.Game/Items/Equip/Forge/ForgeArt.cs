using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Items;

/// <summary>
/// What the forge screens need from outside the forge: the equipment tip of a slot cell pressed a second time,
/// and the tutorial's steps at the strengthen panel.
/// </summary>
public static class ForgeHooks
{
    /// <summary>Opens the equipment tip of an item with a button set (the forge passes 0).</summary>
    public static Action<EquipVo, int>? ShowTips = OpenTip;

    private static void OpenTip(EquipVo e, int menu) => EquipTip.Show(e, menu);

    /// <summary>Reports a tutorial step: 6 when the strengthen panel shows, 7 after each strengthen press, 8 when it hides.</summary>
    public static Action<int>? GuideHelps = Guide;

    private static void Guide(int step) => Activities.StoryModel.GuideHelps(step, Activities.GUIDE_TYPE.start);

    static ForgeHooks() { GameStatics.Track(Reset); }
    private static void Reset() { ShowTips = OpenTip; GuideHelps = Guide; }
}

/// <summary>
/// The forge look: the selection frame, the prefix badge, the gem socket, the level boxes, the success burst;
/// the registration of the forge templates; and the layout helpers the forge panels share.
/// </summary>
public static class ForgeArt
{
    public const string SelBox = "Forge/selbox";
    public const string Badge = "Forge/badge";
    public const string Socket = "Forge/socket";
    public const string Burst = "Forge/burst";
    public const string Arrow = "Forge/arrow";
    public const string RowSel = "Forge/rowsel";
    public const string SuccessPath = "Effect/Success";

    /// <summary>
    /// The content area of a hub's panel: below the tabs, inside the window frame (the hub stands in the free
    /// area between the bars, 960 high).
    /// </summary>
    public const float PanelW = 660, PanelH = 800, PanelY = 70;
    /// <summary>The slot row's centre in a panel, and the spacing of its six cells.</summary>
    public const float SlotRowY = -320, SlotGap = 108;
    /// <summary>The hub window's height, its tab row's centre.</summary>
    public const float HubH = 960, TabsY = -372;

    /// <summary>Defines the art and registers every forge template; safe to call again.</summary>
    public static void Register()
    {
        ItemCellArt.Init();
        DefineArt();
        TemplateRegistry.Register(ForgeView.PATH, ForgeView.Build);
        TemplateRegistry.Register(Forge2View.PATH, Forge2View.Build);
        TemplateRegistry.Register(RuneItem.PATH, RuneItem.Build);
        TemplateRegistry.Register(EnchantView.PATH, EnchantView.Build);
        TemplateRegistry.Register(UpgradeView.PATH, UpgradeView.Build);
        TemplateRegistry.Register(SuitAttrView.PATH, SuitAttrView.Build);
        if (!TemplateRegistry.Has(SuccessPath)) TemplateRegistry.Register(SuccessPath, BuildSuccess);
    }

    private static void DefineArt()
    {
        if (!SpriteRegistry.Has(SelBox))
            SpriteRegistry.Define(SelBox, 112, 112, c =>
            {
                c.StrokeRoundRect(2, 2, 108, 108, 16, 8, new Color32(90, 60, 10));
                c.StrokeRoundRect(3, 3, 106, 106, 15, 5, new Color32(255, 226, 120));
                c.StrokeRoundRect(6, 6, 100, 100, 12, 1.5f, Color32.White.WithAlpha(200));
                foreach (var (x, y) in new[] { (8f, 8f), (104f, 8f), (8f, 104f), (104f, 104f) })
                    c.FillCircle(x, y, 5, new Color32(255, 248, 210));
            });
        if (!SpriteRegistry.Has(Badge))
            SpriteRegistry.Define(Badge, 40, 40, c =>
            {
                c.FillCircle(20, 20, 19, new Color32(70, 10, 10));
                c.FillCircle(20, 20, 16, new Color32(200, 40, 36));
                c.StrokeCircle(20, 20, 16, 2, Style.Gold);
            });
        if (!SpriteRegistry.Has(Socket))
            SpriteRegistry.Define(Socket, 96, 96, c =>
            {
                var hex = new List<(float, float)>();
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI / 3 * i + MathF.PI / 6;
                    hex.Add((48 + 44 * MathF.Cos(a), 48 + 44 * MathF.Sin(a)));
                }
                c.FillPolygon(hex, new Color32(60, 70, 96));
                var inner = hex.Select(p => (48 + (p.Item1 - 48) * 0.8f, 48 + (p.Item2 - 48) * 0.8f)).ToList();
                c.FillPolygon(inner, new Color32(16, 20, 32));
            });
        if (!SpriteRegistry.Has(Burst))
            SpriteRegistry.Define(Burst, 256, 256, c =>
            {
                for (int i = 0; i < 12; i++)
                {
                    float a = MathF.PI / 6 * i;
                    c.Line(128, 128, 128 + 120 * MathF.Cos(a), 128 + 120 * MathF.Sin(a), 7, Style.Gold.WithAlpha(170));
                }
                c.FillShape((x, y) => MathF.Sqrt((x - 128) * (x - 128) + (y - 128) * (y - 128)) - 70,
                    (x, y) =>
                    {
                        float d = MathF.Sqrt((x - 128) * (x - 128) + (y - 128) * (y - 128)) / 70f;
                        return new Color32(255, 236, 160).WithAlpha((byte)(235 * (1 - d * d)));
                    });
            });
        if (!SpriteRegistry.Has(RowSel))
            SpriteRegistry.Define(RowSel, 300, 150, c =>
            {
                c.StrokeRoundRect(2, 2, 296, 146, 14, 5, new Color32(120, 80, 20));
                c.StrokeRoundRect(3, 3, 294, 144, 13, 3, Style.Gold);
            });
        if (!SpriteRegistry.Has(Arrow))
            SpriteRegistry.Define(Arrow, 48, 48, c =>
            {
                c.FillPolygon(new List<(float, float)> { (6, 16), (26, 16), (26, 6), (44, 24), (26, 42), (26, 32), (6, 32) }, Style.Gold);
            });
    }

    /// <summary>The success burst: grows, fades and removes itself.</summary>
    private static Node BuildSuccess()
    {
        var root = new Node("Success") { Size = new Vector2(360, 360) };
        var anims = root.AddChild(new Node("Anims"));
        anims.Size = root.Size;
        anims.AddComponent(new Image { Sprite = Burst, RaycastTarget = false });
        var ok = UiKit.Text(anims, "txt", "成功", 0, 0, 200, 60, Style.FontTitle + 10, Style.Gold);
        ok.Outline = Style.Outline;
        var anim = anims.AddComponent(new Animator());
        anim.Add(new AnimClip("show", false,
            new Key(0f, Scale: new Vector2(0.4f, 0.4f), Alpha: 0.2f),
            new Key(0.2f, Scale: new Vector2(1.1f, 1.1f), Alpha: 1f),
            new Key(0.8f, Scale: new Vector2(1.2f, 1.2f), Alpha: 0f)));
        anims.AddComponent(new PlayOnStart { animator = anim, clip = "show" });
        root.AddComponent(new AutoAnims { anims = anim });
        return root;
    }

    /// <summary>Shows the success burst under a parent.</summary>
    public static void Success(Node? parent)
    {
        if (parent is null) return;
        ResourceManager.Ist.Load(ResourceType.Root, SuccessPath, parent);
    }

    /// <summary>Makes a button pressable or not; a closed button is greyed.</summary>
    public static void SetPressable(Button b, bool on)
    {
        b.Interactable = on;
        var img = b.Node.GetComponent<Image>();
        if (img is not null) img.Color = on ? Color32.White : new Color32(120, 120, 130);
    }

    /// <summary>The six slot cells of a panel in a row, part types 1 to 6 in order.</summary>
    public static EquipPartItem[] SlotRow(Node panel, float y = SlotRowY)
    {
        var row = UiKit.Box(panel, "equips", 0, y, 6 * SlotGap, ItemCellArt.CellH);
        var cells = new EquipPartItem[6];
        for (int i = 0; i < 6; i++)
        {
            var cell = EquipPartItem.Create(row, "equip" + (i + 1), i + 1);
            cell.Node.Position = new Vector2((i - 2.5f) * SlotGap, 0);
            cell.Node.Scale = new Vector2(0.94f, 0.94f);
            cells[i] = cell;
        }
        return cells;
    }

    /// <summary>A sunken box with a rich-text label, top-left aligned.</summary>
    public static Label Box(Node panel, string name, float x, float y, float w, float h, float size = Style.FontBody)
    {
        UiKit.Image(panel, name + "Bg", SharedArt.Field, x, y, w, h);
        var l = UiKit.Text(panel, name, "", x, y, w - 28, h - 20, size, Style.Text, HAlign.Left);
        l.VAlign = VAlign.Top;
        return l;
    }

    /// <summary>A red mark in a control's upper-right corner, hidden at first.</summary>
    public static Node RedMark(Node parent, float w, float h)
    {
        var n = UiKit.Image(parent, "red", ItemCellArt.RedDot, w / 2 - 10, -h / 2 + 10, 22, 22).Node;
        n.SetActive(false);
        return n;
    }

    /// <summary>A panel root inside a hub, hidden until its tab selects it.</summary>
    public static Node PanelRoot(Node hub, string name)
    {
        var n = UiKit.Box(hub, name, 0, PanelY, PanelW, PanelH);
        n.SetActive(false);
        return n;
    }

    /// <summary>A hub window: the frame, its title, the close button and a tab row; returns the tab group.</summary>
    public static TabGroup Hub(Node root, string title, string[] tabs, int defualIndex, Action onClose)
    {
        UiKit.Window(root, 700, HubH, title);
        var close = UiKit.CloseButton(root, "closeBtn", 310, -HubH / 2 + 40);
        close.OnClick += onClose;
        return TabGroup.Create(root, "tabs", 0, TabsY, tabs, defualIndex, 200, 60, 12);
    }
}
