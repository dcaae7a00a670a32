/*
 * Pins down how a Figure samples, queues, blends, skins and draws a small two-bone skeleton. The
 * static constructor registers the sprites that MakeData refers to by name, and MakeFigure turns
 * that data into an initialised component on a bare node. Most tests then drive time by hand with
 * Advance and read bones or slots, while the drawing tests collect a DrawList and inspect its
 * quads or rasterise them. One test goes through a Scene instead, so that frame stepping and tree
 * drawing are covered too. Expected angles follow from the key times in MakeData, so changing a
 * key there changes the numbers in many tests.
 */
using System.Numerics;
using Yunlan.Engine.Figures;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;

namespace Yunlan.Engine.Tests;

public class FiguresTests
{
    private static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255), Green = new(0, 255, 0);

    static FiguresTests()
    {
        // An arm 20x6 px: red at its root end, blue at its far end, so mirroring and turning show.
        SpriteRegistry.Define("FigTest/arm", 20, 6, c =>
        {
            for (int y = 0; y < 6; y++) for (int x = 0; x < 20; x++) c.Blend(x, y, x < 10 ? Red : Blue);
        });
        // A single colour of the same size as the arm, so a skin swap changes the sprite name but
        // not the geometry.
        SpriteRegistry.Define("FigTest/arm2", 20, 6, c => c.Clear(Green));
        SpriteRegistry.Define("FigTest/body", 8, 8, c => c.Clear(Green));
    }

    /// <summary>root -> arm (at (0,-10)), one slot on each; "wave" (1 s) and "lift" (0.5 s) rotate the arm linearly.</summary>
    private static FigureData MakeData(string name = "test")
    {
        var d = new FigureData(name);
        d.AddBone("root", null, 0, 0);
        d.AddBone("arm", "root", 0, -10, 0, 20);
        // The pivot (4,8) is the bottom centre of the 8x8 sprite, so the body stands on the root
        // bone.
        d.AddSlot("body", "root", "FigTest/body", new Vector2(4, 8));
        // The pivot (0,3) is the middle of the arm's left edge, so the arm turns about its red
        // end.
        d.AddSlot("arm", "arm", "FigTest/arm", new Vector2(0, 3));
        d.AddSkin("V2").Set("arm", "FigTest/arm2");
        // A null sprite hides the slot under this skin, whereas a slot the skin does not mention
        // keeps its own sprite.
        d.AddSkin("Bare").Set("arm", null);
        var wave = d.AddAnimation("wave", 1f);
        wave.DefaultCurve = Curve.Linear;
        // Rises 180 degrees per second to 90 at 0.5 s and falls at the same rate, so 0.1 s gives
        // 18 and 0.6 s gives 72.
        wave.Rotate("arm", (0f, 0f), (0.5f, 90f), (1f, 0f));
        var lift = d.AddAnimation("lift", 0.5f);
        lift.DefaultCurve = Curve.Linear;
        // Turns at -80 degrees per second, against the direction of "wave", so the sign of a
        // sampled angle tells the two apart.
        lift.Rotate("arm", (0f, 0f), (0.5f, -40f));
        lift.Translate("root", (0f, 0f, 0f), (0.5f, 0f, -4f));
        var eased = d.AddAnimation("eased", 1f);
        // Leaves DefaultCurve untouched, so these keys ease. A quarter of the way the weight is 3
        // * 0.0625 - 2 * 0.015625 = 0.15625, which gives 15.625 degrees.
        eased.Rotate("arm", (0f, 0f), (1f, 100f));
        var blink = d.AddAnimation("blink", 1f);
        blink.DefaultCurve = Curve.Linear;
        blink.Show("body", (0f, true), (0.5f, false)).Tint("arm", (0f, Color32.White), (1f, new Color32(255, 255, 255, 0)));
        return d;
    }

    /// <summary>
    /// A mix time of 0 makes a new animation take over at once, so the angles are pure samples of
    /// one clip. Initialize is called by hand because this node belongs to no scene that would step
    /// it.
    /// </summary>
    private static Figure MakeFigure(FigureData? data = null, float mix = 0)
    {
        var n = new Node("fig") { Size = Vector2.Zero, Position = new Vector2(0, 0) };
        var f = n.AddComponent(new Figure(data ?? MakeData()) { MixDuration = mix });
        f.Initialize();
        return f;
    }

    /// <summary>
    /// Degrees, as in the rotation keys. It throws when the figure has no "arm" bone, so it only
    /// suits figures built from MakeData.
    /// </summary>
    private static float ArmRotation(Figure f) => f.GetBone("arm")!.Value.Rotation;

    [Theory]
    // animation, loop, seconds played, expected arm rotation
    [InlineData("wave", true, 0.25f, 45f)]     // halfway between the keys at 0 and 0.5
    [InlineData("wave", true, 0.75f, 45f)]     // halfway back down
    [InlineData("wave", true, 1.25f, 45f)]     // a loop wraps round to 0.25
    [InlineData("wave", false, 1.25f, 0f)]     // a one-shot holds its last key
    [InlineData("lift", false, 0.25f, -20f)]
    [InlineData("eased", true, 0.25f, 15.625f)] // smooth keys ease in: 100 * smoothstep(0.25)
    [InlineData("eased", true, 0.5f, 50f)]
    public void Sampling_interpolates_between_keys(string anim, bool loop, float played, float expected)
    {
        var f = MakeFigure();
        Assert.True(f.SetAnimation(0, anim, loop));
        // several small steps, as frames come
        int n = (int)MathF.Round(played / 0.05f);
        // The step count is rounded rather than truncated, because a float division such as 1.25 /
        // 0.05 may land just under 25 and lose a step.
        for (int i = 0; i < n; i++) f.Advance(0.05f);
        Assert.Equal(expected, ArmRotation(f), 2);
    }

    [Fact]
    public void Translation_adds_to_the_rest_offset_and_slot_keys_change_visibility_and_tint()
    {
        var f = MakeFigure();
        f.SetAnimation(0, "lift", false);
        f.Advance(0.25f);
        var root = f.GetBone("root")!.Value;
        // Halfway through "lift" the root has moved half of -4. The arm's own offset still reads
        // (0, -10), because bone values are relative to the parent and do not include the root's
        // movement.
        Assert.Equal(-2f, root.Y, 3);
        Assert.Equal((0f, -10f), (f.GetBone("arm")!.Value.X, f.GetBone("arm")!.Value.Y));

        f.SetAnimation(0, "blink", true);
        f.Advance(0.25f);
        // Visibility does not interpolate: at 0.25 s the key at 0 still holds, and by 0.75 s the
        // key at 0.5 has switched the body off.
        Assert.True(f.GetSlot("body")!.Value.Visible);
        f.Advance(0.5f);
        Assert.False(f.GetSlot("body")!.Value.Visible);
        Assert.Equal(64, f.GetSlot("arm")!.Value.Color.A); // 255 * (1 - 0.75), rounded
        // a clip that keys neither goes back to the rest pose
        f.SetAnimation(0, "wave", true);
        // Read without an Advance in between, so setting the animation must itself be enough to
        // drop the hidden state, the tint and the root offset left by earlier clips.
        Assert.True(f.GetSlot("body")!.Value.Visible);
        Assert.Equal(255, f.GetSlot("arm")!.Value.Color.A);
        Assert.Equal(0f, f.GetBone("root")!.Value.Y);
    }

    [Fact]
    public void A_queued_animation_starts_when_the_one_shot_before_it_ends()
    {
        var f = MakeFigure();
        f.SetAnimation(0, "lift", false);
        f.AddAnimation(0, "wave", true);
        f.Advance(0.4f);
        Assert.Equal("lift", f.CurrentAnimation);
        // NormalizedTime is a fraction of the clip's length, not seconds: 0.4 s of a 0.5 s clip is
        // 0.8.
        Assert.Equal(0.8f, f.NormalizedTime, 3);
        f.Advance(0.2f); // 0.1 s past the end of "lift": "wave" has run 0.1 s
        Assert.Equal("wave", f.CurrentAnimation);
        Assert.Equal(0.1f, f.NormalizedTime, 3);
        // The overshoot carries into the follower: 0.1 s at 180 degrees per second is 18.
        Assert.Equal(18f, ArmRotation(f), 2);
    }

    [Fact]
    public void Queue_timing_follows_the_delay_loops_and_empty_tracks()
    {
        // one-shot + delay: starts that long after its end
        var f = MakeFigure();
        f.SetAnimation(0, "lift", false);
        f.AddAnimation(0, "wave", true, 0.3f);
        // "lift" ends at 0.5 s and the delay adds 0.3, so "wave" is due at 0.8 s. The checks at
        // 0.7 and 0.9 s lie on either side of it.
        f.Advance(0.7f);
        Assert.Equal("lift", f.CurrentAnimation);
        f.Advance(0.2f);
        Assert.Equal("wave", f.CurrentAnimation);

        // a loop hands over at the end of the pass it is in, not at once
        f = MakeFigure();
        f.SetAnimation(0, "wave", true);
        // At 1.3 s the loop is in its second pass, which ends at 2 s. It is still current at 1.9 s
        // and has handed over by 2.1 s.
        f.Advance(1.3f);
        f.AddAnimation(0, "lift", false);
        f.Advance(0.6f);
        Assert.Equal("wave", f.CurrentAnimation);
        f.Advance(0.2f);
        Assert.Equal("lift", f.CurrentAnimation);

        // entries chain: lift, lift, wave
        f = MakeFigure();
        f.SetAnimation(0, "lift", false);
        f.AddAnimation(0, "lift", false);
        f.AddAnimation(0, "wave", true);
        // The first "lift" fills 0 to 0.5 s and the second 0.5 to 1 s, so 0.75 s is halfway
        // through the second. The next step reaches 1.25 s, a quarter of the way into "wave".
        f.Advance(0.75f);
        Assert.Equal("lift", f.CurrentAnimation);
        Assert.Equal(0.5f, f.NormalizedTime, 3);
        f.Advance(0.5f);
        Assert.Equal("wave", f.CurrentAnimation);
        Assert.Equal(0.25f, f.NormalizedTime, 3);

        // on an empty track the delay runs from now
        f = MakeFigure();
        f.AddAnimation(1, "wave", true, 0.5f);
        f.Advance(0.4f);
        // The delay has 0.1 s left, so the track has no effect yet and the arm keeps its rest
        // angle.
        Assert.Equal(0f, ArmRotation(f));
        f.Advance(0.35f); // 0.25 s into "wave"
        Assert.Equal("wave", f.GetCurrent(1));
        Assert.Equal(45f, ArmRotation(f), 2);
    }

    [Fact]
    public void Completion_is_raised_once_per_one_shot_and_never_for_a_loop()
    {
        var f = MakeFigure();
        var done = new List<(int, string)>();
        f.Complete += (t, n) => done.Add((t, n));
        f.SetAnimation(0, "wave", true);
        // Four seconds are about four full passes of the loop, enough to expose a completion
        // raised at each wrap.
        for (int i = 0; i < 40; i++) f.Advance(0.1f);
        Assert.Empty(done);

        f.SetAnimation(0, "lift", false);
        // Two seconds run the 0.5 s clip far past its end, so a completion repeated on later
        // frames would show up as extra entries.
        for (int i = 0; i < 20; i++) f.Advance(0.1f);
        Assert.Equal(new[] { (0, "lift") }, done);
        Assert.True(f.NormalizedTime > 1f); // it holds its last pose and keeps counting
        Assert.Equal("lift", f.CurrentAnimation);

        // with a queued follower: once, in the step where the follower starts, on the right track
        done.Clear();
        f.SetAnimation(2, "lift", false);
        f.AddAnimation(2, "wave", true);
        // "lift" ends during the second of these steps. The third shows that the completion is not
        // raised again, and track 0, still holding its finished "lift", must stay silent as well.
        f.Advance(0.3f);
        f.Advance(0.3f);
        f.Advance(0.3f);
        Assert.Equal(new[] { (2, "lift") }, done);
        Assert.Equal("wave", f.GetCurrent(2));
    }

    [Fact]
    public void Completion_handler_may_start_the_next_animation()
    {
        var f = MakeFigure();
        // The handler replaces the animation while Advance is still running, so Advance has to
        // cope with its track changing under it. The name check limits the restart to the end of
        // "lift".
        f.Complete += (_, n) => { if (n == "lift") f.SetAnimation(0, "wave", true); };
        f.SetAnimation(0, "lift", false);
        // This oversteps the end of "lift" by 0.1 s. Unlike a queued follower, an animation set by
        // the handler does not receive that remainder: the arm is at 0, not 18.
        f.Advance(0.6f);
        Assert.Equal("wave", f.CurrentAnimation);
        Assert.Equal(0f, ArmRotation(f)); // posed with the new one at its start
    }

    [Fact]
    public void An_unknown_animation_name_leaves_the_current_one()
    {
        var f = MakeFigure();
        f.SetAnimation(0, "wave", true);
        f.Advance(0.25f);
        // Both calls report failure through their return value and must leave the track and its
        // clock alone.
        Assert.False(f.SetAnimation(0, "nope", false));
        Assert.False(f.AddAnimation(0, "nope", false));
        Assert.Equal("wave", f.CurrentAnimation);
        Assert.Equal(45f, ArmRotation(f), 2);
        f.Advance(0.25f);
        Assert.Equal(90f, ArmRotation(f), 2); // and it plays on uninterrupted
    }

    [Fact]
    public void A_new_animation_blends_in_over_the_mix_time()
    {
        var f = MakeFigure(mix: 0.2f);
        f.SetAnimation(0, "wave", true);
        f.Advance(0.5f); // arm at 90
        f.SetAnimation(0, "lift", false);
        // No mix time has passed, so the outgoing pose still has full weight and the arm does not
        // jump.
        Assert.Equal(90f, ArmRotation(f), 2);
        f.Advance(0.1f); // halfway: wave at 0.6 s = 72, lift at 0.1 s = -8
        Assert.Equal((72f + -8f) / 2f, ArmRotation(f), 2);
        // The 0.2 s mix is over and only "lift" counts: 0.2 s at -80 degrees per second is -16.
        // "wave" would stand at 54 by now.
        f.Advance(0.1f);
        Assert.Equal(-16f, ArmRotation(f), 2);
    }

    [Fact]
    public void Skins_swap_or_hide_slot_sprites_and_initialise_from_the_initial_skin()
    {
        var f = MakeFigure();
        Assert.Equal("FigTest/arm", f.GetSlot("arm")!.Value.Sprite);
        f.SetAnimation(0, "wave", true);
        f.Advance(0.25f);
        Assert.True(f.SetSkin("V2"));
        Assert.Equal("FigTest/arm2", f.GetSlot("arm")!.Value.Sprite);
        Assert.Equal("FigTest/body", f.GetSlot("body")!.Value.Sprite); // not replaced by the skin
        Assert.Equal("wave", f.CurrentAnimation); // the animation goes on

        // Slots draw in the order they were added, so the body comes before the arm.
        Assert.Equal(new[] { "FigTest/body", "FigTest/arm2" }, Sprites(f));
        f.SetSkin("Bare");
        Assert.Equal(new[] { "FigTest/body" }, Sprites(f));
        // An unknown skin returns false but does not keep "Bare": the arm shows its slot's own
        // sprite again.
        Assert.False(f.SetSkin("nope"));
        Assert.Equal(new[] { "FigTest/body", "FigTest/arm" }, Sprites(f));

        f.InitialSkin = "V2";
        f.Initialize();
        Assert.Equal("V2", f.Skin);
        Assert.Null(f.CurrentAnimation); // re-initialising empties the tracks
        Assert.Equal(new[] { "FigTest/body", "FigTest/arm2" }, Sprites(f));
    }

    [Fact]
    public void SetData_by_path_replaces_the_skeleton_and_reinitialises()
    {
        var other = new FigureData("other");
        other.AddBone("base", null, 0, 0);
        other.AddBone("tail", "base", 5, 0);
        other.AddSlot("tail", "tail", "FigTest/arm", new Vector2(0, 3));
        other.AddSkin("V2").Set("tail", "FigTest/arm2");
        other.AddAnimation("swish", 1f).Rotate("tail", (0f, 0f), (1f, 30f));
        FigureRegistry.Register("FigTest/other", other);

        var f = MakeFigure();
        f.SetAnimation(0, "wave", true);
        f.Advance(0.3f);
        // Set before SetData, because the reinitialisation in that call applies the initial skin,
        // here to the new skeleton's "tail" slot.
        f.InitialSkin = "V2";
        Assert.True(f.SetData("FigTest/other"));
        Assert.Same(other, f.Data);
        Assert.Equal("FigTest/other", f.DataPath);
        Assert.Null(f.CurrentAnimation);
        // A bone the current skeleton lacks comes back as null rather than throwing.
        Assert.Null(f.GetBone("arm"));
        Assert.Equal((5f, 0f), (f.GetBone("tail")!.Value.X, f.GetBone("tail")!.Value.Y));
        Assert.Equal(new[] { "FigTest/arm2" }, Sprites(f));
        Assert.False(f.SetAnimation(0, "wave", true)); // the old figure's names are gone
        Assert.True(f.SetAnimation(0, "swish", true));

        // a missing resource leaves the figure without data: it draws nothing and plays nothing
        Assert.False(f.SetData("FigTest/missing"));
        Assert.Null(f.Data);
        Assert.Empty(Sprites(f));
        Assert.False(f.SetAnimation(0, "swish", true));
        // Has no assertion after it: the point is that stepping a figure without data does not
        // throw.
        f.Advance(0.1f);
    }

    [Fact]
    public void Initial_animation_plays_from_initialisation_on()
    {
        var f = new Node().AddComponent(new Figure(MakeData()) { InitialAnimation = "lift", InitialLoop = false, MixDuration = 0 });
        f.Initialize();
        // Checked before time moves, so Initialize alone must have started the clip.
        Assert.Equal("lift", f.CurrentAnimation);
        f.Advance(0.25f);
        Assert.Equal(-20f, ArmRotation(f), 2);
    }

    /// <summary>
    /// Gives the drawn sprite names in draw order. The clip reaches 1000 units to every side of the
    /// origin, so nothing these figures draw is culled.
    /// </summary>
    private static string[] Sprites(Figure f)
    {
        var l = new DrawList();
        f.Draw(l, f.Node.LocalToCanvas, new RectF(-1000, -1000, 2000, 2000), 1f);
        return l.Items.Select(i => i.Sprite!).ToArray();
    }

    /// <summary>
    /// Single throws if the arm is missing or drawn twice, and also under a skin that swaps its
    /// sprite.
    /// </summary>
    private static DrawItem ArmQuad(Figure f)
    {
        var l = new DrawList();
        f.Draw(l, f.Node.LocalToCanvas, new RectF(-1000, -1000, 2000, 2000), 1f);
        return l.Items.Single(i => i.Sprite == "FigTest/arm");
    }

    [Fact]
    public void Quads_carry_the_bone_turn_about_the_sprite_pivot()
    {
        var f = MakeFigure();
        f.Node.Position = new Vector2(100, 200);
        var q = ArmQuad(f);
        // Dest's corner is where the pivot lands, not the sprite's top left: the shoulder is at
        // 200 - 10 = 190. Bounds subtracts the origin's 3 and starts at 187.
        Assert.Equal(new RectF(100, 190, 20, 6), q.Dest);
        Assert.Equal(new Vector2(0, 3), q.Origin);
        Assert.Equal(0f, q.Rotation);
        Assert.Equal(new RectF(100, 187, 20, 6), q.Bounds);

        f.SetAnimation(0, "wave", true);
        f.Advance(0.5f); // arm turned 90 degrees clockwise: it hangs down from the shoulder
        q = ArmQuad(f);
        Assert.Equal(MathF.PI / 2, q.Rotation, 4);
        Assert.False(q.FlipX);
        var b = q.Bounds;
        // Turned about the shoulder at (100,190), the 6 px thickness spreads 3 to each side, from
        // x 97 to 103, and the 20 px length runs down from y 190.
        Assert.Equal(97f, b.X, 3);
        Assert.Equal(190f, b.Y, 3);
        Assert.Equal(6f, b.W, 3);
        Assert.Equal(20f, b.H, 3);

        // the node's scale sizes the quads
        f.Node.Scale = new Vector2(2, 2);
        q = ArmQuad(f);
        // Scale also stretches the bone offset: the shoulder moves from 10 to 20 above the node,
        // from y 190 to 180.
        Assert.Equal(40f, q.Dest.W, 3);
        Assert.Equal(12f, q.Dest.H, 3);
        Assert.Equal(new Vector2(100, 180), new Vector2(q.Dest.X, q.Dest.Y));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 0.2f)]  // turned
    [InlineData(true, 0.2f)]   // mirrored by a negative node scale rather than FlipX
    public void Mirroring_flips_the_drawn_figure_about_its_feet(bool byNodeScale, float played)
    {
        var f = MakeFigure();
        // Puts the feet at the middle of the 64x64 raster, so mirroring maps x to 64 - x.
        f.Node.Position = new Vector2(32, 32);
        f.SetAnimation(0, "wave", true);
        f.Advance(played);
        var plain = Raster(f);
        var q0 = ArmQuad(f);
        if (byNodeScale) f.Node.Scale = new Vector2(-1, 1); else f.FlipX = true;
        var mirrored = Raster(f);
        var q1 = ArmQuad(f);

        // Both ways of mirroring must end as a flipped quad, even when only the node's scale is
        // negative.
        Assert.True(q1.FlipX);
        Assert.Equal(64 - q0.Bounds.Right, q1.Bounds.X, 3);
        Assert.Equal(q0.Bounds.Y, q1.Bounds.Y, 3);
        int painted = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Pixel columns pair as x and 63 - x, since the centre x + 0.5 mirrors to 63.5 -
                // x.
                Near(plain.Get(x, y), mirrored.Get(63 - x, y));
                if (plain.Get(x, y).A > 0) painted++;
            }
        // Two blank rasters would match perfectly, so the test also demands a reasonable number of
        // painted pixels.
        Assert.True(painted > 100);
        // the root end (red) stays at the shoulder: right of the feet when plain, left when mirrored
        Assert.Equal(Red, plain.Get(35, 22).WithAlpha(255));
        Assert.Equal(Red, mirrored.Get(28, 22).WithAlpha(255));
    }

    /// <summary>
    /// Allows a difference of 2 per channel, so small rounding differences in rasterising the
    /// turned sprite do not fail the comparison.
    /// </summary>
    private static void Near(Color32 a, Color32 b)
    {
        Assert.True(Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && Math.Abs(a.A - b.A) <= 2, $"{a} vs {b}");
    }

    private static PixelCanvas Raster(Figure f)
    {
        var l = new DrawList();
        f.Draw(l, f.Node.LocalToCanvas, new RectF(0, 0, 64, 64), 1f);
        var c = new PixelCanvas(64, 64);
        SpriteRaster.Render(l.Items, c, Affine.Identity);
        return c;
    }

    [Fact]
    public void A_figure_in_a_scene_steps_with_the_frames_and_draws_through_the_tree()
    {
        var scene = new Scene(200, 200);
        var holder = scene.Root.AddChild(new Node("holder") { Position = new Vector2(0, 0) });
        // Anchor and pivot at zero make the position set below count from the canvas corner, which
        // the expected (50,86) relies on.
        holder.SetAnchor(0, 0);
        holder.Pivot = Vector2.Zero;
        holder.Position = new Vector2(50, 100);
        var f = holder.AddComponent(new Figure(MakeData()) { MixDuration = 0 });
        f.SetAnimation(0, "lift", false);
        int completes = 0;
        f.Complete += (_, _) => completes++;
        // One second is twice the length of "lift", so the clip ends midway and then holds -40
        // degrees through the remaining frames.
        for (int i = 0; i < 60; i++) scene.Step(1f / 60f);
        Assert.Equal(1, completes);
        Assert.Equal(-40f, ArmRotation(f), 2);

        var list = new DrawList();
        DrawListBuilder.Build(scene, list);
        var arm = list.Items.Single(i => i.Sprite == "FigTest/arm");
        Assert.Equal(-40f * MathF.PI / 180f, arm.Rotation, 4);
        Assert.Equal(new Vector2(50, 86), new Vector2(arm.Dest.X, arm.Dest.Y)); // lifted 4 by the root key

        holder.SetActive(false);
        // Reuses the filled list, so an empty result also shows that Build discards the earlier
        // items.
        DrawListBuilder.Build(scene, list);
        Assert.Empty(list.Items);
    }

    [Fact]
    public void Turned_items_are_culled_by_the_quad_they_cover_not_by_Dest()
    {
        var list = new DrawList();
        var clip = new RectF(0, 0, 100, 100);
        // Dest's rectangle lies left of the clip, but turned half round about its origin the quad covers x 90..110
        var turned = new DrawItem { Kind = DrawKind.Sprite, Sprite = "FigTest/arm", Src = new RectF(0, 0, 20, 6), Dest = new RectF(110, 50, 20, 6), Rotation = MathF.PI, Clip = clip, Color = Color32.White };
        // Dest spans x 110 to 130, outside the clip's edge at 100. The half turn about (110,50)
        // makes the quad cover x 90 to 110 and y 44 to 50, so it overlaps the clip and is kept.
        list.Add(turned);
        Assert.Single(list.Items);
        // Without the turn the quad is Dest itself, so Add drops it and the count stays at 1.
        list.Add(turned with { Rotation = 0 });
        Assert.Single(list.Items);
        // items without turn or origin keep their old meaning
        var plain = new DrawItem { Kind = DrawKind.Sprite, Dest = new RectF(10, 10, 5, 5), Clip = clip, Color = Color32.White };
        Assert.False(plain.IsTransformed);
        Assert.Equal(plain.Dest, plain.Bounds);
    }
}
