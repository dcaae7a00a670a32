/*
 * Supplies the paraly item pictures, name backgrounds and star bar, and registers the builders of
 * the paraly windows and tip. Register is the entry point: it prepares the shared cell art, calls
 * Define for the sprites and then fills the template registry. Define hands the sprite registry a
 * name, a size and a paint callback for each picture, skipping names it already has. The item
 * callbacks end in PaintItem, which picks the shape by type and the colours by quality, drawing
 * through the Ink that Pen sets up.
 */
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Hero.Battle.Art;
using Yunlan.Game.Items;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Companions;

/// <summary>
/// The paraly pictures, painted in the figures' cartoon style: the items ("Equip/" + icon, icon = 2000 + type × 10
/// + quality: a thunder blade, amulet, gauntlet, helm, cuirass and greaves whose metal and sparks brighten with the
/// quality), the name backgrounds and the star bar; and the templates of the paraly
/// windows (the provider of "UI/Paraly/" and of the item tip).
/// </summary>
public static class ParalyArt
{
    public const int Size = 160;
    public const string StarRow = "Paraly/star_row";
    public const int MaxQua = 6;

    /// <summary>
    /// Type 3 of quality 5 gives 2035. Quality has to stay below 10 for numbers to be unique: type
    /// 1 with quality 11 would give 2021, the number of type 2 with quality 1.
    /// </summary>
    public static int Icon(int type, int qua) => 2000 + type * 10 + qua;

    public static string SpriteName(int icon) => "Equip/" + icon;

    public static string NameBg(int color) => "Goods/name_bg" + color;

    /// <summary>The templates of the paraly windows, cells and tip; safe to call again.</summary>
    public static void Register()
    {
        ItemCellArt.Init();
        Define();
        ParalyItem.Register();
        TemplateRegistry.Register(ParalyView.PATH, ParalyView.Build);
        TemplateRegistry.Register(ParalyUpgradeView.PATH, ParalyUpgradeView.Build);
        TemplateRegistry.Register(DunParalyView.PATH, DunParalyView.Build);
        TemplateRegistry.Register(ParalyTip.PATH, ParalyTip.Build);
    }

    /// <summary>Declares the pictures (painted on first use); safe to call again.</summary>
    public static void Define()
    {
        EquipArt.Define();
        for (int t = 1; t <= 6; t++)
            for (int q = 1; q <= MaxQua; q++)
            {
                // The paint callback runs later, and a for loop has one variable for all its
                // rounds. Without these copies the callbacks would see the values left after the
                // loops, 7 and 7, instead of their own type and quality.
                int type = t, qua = q;
                string name = SpriteName(Icon(t, q));
                if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, Size, Size, c => PaintItem(c, type, qua));
            }
        for (int color = 0; color <= 7; color++)
        {
            // Declared inside the loop body, so each callback captures its own colour.
            var col = ItemCellArt.TextColor(color);
            if (!SpriteRegistry.Has(NameBg(color)))
                SpriteRegistry.Define(NameBg(color), 240, 40, c =>
                {
                    for (int x = 0; x < c.Width; x++)
                    {
                        // The band fades out to the right: its opacity is 0.32 at x = 0, 0.16 at x
                        // = 120 and close to 0 at the last column. Rows 0 to 3 and 36 to 39 stay
                        // clear.
                        float a = 1f - x / (float)c.Width;
                        for (int y = 4; y < 36; y++) c.Blend(x, y, col, 0.32f * a);
                    }
                });
        }
        if (!SpriteRegistry.Has(StarRow))
            SpriteRegistry.Define(StarRow, 200, 24, c =>
            {
                var k = new Ink(c, 1f, new Vector2(0, 12)) { Outline = 1.6f, ShadeWidth = 2f, RimWidth = 1f };
                // Ten stars at a step of 20 have their centres at 10, 30 and so on up to 190,
                // which fills the width of 200 evenly.
                for (int i = 0; i < 10; i++) k.Toon(Star(10 + 20 * i, 0, 9, 4, 5), Col.Hex("#ffd84a"));
            });
    }

    /// <summary>
    /// Puts the origin in the middle of the picture at 160 / 100 = 1.6 pixels per unit, so the
    /// shapes are drawn in coordinates from -50 to 50: 80 + 50 × 1.6 = 160, the edge. A change of
    /// Size rescales them all.
    /// </summary>
    private static Ink Pen(PixelCanvas c) => new(c, Size / 100f, new Vector2(Size / 2f, Size / 2f)) { Outline = 3.4f, ShadeWidth = 6f, RimWidth = 2.4f };

    /// <summary>Metal of a quality: steel, sky, violet, gold, crimson, white-gold.</summary>
    private static readonly string[] Metals = { "#9aa6b8", "#5aa8f0", "#b06ae8", "#f2b233", "#e8483a", "#fff0a8" };

    /// <summary>
    /// A six-point zigzag around (x, y), 20 × s units high: with s = 1.4 at y = -14 it runs from
    /// -28 to 0.
    /// </summary>
    private static void Bolt(Ink k, float x, float y, float s, Color32 col)
    {
        var bolt = Poly((x + 2 * s, y - 10 * s), (x - 4 * s, y + 1 * s), (x + 0.5f * s, y + 1 * s), (x - 2 * s, y + 10 * s), (x + 5 * s, y - 2 * s), (x + 0.5f * s, y - 2 * s));
        k.Toon(bolt, col, null, null, 1);
    }

    public static void PaintItem(PixelCanvas c, int type, int qua)
    {
        var k = Pen(c);
        // The clamp keeps the index inside Metals: quality 0 takes the first metal and 9 the last.
        var metal = Col.Hex(Metals[Math.Clamp(qua, 1, MaxQua) - 1]);
        var spark = Col.Hex(qua >= 4 ? "#fff36a" : "#9ef0ff");
        var dark = Col.Hex("#3a3448");
        // The glow is five discs from radius 44 down to 8.8, laid over one another so that it
        // builds up towards the middle. The outermost has alpha 6; the innermost has 6 + 4 × 6 =
        // 30 at quality 1 and 6 + 4 × 16 = 70 at quality 6.
        for (int i = 5; i >= 1; i--) k.Flat(Circle(0, 0, 44 * i / 5f), Col.A(spark, (byte)(6 + (5 - i) * (4 + qua * 2))));
        switch (type)
        {
            case 1: // a thunder blade
                k.Toon(Poly((-4, 26), (4, 26), (6, -30), (0, -44), (-6, -30)), metal);
                k.Flat(Poly((-1, 22), (2, 22), (2, -34), (0, -40)), Col.A(Color32.White, 150));
                k.Toon(Box(0, 30, 18, 4, 2), dark);
                k.Toon(Capsule(0, 34, 0, 44, 3.6f), Col.Hex("#6a4a2a"));
                k.Toon(Circle(0, 47, 4.5f), metal);
                Bolt(k, 16, -14, 1.4f, spark);
                break;
            case 2: // an amulet on a chain
                k.Stroke(Ellipse(0, -18, 22, 24), Col.Hex("#c8a060"), 4);
                k.Toon(RoundPoly(3, (0, -8), (24, 12), (0, 40), (-24, 12)), metal);
                k.Toon(Circle(0, 14, 11), spark, null, null, 2);
                Bolt(k, 0, 14, 0.9f, Col.Hex("#ffffff"));
                break;
            case 3: // a gauntlet
                k.Toon(RoundPoly(4, (-18, -6), (16, -10), (20, 24), (-20, 26)), metal);
                // The four fingers start 8 units apart, and the distance from 1.5 shortens the
                // outer ones: their tips lie at -25.5, those of the middle two at -28.5.
                for (int f = 0; f < 4; f++) k.Toon(Capsule(-12 + 8 * f, -8, -13 + 8 * f, -30 + Math.Abs(f - 1.5f) * 3, 3.6f), metal);
                k.Toon(Box(0, 30, 22, 8, 3), dark);
                Bolt(k, 0, 8, 1.1f, spark);
                break;
            case 4: // a horned helm
                k.Toon(Smooth(3, Ellipse(0, 0, 28, 26), Box(0, 18, 28, 10, 4)), metal);
                k.Toon(Capsule(-22, -8, -34, -34, 5, 2), spark);
                k.Toon(Capsule(22, -8, 34, -34, 5, 2), spark);
                k.Flat(Box(0, 8, 18, 5, 2), dark);
                // Drawn after the dark eye slit, so this metal bar crosses it as a nose guard.
                k.Toon(Box(0, 16, 4, 14, 2), metal);
                Bolt(k, 0, -12, 0.9f, spark);
                break;
            case 5: // a cuirass
                k.Toon(RoundPoly(4, (-30, -26), (-10, -32), (10, -32), (30, -26), (24, 30), (0, 38), (-24, 30)), metal);
                k.Flat(Box(0, 0, 3, 30), Col.Shade(metal));
                k.Toon(Circle(0, -4, 10), spark, null, null, 2);
                Bolt(k, 0, -4, 0.8f, Col.Hex("#ffffff"));
                break;
            // Takes type 6 and also any number outside 1 to 6, so an unknown type still gets a
            // picture.
            default: // greaves
                k.Toon(RoundPoly(3, (-24, -32), (-6, -32), (-6, 24), (4, 26), (4, 36), (-26, 36)), metal);
                k.Toon(RoundPoly(3, (6, -32), (24, -32), (24, 24), (34, 26), (34, 36), (6, 36)), metal);
                k.Toon(Box(-15, -20, 10, 4, 2), dark);
                k.Toon(Box(15, -20, 10, 4, 2), dark);
                Bolt(k, -15, 4, 0.8f, spark);
                Bolt(k, 15, 4, 0.8f, spark);
                break;
        }
        // Comes last to lie on top of the item; only qualities 5 and 6 of the defined pictures get
        // this white glint.
        if (qua >= 5) k.Flat(Star(28, -32, 8, 3, 4), Col.A(Color32.White, 230));
    }
}
