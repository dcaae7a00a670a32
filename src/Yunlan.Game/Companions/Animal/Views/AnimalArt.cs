using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Hero.Battle.Art;
using Yunlan.Game.Items;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Companions;

/// <summary>
/// The portraits of the nine spirit beasts ("Animal/1" to "Animal/9") and of the soul beast ("Animal/soul"),
/// painted in the figures' cartoon style (dark outline, shadow band, lit rim), and the templates of the three
/// spirit-beast screens and the list cell.
/// </summary>
public static class AnimalArt
{
    public const int Size = 160;
    public const string SoulPicture = "Animal/soul";
    /// <summary>An unlit star of the detail window's star row.</summary>
    public const string StarOff = "Tips/XX/while_star";
    public const string StarOn = "Tips/XX/0";

    public static string Picture(int type) => "Animal/" + type;

    /// <summary>The templates of the spirit-beast screens and cell (the provider of "UI/Animal/"); safe to call again.</summary>
    public static void Register()
    {
        Define();
        TemplateRegistry.Register(AnimalView.PATH, AnimalView.Build);
        TemplateRegistry.Register(Animal_LvItem.PATH, Animal_LvItem.Build);
        TemplateRegistry.Register(AnimalDetalView.PATH, AnimalDetalView.Build);
        TemplateRegistry.Register(SoulAnimalDetalView.PATH, SoulAnimalDetalView.Build);
    }

    /// <summary>Declares the pictures (painted on first use) and the item cells' art and glows; safe to call again.</summary>
    public static void Define()
    {
        ItemCellArt.Init();
        for (int t = 1; t <= 9; t++)
        {
            int type = t;
            if (!SpriteRegistry.Has(Picture(t))) SpriteRegistry.Define(Picture(t), Size, Size, c => Paint(c, type));
        }
        if (!SpriteRegistry.Has(SoulPicture)) SpriteRegistry.Define(SoulPicture, Size, Size, PaintSoul);
        if (!SpriteRegistry.Has(StarOff))
            SpriteRegistry.Define(StarOff, 36, 36, c =>
            {
                var k = new Ink(c, 1, new Vector2(18, 19)) { Outline = 2.4f, ShadeWidth = 2, RimWidth = 0 };
                k.Toon(Star(0, 0, 16, 7, 5), new Color32(120, 124, 140), new Color32(40, 42, 56));
            });
    }

    private static Ink Pen(PixelCanvas c) => new(c, Size / 100f, new Vector2(Size / 2f, Size / 2f)) { Outline = 3.4f, ShadeWidth = 6f, RimWidth = 2.2f };

    private static Color32 H(string s) => Col.Hex(s);

    private static void Back(Ink k, Color32 col)
    {
        for (int i = 6; i >= 1; i--) k.Flat(Circle(0, 0, 48 * i / 6f), Col.A(col, (byte)(14 + (6 - i) * 8)));
    }

    private static void Paint(PixelCanvas c, int type)
    {
        var k = Pen(c);
        switch (type)
        {
            case 1: Luan(k); break;
            case 2: Turtle(k); break;
            case 3: Wolf(k); break;
            case 4: Marten(k); break;
            case 5: Fox(k); break;
            case 6: Rhino(k); break;
            case 7: Lion(k); break;
            case 8: Roc(k); break;
            default: Qilin(k); break;
        }
    }

    // A blue-green phoenix with a crest and a long sweeping tail.
    private static void Luan(Ink k)
    {
        Back(k, H("#7ad0ff"));
        var tail = H("#2e9ad8");
        k.Toon(Capsule(-6, 10, -40, 36, 9, 3), tail);
        k.Toon(Capsule(-2, 14, -30, 44, 7, 2), H("#46c0e8"));
        k.Toon(Smooth(4, Ellipse(-2, 6, 20, 16), Circle(12, -16, 13)), H("#4ab8f0"));
        k.Toon(Poly((-14, -2), (-34, -20), (-4, 0)), H("#2e88d0"));
        k.Flat(Ellipse(4, 14, 12, 7), Col.A(H("#dff6ff"), 220));
        foreach (var (dx, dy) in new[] { (6f, -36f), (12f, -40f), (18f, -36f) })
            k.Toon(Capsule(12, -26, dx, dy, 2.4f, 1.2f), H("#ffcf4a"), null, null, 0);
        k.Toon(Poly((22, -18), (34, -14), (22, -10)), H("#ffb02a"), null, null, 0);
        k.Eye(15, -18, 3, 3.6f, Col.Ink, 0.3f, false);
    }

    // A green water turtle under a hexagon-patterned shell.
    private static void Turtle(Ink k)
    {
        Back(k, H("#8ae0b0"));
        var skin = H("#7ac88a");
        foreach (var x in new[] { -22f, 20f }) k.Toon(Ellipse(x, 26, 8, 7), skin);
        k.Toon(Smooth(3, Circle(30, -2, 11), Capsule(16, 4, 28, 0, 7)), skin);
        var shell = Smooth(3, Ellipse(-4, 4, 30, 22), Rect(-34, 4, 60, 14, 6));
        k.Toon(shell, H("#2f8a6a"));
        k.Flat(Grow(Inter(shell, Rect(-40, -30, 80, 34)), -4), H("#3ca882"));
        foreach (var (x, y) in new[] { (-4f, -4f), (-20f, 2f), (12f, 2f) })
            k.Stroke(Star(x, y, 8, 7, 6, 0), H("#1e5e48"), 3);
        k.Toon(Rect(-34, 12, 62, 8, 4), H("#d8c070"), null, null, 2);
        k.Eye(33, -5, 2.6f, 3.2f, Col.Ink, 0.3f, false);
    }

    // A grey-blue storm wolf, head raised, ears pricked.
    private static void Wolf(Ink k)
    {
        Back(k, H("#9ab8e8"));
        var fur = H("#7c8cb8");
        foreach (var dx in new[] { -16f, 8f })
        {
            var ear = Poly((dx - 6, -18), (dx + 2, -44), (dx + 10, -16));
            k.Toon(ear, fur);
            k.Flat(Grow(Inter(ear, Rect(dx - 4, -38, 12, 16)), -2), H("#e8c0c8"));
        }
        var head = Smooth(5, Circle(-4, -2, 24), Capsule(4, 6, 30, 12, 10, 6));
        k.Toon(head, fur);
        k.Flat(Inter(Grow(head, -2), Ellipse(8, 18, 22, 10)), H("#e8eef8"));
        k.Toon(Ellipse(31, 10, 5, 4), Col.Ink, null, null, 0, false);
        k.Eye(-6, -6, 4, 5, H("#6ad0ff"), 0.4f);
        k.Eye(12, -6, 3.4f, 4.6f, H("#6ad0ff"), 0.4f);
        k.Toon(Poly((-22, 20), (-34, 40), (-6, 28)), fur);
        k.Line(-30, -30, -22, -22, 4, H("#e8f4ff"));
    }

    // A violet lightning marten curled around its bolt tail.
    private static void Marten(Ink k)
    {
        Back(k, H("#d0a0ff"));
        k.Toon(Poly((-8, 40), (10, 8), (0, 8), (18, -30), (-2, 2), (8, 2)), H("#ffe04a"));
        var body = Smooth(5, Ellipse(-8, 14, 24, 14), Circle(12, -10, 15));
        k.Toon(body, H("#8a5ad8"));
        k.Flat(Inter(Grow(body, -2), Ellipse(8, 6, 12, 10)), H("#f0e0ff"));
        foreach (var dx in new[] { 2f, 20f }) k.Toon(Circle(dx, -24, 6), H("#8a5ad8"));
        k.Eye(8, -12, 3.4f, 4f, H("#ffe04a"), 0.3f);
        k.Eye(19, -12, 3f, 3.8f, H("#ffe04a"), 0.3f);
        k.Toon(Circle(14, -3, 2.6f), H("#ff8ab0"), null, null, 0, false);
        k.Toon(Capsule(-28, 14, -40, -10, 6, 3), H("#6a3ac0"));
    }

    // A silver-pink moon fox with three tails before a crescent.
    private static void Fox(Ink k)
    {
        Back(k, H("#ffb0e0"));
        k.Toon(Crescent(-22, -26, 16, 7, -4, 14), H("#fff0a0"));
        foreach (var a in new[] { -40f, -20f, 0f })
            k.Toon(Turn(Capsule(-8, 20, -40, 20, 7, 11), -8, 20, a), H("#f4d0ec"));
        var head = Smooth(4, Circle(8, -2, 18), Capsule(12, 4, 32, 6, 8, 4));
        foreach (var dx in new[] { -6f, 14f })
        {
            var ear = Poly((dx - 6, -14), (dx, -40), (dx + 8, -14));
            k.Toon(ear, H("#e070b8"));
            k.Flat(Grow(Inter(ear, Rect(dx - 4, -34, 10, 14)), -2), H("#ffe0f0"));
        }
        k.Toon(head, H("#e070b8"));
        k.Flat(Inter(Grow(head, -2), Ellipse(18, 10, 14, 8)), H("#fff4fa"));
        k.Eye(8, -4, 3.4f, 4.4f, H("#8a3ad8"), 0.4f);
        k.Eye(20, -4, 2.8f, 4f, H("#8a3ad8"), 0.4f);
        k.Toon(Ellipse(33, 6, 3.4f, 3), Col.Ink, null, null, 0, false);
    }

    // A black-armoured rhino with a great horn.
    private static void Rhino(Ink k)
    {
        Back(k, H("#b0a0e0"));
        var hide = H("#5a5478");
        k.Toon(Ellipse(-16, 14, 30, 20), hide);
        k.Toon(Smooth(4, Ellipse(16, 4, 20, 16), Capsule(20, 8, 38, 14, 10, 8)), hide);
        k.Toon(Poly((30, 4), (44, -32), (40, 8)), H("#f0e6d0"));
        k.Toon(Poly((20, -4), (26, -18), (28, -2)), H("#f0e6d0"), null, null, 2);
        foreach (var x in new[] { -34f, -18f, -2f })
            k.Toon(Poly((x - 6, 0), (x, -14), (x + 6, 0)), H("#9a84d0"), null, null, 2);
        k.Toon(Rect(-38, 0, 40, 6, 3), H("#8a74c0"), null, null, 2);
        k.Eye(14, 0, 2.6f, 3f, H("#ffd04a"), 0.3f, false);
        k.Toon(Ellipse(-6, 4, 5, 8), H("#6e6890"), null, null, 0);
    }

    // A fire lion in a mane of flames.
    private static void Lion(Ink k)
    {
        Back(k, H("#ffb070"));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            k.Toon(Turn(Poly((-6, -20), (0, -44), (6, -20)), 0, 0, a * 180 / MathF.PI), i % 2 == 0 ? H("#ff6a2a") : H("#ffa22a"), null, null, 2);
        }
        k.Toon(Circle(0, 0, 28), H("#ff8a2a"));
        var face = Smooth(4, Circle(0, 2, 19), Ellipse(0, 12, 13, 9));
        k.Toon(face, H("#ffc85a"));
        k.Flat(Ellipse(0, 14, 10, 6), H("#fff0c8"));
        k.Toon(Ellipse(0, 8, 5, 3.4f), H("#8a3a20"), null, null, 0, false);
        k.Eye(-8, -4, 3.6f, 4.2f, H("#c03020"), 0.1f);
        k.Eye(8, -4, 3.6f, 4.2f, H("#c03020"), -0.1f);
        k.Line(-4, 18, 4, 18, 3, H("#8a3a20"));
    }

    // A golden roc with its wings spread.
    private static void Roc(Ink k)
    {
        Back(k, H("#ffe080"));
        foreach (var side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
            {
                float y = -16 + i * 9;
                k.Toon(Capsule(side * 10, y + 4, side * (46 - i * 6), y - 8 + i * 2, 7 - i, 3), i % 2 == 0 ? H("#f2b233") : H("#e09a20"));
            }
        }
        k.Toon(Ellipse(0, 10, 14, 20), H("#d8902a"));
        k.Flat(Ellipse(0, 16, 8, 12), H("#fff0b8"));
        k.Toon(Circle(0, -18, 12), H("#f6c442"));
        k.Toon(Poly((-5, -14), (0, -2), (5, -14)), H("#c0501e"), null, null, 0);
        k.Eye(-5, -20, 2.6f, 3.2f, Col.Ink, 0.2f, false);
        k.Eye(5, -20, 2.6f, 3.2f, Col.Ink, -0.2f, false);
        k.Toon(Poly((-4, -28), (0, -42), (4, -28)), H("#ff6a2a"), null, null, 0);
        foreach (var x in new[] { -8f, 8f }) k.Toon(Capsule(x, 28, x * 1.4f, 40, 3, 2), H("#c0501e"), null, null, 0);
    }

    // The cloud qilin: antlers, a jade-and-gold head and cloud scrolls.
    private static void Qilin(Ink k)
    {
        Back(k, H("#fff0a0"));
        foreach (var (x, y) in new[] { (-30f, 30f), (28f, 34f), (-36f, -10f) })
            k.Toon(Smooth(3, Circle(x, y, 8), Circle(x + 9, y + 2, 6), Circle(x - 8, y + 3, 5)), H("#f8f8ff"), null, null, 2);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Toon(Capsule(side * 8, -18, side * 20, -42, 3.4f, 2), H("#f2b233"));
            k.Toon(Capsule(side * 15, -30, side * 28, -32, 2.6f, 1.6f), H("#f2b233"));
        }
        var head = Smooth(5, Circle(0, -2, 20), Ellipse(0, 14, 14, 11));
        k.Toon(head, H("#4ac0a0"));
        k.Flat(Inter(Grow(head, -2), Ellipse(0, 16, 10, 7)), H("#e8fff4"));
        foreach (var side in new[] { -1f, 1f })
            k.Toon(Capsule(side * 14, 8, side * 30, 18, 4, 2), H("#ff8a3a"));
        k.Eye(-8, -4, 3.6f, 4.4f, H("#ff8a2a"), 0.1f);
        k.Eye(8, -4, 3.6f, 4.4f, H("#ff8a2a"), -0.1f);
        k.Flat(Star(0, -16, 4, 1.6f, 4), H("#ffd04a"));
        k.Toon(Ellipse(0, 12, 3.4f, 2.4f), H("#2a6a58"), null, null, 0, false);
    }

    // The soul beast: a glowing spirit flame with a face and a swirl of soul lights.
    private static void PaintSoul(PixelCanvas c)
    {
        var k = Pen(c);
        Back(k, H("#c8a0ff"));
        var flame = Smooth(6, Circle(0, 10, 26), Poly((-22, 0), (-12, -36), (-4, -14), (4, -46), (10, -16), (20, -30), (24, 4)));
        k.Toon(flame, H("#9a6aff"));
        k.Flat(Grow(Move(flame, 0, 6), -8), H("#c8b0ff"));
        k.Flat(Grow(Move(flame, 0, 12), -16), H("#f0e8ff"));
        k.Eye(-9, 10, 4, 5, H("#6a3ad8"), 0.1f);
        k.Eye(9, 10, 4, 5, H("#6a3ad8"), -0.1f);
        k.Line(-4, 22, 4, 22, 3, H("#6a3ad8"));
        foreach (var (x, y, r) in new[] { (-36f, -20f, 5f), (34f, -8f, 4f), (-30f, 30f, 3.6f), (30f, 34f, 4.4f) })
        {
            k.Flat(Circle(x, y, r * 1.8f), Col.A(H("#e0c8ff"), 90));
            k.Flat(Circle(x, y, r), H("#ffffff"));
        }
    }
}
