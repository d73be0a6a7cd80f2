/*
 * Checks how SimMainThread.Run puts an action off: it runs on the main thread in a later frame, in
 * hand-over order, and a throwing action does not hold up the next. The tests first touch
 * SimAdsRuntime.Instance or start the SDK, then step frames through Host and compare the frame an
 * action was posted in with the frame it ran in.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ads;

public class SimMainThreadTests : SimAdsTest
{
    /// <summary>Hands an action over from its frame update, which runs before the SDK's own.</summary>
    private sealed class EarlyPoster : Component
    {
        public readonly List<(int Posted, int Ran)> Runs = new();

        protected internal override void OnUpdate()
        {
            var posted = GameTime.FrameCount;
            // The local is read now and FrameCount inside the lambda when the action runs, so each
            // pair holds the delay in frames.
            SimMainThread.Run(() => Runs.Add((posted, GameTime.FrameCount)));
        }
    }

    [Fact]
    public void An_action_handed_over_earlier_in_the_same_frame_still_waits_for_the_next()
    {
        var poster = new SceneObject("Poster").AddComponent<EarlyPoster>();
        _ = SimAdsRuntime.Instance;
        Host.RunFrames(4);

        // Four frames make four posts, but the action posted in the fourth would need a fifth
        // frame, which leaves three pairs.
        Assert.Equal(3, poster.Runs.Count);
        Assert.All(poster.Runs, r => Assert.Equal(r.Posted + 1, r.Ran));
    }

    [Fact]
    public void An_action_from_another_thread_runs_on_the_main_thread_on_a_later_frame()
    {
        _ = SimAdsRuntime.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Frame)>();
        var posted = Frame;

        var worker = new Thread(() => SimMainThread.Run(() => ran.Add((Environment.CurrentManagedThreadId, Frame))));
        worker.Start();
        // Joining first means the hand-over is finished, so the empty list shows that Run did not
        // call the action on the worker itself.
        worker.Join();
        Assert.Empty(ran);

        Host.RunFrames(1);
        Assert.Equal((mainThread, posted + 1), Assert.Single(ran));
    }

    [Fact]
    public void An_sdk_event_is_raised_off_the_callers_stack_and_its_handed_on_action_runs_a_frame_later()
    {
        StartSdk(loadDelayFrames: 3);
        var ad = new SimInterstitialAd("sim-interstitial");
        int? raisedAt = null, handledAt = null;
        ad.Loaded += (_, _) =>
        {
            raisedAt = Frame;
            SimMainThread.Run(() => handledAt = Frame);
        };
        var calledAt = Frame;
        ad.Load(Request());
        Assert.Null(raisedAt);

        // With a load delay of 3 the event comes at calledAt + 3 and its action at calledAt + 4,
        // so five frames cover both.
        Host.RunFrames(5);
        Assert.Equal(calledAt + 3, raisedAt);
        Assert.Equal(calledAt + 4, handledAt);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_next_one_still_runs()
    {
        _ = SimAdsRuntime.Instance;
        var ran = false;
        SimMainThread.Run(() => throw new InvalidOperationException("broken handler"));
        SimMainThread.Run(() => ran = true);
        Host.RunFrames(1);

        Assert.True(ran);
        Assert.Contains(Errors, e => e.Contains("broken handler"));
    }

    [Fact]
    public void Actions_run_in_the_order_they_were_handed_over()
    {
        _ = SimAdsRuntime.Instance;
        var order = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // A for loop has one variable for all its lambdas; without this copy the actions would
            // add 5 five times.
            var n = i;
            SimMainThread.Run(() => order.Add(n));
        }
        Host.RunFrames(1);
        Assert.Equal([0, 1, 2, 3, 4], order);
    }
}
