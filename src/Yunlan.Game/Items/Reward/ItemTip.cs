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
/// What the item tips of equipment, dragon gear and paraly items have in common: one tip per kind on the tip
/// layer (<see cref="Ist"/>), opened by a cell with its button set (<see cref="menuType"/>, <see cref="Show"/>),
/// a veil whose press closes it, wear and take-off buttons that close it once the model agrees, and a row of
/// buttons on a panel of its own under the item's panels, only the buttons that apply shown side by side. Each
/// tip says how its item is drawn, which buttons apply and what the model does for them.
/// </summary>
public abstract class ItemTip<TTip, TVo> : Component where TTip : ItemTip<TTip, TVo>, IItemTip where TVo : class
{
    /// <summary>The button set of the cell that opened the tip (each kind of tip its own; 0 display only).</summary>
    public static int menuType;

    public Button? closeArea;
    public Node buttons = null!;
    /// <summary>Wear (a bag item) and take off (a worn one); the take-off button starts hidden.</summary>
    public Button btnOn = null!, btnOff = null!;
    public TVo? vo;

    /// <summary>The model's item event, redrawing the tip while it is open; null for a tip that does not follow.</summary>
    private readonly ModelEvent<EventType<TVo>>? _follows;

    protected ItemTip(ModelEvent<EventType<TVo>>? follows = null) { _follows = follows; }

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

    /// <summary>Takes the item (see <see cref="KeepsLastItem"/>), then draws it with its buttons and lays the tip out.</summary>
    public void SetData(TVo? data)
    {
        if (data is not null || !KeepsLastItem) vo = data;
        if (vo is null) return;
        Draw(vo);
        Arrange();
    }

    /// <summary>Draws the item's panels and chooses the buttons that apply.</summary>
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
        btnOn.OnClick += OnClick_On;
        btnOff.OnClick += OnClick_Off;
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
    protected void Stack(float centreY, float gap, float btnH, int shown, params Node[] panels)
    {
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
    /// Places the shown buttons among <paramref name="row"/> side by side, <paramref name="step"/> apart, and
    /// sizes the row's panel to them (hidden when none shows); answers how many show.
    /// </summary>
    protected int ArrangeRow(IEnumerable<Button> row, float step, float pad, float btnH)
    {
        var shown = new List<Node>();
        foreach (var b in row)
            if (b.Node.ActiveSelf) shown.Add(b.Node);
        for (int i = 0; i < shown.Count; i++) shown[i].Position = new Vector2((i - (shown.Count - 1) / 2f) * step, 0);
        // The row stands on a panel of its own, so its buttons never lie loose over the bag behind the veil.
        var bar = buttons.Child("bg")!;
        bar.SetActive(shown.Count > 0);
        bar.Size = new Vector2(shown.Count * step + pad, btnH + 24);
        return shown.Count;
    }

    /// <summary>The template's root with its veil and the closing area "closeArea" over the whole screen.</summary>
    protected static (Node root, Button close) Veiled(string name)
    {
        var root = UiKit.Screen(name);
        UiKit.Veil(root);
        var area = UiKit.Fill(root, "closeArea");
        area.RaycastTarget = true;
        return (root, area.AddComponent(new Button { PressScale = 1f }));
    }

    /// <summary>The button row "buttons" with its panel "bg", to be placed under the item's panel.</summary>
    protected static Node Row(Node root, float y, float btnH)
    {
        var row = UiKit.Box(root, "buttons", 0, y, 680, btnH);
        UiKit.Panel(row, "bg", 0, 0, 680, btnH + 24);
        return row;
    }
}
