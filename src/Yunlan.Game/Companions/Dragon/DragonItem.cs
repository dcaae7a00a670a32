using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The cell of one dragon-gear item. Stand-in until the dragon gear lands: it keeps the item and shows an
/// empty white frame, so a reward entry of dragon gear takes its place in a list.
/// </summary>
public sealed partial class DragonItem : CellItem
{
    public const string PATH = "UI/Dragon/DragonItem";

    public DragonVo? vo;
    public Image colorBg = null!;

    public void SetData(DragonVo? data)
    {
        vo = data;
        colorBg.Node.SetActive(data is not null);
    }

    protected override void OnHide() => vo = null;

    public static void Register()
    {
        if (!TemplateRegistry.Has(PATH)) TemplateRegistry.Register(PATH, Build);
    }

    private static Node Build()
    {
        var root = new Node("DragonItem") { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        var frame = UiKit.Image(root, "colorBg", ItemCellArt.Frame(0), 0, ItemCellArt.FrameY, ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        root.AddComponent(new DragonItem { colorBg = frame });
        return root;
    }
}
