using Yunlan.Engine.Templates;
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

    /// <summary>The lord's hall behind its figure: a torch-lit stone hall with a banner over a flagged floor.</summary>
    public const string Hall = "Dungeon/hall";

    public static void Define()
    {
        if (Yunlan.Engine.Sprites.SpriteRegistry.Has(Hall)) return;
        Yunlan.Engine.Sprites.SpriteRegistry.Define(Hall, 300, 100, c =>
        {
            // The hall's back wall, dark at the vault.
            c.FillRoundRectGradient(0, 0, 300, 100, 8, new Color32(40, 34, 58), new Color32(74, 60, 78));
            // Stone courses of the wall.
            for (int row = 0; row < 4; row++)
                for (int col = 0; col < 10; col++)
                {
                    float x = col * 32 + (row % 2) * 16 - 8, y = 8 + row * 16;
                    c.FillRoundRect(x + 1, y + 1, 30, 14, 3, new Color32(62, 54, 80, 150));
                }
            // The arch in the middle, the lord's banner hanging in it.
            c.FillEllipse(150, 44, 46, 40, new Color32(24, 18, 34));
            c.FillRoundRect(104, 44, 92, 40, 2, new Color32(24, 18, 34));
            c.FillPolygon(new List<(float, float)> { (136, 14), (164, 14), (164, 58), (150, 50), (136, 58) }, new Color32(150, 36, 40));
            c.FillPolygon(new List<(float, float)> { (139, 17), (161, 17), (161, 53), (150, 46), (139, 53) }, new Color32(190, 52, 52));
            c.FillCircle(150, 30, 6, Style.Gold);
            c.FillCircle(150, 30, 3, new Color32(150, 36, 40));
            c.Line(132, 13, 168, 13, 2.5f, Style.GoldDeep);
            // Two torches with their glow.
            foreach (float tx in new[] { 56f, 244f })
            {
                c.FillCircle(tx, 34, 20, new Color32(255, 170, 60, 40));
                c.FillCircle(tx, 34, 11, new Color32(255, 190, 80, 60));
                c.Line(tx, 40, tx, 60, 4, new Color32(90, 60, 34));
                c.FillRoundRect(tx - 5, 38, 10, 5, 2, new Color32(120, 90, 50));
                c.FillEllipse(tx, 31, 5, 8, new Color32(255, 150, 40));
                c.FillEllipse(tx, 33, 3, 5, new Color32(255, 230, 130));
            }
            // The flagged floor.
            c.FillRoundRectGradient(0, 80, 300, 20, 0, new Color32(96, 80, 84), new Color32(58, 48, 56));
            c.Line(0, 80, 300, 80, 2, new Color32(130, 112, 110));
            for (int x = 0; x < 300; x += 30) c.Line(x + 15, 82, x + 5, 100, 1.2f, new Color32(40, 32, 40, 160));
            c.StrokeRoundRect(0.5f, 0.5f, 299, 99, 8, 1.5f, Style.Gold.WithAlpha(200));
        });
    }
}
