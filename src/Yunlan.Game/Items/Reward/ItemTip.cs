namespace Yunlan.Game.Items;

/// <summary>What a tip kind fixes for itself: the path of its template and how the tip is first made.</summary>
public interface IItemTip
{
    /// <summary>The template's path (one tip per kind, on the tip layer).</summary>
    static abstract string TemplatePath { get; }

    /// <summary>Whether the tip is made hidden, for a tip that shows itself only once it has its item.</summary>
    static virtual bool MadeHidden => false;
}

/// <summary>
/// One button of an item tip's row: its node <paramref name="Name"/> and caption, what a press does, and
/// whether it shows for an item under the current button set (null: it keeps what it showed before).
/// </summary>
public sealed record TipButton<TTip, TVo>(string Name, string Caption, Action<TTip> Press, Func<TVo, bool?> Shows);

/// <summary>
/// The button row of an item tip, under the item's panels: its place <paramref name="Y"/> in the template,
/// the size of each button, the distance between the centres of neighbours, the margin of its panel beyond
/// them, and its buttons in order (the order they are built in and stand in).
/// </summary>
public sealed record TipRow<TTip, TVo>(float Y, float W, float H, float Step, float Pad, TipButton<TTip, TVo>[] Buttons);

/// <summary>
/// What the item tips of equipment, dragon gear and paraly items have in common: one tip per kind on the tip
/// layer (<see cref="Ist"/>), opened by a cell with its button set (<see cref="menuType"/>, <see cref="Show"/>),
/// a veil whose press closes it, wear and take-off buttons that close it once the model agrees, and a row of
/// buttons on a panel of its own under the item's panels, only the buttons that apply shown side by side. Each
/// tip lists its buttons in a <see cref="TipRow{TTip, TVo}"/> (node, caption, press and when each shows), from
/// which the template's row is built, its presses subscribed, its buttons shown or hidden on each draw and the
/// row laid out; each tip says how its item is drawn and what the model does for wear and take-off.
/// </summary>
public abstract class ItemTip<TTip, TVo> : Component where TTip : ItemTip<TTip, TVo>, IItemTip where TVo : class
{
    /// <summary>The button set of the cell that opened the tip (each kind of tip its own; 0 display only).</summary>
    public static int menuType;

    public Button? closeArea;
    public Node buttons = null!;
    /// <summary>Wear (a bag item) and take off (a worn one); the take-off button starts hidden.</summary>
    public Button btnOn => Btn("btnOn");
    public Button btnOff => Btn("btnOff");
    public TVo? vo;

    /// <summary>The tip's buttons.</summary>
    private readonly TipRow<TTip, TVo> _row;

    /// <summary>The model's item event, redrawing the tip while it is open; null for a tip that does not follow.</summary>
    private readonly ModelEvent<EventType<TVo>>? _follows;

    protected ItemTip(TipRow<TTip, TVo> row, ModelEvent<EventType<TVo>>? follows = null)
    {
        _row = row;
        _follows = follows;
    }

    static ItemTip() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { menuType = 0; }

    /// <summary>The one tip, made under the tip layer on first use (null without a scene).</summary>
    public static TTip? Ist => WinOpener.Make<TTip>(TTip.TemplatePath, Main.Ist?.tipLayer, hidden: TTip.MadeHidden);

    /// <summary>Shows the tip (null without a scene) with the item and the button set <paramref name="mtype"/>, in front.</summary>
    public static TTip? Show(TVo? vo, int mtype)
    {
        var tip = Ist;
        menuType = mtype;
        if (tip is null) return null;
        tip.SetData(vo);
        WinOpener.Front(tip.Node);
        return tip;
    }

    /// <summary>Whether the tip keeps showing its last item when given none (else it forgets it and draws nothing).</summary>
    protected virtual bool KeepsLastItem => false;

    /// <summary>Takes the item (see <see cref="KeepsLastItem"/>), then draws it, shows the buttons that apply and lays the tip out.</summary>
    public void SetData(TVo? data)
    {
        if (data is not null || !KeepsLastItem) vo = data;
        if (vo is null) return;
        Draw(vo);
        foreach (var b in _row.Buttons)
            if (b.Shows(vo) is bool on) Btn(b.Name).Node.SetActive(on);
        Arrange();
    }

    /// <summary>The row's button <paramref name="name"/>.</summary>
    protected Button Btn(string name) => buttons.Child(name)!.GetComponent<Button>()!;

    /// <summary>Draws the item's panels.</summary>
    protected abstract void Draw(TVo item);

    /// <summary>Places the panels and the row of the buttons shown.</summary>
    public abstract void Arrange();

    /// <summary>Puts the item on; false when the model refuses.</summary>
    protected abstract bool Wear(TVo item);

    /// <summary>Takes the item off; false when the model refuses.</summary>
    protected abstract bool TakeOff(TVo item);

    /// <summary>After the item was put on and the tip closed.</summary>
    protected virtual void Worn() { }

    protected override void OnEnable() => _follows?.Follow(SetData, true);

    protected override void OnDisable() => _follows?.Follow(SetData, false);

    protected override void Awake()
    {
        var self = (TTip)this;
        foreach (var b in _row.Buttons)
        {
            var press = b.Press;
            Btn(b.Name).OnClick += () => press(self);
        }
        if (closeArea is not null) closeArea.OnClick += CloseView;
        btnOff.Node.SetActive(false);
    }

    public void OnClick_On()
    {
        if (vo is null || !Wear(vo)) return;
        CloseView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.equipOn);
        Worn();
    }

    public void OnClick_Off()
    {
        if (vo is null || !TakeOff(vo)) return;
        CloseView();
    }

    public void CloseView() => Node.SetActive(false);

    /// <summary>
    /// Stacks <paramref name="panels"/> (the shown ones) and the button row under them, <paramref name="gap"/>
    /// apart, centred on <paramref name="centreY"/>; the row counts only when <paramref name="shown"/> buttons show.
    /// </summary>
    protected void Stack(float centreY, float gap, int shown, params Node[] panels)
    {
        float btnH = _row.H;
        float total = shown > 0 ? gap + btnH : 0;
        int n = 0;
        foreach (var p in panels)
            if (p.ActiveSelf) { total += p.Size.Y + (n++ > 0 ? gap : 0); }
        float y = centreY - total / 2;
        foreach (var p in panels)
        {
            if (!p.ActiveSelf) continue;
            p.Position = new Vector2(0, y + p.Size.Y / 2);
            y += p.Size.Y + gap;
        }
        buttons.Position = new Vector2(0, y + btnH / 2);
    }

    /// <summary>
    /// Places the shown buttons of the row side by side, its step apart, and sizes the row's panel to them
    /// (hidden when none shows); answers how many show.
    /// </summary>
    protected int ArrangeRow()
    {
        var shown = new List<Node>();
        foreach (var b in _row.Buttons)
        {
            var node = Btn(b.Name).Node;
            if (node.ActiveSelf) shown.Add(node);
        }
        for (int i = 0; i < shown.Count; i++) shown[i].Position = new Vector2((i - (shown.Count - 1) / 2f) * _row.Step, 0);
        // The row stands on a panel of its own, so its buttons never lie loose over the bag behind the veil.
        var bar = buttons.Child("bg")!;
        bar.SetActive(shown.Count > 0);
        bar.Size = new Vector2(shown.Count * _row.Step + _row.Pad, _row.H + 24);
        return shown.Count;
    }

    /// <summary>
    /// The template <paramref name="name"/>: its veil with the closing area "closeArea" over the whole screen, the
    /// item's panels that <paramref name="make"/> builds under the root and answers with the tip holding them, and
    /// under them the row "buttons" with its panel "bg" and the tip's buttons.
    /// </summary>
    protected static Node Template(string name, Func<Node, TTip> make)
    {
        var root = UiKit.Screen(name);
        UiKit.Veil(root);
        var area = UiKit.Fill(root, "closeArea");
        area.RaycastTarget = true;
        var close = area.AddComponent(new Button { PressScale = 1f });
        var tip = make(root);
        var layout = tip._row;
        var row = UiKit.Box(root, "buttons", 0, layout.Y, 680, layout.H);
        UiKit.Panel(row, "bg", 0, 0, 680, layout.H + 24);
        foreach (var b in layout.Buttons) UiKit.Button(row, b.Name, b.Caption, 0, 0, layout.W, layout.H);
        tip.closeArea = close;
        tip.buttons = row;
        root.AddComponent(tip);
        return root;
    }
}
