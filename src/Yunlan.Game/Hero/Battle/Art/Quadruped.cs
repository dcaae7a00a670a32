/*
 * Builds the skeleton, drawn parts and animations of a four-legged figure from a set of sizes and
 * a set of part looks. Build adds the bones, parents first, then the slots from back to front.
 * Animate then writes poses into the same kit's figure data, matched to the bones only by name.
 * Pose.Write drops a key whose bone is absent, so Build has to run first, and a bone renamed in
 * one method but not the other silently stops moving.
 */
using Yunlan.Engine.Figures;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>Sizes of a four-legged figure in units before its overall scale.</summary>
internal sealed class QuadDims
{
    /// <summary>
    /// Set on the root bone, so it enlarges everything beneath it: a BodyY of 24 ends up as 31.2.
    /// </summary>
    public float Scale = 1.3f;
    /// <summary>Height of the shoulders and hips above the ground.</summary>
    public float BodyY = 24;
    /// <summary>
    /// The legs hang from 2 below the body, so 2 + 11 + 10 = 23 of the 24 in BodyY; change these
    /// lengths and BodyY together or the paws leave the ground.
    /// </summary>
    public float FrontX = 14, BackX = -14, LegUpper = 11, LegLower = 10;
    /// <summary>
    /// Offsets from the body bone; negative Y is up.
    /// </summary>
    public float NeckX = 18, NeckY = -6, TailX = -19, TailY = -4;
    public float ShadowW = 74;
}

internal sealed class QuadParts
{
    public required PartLook Body, Head, Upper, Lower;
    /// <summary>
    /// Without a jaw or tail neither its bone nor its slot is made; missing back-leg looks fall
    /// back to Upper and Lower.
    /// </summary>
    public PartLook? Jaw, Tail, BackUpper, BackLower;
}

/// <summary>
/// The four-legged rig: root (scale, shadow) → body → head (→ jaw), tail and four legs of two parts. Legs on the
/// far side are drawn behind the body, darker.
/// </summary>
internal static class Quadruped
{
    public static void Build(FigureKit k, QuadDims m, QuadParts p)
    {
        k.Bone("root", null, 0, 0, 0, 0, m.Scale);
        k.Bone("body", "root", 0, -m.BodyY);
        k.Bone("head", "body", m.NeckX, m.NeckY);
        if (p.Jaw is not null) k.Bone("jaw", "head", p.Jaw.X, p.Jaw.Y);
        if (p.Tail is not null) k.Bone("tail", "body", m.TailX, m.TailY);
        // Far legs sit 3 units further back, at 11 and -17 by default, so the near ones don't hide
        // them completely.
        foreach (var (leg, x) in new[] { ("fB", m.FrontX - 3), ("bB", m.BackX - 3), ("fN", m.FrontX), ("bN", m.BackX) })
        {
            k.Bone("leg" + leg, "body", x, 2, 0, m.LegUpper);
            k.Bone("paw" + leg, "leg" + leg, 0, m.LegUpper, 0, m.LegLower);
        }

        k.Shared("shadow", "root", CommonArt.Shadow, m.ShadowW / 96f);
        if (p.Tail is not null) Slot(k, "tail", "tail", p.Tail);
        var bu = p.BackUpper ?? p.Upper;
        var bl = p.BackLower ?? p.Lower;
        Slot(k, "legfB", "legfB", p.Upper, Humanoid.BackTint);
        Slot(k, "pawfB", "pawfB", p.Lower, Humanoid.BackTint);
        Slot(k, "legbB", "legbB", bu, Humanoid.BackTint);
        Slot(k, "pawbB", "pawbB", bl, Humanoid.BackTint);
        Slot(k, "body", "body", p.Body);
        Slot(k, "legbN", "legbN", bu);
        Slot(k, "pawbN", "pawbN", bl);
        Slot(k, "legfN", "legfN", p.Upper);
        Slot(k, "pawfN", "pawfN", p.Lower);
        // The look's X and Y already placed the jaw bone, so they are zeroed here to keep the
        // offset from counting twice.
        if (p.Jaw is not null) Slot(k, "jaw", "jaw", p.Jaw with { X = 0, Y = 0 });
        Slot(k, "head", "head", p.Head);
    }

    private static SlotData Slot(FigureKit k, string slot, string bone, PartLook s, Color32? tint = null)
        => k.Part(slot, bone, s.Box, s.Paint, s.X, s.Y, s.Rot, tint, s.Present);

    public static void Animate(FigureKit k, AnimNames names)
    {
        var d = k.Data;
        // Naming every bone here makes each pose derived from it complete, so every animation also
        // keys the bones it leaves still.
        var rest = new Pose(("body", 0), ("body.x", 0), ("body.y", 0), ("head", 0), ("jaw", 0), ("tail", 0),
            ("legfN", 0), ("pawfN", 0), ("legfB", 0), ("pawfB", 0), ("legbN", 0), ("pawbN", 0), ("legbB", 0), ("pawbB", 0));

        Pose.Write(d, d.AddAnimation(names.Idle, 1.4f),
            (0f, rest),
            (0.7f, rest.With(("body.y", 1), ("head", 4), ("tail", 14), ("jaw", 6))),
            (1.4f, rest));

        // a trot: the near fore and far hind legs together, then the other pair
        Pose a1 = rest.With(("legfN", -26), ("pawfN", 30), ("legbB", -22), ("pawbB", -10), ("legfB", 22), ("pawfB", 10), ("legbN", 20), ("pawbN", 28),
            ("body.y", 0), ("head", -3), ("tail", -10));
        Pose mid1 = rest.With(("legfN", -4), ("pawfN", 6), ("legbB", 0), ("pawbB", 30), ("legfB", 0), ("pawfB", 40), ("legbN", -4), ("pawbN", 6),
            ("body.y", -2.5f), ("head", 2), ("tail", 6));
        Pose a2 = rest.With(("legfN", 22), ("pawfN", 10), ("legbB", 20), ("pawbB", 28), ("legfB", -26), ("pawfB", 30), ("legbN", -22), ("pawbN", -10),
            ("body.y", 0), ("head", -3), ("tail", -10));
        // The second half repeats a1 and mid1 with the N and B legs swapped; edit both halves
        // alike to keep the gait even.
        Pose mid2 = rest.With(("legfN", 0), ("pawfN", 40), ("legbB", -4), ("pawbB", 6), ("legfB", -4), ("pawfB", 6), ("legbN", 0), ("pawbN", 30),
            ("body.y", -2.5f), ("head", 2), ("tail", 6));
        Pose.Write(d, d.AddAnimation(names.Walk, 0.56f), (0f, a1), (0.14f, mid1), (0.28f, a2), (0.42f, mid2), (0.56f, a1));

        // crouch, then leap forward jaws open
        var crouch = rest.With(("body", -8), ("body.x", -6), ("body.y", 4), ("head", -12), ("tail", 20),
            ("legfN", -20), ("pawfN", 40), ("legfB", -16), ("pawfB", 36), ("legbN", 30), ("pawbN", -20), ("legbB", 28), ("pawbB", -20));
        var leap = rest.With(("body", 6), ("body.x", 16), ("body.y", -6), ("head", 10), ("jaw", 34), ("tail", -16),
            ("legfN", -60), ("pawfN", -10), ("legfB", -54), ("pawfB", -6), ("legbN", 40), ("pawbN", 10), ("legbB", 36), ("pawbB", 10));
        // The body travels from -6 to 16 in 0.1 s, and the jaw shuts from 34 to 0 by 0.4 s.
        Pose.Write(d, d.AddAnimation(names.Attack, 0.6f),
            (0f, rest), (0.22f, crouch), (0.32f, leap), (0.4f, leap.With(("jaw", 0), ("head", 16))), (0.6f, rest));

        if (names.Dead is not null)
        {
            var down = rest.With(("body", 8), ("body.y", 14), ("head", 30), ("jaw", 14), ("tail", 30),
                ("legfN", -76), ("pawfN", -4), ("legfB", -66), ("pawfB", -4), ("legbN", 76), ("pawbN", 4), ("legbB", 66), ("pawbB", 4));
            var a = d.AddAnimation(names.Dead, 1.4f);
            // The body drops 14, rebounds to 11 and settles by 0.66 s; repeating the pose at 1.4 s
            // holds it still during the fade.
            Pose.Write(d, a,
                (0f, rest),
                (0.12f, rest.With(("body", -10), ("body.x", -4), ("head", -24), ("jaw", 20))),
                (0.45f, down),
                (0.56f, down.With(("body.y", 11))),
                (0.66f, down),
                (1.4f, down));
            CommonArt.FadeOut(a, d, 0.8f, 1.35f);
        }
    }
}
