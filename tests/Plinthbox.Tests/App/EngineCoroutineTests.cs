/*
 * Tests EngineCoroutine's delayed calls: when they run, how they are listed as pending and how
 * they are stopped. Each test hands over methods of a Caller, steps the host's clock and reads the
 * counter. Pending entries and stops go by the action, not by the single delay, so several delays
 * of one action share an entry.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

public class EngineCoroutineTests : AppTestHost
{
    private sealed class Caller
    {
        public int Runs;

        public void Offer() => Runs++;

        /// <summary>
        /// Adds 100 where Offer adds 1, so one total tells which of the two ran and how often.
        /// </summary>
        public void Other() => Runs += 100;
    }

    private EngineCoroutine Delays => EngineCoroutine.Instance;

    [Theory]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void A_delay_of_zero_or_less_runs_inside_the_call(float delay)
    {
        var caller = new Caller();
        // NaN fails every ordered comparison, so a plain "delay <= 0" would let it through; it has
        // to run at once like the other two.
        Delays.MethodDelay(caller.Offer, delay);
        Assert.Equal(1, caller.Runs);
        Assert.Equal(0, Delays.PendingCount);
    }

    [Fact]
    public void A_positive_delay_waits_for_its_seconds()
    {
        var caller = new Caller();
        Delays.MethodDelay(caller.Offer, 0.5f);
        Host.RunSeconds(0.45f);
        Assert.Equal(0, caller.Runs);
        Host.RunSeconds(0.1f);
        Assert.Equal(1, caller.Runs);
    }

    [Fact]
    public void Two_delays_of_one_action_both_run_and_the_entry_goes_with_the_first()
    {
        var caller = new Caller();
        Action offer = caller.Offer;
        Delays.MethodDelay(offer, 1f);
        Delays.MethodDelay(offer, 2f);
        Assert.Equal(1, Delays.PendingCount);

        Host.RunSeconds(1.05f);
        Assert.Equal(1, caller.Runs);
        // The first run takes the shared entry away, so the second delay is no longer listed as
        // pending although it still runs at 2 s.
        Assert.False(Delays.IsPending(offer));

        Host.RunSeconds(1f);
        Assert.Equal(2, caller.Runs);
    }

    [Fact]
    public void A_paused_time_scale_holds_a_delay()
    {
        var caller = new Caller();
        GameTime.TimeScale = 0f;
        Delays.MethodDelay(caller.Offer, 0.5f);

        // None of these two seconds may count; after the scale is restored the full 0.5 s is still
        // to wait, and 0.55 s covers it.
        Host.RunSeconds(2f);
        Assert.Equal(0, caller.Runs);

        GameTime.TimeScale = 1f;
        Host.RunSeconds(0.55f);
        Assert.Equal(1, caller.Runs);
    }

    [Fact]
    public void StopMethodDelay_matches_the_method_name_whatever_object_it_is_bound_to()
    {
        var pending = new Caller();
        var other = new Caller();
        Delays.MethodDelay(pending.Offer, 1f);
        Delays.MethodDelay(pending.Other, 1f);

        // The delegate is bound to another object, yet it stops the delay on pending because the
        // names match. Other has a different name and runs, which gives 100.
        Delays.StopMethodDelay(other.Offer);
        Host.RunSeconds(1.5f);

        Assert.Equal(100, pending.Runs);
    }

    [Fact]
    public void A_delay_started_after_a_stop_can_be_stopped_again()
    {
        var caller = new Caller();
        Delays.MethodDelay(caller.Offer, 1f);
        Delays.StopMethodDelay(caller.Offer);
        Delays.MethodDelay(caller.Offer, 1f);
        // Fails if the first stop leaves something behind that hides the newer delay from a second
        // stop.
        Delays.StopMethodDelay(caller.Offer);

        Host.RunSeconds(1.5f);

        Assert.Equal(0, caller.Runs);
    }

    [Fact]
    public void Destroying_the_component_cancels_every_pending_delay()
    {
        var caller = new Caller();
        // Kept in a local so that the last assertion reads the destroyed component itself and does
        // not ask Instance again.
        var delays = Delays;
        delays.MethodDelay(caller.Offer, 1f);
        // A second delay of the same action shares the first one's entry, so the cancel has to
        // reach more than one delay per entry.
        delays.MethodDelay(caller.Offer, 2f);
        delays.MethodDelay(caller.Other, 0.5f);

        Component.Destroy(delays);
        Host.RunSeconds(3f);

        Assert.Equal(0, caller.Runs);
        Assert.Equal(0, delays.PendingCount);
    }

    [Fact]
    public void A_missing_action_is_logged_and_nothing_runs()
    {
        Delays.MethodDelay(null, 1f);

        Assert.Contains("Method is null,please check~!", Texts);
        Assert.Equal(0, Delays.PendingCount);
    }

    [Fact]
    public void Stopping_a_missing_action_is_logged_and_the_pending_delays_go_on()
    {
        var caller = new Caller();
        Delays.MethodDelay(caller.Offer, 0.1f);

        Delays.StopMethodDelay(null);
        Host.RunSeconds(0.2f);

        Assert.Contains("Method is null,please check~!", Texts);
        Assert.Equal(1, caller.Runs);
    }
}
