/*
 * Draws one armoured humanoid enemy and recolours it into sixteen boss skins. Register hands Build
 * to the figure kit, and Build pairs each skin name with a palette from PalOf and passes them to
 * Humanoid.Enemy with the body measures and a painter for each body part. The painters take their
 * colours mainly from the palette, and its Variant and Crown values also change shapes. Battle
 * code gets a folder and skin pair from FigureOf, so the names there have to match those that
 * Build registers.
 */
using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;
using Yunlan.Game.Hero.Battle.Art;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Companions;

/// <summary>
/// The sixteen paraly-dungeon bosses ("主宰"): one armoured thunder-lord figure "Monster/Paraly" in the enemy
/// figures' style, with sixteen skins "V1" to "V16" (armour colour, lightning colour, crest or horns, the later
/// ones crowned and wielding a hammer instead of a halberd), (the dungeon window shows them too).
/// </summary>
internal static class ParalyFigures
{
    public const string FOLDER = "Paraly";
    public const string PATH = "Monster/" + FOLDER;
    public const int Count = 16;

    /// <summary>
    /// Boss numbers count from 0 and skin names from 1: 0 gives V1 and 15 gives V16. Numbers
    /// outside the range go to the nearer end, so -1 gives V1 and 20 gives V16.
    /// </summary>
    public static string Skin(int icon) => "V" + (Math.Clamp(icon, 0, Count - 1) + 1);

    /// <summary>The bosses' figures in the battle, [folder, skin] by figure number.</summary>
    public static readonly string[][] BattleFigures = Enumerable.Range(1, Count).Select(n => new[] { FOLDER, "V" + n }).ToArray();

    /// <summary>The battle figure of boss <paramref name="icon"/>; a number outside the table takes the first boss.</summary>
    public static string[] FigureOf(int icon) => icon >= 0 && icon < BattleFigures.Length ? BattleFigures[icon] : BattleFigures[0];

    private static Color32 H(string s) => Col.Hex(s);

    /// <summary>
    /// Indexed by boss number together with Bolts. Both need at least Count entries, or PalOf
    /// throws while Build makes the skins.
    /// </summary>
    private static readonly string[] Armour =
    {
        "#5a6a8a", "#4a7a5a", "#7a4a6a", "#8a6a3a", "#3a5a8a", "#6a3a3a", "#4a6a7a", "#7a7a8a",
        "#2e4a6e", "#5e2e5e", "#6e5a2e", "#2e5e4e", "#4e2e2e", "#3e3e5e", "#6e6e7e", "#2a2a3a",
    };

    private static readonly string[] Bolts =
    {
        "#8ae8ff", "#aaff6a", "#ff8af0", "#ffd23a", "#6ab8ff", "#ff6a4a", "#7affef", "#e0e6ff",
        "#4ad8ff", "#d86aff", "#ffb84a", "#6affb8", "#ff4a4a", "#a08aff", "#ffffff", "#fff36a",
    };

    /// <summary>
    /// Expects 0 to Count - 1 and doesn't clamp. Bosses 0 to 7 get a silver-grey fourth colour and
    /// no crown, 8 to 15 a gold one and a crown. Boss 9, for example, becomes skin V10 with Crown
    /// set and Variant 1, which gives it horns, a crown and a hammer.
    /// </summary>
    public static Pal PalOf(int i)
    {
        var body = H(Armour[i]);
        var bolt = H(Bolts[i]);
        return new Pal(body, Col.Light(body), Col.Shade(body), H(i >= 8 ? "#f2c14e" : "#c8ccd8"), H("#d8dce8"), bolt, Col.Mix(bolt, body, 0.35f), bolt)
        {
            Crown = i >= 8,
            Variant = i % 4,
        };
    }

    private static readonly HumanoidDims Dims = new()
    {
        Scale = 1.3f, HipY = 30, LegUpper = 15, TorsoH = 27, ShoulderY = 23, ArmUpper = 13, ArmLower = 12, NeckX = 2,
        ShoulderXF = 5, ShoulderXB = -6, ShadowW = 56, WeaponRest = 70,
    };

    /// <summary>Registers the figure and its template (the provider of its path); safe to call again.</summary>
    public static void Register()
    {
        // The shared battle templates are registered before the figure is added under its folder
        // name.
        BattleTemplates.Register();
        FigureKit.RegisterEnemy(FOLDER, Build);
    }

    private static FigureData Build()
    {
        var skins = new (string, Pal)[Count];
        // Index i gives both the name and the colours, so skin V(i + 1) has the palette of boss i,
        // in step with BattleFigures.
        for (int i = 0; i < Count; i++) skins[i] = (Skin(i), PalOf(i));
        // The painters are handed over once and receive the palette as an argument, so the sixteen
        // skins share one set of shapes and measures. Limb painters start at (0, 0), the upper end
        // of the limb, and draw towards positive y.
        return Humanoid.Enemy("Mon" + FOLDER, Dims, new HumanoidParts
        {
            Head = new(new PartBox(-26, -50, 26, 4), Head),
            Torso = new(new PartBox(-17, -32, 17, 12), Torso),
            UpperArm = new(new PartBox(-9, -9, 9, 17), (i, p) => { i.Toon(Capsule(0, 0, 0, 11, 5, 4), p.Body); i.Toon(Ellipse(0, -1, 7, 5), p.Trim, null, null, 1.5f); }),
            LowerArm = new(new PartBox(-7, -4, 8, 18), (i, p) => { i.Toon(Capsule(0, 0, 0, 9, 4), p.Cloth); i.Toon(Capsule(0, 4, 0, 7, 4.6f), p.Body, null, null, 1); i.Toon(Circle(0.5f, 11.5f, 4.4f), p.Cloth); }),
            Thigh = new(new PartBox(-8, -5, 8, 19), (i, p) => i.Toon(Capsule(0, 0, 0, 13, 5.8f, 4.8f), p.Cloth)),
            Shin = new(new PartBox(-7, -4, 13, 18), (i, p) => { i.Toon(Capsule(0, 0, 1, 9, 4.8f, 4), p.Body); i.Toon(RoundPoly(1.5f, (-4, 9), (7, 9), (10, 14), (-5, 14)), p.Trim); }),
            Weapon = new(new PartBox(-14, -64, 14, 20), Weapon),
        }, AttackStyle.Chop, hasWings: false, skins);
    }

    /// <summary>
    /// Paints from back to front. The crest or horns come first, so that the helm overlaps their
    /// lower ends, and the slit, eyes, brow band and crown follow on top of it. Only the parity of
    /// Variant counts here: even bosses get a crest and odd ones horns.
    /// </summary>
    private static void Head(Ink k, Pal p)
    {
        // crest or horns by variant
        if (p.Variant % 2 == 0)
            k.Toon(Poly((-8, -30), (-2, -48), (4, -46), (2, -30)), p.Hair, null, null, 2);
        else
        {
            k.Toon(Smooth(2, Capsule(-8, -26, -18, -40, 3.6f, 1.2f)), p.Trim, null, null, 2);
            k.Toon(Smooth(2, Capsule(12, -26, 22, -40, 3.6f, 1.2f)), p.Trim, null, null, 2);
        }
        var helm = Smooth(3, Ellipse(3, -17, 15, 16), Box(3, -6, 14, 6, 3));
        k.Toon(helm, p.Body);
        // The slit is cut to the helm's outline drawn in by 1, so it can't run out past the front
        // of the helm. The eyes have to follow it, or the dark slit would cover them.
        k.Flat(Inter(Box(8, -15, 11, 3.4f, 1.5f), Grow(helm, -1)), Col.Ink);
        k.Flat(Ellipse(10, -15, 2.6f, 1.6f), p.Eye);
        k.Flat(Ellipse(15.5f, -15, 2, 1.5f), p.Eye);
        k.Toon(Box(3, -27, 12, 2.4f, 1), p.Trim, null, null, 1);
        // Three separate spikes joined into one shape, the middle one highest at -39. The crown
        // has a fixed gold instead of a palette colour, and it doesn't replace the crest or horns.
        if (p.Crown) k.Toon(Union(Poly((-7, -29), (-5, -37), (-2, -30)), Poly((1, -30), (3, -39), (6, -30)), Poly((9, -30), (12, -37), (14, -29))), H("#ffd25a"), null, null, 1);
        k.Toon(Poly((-2, -4), (8, -4), (3, 4)), p.Cloth, null, null, 1);
    }

    /// <summary>
    /// The order builds the layers: chest, shoulder plates, the lightning mark in the boss's own
    /// bolt colour, then the skirt over the lower chest.
    /// </summary>
    private static void Torso(Ink k, Pal p)
    {
        var chest = Smooth(3, Ellipse(1, -17, 14, 12), Ellipse(0, -3, 10, 6));
        k.Toon(chest, p.Body);
        k.Toon(Ellipse(-9, -25, 7, 5), p.Trim, null, null, 1.5f);
        k.Toon(Ellipse(11, -25, 7, 5), p.Trim, null, null, 1.5f);
        var bolt = Poly((3, -25), (-3, -15), (1, -15), (-2, -6), (6, -17), (2, -17));
        k.Toon(bolt, p.Extra, null, null, 1);
        var skirt = RoundPoly(1.5f, (-11, -4), (11, -4), (13, 9), (6, 12), (0, 9), (-6, 12), (-12, 9));
        k.Toon(skirt, p.Cloth, null, null, 3);
        // The belt spans y -5 to -1 and covers the skirt's upper edge at -4, so it has to be drawn
        // after the skirt.
        k.Toon(Rect(-11.5f, -5, 23, 4, 1.2f), p.Trim, null, null, 1);
    }

    /// <summary>
    /// The shaft runs along x = 0 from 16 up to -44 and passes the origin, with the weapon's head
    /// at the negative end. Crown decides the head: a hammer for bosses 8 to 15, a halberd for 0 to
    /// 7.
    /// </summary>
    private static void Weapon(Ink k, Pal p)
    {
        k.Toon(Capsule(0, 16, 0, -44, 1.8f), H("#3a2e3e"), null, null, 1);
        if (p.Crown)
        {
            // a thunder hammer
            k.Toon(Box(0, -50, 11, 8, 2.5f), p.Metal, null, null, 2);
            k.Toon(Box(0, -50, 3, 8.6f, 1), p.Trim, null, null, 0);
            // Two slanted strokes in the lightning colour, mirrored about the shaft, run up along
            // the sides of the hammer.
            k.Line(-9, -44, -14, -58, 2, p.Extra);
            k.Line(9, -44, 14, -58, 2, p.Extra);
        }
        else
        {
            // a halberd with a lightning blade
            var blade = Union(Poly((-1.6f, -44), (1.6f, -44), (1.6f, -56), (0, -62), (-1.6f, -56)),
                Poly((1, -50), (12, -56), (8, -48), (13, -42), (1, -44)));
            k.Toon(blade, p.Metal, null, null, 2);
            k.Line(3, -52, 10, -47, 1.6f, p.Extra);
        }
        // Shared by both weapons and drawn last: the ring at -42 covers the joint between the
        // shaft and the head.
        k.Toon(Circle(0, -42, 2.4f), p.Trim, null, null, 0);
    }
}
