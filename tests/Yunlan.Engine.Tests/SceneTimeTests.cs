/*
 * Steps a scene through long simulated sessions and checks that its summed time stays within a
 * second of frame count times step.
 */
namespace Yunlan.Engine.Tests;

/// <summary>The scene's game time over long sessions.</summary>
public class SceneTimeTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Sixteen_hours_of_frames_add_up_to_sixteen_hours(int fps)
    {
        var scene = new Scene();
        float dt = 1f / fps;
        long frames = 16L * 3600 * fps;
        for (long i = 0; i < frames; i++) scene.Step(dt);

        Assert.InRange(scene.TimeExact, 57_599, 57_601);
        Assert.InRange(scene.Time, 57_599f, 57_601f);
    }

    [Fact]
    public void The_time_keeps_counting_for_months_at_ten_frames_a_second()
    {
        var scene = new Scene();
        const int Days = 60;
        for (long i = 0; i < Days * 86400L * 10; i++) scene.Step(0.1f);

        // Uses the step as the float holds it. A running float total would stall at 2,097,152
        // seconds, where neighbouring values lie 0.25 apart and adding 0.1 rounds away.
        double expected = Days * 86400 * (double)0.1f * 10;
        Assert.InRange(scene.TimeExact, expected - 1, expected + 1);
        Assert.Equal((float)scene.TimeExact, scene.Time);
    }
}
