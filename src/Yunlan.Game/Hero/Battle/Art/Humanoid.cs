/*
 * Builds the skeleton, draw slots and keyframe animations shared by the two-legged figures. A
 * caller fills in HumanoidDims and HumanoidParts, calls Build to lay out bones and slots, adds
 * skins to the kit, and then calls Animate, which writes into the same kit's data. Poses start
 * from Rest and override single channels by name; "armF" is a turn, "hip.y" a shift and
 * "weapon.sy" a stretch, and the names before the dot must match the bones made in Build. Weapon
 * poses pass through Aimed, which depends on the rest angle that Animate stores in a static field
 * first.
 */
using Yunlan.Engine.Figures;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>A painted part and where it sits on its bone.</summary>
internal sealed record PartLook(PartBox Box, Action<Ink, Pal> Paint, float X = 0, float Y = 0, float Rot = 0)
{
    /// <summary>
    /// Handed on to the kit with the slot; it decides by palette, so one skin can wear a part that
    /// another lacks.
    /// </summary>
    public Func<Pal, bool>? Present { get; init; }
}

/// <summary>Sizes of a two-legged figure in units before its overall scale.</summary>
internal sealed class HumanoidDims
{
    /// <summary>
    /// Set on the root bone, so the other sizes stay in unscaled units: a hip height of 30 stands
    /// 37.5 high at 1.25.
    /// </summary>
    public float Scale = 1.25f;
    /// <summary>
    /// HipY should match LegUpper plus the depth of the painted shin and foot, or the figure floats
    /// or sinks. F is the near limb and B the far one.
    /// </summary>
    public float HipY = 30, LegUpper = 15, LegXF = 3, LegXB = -3;
    public float TorsoH = 24, NeckX = 1;
    public float ShoulderY = 20, ShoulderXF = 3, ShoulderXB = -3;
    public float ArmUpper = 12, ArmLower = 11;
    /// <summary>
    /// Build divides this by 96 to scale the shared shadow, and the root's Scale applies on top of
    /// that.
    /// </summary>
    public float ShadowW = 46;
    /// <summary>Rotation of the weapon against the fist at rest.</summary>
    public float WeaponRest = 70;
}

/// <summary>The parts of a two-legged figure; absent extras are left out.</summary>
internal sealed class HumanoidParts
{
    public required PartLook Head, Torso, UpperArm, LowerArm, Thigh, Shin;
    /// <summary>
    /// Left null, the far arm reuses the near arm's painting.
    /// </summary>
    public PartLook? UpperArmB, LowerArmB;
    /// <summary>
    /// A null part gets no slot, and for cape, hair, tail and wing no bone either. The weapon bone
    /// is made regardless, so weapon poses can be written for an unarmed figure.
    /// </summary>
    public PartLook? Weapon, Shield, Cape, HairBack, Tail, Wing, Trail, Sweep;
}

/// <summary>
/// Chop and Thrust aim a weapon with the front arm; Slam swings both arms and never aims.
/// </summary>
internal enum AttackStyle { Chop, Thrust, Slam }

/// <summary>Animation names of a figure family.</summary>
internal sealed record AnimNames(string Idle, string Walk, string Attack, string? Sweep, string? Dead)
{
    /// <summary>
    /// The null leaves out the death animation for heroes.
    /// </summary>
    public static readonly AnimNames Hero = new("idle", "move", "Atk", "hengshao", null);
    /// <summary>
    /// The null leaves out the sweep, which is why the aliases below have no entry for the hero's
    /// "hengshao".
    /// </summary>
    public static readonly AnimNames Enemy = new("Idle", "Walk", "Attack", null, "Dead");

    /// <summary>Enemies also answer to the hero's names.</summary>
    public static void AddEnemyAliases(FigureData d)
    {
        d.AddAlias("idle", Enemy.Idle);
        d.AddAlias("move", Enemy.Walk);
        d.AddAlias("Atk", Enemy.Attack);
    }
}

/// <summary>
/// The two-legged rig: root (scale, ground shadow) → body (whole-body tilt) → hip → torso → head and arms, hip →
/// legs. Limbs hang along +y at rest; a positive turn swings a hanging limb backwards (the figure faces right).
/// </summary>
internal static class Humanoid
{
    /// <summary>
    /// Given to the far arm, leg and wing, so that they stand apart from near limbs painted by the
    /// same methods.
    /// </summary>
    public static readonly Color32 BackTint = new(196, 190, 210);

    public static void Build(FigureKit k, HumanoidDims m, HumanoidParts p)
    {
        // Parents are created before their children. Heights are negative because y grows
        // downwards, while the limb segments hang along positive y.
        k.Bone("root", null, 0, 0, 0, 0, m.Scale);
        k.Bone("body", "root", 0, 0);
        k.Bone("hip", "body", 0, -m.HipY);
        k.Bone("torso", "hip", 0, 0, 0, m.TorsoH);
        k.Bone("head", "torso", m.NeckX, -m.TorsoH);
        k.Bone("armB", "torso", m.ShoulderXB, -m.ShoulderY, 0, m.ArmUpper);
        k.Bone("handB", "armB", 0, m.ArmUpper, 0, m.ArmLower);
        k.Bone("armF", "torso", m.ShoulderXF, -m.ShoulderY, 0, m.ArmUpper);
        k.Bone("handF", "armF", 0, m.ArmUpper, 0, m.ArmLower);
        // Turned by WeaponRest on the bone itself, so a "weapon" value of 0 in a pose means the
        // resting grip and not a blade in line with the forearm.
        k.Bone("weapon", "handF", 0, m.ArmLower, m.WeaponRest);
        k.Bone("legB", "hip", m.LegXB, 0, 0, m.LegUpper);
        k.Bone("footB", "legB", 0, m.LegUpper);
        k.Bone("legF", "hip", m.LegXF, 0, 0, m.LegUpper);
        k.Bone("footF", "legF", 0, m.LegUpper);
        if (p.Cape is not null) k.Bone("cape", "torso", p.Cape.X, p.Cape.Y);
        if (p.Tail is not null) k.Bone("tail", "hip", p.Tail.X, p.Tail.Y);
        if (p.Wing is not null) k.Bone("wing", "torso", p.Wing.X, p.Wing.Y);
        if (p.HairBack is not null) k.Bone("hair", "head", p.HairBack.X, p.HairBack.Y, p.HairBack.Rot);

        k.Shared("shadow", "root", CommonArt.Shadow, m.ShadowW / 96f);
        if (p.Wing is not null) Slot(k, "wingB", "wing", p.Wing with { X = -4, Y = -2, Rot = p.Wing.Rot - 14 }, BackTint);
        // The offset already sits on the bone, so it is zeroed here or it would count twice: the
        // hero's cape at (-4, -21) would land at (-8, -42). Hair also clears its turn, because its
        // bone carries that too.
        if (p.Cape is not null) Slot(k, "cape", "cape", p.Cape with { X = 0, Y = 0 });
        if (p.Tail is not null) Slot(k, "tail", "tail", p.Tail with { X = 0, Y = 0 });
        if (p.HairBack is not null) Slot(k, "hair", "hair", p.HairBack with { X = 0, Y = 0, Rot = 0 });
        Slot(k, "armB", "armB", p.UpperArmB ?? p.UpperArm, BackTint);
        Slot(k, "handB", "handB", p.LowerArmB ?? p.LowerArm, BackTint);
        if (p.Shield is not null) Slot(k, "shield", "handB", p.Shield);
        Slot(k, "legB", "legB", p.Thigh, BackTint);
        Slot(k, "footB", "footB", p.Shin, BackTint);
        Slot(k, "legF", "legF", p.Thigh);
        Slot(k, "footF", "footF", p.Shin);
        Slot(k, "torso", "torso", p.Torso);
        if (p.Wing is not null) Slot(k, "wingF", "wing", p.Wing with { X = 0, Y = 0 });
        Slot(k, "head", "head", p.Head);
        if (p.Weapon is not null) Slot(k, "weapon", "weapon", p.Weapon);
        Slot(k, "armF", "armF", p.UpperArm);
        Slot(k, "handF", "handF", p.LowerArm);
        // Both strike effects start hidden and are shown for a moment by the keys that Animate
        // writes. They hang on the torso, so they follow its lean but not the arm.
        if (p.Trail is not null) Slot(k, "trail", "torso", p.Trail).Visible = false;
        if (p.Sweep is not null) Slot(k, "sweep", "torso", p.Sweep).Visible = false;
        // the front wing sits behind the torso too, but ahead of the back limbs
        if (p.Wing is not null) k.Data.Slots[k.Data.SlotIndex("wingF")].Order = k.Data.SlotIndex("armB") - 1;
    }

    /// <summary>
    /// Passes the look on unchanged and returns the slot, so that Build can hide the trails.
    /// </summary>
    private static SlotData Slot(FigureKit k, string slot, string bone, PartLook s, Color32? tint = null)
        => k.Part(slot, bone, s.Box, s.Paint, s.X, s.Y, s.Rot, tint, s.Present);

    /// <summary>The rest pose every animation starts from and returns to.</summary>
    public static Pose Rest(bool armed) => new(
        ("armF", armed ? -12 : -4), ("handF", armed ? -40 : -18), ("armB", 10), ("handB", -18),
        ("legF", -4), ("footF", 4), ("legB", 5), ("footB", -2), ("torso", 0), ("head", 0),
        ("hip.x", 0), ("hip.y", 0), ("weapon", 0), ("cape", 0), ("tail", 0), ("wing", 0), ("hair", 0));

    /// <summary>A whole armed enemy: the rig, one painting of the parts per skin, and the enemy animations.</summary>
    public static FigureData Enemy(string id, HumanoidDims m, HumanoidParts parts, AttackStyle style, bool hasWings,
        params (string Name, Pal Pal)[] skins)
    {
        // Armed is fixed to true here, so the resting front hand is raised to -40 rather than -18.
        var k = new FigureKit(id);
        Build(k, m, parts);
        k.Skins(skins);
        Animate(k, m, AnimNames.Enemy, style, armed: true, hasWings);
        return k.Data;
    }

    public static void Animate(FigureKit k, HumanoidDims m, AnimNames names, AttackStyle style, bool armed, bool hasWings = false)
    {
        var d = k.Data;
        // Must be set before the first Aimed call below.
        _weaponRest = m.WeaponRest;
        var rest = Rest(armed);
        float flap = hasWings ? 1 : 0;

        // breathing
        Pose.Write(d, d.AddAnimation(names.Idle, 1.6f),
            (0f, rest),
            (0.8f, rest.With(("hip.y", 1.2f), ("torso", 2), ("head", -3), ("armF", rest.Get("armF", 0) + 4), ("armB", 6),
                ("handF", rest.Get("handF", 0) - 4), ("cape", 5), ("tail", 6), ("wing", -10 * flap), ("hair", 4),
                ("legF", -2), ("footF", 6), ("legB", 7), ("footB", 0))),
            (1.6f, rest));

        // a brisk walk: legs in opposition, arms against them, the body bobbing twice a stride
        var w = rest.With(("torso", 6), ("head", -4));
        // The first and last keys are equal, so the cycle closes without a jump, and the legs swap
        // roles at 0.36. The hip rises by 2.5 at 0.18 and 0.54, when one leg passes the other. An
        // armed figure swings its front arm less, from 8 to -22 instead of 24 to -26, to keep the
        // weapon steady.
        Pose.Write(d, d.AddAnimation(names.Walk, 0.72f),
            (0f, w.With(("legF", -30), ("footF", 22), ("legB", 26), ("footB", 18), ("armF", armed ? 8 : 24), ("armB", -28), ("hip.y", 0), ("cape", 14), ("tail", -8), ("wing", -18 * flap), ("hair", 10))),
            (0.18f, w.With(("legF", -6), ("footF", 8), ("legB", 2), ("footB", 55), ("armF", armed ? -6 : 2), ("armB", -4), ("hip.y", -2.5f), ("cape", 22), ("tail", 4), ("wing", 4 * flap), ("hair", 16))),
            (0.36f, w.With(("legF", 26), ("footF", 18), ("legB", -30), ("footB", 22), ("armF", armed ? -22 : -26), ("armB", 24), ("hip.y", 0), ("cape", 14), ("tail", -8), ("wing", -18 * flap), ("hair", 10))),
            (0.54f, w.With(("legF", 2), ("footF", 55), ("legB", -6), ("footB", 8), ("armF", armed ? -6 : 2), ("armB", -4), ("hip.y", -2.5f), ("cape", 22), ("tail", 4), ("wing", 4 * flap), ("hair", 16))),
            (0.72f, w.With(("legF", -30), ("footF", 22), ("legB", 26), ("footB", 18), ("armF", armed ? 8 : 24), ("armB", -28), ("hip.y", 0), ("cape", 14), ("tail", -8), ("wing", -18 * flap), ("hair", 10))));

        WriteAttack(d, d.AddAnimation(names.Attack, 0.6f), rest, style, armed, flap);
        // The slot test skips figures without a trail part. The times follow the chop: it falls
        // from 0.2 to 0.3, and the trail appears at 0.23 and has faded by 0.4.
        if (d.SlotIndex("trail") >= 0 && style == AttackStyle.Chop)
        {
            var a = d.Animations[names.Attack];
            a.Show("trail", (0f, false), (0.23f, true), (0.4f, false));
            a.Tint("trail", (0.23f, Color32.White), (0.4f, Color32.White.WithAlpha(0)));
        }

        if (names.Sweep is not null)
        {
            // a horizontal sweep: the blade drawn back level, then swung flat across the front
            var a = d.AddAnimation(names.Sweep, 0.68f);
            // Aimed comes last because it reads the arm and hand turns just set: here the weapon
            // turn is -96 - 100 - 6 - 70 = -272 for a WeaponRest of 70.
            var back = Aimed(rest.With(("armF", 100), ("handF", 6), ("torso", -12), ("head", 6), ("hip.x", -3), ("hip.y", 2),
                ("legF", -16), ("footF", 18), ("legB", 14), ("footB", 4), ("armB", -30), ("cape", 4)), -96);
            var cut = Aimed(rest.With(("armF", -100), ("handF", -8), ("torso", 14), ("head", -6), ("hip.x", 7), ("hip.y", 2),
                ("legF", -30), ("footF", 30), ("legB", 24), ("footB", 10), ("armB", 36), ("cape", 26)), 92);
            // halfway the blade points at the onlooker: drawn short
            var mid = Aimed(rest.With(("armF", 0), ("handF", -2), ("torso", 2), ("hip.x", 2), ("hip.y", 2), ("weapon.sy", 0.3f),
                ("legF", -24), ("footF", 24), ("legB", 20), ("footB", 6), ("cape", 14)), 0);
            // The rest pose has no "weapon.sy", so the keys around the shortened one set it to 1
            // themselves. With a WeaponRest of 70 the weapon turns run -272, -68, 130: two nearly
            // equal steps, so the blade keeps turning one way.
            Pose.Write(d, a,
                (0f, rest),
                (0.22f, back.With(("weapon.sy", 1))),
                (0.28f, mid),
                (0.34f, cut.With(("weapon.sy", 1))),
                (0.46f, Aimed(cut.With(("armF", -108), ("torso", 16), ("weapon.sy", 1)), 96)),
                (0.68f, rest.With(("weapon.sy", 1))));
            if (d.SlotIndex("sweep") >= 0)
            {
                // Appears just after the halfway key at 0.28 and is gone at 0.48, shortly after
                // the follow-through.
                a.Show("sweep", (0f, false), (0.29f, true), (0.48f, false));
                a.Tint("sweep", (0.29f, Color32.White), (0.48f, Color32.White.WithAlpha(0)));
            }
        }

        if (names.Dead is not null)
        {
            // knocked over backwards, a bounce on the ground, then fading away
            var a = d.AddAnimation(names.Dead, 1.4f);
            // A negative turn tips the upper body backwards, since the figure faces right.
            var hit = rest.With(("torso", -14), ("head", -16), ("armF", 40), ("armB", 50), ("legF", -20), ("body.x", -4));
            var down = rest.With(("body", -84), ("body.x", -6), ("body.y", -7), ("torso", -6), ("head", -10), ("armF", -60),
                ("handF", -20), ("armB", -40), ("legF", -12), ("footF", 10), ("legB", 8), ("cape", -40), ("tail", -30), ("wing", 20 * flap));
            // The lying pose is repeated at the end instead of a return to rest, so the body stays
            // down while the fade runs from 0.8 to 1.35.
            Pose.Write(d, a,
                (0f, rest),
                (0.14f, hit),
                (0.42f, down),
                (0.54f, down.With(("body", -78), ("body.y", -10))),
                (0.66f, down),
                (1.4f, down));
            CommonArt.FadeOut(a, d, 0.8f, 1.35f);
        }
    }

    /// <summary>
    /// The WeaponRest of the figure that Animate is working on, kept here so that Aim needn't be
    /// passed the sizes.
    /// </summary>
    private static float _weaponRest;

    /// <summary>The weapon's turn against the fist that points its blade at <paramref name="blade"/> degrees (0 up, 90 ahead).</summary>
    private static float Aim(float blade, Pose p) => blade - p.Get("armF", 0) - p.Get("handF", 0) - _weaponRest;

    /// <summary>
    /// Replaces an earlier "weapon" value, so a pose derived from an aimed one must be aimed again
    /// once its arm changes. The angle is relative to the torso, whose own turn isn't subtracted.
    /// </summary>
    private static Pose Aimed(Pose p, float blade) => p.With(("weapon", Aim(blade, p)));

    private static void WriteAttack(FigureData d, FigureAnimation a, Pose rest, AttackStyle style, bool armed, float flap)
    {
        switch (style)
        {
            case AttackStyle.Chop:
            {
                // the arm drawn up behind the head, then brought down across the front
                var up = Aimed(rest.With(("armF", 150), ("handF", -24), ("torso", -10), ("head", 4), ("hip.x", -2),
                    ("armB", -24), ("legF", -10), ("footF", 10), ("cape", 6), ("tail", 10), ("wing", -26 * flap)), -50);
                var down = Aimed(rest.With(("armF", -66), ("handF", -14), ("torso", 14), ("head", -6), ("hip.x", 5), ("hip.y", 2),
                    ("armB", 30), ("legF", -28), ("footF", 30), ("legB", 18), ("cape", 24), ("tail", -10), ("wing", 12 * flap)), 118);
                // The blade goes from -50 over the top to 118, a turn of 168 degrees in a tenth of
                // a second. In the follow-through arm and aim both change by 6, so the weapon's
                // own turn stays at 128 and the grip looks firm.
                Pose.Write(d, a,
                    (0f, rest),
                    (0.2f, up),
                    (0.3f, down),
                    (0.4f, Aimed(down.With(("armF", -60)), 124)),
                    (0.6f, rest));
                break;
            }
            case AttackStyle.Thrust:
            {
                // pulled back, then driven straight ahead
                var back = Aimed(rest.With(("armF", 40), ("handF", -80), ("torso", -8), ("hip.x", -3), ("armB", -20),
                    ("legF", -12), ("footF", 12), ("tail", 10), ("wing", -24 * flap)), 80);
                var jab = Aimed(rest.With(("armF", -82), ("handF", -6), ("torso", 14), ("head", -4), ("hip.x", 7), ("hip.y", 2),
                    ("armB", 30), ("legF", -30), ("footF", 28), ("legB", 20), ("tail", -10), ("wing", 14 * flap)), 92);
                // The aim stays between 80 and 92, nearly level, while the arm goes from 40 to
                // -82, so the point drives forward instead of swinging.
                Pose.Write(d, a,
                    (0f, rest),
                    (0.22f, back),
                    (0.32f, jab),
                    (0.42f, Aimed(jab.With(("armF", -80)), 92)),
                    (0.6f, rest));
                break;
            }
            default:
            {
                // both fists raised high and slammed down
                var up = rest.With(("armF", 165), ("handF", -10), ("armB", 160), ("handB", -10), ("torso", -12), ("head", 6),
                    ("hip.y", -2), ("legF", -8), ("legB", 8));
                var slam = rest.With(("armF", -40), ("handF", -30), ("armB", -30), ("handB", -30), ("torso", 22), ("head", -8),
                    ("hip.x", 4), ("hip.y", 5), ("legF", -24), ("footF", 34), ("legB", 16), ("footB", 20));
                // The weapon channel keeps its rest value of 0 throughout, and both arms drop
                // together between 0.24 and 0.34.
                Pose.Write(d, a,
                    (0f, rest),
                    (0.24f, up),
                    (0.34f, slam),
                    (0.44f, slam.With(("torso", 20))),
                    (0.6f, rest));
                break;
            }
        }
    }
}
