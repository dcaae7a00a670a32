/*
 * Renders figures into grids, one row per figure and skin and one column per pose, and checks that
 * the main sheets are not close to empty. Each test calls BattleArt.Init before it uses the
 * registries, so the tests need no particular order. Sheet draws a grid and reports the pixels
 * painted in each cell, and Save passes the canvas to FiguresPng. Writing depends on the
 * environment variable, but the drawing and the assertions run either way.
 */
using Yunlan.Engine;
using Yunlan.Engine.Figures;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero.Battle.Art;

namespace Yunlan.Game.Tests;

/// <summary>
/// Draws every figure in a few poses into contact sheets through the software rasteriser. Set
/// YUNLAN_FIGURE_SHEETS to a folder to have the sheets written there as PNG files for a look.
/// </summary>
[Collection("Figures")]
public class FiguresContactSheet
{
    /// <summary>
    /// Scale applies to both axes of the figure but not to its cell, so a larger scale needs larger
    /// cell sizes in the call to Sheet.
    /// </summary>
    internal sealed record Row(string Path, string? Skin, float Scale = 1f);

    /// <summary>
    /// The counts in paintedPerCell run row by row, so pose i of row r is at r * poses.Count + i.
    /// Callers that only want a picture discard them.
    /// </summary>
    internal static PixelCanvas Sheet(IReadOnlyList<Row> rows, IReadOnlyList<(string Anim, float T)> poses, int cellW, int cellH,
        Color32 bg, out List<int> paintedPerCell)
    {
        int w = cellW * poses.Count, h = cellH * rows.Count;
        var c = new PixelCanvas(w, h);
        c.Clear(bg);
        for (int r = 0; r < rows.Count; r++)
            for (int x = 0; x < w; x++) c.Blend(x, r * cellH + cellH - 22, Col(40, 40, 40, 60));
        paintedPerCell = new List<int>();
        for (int r = 0; r < rows.Count; r++)
        {
            for (int i = 0; i < poses.Count; i++)
            {
                // A new figure for each cell keeps one pose from affecting the next.
                var f = new Node("fig").AddComponent(new Figure { InitialSkin = rows[r].Skin, MixDuration = 0 });
                f.SetData(rows[r].Path);
                var (anim, t) = poses[i];
                f.SetAnimation(0, anim, true);
                // Has to follow SetAnimation, as it moves the chosen animation to the time of the
                // pose.
                f.Advance(t);
                var list = new DrawList();
                float ox = i * cellW + cellW / 2f, oy = r * cellH + cellH - 22;
                var cell = new RectF(i * cellW, r * cellH, cellW, cellH);
                f.Draw(list, new Affine(rows[r].Scale, rows[r].Scale, ox, oy), cell, 1f);
                // Taken before rendering, so that the ground line and anything else already in the
                // cell is not credited to the figure.
                var before = Count(c, cell, bg);
                SpriteRaster.Render(list.Items, c, Affine.Identity);
                paintedPerCell.Add(Count(c, cell, bg) - before);
            }
        }
        return c;
    }

    private static Color32 Col(byte r, byte g, byte b, byte a) => new(r, g, b, a);

    private static int Count(PixelCanvas c, RectF cell, Color32 bg)
    {
        int n = 0;
        for (int y = (int)cell.Y; y < (int)cell.Bottom; y++)
            for (int x = (int)cell.X; x < (int)cell.Right; x++)
                if (c.Get(x, y) != bg) n++;
        return n;
    }

    internal static void Save(PixelCanvas c, string name)
    {
        var dir = Environment.GetEnvironmentVariable("YUNLAN_FIGURE_SHEETS");
        // With the variable unset or empty nothing is written, so an ordinary test run leaves no
        // files. Otherwise the folder is created if needed and a sheet of the same name is
        // overwritten.
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(System.IO.Path.Combine(dir, name + ".png"), FiguresPng.Encode(c));
    }

    private static readonly Color32 Paper = new(206, 214, 226);

    [Fact]
    public void Hero_sheet_draws_every_pose()
    {
        BattleArt.Init();
        var rows = new List<Row> { new("Hero/Hero0", null), new("Hero/Hero1", null) };
        var poses = new List<(string, float)>
        {
            ("idle", 0), ("idle", 0.8f), ("move", 0), ("move", 0.18f), ("move", 0.36f),
            ("Atk", 0.2f), ("Atk", 0.28f), ("Atk", 0.34f), ("hengshao", 0.22f), ("hengshao", 0.28f), ("hengshao", 0.34f), ("hengshao", 0.42f),
        };
        var sheet = Sheet(rows, poses, 170, 180, Paper, out var painted);
        Save(sheet, "heroes");
        // A cell has 170 * 180 = 30,600 pixels, so a pose must change about 5 % of them.
        Assert.All(painted, n => Assert.True(n > 1500, "a pose drew almost nothing"));
        var zoom = Sheet(new List<Row> { new("Hero/Hero0", null, 2.5f), new("Hero/Hero1", null, 2.5f) },
            new List<(string, float)> { ("idle", 0), ("Atk", 0.3f) }, 400, 360, Paper, out _);
        Save(zoom, "heroes_zoom");
    }

    internal static readonly (string Folder, string[] Skins)[] Monsters =
    {
        ("Mon0", new[] { "V1", "V2", "V3", "V4" }), ("Mon1", new[] { "V1", "V2", "V3" }), ("Mon2", new[] { "V1", "V2", "V3" }),
        ("Mon3", new[] { "V1", "V2", "V3" }), ("Mon4", new[] { "V1", "V2", "V3" }), ("Mon5", new[] { "V1", "V2", "V3" }),
        ("Mon6", new[] { "V1", "V2", "V3" }),
    };

    [Fact]
    public void Monster_sheet_draws_every_skin_and_pose()
    {
        BattleArt.Init();
        var poses = new List<(string, float)>
        {
            ("Idle", 0), ("Walk", 0), ("Walk", 0.16f), ("Attack", 0.22f), ("Attack", 0.33f), ("Dead", 0.14f), ("Dead", 0.6f),
        };
        int part = 0;
        // Four figures to a sheet split the seven into "monsters0" with 13 rows and "monsters1"
        // with 9.
        foreach (var chunk in Monsters.Chunk(4))
        {
            var rows = chunk.SelectMany(m => m.Skins.Select(s => new Row("Monster/" + m.Folder, s))).ToList();
            var sheet = Sheet(rows, poses, 190, 190, Paper, out var painted);
            Save(sheet, "monsters" + part++);
            Assert.All(painted, n => Assert.True(n > 800, "a pose drew almost nothing"));
        }
        // Skins[^1] is the last skin listed: V4 for Mon0 and V3 for the others.
        var zoom = Sheet(Monsters.Select(m => new Row("Monster/" + m.Folder, m.Skins[^1], 2.2f)).ToList(),
            new List<(string, float)> { ("Idle", 0), ("Attack", 0.33f) }, 360, 330, Paper, out _);
        Save(zoom, "monsters_zoom");
    }

    [Fact]
    public void Pet_sheet_draws_every_skin_and_pose_and_the_pictures()
    {
        BattleArt.Init();
        // Five folders with five skins make 25 rows, including skins that no pet number uses.
        var rows = new[] { "Pet1", "Pet2", "Pet3", "Pet4", "Pet5" }
            .SelectMany(f => new[] { "V1", "V2", "V3", "V4", "V5" }.Select(s => new Row("Pet/" + f + "/P", s, 1.5f))).ToList();
        var poses = new List<(string, float)> { ("Idle", 0), ("Idle", 0.65f), ("Walk", 0.15f), ("Walk", 0.3f), ("Attack", 0.24f), ("Attack", 0.34f), ("Dead", 0.6f) };
        var sheet = Sheet(rows, poses, 130, 110, Paper, out var painted);
        Save(sheet, "pets");
        var zoom = Sheet(new[] { "Pet1", "Pet2", "Pet3", "Pet4", "Pet5" }.Select(f => new Row("Pet/" + f + "/P", "V1", 3.2f)).ToList(),
            new List<(string, float)> { ("Idle", 0), ("Walk", 0.15f), ("Walk", 0.3f), ("Attack", 0.34f) }, 300, 260, Paper, out _);
        Save(zoom, "pets_zoom");
        // every pet figure number once, large, to tell the skins of one skeleton apart
        int chunk = 0;
        foreach (var part in PetArt.Figures.Chunk(5))
        {
            var numbers = Sheet(part.Select(f => new Row(PetArt.FigurePath(f.Folder), f.Skin, f.Folder == "Pet2" ? 4f : 3f)).ToList(),
                new List<(string, float)> { ("Idle", 0), ("Walk", 0.15f), ("Attack", 0.34f) }, 280, 230, Paper, out _);
            Save(numbers, "pets_numbers" + chunk++);
        }
        // Still the counts of the first sheet, 25 rows by 7 poses, since the later calls discard
        // theirs.
        Assert.All(painted, n => Assert.True(n > 600, "a pose drew almost nothing"));

        var icons = new PixelCanvas(13 * 100, 100);
        icons.Clear(Paper);
        // Places the pictures 100 pixels apart with a margin of 2, so number 3 starts at x 202.
        for (int n = 1; n <= 13; n++) icons.Draw(SpriteRegistry.Get("Pet/icon_" + n)!.Pixels, (n - 1) * 100 + 2, 2);
        Save(icons, "pet_icons");
    }

    [Fact]
    public void Effect_and_background_sheets_draw()
    {
        BattleArt.Init();
        var rows = new List<Row> { new("Skill/0", null, 2), new("Skill/1", null, 2), new("Skill/Buff_yun", null, 2) };
        var poses = new List<(string, float)> { ("play", 0.03f), ("play", 0.08f), ("play", 0.16f), ("play", 0.24f), ("play", 0.33f), ("play", 0.5f), ("play", 0.75f) };
        // The counts are discarded because an effect may be nearly invisible at some of these
        // times; this sheet is for viewing only.
        var sheet = Sheet(rows, poses, 170, 230, new Color32(90, 110, 90), out _);
        Save(sheet, "effects");

        for (int n = 1; n <= 3; n++)
        {
            var bg = SpriteRegistry.Get("Map/bg_" + n)!.Pixels;
            // two copies side by side show whether the picture wraps
            var two = new PixelCanvas(bg.Width * 2, bg.Height);
            two.Draw(bg, 0, 0);
            two.Draw(bg, bg.Width, 0);
            var f = new Node("hero").AddComponent(new Figure { MixDuration = 0 });
            f.SetData("Hero/Hero0");
            f.SetAnimation(0, "idle", true);
            var list = new Yunlan.Engine.Rendering.DrawList();
            // Stands the hero 40 pixels left of the seam, with the origin on the ground height, to
            // judge scale and footing where the copies meet.
            f.Draw(list, new Affine(1, 1, bg.Width - 40, BackgroundArt.GroundY), new RectF(0, 0, two.Width, two.Height), 1);
            SpriteRaster.Render(list.Items, two, Affine.Identity);
            Save(two, "bg_" + n);
            Assert.Equal(255, bg.Get(10, 10).A);
        }
    }
}
