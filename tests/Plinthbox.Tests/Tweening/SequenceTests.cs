/*
 * Checks sequences, which place child tweens, intervals and callbacks on one timeline and drive
 * them together. TweenA and TweenB create linear children that write the fields a and b, so tests
 * can see which child acted and when. The first tests cover placement and timing, the later ones
 * looping, nesting, ownership, reverse play and rejected children. Once appended, a child is run
 * and killed by its sequence, and the manager counts only the sequence.
 */
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    float a;
    float b;

    /// <summary>
    /// The end is a destination, not an amount to add. The start is whatever the field holds when
    /// the child begins, so an earlier child affects a later one.
    /// </summary>
    ValueTween<float> TweenA(float end = 10f, float duration = 1f) =>
        Tween.To(() => a, v => a = v, end, duration).SetEase(Ease.Linear);

    ValueTween<float> TweenB(float end = 10f, float duration = 1f) =>
        Tween.To(() => b, v => b = v, end, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData(0.5f, 5f, 5f)]
    [InlineData(1.5f, 15f, 0f)]
    [InlineData(2.5f, 20f, 5f)]
    [InlineData(3f, 20f, 10f)]
    public void Placement_methods_put_children_on_one_timeline(float time, float expectedA, float expectedB)
    {
        // a: to 10 over [0, 1], then to 20 over [1, 2] starting from the 10 it finds.
        // b: to 5 over [0, 0.5], snapped to 0 at 1.5, then to 10 over [2, 3] starting from that 0.
        Tween.Sequence()
            .Append(TweenA())
            .Append(TweenA(end: 20f))
            .Insert(1.5f, TweenB(end: 0f, duration: 0f))
            .Insert(0f, TweenB(end: 5f, duration: 0.5f))
            .Insert(2f, TweenB(end: 10f));

        // One Step may cross several children, which must take effect in timeline order and not in
        // the order they were added. At 2.5 s b is 5 only if the snap to 0 ran before the last
        // child read its start; starting from 5 would give 7.5.
        Step(time);

        Assert.Equal(expectedA, a, 1e-4f);
        Assert.Equal(expectedB, b, 1e-4f);
    }

    [Fact]
    public void Join_runs_alongside_the_last_appended_tween()
    {
        var sequence = Tween.Sequence()
            .Append(TweenA())
            .Append(TweenA(end: 0f))
            .Join(TweenB(duration: 0.5f));

        // Join shares the start of the second child, at 1 s. A quarter second later a has fallen
        // from 10 to 7.5 and b is halfway through its 0.5 s. The shorter joined child leaves the
        // duration at 2 s.
        Step(1.25f);

        Assert.Equal((7.5f, 5f), (a, b));
        Assert.Equal(2f, sequence.Duration());
    }

    [Fact]
    public void Intervals_and_child_delays_shift_what_follows()
    {
        // The prepended interval moves everything: a runs over [0.5, 1.5], the gap lasts until 2,
        // the delay until 2.25, and b runs until 3.25.
        var sequence = Tween.Sequence()
            .Append(TweenA())
            .AppendInterval(0.5f)
            .Append(TweenB().SetDelay(0.25f))
            .PrependInterval(0.5f);

        Step(1.75f);
        Assert.Equal((10f, 0f), (a, b));

        Step(0.75f);
        Assert.Equal(2.5f, b, 1e-5f);
        Assert.Equal(3.25f, sequence.Duration());
    }

    [Fact]
    public void Prepend_moves_existing_children_later()
    {
        // Join attaches to the prepended child, so a goes to 4 over [0, 0.5] together with b. The
        // first child moves to [0.5, 1.5] and starts from that 4, which makes it 7 at 1 s.
        Tween.Sequence().Append(TweenA()).Prepend(TweenB(duration: 0.5f)).Join(TweenA(end: 4f, duration: 0.5f));

        Step(0.25f);
        Assert.Equal((5f, 2f), (b, a));

        Step(0.75f);
        Assert.Equal(7f, a, 1e-5f);
    }

    [Fact]
    public void Callbacks_fire_once_when_time_reaches_them()
    {
        var sequence = Tween.Sequence().Append(TweenA()).AppendInterval(0.5f);
        var firedAt = new List<(string Name, float Time)>();
        sequence.InsertCallback(0f, () => firedAt.Add(("zero", sequence.Elapsed())))
            .InsertCallback(0.5f, () => firedAt.Add(("half", sequence.Elapsed())))
            .AppendCallback(() => firedAt.Add(("end", sequence.Elapsed())));

        // Steps of 0.125 are exact in binary, so the recorded times can be compared without
        // tolerance. The callback at zero fires during the first update and therefore sees 0.125.
        Step(0.125f, times: 20);

        Assert.Equal(new[] { ("zero", 0.125f), ("half", 0.5f), ("end", 1.5f) }, firedAt);
    }

    [Fact]
    public void Children_keep_their_own_ease_and_callbacks()
    {
        var log = new List<string>();
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 10f, 1f).OnStart(() => log.Add("start")).OnComplete(() => log.Add("done")))
            .OnComplete(() => log.Add("sequence done"));

        Step(0.5f);
        // No ease is set on this child, so its default applies: 7.5 at half time, where linear
        // would give 5.
        Assert.Equal(7.5f, a, 1e-5f);

        Step(0.5f);
        Assert.Equal(new[] { "start", "done", "sequence done" }, log);
    }

    [Fact]
    public void An_ease_on_the_sequence_warps_the_whole_timeline()
    {
        Tween.Sequence().Append(TweenA()).SetEase(Ease.InQuad);

        // The ease turns 0.5 into 0.25 of the timeline, and the linear child then reads 2.5.
        Step(0.5f);

        Assert.Equal(2.5f, a, 1e-5f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f, 1)]
    [InlineData(LoopType.Restart, 3f, 10f, 3)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f, 1)]
    [InlineData(LoopType.Yoyo, 2f, 0f, 1)]
    [InlineData(LoopType.Yoyo, 3f, 10f, 2)]
    public void Loops_replay_children_and_fire_callbacks_when_passing_forward(LoopType type, float time,
        float expected, int expectedCalls)
    {
        int calls = 0;
        // The callback fires only when passed forward. Yoyo passes it backwards in the second
        // loop, so the count is still 1 at 2 s and becomes 2 in the third loop.
        Tween.Sequence().Append(TweenA()).InsertCallback(0.5f, () => calls++).SetLoops(3, type);

        Step(0.125f, times: (int)(time / 0.125f));

        Assert.Equal(expected, a, 1e-4f);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void Nested_sequences_play_in_their_slot()
    {
        int inner = 0;
        var nested = Tween.Sequence().Append(TweenA()).AppendCallback(() => inner++);
        Tween.Sequence().Append(TweenB()).Append(nested);

        // The nested sequence fills [1, 2], so this is its middle and its closing callback is
        // still ahead.
        Step(1.5f);
        Assert.Equal((10f, 5f, 0), (b, a, inner));

        Step(1f);
        Assert.Equal((10f, 1, 0), (a, inner, Manager.ActiveCount));
    }

    [Fact]
    public void Children_belong_to_the_sequence()
    {
        var child = TweenA();
        var sequence = Tween.Sequence().Append(child);
        // The manager counts the sequence alone, as Append takes the child over.
        Assert.Equal(1, Manager.ActiveCount);

        // Pause and Kill on an owned child have no effect; the next Step still moves a to 5.
        child.Pause();
        child.Kill();
        Step(0.5f);
        Assert.Equal((5f, true), (a, child.IsActive()));

        sequence.Kill();
        Assert.Equal((false, 0), (child.IsActive(), Manager.ActiveCount));
    }

    [Fact]
    public void Killing_a_childs_target_kills_the_sequence()
    {
        var target = new object();
        var sequence = Tween.Sequence().Append(TweenB()).Append(TweenA().SetTarget(target));

        // The manager finds the target on a child inside the sequence. Killing it ends the whole
        // sequence, including the child without that target, and counts as one.
        Assert.True(Manager.IsTweening(target));
        Assert.Equal(1, Manager.Kill(target));
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Complete_runs_everything_to_the_end()
    {
        int calls = 0;
        var sequence = Tween.Sequence().Append(TweenA()).AppendCallback(() => calls++).Append(TweenB());

        // With no Step before it, this call must run both children and the callback between them.
        sequence.Complete();

        Assert.Equal((10f, 10f, 1, false), (a, b, calls, sequence.IsActive()));
    }

    [Fact]
    public void Playing_backwards_restores_start_values_and_completes()
    {
        int completions = 0;
        var sequence = Tween.Sequence()
            .Append(TweenA())
            .Append(TweenB())
            .SetAutoKill(false)
            .OnComplete(() => completions++);
        // This plays to the end and gives the first completion; the second comes when reverse play
        // reaches the start.
        Step(2f);

        sequence.PlayBackwards();
        Step(0.5f);
        Assert.Equal((10f, 5f), (a, b));

        Step(1f);
        Assert.Equal((5f, 0f), (a, b));

        Step(1f);
        Assert.Equal((0f, 0f, 2, true), (a, b, completions, sequence.IsComplete()));
    }

    [Fact]
    public void Restart_puts_children_back_and_replays_them()
    {
        int starts = 0;
        var sequence = Tween.Sequence().Append(TweenA().OnStart(() => starts++)).SetAutoKill(false);
        Step(1f);

        sequence.Restart();
        Assert.Equal(0f, a);

        // OnStart fires again after a restart, hence two starts.
        Step(0.5f);
        Assert.Equal((5f, 2), (a, starts));
    }

    [Fact]
    public void Ignoring_time_scale_applies_to_the_whole_sequence()
    {
        Tween.Sequence().Append(TweenA()).SetUpdate(true);

        // The scaled delta is 0 and the unscaled one 0.5, so a moves only if the setting on the
        // sequence also governs its child.
        Manager.Update(0f, 0.5f);

        Assert.Equal(5f, a);
    }

    [Fact]
    public void A_sequence_of_callbacks_only_finishes_on_its_first_update()
    {
        int calls = 0;
        var sequence = Tween.Sequence().AppendCallback(() => calls++).AppendCallback(() => calls++);

        // The timeline has no length, so even a zero delta finishes it. The second Step shows that
        // the callbacks do not fire again.
        Step(0f);
        Step(0f);

        Assert.Equal((2, false), (calls, sequence.IsActive()));
    }

    [Fact]
    public void Rejects_children_it_cannot_own()
    {
        var sequence = Tween.Sequence();
        var owned = TweenA();
        Tween.Sequence().Append(owned);
        var killed = TweenB();
        killed.Kill();

        // The four cases are a child of another sequence, a killed tween, the sequence itself and
        // an endless tween, whose infinite duration would leave no end to place later children at.
        Assert.Throws<ArgumentException>(() => sequence.Append(owned));
        Assert.Throws<ArgumentException>(() => sequence.Append(killed));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<ArgumentException>(() => sequence.Append(TweenA().SetLoops(-1)));
    }
}
