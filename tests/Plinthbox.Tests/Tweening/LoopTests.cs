/*
 * Checks how a tween's value, loop count and completion behave when it repeats with the Restart,
 * Yoyo and Incremental loop types. Looping builds a linear one-second tween to 10, so the whole
 * seconds of elapsed time are the finished loops and the remainder is the position in the current
 * one.
 */
using System.Numerics;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class LoopTests : TweenTestBase
{
    float value;

    ValueTween<float> Looping(int loops, LoopType type) =>
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2.75f, 7.5f)]
    [InlineData(LoopType.Restart, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3.5f, 10f)]
    [InlineData(LoopType.Incremental, 0.5f, 5f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2.25f, 22.5f)]
    [InlineData(LoopType.Incremental, 3.5f, 30f)]
    public void Three_loops_show_the_expected_value(LoopType type, float time, float expected)
    {
        // At 2.25 s Incremental has two finished loops worth 20 plus 2.5. Yoyo at 1.25 s is a
        // quarter into its way back, so 7.5. At 3.5 s all loops are over and the value holds the
        // end of the third, which for Yoyo runs forward.
        Looping(3, type);

        Step(time);

        Assert.Equal(expected, value, 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void Even_yoyo_counts_finish_back_at_the_start(LoopType type, float expected)
    {
        Looping(2, type);

        Step(0.25f, times: 8);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void Completes_once_after_the_last_loop()
    {
        int completions = 0;
        var tween = Looping(3, LoopType.Restart).SetAutoKill(false).OnComplete(() => completions++);

        // 2.5 s is two finished loops and half of the third.
        Step(0.5f, times: 5);
        Assert.Equal((2, 0, false), (tween.CompletedLoops(), completions, tween.IsComplete()));

        Step(0.5f, times: 4);
        Assert.Equal((3, 1, true), (tween.CompletedLoops(), completions, tween.IsComplete()));
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        int completions = 0;
        var tween = Looping(-1, LoopType.Yoyo).OnComplete(() => completions++);

        // 401 steps make 100.25 s. One hundred loops are done and the next, with an even index,
        // runs forward, hence 2.5.
        Step(0.25f, times: 401);

        Assert.Equal((0, true, 100), (completions, tween.IsActive(), tween.CompletedLoops()));
        Assert.Equal(2.5f, value, 1e-3f);
        Assert.True(float.IsPositiveInfinity(tween.Duration()));
    }

    [Fact]
    public void Incremental_vectors_keep_adding_the_change()
    {
        var position = new Vector3(1f, 0f, 0f);
        // The change per loop is (1, 1, 0), so 1.5 loops add (1.5, 1.5, 0) to the start.
        Tween.To(() => position, v => position = v, new Vector3(2f, 1f, 0f), 1f)
            .SetEase(Ease.Linear)
            .SetLoops(3, LoopType.Incremental);

        Step(1.5f);

        Assert.Equal(new Vector3(2.5f, 1.5f, 0f), position);
    }

    [Fact]
    public void Generic_incremental_without_an_extrapolating_lerp_restarts()
    {
        // With a caller-supplied lerp, Incremental falls back to Restart: 1.5 s reads 5 instead of
        // 15.
        Tween.To(() => value, v => value = v, 10f, 1f, (a, b, t) => a + (b - a) * t)
            .SetEase(Ease.Linear)
            .SetLoops(3, LoopType.Incremental);

        Step(1.5f);

        Assert.Equal(5f, value, 1e-5f);
    }

    [Fact]
    public void Ease_applies_to_each_loop()
    {
        // This replaces the linear ease from Looping. Half of the second loop gives 0.5 squared,
        // so 2.5.
        Looping(2, LoopType.Restart).SetEase(Ease.InQuad);

        Step(1.5f);

        Assert.Equal(2.5f, value, 1e-5f);
    }
}
