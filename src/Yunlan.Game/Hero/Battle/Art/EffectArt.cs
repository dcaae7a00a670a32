/*
 * Paints a small set of shared effect sprites, assembles them into three animated figures, and
 * publishes each figure and a node template under the same path. Control starts in the
 * parameterless Register, which BattleArt.Init runs behind its run-once flag: sprites first, then
 * the figure data from Hit or Daze, then the registries. Both builders follow one pattern, adding
 * bones, hanging sprites on them through Slot, and keying the bones' movement and the slots' tint
 * in a single animation. Coordinates have y growing downward, so negative y is up.
 */
using Yunlan.Engine.Figures;
using Yunlan.Engine.Templates;
using static Yunlan.Game.Hero.Battle.Art.Sdf;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>
/// The hit effects "Skill/0" (a blow landing on an enemy) and "Skill/1" (a blow landing on the hero) and the
/// paralysis effect "Skill/Buff_yun" (stars circling over a dazed head). Each template is a node with a child
/// "Anims" whose figure plays "play": once for a hit, looping for the daze. They are centred on their node; the
/// daze stars circle 50 units above it.
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Names the animation in the figure data and in the template's InitialAnimation; the two must
    /// agree for the effect to start.
    /// </summary>
    public const string Play = "play";
    /// <summary>
    /// Length of a hit in seconds; the key times in Hit are mostly fractions of it, so changing it
    /// stretches the fades and flights along with it.
    /// </summary>
    public const float HitLength = 0.42f;

    /// <summary>
    /// White with zero alpha, so a tint moving from white to this fades the sprite without
    /// darkening its colours.
    /// </summary>
    private static readonly Color32 Clear = new(255, 255, 255, 0);

    public static void Register()
    {
        // Must come before Hit and Daze, because Slot looks up each sprite's size while the
        // figures are being built.
        DefineSprites();
        Register("Skill/0", "Skill0", Hit("Skill/0", warm: false), loop: false);
        Register("Skill/1", "Skill1", Hit("Skill/1", warm: true), loop: false);
        Register("Skill/Buff_yun", "Buff_yun", Daze(), loop: true);
    }

    /// <summary>
    /// The figure data is built once and captured by the factory, so the nodes made from the
    /// template refer to the same data; edits to it after registration would reach them all.
    /// </summary>
    private static void Register(string path, string name, FigureData data, bool loop)
    {
        FigureRegistry.Register(path, data);
        TemplateRegistry.Register(path, () =>
        {
            var root = new Node(name);
            var anims = root.AddChild(new Node("Anims"));
            anims.AddComponent(new Figure(data) { InitialAnimation = Play, InitialLoop = loop, MixDuration = 0 });
            return root;
        });
    }

    private static void DefineSprites()
    {
        Parts.Define("Effects/slash", new PartBox(-34, -34, 34, 34), k =>
        {
            // Subtracting a slightly smaller circle shifted down and left leaves a crescent at the
            // upper right, about 10.5 units thick in the middle (8.5 of shift plus 2 of radius).
            // The tips run past the painting box, so the rectangle trims them.
            var arc = Inter(Sub(Circle(-10, 10, 38), Circle(-16, 16, 36)), Rect(-34, -34, 68, 68));
            k.Gradient(arc, new Color32(255, 255, 255, 255), new Color32(255, 226, 120, 180), -34, 34);
            // Shares the outer circle but subtracts a closer one, giving a white edge about 4.8
            // units thick along the outside of the crescent.
            k.Flat(Inter(Sub(Circle(-10, 10, 38), Circle(-12.4f, 12.4f, 36.6f)), Rect(-34, -34, 68, 68)), Color32.White);
        });
        Parts.Define("Effects/star4", new PartBox(-22, -22, 22, 22), k =>
        {
            k.Flat(Star(0, 0, 21, 4, 4), new Color32(255, 236, 150, 230));
            k.Flat(Star(0, 0, 14, 3, 4, -45), new Color32(255, 255, 255, 200));
            k.Flat(Circle(0, 0, 5), Color32.White);
        });
        Parts.Define("Effects/flash", new PartBox(-22, -22, 22, 22), k =>
        {
            // Stacks eight translucent discs with radii from 21 down to 4.2 and alphas from 24 up
            // to 94; the overlaps add up, so the glow is strongest at the centre.
            for (int i = 0; i < 8; i++) k.Flat(Circle(0, 0, 21 - i * 2.4f), new Color32(255, 250, 220, (byte)(24 + i * 10)));
        });
        Parts.Define("Effects/spark", new PartBox(-6, -6, 6, 6), k =>
        {
            k.Toon(Poly((0, -5.5f), (2.2f, 0), (0, 5.5f), (-2.2f, 0)), Col.Hex("#ffe27a"), Col.Hex("#ff9a2a"), null, 0, false);
        });
        Parts.Define("Effects/ring", new PartBox(-26, -26, 26, 26), k =>
        {
            k.Stroke(Circle(0, 0, 22), Col.Hex("#ff8a3a"), 7);
            k.Stroke(Circle(0, 0, 22), Col.Hex("#ffe08a"), 3);
        });
        Parts.Define("Effects/burst", new PartBox(-24, -24, 24, 24), k =>
        {
            k.Flat(Star(0, 0, 23, 9, 8, -80), new Color32(236, 64, 48, 230));
            k.Flat(Star(0, 0, 16, 7, 8, -60), new Color32(255, 150, 60, 240));
            k.Flat(Circle(0, 0, 6), new Color32(255, 240, 190, 255));
        });
        Parts.Define("Effects/yunstar", new PartBox(-8, -8, 8, 8), k =>
        {
            k.Outline = 2.4f;
            k.Toon(RoundPoly(0.6f, StarPoints(0, 0, 7, 3.2f, 5)), Col.Hex("#ffe14a"), null, null, 2);
        });
        Parts.Define("Effects/yunring", new PartBox(-26, -9, 26, 9), k =>
        {
            k.Stroke(Ellipse(0, 0, 22, 6.5f), new Color32(255, 240, 160, 150), 3);
        });
    }

    /// <summary>
    /// Returns 2n corners alternating between the outer and inner radius, starting with an outer
    /// point straight up. For n = 5 the step is 36 degrees, so the first corner is (cx, cy - outer)
    /// and the next lies on the inner radius.
    /// </summary>
    private static (float, float)[] StarPoints(float cx, float cy, float outer, float inner, int n)
    {
        var p = new (float, float)[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = (-90 + i * 180f / n) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return p;
    }

    /// <summary>
    /// Pivots the sprite on its centre so that scaling and turning the bone keep it in place, and
    /// scales by 1 / Ink.Px to bring painted pixels back to figure units. The sprite must already
    /// be defined.
    /// </summary>
    private static SlotData Slot(FigureData d, string slot, string bone, string sprite)
    {
        var def = Yunlan.Engine.Sprites.SpriteRegistry.Get(sprite)!;
        return d.AddSlot(slot, bone, sprite, new Vector2(def.Width / 2f, def.Height / 2f), 0, 0, 0, 1f / Ink.Px);
    }

    /// <summary>A flash, a burst (a slash and a star for the enemy's hit, a ring and a spiky burst for the hero's) and four sparks flying out.</summary>
    private static FigureData Hit(string id, bool warm)
    {
        var d = new FigureData(id);
        d.AddBone("root", null, 0, 0);
        d.AddBone("flash", "root", 0, 0);
        d.AddBone("a", "root", 0, 0);
        d.AddBone("b", "root", 0, 0);
        var sparks = new[] { (-24f, -20f), (26f, -16f), (-20f, 22f), (22f, 20f) };
        // The spark sprite is a diamond with its long axis upright, so adding 90 to the flight
        // angle lines it up with its path. For (-24, -20) the angle is about -140, giving a
        // rotation of about -50, which points up and left.
        for (int i = 0; i < sparks.Length; i++) d.AddBone("s" + i, "root", 0, 0, MathF.Atan2(sparks[i].Item2, sparks[i].Item1) * 180 / MathF.PI + 90);
        Slot(d, "flash", "flash", "Effects/flash");
        Slot(d, "a", "a", warm ? "Effects/ring" : "Effects/slash");
        Slot(d, "b", "b", warm ? "Effects/burst" : "Effects/star4");
        for (int i = 0; i < sparks.Length; i++) Slot(d, "s" + i, "s" + i, "Effects/spark");

        float T = HitLength;
        var a = d.AddAnimation(Play, T);
        // Linear keys keep the quick growth and fades at an even rate between their times.
        a.DefaultCurve = Curve.Linear;
        a.Scale("flash", (0, 0.4f, 0.4f), (0.08f, 1.3f, 1.3f), (T * 0.6f, 1.6f, 1.6f));
        a.Tint("flash", (0, Color32.White), (0.08f, Color32.White), (T * 0.6f, Clear));
        if (warm)
        {
            a.Scale("a", (0, 0.3f, 0.3f), (T * 0.7f, 1.5f, 1.5f));
            a.Tint("a", (0, Color32.White), (T * 0.35f, Color32.White), (T * 0.7f, Clear));
            a.Scale("b", (0, 0.5f, 0.5f), (0.07f, 1.15f, 1.15f), (T * 0.8f, 0.8f, 0.8f));
            a.Rotate("b", (0, 0), (T, 30));
        }
        else
        {
            a.Scale("a", (0, 0.6f, 0.6f), (0.08f, 1.1f, 1.1f), (T * 0.75f, 1.25f, 1.25f));
            a.Translate("a", (0, -6, 6), (T * 0.75f, 4, -4));
            a.Tint("a", (0, Color32.White), (T * 0.3f, Color32.White), (T * 0.75f, Clear));
            a.Scale("b", (0, 0.2f, 0.2f), (0.06f, 1.2f, 1.2f), (T * 0.8f, 0.4f, 0.4f));
            a.Rotate("b", (0, 0), (T, 45));
        }
        // This fade and those of the sparks end last, at 0.9 of the length (about 0.38 s), so
        // nothing is visible when the one-shot animation stops on its final pose.
        a.Tint("b", (0, Color32.White), (T * 0.45f, Color32.White), (T * 0.9f, Clear));
        for (int i = 0; i < sparks.Length; i++)
        {
            var (x, y) = sparks[i];
            // Each spark starts a fifth of the way to its listed point and ends 1.6 times as far
            // out; the first goes from (-4.8, -4) to (-38.4, -32).
            a.Translate("s" + i, (0, x * 0.2f, y * 0.2f), (T * 0.9f, x * 1.6f, y * 1.6f));
            a.Scale("s" + i, (0, 1.2f, 1.2f), (T * 0.9f, 0.5f, 0.5f));
            a.Tint("s" + i, (0, Color32.White), (T * 0.5f, Color32.White), (T * 0.9f, Clear));
        }
        return d;
    }

    /// <summary>Three stars chasing round a faint ring over the head, larger as they pass in front.</summary>
    private static FigureData Daze()
    {
        var d = new FigureData("Skill/Buff_yun");
        d.AddBone("root", null, 0, -50);
        d.AddBone("ring", "root", 0, 0);
        for (int i = 0; i < 3; i++) d.AddBone("star" + i, "root", 0, 0);
        Slot(d, "ring", "ring", "Effects/yunring");
        for (int i = 0; i < 3; i++) Slot(d, "star" + i, "star" + i, "Effects/yunstar");

        // The radii match the ellipse painted in the ring sprite, so the stars travel along the
        // drawn line; change both together.
        const float T = 1f, Rx = 22, Ry = 6.5f;
        const int Steps = 12;
        var a = d.AddAnimation(Play, T);
        a.DefaultCurve = Curve.Linear;
        for (int i = 0; i < 3; i++)
        {
            // One key more than there are steps: the last falls at T a full turn after the first,
            // so position and scale meet again and the loop has no jump.
            var pos = new (float, float, float)[Steps + 1];
            var scale = new (float, float, float)[Steps + 1];
            for (int s = 0; s <= Steps; s++)
            {
                // Offsets each star by a third of a turn, keeping the three evenly spaced.
                float ang = (s / (float)Steps + i / 3f) * MathF.PI * 2;
                float t = s * T / Steps;
                pos[s] = (t, MathF.Cos(ang) * Rx, MathF.Sin(ang) * Ry);
                // Positive sine is the lower, nearer half of the orbit. Star 0 at step 3 sits at y
                // = 6.5 with scale 1.1, and at step 9 at y = -6.5 with scale 0.4.
                float depth = 0.75f + 0.35f * MathF.Sin(ang);
                scale[s] = (t, depth, depth);
            }
            a.Translate("star" + i, pos);
            a.Scale("star" + i, scale);
            a.Rotate("star" + i, (0, 0), (T, 360));
        }
        return d;
    }
}
