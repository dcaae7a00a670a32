/*
 * Paints the two hero figures and registers them under the paths by which they are looked up.
 * Register has Build turn each palette into a finished figure: the palette's Variant picks the
 * part boxes and painting methods, Humanoid makes the rig, the kit takes the single skin V1, and
 * Humanoid adds the animations. The painting methods draw in their part's own coordinates, with y
 * growing downwards and the joint at or near the origin. Within a method later calls lie over
 * earlier ones, so the order of the calls is part of the picture.
 */
using Yunlan.Engine.Figures;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>The hero's two bodies: a swordsman and a swordswoman, facing right.</summary>
internal static class HeroArt
{
    public static readonly Color32 Skin = Col.Hex("#ffd9b8");

    // Body: skin; Cloth: tunic; Trim: tunic trim; Metal: armour; Eye: iris; Hair; Extra: cape; Belly: leather
    private static readonly Pal Male = new(Skin, Col.Hex("#7a4a2c"), Col.Hex("#356fd6"), Col.Hex("#f2c14e"),
        Col.Hex("#d7dde8"), Col.Hex("#2f62c9"), Col.Hex("#8b4a26"), Col.Hex("#d23b3b"));
    /// <summary>
    /// The arguments run Body, Belly, Cloth, Trim, Metal, Eye, Hair, Extra, the same order as in
    /// the monsters' palettes. Variant 1 is what Build tests to choose the girl's parts.
    /// </summary>
    private static readonly Pal Female = new(Skin, Col.Hex("#6a4230"), Col.Hex("#22a396"), Col.Hex("#fbf3df"),
        Col.Hex("#e4e0f0"), Col.Hex("#8a3fd1"), Col.Hex("#b04a7e"), Col.Hex("#7650c8")) { Variant = 1 };

    /// <summary>
    /// Two figures are built but three paths registered: "Hero/Hero0" and "Hero/boy/M" are given
    /// the same object, so the boy is painted and animated once.
    /// </summary>
    public static void Register()
    {
        var boy = Build("Hero0", Male);
        var girl = Build("Hero1", Female);
        FigureRegistry.Register("Hero/Hero0", boy);
        FigureRegistry.Register("Hero/Hero1", girl);
        // the hero page loads this path for the figure
        FigureRegistry.Register("Hero/boy/M", boy);
    }

    /// <summary>
    /// The limbs, sword, cape and trails are shared by both heroes; head, torso and the ponytail
    /// depend on Variant. The girl's torso box reaches down to 14 instead of 11 because her dress
    /// ends at y 10 and the tunic at 7.
    /// </summary>
    private static FigureData Build(string id, Pal pal)
    {
        bool girl = pal.Variant == 1;
        var k = new FigureKit(id);
        var m = new HumanoidDims { Scale = 1.25f };
        var parts = new HumanoidParts
        {
            Head = new(new PartBox(-30, -52, 28, 6), girl ? GirlHead : BoyHead),
            Torso = new(new PartBox(-16, -29, 17, girl ? 14 : 11), girl ? GirlTorso : BoyTorso),
            UpperArm = new(new PartBox(-8, -8, 8, 16), UpperArm),
            LowerArm = new(new PartBox(-7, -5, 8, 18), LowerArm),
            Thigh = new(new PartBox(-7, -5, 7, 19), Thigh),
            Shin = new(new PartBox(-8, -5, 13, 18), Shin),
            Weapon = new(new PartBox(-10, -52, 10, 11), Sword),
            Cape = new(new PartBox(-17, -4, 13, 40), Cape, -4, -21),
            HairBack = girl ? new(new PartBox(-12, -6, 8, 34), Ponytail, -15, -30, 14) : null,
            Trail = new(new PartBox(-26, -52, 56, 40), Trail, 0, -14),
            Sweep = new(new PartBox(-30, -20, 64, 18), SweepArc, 0, -12),
        };
        // The rig must exist before Animate runs, since Animate looks up the "trail" and "sweep"
        // slots by name and leaves out their keys when it doesn't find them.
        Humanoid.Build(k, m, parts);
        k.Skins(("V1", pal));
        Humanoid.Animate(k, m, AnimNames.Hero, AttackStyle.Chop, armed: true);
        return k.Data;
    }

    // ---- heads ----

    private static void Face(Ink k, Pal p, bool lashes)
    {
        // Both heads call this after the back hair and before the fringe, so the face covers the
        // one and is covered by the other.
        k.Toon(Ellipse(4, -18, 16.5f, 16), p.Body);
        k.Toon(Ellipse(-4.6f, -15.5f, 2.9f, 3.9f), p.Body, null, null, 1.2f);
        k.Flat(Capsule(-4.2f, -17.6f, -5, -13.6f, 0.8f), Col.Shade(p.Body));
        k.Flat(Ellipse(8.5f, -9.8f, 3.2f, 1.7f), new Color32(255, 120, 130, 110));
        k.Eye(10.5f, -17, 3.5f, 4.8f, p.Eye);
        k.Eye(16.6f, -17, 2.3f, 4.4f, p.Eye, 0.2f);
        if (lashes)
        {
            k.Line(6.6f, -21.6f, 13.6f, -22.6f, 2.4f, Col.Ink);
            k.Line(6.6f, -21.6f, 5.2f, -23.2f, 2f, Col.Ink);
        }
        else
        {
            k.Line(7.4f, -24.6f, 13.4f, -24.2f, 2.4f, Col.Line(p.Hair));
            k.Line(15.4f, -24f, 18.6f, -23.4f, 2.2f, Col.Line(p.Hair));
        }
        k.Line(13.2f, -8.2f, 16.4f, -8.8f, 2f, new Color32(140, 60, 60));
    }

    private static void BoyHead(Ink k, Pal p)
    {
        var back = Union(Circle(-1, -21, 20),
            Poly((-14, -32), (-30, -26), (-18, -18)),
            Poly((-10, -38), (-24, -46), (-2, -41)),
            Poly((-2, -40), (6, -51), (12, -39)),
            Poly((-17, -20), (-26, -8), (-13, -11)));
        k.Toon(back, p.Hair);
        Face(k, p, false);
        var fringe = Union(
            Poly((-12, -37), (6, -40), (18, -34), (22, -24), (17, -27), (14, -21), (10, -28), (5, -23), (2, -29), (-3, -25), (-8, -31)),
            Circle(-2, -27, 11));
        // The fringe's circle reaches down to y -16, over the top of the ear at -19.4, so a hole
        // is cut around the ear. Move the hole whenever the ear in Face moves.
        k.Toon(Sub(fringe, Circle(-5, -15.5f, 5)), p.Hair);
        // headband with its knot behind
        k.Toon(Capsule(-17, -30.5f, 21, -28.6f, 2.6f), p.Extra, null, null, 1.5f);
        k.Toon(Capsule(-18, -30, -29, -23, 2.2f, 1.4f), p.Extra, null, null, 1.2f);
        k.Toon(Capsule(-18, -30, -26, -16, 2.2f, 1.4f), p.Extra, null, null, 1.2f);
    }

    private static void GirlHead(Ink k, Pal p)
    {
        var back = Union(Circle(-1, -21, 20.5f), Capsule(-14, -20, -16, -4, 6.5f, 4.5f));
        k.Toon(back, p.Hair);
        Face(k, p, true);
        var fringe = Union(
            Poly((-13, -36), (6, -41), (19, -35), (22, -22), (18, -27), (12, -23), (15, -30), (6, -29), (-2, -27), (-8, -32)),
            Circle(-2, -28, 11), Capsule(20, -30, 20, -12, 2.8f, 1.6f));
        k.Toon(Sub(fringe, Circle(-5, -15.5f, 4.6f)), p.Hair);
        // a flower clip
        var flower = Union(Circle(-6, -38, 2.6f), Circle(-2.5f, -37, 2.6f), Circle(-4, -34, 2.6f), Circle(-7.5f, -34.5f, 2.6f));
        k.Toon(flower, Col.Hex("#ffd84a"), null, null, 1.2f);
        k.Flat(Circle(-5, -36, 1.4f), Col.Hex("#ff7a59"));
    }

    private static void Ponytail(Ink k, Pal p)
    {
        // Hangs from the origin, which Humanoid puts on the "hair" bone, so the tail swings about
        // its tie. The two capsules meet at (-4, 14) with the same radius 5 and blend without a
        // step.
        k.Toon(Smooth(3, Capsule(0, 0, -4, 14, 6, 5), Capsule(-4, 14, 0, 30, 5, 1.5f)), p.Hair);
        k.Toon(Ellipse(0, 0.5f, 4.6f, 3), p.Trim, null, null, 1.4f);
    }

    // ---- bodies ----

    private static void BoyTorso(Ink k, Pal p)
    {
        var tunic = RoundPoly(2.5f, (-8, -23), (9, -23), (11, -12), (11.5f, 1), (13.5f, 7), (-12, 7), (-10.5f, 1), (-10, -12));
        k.Toon(tunic, p.Cloth);
        // The shrunken tunic keeps the hem band off the outline: the rectangle starts at y 3.4 and
        // the tunic, less 1.4, ends near 5.6.
        k.Flat(Inter(Grow(tunic, -1.4f), Rect(-20, 3.4f, 40, 10)), p.Trim);
        // breastplate
        k.Toon(RoundPoly(1.5f, (-5, -21), (8, -21), (9, -12), (2, -8), (-6, -12)), p.Metal, null, null, 2.5f);
        k.Flat(Capsule(-1, -18, 5, -18, 0.9f), Col.Light(p.Metal));
        k.Toon(Rect(-11.5f, -6, 23.5f, 4.6f, 1.2f), p.Belly, null, null, 1.5f);
        k.Toon(Rect(3.5f, -6.6f, 5.6f, 5.6f, 1.2f), p.Trim, null, null, 1.2f);
        k.Toon(Ellipse(1.5f, -23.5f, 7.5f, 2.8f), p.Trim, null, null, 1.2f);
    }

    private static void GirlTorso(Ink k, Pal p)
    {
        var dress = RoundPoly(2.5f, (-7, -23), (8, -23), (9, -12), (8.5f, -4), (14, 10), (-13, 10), (-8.5f, -4), (-8, -12));
        k.Toon(dress, p.Cloth);
        k.Flat(Inter(Grow(dress, -1.4f), Rect(-20, 6.2f, 40, 10)), p.Trim);
        // A centre stripe 3 units wide, from x -1.5 to 1.5, cut to the dress in the same way as
        // the hem.
        k.Flat(Inter(Grow(dress, -1.4f), Rect(-1.5f, -22, 3, 32)), Col.A(p.Trim, 200));
        k.Toon(RoundPoly(1.5f, (-5, -21), (7, -21), (7.5f, -13), (1, -10), (-5.5f, -13)), p.Metal, null, null, 2.5f);
        k.Toon(Rect(-9.5f, -6.5f, 19, 4, 1.5f), p.Belly, null, null, 1.5f);
        k.Toon(Circle(2.5f, -4.5f, 2.6f), Col.Hex("#f2c14e"), null, null, 1.2f);
        k.Toon(Ellipse(1, -23.5f, 7, 2.8f), p.Trim, null, null, 1.2f);
    }

    private static void UpperArm(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 0, 11, 4.4f), p.Cloth);
        k.Toon(Ellipse(0, 0.5f, 6.6f, 5.4f), p.Metal, null, null, 2.5f);
        k.Flat(Capsule(-3.4f, -1, -0.6f, -2.4f, 0.9f), Col.Light(p.Metal));
    }

    private static void LowerArm(Ink k, Pal p)
    {
        // The fist is centred at y 11.2 because the weapon bone hangs at ArmLower, 11 by default;
        // a longer forearm needs both moved.
        k.Toon(Capsule(0, 0, 0, 8, 3.6f), p.Body);
        k.Toon(Capsule(0, 5, 0, 9, 4.3f), p.Belly, null, null, 2f);
        k.Toon(Circle(0.6f, 11.2f, 4.6f), p.Belly, null, null, 2f);
        k.Flat(Capsule(2.2f, 9.4f, 4.2f, 12.6f, 0.7f), Col.Line(p.Belly));
    }

    private static void Thigh(Ink k, Pal p)
        => k.Toon(Capsule(0, 0, 0, 14, 5.4f, 4.7f), Col.Hex("#3b3656"));

    private static void Shin(Ink k, Pal p)
    {
        // The foot is pushed to x 3.6 so that it points right. Its lowest point, 15.9 below the
        // knee, plus the upper leg of 15 gives about the hip height of 30, which puts the soles on
        // the ground.
        var boot = Union(Capsule(0, 0, 0, 10, 4.6f, 5.2f), Ellipse(3.6f, 12.2f, 7.6f, 3.7f));
        k.Toon(boot, p.Belly);
        k.Toon(Ellipse(0, 1.6f, 5.6f, 2.6f), Col.Light(p.Belly), null, null, 1.2f);
        k.Flat(Inter(Grow(boot, -1.4f), Rect(-10, 14, 24, 4)), Col.Line(p.Belly));
    }

    private static void Sword(Ink k, Pal p)
    {
        // The origin is the grip, not the pommel: the handle runs from y -3 to 5 around it and the
        // blade points up to -48, the direction Humanoid's aiming takes as zero degrees.
        var blade = Poly((-2.7f, -7), (2.7f, -7), (2.7f, -41), (0, -48), (-2.7f, -41));
        k.Toon(blade, Col.Hex("#e3e9f3"), null, null, 2f);
        k.Flat(Poly((-0.5f, -9), (0.5f, -9), (0.5f, -40), (0, -43), (-0.5f, -40)), Col.Hex("#a9b6cc"));
        k.Toon(Capsule(0, -3, 0, 5, 1.9f), Col.Hex("#6a3c22"), null, null, 1.2f);
        k.Toon(Box(0, -5.8f, 7.6f, 1.9f, 1.4f), p.Trim, null, null, 1.3f);
        k.Toon(Circle(0, 7.2f, 2.6f), p.Trim, null, null, 1.2f);
        k.Flat(Circle(0, -5.8f, 1.4f), p.Extra);
    }

    private static void Cape(Ink k, Pal p)
    {
        var cape = RoundPoly(2, (-5, -1), (5, -1), (8, 14), (9, 33), (4, 30), (-2, 35), (-8, 31), (-14, 34), (-11, 14));
        k.Toon(cape, p.Extra, null, null, 6);
        k.Flat(Inter(Grow(cape, -1.6f), Rect(-20, 29, 40, 10)), Col.A(Col.Shade(p.Extra), 200));
    }

    // ---- strike trails ----

    private static void Trail(Ink k, Pal p)
    {
        // Subtracting a smaller circle that is shifted by (-8, 6), a distance of 10, leaves a
        // crescent. It is 40 + 10 - 36 = 14 thick at the upper front and vanishes on the opposite
        // side; the rectangle cuts off what lies behind x -4.
        var arc = Inter(Sub(Circle(8, -4, 40), Circle(0, 2, 36)), Rect(-4, -56, 64, 100));
        k.Gradient(arc, new Color32(255, 255, 255, 30), new Color32(210, 235, 255, 230), -44, 34);
        k.Flat(Inter(Sub(Circle(8, -4, 40), Circle(6, -3, 38.2f)), Rect(-4, -56, 64, 100)), new Color32(255, 255, 255, 220));
    }

    private static void SweepArc(Ink k, Pal p)
    {
        // The inner ellipse is shifted back and up, so the band is 8 thick at the front (60
        // against 52), 6.5 below and about 0.5 above, which makes it look like a flat ring seen
        // from slightly overhead.
        var arc = Inter(Sub(Ellipse(12, 0, 48, 14), Ellipse(6, -3, 46, 10.5f)), Rect(-30, -20, 94, 40));
        k.Gradient(arc, new Color32(255, 255, 255, 230), new Color32(190, 225, 255, 120), -14, 14);
    }
}
