using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Hero.Battle.Art;
using Yunlan.Game.Items;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Companions;

/// <summary>
/// The pictures of the three dragon relics ("Dring/1" to "Dring/3": a fang, a scale and a pearl) and of the medal
/// ("Medal/1"), painted in the figures' cartoon style, and the templates of the relic and medal windows and cells.
/// </summary>
public static class DringArt
{
    public const int Size = 160;

    public static string Picture(int type) => "Dring/" + type;

    public const string MedalPicture = "Medal/1";

    /// <summary>The templates of the relic and medal windows and cells (the provider of their paths); safe to call again.</summary>
    public static void Register()
    {
        Define();
        TemplateRegistry.Register(DringItem.PATH, () => DringItem.Build(false));
        TemplateRegistry.Register(MedalItem.PATH, () => MedalItem.Build(false));
        TemplateRegistry.Register(DringView.PATH, DringView.Build);
        TemplateRegistry.Register(MedalView.PATH, MedalView.Build);
    }

    /// <summary>Declares the pictures (painted on first use) and the item cells' art they sit in; safe to call again.</summary>
    public static void Define()
    {
        ItemCellArt.Init();
        for (int t = 1; t <= 3; t++)
        {
            int type = t;
            if (!SpriteRegistry.Has(Picture(t))) SpriteRegistry.Define(Picture(t), Size, Size, c => PaintRelic(c, type));
        }
        if (!SpriteRegistry.Has(MedalPicture)) SpriteRegistry.Define(MedalPicture, Size, Size, PaintMedal);
    }

    private static Ink Pen(PixelCanvas c) => new(c, Size / 100f, new Vector2(Size / 2f, Size / 2f)) { Outline = 3.4f, ShadeWidth = 6f, RimWidth = 2.4f };

    private static void Halo(Ink k, Color32 col)
    {
        for (int i = 6; i >= 1; i--) k.Flat(Circle(0, 0, 46 * i / 6f), Col.A(col, (byte)(16 + (6 - i) * 9)));
    }

    private static void PaintRelic(PixelCanvas c, int type)
    {
        var k = Pen(c);
        switch (type)
        {
            case 1:
            {
                // A dragon's fang, curved, with a gold cap and a bead on a cord.
                Halo(k, Col.Hex("#ffd27a"));
                var fang = Smooth(4, Poly((-22, -34), (14, -36), (10, -6), (-2, 24), (-10, 42), (-14, 18), (-22, -10)), Circle(-4, -24, 15));
                k.Toon(fang, Col.Hex("#f6efe0"));
                k.Flat(Inter(Grow(fang, -3), Poly((-16, -26), (-6, -26), (-10, 20), (-14, 10))), Col.A(Color32.White, 170));
                k.Toon(Box(-4, -36, 20, 7, 3), Col.Hex("#f2b233"));
                k.Toon(Circle(-4, -46, 6), Col.Hex("#e04a3a"));
                k.Line(-4, -52, -4, -60, 5, Col.Hex("#8a4a20"));
                k.Flat(Star(20, 22, 8, 3, 4), Col.A(Color32.White, 230));
                break;
            }
            case 2:
            {
                // A great blue-green scale with a glowing rune.
                Halo(k, Col.Hex("#7ae8ff"));
                var scale = Smooth(3, Circle(0, -8, 32), Poly((-30, 0), (0, 42), (30, 0)));
                k.Toon(scale, Col.Hex("#3cb8c8"));
                k.Toon(Grow(Move(scale, 0, 4), -10), Col.Hex("#62d8d8"), null, null, 3);
                k.Line(0, -30, 0, 26, 5, Col.Hex("#e8fff8"));
                k.Line(-14, -14, 0, 2, 4, Col.Hex("#e8fff8"));
                k.Line(14, -14, 0, 2, 4, Col.Hex("#e8fff8"));
                k.Flat(Star(-22, -30, 7, 2.5f, 4), Col.A(Color32.White, 230));
                break;
            }
            default:
            {
                // A pearl held in a gold claw.
                Halo(k, Col.Hex("#ffe07a"));
                foreach (var dx in new[] { -24f, 0f, 24f })
                    k.Toon(Capsule(dx * 0.6f, 34, dx, 6, 5, 3), Col.Hex("#e8a63a"));
                k.Toon(Circle(0, -6, 28), Col.Hex("#ffcf4a"));
                k.Flat(Circle(-8, -14, 14), Col.A(Col.Hex("#fff6c8"), 200));
                k.Flat(Circle(-12, -18, 5), Color32.White);
                k.Toon(Ellipse(0, 32, 22, 7), Col.Hex("#c07a2a"), null, null, 2);
                k.Flat(Star(24, -30, 8, 3, 4), Col.A(Color32.White, 230));
                break;
            }
        }
    }

    private static void PaintMedal(PixelCanvas c)
    {
        var k = Pen(c);
        Halo(k, Col.Hex("#ffd86a"));
        k.Toon(Poly((-20, -44), (-4, -44), (-14, -6), (-28, -6)), Col.Hex("#d8403a"));
        k.Toon(Poly((4, -44), (20, -44), (28, -6), (14, -6)), Col.Hex("#3a6ad8"));
        k.Toon(Circle(0, 14, 28), Col.Hex("#f2b233"));
        k.Toon(Circle(0, 14, 20), Col.Hex("#ffd45a"), null, null, 3);
        k.Toon(Star(0, 14, 15, 6.5f, 5), Col.Hex("#fff0a0"), null, null, 2);
        k.Flat(Circle(-10, 2, 4), Color32.White);
    }
}
