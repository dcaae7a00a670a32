using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The templates of the lord dungeon, the trial tower, its result pop-up and the exploration, and the parts they share.</summary>
public static class DungeonArt
{
    /// <summary>Registers the windows (the provider of "UI/Dungeon/", "UI/Explore/" and the tower's pop-up); safe to call again.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(DungeonView.PATH, DungeonView.Build);
        TemplateRegistry.Register(TowerView.PATH, TowerView.Build);
        TemplateRegistry.Register(TowerReward.PATH, TowerReward.Build);
        TemplateRegistry.Register(ExploreView.PATH, ExploreView.Build);
    }

    /// <summary>A centred row of reward cells "layout" (five a row) under a caption.</summary>
    public static Node Rewards(Node parent, string name, string caption, float y, int rows = 1)
    {
        UiKit.Text(parent, name + "Title", caption, 0, y, 500, 40, Style.FontBody, Style.Gold).Outline = Style.Outline;
        var box = UiKit.Box(parent, name, 0, y + 30 + rows * (ItemCellArt.CellH + 8) / 2, 620, rows * (ItemCellArt.CellH + 8));
        box.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 120) });
        var grid = UiKit.Box(box, "layout", 0, 0, 600, rows * (ItemCellArt.CellH + 8));
        grid.AddComponent(new LayoutGroup
        {
            Kind = LayoutKind.Grid,
            CellSize = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH),
            GridSpacing = new Vector2(4, 8),
            PaddingTop = 4,
            Columns = 5,
            CenterCross = true,
            FitContent = false,
        });
        return grid;
    }

    /// <summary>Shows a reward list in a pool of cells under <paramref name="layout"/>.</summary>
    public static void Show(CellList<MixItem> cells, Node layout, List<MixVo> list)
    {
        cells.Clear();
        foreach (var vo in list) cells.CreateItem(layout).SetData(vo);
        var grid = layout.GetComponent<LayoutGroup>();
        if (grid is null) return;
        grid.Columns = Math.Clamp(list.Count, 1, 5);      // a short row stands in the middle
        grid.Rebuild();
    }
}
