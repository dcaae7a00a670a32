/*
 * Checks Animator playback by stepping a headless host in fixed frames and reading back the node
 * that the component drives. Fixture builds the host and registers two clips by name, a one-shot
 * and a loop. A test then plays a clip, advances whole frames and compares normalized time and
 * node properties with values worked out by hand.
 */
using System.Numerics;
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Widgets;

namespace Yunlan.Engine.Tests;

public class AnimatorTests
{
    private static (HeadlessHost host, Animator anim) Fixture()
    {
        // A quarter second is exact in binary and divides the 1 s clips evenly, so two frames land
        // on 0.5 and four on 1. Another step would shift the expected values in the tests.
        var host = new HeadlessHost { FixedStep = 0.25f };
        var n = host.Scene.Root.AddChild("toast");
        var anim = n.AddComponent(new Animator());
        // 1 s: slides 100 to the right and fades out
        anim.Add(new AnimClip("show", false, new Key(0, Position: Vector2.Zero, Alpha: 1), new Key(1, Position: new Vector2(100, 0), Alpha: 0)));
        anim.Add(new AnimClip("spin", true, new Key(0, Scale: Vector2.One), new Key(1, Scale: new Vector2(3, 3))));
        return (host, anim);
    }

    [Fact]
    public void One_shot_runs_from_0_through_one_half_to_1_and_holds_its_last_key()
    {
        var (host, anim) = Fixture();
        anim.Play("show");
        Assert.Equal(0, anim.NormalizedTime, 5);
        Assert.Equal(Vector2.Zero, anim.Node.Position);

        host.Frames(2);
        Assert.Equal(0.5f, anim.NormalizedTime, 5);
        Assert.Equal(50, anim.Node.Position.X, 3);
        Assert.Equal(0.5f, anim.Node.Alpha, 3);
        Assert.True(anim.IsPlaying);

        host.Frames(2);
        Assert.True(anim.NormalizedTime >= 1);
        Assert.False(anim.IsPlaying);

        host.Frames(3);
        Assert.True(anim.NormalizedTime >= 1);
        Assert.Equal(100, anim.Node.Position.X, 3);
        Assert.Equal(0, anim.Node.Alpha, 3);
    }

    [Fact]
    public void Loop_keeps_counting_past_1_and_repeats_its_values()
    {
        var (host, anim) = Fixture();
        anim.Play("spin");
        host.Frames(10); // 2.5 s
        Assert.Equal(2.5f, anim.NormalizedTime, 4);
        // Only the fraction of the pass sets the pose: 2.5 passes leave 0.5, and halfway from
        // scale 1 to 3 is 2.
        Assert.Equal(2, anim.Node.Scale.X, 3);
        Assert.True(anim.IsPlaying);
        Assert.Equal("spin", anim.Current);
    }

    [Fact]
    public void Play_starts_over_and_an_unknown_clip_changes_nothing()
    {
        var (host, anim) = Fixture();
        anim.Play("show");
        host.Frames(3);
        anim.Play("nothing");
        Assert.Equal("show", anim.Current);
        Assert.Equal(0.75f, anim.NormalizedTime, 4);
        anim.Play("show");
        Assert.Equal(0, anim.NormalizedTime, 5);
        Assert.Equal(0, anim.Node.Position.X, 3);
    }
}
