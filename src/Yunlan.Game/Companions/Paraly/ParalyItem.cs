using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The cell of one paraly item. Stand-in until the paraly items land: it keeps the item and shows an
/// empty white frame, so a reward entry of a paraly item takes its place in a list.
/// </summary>
public sealed partial class ParalyItem : CellItem
{
    public const string PATH = "UI/Paraly/ParalyItem";

    public ParalyVo? vo;
    public Image colorBg = null!;

    public void SetData(ParalyVo? data)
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
        var root = new Node("ParalyItem") { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        var frame = UiKit.Image(root, "colorBg", ItemCellArt.Frame(0), 0, ItemCellArt.FrameY, ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        root.AddComponent(new ParalyItem { colorBg = frame });
        return root;
    }
}
