/*
 * Shows and carries out the merge of three items into one. Build makes the node tree and attaches
 * the component with its cells, labels and buttons assigned, and Awake wires the two buttons.
 * SetData then takes the item to merge, picks materials from ParalyModRb's list and keeps the
 * choice in vo, stuff1 and stuff2, which OnClick later hands to Comp. Closing just deactivates the
 * node, so those fields keep their values until the next SetData overwrites them.
 */
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Companions;

/// <summary>
/// The merge window: the item, the first two bag items of its type and quality as material, and the preview of
/// the next quality at the highest of the three levels, with both items' attributes side by side.
/// </summary>
public sealed class ParalyUpgradeView : Component
{
    public const string PATH = "UI/Paraly/ParalyUpgradeView";

    public ParalyItem showItem = null!, stuffItem1 = null!, stuffItem2 = null!, newItem = null!;
    public Label curTxt = null!, nextTxt = null!;
    public Button btn = null!, closeBtn = null!;
    /// <summary>
    /// The materials fill in order, so stuff2 is set only when stuff1 is; null means the bag holds
    /// too few matching items.
    /// </summary>
    public ParalyVo? vo, stuff1, stuff2;

    protected override void Awake()
    {
        btn.OnClick += OnClick;
        closeBtn.OnClick += CloseView;
    }

    public void SetData(ParalyVo data)
    {
        vo = data;
        showItem.SetData(data);
        stuff1 = stuff2 = null;
        int lv = data.level;
        // The level is raised only by the items picked, because the loop stops at the second. For
        // a +3 item with matches +5, +2 and +9 in list order, the preview is +5 and the +9 is not
        // looked at.
        foreach (var v in ParalyModRb.Ist.list)
        {
            if (v == data || v.pos != EQUIP_POS.bag || v.type != data.type || v.qua != data.qua) continue;
            if (v.level > lv) lv = v.level;
            if (stuff1 is null) stuff1 = v;
            else
            {
                stuff2 = v;
                break;
            }
        }
        stuffItem1.SetData(stuff1);
        stuffItem2.SetData(stuff2);
        var next = new ParalyVo(data.type, data.qua + 1, lv, EQUIP_POS.bag);
        newItem.SetData(next);
        curTxt.Text = AttrText(data);
        // The conditional evaluates AttrText(next) only when HasNext accepts the item; at the top
        // star the notice takes its place.
        nextTxt.Text = ParalyModRb.HasNext(data) ? AttrText(next) : ColorUtil.SetTextStrColor("已达最高星", COLOR_TYPE.orange);
    }

    /// <summary>The flat lines, then the row's percentage and paralysis lines in orange.</summary>
    public static string AttrText(ParalyVo v)
        => v.GetAttrString() + "\n" + ColorUtil.SetTextStrColor(ParalyVo.GetPerStr(v.basic, "") + "\n" + ParalyVo.GetParaStr(v.basic, ""), COLOR_TYPE.orange);

    /// <summary>
    /// Comp decides whether the merge happens. On false nothing changes here and the window stays
    /// open; on true the tip opens with menu 0, which hides its buttons.
    /// </summary>
    public void OnClick()
    {
        var v = vo;
        if (v is null || !ParalyModRb.Ist.Comp(v, stuff1, stuff2, false)) return;
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
        CloseView();
        ParalyTip.Show(v, 0);
    }

    public void CloseView() => Node.SetActive(false);

    public const float WinW = 660, WinH = 820;

    /// <summary>
    /// The slot picture is shifted by FrameY so that it lines up with the frame inside the cell.
    /// ParalyItem's template has to be registered before this runs, since the built node is used
    /// without a null check.
    /// </summary>
    private static ParalyItem Cell(Node parent, string name, float x, float y, bool tips)
    {
        UiKit.Image(parent, name + "Slot", Items.EquipArt.Slot, x, y + Items.ItemCellArt.FrameY, Items.ItemCellArt.FrameSize, Items.ItemCellArt.FrameSize);
        var n = TemplateRegistry.Build(ParalyItem.PATH)!;
        n.Name = name;
        parent.AddChild(n);
        n.Position = new Vector2(x, y);
        var c = n.GetComponent<ParalyItem>()!;
        c.showTips = tips;
        return c;
    }

    /// <summary>
    /// The template: "showItem" and the material cells "stuffItem1", "stuffItem2" over the preview "newItem", the
    /// attribute columns "curTxt" and "nextTxt", the merge button "btn" and "closeBtn".
    /// </summary>
    public static Node Build()
    {
        ParalyArt.Define();
        var root = UiKit.AreaScreen("ParalyUpgradeView");
        UiKit.Window(root, WinW, WinH, "麻痹装备合成");
        var close = UiKit.CloseButton(root, "closeBtn", WinW / 2 - 34, -WinH / 2 + 40);
        UiKit.Text(root, "hint", "三件同部位同品质的麻痹装备合成为更高品质，保留最高强化等级", 0, -318, 600, 56, Style.FontSmall, Style.TextDim);
        var show = Cell(root, "showItem", -200, -200, true);
        UiKit.Text(root, "plus1", "+", -100, -224, 40, 40, Style.FontTitle, Style.Gold);
        var s1 = Cell(root, "stuffItem1", 0, -200, true);
        UiKit.Text(root, "plus2", "+", 100, -224, 40, 40, Style.FontTitle, Style.Gold);
        var s2 = Cell(root, "stuffItem2", 200, -200, true);
        UiKit.Text(root, "arrowDown", "↓", 0, -92, 60, 50, Style.FontTitle, Style.Gold);
        // Tips are off here because the preview shows a ParalyVo made in SetData, not an item the
        // player owns.
        var next = Cell(root, "newItem", 0, 0, false);
        UiKit.Image(root, "leftBg", SharedArt.Field, -155, 206, 290, 220);
        UiKit.Image(root, "rightBg", SharedArt.Field, 155, 206, 290, 220);
        UiKit.Text(root, "nowTitle", "当前", -155, 76, 200, 30, Style.FontBody, Style.TextDim);
        UiKit.Text(root, "nextTitle", "合成后", 155, 76, 200, 30, Style.FontBody, Style.TextDim);
        var cur = UiKit.Text(root, "curTxt", "", -155, 210, 260, 200, Style.FontSmall, Style.Text, HAlign.Left);
        cur.VAlign = VAlign.Top;
        var nxt = UiKit.Text(root, "nextTxt", "", 155, 210, 260, 200, Style.FontSmall, Style.Text, HAlign.Left);
        nxt.VAlign = VAlign.Top;
        var btn = UiKit.Button(root, "btn", "合成", 0, 360, 220, 68);
        // The initializer fills the fields before AddComponent receives the object, so Awake finds
        // btn and closeBtn set.
        root.AddComponent(new ParalyUpgradeView
        {
            showItem = show, stuffItem1 = s1, stuffItem2 = s2, newItem = next, curTxt = cur, nextTxt = nxt, btn = btn, closeBtn = close,
        });
        return root;
    }
}
