using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One worn slot of the dragon-gear window: the slot's gear type, the worn item's cell, the quality-up button
/// (from quality 4) with its dot, and whether a better bag item waits for the slot.
/// </summary>
public sealed class HeroDragon : GearSlot<HeroDragon, DragonItem, DragonVo>
{
    public Node upQuaBtn = null!;
    public Node upQuaRed = null!;
    /// <summary>The slot's name, shown while the slot is empty.</summary>
    public Label slotName = null!;

    protected override void Awake()
    {
        upQuaBtn.GetComponent<Button>()!.OnClick += OnClickUp;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DragonModRb.mEvent_updateVo += UpdateData;
        GoodsModRb.mEvent_changeList += GoodsChange;
    }

    protected override void OnDisable()
    {
        DragonModRb.mEvent_updateVo -= UpdateData;
        GoodsModRb.mEvent_changeList -= GoodsChange;
        base.OnDisable();
    }

    public void SetData(DragonVo? data)
    {
        vo = data;
        UpdateData(data);
        item.SetData(data);
        redPoint = data?.other != true && DragonModRb.Ist.BestDragonOnBag(type) is not null;
        slotName.Node.SetActive(data is null);
    }

    /// <summary>The quality-up button shows for the slot's own item from quality 4.</summary>
    public void UpdateData(DragonVo? data)
    {
        if (vo is null)
        {
            upQuaBtn.SetActive(false);
            return;
        }
        if (data != vo) return;
        upQuaBtn.SetActive(vo.qua >= DragonVo.UP_QUA_MIN && !vo.other);
    }

    public void GoodsChange() => UpdateData(vo);

    public void OnClickUp()
    {
        DragonConKx.Ist.OpenDragonUpgardeView(vo);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    public const float W = 210, H = 160;

    /// <summary>A slot under a parent: the item cell "item", the slot name "slotName" and the button "upQuaBtn" with its dot.</summary>
    public static HeroDragon Build(Node parent, string name, int type, float x, float y)
    {
        var root = UiKit.Box(parent, name, x, y, W, H);
        const float cx = -36;
        UiKit.Image(root, "socket", DragonArt.Socket, cx, ItemCellArt.FrameY + 6, 112, 112);
        var cellNode = DragonItem.Build();
        cellNode.Name = "item";
        root.AddChild(cellNode);
        cellNode.Position = new Vector2(cx, 6);
        var cell = cellNode.GetComponent<DragonItem>()!;
        var label = UiKit.Text(root, "slotName", DragonVo.TypeName(type), cx, ItemCellArt.FrameY + 6, 90, 34, Style.FontBody, Style.TextDim);
        label.Wrap = false;
        var up = UiKit.Button(root, "upQuaBtn", "进阶", 64, 10, 80, 48);
        var dot = UiKit.Image(up.Node, "upQuaRed", ItemCellArt.RedDot, 34, -20, 22, 22).Node;
        dot.SetActive(false);
        up.Node.SetActive(false);
        root.AddComponent(new HeroDragon { type = type, item = cell, upQuaBtn = up.Node, upQuaRed = dot, slotName = label });
        return root.GetComponent<HeroDragon>()!;
    }
}
