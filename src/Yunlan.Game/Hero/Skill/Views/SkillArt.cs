/*
 * Paints the skill window's sprites in code, so no image files are loaded here, and binds the
 * window and its two cell templates to their paths. Register defines the sprites first and then
 * the templates, whose Build methods refer to them by name. Def enters a painter in SpriteRegistry
 * under a path-like name, and the private Icon overload wraps an emblem painter in a shared tile.
 * The views use the same names: SkillItem asks for Frame and Icon(type), SkillIngItem for Slot and
 * Lock.
 */
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Hero;

/// <summary>The skill window's art (the eight skill icons, the icon frame, the slot and the lock) and its templates.</summary>
public static class SkillArt
{
    public const string Frame = "Skill/frame";
    public const string Slot = "Skill/slot";
    public const string Lock = "Skill/lock";

    /// <summary>
    /// The name is built from the skill type, so type 3 gives "Skill/Icon/3". Define covers types 1
    /// to 8; a new type needs its own entry there.
    /// </summary>
    public static string Icon(int type) => "Skill/Icon/" + type;

    /// <summary>Registers the window and cell templates; safe to call again.</summary>
    public static void Register()
    {
        Define();
        TemplateRegistry.Register(SkillView.PATH, SkillView.Build);
        TemplateRegistry.Register(SkillIngItem.PATH, SkillIngItem.Build);
        TemplateRegistry.Register(SelectSkillItem.PATH, SelectSkillItem.Build);
    }

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint, float border = 0)
    {
        // The first definition of a name wins. This lets both Register and SkillView.Build call
        // Define, but a second painter under a used name is ignored.
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint, border);
    }

    public static void Define()
    {
        Def(Frame, 96, 96, c =>
        {
            c.FillRoundRect(2, 2, 92, 92, 16, new Color32(10, 12, 20, 240));
            c.StrokeRoundRect(2, 2, 92, 92, 16, 3.5f, Style.Gold);
            c.StrokeRoundRect(7, 7, 82, 82, 12, 1.5f, Style.GoldDeep.WithAlpha(200));
        }, 24);
        Def(Slot, 96, 96, c =>
        {
            c.FillRoundRect(2, 2, 92, 92, 16, new Color32(6, 8, 14, 200));
            c.StrokeRoundRect(2, 2, 92, 92, 16, 2.5f, Style.PanelBorder.WithAlpha(140));
        }, 24);
        Def(Lock, 32, 32, c =>
        {
            var ink = new Color32(30, 24, 36);
            // The wide dark ring under the narrow light one leaves an outline of 1.25 units on
            // each side. The body, painted afterwards from y 13 down, hides the lower part of the
            // ring, so an open shackle remains.
            c.StrokeCircle(16, 12, 8, 5.5f, ink);
            c.StrokeCircle(16, 12, 8, 3, new Color32(200, 200, 210));
            c.FillRoundRect(4, 13, 24, 17, 4, ink);
            c.FillRoundRect(6, 15, 20, 13, 3, Style.Gold);
            c.FillCircle(16, 21, 2.5f, ink);
        });

        // Each icon: a gradient tile in the skill's colour with a light emblem.
        Icon(1, new Color32(236, 96, 40), new Color32(120, 24, 10), Flame);
        Icon(2, new Color32(120, 150, 190), new Color32(40, 56, 86), c => Shield(c, new Color32(230, 236, 246), new Color32(110, 130, 160)));
        Icon(3, new Color32(170, 90, 220), new Color32(60, 20, 90), Weaken);
        Icon(4, new Color32(70, 200, 110), new Color32(14, 80, 40), Guard);
        Icon(5, new Color32(230, 60, 70), new Color32(90, 10, 20), Claws);
        Icon(6, new Color32(250, 170, 50), new Color32(120, 60, 10), Counter);
        Icon(7, new Color32(140, 40, 160), new Color32(30, 6, 40), Ruin);
        // The order matters: the translucent glow has to lie under the shield, and the cross on
        // top of its face.
        Icon(8, new Color32(250, 220, 120), new Color32(150, 100, 20), c =>
        {
            c.FillCircle(48, 48, 38, new Color32(255, 250, 210, 70));
            Shield(c, new Color32(255, 246, 200), new Color32(230, 170, 40));
            Cross(c, new Color32(200, 130, 20));
        });
    }

    /// <summary>
    /// The emblem is painted over the tile and its fading gloss, and the dark rim last, so the rim
    /// stays unbroken where an emblem reaches the edge.
    /// </summary>
    private static void Icon(int type, Color32 top, Color32 bottom, Action<PixelCanvas> emblem)
        => Def(Icon(type), 96, 96, c =>
        {
            c.FillRoundRectGradient(0, 0, 96, 96, 14, top, bottom);
            c.FillRoundRectGradient(4, 4, 88, 34, 12, new Color32(255, 255, 255, 60), new Color32(255, 255, 255, 0));
            emblem(c);
            c.StrokeRoundRect(1, 1, 94, 94, 14, 2, new Color32(0, 0, 0, 120));
        }, 0);

    private static readonly Color32 Light = new(255, 250, 236);
    private static readonly Color32 Ink = new(20, 10, 10, 200);

    private static void Flame(PixelCanvas c)
    {
        var outer = new List<(float, float)> { (48, 10), (66, 36), (74, 58), (68, 78), (48, 88), (28, 78), (22, 58), (32, 40), (38, 52), (42, 30) };
        c.FillPolygon(outer, Ink);
        // Shrinks the outline to 86% about (48, 52), leaving the ink as a rim: the tip at y 10
        // moves to about 15.9.
        c.FillPolygon(outer.Select(p => (48 + (p.Item1 - 48) * 0.86f, 52 + (p.Item2 - 52) * 0.86f)).ToList(), new Color32(255, 214, 90));
        c.FillPolygon(new List<(float, float)> { (48, 40), (60, 60), (56, 76), (48, 80), (40, 76), (36, 62) }, Light);
    }

    private static void Shield(PixelCanvas c, Color32 face, Color32 edge)
    {
        // One outline serves three layers, painted from largest to smallest. The bottom point at y
        // 86 moves to 79.6 for the edge and about 71.7 for the face.
        var pts = new List<(float, float)> { (48, 12), (78, 22), (76, 52), (48, 86), (20, 52), (18, 22) };
        c.FillPolygon(pts, Ink);
        c.FillPolygon(pts.Select(p => (48 + (p.Item1 - 48) * 0.84f, 46 + (p.Item2 - 46) * 0.84f)).ToList(), edge);
        c.FillPolygon(pts.Select(p => (48 + (p.Item1 - 48) * 0.66f, 44 + (p.Item2 - 44) * 0.66f)).ToList(), face);
    }

    private static void Cross(PixelCanvas c, Color32 col)
    {
        c.Line(48, 30, 48, 62, 7, col);
        c.Line(36, 42, 60, 42, 7, col);
    }

    private static void Weaken(PixelCanvas c)
    {
        // A sword pointing down with a falling arrow beside it.
        c.Line(38, 16, 38, 66, 9, Ink);
        c.Line(38, 18, 38, 64, 5, Light);
        c.Line(26, 66, 50, 66, 7, Ink);
        c.Line(27, 66, 49, 66, 4, new Color32(240, 200, 90));
        c.Line(38, 68, 38, 82, 5, new Color32(120, 70, 40));
        var arrow = new List<(float, float)> { (64, 84), (80, 62), (70, 62), (70, 22), (58, 22), (58, 62), (48, 62) };
        c.FillPolygon(arrow, Ink);
        c.FillPolygon(arrow.Select(p => (64 + (p.Item1 - 64) * 0.8f, 56 + (p.Item2 - 56) * 0.84f)).ToList(), new Color32(230, 160, 255));
    }

    private static void Guard(PixelCanvas c)
    {
        c.FillCircle(48, 48, 32, Ink);
        c.FillCircle(48, 48, 28, new Color32(220, 255, 220));
        c.Line(48, 30, 48, 66, 12, new Color32(40, 170, 70));
        c.Line(30, 48, 66, 48, 12, new Color32(40, 170, 70));
    }

    private static void Claws(PixelCanvas c)
    {
        // The slashes are 16 apart, wider than the 9-unit ink stroke, so they don't overlap; the
        // last ends at x 78, inside the 96-unit tile.
        for (int i = 0; i < 3; i++)
        {
            float dx = i * 16;
            c.Line(26 + dx, 16, 46 + dx, 80, 9, Ink);
            c.Line(27 + dx, 18, 45 + dx, 78, 5, Light);
        }
    }

    private static void Counter(PixelCanvas c)
    {
        // Two crossed blades with a turning arrow over them.
        c.Line(22, 76, 74, 24, 9, Ink);
        c.Line(22, 24, 74, 76, 9, Ink);
        // The light strokes wait until both dark ones are down; otherwise the second blade's ink
        // would cut the first where they cross at (48, 50).
        c.Line(24, 74, 72, 26, 5, Light);
        c.Line(24, 26, 72, 74, 5, Light);
        c.StrokeCircle(48, 50, 30, 5, new Color32(255, 236, 160, 230));
        c.FillPolygon(new List<(float, float)> { (70, 14), (84, 30), (64, 32) }, new Color32(255, 236, 160));
    }

    private static void Ruin(PixelCanvas c)
    {
        c.FillPolygon(Glyphs.Star(48, 48, 40, 16, 8, -90), Ink);
        // Only the two radii shrink; the same point count and angle keep the spikes aligned with
        // the ink star beneath.
        c.FillPolygon(Glyphs.Star(48, 48, 34, 13, 8, -90), new Color32(255, 120, 220));
        c.FillCircle(48, 48, 12, Light);
    }
}
