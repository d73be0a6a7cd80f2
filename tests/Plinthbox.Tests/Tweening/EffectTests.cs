/*
 * Covers the jump, punch and shake effects, which move a vector along a path and must finish on an
 * exact position. Jump tests read the value after chosen steps. Punch and shake tests use Run,
 * which records the offset from Origin on every update, and then examine the whole path.
 */
using System.Numerics;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class EffectTests : TweenTestBase
{
    /// <summary>
    /// Non-zero, so an effect that wrote bare offsets without adding the start would be noticed.
    /// </summary>
    static readonly Vector3 Origin = new(1.3f, -2.7f, 0.4f);
    Vector3 value = Origin;

    // Offsets seen every 0.01 s until the effect ends.
    List<Vector3> Run(Tween tween, float duration)
    {
        var offsets = new List<Vector3>();
        tween.OnUpdate(() => offsets.Add(value - Origin));
        // The additional step makes sure the effect ends even if the summed float steps fall
        // slightly short of the duration.
        Step(0.01f, times: (int)MathF.Ceiling(duration / 0.01f) + 1);
        return offsets;
    }

    [Theory]
    [InlineData(0.25f, 2f, 3f)]
    [InlineData(0.5f, 3f, 0f)]
    [InlineData(0.75f, 4f, 3f)]
    public void Jump_hops_along_y_while_moving_to_the_end(float time, float x, float lift)
    {
        value = new Vector3(1f, 0f, 0f);
        // Two hops in one second last 0.5 s each. At 0.25 s the first is at its top, with lift 3
        // and x = 1 + 4 * 0.25 = 2; at 0.5 s it is back on the ground.
        Tween.Jump(() => value, v => value = v, new Vector3(5f, 0f, 2f), 3f, 2, 1f).SetEase(Ease.Linear);

        Step(time);

        Assert.Equal(x, value.X, 1e-5f);
        Assert.Equal(lift, value.Y, 1e-5f);
    }

    [Fact]
    public void Jump_lands_exactly_on_the_end()
    {
        var end = new Vector3(0.7f, 3.1f, -0.2f);
        Tween.Jump(() => value, v => value = v, end, 2f, 3, 0.3f);

        // Five steps make 0.35 s, past the 0.3 s duration.
        Step(0.07f, times: 5);

        Assert.Equal(end, value);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Punch_swings_along_its_direction_and_settles_exactly_on_the_start(float elasticity, bool swingsBack)
    {
        var punch = new Vector3(2f, 0f, 0f);
        var offsets = Run(Tween.Punch(() => value, v => value = v, punch, 0.5f, 5, elasticity).SetEase(Ease.Linear), 0.5f);

        Assert.Equal(Origin, value);
        Assert.All(offsets, o => Assert.Equal((0f, 0f), (o.Y, o.Z)));
        Assert.InRange(offsets.Max(o => o.X), 1f, 2f);
        // With elasticity 0 the swing to the opposite side must stay within 0.5.
        Assert.Equal(swingsBack, offsets.Min(o => o.X) < -0.5f);
        Assert.True(offsets.Min(o => o.X) >= -2f - 1e-5f);
    }

    [Fact]
    public void Shake_stays_within_strength_in_the_plane_fades_and_ends_exactly_on_the_start()
    {
        var offsets = Run(Tween.Shake(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear), 1f);

        Assert.Equal(Origin, value);
        Assert.All(offsets, o => Assert.True(new Vector2(o.X, o.Y).Length() <= 0.5f + 1e-5f));
        Assert.All(offsets, o => Assert.Equal(0f, o.Z, 1e-5f));
        Assert.True(offsets.Max(o => o.Length()) > 0.25f);
        // Skipping 90 samples leaves the last tenth of the shake, where it must have nearly faded
        // out.
        Assert.True(offsets.Skip(90).Max(o => o.Length()) < 0.1f);
    }

    [Fact]
    public void Shake_follows_the_injected_random_source()
    {
        List<Vector3> Path(int seed)
        {
            value = Origin;
            // Each run gets its own generator, so equal seeds replay the same numbers and must
            // give the same path.
            var random = new Random(seed);
            var tween = Tween.Shake(() => value, v => value = v, 0.5f, 1f, 8, 90f, () => (float)random.NextDouble());
            return Run(tween, 0.5f);
        }

        var first = Path(1);
        var again = Path(1);
        var other = Path(2);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }
}
