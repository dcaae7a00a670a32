namespace Yunlan.Game.Items;

/// <summary>
/// What the item panels of the equipment, dragon-gear and paraly tips have in common: the framed panel
/// "TipsContainer" with its clipped content "TipsContent", the item's icon, its coloured name, the info lines, the
/// star row and the attribute text "msg", and for a panel that follows its item a redraw on each change of it.
/// Each panel says how its item fills them and how it sizes itself.
/// </summary>
public abstract class ItemPanel<TVo> : Component where TVo : class
{
    public Label nameText = null!, infoText = null!, msg = null!;
    public ShowIcon icon = null!;
    public Node starContainer = null!;
    /// <summary>The lit part of the star strip, for a panel whose strip fills by the item's stars.</summary>
    public Image starMask = null!;
    /// <summary>Panel frame and its content.</summary>
    public Node TipsContainer = null!, TipsContent = null!;
    public TVo? vo;

    /// <summary>The model's item event; null for a panel that does not follow its item.</summary>
    private readonly ModelEvent<EventType<TVo>>? _follows;

    protected ItemPanel(ModelEvent<EventType<TVo>>? follows = null) { _follows = follows; }

    protected override void OnEnable() => _follows?.Follow(DataChange, true);

    protected override void OnDisable() => _follows?.Follow(DataChange, false);

    /// <summary>Redraws when the changed item is the one shown.</summary>
    public void DataChange(TVo data)
    {
        if (vo is not null && data == vo) SetData(data);
    }

    /// <summary>Shows <paramref name="data"/> (keeps null and shows nothing new) and sizes the panel to it.</summary>
    public void SetData(TVo? data) => Draw(data, Fill);

    /// <summary>Keeps <paramref name="data"/>, fills the panel's parts from it by <paramref name="fill"/> unless it is null, and sizes the panel.</summary>
    protected void Draw(TVo? data, Action<TVo> fill)
    {
        vo = data;
        if (data is not null) fill(data);
        DelayFlash();
    }

    /// <summary>Fills the panel's parts from <paramref name="item"/>.</summary>
    protected abstract void Fill(TVo item);

    /// <summary>Lays the panel's parts out and sizes the panel to them.</summary>
    public abstract void DelayFlash();

    /// <summary>Fills the star strip by <paramref name="star"/> of ten, hidden without stars.</summary>
    protected void ShowStars(int star)
    {
        if (star > 0)
        {
            starMask.FillAmount = star / 10f;
            starContainer.SetActive(true);
        }
        else starContainer.SetActive(false);
    }

    /// <summary>
    /// The panel's box under <paramref name="parent"/>: the frame "TipsContainer" drawn with
    /// <paramref name="frameSprite"/> (it takes presses, so none falls through to the veil), the clipped content
    /// "TipsContent" and the item's icon "icon" in it.
    /// </summary>
    protected static (Node root, Node frame, Node content, ShowIcon icon) Frame(Node parent, string name, float w, float h, string frameSprite)
    {
        var root = UiKit.Box(parent, name, 0, 0, w, h);
        var frame = UiKit.Fill(root, "TipsContainer");
        frame.AddComponent(new Image { Sprite = frameSprite, RaycastTarget = true });
        var content = UiKit.Fill(root, "TipsContent");
        content.ClipChildren = true;
        return (root, frame, content, ShowIcon.Build(content, "icon", 0, 0));
    }

    /// <summary>
    /// Hands <paramref name="panel"/> the parts its template made under <paramref name="root"/>, found by their
    /// names (the frame, the content and in it the icon, "nameText", "infoText", "msg" and "starContainer" with
    /// its "starMask" where there is one), and adds it to the root.
    /// </summary>
    protected static TPanel Bind<TPanel>(Node root, TPanel panel) where TPanel : ItemPanel<TVo>
    {
        var content = root.Child("TipsContent")!;
        panel.TipsContainer = root.Child("TipsContainer")!;
        panel.TipsContent = content;
        panel.icon = content.Child("icon")!.GetComponent<ShowIcon>()!;
        panel.nameText = content.Child("nameText")!.GetComponent<Label>()!;
        panel.infoText = content.Child("infoText")!.GetComponent<Label>()!;
        panel.msg = content.Child("msg")!.GetComponent<Label>()!;
        panel.starContainer = content.Child("starContainer")!;
        panel.starMask = panel.starContainer.Child("starMask")?.GetComponent<Image>()!;
        return root.AddComponent(panel);
    }

    /// <summary>The name's backdrop "nameBg" of <paramref name="w"/> × <paramref name="h"/>, its top at (x, y).</summary>
    protected static Image NameBack(Node content, float w, float h, float x, float y)
    {
        var bg = UiKit.Image(content, "nameBg", null, 0, 0, w, h);
        Top(bg.Node, x, y);
        return bg;
    }

    /// <summary>
    /// The hidden star strip "starContainer" of <paramref name="w"/> × <paramref name="h"/>, its top at (x, y): the
    /// unlit strip "starOff" and over it the lit one "starMask", which <see cref="ShowStars"/> fills.
    /// </summary>
    protected static void StarStrip(Node content, float w, float h, float x, float y, string off, string on, Color32? offTint = null)
    {
        var stars = UiKit.Box(content, "starContainer", 0, 0, w, h);
        Top(stars, x, y);
        UiKit.Image(stars, "starOff", off, 0, 0, w, h, offTint);
        UiKit.Image(stars, "starMask", on, 0, 0, w, h);
        stars.SetActive(false);
    }

    /// <summary>Places the item's icon by its top centre at the panel's top left, <paramref name="pad"/> in.</summary>
    protected static void IconTopLeft(ShowIcon icon, float panelW, float pad) => Top(icon.Node, -panelW / 2 + pad + ItemCellArt.FrameSize / 2, pad);

    /// <summary>The item's name "nameText" of <paramref name="w"/> × <paramref name="h"/>, one outlined line that shrinks to fit, its top at (x, y).</summary>
    protected static Label NameText(Node content, float w, float h, float x, float y)
    {
        var nm = UiKit.Text(content, "nameText", "", 0, 0, w, h, 26, Style.Text, HAlign.Left);
        Top(nm.Node, x, y);
        nm.Outline = Style.Outline;
        nm.Wrap = false;
        nm.ShrinkToFit = true;
        return nm;
    }

    /// <summary>A text block <paramref name="name"/> in the small font, read from its top; its top at (x, y).</summary>
    protected static Label TextBlock(Node content, string name, float w, float h, float x, float y)
    {
        var t = UiKit.Text(content, name, "", 0, 0, w, h, Style.FontSmall, Style.Text, HAlign.Left);
        t.VAlign = VAlign.Top;
        Top(t.Node, x, y);
        return t;
    }

    /// <summary>Places <paramref name="n"/> by its top centre at (x, y) from the top centre of its parent.</summary>
    protected static void Top(Node n, float x, float y)
    {
        n.AnchorMin = n.AnchorMax = new Vector2(0.5f, 0);
        n.Pivot = new Vector2(0.5f, 0);
        n.Position = new Vector2(x, y);
    }
}
