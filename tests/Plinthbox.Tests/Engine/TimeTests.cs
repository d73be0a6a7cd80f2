/*
 * Checks the frame clock by advancing the host in steps of chosen length. Values set through
 * Host.Time are read back through the static GameTime and the other way round, so both must show
 * the same clock.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class TimeTests : HostTest
{
    [Theory]
    [InlineData(1f, 0.1f, 0.1f)]
    [InlineData(0f, 0.1f, 0f)]
    [InlineData(0.5f, 0.1f, 0.05f)]
    public void Scaled_time_follows_the_time_scale_and_unscaled_time_does_not(float scale, float step, float scaledStep)
    {
        Host.Time.TimeScale = scale;

        for (var i = 0; i < 4; i++) Host.Step(step);

        // With scale 0.5 and steps of 0.1, the delta is 0.05 and four steps add up to 0.2 scaled
        // and 0.4 unscaled seconds.
        Assert.Equal(scaledStep, GameTime.DeltaTime, 5);
        Assert.Equal(step, GameTime.UnscaledDeltaTime, 5);
        Assert.Equal(4 * scaledStep, GameTime.Time, 5);
        Assert.Equal(4 * step, GameTime.UnscaledTime, 5);
        Assert.Equal(4, GameTime.FrameCount);
    }

    [Fact]
    public void A_component_reads_the_frame_time_of_the_frame_it_runs_in()
    {
        var seen = new List<(float Delta, float Unscaled, int Frame)>();
        new SceneObject("A").AddComponent(new Recorder(new List<string>(), (_, hook) =>
        {
            if (hook == "update") seen.Add((GameTime.DeltaTime, GameTime.UnscaledDeltaTime, GameTime.FrameCount));
        }));

        Host.Step(0.02f);
        GameTime.TimeScale = 0f;
        Host.Step(0.03f);
        GameTime.TimeScale = 1f;
        Host.Step(0.04f);

        // The first update already sees frame 1 and its own step, so the clock advances before
        // components run. At scale 0 the update still runs, with a delta of 0.
        Assert.Equal(new[] { (0.02f, 0.02f, 1), (0f, 0.03f, 2), (0.04f, 0.04f, 3) }, seen);
    }

    [Fact]
    public void A_negative_time_scale_or_step_counts_as_zero()
    {
        Host.Time.TimeScale = -2f;
        Host.Step(0.1f);
        Host.Time.TimeScale = 1f;
        Host.Step(-0.5f);

        // The first step adds 0.1 to unscaled time only, and the negative step adds nothing to
        // either total, yet both count as frames.
        Assert.Equal(0f, Host.Time.Time);
        Assert.Equal(0.1f, Host.Time.UnscaledTime, 5);
        Assert.Equal(2, Host.Time.FrameCount);
    }
}
