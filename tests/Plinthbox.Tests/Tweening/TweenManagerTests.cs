/*
 * Checks how TweenManager kills, holds and advances tweens, and that running them allocates
 * nothing. The tweens write to the fields a and b and join whichever manager is
 * TweenManager.Current, which the base class sets to Manager before each test. Time moves only
 * through Step or a direct Update, so expected values follow from the deltas.
 */
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class TweenManagerTests : TweenTestBase
{
    float a;
    float b;

    [Fact]
    public void Kill_by_target_removes_only_that_targets_tweens()
    {
        object first = new(), second = new();
        Tween.To(() => a, v => a = v, 1f, 1f).SetTarget(first);
        Tween.To(() => a, v => a = v, 1f, 1f).SetTarget(first);
        Tween.To(() => b, v => b = v, 1f, 1f).SetTarget(second);
        Assert.True(Manager.IsTweening(first));

        int killed = Manager.Kill(first);

        Assert.Equal((2, 1), (killed, Manager.ActiveCount));
        Assert.False(Manager.IsTweening(first));
        Assert.True(Manager.IsTweening(second));
    }

    [Fact]
    public void A_held_target_stands_where_it_is_while_others_go_on_and_carries_on_from_there_once_let_go()
    {
        object held = new(), free = new();
        var holding = true;
        Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(held);
        Tween.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(free);
        Step(0.25f);
        // Both tweens stand at 0.25 here. Two more steps bring b to 0.75 while a keeps its value,
        // and the held time is not made up later.
        Manager.HoldWhile(held, () => holding);

        Step(0.25f, times: 2);
        Assert.Equal(0.25f, a, 3);
        Assert.Equal(0.75f, b, 3);

        holding = false;
        Step(0.25f);
        Assert.Equal(0.5f, a, 3);
        // The condition holds again, yet Release drops the hold itself, so a still moves from 0.5
        // to 0.75.
        holding = true;
        Manager.Release(held);
        Step(0.25f);
        Assert.Equal(0.75f, a, 3);
    }

    [Fact]
    public void Tweens_join_the_current_manager_only()
    {
        var other = new TweenManager();
        TweenManager.Current = other;
        Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear);
        // The tween stays with the manager that was current when it was made, so switching back
        // does not move it.
        TweenManager.Current = Manager;

        Step(0.5f);
        Assert.Equal((0f, 0, 1), (a, Manager.ActiveCount, other.ActiveCount));

        other.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, a);
    }

    [Fact]
    public void Steady_state_updates_do_not_allocate()
    {
        for (int i = 0; i < 20; i++)
        {
            Tween.To(() => a, v => a = v, 1f, 1000f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
        }
        Tween.Sequence()
            .Append(Tween.To(() => b, v => b = v, 1f, 1f))
            .AppendCallback(() => b = 0f)
            .Join(Tween.To(() => b, v => b = v, 1f, 1f))
            .SetLoops(-1, LoopType.Yoyo);
        // These 30 steps let first-use allocations happen before the measurement starts.
        Step(0.1f, times: 30);

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(0.1f, times: 100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
