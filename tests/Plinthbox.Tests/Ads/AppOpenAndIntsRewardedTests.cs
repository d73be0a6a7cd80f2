/*
 * Covers two loaders over the simulated ads SDK. The app-open tests hold a loaded ad, then imitate
 * a return to the game, either by calling ShowAppPauseAd or by toggling the device's focus, and
 * look at which card is on screen. The rewarded interstitial tests go through its chained setters
 * and ShowMobAd and count the callbacks in an Outcome. Freshness depends on the host's UTC clock,
 * which the class replaces with its own field.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

/// <summary>The app-open ad's freshness and its return-to-the-game rule, and the rewarded interstitial's road.</summary>
public class AppOpenAndIntsRewardedTests : LoaderTest
{
    /// <summary>
    /// The host reads this through a lambda at each request, so assigning a new value moves the
    /// clock without running frames.
    /// </summary>
    private DateTime _now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private static GGMobAdLoadAppOpen AppOpen => GGMobAdLoadAppOpen.Instance;

    private static GGMobAdLoadIntsRewarded IntsRewarded => GGMobAdLoadIntsRewarded.Instance;

    public AppOpenAndIntsRewardedTests() => Host.Time.UtcNowSource = () => _now;

    /// <summary>
    /// Needs the SDK started and a fill rate that fills; otherwise the wait of 60 frames runs out
    /// and the assertion fails.
    /// </summary>
    private SimAppOpenAd LoadAppOpen()
    {
        AppOpen.RequestLoadAdBackground();
        Assert.True(Host.RunUntil(() => AppOpen.HeldAd != null, 60));
        return AppOpen.HeldAd!;
    }

    /// <summary>
    /// The limit itself is already too old: 239 minutes still shows, 240 minutes (exactly four
    /// hours) does not.
    /// </summary>
    [Theory]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60, false)]
    public void An_app_open_ad_younger_than_four_hours_shows_on_return_and_an_older_one_is_replaced_unseen(int minutes, bool shown)
    {
        InitAndStart();
        var ad = LoadAppOpen();
        var loads = LoadsOf(SimAdFormat.AppOpen);
        _now = _now.AddMinutes(minutes);

        AppOpen.ShowAppPauseAd();
        Host.RunFrames(3);

        Assert.Equal(shown, Card is { Format: SimAdFormat.AppOpen });
        Assert.Equal(!shown, ad.IsDestroyed);
        // Showing a fresh ad costs no request, while a stale one is destroyed and one new load
        // takes its place.
        Assert.Equal(shown ? loads : loads + 1, LoadsOf(SimAdFormat.AppOpen));
    }

    [Fact]
    public void A_return_while_the_app_open_ad_is_on_screen_shows_nothing_more_and_its_dismissal_loads_the_next()
    {
        InitAndStart();
        LoadAppOpen();
        AppOpen.ShowAppPauseAd();
        Assert.True(Host.RunUntil(() => Card != null, 10));
        var card = Card!;
        Assert.False(AppOpen.IsAdLoadFeedback);

        // The second return must leave the same card up, and the load count taken after it shows
        // that the dismissal starts the next load.
        AppOpen.ShowAppPauseAd();
        Host.RunFrames(3);
        Assert.Same(card, Card);
        var loads = LoadsOf(SimAdFormat.AppOpen);

        card.Close();
        Host.RunFrames(3);
        Assert.True(AppOpen.IsAdLoadFeedback);
        Assert.Equal(loads + 1, LoadsOf(SimAdFormat.AppOpen));
    }

    [Fact]
    public void Coming_back_from_a_rewarded_ad_shows_no_app_open_ad_and_a_later_return_does()
    {
        InitAndStart();
        LoadAppOpen();
        ShowCounting(Rewarded);
        Assert.True(Host.RunUntil(() => Card != null, 60));
        // Losing and regaining focus stands for leaving the game and coming back while the
        // rewarded card is up.
        Host.Device.SetFocus(false);
        Host.Device.SetFocus(true);
        Host.RunFrames(3);
        Assert.Equal(SimAdFormat.Rewarded, Card!.Format);

        WatchAndClose(1.5f);
        // The block on app-open ads outlasts the close of a full-screen ad by a moment, so this
        // second must pass before the next return can show one.
        Host.RunSeconds(1f);
        Host.Device.SetFocus(false);
        Host.Device.SetFocus(true);
        Assert.True(Host.RunUntil(() => Card != null, 10));
        Assert.Equal(SimAdFormat.AppOpen, Card!.Format);
    }

    [Fact]
    public void A_failed_app_open_load_toasts_and_leaves_the_loader_free()
    {
        InitAndStart();
        Settings.FillRate = 0;
        AppOpen.RequestLoadAdBackground();
        Host.RunFrames(5);

        Assert.Equal(["AppOpen load failed"], Toasts);
        Assert.Null(AppOpen.HeldAd);
        Assert.False(AppOpen.IsLoading);
    }

    [Fact]
    public void A_rewarded_interstitial_loads_on_demand_pays_once_and_a_skipped_one_opens_the_message_box()
    {
        InitAndStart();
        var paid = new Outcome();
        IntsRewarded.SetOnNoRewardAdClosed(() => paid.NoReward++).ShowMobAd(() => paid.Close++);
        // The log line shows that no ad was ready, so this show has to load its own.
        Assert.Contains("LoadBase：插页式奖励广告尚未准备", Texts);
        Assert.True(Showing<UIDLoading>());
        WatchAndClose(1.5f);
        Host.RunFrames(5);
        Assert.Equal(1, paid.Close);
        Assert.Equal(1, paid.Total);
        Assert.False(Showing<UIDMsgBox>());
        Assert.False(Showing<UIDLoading>());

        var skipped = new Outcome();
        IntsRewarded.SetOnNoRewardAdClosed(() => skipped.NoReward++).ShowMobAd(() => skipped.Close++);
        // Closing after 0.1 s comes before the reward is earned. The no-reward slot then waits for
        // the message box to be confirmed.
        WatchAndClose(0.1f);
        Host.RunFrames(5);
        Assert.True(Showing<UIDMsgBox>());
        ConfirmMessageBox();
        Assert.Equal(1, skipped.NoReward);
        Assert.Equal(1, skipped.Total);
    }

    [Fact]
    public void A_rewarded_interstitial_that_answers_after_the_time_out_is_not_shown()
    {
        // At 60 frames a second this is 16 s: after the 15-second time-out, yet before the end of
        // the test's 17.2 s, so the late answer does arrive.
        Settings.LoadDelayFrames = 60 * 16;
        InitAndStart();
        var o = new Outcome();
        IntsRewarded.SetOnFailedToLoadEvent(() => o.FailedToLoad++).ShowMobAd(() => o.Close++);
        Host.RunSeconds(15.2f);
        Assert.Equal(1, o.FailedToLoad);
        Assert.Equal(["InterstitialRewarded ad load timeout"], Toasts);

        Host.RunSeconds(2f);
        // The late ad must neither appear nor leave the loader marked as busy.
        Assert.Null(Card);
        Assert.False(IntsRewarded.IsLoading);
    }
}
