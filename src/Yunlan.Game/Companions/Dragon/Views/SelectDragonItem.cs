/*
 * Shows one candidate item in the chooser list and reports a press of its button. SelectDragonView
 * fills the row through SetData, then adds its handler to Event_OnClick. A press passes the row
 * itself, and the chooser reads the item back with GetData. Hiding drops both the handler and the
 * item.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>One row of the dragon-gear chooser: the item's cell, its name, power, level and quality, and the choose button.</summary>
public sealed class SelectDragonItem : CellItem
{
    public const string PATH = "UI/Select/SelectDragonItem";

    public EventType<SelectDragonItem>? Event_OnClick;
    public Label msg = null!;
    public DragonItem item = null!;
    public Button selectBtn = null!;
    public DragonVo? vo;

    protected override void Awake() => selectBtn.OnClick += OnSelectClick;

    public void SetData(DragonVo? data)
    {
        vo = data;
        item.SetData(data);
        if (data is null)
        {
            msg.Text = "";
            return;
        }
        string name = "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)data.ShowColor) + ">" + data.Name + "</color>";
        // The placeholders are out of argument order: power is passed last as {3} but printed on
        // the first line, where 12345 reads 12,345.
        msg.Text = string.Format(CultureInfo.InvariantCulture, "{0}  (战力 {3})\n等级：{1}\n品质：{2}",
            name, data.level, DragonVo.QualityName(data.ShowColor), data.power.ToString("###,###", CultureInfo.InvariantCulture));
    }

    public DragonVo? GetData() => vo;

    public void OnSelectClick() => Event_OnClick?.Invoke(this);

    protected override void OnHide()
    {
        // The chooser adds its handler with += on each fill, so one left on a reused row would run
        // twice per press.
        Event_OnClick = null;
        vo = null;
    }

    protected override void OnDestroy()
    {
        Event_OnClick = null;
        // The inner cell has its own click event, which is cleared separately from the row's.
        item.Event_OnClick = null;
        item.SetData(null);
    }

    public const float W = 560, H = 170;

    /// <summary>The template: the cell "item", the text "msg" and the button "selectBtn".</summary>
    public static Node Build()
    {
        var root = new Node("SelectDragonItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, RaycastTarget = true });
        var cellNode = DragonItem.Build();
        cellNode.Name = "item";
        root.AddChild(cellNode);
        // With W at 560 the cell sits at x -214 and the button at 212; changing W moves both, but
        // not the text, which has a fixed place and width.
        cellNode.Position = new Vector2(-W / 2 + 66, 8);
        var m = UiKit.Text(root, "msg", "", -12, 0, 276, H - 16, Style.FontSmall, Style.Text, HAlign.Left);
        m.LineSpacing = 1.1f;
        var btn = UiKit.Button(root, "selectBtn", "穿戴", W / 2 - 68, 0, 112, 60);
        root.AddComponent(new SelectDragonItem { msg = m, item = cellNode.GetComponent<DragonItem>()!, selectBtn = btn });
        return root;
    }
}
