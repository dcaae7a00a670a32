/*
 * Registers a set of square sprites that are drawn by code instead of loaded as image files.
 * Define passes a name and a painting callback for each to Def, which turns the name into a
 * registry key through Of and hands both to SpriteRegistry. Callbacks share the colours below and
 * use P to write polygon outlines as flat number lists. Within a callback the order of calls is
 * the stacking order: a later shape covers an earlier one, so backs and shadows come first.
 * Coordinates are canvas pixels with y growing downwards.
 */
using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Core;

/// <summary>
/// The pictures on the home menu's buttons, painted in the game's style (gold, warm wood, steel, soft shadows),
/// one per feature: "Main/icon_" followed by the button's name.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// Width and height of each canvas, in pixels. The painting coordinates are literals chosen for
    /// 0 to 64, so changing this resizes the canvas without scaling the drawings.
    /// </summary>
    public const int S = 64;

    /// <summary>
    /// Registration goes through this same method, so a caller that uses it gets a matching key:
    /// "forgeBtn" gives "Main/icon_forgeBtn".
    /// </summary>
    public static string Of(string button) => "Main/icon_" + button;

    /// <summary>
    /// Alpha 90 of 255, about 35 percent black.
    /// </summary>
    private static readonly Color32 Shadow = new(0, 0, 0, 90);
    private static readonly Color32 Steel = new(196, 204, 218), SteelDark = new(110, 118, 136);
    private static readonly Color32 Wood = new(160, 104, 52), WoodDark = new(96, 58, 26);
    private static readonly Color32 Paper = new(246, 232, 196), Ink = new(120, 84, 40);
    private static readonly Color32 RedCloth = new(210, 60, 50), RedDeep = new(130, 26, 24);

    private static void Def(string button, Action<PixelCanvas> paint)
    {
        var name = Of(button);
        // A name already in the registry keeps its picture, so a second run of Define adds nothing
        // twice and a sprite registered earlier under the same name wins.
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, S, S, paint);
    }

    /// <summary>
    /// Reads the numbers as x, y, x, y in outline order: P(1, 2, 3, 4) gives (1, 2) and (3, 4).
    /// </summary>
    private static List<(float, float)> P(params float[] xy)
    {
        var l = new List<(float, float)>();
        // The test on i + 1 keeps the read inside the array; a last number without a partner is
        // dropped.
        for (int i = 0; i + 1 < xy.Length; i += 2) l.Add((xy[i], xy[i + 1]));
        return l;
    }

    /// <summary>
    /// The strings given to Def are keys, spelling included: altering one changes the sprite name
    /// that gets registered.
    /// </summary>
    public static void Define()
    {
        Def("forgeBtn", c =>
        {
            // An anvil with a hammer over it.
            c.FillEllipse(32, 56, 22, 4, Shadow);
            c.FillPolygon(P(10, 30, 54, 30, 48, 38, 40, 38, 42, 50, 22, 50, 24, 38, 16, 38), SteelDark);
            c.FillPolygon(P(12, 28, 52, 28, 47, 35, 17, 35), Steel);
            // The handle goes before the head, which then covers its upper end at (44, 6).
            c.Line(22, 24, 44, 6, 5, Wood);
            c.FillPolygon(P(38, 2, 52, 14, 46, 20, 32, 8), SteelDark);
            c.FillPolygon(P(39, 4, 50, 14, 47, 17, 36, 7), Steel);
        });
        Def("forge2Btn", c =>
        {
            // A gem rising on two gold chevrons.
            c.FillPolygon(P(32, 4, 44, 14, 32, 26, 20, 14), new Color32(120, 200, 255));
            // Lightens only the upper right facet of the gem.
            c.FillPolygon(P(32, 4, 44, 14, 32, 14), new Color32(200, 240, 255));
            c.FillPolygon(P(10, 44, 32, 28, 54, 44, 54, 52, 32, 36, 10, 52), Style.Gold);
            c.FillPolygon(P(10, 58, 32, 42, 54, 58, 54, 63, 32, 49, 10, 63), Style.GoldDeep);
        });
        Def("shopBtn", c =>
        {
            // A market stall under a striped awning.
            c.FillRoundRect(10, 30, 44, 26, 3, Wood);
            c.FillRoundRect(14, 34, 36, 10, 2, WoodDark);
            c.FillCircle(24, 39, 4, Style.Gold);
            c.FillCircle(38, 39, 4, new Color32(120, 200, 90));
            // Five stripes, each 10.4 wide, span x 6 to 58: stripe 0 covers 6 to 16.4 and stripe 4
            // covers 47.6 to 58. Even ones are red, so both outer stripes match.
            for (int i = 0; i < 5; i++)
                c.FillPolygon(P(6 + i * 10.4f, 12, 16.4f + i * 10.4f, 12, 16.4f + i * 10.4f, 26, 6 + i * 10.4f, 26), i % 2 == 0 ? RedCloth : Paper);
            c.FillRoundRect(4, 8, 56, 6, 3, RedDeep);
        });
        Def("boxBtn", c =>
        {
            // A treasure chest with gold bands and a lock.
            c.FillEllipse(32, 58, 24, 4, Shadow);
            c.FillRoundRect(8, 26, 48, 30, 4, Wood);
            c.FillRoundRect(8, 12, 48, 18, 9, new Color32(186, 122, 62));
            // Covers the seam where the lid, ending at y 30, overlaps the body, starting at y 26.
            c.FillRoundRect(8, 26, 48, 4, 1, Style.GoldDeep);
            c.FillRoundRect(14, 12, 6, 44, 2, Style.Gold);
            c.FillRoundRect(44, 12, 6, 44, 2, Style.Gold);
            c.FillRoundRect(27, 24, 10, 12, 2, Style.Gold);
            c.FillCircle(32, 29, 2, WoodDark);
        });
        Def("animalBtn", c =>
        {
            // A paw print.
            var pad = new Color32(250, 214, 160);
            c.FillEllipse(32, 42, 14, 12, pad);
            c.FillEllipse(15, 28, 6, 8, pad);
            c.FillEllipse(25, 16, 6, 8, pad);
            c.FillEllipse(39, 16, 6, 8, pad);
            c.FillEllipse(49, 28, 6, 8, pad);
            c.FillEllipse(32, 44, 8, 6, new Color32(230, 170, 120));
        });
        Def("dragonBtn", c =>
        {
            // A horned helmet of dragon scale.
            c.FillPolygon(P(14, 26, 4, 4, 22, 20), Paper);
            c.FillPolygon(P(50, 26, 60, 4, 42, 20), Paper);
            // The expression is -20 at the centre (32, 34) and 0 on the outline. The factor 1.2
            // flattens the circle: it reaches 20 pixels sideways but about 18.3 up and down. The
            // colour darkens with y, from the light green at 14 through the halfway mix at 34 to
            // the dark green at 54.
            c.FillShape((x, y) => MathF.Sqrt((x - 32) * (x - 32) + (y - 34) * (y - 34) * 1.2f) - 20,
                (_, y) => Color32.Lerp(new Color32(90, 200, 150), new Color32(30, 110, 80), Math.Clamp((y - 14) / 40f, 0, 1)));
            c.FillRoundRect(14, 40, 36, 8, 3, Style.Gold);
            c.FillRoundRect(28, 40, 8, 18, 3, Style.GoldDeep);
            c.FillCircle(32, 28, 4, new Color32(255, 90, 70));
        });
        Def("paralyBtn", c =>
        {
            // A lightning bolt.
            c.FillPolygon(P(38, 2, 14, 36, 30, 36, 22, 62, 50, 24, 34, 24, 44, 2), Style.GoldDeep);
            c.FillPolygon(P(37, 5, 18, 33, 32, 33, 27, 54, 46, 27, 31, 27, 41, 5), new Color32(255, 236, 110));
        });
        Def("taskBtn", c =>
        {
            // A scroll with written lines.
            c.FillRoundRect(12, 10, 40, 44, 3, Paper);
            c.FillRoundRect(8, 6, 48, 8, 4, Wood);
            c.FillRoundRect(8, 50, 48, 8, 4, Wood);
            // Lines sit at y 22, 29, 36 and 43, between the rollers; the last stops at x 36
            // instead of 46, like the end of a paragraph.
            for (int i = 0; i < 4; i++) c.Line(18, 22 + i * 7, i == 3 ? 36 : 46, 22 + i * 7, 2.2f, Ink);
        });
        Def("gemBox", c =>
        {
            // A gift box with a gold ribbon and bow.
            c.FillRoundRect(10, 26, 44, 30, 3, RedCloth);
            c.FillRoundRect(8, 20, 48, 10, 3, new Color32(236, 86, 70));
            c.FillRoundRect(28, 20, 8, 36, 1, Style.Gold);
            c.FillEllipse(24, 14, 8, 6, Style.Gold);
            c.FillEllipse(40, 14, 8, 6, Style.Gold);
            // The knot hides the point at x 32 where the two loops meet.
            c.FillCircle(32, 17, 4, Style.GoldDeep);
        });
        Def("sevenDay", c =>
        {
            // A calendar leaf showing seven.
            c.FillRoundRect(10, 12, 44, 44, 5, Paper);
            c.FillRoundRect(10, 12, 44, 12, 5, RedCloth);
            c.FillRoundRect(18, 6, 5, 12, 2, SteelDark);
            c.FillRoundRect(41, 6, 5, 12, 2, SteelDark);
            // Both strokes of the digit share the corner (42, 32), so they join without a gap.
            c.Line(22, 32, 42, 32, 4, RedDeep);
            c.Line(42, 32, 30, 52, 4, RedDeep);
        });
        Def("onlineBtn", c =>
        {
            // A clock.
            c.FillCircle(32, 33, 24, Style.GoldDeep);
            c.FillCircle(32, 33, 20, Paper);
            for (int i = 0; i < 12; i++)
            {
                // A twelfth of a turn per mark. Sine for x and minus cosine for y start at the top
                // and run clockwise: i = 0 gives (32, 17), i = 3 gives (48, 33). Every third mark
                // is larger.
                float a = i * MathF.PI / 6;
                c.FillCircle(32 + MathF.Sin(a) * 16, 33 - MathF.Cos(a) * 16, i % 3 == 0 ? 2f : 1.2f, Ink);
            }
            c.Line(32, 33, 32, 19, 3, WoodDark);
            // The shorter hand points close to the four o'clock mark, with the longer one at
            // twelve.
            c.Line(32, 33, 42, 38, 3, WoodDark);
            c.FillCircle(32, 33, 3, RedDeep);
        });
        Def("signBtn", c =>
        {
            // A sign-in sheet with a red check.
            c.FillRoundRect(12, 8, 40, 50, 4, Paper);
            for (int i = 0; i < 3; i++) c.Line(18, 18 + i * 8, 46, 18 + i * 8, 2f, Ink);
            c.Line(20, 42, 28, 50, 4.5f, RedCloth);
            c.Line(28, 50, 46, 32, 4.5f, RedCloth);
        });
        Def("inverstBtn", c =>
        {
            // A stack of gold coins.
            for (int i = 0; i < 4; i++)
            {
                // Builds from the bottom up, at y 50, 41, 32 and 23, so each coin overlaps the one
                // below; the darker ellipse 3 pixels lower shows as its edge.
                float y = 50 - i * 9;
                c.FillEllipse(30, y + 3, 20, 7, Style.GoldDeep);
                c.FillEllipse(30, y, 20, 7, Style.Gold);
            }
            c.FillCircle(46, 22, 11, Style.GoldDeep);
            c.FillCircle(46, 21, 10, new Color32(255, 226, 130));
            c.Line(46, 15, 46, 27, 2.5f, Style.GoldDeep);
        });
        Def("petAdtBtn", c =>
        {
            // A red lantern with gold caps and a tassel.
            c.Line(32, 2, 32, 10, 2, Style.GoldDeep);
            c.FillEllipse(32, 32, 20, 18, RedCloth);
            // A lighter patch left of centre makes the body look round.
            c.FillEllipse(26, 28, 6, 10, new Color32(240, 110, 90));
            c.FillRoundRect(22, 10, 20, 6, 2, Style.Gold);
            c.FillRoundRect(22, 48, 20, 6, 2, Style.Gold);
            c.Line(32, 54, 32, 62, 3, Style.Gold);
        });
        Def("areaBtn", c =>
        {
            // Two crossed swords.
            c.Line(12, 52, 50, 10, 5, Steel);
            // Mirrors the first blade about x 32, each x becoming 64 - x; the guards and grips
            // below are paired the same way.
            c.Line(52, 52, 14, 10, 5, Steel);
            c.Line(10, 42, 22, 54, 4, Style.Gold);
            c.Line(54, 42, 42, 54, 4, Style.Gold);
            c.Line(8, 58, 14, 52, 4, Wood);
            c.Line(56, 58, 50, 52, 4, Wood);
        });
    }
}
