/*
 * Follows ads through show, countdown, reward and close by their events and the runtime's card,
 * without the drawn views. Watch attaches handlers that write into a Trace, so a test can compare
 * a whole sequence in order; it must be called before the Show it is to record. OpenCard steps
 * frames until a card is up, and RunSeconds then moves its clock. Close on a card answers at once,
 * but the ad's closing event follows on a later frame, so tests run one before looking for it.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

public class SimAdsShowTests : SimAdsTest
{
    /// <summary>
    /// Both lists grow together in Add, so entry i of Frames is the frame in which entry i of
    /// Events happened.
    /// </summary>
    private sealed class Trace
    {
        public readonly List<string> Events = new();
        public readonly List<int> Frames = new();

        public void Add(string e, int frame)
        {
            Events.Add(e);
            Frames.Add(frame);
        }
    }

    /// <summary>
    /// Writes payment and failure with their values, for example "paid 0 XXX", so one string
    /// comparison checks the event and its contents.
    /// </summary>
    private Trace Watch(SimInterstitialAd ad)
    {
        var t = new Trace();
        ad.Opening += (_, _) => t.Add("opening", Frame);
        ad.Paid += (_, v) => t.Add($"paid {v.ValueMicros} {v.CurrencyCode}", Frame);
        ad.FailedToShow += (_, e) => t.Add($"failed {e?.Error?.Code}", Frame);
        ad.Closed += (_, _) => t.Add("closed", Frame);
        return t;
    }

    private Trace Watch(SimRewardedAd ad)
    {
        var t = new Trace();
        ad.Opening += (_, _) => t.Add("opening", Frame);
        ad.Paid += (_, _) => t.Add("paid", Frame);
        ad.FailedToShow += (_, e) => t.Add($"failed {e?.Error?.Code}", Frame);
        ad.RewardEarned += (_, r) => t.Add($"reward {r.Amount}", Frame);
        ad.Closed += (_, _) => t.Add("closed", Frame);
        return t;
    }

    /// <summary>
    /// One frame is enough only with StartSdk's default load delay of 1, so the SDK must have been
    /// started that way and the load must fill.
    /// </summary>
    private SimRewardedAd LoadRewarded()
    {
        var ad = new SimRewardedAd("sim-rewarded");
        ad.Load(Request());
        Host.RunFrames(1);
        Assert.True(ad.IsLoaded());
        return ad;
    }

    [Fact]
    public void An_interstitial_opens_on_a_later_frame_and_its_close_works_only_after_two_seconds()
    {
        StartSdk();
        var ad = LoadInterstitial();
        var trace = Watch(ad);
        ad.Show();
        // Nothing may be raised inside the Show call itself.
        Assert.Empty(trace.Events);

        var card = OpenCard();
        Assert.Equal(["opening", "paid 0 XXX"], trace.Events);
        Assert.Equal(SimAdFormat.Interstitial, card.Format);
        // Leaves 0.1 s of the two seconds: Close refuses, and the countdown rounds the rest up to
        // 1.
        Host.RunSeconds(1.9f);
        Assert.False(card.Close());
        Assert.Equal(1, card.CountdownSeconds);

        Host.RunSeconds(0.2f);
        Assert.True(card.Close());
        // Close has returned true, yet the event is still to come; it is raised on the next frame.
        Assert.DoesNotContain("closed", trace.Events);
        Host.RunFrames(1);
        Assert.Equal("closed", trace.Events[^1]);
        Assert.Null(SimAdsRuntime.Instance.Card);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_rewarded_ad_pays_after_five_seconds_while_still_on_screen_then_closes()
    {
        StartSdk();
        var ad = LoadRewarded();
        var trace = Watch(ad);
        ad.Show();
        var card = OpenCard();
        // Just short of the five seconds; the 0.2 s further down brings the total to about 5.1 s.
        Host.RunSeconds(4.9f);
        Assert.DoesNotContain("reward 1", trace.Events);

        Host.RunSeconds(0.2f);
        Assert.Equal("reward 1", trace.Events[^1]);
        // Paying does not take the card away; it stays until it is closed.
        Assert.Same(card, SimAdsRuntime.Instance.Card);
        Assert.True(card.Close());
        Host.RunFrames(1);
        Assert.Equal(["opening", "paid", "reward 1", "closed"], trace.Events);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing()
    {
        StartSdk();
        var ad = LoadRewarded();
        var trace = Watch(ad);
        ad.Show();
        var card = OpenCard();
        Host.RunSeconds(3f);
        Assert.True(card.Close());
        // Runs far past the five-second mark, to show that the reward clock ended with the card.
        Host.RunSeconds(10f);

        Assert.Equal(["opening", "paid", "closed"], trace.Events);
        Assert.False(card.RewardGranted);
    }

    [Theory]
    [InlineData(false, SimAdError.NotReady)]
    [InlineData(true, SimAdError.AlreadyUsed)]
    public void Showing_an_ad_that_is_not_loaded_or_already_shown_fails_on_a_later_frame(bool shownBefore, int code)
    {
        StartSdk();
        var ad = shownBefore ? LoadInterstitial() : new SimInterstitialAd("sim-interstitial");
        if (shownBefore)
        {
            ad.Show();
            // Counted from the Show call, so the spare 0.1 s has to cover the frames the card
            // takes to open. OpenCard then finds it already up and old enough to close.
            Host.RunSeconds(2.1f);
            OpenCard().Close();
            Host.RunFrames(1);
        }
        // Attached after the first show is over, so that its events do not appear in the trace.
        var trace = Watch(ad);
        ad.Show();
        Assert.Empty(trace.Events);
        Host.RunFrames(1);
        Assert.Equal([$"failed {code}"], trace.Events);
    }

    [Fact]
    public void A_second_full_window_ad_cannot_show_over_the_first()
    {
        StartSdk();
        var first = LoadInterstitial();
        var second = LoadInterstitial();
        first.Show();
        OpenCard();
        var trace = Watch(second);
        second.Show();
        Host.RunFrames(1);

        Assert.Equal([$"failed {SimAdError.AnotherAdShowing}"], trace.Events);
        // Being refused does not use the ad up: it stays loaded and differs in this from one that
        // was shown.
        Assert.True(second.IsLoaded());
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(1.0, true)]
    public void The_show_failure_rate_fails_a_loaded_ad(double rate, bool fails)
    {
        StartSdk();
        // At 0.0 and 1.0 the outcome does not depend on the random draw, so no seed is needed.
        Settings.ShowFailureRate = rate;
        var ad = LoadInterstitial();
        var trace = Watch(ad);
        ad.Show();
        Host.RunFrames(1);

        Assert.Equal(fails ? [$"failed {SimAdError.ShowFailed}"] : ["opening", "paid 0 XXX"], trace.Events);
        Assert.Equal(!fails, SimAdsRuntime.Instance.Card != null);
    }

    [Fact]
    public void Destroying_an_ad_on_screen_takes_its_card_away_without_a_close_event()
    {
        StartSdk();
        var ad = LoadRewarded();
        var trace = Watch(ad);
        ad.Show();
        OpenCard();
        ad.Destroy();
        // Six seconds pass the five-second reward mark too, so the trace shows that neither a
        // reward nor a close comes after Destroy.
        Host.RunSeconds(6f);

        Assert.Null(SimAdsRuntime.Instance.Card);
        Assert.Equal(["opening", "paid"], trace.Events);
    }

    [Fact]
    public void The_completion_formats_present_dismiss_and_the_rewarded_one_pays_through_its_show_callback()
    {
        StartSdk();
        SimRewardedInterstitialAd? ad = null;
        SimRewardedInterstitialAd.Load("sim-ints-rewarded", Request(), (a, _) => ad = a);
        Host.RunFrames(1);
        var events = new List<string>();
        // Handlers can only be attached now, because the ad object first reaches the test through
        // the load's callback.
        ad!.Presented += () => events.Add("presented");
        ad.Impression += () => events.Add("impression");
        ad.Paid += _ => events.Add("paid");
        ad.Dismissed += () => events.Add("dismissed");
        // This format hands the reward to the callback given to Show, where the other rewarded ad
        // raises an event.
        ad.Show(r => events.Add($"reward {r.Type}"));
        var card = OpenCard();
        Host.RunSeconds(5.1f);
        card.Close();
        Host.RunFrames(1);

        // In "reward reward" the first word is the test's prefix and the second is the reward's
        // Type.
        Assert.Equal(["presented", "impression", "paid", "reward reward", "dismissed"], events);
    }

    [Fact]
    public void An_app_open_ad_may_be_closed_at_once()
    {
        StartSdk();
        SimAppOpenAd? ad = null;
        SimAppOpenAd.Load("sim-app-open", SimScreenOrientation.Portrait, Request(), (a, _) => ad = a);
        Host.RunFrames(1);
        var dismissed = 0;
        ad!.Dismissed += () => dismissed++;
        ad.Show();
        var card = OpenCard();

        // No time is run between opening and closing, where an interstitial would still refuse.
        Assert.True(card.Close());
        Host.RunFrames(1);
        Assert.Equal(1, dismissed);
    }

    [Fact]
    public void Time_with_the_window_in_the_background_is_not_watching()
    {
        StartSdk();
        var ad = LoadRewarded();
        var trace = Watch(ad);
        ad.Show();
        var card = OpenCard();
        Host.RunSeconds(2f);
        // Only the 2 s before this count as watched. With the ten seconds in the background added
        // the reward would have been paid; instead 5 - 2 = 3 s stay on the countdown.
        Host.Device.SetFocus(false);
        Host.RunSeconds(10f);
        Assert.DoesNotContain("reward 1", trace.Events);
        Assert.Equal(3, card.CountdownSeconds);

        Host.Device.SetFocus(true);
        // 2 s watched earlier plus 3.1 s now makes 5.1 s, just past the mark.
        Host.RunSeconds(3.1f);
        Assert.Equal("reward 1", trace.Events[^1]);
    }
}
