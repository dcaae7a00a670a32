/*
 * Paints the arena's pictures in code and registers the templates of its two screens. Register
 * hands over the Build methods of ArenaView and ArenaPkOver, and both of these call Define before
 * they create an image, so the sprite names are known by the time a node uses them. Define passes
 * its pictures through Def, which leaves a name alone once it is in the sprite registry. Within a
 * picture the order of calls matters, as later shapes cover earlier ones.
 */
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Activities;

/// <summary>The arena's templates and pictures: the win crown, the broken sword of a loss, the tier badge and the banner.</summary>
public static class ArenaArt
{
    public const string Win = "Common/win";
    public const string Fail = "Common/fail";
    /// <summary>The grey veil over a loss's picture.</summary>
    public const string Shade = "Arena/shade";
    /// <summary>A white shield, tinted with the tier's colour.</summary>
    public const string Badge = "Arena/badge";
    public const string Banner = "Arena/banner";
    /// <summary>Two crossed swords, the emblem of a player without a rank.</summary>
    public const string Swords = "Arena/swords";
    /// <summary>The laurel branches left and right of the badge.</summary>
    public const string Laurel = "Arena/laurel", LaurelR = "Arena/laurel_r";

    public static void Register()
    {
        TemplateRegistry.Register(ArenaView.PATH, ArenaView.Build);
        TemplateRegistry.Register(ArenaPkOver.PATH, ArenaPkOver.Build);
    }

    private static void Def(string name, int w, int h, Action<PixelCanvas> paint, float border = 0)
    {
        // Both Build methods run Define, so a later run finds the names taken and must not define
        // them again.
        if (!SpriteRegistry.Has(name)) SpriteRegistry.Define(name, w, h, paint, border);
    }

    private static readonly Color32 Ink = new(40, 26, 16);

    public static void Define()
    {
        Def(Win, 128, 128, c =>
        {
            // Rays behind a gold crown on a laurel arc.
            for (int i = 0; i < 12; i++)
            {
                // A step of 30 degrees, so twelve rays close the circle. Their tips lie 62 from
                // the centre, at x = 126 for i = 0, inside the 128 pixel picture.
                float a = i * MathF.PI / 6;
                c.Line(64, 64, 64 + MathF.Cos(a) * 62, 64 + MathF.Sin(a) * 62, 6, new Color32(255, 226, 120, 90));
            }
            c.FillCircle(64, 66, 44, new Color32(255, 236, 160, 70));
            for (int i = 0; i < 7; i++)
            {
                // Runs from 27 to 135 degrees in steps of 18. From i = 4 the angle is past 90 and
                // the cosine negative, so the mirrored leaves change sides and the two branches
                // cross below the crown.
                float a = MathF.PI * (0.15f + i * 0.1f);
                c.FillEllipse(64 - MathF.Cos(a) * 46, 66 + MathF.Sin(a) * 40, 8, 5, new Color32(90, 170, 70));
                c.FillEllipse(64 + MathF.Cos(a) * 46, 66 + MathF.Sin(a) * 40, 8, 5, new Color32(90, 170, 70));
            }
            var crown = new List<(float, float)> { (30, 84), (26, 42), (44, 60), (64, 32), (84, 60), (102, 42), (98, 84) };
            var outline = new List<(float, float)> { (27, 87), (22, 37), (44, 56), (64, 26), (84, 56), (106, 37), (101, 87) };
            // The outline's corners lie about 4 to 6 pixels outside the crown's. Drawn first, it
            // survives as a dark rim; drawn second, it would hide the gold.
            c.FillPolygon(outline, Ink);
            c.FillPolygon(crown, Style.Gold);
            c.FillRoundRect(28, 80, 72, 14, 4, Ink);
            c.FillRoundRectGradient(30, 82, 68, 10, 3, new Color32(255, 220, 110), Style.GoldDeep);
            c.FillCircle(64, 58, 6, new Color32(230, 60, 60));
            c.FillCircle(44, 68, 4, new Color32(80, 160, 255));
            c.FillCircle(84, 68, 4, new Color32(80, 160, 255));
            c.FillCircle(62, 55, 2, new Color32(255, 255, 255, 200));
        });

        Def(Fail, 128, 128, c =>
        {
            // A sword broken in two, its halves apart.
            c.Line(30, 100, 58, 72, 14, Ink);
            c.Line(30, 100, 58, 72, 9, new Color32(170, 176, 190));
            c.Line(68, 60, 98, 30, 14, Ink);
            c.Line(68, 60, 98, 30, 9, new Color32(150, 156, 170));
            c.FillPolygon(new List<(float, float)> { (58, 72), (66, 58), (62, 70) }, new Color32(200, 206, 220));
            c.Line(18, 96, 36, 114, 10, Ink);
            c.Line(18, 96, 36, 114, 6, new Color32(140, 110, 70));
            c.Line(14, 118, 24, 108, 8, new Color32(110, 80, 50));
            c.FillCircle(64, 66, 3, new Color32(255, 255, 255, 160));
        });

        // Small because it is a plain disc: ArenaPkOver stretches it to 220 by 220 over the result
        // picture. Alpha 110 of 255 lets that picture show through.
        Def(Shade, 32, 32, c => c.FillCircle(16, 16, 15, new Color32(0, 0, 0, 110)));

        Def(Badge, 64, 74, c =>
        {
            var edge = new List<(float, float)> { (4, 6), (32, 0), (60, 6), (58, 40), (32, 74), (6, 40) };
            var face = new List<(float, float)> { (9, 10), (32, 5), (55, 10), (53, 38), (32, 67), (11, 38) };
            c.FillPolygon(edge, new Color32(60, 60, 70));
            // Kept to greys and white so that the colour ArenaView sets on the badge image decides
            // the hue.
            c.FillPolygon(face, new Color32(235, 235, 235));
            c.FillPolygon(new List<(float, float)> { (9, 10), (32, 5), (32, 36), (11, 38) }, new Color32(255, 255, 255));
        });

        Def(Swords, 64, 64, c =>
        {
            // The sign mirrors one sword about x = 32: -1 draws the blade from (54, 52) to (12,
            // 10), 1 from (10, 52) to (52, 10). The discs painted after the loop cover the
            // crossing near (32, 30).
            foreach (int side in new[] { -1, 1 })
            {
                // Blade from the lower corner to the opposite upper corner, its guard and grip near the bottom.
                float x0 = 32 - side * 22, x1 = 32 + side * 20;
                c.Line(x0, 52, x1, 10, 8, Ink);
                c.Line(x0, 52, x1, 10, 5, new Color32(226, 230, 240));
                c.Line(x0 + side * 1.5f, 51, x1 - side * 1, 12, 1.5f, new Color32(255, 255, 255, 200));
                c.Line(x0 - side * 9, 44, x0 + side * 7, 56, 6, Ink);
                c.Line(x0 - side * 9, 44, x0 + side * 7, 56, 3.5f, Style.Gold);
                c.Line(x0 - side * 1, 54, x0 - side * 8, 62, 6, Ink);
                c.Line(x0 - side * 1, 54, x0 - side * 8, 62, 3.5f, new Color32(130, 84, 44));
            }
            c.FillCircle(32, 33, 5, Ink);
            c.FillCircle(32, 33, 3.5f, new Color32(220, 60, 60));
        });

        Def(Laurel, 40, 75, c => LaurelBranch(c, false));
        Def(LaurelR, 40, 75, c => LaurelBranch(c, true));

        Def(Banner, 96, 48, c =>
        {
            c.FillRoundRectGradient(1, 1, 94, 46, 12, new Color32(70, 40, 60, 230), new Color32(30, 20, 40, 230));
            c.StrokeRoundRect(1, 1, 94, 46, 12, 2, Style.Gold.WithAlpha(200));
            // The border of 20 takes in the rounded corners, which end 13 pixels from the edge;
            // ArenaView shows this picture at 600 by 190.
            c.Line(10, 24, 86, 24, 1, new Color32(255, 220, 150, 60));
        }, 20);
    }

    /// <summary>A curved stem with paired leaves, brightening towards the top; bowed outwards on either side.</summary>
    private static void LaurelBranch(PixelCanvas c, bool right)
    {
        // Mirrors about the middle of the 40 pixel width, so 28 becomes 12; one set of numbers
        // serves both branches.
        float X(float x) => right ? 40 - x : x;
        for (int i = 0; i < 7; i++)
        {
            float t = i / 6f;
            // The stem starts at (28, 68), bows out to (14, 38) at t = 0.5 and returns to (28, 8)
            // at t = 1.
            float y = 68 - t * 60, x = 28 - MathF.Sin(t * MathF.PI) * 14;
            var leaf = Color32.Lerp(new Color32(70, 130, 60), new Color32(200, 200, 90), t);
            c.FillEllipse(X(x - 6), y - 2, 6, 3.2f, Ink);
            c.FillEllipse(X(x - 6), y - 2, 5, 2.4f, leaf);
            c.FillEllipse(X(x + 5), y - 4, 5, 2.8f, Ink);
            c.FillEllipse(X(x + 5), y - 4, 4, 2.0f, leaf);
            // Seven leaf pairs need six stem pieces; a seventh would run past the top, to y = -2.
            if (i < 6)
            {
                float t2 = (i + 1) / 6f;
                c.Line(X(x), y, X(28 - MathF.Sin(t2 * MathF.PI) * 14), 68 - t2 * 60, 2.2f, new Color32(110, 90, 40));
            }
        }
    }
}
