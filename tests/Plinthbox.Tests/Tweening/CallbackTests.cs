/*
 * Pins when tween callbacks fire, and how the manager copes with tweens created, killed or
 * throwing in the middle of an update. Tests build tweens on local values, advance them by hand
 * with Step, and then look at the values and at Manager's active count. Exact step sizes matter,
 * since they decide in which update a tween starts or completes.
 */
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class CallbackTests : TweenTestBase
{
    float value;
    readonly List<string> log = new();

    ValueTween<float> FloatTween(float duration = 1f) =>
        Tween.To(() => value, v => value = v, 10f, duration).SetEase(Ease.Linear);

    [Fact]
    public void Start_update_complete_and_kill_fire_in_order()
    {
        FloatTween(0.5f)
            .SetDelay(0.5f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        // Six steps make 1.5 s, beyond the 1 s of delay and duration, so a call made after the
        // kill would show up in the log.
        Step(0.25f, times: 6);

        Assert.Equal(new[] { "start", "update", "update", "update", "complete", "kill" }, log);
    }

    [Fact]
    public void Start_fires_again_after_a_restart()
    {
        int starts = 0;
        // Without this the tween would be killed on completing, and there would be nothing to
        // restart.
        var tween = FloatTween().SetAutoKill(false).OnStart(() => starts++);
        Step(2f);

        tween.Restart();
        Step(0.25f);
        // A second step after the restart shows that start fires once per run and not on each
        // update.
        Step(0.25f);

        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_tween_created_while_updating_waits_for_the_next_update()
    {
        float second = 0f;
        ValueTween<float>? created = null;
        FloatTween(0.5f).OnComplete(() =>
            created = Tween.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear));

        Step(0.5f);
        Assert.NotNull(created);
        // The finished tween has gone and the new one is counted, but it has not moved yet; the
        // next step takes it to 0.5.
        Assert.Equal((0f, 1), (second, Manager.ActiveCount));

        Step(0.5f);
        Assert.Equal(0.5f, second, 1e-5f);
    }

    [Theory]
    [InlineData(0, new[] { true, true, true })]
    [InlineData(2, new[] { true, true, false })]
    public void Killing_during_the_update_skips_only_tweens_not_yet_advanced(int victim, bool[] advanced)
    {
        var values = new float[3];
        var tweens = new Tween[3];
        for (int i = 0; i < 3; i++)
        {
            // A copy per pass is needed, because the lambdas would otherwise share i and read
            // index 3 when they run.
            int index = i;
            tweens[i] = Tween.To(() => values[index], v => values[index] = v, 1f, 1f);
        }
        // Tweens advance in creation order. Victim 0 has already moved when tween 1 kills it, so
        // its value stays above 0; victim 2 is still waiting and must be skipped.
        tweens[1].OnUpdate(() => tweens[victim].Kill());

        Step(0.5f);
        // Completes the surviving one-second tweens, which brings the active count to 0.
        Step(0.5f);

        Assert.Equal(advanced, values.Select(v => v > 0f).ToArray());
        Assert.Equal(0, Manager.ActiveCount);
        Assert.False(tweens[victim].IsActive());
    }

    public static TheoryData<string> FailurePoints() => new() { "getter", "setter", "update", "complete" };

    [Theory]
    [MemberData(nameof(FailurePoints))]
    public void A_throwing_tween_is_reported_and_killed_without_stopping_the_others(string failurePoint)
    {
        var errors = new List<string>();
        // The sink is static, so it collects errors from whichever tween throws.
        TweenManager.ErrorSink = errors.Add;
        float healthy = 0f;
        var target = new object();
        // One of the four delegates throws, as the row selects. The 0.25 s duration makes the
        // first step reach completion, so the "complete" row fails there too.
        var broken = Tween.To(
                () => failurePoint == "getter" ? throw new InvalidOperationException("boom") : 0f,
                v => { if (failurePoint == "setter") throw new InvalidOperationException("boom"); },
                1f, 0.25f)
            .SetTarget(target)
            .OnUpdate(() => { if (failurePoint == "update") throw new InvalidOperationException("boom"); })
            .OnComplete(() => { if (failurePoint == "complete") throw new InvalidOperationException("boom"); });
        Tween.To(() => healthy, v => healthy = v, 1f, 1f).SetEase(Ease.Linear);

        Step(0.25f);
        // A second step proves that the broken tween is not run and reported again, while the
        // healthy one reaches 0.5.
        Step(0.25f);

        Assert.Single(errors);
        Assert.Contains("boom", errors[0]);
        Assert.False(broken.IsActive());
        Assert.False(Manager.IsTweening(target));
        Assert.Equal((0.5f, 1), (healthy, Manager.ActiveCount));
    }

    [Fact]
    public void Errors_are_swallowed_when_no_sink_is_set()
    {
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException(), 1f, 1f);

        // The setter's exception must not escape from the step, yet the tween is still killed.
        Step(0.1f);

        Assert.False(broken.IsActive());
    }
}
