using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>
/// The cell of one of the hero's six slots: the worn item's cell with the strengthen level, the prefix badge,
/// a selection frame the forge screens move and a highlight played after a successful raise.
/// </summary>
public sealed class EquipPartItem : CellItem
{
    public EventType<EquipPartItem>? Event_OnClick;
    /// <summary>Part type of the slot this cell stands for (set in the template).</summary>
    public int type;
    public EquipItem item = null!;
    public bool redPoint;
    public Node selbox = null!;
    public Node effect = null!;
    public Node QuShow = null!;
    public Label QuTxt = null!;
    public EquipPart? vo;
    /// <summary>The part's name, shown while the slot is empty.</summary>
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
        // Screens add their handlers again each time they are shown.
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

    public void UpdateData(EquipPart data)
    {
        if (data == vo) SetData(data);
    }

    public EquipPart? GetData() => vo;

    /// <summary>Restarts the highlight and hides it again 0.8 s later.</summary>
    public void PlayEffect()
    {
        effect.SetActive(false);
        effect.SetActive(true);
        CancelInvoke(nameof(HideEffect));
        Invoke(HideEffect, 0.8f);
    }

    private void HideEffect() => effect.SetActive(false);

    public void OnClick(EquipItem obj) => Event_OnClick?.Invoke(this);

    protected override void OnHide() => vo = null;

    /// <summary>
    /// A slot cell of a part type under a parent: the item cell "item", the selection frame "selbox", the
    /// highlight "effect" and the prefix badge "QuShow" with its text.
    /// </summary>
    public static EquipPartItem Create(Node parent, string name, int type)
    {
        var root = parent.AddChild(new Node(name) { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) });
        var itemNode = EquipItem.Build();
        root.AddChild(itemNode);
        var cell = itemNode.GetComponent<EquipItem>()!;
        // An empty slot still shows where it is.
        var back = UiKit.Image(root, "slotBg", ItemCellArt.Frame(0), 0, ItemCellArt.FrameY, ItemCellArt.FrameSize, ItemCellArt.FrameSize, new Color32(255, 255, 255, 70));
        back.Node.SetSiblingIndex(0);
        var glow = UiKit.Image(root, "effect", SharedArt.Glow, 0, ItemCellArt.FrameY, 150, 150, Style.Gold.WithAlpha(220)).Node;
        glow.SetActive(false);
        var sel = UiKit.Image(root, "selbox", ForgeArt.SelBox, 0, ItemCellArt.FrameY, 122, 122).Node;
        sel.SetActive(false);
        var badge = UiKit.Image(root, "QuShow", ForgeArt.Badge, -36, ItemCellArt.FrameY - 36, 38, 38).Node;
        var qt = UiKit.Text(badge, "QuTxt", "", 0, -1, 38, 34, Style.MinFont, Color32.White);
        qt.Outline = Style.Outline;
        qt.Wrap = false;
        badge.SetActive(false);
        var typeName = UiKit.Text(root, "typeTxt", QuModRb.TypeName(type), 0, ItemCellArt.FrameY, 90, 30, Style.FontSmall, Style.TextDim);
        typeName.Node.SetSiblingIndex(1);
        return root.AddComponent(new EquipPartItem { type = type, item = cell, selbox = sel, effect = glow, QuShow = badge, QuTxt = qt, typeTxt = typeName.Node });
    }
}
