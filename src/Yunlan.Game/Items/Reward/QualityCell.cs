using Yunlan.Engine.Templates;

namespace Yunlan.Game.Items;

/// <summary>
/// What the item cells of equipment, dragon gear and paraly have in common: the quality frame "colorBg", the
/// picture "pic", the level text, the red dot "red", the glow of colours above purple, and a press that opens the
/// item's tip with the cell's button set; a cell given its model's item event redraws when its item changes
/// while it shows. Each cell says how its item is drawn and which tip it opens.
/// </summary>
public abstract class QualityCell<TVo, TCell> : CellItem where TVo : class where TCell : QualityCell<TVo, TCell>
{
    public EventType<TCell>? Event_OnClick;
    public Image colorBg = null!;
    public Image pic = null!;
    /// <summary>Level text.</summary>
    public Label nameTxt = null!;
    public Node red = null!;
    public Button? button;
    public bool showName = true, showTips = true;
    /// <summary>Button set of the item's tip: 1 for the player's own items with their actions, 0 for display only.</summary>
    public int menuType;
    public TVo? vo;
    public Node? ui_effect;
    public int oldColor;

    /// <summary>The model's item event; null for a cell that does not follow its item.</summary>
    private readonly ModelEvent<EventType<TVo>>? _follows;

    protected QualityCell(ModelEvent<EventType<TVo>>? follows = null) { _follows = follows; }

    protected override void OnEnable()
    {
        if (_follows is null) return;
        _follows.Follow(UpdateData, true);
        UpdateRbView();
    }

    protected override void OnDisable() => _follows?.Follow(UpdateData, false);

    /// <summary>Redraws when the cell shows that item.</summary>
    public void UpdateData(TVo data)
    {
        if (vo is not null && vo == data) UpdateRbView();
    }

    protected override void Awake()
    {
        if (button is not null) button.OnClick += OnClick;
    }

    public void SetData(TVo? data)
    {
        vo = data;
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        ClearTexts();
        if (vo is null)
        {
            colorBg.Node.SetActive(false);
            pic.Node.SetActive(false);
            HideEffect();
            ShowEmpty();
            red.SetActive(false);
            return;
        }
        Show(vo);
    }

    /// <summary>Empties the cell's texts before each redraw.</summary>
    protected virtual void ClearTexts() => nameTxt.Text = "";

    /// <summary>Hides what only this cell has, when it shows nothing.</summary>
    protected abstract void ShowEmpty();

    /// <summary>Draws <paramref name="item"/>.</summary>
    protected abstract void Show(TVo item);

    /// <summary>
    /// Shows the frame of <paramref name="color"/>, the picture <paramref name="sprite"/>, the level text
    /// <paramref name="level"/> when the cell shows it, and the glow <paramref name="effect"/> for a colour above
    /// purple (none below).
    /// </summary>
    protected void ShowItem(int color, string sprite, string level, int effect)
    {
        colorBg.Sprite = ItemCellArt.Frame(color);
        pic.Sprite = sprite;
        colorBg.Node.SetActive(true);
        pic.Node.SetActive(true);
        if (showName) nameTxt.Text = level;
        if (color > 3) ShowEffect(effect);
        else HideEffect();
    }

    /// <summary>The glow of a colour number; a new number replaces the old glow.</summary>
    public void ShowEffect(int color)
    {
        if (ui_effect is not null && color != oldColor)
        {
            ui_effect.Destroy();
            ui_effect = null;
        }
        oldColor = color;
        ui_effect ??= LoadEffect(color);
        ui_effect?.SetActive(true);
    }

    /// <summary>Loads the glow of a colour number, under the picture unless the cell places it elsewhere.</summary>
    protected virtual Node? LoadEffect(int color) =>
        ResourceManager.Ist.Load(ResourceType.Root, ItemCellArt.EffectPath(color), pic.Node);

    public void HideEffect() => ui_effect?.SetActive(false);

    public void ShowRed(bool val) => red.SetActive(val);

    public void OnClick()
    {
        if (showTips && vo is not null) ShowTip(vo, menuType);
        Event_OnClick?.Invoke((TCell)this);
    }

    /// <summary>Opens the tip of <paramref name="item"/> with button set <paramref name="menu"/>.</summary>
    protected abstract void ShowTip(TVo item, int menu);

    protected override void OnHide() => vo = null;

    /// <summary>Registers the template <paramref name="path"/> once.</summary>
    protected static void RegisterTemplate(string path, Func<Node> build)
    {
        if (!TemplateRegistry.Has(path)) TemplateRegistry.Register(path, build);
    }

    /// <summary>The cell's root node <paramref name="name"/>, one cell in size.</summary>
    protected static Node NewRoot(string name) => new(name) { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };

    /// <summary>The hidden red dot "red" at the frame's top-right corner.</summary>
    protected static Node RedDot(Node root)
    {
        var dot = UiKit.Image(root, "red", ItemCellArt.RedDot, 38, ItemCellArt.FrameY - 38, 22, 22).Node;
        dot.SetActive(false);
        return dot;
    }
}
