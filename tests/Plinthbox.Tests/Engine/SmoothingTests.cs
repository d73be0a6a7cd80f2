/*
 * Checks the smoothing function by calling it step by step, without a host or frames. The caller
 * owns the position and the velocity: the result is fed back as the next position, and the
 * velocity passed by reference must be kept from one call to the next.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>Critically damped smoothing: it settles on the goal without passing it, keeps to its speed limit and follows a moving goal.</summary>
public sealed class SmoothingTests
{
    public static TheoryData<float, float, float> Steps => new()
    {
        // step, distance, smoothing time
        { 1f / 60f, 800f, 0.16f },
        { 1f / 30f, 300f, 0.16f },
        { 0.25f, 100f, 0.16f },
        { 1f / 60f, 5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void It_settles_on_the_goal_without_passing_it(float step, float distance, float smoothTime)
    {
        var at = new Vector2(0, distance);
        var velocity = Vector2.Zero;
        var previous = at.Y;
        for (var t = 0f; t < 3f; t += step)
        {
            at = Smoothing.SmoothDamp(at, Vector2.Zero, ref velocity, smoothTime, 2400f, step);
            // The previous distance is the upper bound, so the value may neither pass the goal nor
            // back away from it.
            Assert.InRange(at.Y, 0f, previous);
            Assert.Equal(0f, at.X);
            previous = at.Y;
        }
        Assert.True(at.Y < 0.5f, $"still {at.Y} away");
    }

    [Fact]
    public void It_keeps_to_its_speed_limit()
    {
        var at = new Vector2(0, 10000f);
        var velocity = Vector2.Zero;
        for (var i = 0; i < 30; i++)
        {
            var before = at;
            at = Smoothing.SmoothDamp(at, Vector2.Zero, ref velocity, 0.16f, 600f, 1f / 60f);
            // 600 units a second at 60 steps a second allows 10 units a step. Thirty steps cover
            // at most 300 of the 10000 units, so the goal stays far away throughout.
            Assert.True(Vector2.Distance(before, at) <= 600f / 60f + 0.01f);
        }
    }

    [Fact]
    public void It_follows_a_goal_that_moves_and_a_zero_step_moves_nothing()
    {
        var at = Vector2.Zero;
        var velocity = Vector2.Zero;
        var goal = new Vector2(100, 0);
        for (var i = 0; i < 120; i++)
        {
            goal += new Vector2(0, 1);
            at = Smoothing.SmoothDamp(at, goal, ref velocity, 0.16f, 2400f, 1f / 60f);
        }
        // The goal moves 60 units a second, so 12 units is a lag of 0.2 seconds.
        Assert.True(Vector2.Distance(at, goal) < 12f, $"{at} is far from {goal}");
        Assert.Equal(at, Smoothing.SmoothDamp(at, goal, ref velocity, 0.16f, 2400f, 0f));
    }
}
