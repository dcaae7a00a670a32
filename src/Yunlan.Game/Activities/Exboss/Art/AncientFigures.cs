/*
 * Builds the enemy figures of the ancient bosses from shapes drawn in code. Register pairs a
 * folder name with a builder, and the builder hands Critter.Enemy or Humanoid.Enemy its measures,
 * a palette under SKIN and a set of parts. A part joins a PartBox to a painter, which receives an
 * Ink to draw on and a Pal to take tones from. Painters work in their part's own coordinates, with
 * y growing downward and faces turned toward positive x. Later strokes cover earlier ones, so the
 * order of calls inside a painter is the layering.
 */
using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;
using Yunlan.Game.Hero.Battle.Art;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Activities;

/// <summary>
/// The five ancient bosses "Monster/Ancient0" to "Monster/Ancient4" in the enemy figures' style, one figure each:
/// the slime king (a runed jade slime under a heavy crown), the frost giant (a hulking ice-bearded brute with a
/// glacier club), the skeleton demon lord (a crowned, caped skeleton with a bone scythe), the demonised poison
/// mushroom (a hopping toadstool with a fanged face) and the ghost troll (a floating, tusked phantom in chains).
/// </summary>
internal static class AncientFigures
{
    /// <summary>
    /// Must stay in step with Folder, which returns the same name without the "Monster/" part.
    /// </summary>
    public const string PREFIX = "Monster/Ancient";
    /// <summary>
    /// Bounds both the clamp in Folder and the loop in Register, so it has to equal the number of
    /// builders listed there.
    /// </summary>
    public const int Count = 5;
    /// <summary>
    /// The skin name under which the builders file their palettes; BossFigures.AncientOf hands out
    /// the same constant, so the two agree.
    /// </summary>
    public const string SKIN = "V1";

    /// <summary>
    /// Clamps to the nearest end: -1 gives "Ancient0" and 7 gives "Ancient4". BossFigures.AncientOf
    /// replaces an out-of-range number with 0 before it calls here, so there 7 ends as "Ancient0".
    /// </summary>
    public static string Folder(int icon) => "Ancient" + Math.Clamp(icon, 0, Count - 1);

    private static Color32 H(string s) => Col.Hex(s);

    /// <summary>Registers the five figures and their battle templates (the provider of their prefix); safe to call again.</summary>
    public static void Register()
    {
        BattleTemplates.Register();
        // The position in this array is the boss number: builders[i] is registered under
        // Folder(i). Reordering it swaps which boss a number shows, and a Count above its length
        // would index past the end.
        var builders = new Func<FigureData>[] { SlimeKing, FrostGiant, BoneLord, Toadstool, GhostTroll };
        for (int i = 0; i < Count; i++) FigureKit.RegisterEnemy(Folder(i), builders[i]);
    }

    // ================= 0: the slime king =================

    private static FigureData SlimeKing()
    {
        // The palette leaves three entries at default because SlimeBody and Crown read just Body,
        // Belly, Trim, Eye and Extra. A painter that starts to use another tone needs its entry
        // filled here first.
        return Critter.Enemy("MonAncient0", 2.2f, 30, 34, new CritterParts
        {
            Body = new(new PartBox(-27, -40, 27, 2), SlimeBody),
            Top = new(new PartBox(-14, -22, 14, 3), Crown, -2, -33),
        }, CritterGait.Ooze,
            (SKIN, new Pal(H("#2fb79a"), H("#b8ffe6"), default, H("#ffd24a"), default, H("#1a2a3a"), default, H("#c23aff"))));
    }

    private static void SlimeBody(Ink k, Pal p)
    {
        // Blends a wide base and two smaller circles into one lopsided drop, then cuts it with a
        // rectangle from y -46 to 0.6, so the blend cannot bulge below the ground line.
        var body = Inter(Smooth(7, Ellipse(0, -14, 24, 14.5f), Circle(-1, -24, 11), Circle(6, -31, 5)), Rect(-32, -46, 64, 46.6f));
        // A setting of the ink, not of one stroke, so it has to come before the Toon call that
        // shades the body.
        k.ShadeWidth = 6;
        k.Toon(body, p.Body);
        // Growing the body by -2 shrinks it, which keeps this translucent glaze clear of the
        // outline even where the ellipse would reach past it.
        k.Flat(Inter(Ellipse(3, -7, 17, 6.5f), Grow(body, -2)), Col.A(p.Belly, 110));
        // ancient runes glowing through the jelly
        foreach (var (x, y) in new[] { (-14f, -14f), (-7f, -26f), (16f, -10f) })
            k.Flat(Union(Capsule(x - 2.4f, y - 2, x + 2.4f, y + 2, 0.7f), Capsule(x - 2.4f, y + 2, x + 2.4f, y - 2, 0.7f), Circle(x, y, 1)), Col.A(p.Extra, 200));
        k.Flat(Ellipse(-12, -22, 4.4f, 2.6f), new Color32(255, 255, 255, 210));
        k.Eye(8, -17, 3.4f, 3.8f, p.Eye, 0.3f);
        k.Eye(15.6f, -17, 2.5f, 3.5f, p.Eye, 0.2f);
        k.Line(4, -23, 11, -20.6f, 2.6f, Col.Ink);
        k.Line(13.6f, -20.8f, 18, -22.4f, 2.4f, Col.Ink);
        // The ellipse spans y -11.2 to -4.8 and the rectangle starts at -8.4, so the lower part
        // remains: a grin with a flat upper edge from which the two fangs hang.
        var mouth = Inter(Ellipse(12, -8, 6, 3.2f), Rect(5, -8.4f, 14, 6));
        k.Flat(mouth, Col.Ink);
        k.Flat(Poly((8.6f, -8.2f), (10.6f, -8.2f), (9.6f, -5.4f)), Color32.White);
        k.Flat(Poly((13.6f, -8.2f), (15.6f, -8.2f), (14.6f, -5.6f)), Color32.White);
    }

    /// <summary>
    /// Drawn around its own origin with the base at y 0; SlimeKing attaches it at (-2, -33),
    /// slightly below the top of the body, so it sits on the head without a gap.
    /// </summary>
    private static void Crown(Ink k, Pal p)
    {
        var crown = RoundPoly(0.8f, (-11, 0), (11, 0), (12, -13), (6, -7), (0, -18), (-6, -7), (-12, -13));
        k.Toon(crown, p.Trim, null, null, 2);
        k.Toon(Rect(-11.5f, -3, 23, 3.4f, 1), Col.Shade(p.Trim), null, null, 0);
        k.Flat(Circle(0, -5, 2.2f), p.Extra);
        k.Flat(Circle(-6, -3.6f, 1.4f), H("#ff4a6a"));
        k.Flat(Circle(6, -3.6f, 1.4f), H("#4ad0ff"));
        // These points repeat the three tallest tips of the crown polygon, so the two must move
        // together. The outer balls reach x 13.8, just inside the part box's 14.
        foreach (var (x, y) in new[] { (-12f, -13f), (0f, -18f), (12f, -13f) }) k.Toon(Circle(x, y, 1.8f), p.Trim, null, null, 0);
    }

    // ================= 1: the frost giant =================

    private static FigureData FrostGiant()
    {
        var m = new HumanoidDims
        {
            Scale = 1.45f, HipY = 30, LegUpper = 14, TorsoH = 30, ShoulderY = 26, ArmUpper = 14, ArmLower = 13, NeckX = 4,
            ShoulderXF = 6, ShoulderXB = -7, ShadowW = 64, WeaponRest = 62,
        };
        // Short limbs are painted inline and the larger pieces by named painters. In the inline
        // ones the order matters too: the forearm comes first, then the cuff over it, then the
        // fist.
        return Humanoid.Enemy("MonAncient1", m, new HumanoidParts
        {
            Head = new(new PartBox(-22, -40, 28, 14), GiantHead),
            Torso = new(new PartBox(-22, -38, 22, 12), GiantTorso),
            UpperArm = new(new PartBox(-11, -10, 11, 18), (i, p) => { i.Toon(Capsule(0, 0, 0, 12, 7, 5.6f), p.Body); IceShards(i, p, 0, -6); }),
            LowerArm = new(new PartBox(-8, -4, 9, 21), (i, p) => { i.Toon(Capsule(0, 0, 0, 10, 5.4f, 4.6f), p.Body); i.Toon(Capsule(0, 4, 0, 8, 5.8f), p.Cloth, null, null, 1); i.Toon(Circle(0.6f, 13, 5.6f), p.Body); }),
            Thigh = new(new PartBox(-9, -5, 9, 19), (i, p) => i.Toon(Capsule(0, 0, 0, 13, 7, 6), p.Cloth)),
            Shin = new(new PartBox(-9, -4, 15, 18), (i, p) => { i.Toon(Capsule(0, 0, 1, 8, 6, 5), p.Body); i.Toon(RoundPoly(1.5f, (-6, 8), (9, 8), (13, 14), (-6, 14)), p.Cloth); }),
            Weapon = new(new PartBox(-16, -56, 16, 16), GlacierClub),
        }, AttackStyle.Slam, hasWings: false,
            (SKIN, new Pal(H("#8fb6d8"), H("#eaf6ff"), H("#5a6a8a"), H("#cfeaff"), H("#9ab0c8"), H("#38e0ff"), H("#f4fbff"), H("#6ad8ff"))));
    }

    /// <summary>
    /// Draws two overlapping spikes around a base point (x, y), the second rising 11 units against
    /// 8 for the first. The upper arm and the torso share it, so a change here shows on both.
    /// </summary>
    private static void IceShards(Ink k, Pal p, float x, float y)
    {
        k.Toon(Poly((x - 6, y + 3), (x - 3, y - 8), (x, y + 2)), p.Trim, null, null, 0);
        k.Toon(Poly((x - 1, y + 2), (x + 3, y - 11), (x + 6, y + 3)), p.Trim, null, null, 0);
    }

    private static void GiantHead(Ink k, Pal p)
    {
        // The small ellipse low on the right melts into the skull as a jaw, giving the head its
        // turn toward positive x.
        k.Toon(Smooth(3, Ellipse(6, -20, 14, 15), Ellipse(12, -10, 11, 8)), p.Body);
        // a beard of icicles
        var beard = Poly((-2, -12), (24, -12), (22, -2), (18, 10), (14, 0), (10, 13), (6, 1), (1, 8), (-1, -4));
        // Comes before the mouth and the nose, which overlap its upper edge and would otherwise be
        // hidden.
        k.Toon(beard, p.Hair, null, null, 2);
        // A translucent strip from x 4 to 10, held 2 units inside the beard's edge so the tint
        // does not touch the outline.
        k.Flat(Inter(Grow(beard, -2), Rect(4, -12, 6, 30)), Col.A(p.Extra, 90));
        k.Toon(RoundPoly(1, (-8, -28), (4, -38), (16, -36), (24, -28), (18, -30), (8, -32), (-2, -26)), p.Hair, null, null, 1.5f);
        k.Eye(13, -21, 2.6f, 2.8f, p.Eye, 0.35f);
        k.Eye(19.5f, -21, 2, 2.6f, p.Eye, 0.2f);
        k.Line(9, -26, 16, -24, 3, Col.Line(p.Hair));
        k.Line(17.6f, -24, 22, -25.6f, 2.6f, Col.Line(p.Hair));
        k.Toon(Ellipse(23, -16, 3.6f, 3), Col.Mul(p.Body, 0.92f), null, null, 1.5f);
        k.Flat(Inter(Ellipse(15, -12, 5, 2), Rect(10, -12.4f, 12, 4)), Col.Ink);
    }

    private static void GiantTorso(Ink k, Pal p)
    {
        var chest = Smooth(4, Ellipse(1, -20, 19, 16), Ellipse(0, -4, 13, 8));
        k.Toon(chest, p.Body);
        k.Flat(Capsule(-8, -22, 9, -22, 0.8f), Col.Shade(p.Body));
        k.Flat(Capsule(0, -30, 0, -12, 0.8f), Col.Shade(p.Body));
        // a fur mantle over one shoulder and a hide kilt
        k.Toon(RoundPoly(1.5f, (-20, -34), (8, -36), (4, -28), (-6, -18), (-18, -20)), p.Belly, null, null, 2);
        // The lower points alternate between y 8 and about 12, which gives the hide its ragged
        // hem.
        var kilt = RoundPoly(1.5f, (-14, -6), (14, -6), (16, 10), (9, 12), (3, 8), (-3, 12), (-9, 8), (-16, 10));
        k.Toon(kilt, p.Cloth, null, null, 3);
        // Spans y -8 to -3.4 and so covers the kilt's top edge at -6; it has to follow the kilt.
        k.Toon(Rect(-14.5f, -8, 29, 4.6f, 1.2f), p.Metal, null, null, 1);
        // Last, so that the shards stand on top of the fur mantle at the same shoulder.
        IceShards(k, p, -12, -30);
    }

    private static void GlacierClub(Ink k, Pal p)
    {
        // The shaft colour is written here and not taken from the palette, so another skin would
        // leave it unchanged. The ice is drawn next and hides the shaft's upper end.
        k.Toon(Capsule(0, 12, 0, -22, 2.6f, 3.4f), H("#7a5a3a"), null, null, 2);
        var ice = RoundPoly(1.2f, (-9, -22), (9, -24), (13, -40), (6, -52), (-6, -50), (-12, -38));
        k.Toon(ice, p.Trim, null, null, 3);
        k.Flat(Poly((-4, -26), (2, -46), (6, -30)), Color32.White.WithAlpha(170));
        // The sign of x turns the spike's tip outward: (11, -30) gets its tip at (16, -33) and
        // (-11, -42) at (-16, -45). Both tips land exactly on the sides of the weapon's box, so
        // there is no room for longer ones.
        foreach (var (x, y) in new[] { (11f, -30f), (-11f, -42f), (4f, -52f) }) k.Toon(Poly((x - 2, y + 2), (x + 2, y + 2), (x + (x > 0 ? 5 : -5), y - 3)), p.Trim, null, null, 0);
    }

    // ================= 2: the skeleton demon lord =================

    private static FigureData BoneLord()
    {
        var m = new HumanoidDims
        {
            Scale = 1.35f, HipY = 30, LegUpper = 15, TorsoH = 25, ShoulderY = 22, ArmUpper = 13, ArmLower = 12, NeckX = 1,
            ShoulderXF = 4, ShoulderXB = -5, ShadowW = 50, WeaponRest = 72,
        };
        // Limbs are thin bones with joints or armour painted over them: the shoulder plate hides
        // the top of the arm bone, and the circles at the ends serve as hand and knee.
        return Humanoid.Enemy("MonAncient2", m, new HumanoidParts
        {
            Head = new(new PartBox(-20, -50, 26, 6), Skull),
            Torso = new(new PartBox(-15, -30, 15, 12), Ribs),
            UpperArm = new(new PartBox(-9, -9, 9, 16), (i, p) => { i.Toon(Capsule(0, 0, 0, 12, 2.2f), p.Body); i.Toon(Ellipse(0, -1, 8, 6), p.Metal, null, null, 2); i.Toon(Poly((-6, -4), (-9, -10), (-2, -6)), p.Trim, null, null, 0); }),
            LowerArm = new(new PartBox(-6, -4, 7, 17), (i, p) => { i.Toon(Capsule(0, 0, 0, 9, 1.9f), p.Body); i.Toon(Circle(0.4f, 11, 3.4f), p.Body); }),
            Thigh = new(new PartBox(-6, -4, 6, 19), (i, p) => { i.Toon(Capsule(0, 0, 0, 13, 2.4f), p.Body); i.Toon(Circle(0, 13.6f, 3), p.Body); }),
            Shin = new(new PartBox(-7, -4, 12, 17), (i, p) => { i.Toon(Capsule(0, 0, 0, 10, 2.2f), p.Body); i.Toon(RoundPoly(1, (-3, 10), (8, 10), (10, 14), (-3, 14)), p.Metal); }),
            Weapon = new(new PartBox(-24, -72, 12, 20), Scythe),
            Cape = new(new PartBox(-26, -6, 8, 46), Cape, -4, -24),
        }, AttackStyle.Chop, hasWings: false,
            (SKIN, new Pal(H("#ece4cc"), H("#2a1e2e"), H("#4a1e5e"), H("#f2c14e"), H("#3a3448"), H("#ff3a3a"), H("#7a2a9a"), H("#b04aff"))));
    }

    private static void Skull(Ink k, Pal p)
    {
        // The rounded rectangle, x 3 to 18 and y -12 to -2, forms the jaw that the teeth are later
        // set into.
        k.Toon(Smooth(2, Ellipse(5, -20, 14, 14), Rect(3, -12, 15, 10, 3)), p.Body);
        // the crown of the lord, spiked and dark
        var crown = RoundPoly(0.6f, (-8, -30), (18, -32), (20, -40), (14, -36), (10, -46), (6, -36), (0, -44), (-3, -34), (-9, -40));
        k.Toon(crown, p.Metal, null, null, 2);
        k.Flat(Circle(6, -33, 1.8f), p.Extra);
        k.Flat(Ellipse(11, -19, 4, 4.4f), Col.Ink);
        k.Flat(Ellipse(18, -19, 3, 4), Col.Ink);
        // The glowing pupils are smaller than the dark sockets painted just before, so a black rim
        // stays visible around them.
        k.Flat(Circle(11.4f, -19, 1.8f), p.Eye);
        k.Flat(Circle(18.2f, -19, 1.4f), p.Eye);
        k.Flat(Poly((14, -13), (16, -9), (12.4f, -9.4f)), Col.Ink);
        // Teeth are 2 wide at a step of 3: the first covers x 6.4 to 8.4 and the last 15.4 to
        // 17.4, which still fits the jaw ending at 18.
        for (int i = 0; i < 4; i++) k.Flat(Rect(6.4f + i * 3f, -5, 2, 3.4f, 0.4f), Col.Line(p.Body));
    }

    private static void Ribs(Ink k, Pal p)
    {
        // The spine goes first so that the ribs, the collar and the gem lie across it.
        k.Toon(Capsule(0, -26, 0, 4, 2.2f), p.Body);
        for (int i = 0; i < 4; i++)
        {
            // Gives rib heights -22, -17, -12 and -7 from top to bottom.
            float y = -22 + i * 5;
            // Subtracting a smaller, lower ellipse leaves a ring, and the rectangle keeps its part
            // above y + 0.4, so an arch remains. Both half-widths shrink by i, from 11 down to 8
            // outside, so the cage narrows downward while the band stays 2.4 thick at its sides.
            k.Toon(Inter(Sub(Ellipse(0, y + 2, 11 - i, 5), Ellipse(0, y + 3.4f, 8.6f - i, 3.6f)), Rect(-14, y - 6, 28, 6.4f)), p.Body, null, null, 0);
        }
        // The cut-out touches the outer ellipse at y 11, so the ring thins to nothing at the
        // bottom and reads as a pelvis.
        k.Toon(Sub(Ellipse(0, 6, 9, 5), Ellipse(0, 8, 5, 3)), p.Body);
        k.Toon(RoundPoly(1, (-12, -28), (12, -28), (10, -24), (-10, -24)), p.Trim, null, null, 1);
        k.Flat(Circle(0, -26, 2), p.Extra);
    }

    private static void Cape(Ink k, Pal p)
    {
        // Hangs from a short edge at y 0 and spreads toward negative x, behind the figure, with
        // the hem jagged between y 36 and 44.
        var cape = Poly((-4, 0), (6, 0), (4, 40), (-6, 44), (-12, 38), (-18, 43), (-22, 36), (-14, 6));
        k.Toon(cape, p.Cloth, null, null, 4);
        // Recolours the cape below y 30 as a border, shrunk by 2.5 to keep the outline intact.
        k.Flat(Inter(Grow(cape, -2.5f), Rect(-30, 30, 40, 20)), p.Hair);
    }

    private static void Scythe(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 16, 0, -60, 2), p.Body, null, null, 1.5f);
        foreach (var y in new[] { -40f, -20f, 0f }) k.Toon(Ellipse(0, y, 3.2f, 2.2f), p.Body, null, null, 0);
        // A circle minus a slightly smaller one shifted left and down leaves a crescent, thickest
        // at the upper right.
        var blade = Sub(Circle(-8, -56, 16), Circle(-12, -50, 15));
        // The rectangle ends at x 0, the middle of the staff, and at y -48, so what lies right of
        // the staff or lower is cut off and the blade points one way.
        k.Toon(Inter(blade, Rect(-26, -74, 26, 26)), p.Metal, null, null, 2);
        // Tints just the band above y -66, inside the blade's edge, as a glow along its back.
        k.Flat(Inter(Grow(blade, -2), Rect(-26, -74, 26, 8)), Col.A(p.Extra, 160));
    }

    // ================= 3: the demonised poison mushroom =================

    private static FigureData Toadstool()
    {
        // The cap is attached at y -22 while the stem reaches up to about -23, so the two overlap
        // and no gap opens between them.
        return Critter.Enemy("MonAncient3", 2.1f, 32, 30, new CritterParts
        {
            Body = new(new PartBox(-20, -24, 20, 2), Stem),
            Top = new(new PartBox(-30, -26, 30, 4), Cap, 0, -22),
            Foot = new(new PartBox(-6, -4, 7, 4), (i, p) => i.Toon(Ellipse(1, 0, 5.6f, 3.4f), p.Cloth)),
            FootXF = 7, FootXB = -7,
        }, CritterGait.Hop,
            (SKIN, new Pal(H("#f0e2c8"), H("#b8f04a"), H("#6a4a3a"), H("#8a2ab8"), default, H("#ffe14a"), default, H("#c6ff3a"))));
    }

    private static void Stem(Ink k, Pal p)
    {
        var stem = Smooth(4, Ellipse(0, -11, 15, 12), Rect(-10, -22, 20, 14, 4));
        k.Toon(stem, p.Body);
        k.Flat(Inter(Ellipse(-4, -6, 6, 4), Grow(stem, -2)), Col.A(p.Belly, 90));
        k.Flat(Ellipse(6, -14, 3.4f, 2.6f), Col.Ink);
        k.Flat(Ellipse(6.4f, -14, 2.2f, 1.6f), p.Eye);
        k.Flat(Ellipse(12, -14, 2.6f, 2.4f), Col.Ink);
        k.Flat(Ellipse(12.2f, -14, 1.6f, 1.4f), p.Eye);
        k.Line(3, -18.4f, 9, -16.4f, 2.4f, Col.Ink);
        k.Line(10.4f, -16.6f, 14.6f, -18, 2.2f, Col.Ink);
        var mouth = Inter(Ellipse(9, -6, 6, 3.4f), Rect(2, -6.4f, 14, 6));
        k.Flat(mouth, Col.Ink);
        // Three fangs at a step of 3.4, from x 4.6 to 13.4. Their bases at y -6.2 lie just under
        // the mouth's flat edge at -6.4, so they appear to grow from it.
        for (int i = 0; i < 3; i++) k.Flat(Poly((4.6f + i * 3.4f, -6.2f), (6.6f + i * 3.4f, -6.2f), (5.6f + i * 3.4f, -3.4f)), Color32.White);
        k.Flat(Capsule(14, -3, 15, 2, 1), Col.A(p.Belly, 220));   // venom dripping
    }

    private static void Cap(Ink k, Pal p)
    {
        // The dome's ellipse would reach down to y 18; the rectangle cuts it at 0 and gives the
        // cap a flat underside.
        var cap = Inter(Smooth(3, Ellipse(0, -2, 28, 20), Ellipse(0, 0, 24, 4)), Rect(-32, -26, 64, 26));
        k.ShadeWidth = 6;
        k.Toon(cap, p.Trim);
        // Straddles the cut at y 0, from -2 to 2, and so covers the cap's bare lower edge.
        k.Toon(Rect(-26, -2, 52, 4, 2), p.Cloth, null, null, 1);
        // Some spots sit on the rim on purpose: at x 22 the dome's edge is near y -14.4, so the
        // spot centred at -14 would spill over. Intersecting with the shrunken cap trims it.
        foreach (var (x, y, r) in new[] { (-14f, -8f, 4.6f), (2f, -15f, 5.4f), (16f, -7f, 4f), (-4f, -4f, 2.6f), (22f, -14f, 2.4f), (-22f, -14f, 2.6f) })
            k.Flat(Inter(Circle(x, y, r), Grow(cap, -1.6f)), Col.A(p.Extra, 230));
        k.Flat(Ellipse(-12, -16, 5, 2.4f), new Color32(255, 255, 255, 120));
    }

    // ================= 4: the ghost troll =================

    private static FigureData GhostTroll()
    {
        // The body tone carries an alpha of 225, which makes the phantom slightly see-through. No
        // foot part is given, in keeping with the floating gait.
        return Critter.Enemy("MonAncient4", 2.1f, 34, 34, new CritterParts
        {
            Body = new(new PartBox(-28, -46, 26, 10), Phantom),
            Pair = new(new PartBox(-8, -8, 10, 16), Arm, 10, -22),
            Top = new(new PartBox(-10, -10, 10, 4), (i, p) => { i.Toon(Poly((-8, 2), (-4, -9), (0, 2)), p.Trim, null, null, 0); i.Toon(Poly((2, 2), (7, -8), (9, 2)), p.Trim, null, null, 0); }, 2, -42),
            PairBackDx = -14, PairBackDy = 2,
        }, CritterGait.Float,
            (SKIN, new Pal(H("#7fd6c0").WithAlpha(225), H("#d8fff4"), H("#3a4a5a"), H("#e8dcc0"), H("#8a8a9a"), H("#ff5a3a"), default, H("#1a5a6a"))));
    }

    private static void Phantom(Ink k, Pal p)
    {
        // The capsule narrows from radius 7 to 2 toward (-20, 6) and forms a trailing tail in
        // place of legs.
        var body = Smooth(6, Ellipse(0, -26, 20, 19), Ellipse(-4, -8, 14, 10), Capsule(-4, -4, -20, 6, 7, 2));
        k.ShadeWidth = 7;
        k.Toon(body, p.Body);
        k.Flat(Inter(Ellipse(-6, -14, 10, 12), Grow(body, -3)), Col.A(p.Belly, 80));
        // a brow ridge, burning eyes, tusks
        k.Toon(Inter(Ellipse(9, -31, 13, 5.4f), Rect(-6, -38, 30, 7.4f)), Col.Shade(p.Body), null, null, 1);
        // Each point is a wisp's tip; its thick end lies 4 right and 6 below, inside the head. The
        // highest tip reaches y -45.6 and the part box ends at -46.
        foreach (var (x, y) in new[] { (-10f, -40f), (-4f, -44f), (3f, -45f) })
            k.Flat(Capsule(x + 4, y + 6, x, y, 2.2f, 0.6f), Col.A(p.Belly, 170));   // wisps rising from its crown
        k.Flat(Ellipse(7, -28, 3.4f, 2.4f), Col.Ink);
        k.Flat(Ellipse(7.4f, -28, 2.4f, 1.5f), p.Eye);
        k.Flat(Ellipse(14, -28, 2.6f, 2.2f), Col.Ink);
        k.Flat(Ellipse(14.2f, -28, 1.7f, 1.4f), p.Eye);
        k.Toon(Ellipse(18, -22, 4, 3.4f), Col.Mul(p.Body, 0.9f), null, null, 1.5f);
        k.Flat(Inter(Ellipse(10, -15, 8, 3.6f), Rect(1, -15.4f, 18, 6)), Col.Ink);
        // The tusks start at the mouth's upper edge, y -15, and point up to -22 over the face, so
        // they must follow the mouth and the brow.
        k.Toon(Poly((4, -15), (7, -15), (5, -22)), p.Trim, null, null, 0);
        k.Toon(Poly((13, -15), (16, -15), (15, -22)), p.Trim, null, null, 0);
        // the broken chain round its middle
        for (int i = 0; i < 5; i++) k.Toon(Sub(Ellipse(-14 + i * 6, -6 + (i % 2), 3.4f, 2.4f), Ellipse(-14 + i * 6, -6 + (i % 2), 1.8f, 1)), p.Metal, null, null, 0);
    }

    private static void Arm(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 0, 2, 10, 4.6f, 3.6f), p.Body);
        k.Toon(Circle(3, 12, 4.6f), p.Body);
        // Claw bases are 2.6 apart but the tips 3.2, so they fan out: the tips fall at x -0.2, 3
        // and 6.2.
        for (int i = -1; i <= 1; i++) k.Toon(Poly((3 + i * 2.6f - 1, 15), (3 + i * 2.6f + 1, 15), (3 + i * 3.2f, 19)), p.Trim, null, null, 0);
        k.Toon(Sub(Ellipse(1, 2, 5.6f, 2.6f), Ellipse(1, 2, 3.6f, 1.2f)), p.Metal, null, null, 0);   // a shackle
    }
}
