/*
 * Paints seven enemy figures and registers them with their skins. For each one a builder method
 * makes a rig through Critter, Humanoid or Quadruped, gives the kit a list of palettes, adds the
 * animations under the enemy names and returns the finished data; the private Register overload
 * then adds the hero-style aliases and publishes it. Each part is painted by a method or short
 * lambda that takes its colours mainly from the palette, while Crown and Variant switch details
 * between skins. Shapes are drawn in the part's own coordinates with y growing downwards, and
 * later calls cover earlier ones.
 */
using Yunlan.Engine.Figures;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>
/// The enemy figures "Monster/Mon0" to "Monster/Mon6", each with its skins: a slime, a goblin, a skeleton, a
/// wolf, a golem, a wyrmling and a demon. All face right; bosses are the same figures drawn larger.
/// </summary>
internal static class MonsterArt
{
    /// <summary>
    /// Short form that keeps the palette tables readable.
    /// </summary>
    private static Color32 H(string s) => Col.Hex(s);

    /// <summary>
    /// The number in a path is bound to its builder here, and each builder gives its kit the same
    /// name, so the two must be changed together.
    /// </summary>
    public static void Register()
    {
        Register("Mon0", Slime());
        Register("Mon1", Goblin());
        Register("Mon2", Skeleton());
        Register("Mon3", Wolf());
        Register("Mon4", Golem());
        Register("Mon5", Wyrmling());
        Register("Mon6", Demon());
    }

    private static void Register(string folder, FigureData d)
    {
        // The aliases point at "Idle", "Walk" and "Attack", so this runs on a figure that already
        // has its animations.
        AnimNames.AddEnemyAliases(d);
        FigureRegistry.Register("Monster/" + folder, d);
    }

    // ================= slime =================

    private static FigureData Slime()
    {
        // A boneless figure on the Critter rig. The same gait value goes to both Build and
        // Animate, and the two should stay in step.
        var k = new FigureKit("Mon0");
        Critter.Build(k, 1.9f, 28, 30, new CritterParts
        {
            Body = new(new PartBox(-25, -36, 25, 2), SlimeBody),
            Top = new(new PartBox(-11, -15, 11, 3), SlimeCrown, -3, -31) { Present = p => p.Crown },
        }, CritterGait.Ooze);
        // Palette slots left at default are ones that the skin's paintings don't read. The crown
        // needs Trim and Extra, so V4, the skin that wears it, fills both in.
        k.Skins(
            ("V1", new Pal(H("#67cf5f"), H("#c8f59a"), default, default, default, H("#2b2b38"), default, default)),
            ("V2", new Pal(H("#4fa3ef"), H("#b9e6ff"), default, default, default, H("#1e2a5a"), default, default)),
            ("V3", new Pal(H("#d25fd3"), H("#ffc6f4"), default, default, default, H("#4a1650"), default, default) { Variant = 1 }),
            ("V4", new Pal(H("#f2a431"), H("#ffe7a0"), default, H("#ffd84a"), default, H("#6a2a10"), default, H("#e8384a")) { Crown = true, Variant = 2 }));
        Critter.Animate(k, AnimNames.Enemy, CritterGait.Ooze, false);
        return k.Data;
    }

    private static void SlimeBody(Ink k, Pal p)
    {
        // Two ever smaller circles, shifted to the left, melt into the ellipse and form a tip that
        // leans back. The rectangle ends at y 0.6, so the blending can't push the body below the
        // ground line.
        var body = Inter(Smooth(6, Ellipse(0, -13, 22, 13.5f), Circle(-1, -22, 10), Circle(-6, -29, 4.5f)), Rect(-30, -44, 60, 44.6f));
        // Set ahead of the painting call that it is meant to affect.
        k.ShadeWidth = 6;
        k.Toon(body, p.Body);
        k.Flat(Inter(Ellipse(3, -7, 15, 6), Grow(body, -2)), Col.A(p.Belly, 110));
        k.Flat(Ellipse(-11, -20, 4.2f, 2.6f), new Color32(255, 255, 255, 220));
        k.Flat(Circle(-5.5f, -24.5f, 1.6f), new Color32(255, 255, 255, 220));
        // Variant picks the expression: 2 is angry with narrowed eyes, brows and a fang, 1 has a
        // round open mouth, and any other value smiles.
        bool angry = p.Variant == 2;
        k.Eye(7, -15, 3.2f, angry ? 3.6f : 4.4f, p.Eye, 0.3f);
        k.Eye(14.2f, -15, 2.3f, angry ? 3.3f : 4.1f, p.Eye, 0.2f);
        if (angry)
        {
            k.Line(3.6f, -21, 10, -18.6f, 2.4f, Col.Ink);
            k.Line(12.6f, -18.8f, 16.8f, -20.4f, 2.2f, Col.Ink);
            // The rectangle starts at the ellipse's centre line, y -6.5, and keeps the lower half,
            // a mouth with a flat upper edge from which the fang hangs.
            k.Flat(Inter(Ellipse(11, -6.5f, 5, 3), Rect(5, -6.5f, 12, 6)), Col.Ink);
            k.Flat(Poly((8, -6.2f), (10, -6.2f), (9, -4.4f)), Color32.White);
        }
        else if (p.Variant == 1)
        {
            k.Flat(Circle(11, -7.4f, 2.2f), Col.Ink);
        }
        else
        {
            // The smile is one circle minus an equal one 1.5 higher, which leaves a crescent 1.5
            // thick at the bottom, from y -7.6 to -6.1, tapering to the corners.
            k.Flat(Inter(Sub(Circle(11, -10.5f, 4.4f), Circle(11, -12, 4.4f)), Rect(5, -10.5f, 12, 8)), Col.Ink);
        }
        k.Flat(Ellipse(3, -10, 2.6f, 1.4f), new Color32(255, 110, 130, 90));
    }

    private static void SlimeCrown(Ink k, Pal p)
    {
        // The base lies at y 0, so the part's offset of (-3, -31) sets the crown into the top of
        // the body, whose small circle reaches up to -33.5. Present keeps it off skins without
        // Crown.
        var crown = RoundPoly(0.8f, (-8, 0), (8, 0), (9, -9), (4.5f, -4.5f), (0, -12), (-4.5f, -4.5f), (-9, -9));
        k.Toon(crown, p.Trim, null, null, 2);
        k.Flat(Circle(0, -3, 1.8f), p.Extra);
        k.Flat(Circle(-5, -2.6f, 1.2f), H("#4ad0ff"));
        k.Flat(Circle(5, -2.6f, 1.2f), H("#4ad0ff"));
        // The beads repeat the three tips of the outline above, so a change to those points
        // belongs here too.
        foreach (var (x, y) in new[] { (-9f, -9f), (0f, -12f), (9f, -9f) }) k.Toon(Circle(x, y, 1.6f), p.Trim, null, null, 0);
    }

    // ================= goblin =================

    private static FigureData Goblin()
    {
        // Short legs and torso under a head of nearly full size give the squat build. Sizes that
        // aren't named here keep the HumanoidDims defaults, such as the leg offsets of 3 and -3.
        var k = new FigureKit("Mon1");
        var m = new HumanoidDims
        {
            Scale = 1.15f, HipY = 22, LegUpper = 11, TorsoH = 19, ShoulderY = 16, ArmUpper = 10, ArmLower = 10, NeckX = 2,
            ShoulderXF = 3, ShoulderXB = -4, ShadowW = 44, WeaponRest = 64,
        };
        Humanoid.Build(k, m, new HumanoidParts
        {
            Head = new(new PartBox(-32, -38, 26, 4), GoblinHead),
            Torso = new(new PartBox(-14, -24, 15, 9), GoblinTorso),
            UpperArm = new(new PartBox(-6, -5, 6, 14), (i, p) => i.Toon(Capsule(0, 0, 0, 9, 4, 3.5f), p.Body)),
            LowerArm = new(new PartBox(-6, -5, 7, 16), GoblinHand),
            Thigh = new(new PartBox(-6, -5, 6, 15), (i, p) => i.Toon(Capsule(0, 0, 0, 10, 4.6f, 4), p.Body)),
            Shin = new(new PartBox(-7, -5, 12, 15), GoblinFoot),
            Weapon = new(new PartBox(-9, -36, 9, 9), Club),
        });
        // All three skins share the same shapes; Crown on V3 swaps the hair tufts for a horned
        // skull cap, inside GoblinHead and not as a separate part.
        k.Skins(
            ("V1", new Pal(H("#7cc24a"), H("#5a3a26"), H("#8a6a3e"), H("#c9a46a"), H("#9aa0ad"), H("#ffd23a"), H("#3a2a1a"), H("#b53a2a"))),
            ("V2", new Pal(H("#b8b04a"), H("#4a2e20"), H("#b2403a"), H("#e6c27a"), H("#9aa0ad"), H("#ff7a2a"), H("#2a1a10"), H("#3a6ab5"))),
            ("V3", new Pal(H("#6aa4b8"), H("#3a2a3e"), H("#6a3e8e"), H("#e8e0cc"), H("#c0c8d8"), H("#ff3a4a"), H("#201828"), H("#e8e0cc")) { Crown = true }));
        Humanoid.Animate(k, m, AnimNames.Enemy, AttackStyle.Chop, armed: true);
        return k.Data;
    }

    private static void GoblinHead(Ink k, Pal p)
    {
        // The ear comes before the head so that the head hides its root. Its inner shade is cut to
        // the ear shrunk by 1.6, which leaves the rim free.
        var ear = Poly((-7, -22), (-30, -33), (-11, -11));
        k.Toon(ear, p.Body);
        k.Flat(Inter(Poly((-9, -20), (-25, -29), (-11, -14)), Grow(ear, -1.6f)), Col.Shade(p.Body));
        k.Toon(Smooth(3, Ellipse(3, -15, 16.5f, 14.5f), Ellipse(8, -7, 12, 7)), p.Body);
        if (p.Crown)
        {
            // a horned skull cap
            var cap = Inter(Ellipse(2, -18, 18, 15), Rect(-20, -40, 44, 19));
            k.Toon(Poly((-2, -27), (-14, -38), (-7, -24)), p.Trim, null, null, 1.5f);
            k.Toon(Poly((10, -28), (16, -40), (14, -25)), p.Trim, null, null, 1.5f);
            k.Toon(cap, p.Trim, null, null, 2);
            k.Flat(Ellipse(6, -25, 3, 2.4f), Col.Ink);
        }
        else
        {
            k.Toon(Poly((-3, -28), (2, -36), (4, -28)), p.Hair, null, null, 0);
            k.Toon(Poly((3, -29), (10, -35), (9, -27)), p.Hair, null, null, 0);
        }
        k.Eye(10, -17, 2.8f, 3.2f, p.Eye, 0.35f);
        k.Eye(16.5f, -17, 2.1f, 3, p.Eye, 0.2f);
        k.Line(6.6f, -21.8f, 12.6f, -19.8f, 2.6f, Col.Ink);
        k.Line(14.6f, -20, 18.6f, -21.6f, 2.4f, Col.Ink);
        k.Toon(Ellipse(19.5f, -13, 4.6f, 3.6f), Col.Mul(p.Body, 0.92f), null, null, 1.5f);
        // The lower part of an ellipse under a straight upper lip at y -7.4; both fangs start just
        // below that edge at -7.2.
        var mouth = Inter(Ellipse(12, -7, 8, 3.6f), Rect(2, -7.4f, 22, 8));
        k.Flat(mouth, Col.Ink);
        k.Flat(Poly((8, -7.2f), (10.5f, -7.2f), (9.2f, -4)), Color32.White);
        k.Flat(Poly((14, -7.2f), (16.5f, -7.2f), (15.3f, -4.4f)), Color32.White);
    }

    private static void GoblinTorso(Ink k, Pal p)
    {
        k.Toon(Ellipse(0, -12, 10, 12), p.Body);
        // The zigzag of the lower points, between y 3 and 8, makes the torn hem. It hangs below
        // the hip at y 0 and so covers the tops of the legs.
        var rag = RoundPoly(1.5f, (-9, -17), (9, -19), (11, -4), (12, 6), (8, 3), (5, 8), (1, 3), (-3, 8), (-7, 3), (-11, 6), (-10, -4));
        k.Toon(rag, p.Cloth, null, null, 3);
        // Painting skin over the cloth makes the open neck; cutting it to the rag keeps it from
        // spilling past the garment.
        k.Flat(Inter(Poly((-2, -19), (5, -19), (1.5f, -12)), rag), p.Body);
        k.Toon(Capsule(-10, -3, 11, -5, 1.8f), p.Trim, null, null, 1);
        k.Flat(Capsule(-6, -13, -3, -9, 0.7f), Col.Shade(p.Cloth));
        k.Flat(Capsule(5, -11, 7, -7, 0.7f), Col.Shade(p.Cloth));
    }

    private static void GoblinHand(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 0, 8, 3.4f), p.Body);
        // The wrist band goes over the arm and under the hand, whose centre at y 10.4 matches the
        // ArmLower of 10 where the club is held.
        k.Toon(Capsule(0, 5, 0, 7, 3.8f), p.Belly, null, null, 1);
        k.Toon(Circle(0.6f, 10.4f, 4), p.Body);
    }

    private static void GoblinFoot(Ink k, Pal p)
    {
        k.Toon(Union(Capsule(0, 0, 0, 7, 3.8f, 3.4f), Ellipse(3.4f, 9.2f, 7.4f, 3.2f)), p.Body);
        k.Flat(Capsule(7.6f, 8.6f, 9.6f, 10.4f, 0.6f), Col.Line(p.Body));
        k.Flat(Capsule(4.8f, 9.4f, 6.4f, 11.2f, 0.6f), Col.Line(p.Body));
    }

    private static void Club(Ink k, Pal p)
    {
        // The thick end is at y -24 and the grip around the origin, since weapons point up from
        // the fist. The radius grows from 2.1 to 5.6.
        var club = Capsule(0, 5, 0, -24, 2.1f, 5.6f);
        k.Toon(club, H("#9a6a3c"), null, null, 2.4f);
        k.Flat(Capsule(-1.6f, -6, -2.6f, -20, 0.7f), H("#c08a52"));
        // Each stud is a triangle whose tip is pushed outwards: 4 to the right for positive x, 4
        // to the left for negative x, and 4 up for x 0. The stud at (0, -29) has its base at y
        // -30.5 and its tip at (0, -33).
        foreach (var (x, y) in new[] { (5.6f, -20f), (-5.4f, -15f), (4.8f, -11f), (0f, -29f) })
            k.Toon(Poly((x - 1.8f, y - 1.5f), (x + 1.8f, y - 1.5f), (x + (x > 0 ? 4 : x < 0 ? -4 : 0), y + (x == 0 ? -4 : 0))), p.Metal, null, null, 0);
        k.Toon(Capsule(0, 1, 0, 5, 2.5f), p.Belly, null, null, 1);
    }

    // ================= skeleton =================

    private static FigureData Skeleton()
    {
        // A thin armed figure with a shield on the far arm. The shield's offset of (2, 10) puts it
        // next to the fist, which is painted at y 10.4.
        var k = new FigureKit("Mon2");
        var m = new HumanoidDims
        {
            Scale = 1.22f, HipY = 28, LegUpper = 14, TorsoH = 23, ShoulderY = 20, ArmUpper = 12, ArmLower = 11, NeckX = 1,
            ShadowW = 42, WeaponRest = 70,
        };
        Humanoid.Build(k, m, new HumanoidParts
        {
            Head = new(new PartBox(-18, -40, 24, 4), Skull),
            Torso = new(new PartBox(-14, -28, 14, 10), Ribs),
            UpperArm = new(new PartBox(-7, -7, 7, 15), ArmBone),
            LowerArm = new(new PartBox(-5, -4, 6, 16), (i, p) => { i.Toon(Capsule(0, 0, 0, 8, 1.8f), p.Body); i.Toon(Circle(0.4f, 10.4f, 3.2f), p.Body); }),
            Thigh = new(new PartBox(-5, -4, 5, 18), (i, p) => { i.Toon(Capsule(0, 0, 0, 13, 2.2f), p.Body); i.Toon(Circle(0, 13.4f, 2.8f), p.Body); }),
            Shin = new(new PartBox(-6, -4, 12, 17), (i, p) => i.Toon(Union(Capsule(0, 0, 0, 10, 2), Ellipse(3.2f, 12, 6, 2.6f)), p.Body)),
            Weapon = new(new PartBox(-9, -46, 9, 10), RustySword),
            Shield = new(new PartBox(-12, -12, 12, 12), RoundShield, 2, 10),
        });
        // Belly is used here for the dark of the eye sockets and nose, and Extra for the shield
        // and the rust, so these palettes fill all eight colours.
        k.Skins(
            ("V1", new Pal(H("#eee6cf"), H("#2a2230"), H("#6a4a7a"), H("#a86a3a"), H("#a8a0a0"), H("#ff5a3a"), H("#5a3a2a"), H("#8a5a32"))),
            ("V2", new Pal(H("#8a7ca8"), H("#1a1424"), H("#3a2044"), H("#d0a23a"), H("#5a5470"), H("#ff2a5a"), H("#2a1a30"), H("#3a2a48")) { Crown = true }),
            ("V3", new Pal(H("#cfe8f6"), H("#16263a"), H("#2a5a8a"), H("#7ab8e0"), H("#a6c8e0"), H("#4ae8ff"), H("#1a3a5a"), H("#4a7aa8"))));
        Humanoid.Animate(k, m, AnimNames.Enemy, AttackStyle.Chop, armed: true);
        return k.Data;
    }

    private static void Skull(Ink k, Pal p)
    {
        var skull = Smooth(3, Circle(2, -20, 15), RoundPoly(2, (1, -12), (16, -12), (15, -4), (3, -3)));
        k.Toon(skull, p.Body);
        // The helmet is painted over the skull but before the eye sockets, so the face stays
        // clear. Its dome is cut off at y -23, and the band from -24 to -21 hides that edge.
        if (p.Crown)
        {
            var helm = Inter(Circle(2, -21, 16.2f), Rect(-20, -40, 44, 17));
            k.Toon(Poly((-8, -30), (-16, -40), (-4, -33)), p.Trim, null, null, 1);
            k.Toon(Poly((10, -33), (18, -41), (14, -30)), p.Trim, null, null, 1);
            k.Toon(helm, p.Metal, null, null, 2.5f);
            k.Toon(Rect(-12, -24, 30, 3, 1), p.Trim, null, null, 0);
        }
        k.Flat(Ellipse(8, -18, 3.6f, 4), p.Belly);
        k.Flat(Ellipse(14.4f, -18, 2.4f, 3.6f), p.Belly);
        k.Flat(Circle(8.8f, -17.6f, 1.5f), p.Eye);
        k.Flat(Circle(14.8f, -17.6f, 1.1f), p.Eye);
        k.Flat(Poly((12, -12), (13.6f, -12), (12.8f, -14.4f)), p.Belly);
        for (int i = 0; i < 4; i++) k.Line(6 + i * 2.8f, -7.4f, 6 + i * 2.8f, -4, 1.6f, Col.Line(p.Body));
        k.Flat(Capsule(-6, -28, -2, -24, 0.6f), Col.Line(p.Body));
    }

    private static void Ribs(Ink k, Pal p)
    {
        k.Toon(Capsule(-1, 0, -1, -23, 2.2f), p.Body);
        // Three slots, each 1.6 high and 4 apart, are really cut out of the ellipse, leaving bars
        // of 2.4 between them. The spine was painted first and therefore shows through the gaps.
        var cage = Sub(Ellipse(2, -14, 10, 8.5f), Union(Rect(-10, -16.4f, 24, 1.6f), Rect(-10, -12.4f, 24, 1.6f), Rect(-10, -8.4f, 24, 1.6f)));
        k.Toon(cage, p.Body, null, null, 2);
        k.Toon(Ellipse(0, -0.5f, 8, 3.5f), p.Body, null, null, 1.5f);
        var rag = RoundPoly(1, (-8, 0), (8, 0), (9, 7), (5, 5), (2, 9), (-2, 5), (-6, 8), (-9, 5));
        k.Toon(rag, p.Cloth, null, null, 2);
    }

    private static void ArmBone(Ink k, Pal p)
    {
        // The knob at y 11.4 covers the elbow, which lies at the ArmUpper of 12. The shoulder
        // plate comes last so that it hides the upper end of the bone.
        k.Toon(Capsule(0, 0, 0, 11, 2), p.Body);
        k.Toon(Circle(0, 11.4f, 2.6f), p.Body);
        k.Toon(Ellipse(0, 0, 5.6f, 4.6f), p.Metal, null, null, 2);
    }

    private static void RustySword(Ink k, Pal p)
    {
        // The two nicks are subtracted at the blade's edges, one on either side, so they become
        // part of the outline instead of painted spots.
        var blade = Sub(Poly((-3, -6), (3, -6), (3.4f, -38), (0, -44), (-3, -38)), Union(Circle(3.6f, -20, 1.4f), Circle(-3.4f, -30, 1.2f)));
        k.Toon(blade, p.Metal, null, null, 2);
        k.Flat(Circle(-1, -14, 1.4f), Col.A(p.Extra, 180));
        k.Flat(Circle(1.2f, -27, 1.1f), Col.A(p.Extra, 180));
        k.Toon(Box(0, -5.6f, 6.4f, 1.7f, 1), p.Trim, null, null, 1);
        k.Toon(Capsule(0, -3, 0, 5, 1.8f), H("#4a3022"), null, null, 1);
        k.Toon(Circle(0, 6.6f, 2.2f), p.Trim, null, null, 1);
    }

    private static void RoundShield(Ink k, Pal p)
    {
        // Painted around its own centre; the offset to the fist is given where the part is
        // declared.
        k.Toon(Circle(0, 0, 10), p.Extra, null, null, 3);
        k.Stroke(Circle(0, 0, 8.2f), p.Metal, 2.4f);
        k.Toon(Circle(0, 0, 3), p.Metal, null, null, 1);
        k.Flat(Capsule(-5, -2, -5, 3, 0.6f), Col.Line(p.Extra));
    }

    // ================= wolf =================

    private static FigureData Wolf()
    {
        // The four-legged enemy. Quadruped takes the hind thigh as a separate part, here thicker
        // than the front one, with a radius of 6 against 4.6.
        var k = new FigureKit("Mon3");
        var m = new QuadDims { Scale = 1.35f, BodyY = 22, FrontX = 13, BackX = -13, LegUpper = 10, LegLower = 10, NeckX = 17, NeckY = -6, TailX = -19, TailY = -5, ShadowW = 72 };
        Quadruped.Build(k, m, new QuadParts
        {
            Body = new(new PartBox(-27, -17, 26, 13), WolfBody),
            Head = new(new PartBox(-12, -25, 23, 9), WolfHead),
            Jaw = new(new PartBox(-3, -4, 13, 5), WolfJaw, 8, 3),
            Tail = new(new PartBox(-27, -22, 4, 8), WolfTail),
            Upper = new(new PartBox(-6, -5, 6, 13), (i, p) => i.Toon(Capsule(0, 0, 0, 9, 4.6f, 3.4f), p.Body)),
            Lower = new(new PartBox(-5, -3, 7, 13), (i, p) => { i.Toon(Capsule(0, 0, 0, 8, 3, 2.6f), p.Body); i.Toon(Ellipse(1.6f, 9.4f, 4, 2.4f), p.Belly, null, null, 1); }),
            BackUpper = new(new PartBox(-7, -6, 7, 13), (i, p) => i.Toon(Capsule(0, 0, 1, 9, 6, 3.6f), p.Body)),
        });
        // Hair colours the inner ear. Trim is read for the scars alone, so V2, the skin with
        // Crown, is the one that sets it.
        k.Skins(
            ("V1", new Pal(H("#8f97aa"), H("#dfe2ea"), default, default, default, H("#ffd23a"), H("#5a6072"), default)),
            ("V2", new Pal(H("#3e3850"), H("#77708c"), default, H("#c8c0d8"), default, H("#ff3a3a"), H("#221e2e"), default) { Crown = true }),
            ("V3", new Pal(H("#b0784a"), H("#f3dfbf"), default, default, default, H("#7aef5a"), H("#6a4226"), default)));
        Quadruped.Animate(k, AnimNames.Enemy);
        return k.Data;
    }

    private static void WolfBody(Ink k, Pal p)
    {
        // The jagged back is blended into the body with the two round shapes, so the tufts come
        // out softened and share one outline with it.
        var fur = Poly((-20, -6), (-16, -13), (-12, -9), (-7, -15), (-2, -10), (3, -16), (8, -11), (13, -15), (15, -8));
        var body = Smooth(4, Ellipse(-1, 0, 21, 9.5f), Circle(12, -1, 10), fur);
        k.ShadeWidth = 5;
        k.Toon(body, p.Body);
        // Cut to the body shrunk by 1.6, so that the pale underside follows the belly's curve
        // without covering the outline. The chest patch below is cut the same way.
        k.Flat(Inter(Grow(body, -1.6f), Ellipse(4, 8, 20, 5)), p.Belly);
        k.Flat(Inter(Grow(body, -1.6f), Poly((12, -6), (22, -2), (20, 10), (10, 8))), Col.A(p.Belly, 200));
        // There is no crown on this animal; the flag adds two scars across the back instead.
        if (p.Crown)
        {
            k.Line(-6, -7, -1, -2, 1.8f, p.Trim);
            k.Line(-2, -8, 3, -3, 1.8f, p.Trim);
        }
    }

    private static void WolfHead(Ink k, Pal p)
    {
        // The ear goes first so that the head overlaps its base.
        k.Toon(Poly((-3, -9), (-1, -23), (7, -11)), p.Body);
        k.Flat(Poly((-0.6f, -11), (0.4f, -19), (4.4f, -11.6f)), Col.Shade(p.Hair));
        var head = Smooth(3, Circle(4, -4, 9), Capsule(6, -2, 17, 0.6f, 5, 3.4f), Poly((-7, -6), (-10, 2), (-3, 5)));
        k.Toon(head, p.Body);
        k.Flat(Inter(Grow(head, -1.6f), Ellipse(10, 3.5f, 9, 3.2f)), p.Belly);
        k.Toon(Circle(18.4f, -0.2f, 2.4f), Col.Ink, null, null, 0, false);
        // The eye is built from the outside in: pale ellipse, iris, then a pupil with half-widths
        // 0.5 and 1.5, a standing slit. The brow line comes last and cuts across the top.
        k.Flat(Ellipse(9, -5.6f, 2.8f, 2), H("#fffbe8"));
        k.Flat(Ellipse(9.6f, -5.6f, 1.5f, 1.7f), p.Eye);
        k.Flat(Ellipse(9.9f, -5.6f, 0.5f, 1.5f), Col.Ink);
        k.Line(5.6f, -9.2f, 12.4f, -7, 2.4f, Col.Ink);
    }

    private static void WolfJaw(Ink k, Pal p)
    {
        // A part of its own, so it can move apart from the head. It extends forward from the
        // origin, its hinge, and the part's offset of (8, 3) places that under the muzzle.
        k.Toon(Capsule(0, 0, 9.6f, 0.6f, 2.8f, 2), p.Body, null, null, 1);
        k.Flat(Poly((4, -2), (5.6f, -2), (4.8f, -4.2f)), Color32.White);
        k.Flat(Poly((8, -1.6f), (9.4f, -1.6f), (8.7f, -3.6f)), Color32.White);
    }

    private static void WolfTail(Ink k, Pal p)
    {
        // Grows backwards from the origin, where it joins the rump. Both capsules have radius 5.5
        // at their shared point (-12, -4), the widest part of the brush.
        var tail = Smooth(4, Capsule(0, 0, -12, -4, 3, 5.5f), Capsule(-12, -4, -20, -13, 5.5f, 2.4f));
        k.Toon(tail, p.Body);
        k.Flat(Inter(Grow(tail, -1.6f), Circle(-20, -14, 5)), p.Belly);
    }

    // ================= golem =================

    private static FigureData Golem()
    {
        // A heavy unarmed figure with wide shoulders at 13 and -12 and legs set apart at 6 and -7,
        // so that the limbs clear the large torso. It has no weapon part, which suits the Slam
        // attack.
        var k = new FigureKit("Mon4");
        var m = new HumanoidDims
        {
            Scale = 1.3f, HipY = 24, LegUpper = 12, LegXF = 6, LegXB = -7, TorsoH = 30, ShoulderY = 26, ShoulderXF = 13, ShoulderXB = -12,
            ArmUpper = 14, ArmLower = 13, NeckX = 3, ShadowW = 70,
        };
        Humanoid.Build(k, m, new HumanoidParts
        {
            Head = new(new PartBox(-10, -22, 18, 5), GolemHead),
            Torso = new(new PartBox(-22, -40, 25, 8), GolemTorso),
            UpperArm = new(new PartBox(-9, -9, 9, 19), (i, p) => { i.Toon(RoundPoly(3, (-4, -4), (5, -4), (4, 12), (-3, 12)), p.Body); Cracks(i, p, 1, 0, 6); }),
            LowerArm = new(new PartBox(-11, -6, 12, 24), GolemFist),
            Thigh = new(new PartBox(-9, -6, 9, 16), (i, p) => i.Toon(RoundPoly(3, (-5, -2), (5, -2), (4.5f, 10), (-4.5f, 10)), p.Body)),
            Shin = new(new PartBox(-10, -4, 14, 14), (i, p) => i.Toon(RoundPoly(2.5f, (-5, 0), (5, 0), (6, 6), (11, 7), (11, 11), (-7, 11), (-6, 6)), p.Body)),
        });
        // Variant chooses what Cracks draws: V1 keeps the default 0 for glowing lines, V2 has moss
        // and V3 crystals. Extra and Trim colour these details, and Cloth, Metal and Hair aren't
        // read.
        k.Skins(
            ("V1", new Pal(H("#5a4a50"), H("#3a2e34"), default, H("#ff8a2a"), default, H("#ffd23a"), default, H("#ff5a1a"))),
            ("V2", new Pal(H("#8e8c80"), H("#5e5c54"), default, H("#6abf4a"), default, H("#aaff6a"), default, H("#4a9a3a")) { Variant = 1 }),
            ("V3", new Pal(H("#7080a8"), H("#4a5478"), default, H("#8ae8ff"), default, H("#dffcff"), default, H("#4ac8f0")) { Variant = 2 }));
        Humanoid.Animate(k, m, AnimNames.Enemy, AttackStyle.Slam, armed: false);
        return k.Data;
    }

    /// <summary>Glowing cracks (lava), moss tufts or crystals, by the skin's variant.</summary>
    private static void Cracks(Ink k, Pal p, float x, float y, float s)
    {
        // All measures are multiples of s around the point (x, y), so one drawing fits any stone.
        // Called with (2, -24, 12), the lines of case 0 start at (-2.8, -30), bend at (3.2, -24)
        // and end at (-0.4, -16.8), with a branch to (8, -21.6).
        switch (p.Variant)
        {
            case 0:
                k.Line(x - s * 0.4f, y - s * 0.5f, x + s * 0.1f, y, 2.2f, p.Extra);
                k.Line(x + s * 0.1f, y, x - s * 0.2f, y + s * 0.6f, 2.2f, p.Extra);
                k.Line(x + s * 0.1f, y, x + s * 0.5f, y + s * 0.2f, 1.8f, p.Trim);
                break;
            case 1:
                k.Toon(Union(Circle(x, y, s * 0.35f), Circle(x + s * 0.35f, y + s * 0.1f, s * 0.28f), Circle(x - s * 0.3f, y + s * 0.15f, s * 0.25f)),
                    p.Extra, null, null, 1);
                break;
            default:
                // a cluster of three crystals
                s *= 1.3f;
                // Each entry holds the sideways shift, the height and the lean in degrees. The
                // tall upright crystal is last so that it stands in front of the two leaning ones.
                // With s 12, enlarged to 15.6, its tip is 15.6 above y and its base 3.9 below.
                foreach (var (dx, h, lean) in new[] { (-0.35f, 0.6f, -20f), (0.3f, 0.65f, 22f), (0f, 1f, 0f) })
                {
                    // A five-cornered prism outline, turned about the middle of its base so that
                    // the leaning crystals still grow from the same height.
                    var c = Turn(Poly((x + dx * s - s * 0.2f, y + s * 0.25f), (x + dx * s - s * 0.2f, y - s * h * 0.6f), (x + dx * s, y - s * h),
                        (x + dx * s + s * 0.2f, y - s * h * 0.6f), (x + dx * s + s * 0.2f, y + s * 0.25f)), x + dx * s, y + s * 0.25f, lean);
                    k.Toon(c, p.Trim, null, null, 1.2f);
                }
                k.Flat(Capsule(x - s * 0.05f, y - s * 0.7f, x - s * 0.05f, y - s * 0.1f, 0.6f), new Color32(255, 255, 255, 200));
                break;
        }
    }

    private static void GolemHead(Ink k, Pal p)
    {
        k.Toon(RoundPoly(2.5f, (-5, -18), (11, -19), (14, -6), (10, 1), (-5, 1), (-7, -9)), p.Body);
        k.Toon(Rect(1, -13, 14, 3, 1), p.Belly, null, null, 0);
        k.Flat(Ellipse(7, -9, 2.6f, 1.5f), p.Eye);
        k.Flat(Ellipse(12.2f, -9, 1.7f, 1.4f), p.Eye);
        // The wide glow is painted over the eye, so it must stay mostly see-through at alpha 60.
        k.Flat(Ellipse(7, -9, 4.4f, 2.8f), Col.A(p.Eye, 60));
        // Crystals and moss grow on the crown of the head, near its upper edge at y -18 to -19.
        // Variant 0 matches neither test, so the lava skin's head stays without cracks.
        if (p.Variant == 2) Cracks(k, p, 3, -19, 9);
        if (p.Variant == 1) Cracks(k, p, -1, -18, 7);
    }

    private static void GolemTorso(Ink k, Pal p)
    {
        // The shape reaches above the shoulders at y -26 and below the hip at 0, so it hides the
        // joints where the limbs begin.
        var rock = RoundPoly(3, (-15, -32), (13, -36), (21, -20), (18, -4), (11, 4), (-11, 5), (-18, -8), (-19, -22));
        k.ShadeWidth = 7;
        k.Toon(rock, p.Body);
        k.Flat(Inter(Grow(rock, -2), Poly((-18, -14), (6, -18), (19, -10), (18, 6), (-18, 6))), Col.A(p.Belly, 120));
        k.Stroke(Inter(Poly((-17, -14), (6, -18), (19, -10)), Grow(rock, -1)), Col.Line(p.Body), 2.2f);
        // Painted last, on top of the darker lower half and the seam. The largest is on the chest,
        // with two smaller ones lower down.
        Cracks(k, p, 2, -24, 12);
        Cracks(k, p, -8, -6, 8);
        Cracks(k, p, 11, -4, 7);
    }

    private static void GolemFist(Ink k, Pal p)
    {
        k.Toon(RoundPoly(3, (-4, -2), (4, -2), (5, 9), (-4, 9)), p.Body);
        // The fist starts at y 8, one unit above the end of the forearm, so no gap shows between
        // the two stones.
        var fist = RoundPoly(3, (-8, 8), (8, 7), (10, 18), (-7, 20));
        k.Toon(fist, p.Body);
        k.Line(-4, 14, 7, 13, 1.8f, Col.Line(p.Body));
        Cracks(k, p, 1, 12, 6);
    }

    // ================= wyrmling =================

    private static FigureData Wyrmling()
    {
        // Unarmed but winged: hasWings lets the "wing" channel move, and without a weapon or trail
        // part the Chop attack reads as a swipe of the claw.
        var k = new FigureKit("Mon5");
        var m = new HumanoidDims
        {
            Scale = 1.2f, HipY = 26, LegUpper = 13, TorsoH = 22, ShoulderY = 19, ArmUpper = 11, ArmLower = 10, NeckX = 3, ShadowW = 50,
        };
        Humanoid.Build(k, m, new HumanoidParts
        {
            Head = new(new PartBox(-22, -36, 30, 4), WyrmHead),
            Torso = new(new PartBox(-14, -26, 14, 7), WyrmTorso),
            UpperArm = new(new PartBox(-6, -5, 6, 14), (i, p) => i.Toon(Capsule(0, 0, 0, 10, 4, 3.4f), p.Body)),
            LowerArm = new(new PartBox(-6, -4, 9, 17), WyrmClaw),
            Thigh = new(new PartBox(-7, -6, 7, 17), (i, p) => i.Toon(Capsule(0, 0, 1, 12, 5.6f, 4), p.Body)),
            Shin = new(new PartBox(-6, -4, 13, 16), WyrmFoot),
            Tail = new(new PartBox(-32, -14, 4, 12), WyrmTail, -7, -2),
            Wing = new(new PartBox(-30, -26, 6, 10), BatWing, -5, -19),
        });
        k.Skins(
            ("V1", new Pal(H("#e3543c"), H("#f8c76a"), default, H("#fff0d0"), default, H("#ffd23a"), default, H("#b02e48"))),
            ("V2", new Pal(H("#4cb05a"), H("#eee68a"), default, H("#fff6d8"), default, H("#ff8a2a"), default, H("#2c7a5a"))),
            ("V3", new Pal(H("#8d5cd8"), H("#e8bff4"), default, H("#fff0e0"), default, H("#6affd0"), default, H("#563a9e"))));
        Humanoid.Animate(k, m, AnimNames.Enemy, AttackStyle.Chop, armed: false, hasWings: true);
        return k.Data;
    }

    private static void WyrmHead(Ink k, Pal p)
    {
        // The far horn is painted before the head and the near one after it, which puts the skull
        // between them.
        k.Toon(Poly((-6, -24), (-20, -34), (-10, -20)), p.Trim, null, null, 1.5f);
        var head = Smooth(4, Circle(1, -15, 12), RoundPoly(3, (4, -20), (24, -15), (25, -7), (6, -3)));
        k.Toon(head, p.Body);
        // The rectangle from y -9 to -1 colours the lower jaw, and the mouth line is then drawn
        // along its upper edge.
        k.Flat(Inter(Grow(head, -1.6f), Rect(4, -9, 24, 8)), p.Belly);
        k.Line(8, -8.6f, 24, -9, 1.6f, Col.Line(p.Body));
        k.Toon(Poly((-2, -25), (-12, -34), (2, -27)), p.Trim, null, null, 1.5f);
        k.Flat(Ellipse(21, -15.6f, 1.4f, 1), Col.Ink);
        k.Toon(Ellipse(8.5f, -17.5f, 4, 4.4f), H("#fffbe8"), Col.Ink, null, 0, false);
        k.Flat(Ellipse(9.6f, -17.4f, 2.6f, 3.6f), p.Eye);
        k.Flat(Ellipse(9.9f, -17.4f, 0.8f, 3), Col.Ink);
        k.Flat(Circle(8.6f, -19, 0.9f), Color32.White);
        k.Line(4.4f, -22.4f, 12, -21, 2.4f, Col.Ink);
        k.Flat(Poly((12, -7.6f), (14, -7.6f), (13, -5.4f)), Color32.White);
        // Two spikes at the back of the neck, each pointing 5 to the left: the first has its tip
        // at (-15, -14).
        foreach (var (x, y) in new[] { (-10f, -14f), (-9f, -8f) }) k.Toon(Poly((x, y - 2), (x - 5, y), (x, y + 2)), p.Trim, null, null, 0);
    }

    private static void WyrmTorso(Ink k, Pal p)
    {
        var body = Smooth(3, Ellipse(0, -11, 10, 12.5f), Ellipse(0, 0, 10, 5));
        k.Toon(body, p.Body);
        var belly = Inter(Grow(body, -1.6f), Ellipse(5, -8, 6.5f, 11));
        k.Flat(belly, p.Belly);
        // Four belly creases 4.4 apart, at y -17, -12.6, -8.2 and -3.8. Each is cut to the belly
        // patch, so they curve with its edge.
        for (int i = 0; i < 4; i++) k.Flat(Inter(belly, Rect(-10, -17 + i * 4.4f, 24, 0.9f)), Col.Shade(p.Belly));
    }

    private static void WyrmClaw(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 0, 8, 3.2f), p.Body);
        k.Toon(Circle(0.6f, 10, 3.8f), p.Body);
        // Angles are counted from straight down towards the front, so sine gives x and cosine
        // gives y. A claw starts 3.6 from the paw's centre at (0.6, 10) and its tip is 4.4 further
        // out: for 40 degrees that is about (2.9, 12.8) and (5.7, 16.1).
        foreach (var a in new[] { -20f, 10f, 40f })
        {
            float r = a * MathF.PI / 180;
            float cx = 0.6f + MathF.Sin(r) * 3.6f, cy = 10 + MathF.Cos(r) * 3.6f;
            k.Toon(Poly((cx - 1.2f, cy), (cx + 1.2f, cy), (cx + MathF.Sin(r) * 4.4f, cy + MathF.Cos(r) * 4.4f)), p.Trim, null, null, 0);
        }
    }

    private static void WyrmFoot(Ink k, Pal p)
    {
        k.Toon(Union(Capsule(0, 0, 0, 8, 3.8f, 3), Ellipse(3.6f, 10, 7, 3.2f)), p.Body);
        foreach (var x in new[] { 8.6f, 4.8f }) k.Toon(Poly((x, 9.4f), (x + 2.6f, 11.6f), (x, 12.4f)), p.Trim, null, null, 0);
    }

    private static void WyrmTail(Ink k, Pal p)
    {
        // Leads backwards from the hip. The halves share the point (-14, 4) and the radius 4
        // there, so the tail thins evenly to 1.4.
        var tail = Smooth(4, Capsule(0, 0, -14, 4, 5.6f, 4), Capsule(-14, 4, -27, 0, 4, 1.4f));
        k.Toon(tail, p.Body);
        // The tip of each spike is 4 above its listed point and 1 behind it, which makes the ridge
        // lean towards the tail's end.
        foreach (var (x, y) in new[] { (-6f, -4.6f), (-14f, -1.6f), (-21f, -2.4f) })
            k.Toon(Poly((x - 2.4f, y + 1.6f), (x + 2.4f, y + 1.6f), (x - 1, y - 4)), p.Trim, null, null, 0);
        k.Flat(Inter(Grow(tail, -1.6f), Rect(-30, 2, 34, 8)), Col.A(p.Belly, 200));
    }

    private static void BatWing(Ink k, Pal p)
    {
        // The origin is the wing's root on its bone, about which it flaps. The points at (-8,
        // -20), (-26, -22), (-22, -14) and (-16, -4) are repeated by the finger lines below, so
        // move them together. Humanoid uses this painting for both wings.
        var mem = RoundPoly(1, (0, 0), (-8, -20), (-26, -22), (-22, -14), (-26, -6), (-16, -4), (-14, 4), (-6, 1));
        k.ShadeWidth = 3;
        k.Toon(mem, p.Extra);
        k.Line(0, 0, -8, -20, 2.6f, Col.Line(p.Extra));
        k.Line(-8, -20, -26, -22, 2.2f, Col.Line(p.Extra));
        k.Line(-8, -20, -22, -14, 1.6f, Col.Line(p.Extra));
        k.Line(-8, -20, -16, -4, 1.6f, Col.Line(p.Extra));
        k.Toon(Circle(-8, -20, 1.8f), p.Trim, null, null, 0);
    }

    // ================= demon =================

    private static FigureData Demon()
    {
        // The largest of the two-legged enemies in overall scale, armed and winged. Thrust suits
        // the long trident, which is kept nearly level while the arm drives it forward.
        var k = new FigureKit("Mon6");
        var m = new HumanoidDims
        {
            Scale = 1.35f, HipY = 30, LegUpper = 15, TorsoH = 26, ShoulderY = 22, ArmUpper = 13, ArmLower = 12, NeckX = 2,
            ShoulderXF = 4, ShoulderXB = -5, ShadowW = 52, WeaponRest = 70,
        };
        Humanoid.Build(k, m, new HumanoidParts
        {
            Head = new(new PartBox(-26, -46, 26, 4), DemonHead),
            Torso = new(new PartBox(-15, -30, 15, 12), DemonTorso),
            UpperArm = new(new PartBox(-8, -8, 8, 16), (i, p) => { i.Toon(Capsule(0, 0, 0, 11, 4.6f, 3.8f), p.Body); i.Toon(Poly((-5, -2), (0, -8), (5, -2), (0, 3)), p.Metal, null, null, 1.5f); }),
            LowerArm = new(new PartBox(-6, -4, 8, 18), (i, p) => { i.Toon(Capsule(0, 0, 0, 9, 3.8f), p.Body); i.Toon(Capsule(0, 3, 0, 7, 4.3f), p.Cloth, null, null, 1); i.Toon(Circle(0.5f, 11.2f, 4.2f), p.Body); }),
            Thigh = new(new PartBox(-7, -5, 7, 19), (i, p) => i.Toon(Capsule(0, 0, 0, 13, 5.6f, 4.6f), p.Cloth)),
            Shin = new(new PartBox(-7, -4, 12, 18), DemonHoof),
            Weapon = new(new PartBox(-10, -60, 10, 20), Trident),
            Tail = new(new PartBox(-30, -6, 3, 22), DemonTail, -7, -1),
            Wing = new(new PartBox(-36, -32, 6, 14), DemonWing, -6, -22),
        });
        // Hair also colours the belt buckle and the tail's barb, Cloth the trousers and bracers,
        // and Extra the wings. Crown on V3 adds a plate across the forehead.
        k.Skins(
            ("V1", new Pal(H("#9c5ad2"), H("#2a2038"), H("#2e2440"), H("#f2c14e"), H("#c8ccd8"), H("#ffe14a"), H("#e8445a"), H("#4c2c6e"))),
            ("V2", new Pal(H("#d24a4a"), H("#2a1a1e"), H("#2c1e22"), H("#f0e0c0"), H("#d8d0c0"), H("#ffd040"), H("#2a1418"), H("#6e1e30"))),
            ("V3", new Pal(H("#4a5cd2"), H("#1a1e34"), H("#1e2238"), H("#ffd25a"), H("#e0c878"), H("#7affef"), H("#e0e6ff"), H("#22305e")) { Crown = true }));
        Humanoid.Animate(k, m, AnimNames.Enemy, AttackStyle.Thrust, armed: true, hasWings: true);
        return k.Data;
    }

    private static void DemonHead(Ink k, Pal p)
    {
        // swept-back horns
        k.Toon(Smooth(2, Capsule(-2, -28, -12, -38, 3.4f, 2.4f), Capsule(-12, -38, -22, -36, 2.4f, 0.8f)), p.Trim, null, null, 2);
        k.Toon(Poly((-6, -18), (-18, -24), (-8, -12)), p.Body);
        k.Toon(Smooth(3, Ellipse(4, -17, 15, 16), Ellipse(9, -6, 10, 6)), p.Body);
        k.Toon(Poly((-10, -27), (-2, -36), (4, -31), (12, -38), (14, -28), (0, -25)), p.Hair, null, null, 2);
        // The near horn follows the head and hair, while the far one was painted before them. Each
        // horn is two capsules joined at a point of equal radius 2.4, so it curves without a step.
        k.Toon(Smooth(2, Capsule(8, -30, 14, -40, 3.4f, 2.4f), Capsule(14, -40, 22, -42, 2.4f, 0.8f)), p.Trim, null, null, 2);
        if (p.Crown) k.Toon(RoundPoly(0.6f, (-4, -30), (10, -32), (11, -27), (-3, -25)), p.Trim, null, null, 1);
        k.Flat(Ellipse(10, -17, 3.4f, 2.4f), Col.Ink);
        k.Flat(Ellipse(10.4f, -17, 2.4f, 1.6f), p.Eye);
        k.Flat(Ellipse(16, -17, 2, 2.2f), Col.Ink);
        k.Flat(Ellipse(16.2f, -17, 1.3f, 1.5f), p.Eye);
        k.Line(5.6f, -22.6f, 13, -19.8f, 2.6f, Col.Ink);
        k.Line(14.6f, -20, 19.4f, -22, 2.4f, Col.Ink);
        k.Flat(Inter(Ellipse(13, -7, 6, 2.6f), Rect(6, -7.4f, 14, 6)), Col.Ink);
        k.Flat(Poly((9.4f, -7.2f), (11.4f, -7.2f), (10.4f, -4.2f)), Color32.White);
        k.Flat(Poly((15, -7.2f), (17, -7.2f), (16, -4.6f)), Color32.White);
    }

    private static void DemonTorso(Ink k, Pal p)
    {
        // The hip ellipse is blended with the chest to give one outline with a waist. The
        // loincloth is painted over the lower end of the sash, and the belt over the loincloth's
        // upper edge.
        var chest = Smooth(3, Ellipse(1, -16, 12, 11), Ellipse(0, -3, 9, 6));
        k.Toon(chest, p.Body);
        k.Flat(Capsule(1, -19, 1, -10, 0.7f), Col.Shade(p.Body));
        k.Flat(Capsule(-6, -13, 8, -13, 0.7f), Col.Shade(p.Body));
        k.Toon(Capsule(-10, -25, 11, -3, 2.2f), p.Cloth, null, null, 1);
        var loin = RoundPoly(1.5f, (-10, -4), (10, -4), (12, 8), (6, 11), (0, 8), (-6, 11), (-11, 8));
        k.Toon(loin, p.Cloth, null, null, 3);
        k.Toon(Rect(-10.5f, -5, 21, 4, 1.2f), p.Trim, null, null, 1);
        k.Toon(Circle(1, -3, 2.6f), p.Hair, null, null, 0);
    }

    private static void DemonHoof(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 1, 9, 4.6f, 3.6f), p.Body);
        // Ends flat at y 14; with an upper leg of 15 that makes 29, close to the hip height of 30.
        k.Toon(RoundPoly(1.5f, (-3, 9), (6, 9), (9, 14), (-4, 14)), p.Belly);
    }

    private static void Trident(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 16, 0, -42, 1.7f), H("#3a2e3e"), null, null, 1);
        // The crossbar joins the three prongs into one shape, so they share a single outline. The
        // middle prong ends at y -57, 4 above the outer ones, and the shaft reaches down past the
        // grip at the origin to 16.
        var head = Union(Poly((-1.6f, -42), (1.6f, -42), (1.6f, -52), (0, -57), (-1.6f, -52)),
            Capsule(-6, -42, 6, -42, 1.8f),
            Poly((-7.6f, -42), (-4.4f, -42), (-4.6f, -49), (-6.6f, -53), (-8, -49)),
            Poly((4.4f, -42), (7.6f, -42), (8, -49), (6.6f, -53), (4.6f, -49)));
        k.Toon(head, p.Metal, null, null, 2);
        k.Toon(Circle(0, -42, 2.4f), p.Trim, null, null, 0);
        k.Toon(Capsule(0, 12, 0, 17, 2.2f), p.Trim, null, null, 0);
    }

    private static void DemonTail(Ink k, Pal p)
    {
        k.Toon(Smooth(3, Capsule(0, 0, -10, 10, 2.6f, 2), Capsule(-10, 10, -22, 12, 2, 1.6f)), p.Body);
        // The barb is painted over the tail's thin end at (-22, 12), which it has to cover.
        k.Toon(Poly((-20, 12), (-27, 6), (-29, 15), (-23, 18)), p.Hair, null, null, 1);
    }

    private static void DemonWing(Ink k, Pal p)
    {
        // Built like the wyrmling's wing but larger, with its knuckle at (-10, -26). The finger
        // lines and the claw start from that point and must move with it.
        var mem = RoundPoly(1, (0, 0), (-10, -26), (-34, -28), (-29, -18), (-34, -8), (-22, -6), (-19, 4), (-8, 2));
        k.ShadeWidth = 3;
        k.Toon(mem, p.Extra);
        k.Line(0, 0, -10, -26, 3, Col.Line(p.Extra));
        k.Line(-10, -26, -34, -28, 2.4f, Col.Line(p.Extra));
        k.Line(-10, -26, -29, -18, 1.8f, Col.Line(p.Extra));
        k.Line(-10, -26, -22, -6, 1.8f, Col.Line(p.Extra));
        k.Toon(Poly((-11, -26), (-9, -32), (-7, -26)), p.Trim, null, null, 0);
    }
}
