/*
 * Checks how one value tween moves its value over time: easing, delay, landing, zero duration,
 * interpolation of several types, time scaling and null arguments. Each test starts a tween
 * through Tween.To, moves the clock by hand and then reads the variable the setter wrote to. xUnit
 * builds a new instance per test, so value starts at 0 and the base constructor has already made a
 * fresh manager current before a tween is created.
 */
using System.Numerics;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class ValueTweenTests : TweenTestBase
{
    float value;

    ValueTween<float> FloatTween(float end = 10f, float duration = 1f) =>
        Tween.To(() => value, v => value = v, end, duration);

    [Fact]
    public void New_tweens_ease_out_quad_by_default()
    {
        // Halfway through, ease-out quad gives 1 - (1 - 0.5)² = 0.75, so 0 to 10 reads 7.5; linear
        // easing would read 5.
        FloatTween();

        Step(0.5f);

        Assert.Equal(7.5f, value, 1e-5f);
    }

    [Fact]
    public void Delay_holds_the_tween_and_carries_the_overshoot_into_play()
    {
        int starts = 0;
        FloatTween().SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        Step(0.25f);
        Assert.Equal((0f, 0), (value, starts));

        // 0.75 s have now passed: 0.5 use up the delay and the other 0.25 count as play, a quarter
        // of the way to 10.
        Step(0.5f);
        Assert.Equal(1, starts);
        Assert.Equal(2.5f, value, 1e-5f);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        FloatTween().SetEase(Ease.Linear).SetDelay(0.5f);
        Step(0.25f);
        // Written during the delay, so play runs from 2 to 10 and its midpoint is 6. A start value
        // read at creation would give 5.
        value = 2f;

        Step(0.25f);
        Step(0.5f);

        Assert.Equal(6f, value, 1e-5f);
    }

    [Fact]
    public void Lands_exactly_on_the_end_value()
    {
        value = 0.1f;
        FloatTween(end: 0.7f, duration: 0.3f).SetEase(Ease.InOutElastic);

        // Five steps make 0.35 s, past the 0.3 s duration. The assertion has no tolerance, so a
        // result merely close to 0.7 fails.
        Step(0.07f, times: 5);

        Assert.Equal(0.7f, value);
    }

    [Fact]
    public void Zero_duration_jumps_to_the_end_on_the_first_update()
    {
        int completions = 0;
        FloatTween(duration: 0f).OnComplete(() => completions++);

        // Even a delta of zero must finish the tween, call OnComplete once and take it out of the
        // manager's active count.
        Step(0f);

        Assert.Equal((10f, 1, 0), (value, completions, Manager.ActiveCount));
    }

    [Fact]
    public void Vector_overloads_interpolate_every_component()
    {
        var v2 = new Vector2(1f, 2f);
        var v3 = new Vector3(1f, 2f, 3f);
        Tween.To(() => v2, v => v2 = v, new Vector2(3f, -2f), 1f).SetEase(Ease.Linear);
        Tween.To(() => v3, v => v3 = v, new Vector3(3f, -2f, 5f), 1f).SetEase(Ease.Linear);

        Step(0.5f);
        Assert.Equal(new Vector2(2f, 0f), v2);
        Assert.Equal(new Vector3(2f, 0f, 4f), v3);

        Step(0.5f);
        Assert.Equal(new Vector3(3f, -2f, 5f), v3);
    }

    [Fact]
    public void Generic_overload_animates_any_type_through_its_lerp()
    {
        var colour = (R: 0f, A: 1f);
        var tween = Tween.To(() => colour, c => colour = c, (R: 1f, A: 0f), 1f,
                (a, b, t) => (a.R + (b.R - a.R) * t, a.A + (b.A - a.A) * t))
            .SetEase(Ease.Linear);

        Step(0.25f);
        Assert.Equal((0.25f, 0.75f), colour);
        Assert.Equal((0f, 1f), tween.StartValue);

        Step(0.75f);
        Assert.Equal((1f, 0f), colour);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void Ignoring_time_scale_runs_on_unscaled_time(bool ignoreTimeScale, float expected)
    {
        FloatTween().SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);

        // Scaled time stands still while unscaled time moves 0.5 s, so only the tween that ignores
        // the time scale gets halfway.
        Manager.Update(0f, 0.5f);

        Assert.Equal(expected, value, 1e-5f);
    }

    [Fact]
    public void Null_getter_or_setter_is_rejected()
    {
        Assert.Throws<ArgumentNullException>(() => Tween.To(null!, v => value = v, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => Tween.To(() => value, null!, 1f, 1f));
    }
}
