using Yunlan.Engine.Figures;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>How a round-bodied creature gets about.</summary>
internal enum CritterGait
{
    /// <summary>Slides and squashes (slimes).</summary>
    Ooze,
    /// <summary>Hops on two little feet.</summary>
    Hop,
    /// <summary>Hovers above the ground.</summary>
    Float,
}

/// <summary>The parts of a round-bodied creature; absent extras are left out.</summary>
internal sealed class CritterParts
{
    public required PartLook Body;
    /// <summary>On top of the body (crown, tuft, horns): its X/Y place it on the body.</summary>
    public PartLook? Top;
    /// <summary>A pair on the body's top or sides (ears or wings): the back one is drawn behind, darker.</summary>
    public PartLook? Pair;
    public PartLook? Tail;
    public PartLook? Foot;
    /// <summary>Where the back one of the pair sits, relative to the front one.</summary>
    public float PairBackDx = -6, PairBackDy = 1;
    public float FootXF = 5, FootXB = -5;
}

/// <summary>
/// The round-bodied rig: root (scale, shadow) → body (squash and stretch about the feet) → top, pair, tail;
/// feet on the root. Used by slimes and small pets.
/// </summary>
internal static class Critter
{
    public static void Build(FigureKit k, float scale, float height, float shadowW, CritterParts p, CritterGait gait)
    {
        float lift = gait == CritterGait.Float ? 10 : p.Foot is not null ? 4 : 0;
        k.Bone("root", null, 0, 0, 0, 0, scale);
        k.Bone("body", "root", 0, -lift, 0, height);
        if (p.Top is not null) k.Bone("top", "body", p.Top.X, p.Top.Y, p.Top.Rot);
        if (p.Pair is not null)
        {
            k.Bone("pairB", "body", p.Pair.X + p.PairBackDx, p.Pair.Y + p.PairBackDy, p.Pair.Rot);
            k.Bone("pairF", "body", p.Pair.X, p.Pair.Y, p.Pair.Rot);
        }
        if (p.Tail is not null) k.Bone("tail", "body", p.Tail.X, p.Tail.Y, p.Tail.Rot);
        if (p.Foot is not null)
        {
            k.Bone("footB", "root", p.FootXB, -4);
            k.Bone("footF", "root", p.FootXF, -4);
        }

        k.Shared("shadow", "root", CommonArt.Shadow, shadowW / 96f);
        if (p.Tail is not null) Slot(k, "tail", "tail", p.Tail);
        if (p.Pair is not null) Slot(k, "pairB", "pairB", p.Pair, Humanoid.BackTint);
        if (p.Foot is not null) Slot(k, "footB", "footB", p.Foot, Humanoid.BackTint);
        Slot(k, "body", "body", p.Body);
        if (p.Foot is not null) Slot(k, "footF", "footF", p.Foot);
        if (p.Top is not null) Slot(k, "top", "top", p.Top);
        if (p.Pair is not null) Slot(k, "pairF", "pairF", p.Pair);
    }

    private static SlotData Slot(FigureKit k, string slot, string bone, PartLook s, Color32? tint = null)
        => k.Part(slot, bone, s.Box, s.Paint, 0, 0, 0, tint, s.Present);

    /// <summary>Idle, walk, attack and dead; <paramref name="flap"/> beats the pair like wings rather than ears.</summary>
    /// <summary>A whole enemy critter: the rig, one painting of the parts per skin, and the enemy animations.</summary>
    public static FigureData Enemy(string id, float scale, float height, float shadowW, CritterParts p, CritterGait gait,
        params (string Name, Pal Pal)[] skins)
    {
        var k = new FigureKit(id);
        Build(k, scale, height, shadowW, p, gait);
        k.Skins(skins);
        Animate(k, AnimNames.Enemy, gait, false);
        return k.Data;
    }

    public static void Animate(FigureKit k, AnimNames names, CritterGait gait, bool flap)
    {
        var d = k.Data;
        var rest = new Pose(("body", 0), ("body.x", 0), ("body.y", 0), ("body.sx", 1), ("body.sy", 1), ("top", 0),
            ("pairF", 0), ("pairB", 0), ("tail", 0), ("footF", 0), ("footB", 0), ("footF.x", 0), ("footF.y", 0), ("footB.x", 0), ("footB.y", 0));
        float f = flap ? 1 : 0, e = flap ? 0 : 1;

        // breathing: a soft squash, ears or wings at ease
        var breathe = gait == CritterGait.Float
            ? rest.With(("body.y", -4), ("pairF", -14 * f + 4 * e), ("pairB", -14 * f + 4 * e), ("tail", 10))
            : rest.With(("body.sx", 1.06f), ("body.sy", 0.94f), ("pairF", -10 * f + 5 * e), ("pairB", -10 * f + 5 * e), ("tail", 8), ("top", 3));
        Pose.Write(d, d.AddAnimation(names.Idle, 1.3f), (0f, rest), (0.65f, breathe), (1.3f, rest));

        // moving on
        var walk = d.AddAnimation(names.Walk, 0.6f);
        switch (gait)
        {
            case CritterGait.Ooze:
                Pose.Write(d, walk,
                    (0f, rest.With(("body.sx", 1.12f), ("body.sy", 0.88f), ("body", 4))),
                    (0.2f, rest.With(("body.sx", 0.9f), ("body.sy", 1.12f), ("body.y", -6), ("body", -4), ("top", -6))),
                    (0.4f, rest.With(("body.sx", 0.96f), ("body.sy", 1.04f), ("body.y", -3), ("body", 0), ("top", 4))),
                    (0.6f, rest.With(("body.sx", 1.12f), ("body.sy", 0.88f), ("body", 4))));
                break;
            case CritterGait.Float:
                Pose.Write(d, walk,
                    (0f, rest.With(("body", 8), ("pairF", -24 * f), ("pairB", -24 * f), ("tail", 18))),
                    (0.3f, rest.With(("body", 10), ("body.y", -5), ("pairF", 20 * f), ("pairB", 20 * f), ("tail", 30))),
                    (0.6f, rest.With(("body", 8), ("pairF", -24 * f), ("pairB", -24 * f), ("tail", 18))));
                break;
            default:
                var land = rest.With(("body.sx", 1.1f), ("body.sy", 0.9f), ("pairF", 10 * e), ("pairB", 10 * e));
                Pose.Write(d, walk,
                    (0f, land),
                    (0.15f, rest.With(("body.sx", 0.92f), ("body.sy", 1.1f), ("body.y", -9), ("body", 6), ("footF.y", -7), ("footB.y", -8),
                        ("footF", -30), ("footB", 20), ("pairF", -14 * f - 12 * e), ("pairB", -14 * f - 12 * e), ("tail", 14))),
                    (0.3f, rest.With(("body.y", -12), ("body", 4), ("footF.y", -9), ("footB.y", -9), ("footF.x", 2), ("footF", -10),
                        ("footB", 10), ("pairF", 22 * f - 18 * e), ("pairB", 22 * f - 18 * e), ("tail", 4))),
                    (0.45f, rest.With(("body.sx", 0.96f), ("body.sy", 1.05f), ("body.y", -5), ("body", 0), ("footF.y", -2), ("footB.y", -3),
                        ("pairF", -8 * f - 4 * e), ("pairB", -8 * f - 4 * e))),
                    (0.6f, land));
                break;
        }

        // a lunge: drawn back, thrown forward, back again
        var coil = rest.With(("body", -12), ("body.x", -4), ("footF.x", -3), ("footB.x", -3), ("body.sx", 0.9f), ("body.sy", 1.1f), ("pairF", -20 * f + 14 * e),
            ("pairB", -20 * f + 14 * e), ("tail", -12), ("top", -8));
        var hit = rest.With(("body", 18), ("body.x", 12), ("body.y", gait == CritterGait.Ooze ? 0 : -6), ("body.sx", 1.16f), ("body.sy", 0.88f),
            ("pairF", 26 * f - 20 * e), ("pairB", 26 * f - 20 * e), ("tail", 20), ("top", 10), ("footF", -30), ("footF.x", 15), ("footB.x", 10), ("footF.y", gait == CritterGait.Ooze ? 0 : -4), ("footB.y", gait == CritterGait.Ooze ? 0 : -2));
        Pose.Write(d, d.AddAnimation(names.Attack, 0.6f), (0f, rest), (0.24f, coil), (0.34f, hit), (0.42f, hit.With(("body", 14))), (0.6f, rest));

        if (names.Dead is not null)
        {
            var flat = rest.With(("body.sx", 1.35f), ("body.sy", 0.35f), ("body.y", gait == CritterGait.Float ? 8 : 0), ("pairF", 50), ("pairB", 40),
                ("tail", -30), ("top", 30), ("footF", -80), ("footB", 70));
            var a = d.AddAnimation(names.Dead, 1.4f);
            Pose.Write(d, a,
                (0f, rest),
                (0.12f, rest.With(("body.sx", 0.85f), ("body.sy", 1.18f), ("body.y", -6), ("body", -10))),
                (0.45f, flat),
                (1.4f, flat));
            CommonArt.FadeOut(a, d, 0.7f, 1.3f);
        }
    }
}
