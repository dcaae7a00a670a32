/*
 * Draws the pets in code and registers them as animated figures and as 96-pixel icons. Register is
 * the entry: for each species a factory builds the body parts on a FigureKit, adds five palettes
 * as skins, adds the animations and returns the kit's data. The part painters receive an Ink and a
 * palette, and the palette's Variant selects the extra features of a skin. PaintIcon works from
 * the finished figures: it looks one up by path, poses it, scales it into the icon and picks a
 * badge colour that contrasts with it. The figures must therefore be registered before an icon is
 * painted. Coordinates have y growing downwards, so negative y is up, and the pets face right.
 */
using Yunlan.Engine.Figures;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Game.Hero.Battle.Art;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Companions;

/// <summary>
/// The pet figures "Pet/Pet1/P" to "Pet/Pet5/P" (a chick, a fox, a bunny, a baby dragon and a wisp), each with
/// the skins "V1" to "V5", and the square pet pictures for list cells. The skins a pet figure number uses differ in
/// shape, not just colour: each paints its own features (wing ears, a crown, two tails...) into the shared parts.
/// </summary>
internal static class PetArt
{
    /// <summary>Pet figure number (1 to 13) → asset folder and skin.</summary>
    public static readonly (string Folder, string Skin)[] Figures =
    {
        ("Pet1", "V1"), ("Pet3", "V1"), ("Pet3", "V2"), ("Pet3", "V3"), ("Pet4", "V1"), ("Pet5", "V1"), ("Pet5", "V2"),
        ("Pet5", "V3"), ("Pet2", "V1"), ("Pet2", "V2"), ("Pet2", "V3"), ("Pet2", "V4"), ("Pet2", "V5"),
    };

    /// <summary>
    /// Named pairs palettes with these names by position, and Figures refers to the same names, so
    /// the order and spelling must stay in step with both.
    /// </summary>
    public static readonly string[] Skins = { "V1", "V2", "V3", "V4", "V5" };

    /// <summary>
    /// Register and PaintIcon both build their key here, so a figure is looked up under the name it
    /// was registered with: "Pet2" gives "Pet/Pet2/P".
    /// </summary>
    public static string FigurePath(string folder) => "Pet/" + folder + "/P";

    private static Color32 H(string s) => Col.Hex(s);

    /// <summary>
    /// Registers the five figures first and then two sprite names for each of the 13 figure
    /// numbers; both names paint the same picture.
    /// </summary>
    public static void Register()
    {
        FigureRegistry.Register(FigurePath("Pet1"), Chick());
        FigureRegistry.Register(FigurePath("Pet2"), Fox());
        FigureRegistry.Register(FigurePath("Pet3"), Bunny());
        FigureRegistry.Register(FigurePath("Pet4"), Dragon());
        FigureRegistry.Register(FigurePath("Pet5"), Wisp());
        for (int n = 1; n <= Figures.Length; n++)
        {
            // The painters capture this copy because a for loop's variable is shared by its
            // lambdas. A painter run after the loop would otherwise read n as 14 and index past
            // the end of Figures.
            int number = n;
            SpriteRegistry.Define("Pet/icon_" + n, 96, 96, c => PaintIcon(c, number));
            SpriteRegistry.Define("Pet/Head/" + n, 96, 96, c => PaintIcon(c, number));
        }
    }

    /// <summary>
    /// The first palette becomes V1, the second V2 and so on. A sixth palette would run past the
    /// end of Skins and throw, so a new skin needs its name there first.
    /// </summary>
    private static (string, Pal)[] Named(params Pal[] pals) => pals.Select((p, i) => (Skins[i], p)).ToArray();

    // ================= chick =================

    private static FigureData Chick()
    {
        // The parts are painted around their own origins and placed by the offsets that follow
        // each painter. One tuft, one wing and one foot are described here, and Critter assembles
        // the body from them.
        var k = new FigureKit("Pet1");
        Critter.Build(k, 1.25f, 30, 30, new CritterParts
        {
            Body = new(new PartBox(-20, -38, 21, 2), ChickBody),
            Top = new(new PartBox(-7, -10, 7, 2), (i, p) => i.Toon(Union(Capsule(0, 0, -3, -7, 2, 1), Capsule(0, 0, 3, -8, 2, 1), Capsule(0, 0, 0, -9, 2, 1)), p.Body, null, null, 0), 0, -31),
            Pair = new(new PartBox(-12, -6, 4, 10), (i, p) => i.Toon(Smooth(2, Ellipse(-4, 2, 7, 5), Poly((-9, 4), (-13, 9), (-6, 6))), p.Hair), -4, -14, 10),
            Foot = new(new PartBox(-5, -3, 8, 6), (i, p) => i.Toon(Union(Capsule(0, -2, 1, 2, 1.4f), Capsule(1, 2, 6, 3, 1.2f), Capsule(1, 2, 3.6f, 4.8f, 1.2f)), p.Trim, null, null, 0)),
            FootXF = 4, FootXB = -3, PairBackDx = 3, PairBackDy = -1,
        }, CritterGait.Hop);
        // These skins differ in colour alone, since no chick painter reads Variant. Figures uses
        // V1 of this species, as pet number 1.
        k.Skins(Named(
            new Pal(H("#ffd44a"), H("#fff3b0"), default, H("#ff8a2a"), default, H("#2a2030"), H("#ffc02a"), H("#ff7a8a")),
            new Pal(H("#6ac4ff"), H("#dff4ff"), default, H("#ffb02a"), default, H("#2a2030"), H("#4aa6f0"), H("#ff7a8a")),
            new Pal(H("#ff9ac8"), H("#ffe4f0"), default, H("#ff8a2a"), default, H("#2a2030"), H("#f07ab0"), H("#ff5a7a")),
            new Pal(H("#8ad860"), H("#e8ffd0"), default, H("#ffa02a"), default, H("#2a2030"), H("#6ac048"), H("#ff7a8a")),
            new Pal(H("#f4f0ea"), H("#ffffff"), default, H("#ffb82a"), default, H("#2a2030"), H("#e0d8cc"), H("#ff7a8a"))));
        Critter.Animate(k, AnimNames.Enemy, CritterGait.Hop, true);
        return k.Data;
    }

    /// <summary>
    /// Paints the body first, then belly, beak, eyes and cheek over it. The circle's lowest point
    /// is at y = 0 (-15 + 15), which puts the feet near the part's origin.
    /// </summary>
    private static void ChickBody(Ink k, Pal p)
    {
        var body = Smooth(4, Circle(0, -15, 15), Ellipse(-2, -7, 16, 8), Poly((-14, -12), (-20, -18), (-15, -6)));
        k.ShadeWidth = 5;
        k.Toon(body, p.Body);
        // The belly is cut to the body shrunk by 1.6, so its colour cannot run over the outline.
        // The other painters use the same inset for patches inside a shape.
        k.Flat(Inter(Grow(body, -1.6f), Ellipse(4, -6, 11, 7)), p.Belly);
        k.Toon(Poly((12, -17), (19.5f, -14), (12, -11)), p.Trim, null, null, 1);
        k.Eye(8.5f, -18.5f, 2.6f, 3.4f, p.Eye, 0.3f, false);
        // The far eye is narrower and nearer the beak than the first one, which gives the head its
        // three-quarter view to the right.
        k.Eye(13.4f, -18.5f, 1.7f, 3.2f, p.Eye, 0.3f, false);
        k.Flat(Ellipse(7, -12.5f, 2.6f, 1.4f), Col.A(p.Extra, 130));
    }

    // ================= fox =================

    /// <summary>What sets one fox apart (its skin's <see cref="Pal.Variant"/>).</summary>
    private enum FoxLook { Plain, Leaf, Bolt, Shadow, Ice, Twin }

    private static FigureData Fox()
    {
        // The fox is the one species built on Quadruped, with two-part legs, instead of Critter.
        // Head and tail have their own painters because they carry the differences between the
        // skins.
        var k = new FigureKit("Pet2");
        var m = new QuadDims { Scale = 0.95f, BodyY = 14, FrontX = 8, BackX = -8, LegUpper = 6, LegLower = 6, NeckX = 10, NeckY = -5, TailX = -11, TailY = -3, ShadowW = 44 };
        Quadruped.Build(k, m, new QuadParts
        {
            Body = new(new PartBox(-15, -10, 16, 9), (i, p) =>
            {
                var b = Smooth(3, Ellipse(-1, 0, 12, 6.5f), Circle(6, -1, 6.5f));
                i.Toon(b, p.Body);
                i.Flat(Inter(Grow(b, -1.4f), Ellipse(5, 5, 11, 4)), p.Belly);
            }),
            Head = new(new PartBox(-15, -34, 20, 9), FoxHead),
            Tail = new(new PartBox(-33, -35, 5, 8), FoxTail),
            Upper = new(new PartBox(-4, -4, 4, 9), (i, p) => i.Toon(Capsule(0, 0, 0, 6, 3, 2.4f), p.Body)),
            Lower = new(new PartBox(-4, -3, 6, 9), (i, p) => { i.Toon(Capsule(0, 0, 0, 4.4f, 2.2f), p.Body); i.Toon(Ellipse(1, 5.4f, 3, 2), p.Hair, null, null, 0); }),
        });
        // Order matters: pets 9 to 13 in Figures are V1 to V5 of this species, so swapping two
        // palettes would change the look of those pet numbers.
        k.Skins(Named(
            // green wind: a collar of leaves, a leaf-green brush
            new Pal(H("#4fbf86"), H("#f0fff2"), default, H("#c8f59a"), default, H("#1e3a2a"), H("#2a7a52"), H("#ff9a8a")) { Variant = (int)FoxLook.Leaf },
            // violet lightning: a bolt on the brow, a jagged yellow brush
            new Pal(H("#9a6ae0"), H("#f2e8ff"), default, H("#ffe04a"), default, H("#2a1050"), H("#5a3a9a"), H("#ff8ac0")) { Variant = (int)FoxLook.Bolt },
            // shadow: a dark mask with glowing eyes, a smoking brush
            new Pal(H("#4a3e5e"), H("#8c7ea8"), default, H("#b89aff"), default, H("#ffd23a"), H("#241e30"), H("#ff7ab0")) { Variant = (int)FoxLook.Shadow },
            // frost: a crest of ice crystals, an icicle brush
            new Pal(H("#5aa8f0"), H("#dff2ff"), default, H("#e4fbff"), default, H("#2a3a8a"), H("#2e5aa8"), H("#ff9ab0")) { Variant = (int)FoxLook.Ice },
            // flame: two tails, both burning at the tip
            new Pal(H("#f2903a"), H("#fff2e0"), default, H("#ffd23a"), default, H("#3a2a20"), H("#8a3a1e"), H("#ff7a5a")) { Variant = (int)FoxLook.Twin }));
        Quadruped.Animate(k, AnimNames.Enemy);
        return k.Data;
    }

    /// <summary>
    /// Variant is a plain int that each species casts to its own enum. The value 1 is Leaf for a
    /// fox, Wings for a bunny and Core for a wisp, so a palette with a Variant fits its own species
    /// only.
    /// </summary>
    private static FoxLook LookOf(Pal p) => (FoxLook)p.Variant;

    /// <summary>
    /// Paints back to front: ears, then the head over their lower ends, then muzzle, nose, eyes and
    /// cheek, and last the mark of the skin. Moving the ears after the head would show their bases
    /// on the brow.
    /// </summary>
    private static void FoxHead(Ink k, Pal p)
    {
        var look = LookOf(p);
        foreach (var dx in new[] { -7f, 3f })
        {
            // For dx = -7 the ear runs from (-10, -17) up to its point at (-6, -31) and down to
            // (-1, -16); its lower corners lie inside the head.
            var ear = Poly((dx - 3, -17), (dx + 1, -31), (dx + 6, -16));
            k.Toon(ear, p.Body);
            k.Flat(Inter(Grow(ear, -2), Rect(dx - 4, -28, 10, 9)), p.Hair);
        }
        var head = Smooth(3, Circle(0, -10, 11.5f), Capsule(4, -6, 15, -4, 4.4f, 2.6f));
        k.Toon(head, p.Body);
        k.Flat(Inter(Grow(head, -1.4f), Ellipse(8, -2.6f, 9, 4.6f)), p.Belly);
        k.Toon(Circle(16, -4.4f, 2), Col.Ink, null, null, 0, false);
        // The shadow fox has its own eyes, so the dark band has to be painted before them and the
        // usual eyes are skipped.
        if (look == FoxLook.Shadow)
        {
            // a dark band across the eyes; the eyes glow through it
            k.Flat(Inter(Grow(head, -1.4f), Capsule(-4, -13, 14, -11.6f, 4.2f, 3)), H("#1a1426"));
            // Three layers build one eye: a translucent halo 0.9 wider on each side, the solid
            // eye, and a narrow dark slit. The second eye is the far one and is narrower (1.8
            // against 2.4).
            foreach (var (ex, rx) in new[] { (4.5f, 2.4f), (10.6f, 1.8f) })
            {
                k.Flat(Ellipse(ex, -12.2f, rx + 0.9f, 2.6f), Col.A(p.Eye, 90));
                k.Flat(Ellipse(ex, -12.2f, rx, 1.7f), p.Eye);
                k.Flat(Ellipse(ex + 0.5f, -12.2f, 0.5f, 1.5f), Col.Ink);
            }
        }
        else
        {
            k.Eye(4.5f, -12, 2.4f, 3.4f, p.Eye, 0.3f, false);
            k.Eye(10.6f, -12, 1.7f, 3.2f, p.Eye, 0.3f, false);
        }
        k.Flat(Ellipse(3, -6.4f, 2.4f, 1.3f), Col.A(p.Extra, 130));
        // Plain and Shadow have no case here: Plain has no mark, and the shadow's mask and eyes
        // are already painted above.
        switch (look)
        {
            case FoxLook.Leaf:
                // a collar of leaves under the chin
                foreach (var (lx, ly, deg) in new[] { (-8f, -3f, 70f), (-4f, -0.5f, 85f), (0.5f, 0.5f, 100f), (5f, -0.5f, 120f) })
                    Leaf(k, lx, ly, deg, 7f, H("#a8e03a"));
                k.Toon(Circle(-1.8f, 1.8f, 1.8f), H("#ff6a5a"), null, null, 0);
                break;
            case FoxLook.Bolt:
                // Outline is state on the ink that later strokes read, so the old width is kept
                // and put back after the thin-lined bolt.
                float outline = k.Outline;
                k.Outline = 2;
                k.Toon(Poly((1.2f, -26), (-3.6f, -17), (-0.4f, -17), (-2.8f, -10.5f), (4, -19.2f), (0.9f, -19.2f), (3.8f, -26)), p.Trim, null, null, 0);
                k.Outline = outline;
                break;
            case FoxLook.Ice:
                // a crest of ice crystals between the ears
                var ice = H("#c8f4ff");
                // The tall middle crystal comes last so that it overlaps the two side ones. Its
                // point is at y = -29.5 (-19.5 - 10), against -25.5 and -26 for the others.
                foreach (var (cx, h, w, lean) in new[] { (-4.5f, 6f, 1.8f, -2f), (1.8f, 6.5f, 1.8f, 2f), (-1.4f, 10f, 2.3f, 0f) })
                {
                    var shard = Poly((cx - w, -19.5f), (cx + lean, -19.5f - h), (cx + w, -19.5f), (cx, -17.5f));
                    k.Outline = 2.2f;
                    k.Toon(shard, ice, H("#2e5aa8"), null, 0);
                    // The width is set to 3.2 after each crystal, and that is the value the ink
                    // carries into whatever it paints next.
                    k.Outline = 3.2f;
                    k.Line(cx + lean * 0.5f, -19f - h * 0.55f, cx + lean * 0.15f, -19.6f, 1.1f, Color32.White);
                }
                foreach (var (fx, fy) in new[] { (1f, -3.5f), (-1.8f, -5f) })
                    k.Flat(Poly((fx, fy - 1.2f), (fx + 0.8f, fy), (fx, fy + 1.2f), (fx - 0.8f, fy)), Color32.White);
                break;
            case FoxLook.Twin:
                // The small flame on the brow stands at (-1, -18.2) and points to (-0.4, -23.7):
                // lean moves the point sideways by 0.6 and the height lifts it by 5.5.
                k.Toon(Flame(-1, -18.2f, 1.7f, 5.5f, 0.6f), p.Trim, H("#a8321e"), null, 0);
                break;
        }
    }

    /// <summary>
    /// Paints the tail and then the end that belongs to the skin. For Twin the other tail goes
    /// first, so the main one covers it where they cross.
    /// </summary>
    private static void FoxTail(Ink k, Pal p)
    {
        var look = LookOf(p);
        if (look == FoxLook.Twin)
        {
            // the second tail, behind and lower
            const float turn = -32;
            // The flame must follow the turned tail, so its foot is turned by the same angle:
            // (-16, -21) turned by -32 degrees lands near (-24.7, -9.3), further back and lower
            // than the main tip.
            var (bx, by) = Rot(-16, -21, turn);
            // The pivot (0, 0) is the root of the tail, so both tails grow from one point. Mixing
            // halfway to the shade colour sets the rear one back.
            k.Toon(Turn(TailShape, 0, 0, turn), Col.Mix(p.Body, Col.Shade(p.Body), 0.5f));
            TailFlame(k, p, bx, by);
        }
        k.Toon(TailShape, p.Body);
        // The coloured tip is the part of the shrunk tail within 6 units of its end. It is used by
        // Ice and by the default case, which serves Plain and Leaf.
        var tip = Inter(Grow(TailShape, -1.4f), Circle(-16, -21, 6));
        switch (look)
        {
            case FoxLook.Bolt:
                // a jagged yellow end
                k.Flat(Inter(Grow(TailShape, -1.4f), Poly((-30, -34), (-2, -34), (-5, -17), (-9, -19.5f), (-10, -12), (-14.5f, -16), (-18, -8), (-30, -8))), p.Trim);
                // a spark leaping off the tip
                k.Toon(Poly((-16.5f, -21), (-21, -26), (-18.6f, -26.4f), (-22.6f, -32), (-15.6f, -25), (-17.8f, -24.6f), (-14.4f, -21.4f)), p.Trim, H("#6a4a10"), null, 0);
                break;
            case FoxLook.Shadow:
                // The patch fades between the trim and body colours over the height from -28 to
                // -13, and the three translucent circles above it shrink from 2.6 to 1.3 as smoke.
                k.Gradient(Inter(Grow(TailShape, -1.4f), Circle(-16, -21, 8)), p.Trim, p.Body, -28, -13);
                foreach (var (sx, sy, r) in new[] { (-18f, -25f, 2.6f), (-15.5f, -28.5f, 1.8f), (-20.5f, -30f, 1.3f) })
                    k.Flat(Circle(sx, sy, r), Col.A(p.Trim, 140));
                break;
            case FoxLook.Ice:
                k.Flat(tip, p.Trim);
                foreach (var (x0, y0, x1, y1, x2, y2) in new[] { (-17.5f, -17.5f, -24f, -24.5f, -15f, -21.5f), (-17f, -20f, -17.5f, -29.5f, -13.5f, -20.5f) })
                {
                    k.Outline = 2.2f;
                    k.Toon(Poly((x0, y0), (x1, y1), (x2, y2)), H("#c8f4ff"), H("#2e5aa8"), null, 0);
                    k.Outline = 3.2f;
                }
                break;
            case FoxLook.Twin:
                TailFlame(k, p, -16, -21);
                break;
            default:
                k.Flat(tip, p.Trim);
                break;
        }
        // Leaf has already received its tip in the default case; this leaf goes on top. At -115
        // degrees it points up and to the left, ending near (-19, -26.3).
        if (look == FoxLook.Leaf) Leaf(k, -16, -20, -115, 7, H("#a8e03a"));
    }

    /// <summary>
    /// The tail starts at the origin, swells from radius 3 to 6.5 at (-9, -8) and narrows to 2 at
    /// (-16, -20). The tip mask, the flames and the leaf in FoxTail use fixed positions near that
    /// end, so they must move with it.
    /// </summary>
    private static readonly Shape TailShape = Smooth(3, Capsule(0, 0, -9, -8, 3, 6.5f), Capsule(-9, -8, -16, -20, 6.5f, 2));

    /// <summary>A burning tip at the end of a tail ending at (x, y).</summary>
    private static void TailFlame(Ink k, Pal p, float x, float y)
    {
        // Three nested layers, painted from the outside in: an outlined orange flame, a smaller
        // one in the trim colour and a pale core. On the main tail, at (-16, -21), the outer flame
        // reaches (-17.5, -33).
        k.Toon(Flame(x, y - 1, 4.6f, 11, -1.5f), H("#ff6a2a"), H("#8a2a10"), null, 0);
        k.Flat(Flame(x + 0.3f, y, 2.6f, 6.5f, -0.8f), p.Trim);
        k.Flat(Circle(x + 0.3f, y + 0.4f, 1.3f), H("#fff8e0"));
    }

    // ================= shared details =================

    /// <summary>A flame standing on a round foot at (x, y), <paramref name="h"/> tall, its point leaning by <paramref name="lean"/>.</summary>
    private static Shape Flame(float x, float y, float r, float h, float lean)
        => Smooth(r * 0.6f, Circle(x, y, r), Poly((x - r * 0.85f, y - r * 0.2f), (x + lean, y - h), (x + r * 0.85f, y - r * 0.2f)));

    /// <summary>A leaf with a midrib, growing from (x, y) towards <paramref name="deg"/> (0 = right, 90 = down).</summary>
    private static void Leaf(Ink k, float x, float y, float deg, float len, Color32 c)
    {
        // Turns the angle into a unit direction and centres an ellipse halfway along it. With len
        // 7 the half-length is 3.85, a little over half, so the leaf begins 0.35 behind (x, y) and
        // ends 0.35 past the full length.
        float a = deg * MathF.PI / 180f, ux = MathF.Cos(a), uy = MathF.Sin(a);
        float mx = x + ux * len * 0.5f, my = y + uy * len * 0.5f;
        var leaf = Turn(Ellipse(mx, my, len * 0.55f, len * 0.27f), mx, my, deg);
        // A leaf is painted in the middle of other painters' work, so the caller's outline width
        // is restored afterwards.
        float outline = k.Outline;
        k.Outline = 2;
        k.Toon(leaf, c, Col.Mix(Col.Line(c), c, 0.25f), null, 0.8f);
        k.Outline = outline;
        // The midrib covers the stretch from 15 to 80 percent of the length, which keeps it clear
        // of both pointed ends.
        k.Line(x + ux * len * 0.15f, y + uy * len * 0.15f, x + ux * len * 0.8f, y + uy * len * 0.8f, 1, Col.Shade(c));
    }

    /// <summary>(x, y) turned clockwise about the origin, as <see cref="Turn"/> turns shapes.</summary>
    private static (float, float) Rot(float x, float y, float deg)
    {
        // With y pointing down, a positive angle goes clockwise on screen: (1, 0) turned by 90
        // degrees becomes (0, 1), which is below the origin. The sign has to match Turn, or the
        // rear tail's flame would leave its tail.
        float a = deg * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return (x * c - y * s, x * s + y * c);
    }

    // ================= bunny =================

    /// <summary>What sets one bunny apart (its skin's <see cref="Pal.Variant"/>).</summary>
    private enum BunnyLook { Plain, Wings, Flower, Horns }

    private static FigureData Bunny()
    {
        // The ears are the paired part, with a painter of their own because the winged skin
        // replaces them. Tail and foot are simple enough to be painted inline.
        var k = new FigureKit("Pet3");
        Critter.Build(k, 1.2f, 28, 30, new CritterParts
        {
            Body = new(new PartBox(-19, -34, 20, 2), BunnyBody),
            Pair = new(new PartBox(-10, -27, 6, 2), BunnyEar, 3, -27, -16),
            Tail = new(new PartBox(-6, -6, 6, 6), (i, p) => i.Toon(Circle(0, 0, 4.6f), p.Belly, null, null, 1.5f), -14, -8),
            Foot = new(new PartBox(-5, -4, 8, 4), (i, p) => i.Toon(Ellipse(1.6f, 0, 5.6f, 3), p.Body, null, null, 1.5f)),
            FootXF = 5, FootXB = -5, PairBackDx = -6, PairBackDy = 1,
        }, CritterGait.Hop);
        // V1 to V3 are pets 2 to 4 and carry a Variant. The last two palettes set none, so they
        // match no special case and keep plain ears and a bare head.
        k.Skins(Named(
            // snow fluff: feathered wings for ears
            new Pal(H("#f6f2f0"), H("#ffffff"), default, H("#cfe6ff"), default, H("#d83a5a"), default, H("#ff8aa0")) { Variant = (int)BunnyLook.Wings },
            // cherry blossom: a flower beside the ears
            new Pal(H("#ffb2d2"), H("#fff0f6"), default, H("#ff7aa8"), default, H("#6a2a8a"), default, H("#ff6a90")) { Variant = (int)BunnyLook.Flower },
            // brown, with two little horns
            new Pal(H("#b88658"), H("#f2dcc0"), default, H("#f0b4a0"), default, H("#2a1e18"), default, H("#ff8aa0")) { Variant = (int)BunnyLook.Horns },
            new Pal(H("#9aa0b0"), H("#e6e8f0"), default, H("#ffb0c4"), default, H("#2a2a3a"), default, H("#ff8aa0")),
            new Pal(H("#f6e2b0"), H("#fffaea"), default, H("#ffc0a0"), default, H("#3a6a2a"), default, H("#ff8a8a"))));
        Critter.Animate(k, AnimNames.Enemy, CritterGait.Hop, false);
        return k.Data;
    }

    /// <summary>
    /// Paints one ear upwards from its root at the origin. The winged skin draws feathers instead
    /// and returns before the ordinary ear.
    /// </summary>
    private static void BunnyEar(Ink k, Pal p)
    {
        if ((BunnyLook)p.Variant == BunnyLook.Wings)
        {
            // three feathers fanned backwards, tipped with the skin's trim
            var wing = Smooth(2.5f, Capsule(0, 0, -1, -19.5f, 3.8f, 3.6f), Capsule(0, -1, -5.5f, -15.5f, 3.4f, 3.2f), Capsule(0, -2, -8, -9.5f, 3, 2.8f));
            k.Toon(wing, p.Body);
            // Circles round the three feather ends choose where the trim goes, and the circle of
            // radius 7 at (-2, -8) is cut out of them. The end (-1, -19.5) lies about 11.5 from
            // that centre and keeps the trim, while (-5, -10) lies about 3.6 away and stays in the
            // body colour.
            k.Flat(Inter(Grow(wing, -1.4f), Sub(Union(Circle(-1, -20, 4.6f), Circle(-5.5f, -16, 4.2f), Circle(-8, -10, 3.8f)), Circle(-2, -8, 7))), p.Trim);
            var quill = Col.Mix(p.Body, Col.Shade(p.Body), 0.8f);
            k.Line(-0.6f, -4, -3.2f, -17, 1.2f, quill);
            k.Line(-1.2f, -4, -6, -12.4f, 1.2f, quill);
            return;
        }
        var ear = Capsule(0, 0, -1, -19, 3.6f, 4.2f);
        k.Toon(ear, p.Body);
        // The rectangle spans y from -21 to -4, so the inner colour stops 4 units above the root,
        // where the ear meets the head.
        k.Flat(Inter(Grow(ear, -1.6f), Rect(-5, -21, 10, 17)), p.Trim);
    }

    /// <summary>
    /// Body and face are common to the skins. The flower and the horns are added last so that they
    /// lie over the head; the wings belong to BunnyEar and need no case here.
    /// </summary>
    private static void BunnyBody(Ink k, Pal p)
    {
        var body = Smooth(5, Circle(1, -16, 13), Ellipse(-2, -6, 14, 7.5f));
        k.ShadeWidth = 5;
        k.Toon(body, p.Body);
        k.Flat(Inter(Grow(body, -1.6f), Ellipse(4, -4, 9, 6)), p.Belly);
        k.Eye(8, -18, 2.5f, 3.3f, p.Eye, 0.3f, false);
        k.Eye(13, -18, 1.7f, 3.1f, p.Eye, 0.3f, false);
        k.Flat(Ellipse(13.6f, -12.8f, 1.5f, 1.1f), H("#ff7a9a"));
        k.Flat(Inter(Sub(Circle(12.6f, -10.6f, 1.8f), Circle(12.6f, -11.6f, 1.8f)), Rect(10, -10.6f, 6, 3)), Col.Ink);
        k.Flat(Ellipse(7, -12, 2.6f, 1.4f), Col.A(p.Extra, 130));
        switch ((BunnyLook)p.Variant)
        {
            case BunnyLook.Flower:
            {
                const float fx = 9f, fy = -27f;
                // The leaf is painted before the petals so that they cover its stalk end.
                Leaf(k, fx - 1, fy + 1, 160, 5, H("#5ab04a"));
                var petals = Union(Enumerable.Range(0, 5).Select(n =>
                {
                    // Five petals stand 72 degrees apart, starting at the top: n = 0 is at (9,
                    // -29.7). Neighbouring centres are about 3.2 apart and the radius is 2.2, so
                    // the petals overlap and the union gets one common outline.
                    float a = (-90 + n * 72) * MathF.PI / 180f;
                    return Circle(fx + MathF.Cos(a) * 2.7f, fy + MathF.Sin(a) * 2.7f, 2.2f);
                }).ToArray());
                k.Toon(petals, H("#fff2f7"), H("#c8407a"), null, 1.2f);
                k.Flat(Circle(fx, fy, 1.5f), H("#ffd23a"));
                break;
            }
            case BunnyLook.Horns:
                foreach (var (hx, hy) in new[] { (6.6f, -27.6f), (11.2f, -24.8f) })
                {
                    // Each horn leans forward and narrows from 2.4 to 0.8; the first runs from
                    // (6.6, -26.4) to (8.8, -33.4). The two lines after it are bands across the
                    // horn and use the same hx and hy.
                    var horn = Capsule(hx, hy + 1.2f, hx + 2.2f, hy - 5.8f, 2.4f, 0.8f);
                    k.Toon(horn, H("#fff4d8"), H("#5a3418"), null, 1);
                    k.Line(hx - 1.6f, hy - 1, hx + 2, hy - 1.8f, 1, H("#c8966a"));
                    k.Line(hx - 0.6f, hy - 3.4f, hx + 2.2f, hy - 3.9f, 1, H("#c8966a"));
                }
                break;
        }
    }

    // ================= baby dragon =================

    private static FigureData Dragon()
    {
        // The dragon sets no Variant, so its skins differ in colour alone, and Figures uses V1, as
        // pet number 5.
        var k = new FigureKit("Pet4");
        Critter.Build(k, 1.25f, 30, 32, new CritterParts
        {
            Body = new(new PartBox(-19, -38, 23, 2), BabyDragonBody),
            Top = new(new PartBox(-9, -8, 8, 3), (i, p) =>
            {
                i.Toon(Poly((-7, 1), (-9, -7), (-3, 0)), p.Trim, null, null, 1);
                i.Toon(Poly((1, 0), (3, -7), (6, 1)), p.Trim, null, null, 1);
            }, 0, -30),
            Pair = new(new PartBox(-16, -14, 3, 6), (i, p) =>
            {
                var w = RoundPoly(0.8f, (0, 0), (-5, -11), (-15, -12), (-12, -7), (-14, -2), (-8, -1), (-6, 4));
                i.ShadeWidth = 2.5f;
                // The wing takes the palette's Extra colour, which the other species use for the
                // cheek. The dragon's cheek therefore has a fixed colour in BabyDragonBody.
                i.Toon(w, p.Extra);
                // The two lines are the wing's bones and follow the first three corners of its
                // shape, so a change to those corners must be repeated here.
                i.Line(0, 0, -5, -11, 2, Col.Line(p.Extra));
                i.Line(-5, -11, -15, -12, 1.6f, Col.Line(p.Extra));
            }, -6, -18, 0),
            Tail = new(new PartBox(-18, -10, 3, 6), (i, p) =>
            {
                i.Toon(Smooth(2, Capsule(0, 0, -10, 1, 4, 2.4f), Capsule(-10, 1, -15, -4, 2.4f, 1)), p.Body);
                i.Toon(Poly((-15, -4), (-18, -8), (-12, -6)), p.Trim, null, null, 0);
            }, -12, -5),
            Foot = new(new PartBox(-5, -4, 8, 4), (i, p) => i.Toon(Ellipse(1.6f, 0, 5.2f, 3), p.Body, null, null, 1.5f)),
            PairBackDx = 4, PairBackDy = -2,
        }, CritterGait.Hop);
        k.Skins(Named(
            new Pal(H("#ff6a4a"), H("#ffe0a0"), default, H("#fff4d8"), default, H("#2a1e10"), default, H("#c83a4a")),
            new Pal(H("#5ec464"), H("#f4eb90"), default, H("#fff4d8"), default, H("#2a1e10"), default, H("#3a9a8a")),
            new Pal(H("#6aa0ff"), H("#dff0ff"), default, H("#fff4d8"), default, H("#1a2050"), default, H("#4a5ad8")),
            new Pal(H("#b47af0"), H("#f4dcff"), default, H("#fff4d8"), default, H("#2a1040"), default, H("#7a4ac8")),
            new Pal(H("#f2c84a"), H("#fff6d0"), default, H("#ffffff"), default, H("#6a2a10"), default, H("#e0901e"))));
        Critter.Animate(k, AnimNames.Enemy, CritterGait.Hop, true);
        return k.Data;
    }

    private static void BabyDragonBody(Ink k, Pal p)
    {
        // The third shape is the snout: it runs from (6, -16) to (17, -14) and ends with radius
        // 4.6, so it reaches about x = 21.6. The nostril at x = 18.4 sits inside that end.
        var body = Smooth(4, Circle(1, -17, 13), Ellipse(-1, -7, 13, 7.5f), Capsule(6, -16, 17, -14, 6, 4.6f));
        k.ShadeWidth = 5;
        k.Toon(body, p.Body);
        k.Flat(Inter(Grow(body, -1.6f), Ellipse(3, -4, 8, 7)), p.Belly);
        k.Flat(Ellipse(18.4f, -15.4f, 0.9f, 0.7f), Col.Ink);
        k.Eye(7, -20, 2.8f, 3.6f, p.Eye, 0.3f, false);
        k.Eye(12.4f, -20, 1.8f, 3.4f, p.Eye, 0.3f, false);
        // A fixed translucent red replaces p.Extra here, since Extra colours the wings of this
        // species.
        k.Flat(Ellipse(6, -13.6f, 2.4f, 1.3f), new Color32(255, 120, 130, 120));
    }

    // ================= wisp =================

    /// <summary>What sets one wisp apart (its skin's <see cref="Pal.Variant"/>).</summary>
    private enum WispLook { Plain, Core, Crown, Ripple }

    private static FigureData Wisp()
    {
        // The wisp floats, so it has no feet and no paired part: body, top and tail are enough,
        // and each of the three reads Variant for its marks.
        var k = new FigureKit("Pet5");
        Critter.Build(k, 1.25f, 30, 24, new CritterParts
        {
            Body = new(new PartBox(-18, -34, 19, 4), WispBody),
            Top = new(new PartBox(-8, -14, 8, 2), WispTop, 1, -29),
            Tail = new(new PartBox(-20, -8, 3, 8), (i, p) =>
            {
                var t = Smooth(3, Capsule(0, 0, -9, 2, 5, 3), Capsule(-9, 2, -17, -3, 3, 1));
                i.Toon(t, p.Body);
                i.Flat(Inter(Grow(t, -1.4f), Rect(-20, 1, 24, 6)), Col.A(p.Belly, 160));
                // Ripple rings on the tail are thin bands of circles with radius 3.2. For x = -3.5
                // the centre is (-0.5, -0.5), so the left side of the band crosses the tail near x
                // = -3.7; the tail's shape cuts off the rest.
                if ((WispLook)p.Variant == WispLook.Ripple)
                    foreach (var x in new[] { -3.5f, -8.5f, -13f })
                        i.Flat(Inter(Grow(t, -1.2f), (px, py) => MathF.Abs(Len(px - x - 3, py + 0.5f) - 3.2f) - 0.55f), Col.A(Color32.White, 190));
            }, -9, -4),
        }, CritterGait.Float);
        // V1 to V3 are pets 6 to 8 and carry a Variant; the last two palettes set none and get the
        // small default flame.
        k.Skins(Named(
            // deep blue spirit fire: a flame burning inside
            new Pal(H("#a6c8ff"), H("#ffffff"), default, H("#3a7aff"), default, H("#1a2a6a"), default, H("#ff9ac0")) { Variant = (int)WispLook.Core },
            // a little golden crown
            new Pal(H("#ffc4e4"), H("#ffffff"), default, H("#ffd23a"), default, H("#6a1a4a"), default, H("#ff6a9a")) { Variant = (int)WispLook.Crown },
            // water rings round the body, a drop on top
            new Pal(H("#b8a8f4"), H("#efeaff"), default, H("#8ae0ff"), default, H("#2a1a5a"), default, H("#ff8ad0")) { Variant = (int)WispLook.Ripple },
            new Pal(H("#b8f0b0"), H("#f4fff0"), default, H("#6ae07a"), default, H("#1a4a2a"), default, H("#ff9ab0")),
            new Pal(H("#ffe6a0"), H("#fffaf0"), default, H("#ffb03a"), default, H("#6a3a10"), default, H("#ff8a6a"))));
        Critter.Animate(k, AnimNames.Enemy, CritterGait.Float, false);
        return k.Data;
    }

    /// <summary>
    /// Chooses the piece on top of the head. The default case serves Plain, so a new look without a
    /// case would still get a flame.
    /// </summary>
    private static void WispTop(Ink k, Pal p)
    {
        switch ((WispLook)p.Variant)
        {
            case WispLook.Crown:
            {
                var crown = Poly((-5.2f, 0.5f), (-6, -7.5f), (-2.8f, -3.6f), (0, -9.5f), (2.8f, -3.6f), (6, -7.5f), (5.2f, 0.5f));
                k.Toon(crown, p.Trim, H("#7a4a10"), null, 1.5f);
                k.Flat(Rect(-4.6f, -2, 9.2f, 1.1f), H("#e0a020"));
                k.Flat(Circle(0, -1.4f, 1.2f), H("#e83a5a"));
                // The pearls repeat the crown's three points (-6, -7.5), (0, -9.5) and (6, -7.5),
                // so the two lists must change together.
                foreach (var (x, y) in new[] { (-6f, -7.5f), (0f, -9.5f), (6f, -7.5f) }) k.Toon(Circle(x, y, 1.1f), Color32.White, H("#7a4a10"), null, 0);
                break;
            }
            case WispLook.Ripple:
            {
                // Smooth joins a round foot to a triangle, which gives one drop with a point at y
                // = -11 instead of two shapes with a seam.
                var drop = Smooth(2, Circle(0, -2.4f, 3.4f), Poly((-2.6f, -3.4f), (0, -11), (2.6f, -3.4f)));
                k.Toon(drop, p.Trim, null, null, 1.5f);
                k.Flat(Ellipse(-1.1f, -3.4f, 0.9f, 1.5f), Color32.White);
                break;
            }
            case WispLook.Core:
            {
                // a tall double-tongued flame
                var flame = Smooth(2, Circle(0, -2.4f, 4.2f), Poly((-3.6f, -2.6f), (-1.2f, -13.5f), (1, -6), (3.2f, -11), (3.8f, -2.6f)));
                k.Toon(flame, p.Trim, null, null, 1.5f);
                k.Flat(Flame(0.2f, -1.8f, 2, 6, -0.4f), H("#bfe6ff"));
                k.Flat(Circle(0.2f, -1.6f, 1.2f), Color32.White);
                break;
            }
            default:
            {
                var flame = Smooth(2, Circle(0, -2, 3.6f), Poly((-3, -2), (1, -11), (3, -2)));
                k.Toon(flame, p.Trim, null, null, 1.5f);
                k.Flat(Circle(0, -2, 1.6f), Color32.White);
                break;
            }
        }
    }

    /// <summary>
    /// Layers the body, then the skin's inner marks, then the highlight and the face, so that
    /// neither fire nor rings cover the eyes.
    /// </summary>
    private static void WispBody(Ink k, Pal p)
    {
        var look = (WispLook)p.Variant;
        var body = Smooth(5, Circle(1, -17, 13), Ellipse(-1, -6, 12, 6), Poly((-10, -6), (-6, 3), (-2, -2), (2, 3), (6, -2), (10, 2), (11, -7)));
        // One inset shape serves as the mask for glow, rings and highlight, which keeps them
        // within the outline and its wavy hem.
        var inside = Grow(body, -1.6f);
        k.ShadeWidth = 5;
        k.Toon(body, p.Body);
        if (look == WispLook.Core)
        {
            // the fire inside shows through the body
            k.Flat(Inter(inside, Circle(-1.5f, -11, 8)), Col.A(p.Trim, 60));
            // This smaller translucent disc lies on the wider one, so the glow is stronger in the
            // middle than at its rim.
            k.Flat(Inter(inside, Circle(-1.5f, -11, 5.5f)), Col.A(p.Trim, 70));
            k.Toon(Flame(-1.5f, -8.5f, 3.6f, 11, 0.8f), p.Trim, H("#1a3a9a"), null, 0);
            k.Flat(Flame(-1.3f, -8, 2, 6, 0.4f), H("#bfe6ff"));
            k.Flat(Circle(-1.3f, -7.8f, 1.1f), Color32.White);
        }
        if (look == WispLook.Ripple)
            foreach (var r in new[] { 4.5f, 8.5f, 12.5f })
            {
                var ring = Ellipse(-1, -5, r, r * 0.42f);
                // A shape is a function that is negative inside, so the absolute value minus 0.55
                // turns an ellipse into a thin band along its edge: a distance of 0.4 gives -0.15
                // and is painted, 0.8 gives 0.25 and is not.
                k.Flat(Inter(inside, (x, y) => MathF.Abs(ring(x, y)) - 0.55f), Col.A(p.Trim, 210));
            }
        k.Flat(Inter(inside, Ellipse(-4, -22, 6, 4)), Col.A(Color32.White, 150));
        k.Eye(6.5f, -17, 2.5f, 3.6f, p.Eye, 0.3f, false);
        k.Eye(12, -17, 1.8f, 3.4f, p.Eye, 0.3f, false);
        // The mouth is made like the bunny's smile, here with a shift of 1.2 and so a slightly
        // thicker line.
        k.Flat(Inter(Sub(Circle(10, -11, 2.2f), Circle(10, -12.2f, 2.2f)), Rect(7, -11, 6, 4)), Col.Ink);
        k.Flat(Ellipse(5, -12, 2.4f, 1.3f), Col.A(p.Extra, 130));
    }

    // ================= pictures =================

    /// <summary>
    /// The pet of figure number <paramref name="n"/> at rest on a round badge. The figure fills the badge: a long
    /// figure (a fox with its brush) may reach past the rim sideways, so its face and marks stay readable at cell
    /// size; the badge takes a colour that stands apart from the pet's own.
    /// </summary>
    private static void PaintIcon(PixelCanvas c, int n)
    {
        // Figure numbers start at 1 and the array at 0. A number outside 1 to 13 throws here.
        var (folder, skin) = Figures[n - 1];
        var f = new Node("icon").AddComponent(new Figure { InitialSkin = skin, MixDuration = 0 });
        f.SetData(FigurePath(folder));
        f.SetAnimation(0, "Idle", true);
        var list = new DrawList();
        f.Draw(list, Affine.Identity, new RectF(-500, -500, 1000, 1000), 1f);
        // The ground shadow is dropped before measuring, as it would widen the extent and shrink
        // the pet. The list is made once because it is used twice, for the bounds and for the
        // drawing.
        var items = list.Items.Where(i => i.Sprite != CommonArt.Shadow).ToList();
        // fit the figure's drawn extent into the badge
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var it in items)
        {
            var b = it.Bounds;
            minX = MathF.Min(minX, b.X); minY = MathF.Min(minY, b.Y); maxX = MathF.Max(maxX, b.Right); maxY = MathF.Max(maxY, b.Bottom);
        }
        // The smaller ratio wins, so the pet fits both ways without distortion. An extent of 60 by
        // 40 allows 94 / 60 = 1.57 and 78 / 40 = 1.95, and 1.57 is used.
        float s = MathF.Min(IconW / (maxX - minX), IconH / (maxY - minY));
        // The offsets bring the middle of the extent to (48, 50): centred across the icon and 2
        // pixels below its middle.
        var view = new Affine(s, s, 48 - (minX + maxX) / 2 * s, 50 - (minY + maxY) / 2 * s);
        // The pet gets a canvas of its own because the badge colour depends on the pet's mean
        // colour, yet the badge has to be painted underneath. The final Draw puts the pet over the
        // finished badge.
        var pet = new PixelCanvas(c.Width, c.Height);
        SpriteRaster.Render(items, pet, view);

        var pal = BadgeFor(n, MeanColour(pet));
        var ink = new Ink(c, 1, new Vector2(48, 48));
        ink.Outline = 3;
        ink.Gradient(Circle(0, 0, 44), Col.Light(pal), pal, -44, 44);
        ink.Stroke(Circle(0, 0, 43), Col.Line(pal), 3);
        c.Draw(pet, 0, 0);
    }

    /// <summary>The widest and the tallest a pet stands on its 96-pixel icon.</summary>
    private const float IconW = 94, IconH = 78;

    /// <summary>
    /// The badge of figure <paramref name="n"/>: its own colour unless its hue lies close to the hue of a coloured
    /// pet (a green fox on a green badge); then the badge colour of the farthest hue.
    /// </summary>
    public static Color32 BadgeFor(int n, Color32 pet)
    {
        // Figure numbers cycle through the seven badge colours, so pet 8 shares its own colour
        // with pet 1.
        var own = IconBadge[(n - 1) % IconBadge.Length];
        // Below a saturation of 0.15 the pet is nearly grey and its hue says little, so its own
        // badge stays. As an example, pet 9's badge has a hue of about 106; a coloured pet of hue
        // 150 is 44 away, under the gap of 50, and moves to the third badge, hue 330 and 180 away.
        if (Saturation(pet) < 0.15f || HueApart(own, pet) >= BadgeHueGap) return own;
        return IconBadge.OrderByDescending(b => HueApart(b, pet)).First();
    }

    /// <summary>How far apart (in degrees of hue) a badge and the mean colour of a coloured pet must lie.</summary>
    public const float BadgeHueGap = 50;

    /// <summary>The difference of two colours' hues, 0 to 180 degrees.</summary>
    public static float HueApart(Color32 a, Color32 b)
    {
        // Hue is a circle, so the shorter way round counts: 350 and 10 differ by 340, which
        // becomes 20.
        float d = MathF.Abs(Hue(a) - Hue(b)) % 360;
        return d > 180 ? 360 - d : d;
    }

    /// <summary>
    /// Returns degrees from 0 up to, but not including, 360. A grey has no hue and gives 0, the
    /// same as pure red, which is why BadgeFor checks saturation before it compares hues.
    /// </summary>
    public static float Hue(Color32 c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        if (d <= 0) return 0;
        // The strongest channel picks the sector and the other two the place within it. For (232,
        // 168, 200) red leads: (168 - 200) / 64 = -0.5, or -30 degrees. C#'s % keeps the minus
        // sign, so the next line adds 360 and gives 330.
        float h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return (h * 60 + 360) % 360;
    }

    /// <summary>
    /// The spread of the channels relative to the strongest, from 0 for greys to 1 when one channel
    /// is 0. For (232, 168, 200) it is 64 / 232, about 0.28. Black returns 0 without dividing.
    /// </summary>
    public static float Saturation(Color32 c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        return max <= 0 ? 0 : (max - min) / max;
    }

    /// <summary>The mean colour of the opaque pixels.</summary>
    public static Color32 MeanColour(PixelCanvas c)
    {
        // The sums are weighted by alpha and w holds the total weight. Pixels are four bytes with
        // alpha last; alpha 127 is skipped and 128 counts, so faint edges do not tint the mean. If
        // no pixel counts the result is black, whose saturation of 0 makes BadgeFor keep the
        // figure's own badge.
        double r = 0, g = 0, b = 0, w = 0;
        for (int i = 0; i < c.Pixels.Length; i += 4)
        {
            double a = c.Pixels[i + 3] / 255.0;
            if (a < 0.5) continue;
            r += c.Pixels[i] * a; g += c.Pixels[i + 1] * a; b += c.Pixels[i + 2] * a; w += a;
        }
        return w <= 0 ? new Color32(0, 0, 0) : new Color32((byte)(r / w), (byte)(g / w), (byte)(b / w));
    }

    /// <summary>
    /// The position ties a colour to the figure numbers through the modulo in BadgeFor, so
    /// inserting or removing an entry changes the badges of other pets. On equal hue distance the
    /// earlier entry is chosen, because the sort is stable.
    /// </summary>
    private static readonly Color32[] IconBadge =
    {
        Col.Hex("#7ab8e8"), Col.Hex("#9ad08a"), Col.Hex("#e8a8c8"), Col.Hex("#c8a8e8"), Col.Hex("#e8c87a"),
        Col.Hex("#8ad0d0"), Col.Hex("#e89a8a"),
    };
}
