using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The cell of an item whose own cell has not landed yet: it keeps the item and shows an empty white frame, so a
/// reward entry of such an item takes its place in a list.
/// </summary>
public abstract class StandInCell<TVo> : CellItem where TVo : class
{
    public TVo? vo;
    public Image colorBg = null!;

    public void SetData(TVo? data)
    {
        vo = data;
        colorBg.Node.SetActive(data is not null);
    }

    protected override void OnHide() => vo = null;

    /// <summary>Registers the template <paramref name="path"/>, whose root is named <paramref name="name"/>, once.</summary>
    protected static void Register<TCell>(string path, string name) where TCell : StandInCell<TVo>, new()
    {
        if (!TemplateRegistry.Has(path)) TemplateRegistry.Register(path, () => Build<TCell>(name));
    }

    private static Node Build<TCell>(string name) where TCell : StandInCell<TVo>, new()
    {
        var root = new Node(name) { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        var frame = UiKit.Image(root, "colorBg", ItemCellArt.Frame(0), 0, ItemCellArt.FrameY, ItemCellArt.FrameSize, ItemCellArt.FrameSize);
        root.AddComponent(new TCell { colorBg = frame });
        return root;
    }
}
