namespace Yunlan.Game.Items;

/// <summary>
/// The cell of one of the hero's six slots: the worn item in an equipment cell with the strengthen level beside
/// it, the prefix badge, a selection frame for the forge screens and a short highlight after an upgrade.
/// Screens add their click handler each time they show; hiding the cell drops it.
/// </summary>
public sealed class EquipPartItem : CellItem
{
    public const string PATH = "UI/Equip/EquipPartItem";

    /// <summary>Seconds the highlight stays after <see cref="PlayEffect"/>.</summary>
    public const float EFFECT_TIME = 0.8f;

    public EventType<EquipPartItem>? Event_OnClick;
    /// <summary>Non-zero for cells that offer the tip's buttons.</summary>
    public int type;
    public EquipItem item = null!;
    public bool redPoint;
    public Node selbox = null!;
    public Node effect = null!;
    /// <summary>Prefix badge and its text.</summary>
    public Node QuShow = null!;
    public Label QuTxt = null!;
    public EquipPart? vo;
    /// <summary>The part name shown while the slot is empty (forge slot rows only).</summary>
    public Node? typeTxt;

    protected override void Awake()
    {
        if (type != 0) item.menuType = 1;
    }

    protected override void OnEnable()
    {
        item.Event_OnClick += OnClick;
        EquipModRb.mEvent_updatePart += UpdateData;
        effect.SetActive(false);
    }

    protected override void OnDisable()
    {
        item.Event_OnClick -= OnClick;
        EquipModRb.mEvent_updatePart -= UpdateData;
        Event_OnClick = null;
    }

    public void SetData(EquipPart? data)
    {
        vo = data;
        typeTxt?.SetActive(data?.equip is null);
        if (data?.equip is null)
        {
            item.SetData(null);
            QuShow.SetActive(false);
            return;
        }
        item.SetData(data.equip);
        item.stren.Text = data.stren > 0 ? "+" + data.stren : "";
        if (data.IsPrefix())
        {
            QuShow.SetActive(true);
            QuTxt.Text = QuModRb.PreSimpleName(data.prefix);
        }
        else QuShow.SetActive(false);
    }

    /// <summary>Redraws when the changed slot is the one shown.</summary>
    public void UpdateData(EquipPart data)
    {
        if (data == vo) SetData(data);
    }

    public EquipPart? GetData() => vo;

    /// <summary>Restarts the highlight and hides it again <see cref="EFFECT_TIME"/> seconds later.</summary>
    public void PlayEffect()
    {
        effect.SetActive(false);
        effect.SetActive(true);
        CancelInvoke(nameof(HideEffect));
        Invoke(HideEffect, EFFECT_TIME);
    }

    private void HideEffect() => effect.SetActive(false);

    public void OnClick(EquipItem obj) => Event_OnClick?.Invoke(this);

    protected override void OnHide() => vo = null;

    /// <summary>
    /// The template: the equipment cell "item", the selection frame "selbox", the highlight "effect" and the
    /// prefix badge "QuShow" with "QuTxt"; slot cells offer the tip's buttons.
    /// </summary>
    public static Node Build()
    {
        var root = new Node("EquipPartItem") { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        var cellNode = EquipItem.Build();
        root.AddChild(cellNode);
        cellNode.Name = "item";
        var cell = cellNode.GetComponent<EquipItem>()!;
        var sel = UiKit.Image(root, "selbox", EquipArt.Select, 0, ItemCellArt.FrameY, ItemCellArt.FrameSize + 14, ItemCellArt.FrameSize + 14).Node;
        sel.SetActive(false);
        var fx = UiKit.Image(root, "effect", SharedArt.Glow, 0, ItemCellArt.FrameY, ItemCellArt.FrameSize + 30, ItemCellArt.FrameSize + 30).Node;
        fx.SetActive(false);
        var badge = UiKit.Image(root, "QuShow", EquipArt.Badge, -36, ItemCellArt.FrameY - 36, 34, 34).Node;
        var qt = UiKit.Text(badge, "QuTxt", "", 0, -1, 34, 34, Style.MinFont, Color32.White);
        qt.Outline = Style.Outline;
        qt.Wrap = false;
        badge.SetActive(false);
        root.AddComponent(new EquipPartItem { type = 1, item = cell, selbox = sel, effect = fx, QuShow = badge, QuTxt = qt });
        return root;
    }

    /// <summary>
    /// A slot cell of a part type placed under a parent, as the forge's slot rows use it: the template plus a dim
    /// empty-slot frame and the part's name while nothing is worn.
    /// </summary>
    public static EquipPartItem Create(Node parent, string name, int type)
    {
        var root = Build();
        root.Name = name;
        var cell = root.GetComponent<EquipPartItem>()!;
        cell.type = type;
        var back = UiKit.Image(root, "slotBg", ItemCellArt.Frame(0), 0, ItemCellArt.FrameY, ItemCellArt.FrameSize, ItemCellArt.FrameSize, new Color32(255, 255, 255, 70));
        back.Node.SetSiblingIndex(0);
        var typeName = UiKit.Text(root, "typeTxt", QuModRb.TypeName(type), 0, ItemCellArt.FrameY, 90, 30, Style.FontSmall, Style.TextDim);
        typeName.Node.SetSiblingIndex(1);
        cell.typeTxt = typeName.Node;
        parent.AddChild(root);
        return cell;
    }
}
