using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

/// <summary>
/// What the item panels of the equipment, dragon-gear and paraly tips have in common: the framed panel
/// "TipsContainer" with its clipped content "TipsContent", the item's icon, its coloured name, the info lines, the
/// star row and the attribute text "msg". Each panel says how its item fills them and how it sizes itself.
/// </summary>
public abstract class ItemPanel<TVo> : Component where TVo : class
{
    public Label nameText = null!, infoText = null!, msg = null!;
    public ShowIcon icon = null!;
    public Node starContainer = null!;
    /// <summary>Panel frame and its content.</summary>
    public Node TipsContainer = null!, TipsContent = null!;
    public TVo? vo;

    /// <summary>
    /// The panel's box under <paramref name="parent"/>: the frame "TipsContainer" drawn with
    /// <paramref name="frameSprite"/> (it takes presses, so none falls through to the veil), the clipped content
    /// "TipsContent" and the item's icon "icon" in it.
    /// </summary>
    protected static (Node root, Node frame, Node content, ShowIcon icon) Frame(Node parent, string name, float w, float h, string frameSprite)
    {
        var root = UiKit.Box(parent, name, 0, 0, w, h);
        var frame = UiKit.Fill(root, "TipsContainer");
        frame.AddComponent(new Image { Sprite = frameSprite, RaycastTarget = true });
        var content = UiKit.Fill(root, "TipsContent");
        content.ClipChildren = true;
        return (root, frame, content, ShowIcon.Build(content, "icon", 0, 0));
    }
}
