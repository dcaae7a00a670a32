/*
 * Supplies a demon enemy figure in two colourings to the battle code. Register hands FigureKit the
 * Build method, and Build joins body dimensions, one painter per body part and two palettes into a
 * humanoid figure. The painters keep no state: each draws only from the Ink and Pal it is given,
 * and asks Frost where the two demons differ in shape. Within a painter, later calls cover earlier
 * ones, so call order is layering. Shapes face positive x and y grows downwards, so horns have
 * negative y, and wings and tail trail towards negative x.
 */
using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;
using Yunlan.Game.Hero.Battle.Art;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Activities;

/// <summary>
/// The two invading demons "Monster/Demon" in the enemy figures' style: a winged, horned demon lord in heavy
/// armour. The blue demon ("Blue") is frost: crystal horns curling forward, an icy core and an ice glaive; the
/// red demon ("Red") is fire: ram horns under a flame crest, a burning core and a great flame axe.
/// </summary>
internal static class DemonFigures
{
    public const string FOLDER = "Demon";
    /// <summary>
    /// FOLDER also names the figure in Build and keys its registration, so changing it moves all
    /// three together.
    /// </summary>
    public const string PATH = "Monster/" + FOLDER;
    public const string BLUE = "Blue", RED = "Red";

    private static Color32 H(string s) => Col.Hex(s);

    /// <summary>
    /// The painters hard-code their shapes and do not read these values, so a limb length changed
    /// here needs the matching painter adjusted by hand.
    /// </summary>
    private static readonly HumanoidDims Dims = new()
    {
        Scale = 1.4f, HipY = 31, LegUpper = 15, TorsoH = 28, ShoulderY = 24, ArmUpper = 13, ArmLower = 12, NeckX = 2,
        ShoulderXF = 5, ShoulderXB = -6, ShadowW = 60, WeaponRest = 66,
    };

    /// <summary>Registers the figure and its battle template (the provider of its path); safe to call again.</summary>
    public static void Register()
    {
        BattleTemplates.Register();
        // Passes Build itself, not its result, so no figure is built on this line.
        FigureKit.RegisterEnemy(FOLDER, Build);
    }

    private static FigureData Build()
    {
        // Each PartBox frames its painter's shapes as left, top, right, bottom: the wing's bones
        // span about x -39 to 2.4, inside -42 to 8. The palette colours are positional, so both
        // rows must keep the same order.
        return Humanoid.Enemy("Mon" + FOLDER, Dims, new HumanoidParts
        {
            Head = new(new PartBox(-28, -54, 30, 6), Head),
            Torso = new(new PartBox(-18, -34, 18, 13), Torso),
            UpperArm = new(new PartBox(-11, -11, 11, 17), Shoulder),
            LowerArm = new(new PartBox(-8, -4, 9, 19), Claw),
            Thigh = new(new PartBox(-8, -5, 8, 19), (i, p) => { i.Toon(Capsule(0, 0, 0, 13, 6, 5), p.Cloth); i.Toon(Rect(-5, 4, 10, 5, 1.2f), p.Metal, null, null, 1); }),
            Shin = new(new PartBox(-8, -4, 15, 19), Greave),
            Weapon = new(new PartBox(-18, -70, 18, 22), Weapon),
            Tail = new(new PartBox(-34, -8, 4, 24), Tail, -7, -1),
            Wing = new(new PartBox(-42, -38, 8, 16), Wing, -6, -24),
        }, AttackStyle.Slam, hasWings: true,
            (BLUE, new Pal(H("#3f6fc8"), H("#bfe6ff"), H("#1c2a4a"), H("#9fe8ff"), H("#c8d8ec"), H("#7affff"), H("#e8f6ff"), H("#2a7fe0")) { Variant = 0 }),
            (RED, new Pal(H("#c8382c"), H("#ffd27a"), H("#2e1a1a"), H("#f2b23a"), H("#3a2c2c"), H("#ffea5a"), H("#ff7a1a"), H("#ff3a0a")) { Variant = 1, Crown = true }));
    }

    /// <summary>
    /// Any Variant other than 0 takes the fire branch in every painter, so a third palette would be
    /// drawn with ram horns and the axe.
    /// </summary>
    private static bool Frost(Pal p) => p.Variant == 0;

    private static void Head(Ink k, Pal p)
    {
        // Horns and crest come before the skull so that it hides their roots.
        if (Frost(p))
        {
            // crystal horns curling forward
            k.Toon(Smooth(2, Capsule(-4, -28, -14, -44, 4, 2.6f), Capsule(-14, -44, -4, -52, 2.6f, 0.8f)), p.Trim, null, null, 2);
            k.Toon(Smooth(2, Capsule(10, -30, 18, -46, 4, 2.6f), Capsule(18, -46, 28, -50, 2.6f, 0.8f)), p.Trim, null, null, 2);
        }
        else
        {
            // a flame crest behind ram horns
            k.Toon(Poly((-12, -26), (-6, -52), (0, -34), (6, -54), (10, -34), (18, -48), (16, -26)), p.Hair, null, null, 2);
            k.Flat(Poly((-6, -28), (-2, -44), (3, -32), (7, -46), (11, -30)), p.Eye);
            k.Toon(Smooth(3, Circle(-8, -28, 8), Capsule(-8, -28, -16, -14, 4, 2)), p.Trim, null, null, 2);
            // Radius 5 less radius 2.6 leaves a ring 2.4 wide, which reads as the curl of the
            // horn.
            k.Flat(Sub(Circle(-8, -28, 5), Circle(-8, -28, 2.6f)), Col.Shade(p.Trim));
        }
        k.Toon(Smooth(3, Ellipse(5, -18, 16, 16), Ellipse(11, -7, 11, 7)), p.Body);
        // the brow plate of the helm
        k.Toon(RoundPoly(1, (-9, -27), (18, -30), (21, -22), (-8, -19)), p.Metal, null, null, 1.5f);
        // The fire demon's front horn is drawn after skull and brow plate, so it stands in front
        // of them, unlike the frost horns.
        if (!Frost(p)) k.Toon(Smooth(2, Capsule(14, -30, 24, -40, 3.6f, 2.4f), Capsule(24, -40, 30, -34, 2.4f, 0.8f)), p.Trim, null, null, 2);
        // Each eye is a glowing ellipse over a slightly larger dark one, which leaves a rim.
        k.Flat(Ellipse(12, -16, 3.8f, 2.6f), Col.Ink);
        k.Flat(Ellipse(12.5f, -16, 2.8f, 1.7f), p.Eye);
        k.Flat(Ellipse(18.5f, -16, 2.2f, 2.3f), Col.Ink);
        k.Flat(Ellipse(18.7f, -16, 1.5f, 1.5f), p.Eye);
        // The two strokes both drop towards the middle of the face, giving a scowl.
        k.Line(7, -21.5f, 15, -19, 2.8f, Col.Ink);
        k.Line(16.5f, -19.4f, 21, -21.4f, 2.4f, Col.Ink);
        // The rectangle starts at y -7.4 and cuts off the ellipse's upper half, leaving a flat
        // upper lip from which the two fangs hang at -7.2.
        var mouth = Inter(Ellipse(15, -7, 7, 3), Rect(7, -7.4f, 16, 6));
        k.Flat(mouth, Col.Ink);
        k.Flat(Poly((10.5f, -7.2f), (12.7f, -7.2f), (11.6f, -3.6f)), Color32.White);
        k.Flat(Poly((17, -7.2f), (19.2f, -7.2f), (18.1f, -4)), Color32.White);
        if (Frost(p)) k.Flat(Poly((2, -4), (6, -1), (4, 3), (8, 0), (10, 4), (12, -2)), Col.A(p.Belly, 200));   // a frosted beard
    }

    private static void Torso(Ink k, Pal p)
    {
        // The smooth union blends chest and belly into one outline without a seam.
        var chest = Smooth(3, Ellipse(1, -18, 14, 13), Ellipse(0, -4, 10, 7));
        k.Toon(chest, p.Body);
        var plate = RoundPoly(1.2f, (-12, -28), (13, -30), (14, -12), (8, -4), (-8, -4), (-13, -12));
        k.Toon(plate, p.Metal, null, null, 3);
        k.Flat(Capsule(-10, -20, 11, -21, 0.8f), Col.Shade(p.Metal));
        // the glowing core
        k.Toon(Star(1, -16, 6.5f, 3.2f, Frost(p) ? 6 : 5), p.Extra, null, null, 1);
        k.Flat(Circle(1, -16, 2.4f), p.Eye);
        var loin = RoundPoly(1.5f, (-11, -5), (11, -5), (13, 10), (6, 13), (0, 9), (-6, 13), (-12, 10));
        k.Toon(loin, p.Cloth, null, null, 3);
        // The belt spans y -6 to -1.5 and so covers the loincloth's top edge at -5; it must follow
        // the cloth.
        k.Toon(Rect(-11.5f, -6, 23, 4.5f, 1.2f), p.Trim, null, null, 1);
        k.Toon(Circle(1, -4, 3), p.Extra, null, null, 0);
    }

    private static void Shoulder(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 0, 11, 5.2f, 4.2f), p.Body);
        var pad = Ellipse(0, -1, 9.5f, 7);
        k.Toon(pad, p.Metal, null, null, 2);
        // Outer spikes lean outwards by 2 and the middle one stands straight: (6, -6) gets its tip
        // at (8, -11), (0, -8.5) at (0, -13.5).
        foreach (var (x, y) in new[] { (-6f, -6f), (0f, -8.5f), (6f, -6f) })
            k.Toon(Poly((x - 2, y + 1.5f), (x + 2, y + 1.5f), (x + (x > 0 ? 2 : x < 0 ? -2 : 0), y - 5)), p.Trim, null, null, 0);
    }

    private static void Claw(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 0, 9, 4.2f), p.Body);
        // Radius 5 over the arm's 4.2 makes the cuff stand out around it.
        k.Toon(Capsule(0, 3, 0, 8, 5), p.Metal, null, null, 1);
        k.Toon(Circle(0.5f, 12, 4.6f), p.Body);
        // Claw bases sit 2.4 apart but tips 3 apart, so the three fan out slightly.
        for (int i = -1; i <= 1; i++) k.Toon(Poly((i * 2.4f - 1, 14), (i * 2.4f + 1, 14), (i * 3f, 18.5f)), p.Belly, null, null, 0);
    }

    private static void Greave(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 1, 9, 5.2f, 4.4f), p.Metal);
        k.Toon(Poly((-3, -2), (4, -3), (1, 3)), p.Trim, null, null, 0);
        var foot = RoundPoly(1.4f, (-5, 9), (8, 9), (13, 14), (-5, 14));
        k.Toon(foot, p.Body);
        k.Toon(Poly((10, 12), (15, 13), (11, 15.5f)), p.Belly, null, null, 0);
    }

    private static void Weapon(Ink k, Pal p)
    {
        // The shaft colours are fixed here rather than taken from the palette, so recolouring a
        // demon leaves them unchanged.
        k.Toon(Capsule(0, 14, 0, -52, 2.2f), Frost(p) ? H("#5a6a8a") : H("#4a2a1a"), null, null, 2);
        k.Toon(Capsule(0, 3, 0, 8, 2.8f), p.Trim, null, null, 1);
        if (Frost(p))
        {
            // the ice glaive
            var blade = RoundPoly(0.8f, (-2, -48), (7, -56), (4, -68), (-1, -62), (-7, -54));
            k.Toon(blade, p.Belly, null, null, 3);
            k.Flat(Poly((0, -50), (4, -56), (2, -64)), Color32.White.WithAlpha(200));
            // Each barb points forwards and up from the shaft; the one at y -30 has its tip at (9,
            // -34).
            foreach (var y in new[] { -30f, -18f }) k.Toon(Poly((2, y), (9, y - 4), (3, y - 6)), p.Trim, null, null, 0);
        }
        else
        {
            // the great flame axe
            var head = RoundPoly(1, (2, -56), (16, -62), (18, -46), (16, -32), (2, -38));
            k.Toon(head, p.Metal, null, null, 3);
            // The head is shrunk by 2.4 and clipped to x 10 and beyond, so only a band along the
            // cutting edge glows. The next line shrinks by 4.2 and clips from 13, laying a
            // thinner, brighter strip inside it.
            k.Flat(Inter(Grow(head, -2.4f), Rect(10, -66, 12, 40)), p.Hair);
            k.Flat(Inter(Grow(head, -4.2f), Rect(13, -66, 10, 40)), p.Eye);
            k.Toon(Poly((-2, -52), (-10, -50), (-2, -44)), p.Metal, null, null, 1);
        }
    }

    private static void Tail(Ink k, Pal p)
    {
        k.Toon(Smooth(3, Capsule(0, 0, -14, 10, 3.4f, 2.4f), Capsule(-14, 10, -26, 6, 2.4f, 1.4f)), p.Body);
        // The barb encloses the tail's end at (-26, 6), hiding the rounded tip.
        k.Toon(Poly((-24, 2), (-32, 4), (-26, 12)), Frost(p) ? p.Belly : p.Hair, null, null, 1);
    }

    private static void Wing(Ink k, Pal p)
    {
        // The bone joints (0, 0), (-22, -30) and (-38, -20) are also the membrane's first three
        // corners, so move them in both shapes. The frame is drawn after the membrane to cover
        // that edge.
        var frame = Union(Capsule(0, 0, -22, -30, 2.4f, 1.6f), Capsule(-22, -30, -38, -20, 1.6f, 1));
        var membrane = Poly((0, 0), (-22, -30), (-38, -20), (-34, -6), (-26, -8), (-22, 4), (-14, -2), (-8, 10));
        k.Toon(membrane, Col.Mix(p.Cloth, p.Extra, 0.45f), null, null, 4);
        // Alpha 120 lets the membrane show through this fold, and the inset of 3 keeps the tint
        // off its outline.
        k.Flat(Inter(Grow(membrane, -3), Poly((-22, -30), (-34, -6), (-26, -8))), Col.A(p.Extra, 120));
        k.Toon(frame, p.Body, null, null, 1);
        k.Toon(Poly((-22, -30), (-20, -37), (-25, -31)), p.Trim, null, null, 0);
    }
}
