namespace Yunlan.Game.Items;

/// <summary>
/// The cell of one equipment item: the shared item cell with the level, the strengthen text and the lock mark.
/// </summary>
public sealed class EquipItem : QualityCell<EquipVo, EquipItem>
{
    public const string PATH = "UI/Equip/EquipItem";

    /// <summary>Strengthen text, set by the slot cell that holds this cell.</summary>
    public Label stren = null!;
    public Node locked = null!;

    protected override void ClearTexts()
    {
        nameTxt.Text = "";
        stren.Text = "";
    }

    protected override void ShowEmpty() => locked.SetActive(false);

    protected override void Show(EquipVo item)
    {
        ShowItem(item.color, "Equip/" + item.basic.icon, "Lv." + item.basic.level, item.color + item.super);
        locked.SetActive(item.locked != 0);
    }

    protected override void ShowTip(EquipVo item, int menu) => EquipTip.Show(item, menu);

    /// <summary>The template: frame "colorBg", picture "pic", level "nameTxt", strengthen "stren", red dot and lock mark.</summary>
    public static Node Build()
    {
        // The pictures the cell shows.
        EquipArt.Define();
        var root = NewRoot("EquipItem");
        var cell = ItemCellArt.BuildCell(root, out var frame, out var picture, out var level, out var strenTxt);
        strenTxt.HAlign = HAlign.Right;
        level.Color = Style.Text;
        var dot = RedDot(root);
        var lockMark = UiKit.Image(root, "locked", ItemCellArt.Lock, -34, ItemCellArt.FrameY + 32, 26, 26).Node;
        lockMark.SetActive(false);
        root.AddComponent(new EquipItem
        {
            colorBg = frame, pic = picture, nameTxt = level, stren = strenTxt, red = dot, locked = lockMark, button = cell,
        });
        return root;
    }
}
