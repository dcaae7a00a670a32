using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-in until the reward cell lands: a frame with the goods id and count.

/// <summary>The cell that shows one reward entry.</summary>
public sealed class MixItem : CellItem
{
    public const string PATH = "UI/Goods/MixItem";

    public Label txt = null!;
    public MixVo? vo;

    public void SetData(MixVo? data)
    {
        vo = data;
        txt.Text = data?.gvo is { } g ? g.id + "\nx" + g.num : "";
        IsHide = data is null;
    }

    protected override void OnHide() => vo = null;

    public static Node Build()
    {
        var root = new Node("MixItem") { Size = new System.Numerics.Vector2(110, 110) };
        UiKit.Image(root, "frame", "Goods/color_0", 0, 0, 104, 104);
        var t = UiKit.Text(root, "txt", "", 0, 0, 100, 100, Style.FontSmall, Style.Text);
        root.AddComponent(new MixItem { txt = t });
        return root;
    }
}
