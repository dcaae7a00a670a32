namespace Yunlan.Game.Items;

/// <summary>A bare equipment icon: the quality frame, the picture and a strengthen text.</summary>
public sealed class ShowIcon : CellItem
{
    public const string PATH = "UI/Equip/ShowIcon";

    public Image colorBg = null!;
    public Image pic = null!;
    public Label stren = null!;

    public void SetData(int icon, int color)
    {
        stren.Text = "";
        colorBg.Sprite = ItemCellArt.Frame(color);
        pic.Sprite = "Equip/" + icon;
        colorBg.Node.SetActive(true);
        pic.Node.SetActive(true);
    }

    /// <summary>The icon's nodes at (x, y) under a parent (detached when the parent is null).</summary>
    public static ShowIcon Build(Node? parent, string name, float x, float y)
    {
        var root = new Node(name) { Size = new Vector2(ItemCellArt.FrameSize, ItemCellArt.FrameSize), Position = new Vector2(x, y) };
        parent?.AddChild(root);
        var frame = UiKit.Image(root, "colorBg", null, 0, 0, ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        var picture = UiKit.Image(root, "pic", null, 0, 0, ItemCellArt.PicSize, ItemCellArt.PicSize);
        picture.PreserveAspect = true;
        var s = UiKit.Text(root, "stren", "", 0, 31, ItemCellArt.FrameSize - 14, 26, Style.FontSmall, Color32.White, HAlign.Right);
        s.Outline = Style.Outline;
        s.Wrap = false;
        return root.AddComponent(new ShowIcon { colorBg = frame, pic = picture, stren = s });
    }
}
