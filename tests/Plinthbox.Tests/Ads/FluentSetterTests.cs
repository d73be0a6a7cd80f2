/*
 * Pins down how long a callback set through the loaders' chained setters lives. The final slots,
 * for closing and for failure, are used up by the one answer a show gets, while the loaded,
 * opening and paid notices empty just themselves. The tests force an outcome through the fill rate
 * or by closing the card, then look at counters and at the slots themselves.
 */
namespace Plinthbox.Tests.Ads;

/// <summary>Callbacks set through the chained setters serve one show; the notices clear only their own slot.</summary>
public class FluentSetterTests : LoaderTest
{
    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void A_failure_slot_serves_exactly_one_show(string name)
    {
        // Both shows fail and both toast, but the second sets no slots. A failure count of one
        // proves that the first answer emptied the slot.
        var loader = ByName(name);
        InitAndStart();
        Settings.FillRate = 0;
        var o = ShowCounting(loader);
        Host.RunFrames(5);
        loader.Show(null);
        Host.RunFrames(5);

        Assert.Equal(1, o.FailedToLoad);
        Assert.Equal(2, Toasts.Count(t => t == $"{name} load failed"));
    }

    [Fact]
    public void The_loaded_opening_and_paid_notices_run_once_each_and_leave_the_final_slots_for_the_final_answer()
    {
        InitAndStart();
        int loaded = 0, opening = 0, paid = 0;
        var o = new Outcome();
        GGMobAdLoadInterstitial.Instance.SetOnLoadedEvent(() => loaded++).SetOnOpeningEvent(() => opening++).SetOnPaidEvent(() => paid++)
            .SetOnFailedToShowEvent(() => o.FailedToShow++).ShowMobAd(() => o.Close++);
        Assert.True(Host.RunUntil(() => Card != null, 60));
        Host.RunFrames(3);
        var loader = GGMobAdLoadInterstitial.Instance;

        // With the card still open, the three notices have run and are cleared, while the slots
        // for the final answer must still be set.
        Assert.Equal((1, 1, 1), (loaded, opening, paid));
        Assert.Null(loader.OnAdLoadedEvent);
        Assert.Null(loader.OnAdOpeningEvent);
        Assert.Null(loader.OnAdPaidEvent);
        Assert.NotNull(loader.OnAdFailedToShow);
        Assert.NotNull(loader.OnAdClosedEvent);

        WatchAndClose(1f);
        Host.RunFrames(5);
        Assert.Equal(1, o.Close);
        // The close is the final answer, so it also clears the show-failure slot that did not run.
        Assert.Null(loader.OnAdFailedToShow);
        Assert.Null(loader.OnAdClosedEvent);
    }

    [Fact]
    public void A_callback_that_starts_the_next_show_keeps_the_slots_it_set_for_it()
    {
        InitAndStart();
        Settings.FillRate = 0;
        var second = new Outcome();
        var first = new Outcome();
        GGMobAdLoadRewarded.Instance.SetOnFailedToLoadEvent(() =>
        {
            first.FailedToLoad++;
            // This runs inside the first failure's callback. The slots must be emptied before the
            // callback is invoked; clearing them afterwards would wipe the one set here, and
            // second would stay at zero.
            GGMobAdLoadRewarded.Instance.SetOnFailedToLoadEvent(() => second.FailedToLoad++).ShowMobAd(null);
        }).ShowMobAd(null);
        Host.RunFrames(10);

        Assert.Equal(1, first.FailedToLoad);
        Assert.Equal(1, second.FailedToLoad);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_loader_is_free_again()
    {
        InitAndStart();
        Settings.FillRate = 0;
        GGMobAdLoadRewarded.Instance.SetOnFailedToLoadEvent(() => throw new InvalidOperationException("boom")).ShowMobAd(null);
        Host.RunFrames(5);

        // The exception must end up in the log and not cut the clean-up short, or the loading page
        // and the busy flag would remain.
        Assert.Contains(Errors, e => e.Contains("boom"));
        Assert.False(Rewarded.IsLoading());
        Assert.False(Showing<UIDLoading>());
    }
}
