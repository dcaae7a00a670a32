using Yunlan.Game.Items;

namespace Yunlan.Game.Hero;

/// <summary>
/// The hero page: the six worn slots around the hero's figure, his power, the information panel, the attribute
/// sheet and skill buttons, the red marks, and the buttons of the other features' panels placed in the page
/// (<see cref="HeroPanels"/>).
/// </summary>
public sealed class HeroView : Component
{
    /// <summary>The six slot cells, their part types set by the template.</summary>
    public EquipPartItem[] equips = Array.Empty<EquipPartItem>();
    /// <summary>The page's information panel; it draws itself.</summary>
    public HeroInfo infoView = null!;
    public Label powerTxt = null!;
    /// <summary>A better item in the bag, or the bag full.</summary>
    public Node red1 = null!;
    /// <summary>A skill can be learned or raised.</summary>
    public Node red2 = null!;
    /// <summary>The dot named "red3" on a feature panel's button (hidden, and on no button, when no panel names it).</summary>
    public Node red3 = null!;
    /// <summary>The bag is full.</summary>
    public Node red4 = null!;
    public Button attributeBtn = null!, skillBtn = null!, closeBtn = null!;
    /// <summary>The feature panels' buttons, each with its panel, in the order of their rows.</summary>
    public (Button Button, Node Panel)[] panels = Array.Empty<(Button, Node)>();

    protected override void Awake()
    {
        attributeBtn.OnClick += OnClickAttributeView;
        skillBtn.OnClick += OnClickSkillView;
        closeBtn.OnClick += OnClose;
        foreach (var (button, panel) in panels) button.OnClick += () => ShowPanel(panel);
    }

    /// <summary>Shows a feature panel in front of the page.</summary>
    private static void ShowPanel(Node panel)
    {
        panel.SetActive(true);
        panel.SetAsLastSibling();
    }

    protected override void OnEnable()
    {
        EquipModRb.mEvent_EquipChange += UpdateRbView;
        HeroModRb.mEvent_update += HeroChangeEvent;
        Dots.HeroPage.Watch(UpdateRed);
        UpdateEquip();
        UpdateRed();
        HeroChangeEvent();
        GuideSteps.Reached(1);
    }

    protected override void OnDisable()
    {
        EquipModRb.mEvent_EquipChange -= UpdateRbView;
        HeroModRb.mEvent_update -= HeroChangeEvent;
        Dots.HeroPage.Release(UpdateRed);
        foreach (var (_, panel) in panels) panel.SetActive(false);
        GuideSteps.Reached(4);
    }

    public void UpdateRbView() => UpdateEquip();

    /// <summary>Each slot shows what is worn in its part; its click is subscribed once.</summary>
    public void UpdateEquip()
    {
        foreach (var cell in equips)
        {
            cell.SetData(EquipModRb.Ist.GetEquipUsed(cell.type));
            cell.Event_OnClick -= OnClickEquip;
            cell.Event_OnClick += OnClickEquip;
        }
    }

    public void HeroChangeEvent()
        => powerTxt.Text = "战力 " + HeroModRb.Ist.data.power.ToString(CultureInfo.InvariantCulture);

    public void UpdateRed() => Dots.HeroPage.Show(this);

    public void OnClickAttributeView() => HeroPage.OpenHeroAttributeView();

    public void OnClickSkillView() => SkillConKx.Ist.OpenPView();

    /// <summary>
    /// A slot was pressed: the equipment bag opens behind, so an empty slot can be filled and a worn item
    /// swapped; a worn slot's own cell shows the item's tip over it.
    /// </summary>
    public void OnClickEquip(EquipPartItem cell) => EquipList.Show();

    public void OnClose() => Node.SetActive(false);

    // ---- template ----

    /// <summary>Slot places: weapon, neck and hand on the left, head, body and leg on the right.</summary>
    private static readonly (int Type, float X, float Y)[] SlotPlaces =
    {
        (1, -250, -300), (2, -250, -160), (3, -250, -20),
        (4, 250, -300), (5, 250, -160), (6, 250, -20),
    };

    /// <summary>
    /// The page stands in the free area between the top and the bottom bar (960 high), so its title, close
    /// button and the sheet and skill buttons stay clear of both bars, and the bar's hero button can close it.
    /// </summary>
    public static Node Build()
    {
        HeroPageArt.Define();
        var root = UiKit.AreaScreen("HeroView");
        UiKit.Window(root, 680, 960, null);
        UiKit.Title(root, "title", "英雄", 0, -436, 400);
        var close = UiKit.CloseButton(root, "closeBtn", 300, -440);

        UiKit.Image(root, "stage", HeroPageArt.Stage, 0, -150, 360, 380);
        var figure = HeroFigure.Create(root, "figure", 0, -10, 2.4f);

        var slots = new List<EquipPartItem>();
        foreach (var (type, x, y) in SlotPlaces)
        {
            var holder = UiKit.Box(root, "equip" + type, x, y, ItemCellArt.CellW, ItemCellArt.CellH);
            UiKit.Image(holder, "empty", ItemCellArt.Frame(10), 0, ItemCellArt.FrameY, ItemCellArt.FrameSize, ItemCellArt.FrameSize, new Color32(255, 255, 255, 150));
            UiKit.Text(holder, "part", QuModRb.TypeName(type), 0, ItemCellArt.FrameY, ItemCellArt.FrameSize, 30, Style.FontSmall, Style.TextDim);
            var cell = EquipPartItem.Build();
            holder.AddChild(cell);
            var part = cell.GetComponent<EquipPartItem>()!;
            part.type = type;
            slots.Add(part);
        }
        var red1 = Dot(root, "red1", -196, -376);
        var red4 = Dot(root, "red4", 304, -376);

        var power = UiKit.Text(root, "powerTxt", "", 0, 66, 420, 44, Style.FontTitle, Style.Gold);
        power.Outline = Style.Outline;
        power.Wrap = false;

        var info = BuildInfo(root);

        var attr = UiKit.Button(root, "attributeBtn", "属性", -150, 430, 220, 64);
        var skill = UiKit.Button(root, "skillBtn", "技能", 150, 430, 220, 64);
        var red2 = Dot(skill.Node, "red2", 100, -26);
        Node? red3 = null;
        var panels = new List<(Button, Node)>();
        foreach (var row in HeroPanels.All)
        {
            var button = UiKit.Button(root, row.Button, row.Caption, row.X, row.Y, row.W, row.H);
            var dot = Dot(button.Node, row.Dot, row.W / 2 - 8, 6 - row.H / 2);
            if (row.Dot == "red3") red3 = dot;
            panels.Add((button, row.Build(root)));
        }

        root.AddComponent(new HeroView
        {
            equips = slots.ToArray(), infoView = info, powerTxt = power,
            red1 = red1, red2 = red2, red3 = red3 ?? new Node("red3"), red4 = red4,
            attributeBtn = attr, skillBtn = skill, closeBtn = close, panels = panels.ToArray(),
        });
        _ = figure;
        return root;
    }

    /// <summary>The information panel: the name, the attribute lines (scrolling when long) and the experience bar.</summary>
    private static HeroInfo BuildInfo(Node root)
    {
        var panel = UiKit.Box(root, "infoView", 0, 242, 620, 280);
        UiKit.Image(panel, "bg", SharedArt.Field, 0, -14, 620, 244);
        var name = UiKit.Text(root, "nameTxt", "", 0, -388, 300, 40, Style.FontButton, Style.Text);
        name.Outline = Style.Outline;
        name.Wrap = false;
        var scroll = ScrollView.Create(panel, "attr");
        scroll.Node.Size = new Vector2(580, 228);
        scroll.Node.Position = new Vector2(0, -14);
        var content = scroll.Content;
        content.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical, PaddingLeft = 16, PaddingTop = 8, PaddingBottom = 8 });
        var text = content.AddChild(new Node("txt") { Size = new Vector2(548, 210) });
        var label = text.AddComponent(new Label
        {
            FontSize = Style.FontSmall, Color = Style.Text, HAlign = HAlign.Left, VAlign = VAlign.Top, LineSpacing = 1.05f,
        });
        var bar = Progress.Create(panel, "expbar", 0, 126, 600, 28, Style.Green, twoLayers: false);
        return panel.AddComponent(new HeroInfo { nameTxt = name, txt = label, expbar = bar });
    }

    private static Node Dot(Node parent, string name, float x, float y)
    {
        var n = UiKit.Image(parent, name, ItemCellArt.RedDot, x, y, 26, 26).Node;
        n.SetActive(false);
        return n;
    }
}
