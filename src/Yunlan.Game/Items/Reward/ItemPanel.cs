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
}
