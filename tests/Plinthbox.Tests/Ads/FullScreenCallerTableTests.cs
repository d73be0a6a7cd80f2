/*
 * Lists what the rewarded and interstitial loaders promise a caller, mostly as theories that run
 * both through one wrapper found by name. ShowCounting fills the callback slots with counters and
 * starts a show. The simulator's settings, the network switch and the removal flags then steer the
 * result, and frames are run until it arrives. The counters' Total catches a callback that runs
 * twice or in the wrong slot. Later tests cover where the two formats differ and how overlapping
 * shows share the loading page and the message box.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

/// <summary>What a caller of the rewarded and interstitial <c>ShowMobAd</c> can rely on, situation by situation.</summary>
public class FullScreenCallerTableTests : LoaderTest
{
    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void Before_the_sdk_is_up_the_tip_asks_to_wait_no_callback_runs_and_the_slots_stay_for_the_next_show(string name)
    {
        var loader = ByName(name);
        // The SDK has not been started yet, so this request is dropped with a tip, before a load
        // is made.
        var o = ShowCounting(loader);
        Host.RunFrames(5);

        Assert.Contains(GGMobAdLoadBase<GGMobAdLoadRewarded>.WAIT_TIP, UIDTopTips.Current!.Shown);
        Assert.Equal(0, o.Total);
        Assert.Empty(Loads);
        Assert.False(loader.IsLoading());

        // The slots set before the dropped request serve the next outcome.
        InitAndStart();
        Settings.FillRate = 0;
        // Show(null) sets no slots of its own, so the failure counted next can come just from
        // those kept since the dropped request.
        loader.Show(null);
        Host.RunFrames(5);
        Assert.Equal(1, o.FailedToLoad);
    }

    [Theory]
    [InlineData("Rewarded", "off")]
    [InlineData("Interstitial", "off")]
    [InlineData("Rewarded", "removed")]
    [InlineData("Interstitial", "removed")]
    public void With_ads_off_or_the_format_removed_the_callback_runs_inside_the_call_and_nothing_shows(string name, string why)
    {
        var loader = ByName(name);
        if (why == "off") GGMobAdConfig.AdsType = AdsType.CLOSE;
        InitAndStart();
        var p = GameMainData.Instance.PlyInfoData;
        if (why == "removed")
        {
            if (loader.Rewarded) p.remove_ad_reward = true;
            else p.remove_ad_inst = true;
        }

        var o = ShowCounting(loader);

        // Checked before a frame runs, which proves that the callback came from inside the show
        // call. A caller must be ready for that re-entry.
        Assert.Equal(1, o.Close);
        Assert.Equal(1, o.Total);
        Host.RunFrames(30);
        // Thirty frames later the count is unchanged, so no second, delayed answer follows.
        Assert.Equal(1, o.Total);
        Assert.Equal(0, LoadsOf(loader.Format));
        Assert.Null(Card);
        Assert.False(loader.IsLoading());
    }

    [Fact]
    public void The_other_formats_removal_flag_does_not_stop_a_format()
    {
        InitAndStart();
        GameMainData.Instance.PlyInfoData.remove_ad_inst = true;
        var o = ShowCounting(Rewarded);
        // No immediate callback and a busy loader mean that the request went on to load instead of
        // being skipped.
        Assert.Equal(0, o.Total);
        Assert.True(Rewarded.IsLoading());
    }

    [Theory]
    [InlineData("Rewarded", "奖励式广告正在加载中")]
    [InlineData("Interstitial", "LoadBase：插页式广告正在加载中")]
    public void A_second_request_while_the_first_runs_is_dropped_and_its_callback_never_runs(string name, string line)
    {
        var loader = ByName(name);
        InitAndStart();
        var first = ShowCounting(loader);
        var secondRan = 0;
        // The callback passed with a dropped request is lost, so a caller cannot count on an
        // answer for each call.
        loader.Show(() => secondRan++);

        Assert.Contains(line, Texts);
        WatchAndClose(2f);
        Host.RunFrames(30);
        Assert.Equal(1, first.Close);
        // The first show's end must not run the second caller's callback, nor run its own twice.
        Assert.Equal(0, secondRan);
        Assert.Equal(1, first.Total);
    }

    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void An_ad_loaded_in_the_background_shows_at_once_without_the_loading_page(string name)
    {
        var loader = ByName(name);
        InitAndStart();
        loader.Background();
        Host.RunFrames(5);
        // Taken after the background load, so an equal count later proves that the show used the
        // held ad.
        var loadsBefore = LoadsOf(loader.Format);

        ShowCounting(loader);

        Assert.False(Showing<UIDLoading>());
        Assert.True(Host.RunUntil(() => Card != null, 3));
        Assert.Equal(loadsBefore, LoadsOf(loader.Format));
        // App-open ads are blocked from the moment a full-screen ad is up, so that returning from
        // it does not bring another.
        Assert.False(Control.IsCanShowAppOpenAd);
    }

    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void Without_network_the_failure_slot_runs_the_no_network_page_opens_and_the_callback_is_not_kept(string name)
    {
        var loader = ByName(name);
        InitAndStart();
        NetworkOff();

        var o = ShowCounting(loader);

        // The failure slot runs inside the call; no frame has passed since the request.
        Assert.Equal(1, o.FailedToLoad);
        Assert.Equal(1, o.Total);
        Assert.True(Showing<UIDNoNetWork>());
        Assert.False(Showing<UIDLoading>());
        Assert.False(loader.IsLoading());
        // The no-network page informs the player, so the failed-load toast is left out.
        Assert.Empty(Toasts);

        // The network is back: a new request loads, and the dropped callback does not come back with it.
        PlatformControl.Instance.ReceiveNetworkChange("1");
        // A null callback here means that Close could rise just by the earlier callback surviving,
        // which must not happen.
        loader.Show(null);
        WatchAndClose(2f);
        Host.RunFrames(30);
        Assert.Equal(0, o.Close);
    }

    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void Without_a_ready_ad_the_loading_page_waits_and_the_ad_shows_as_soon_as_it_loads(string name)
    {
        var loader = ByName(name);
        // Ten frames of delay leave time to see the loading page before the ad arrives.
        Settings.LoadDelayFrames = 10;
        InitAndStart();

        ShowCounting(loader);
        Host.RunFrames(1);

        Assert.True(Showing<UIDLoading>());
        Assert.Equal("Loading", Page<UIDLoading>()!.Message);
        Assert.True(Host.RunUntil(() => Card != null, 30));
        // The page is checked one frame after the card appears, since the two need not change in
        // the same frame.
        Host.RunFrames(1);
        Assert.False(Showing<UIDLoading>());
    }

    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void A_failed_load_runs_the_failure_slot_once_toasts_and_closes_the_loading_page(string name)
    {
        var loader = ByName(name);
        InitAndStart();
        Settings.FillRate = 0;

        var o = ShowCounting(loader);
        Host.RunFrames(10);

        Assert.Equal(1, o.FailedToLoad);
        Assert.Equal(1, o.Total);
        // Comparing the whole list also rules out a second toast, such as one from the time-out.
        Assert.Equal([$"{name} load failed"], Toasts);
        Assert.False(Showing<UIDLoading>());
        Assert.False(loader.IsLoading());
    }

    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void When_the_sdk_never_answers_the_loading_page_gives_up_after_15_seconds(string name)
    {
        var loader = ByName(name);
        InitAndStart();
        Settings.NeverAnswers = true;

        var o = ShowCounting(loader);
        // The two waits bracket the limit: at 14.8 s the page is still up, and at 15.2 s it is
        // gone and the failure has been reported.
        Host.RunSeconds(14.8f);
        Assert.True(Showing<UIDLoading>());
        Assert.Equal(0, o.Total);

        Host.RunSeconds(0.4f);
        Assert.False(Showing<UIDLoading>());
        Assert.Equal(1, o.FailedToLoad);
        Assert.Equal(1, o.Total);
        Assert.Equal([$"{name} ad load timeout"], Toasts);
        Assert.False(loader.IsLoading());

        // A later request starts afresh.
        Settings.NeverAnswers = false;
        // A new set of counters takes the slots. The old Total staying at one shows that the
        // timed-out show gives no further answer.
        var again = ShowCounting(loader);
        Assert.True(Showing<UIDLoading>());
        WatchAndClose(2f);
        Host.RunFrames(30);
        Assert.Equal(1, o.Total);
        Assert.Equal(1, again.Total);
    }

    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void An_ad_the_sdk_cannot_show_runs_the_show_failure_slot_once_and_toasts(string name)
    {
        var loader = ByName(name);
        InitAndStart();
        // The load itself succeeds, so the failure lands in the show slot and not in the load
        // slot.
        Settings.ShowFailureRate = 1;

        var o = ShowCounting(loader);
        Host.RunFrames(20);

        Assert.Equal(1, o.FailedToShow);
        Assert.Equal(1, o.Total);
        Assert.Equal([$"{name} display failed"], Toasts);
        Assert.Null(Card);
        Assert.False(Showing<UIDLoading>());
        Assert.False(loader.IsLoading());
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_once_while_on_screen_and_closes_without_the_message_box()
    {
        InitAndStart();
        var o = ShowCounting(Rewarded);
        Assert.True(Host.RunUntil(() => Card != null, 60));
        var card = Card!;
        // For a rewarded ad the Close counter is the payout: it rises while the card is still
        // open, before the player closes it.
        Assert.True(Host.RunUntil(() => o.Close == 1, 600));
        Assert.Same(card, Card);
        Assert.False(card.IsClosed);

        var loadsBefore = LoadsOf(SimAdFormat.Rewarded);
        card.Close();
        // The steps after a close are timed: at 0.2 s the loader is still busy, by 0.3 s it is
        // free and has asked for the next ad, and app-open ads are allowed again between 0.3 s and
        // 0.55 s. Shifting one of these delays breaks the checks below.
        Host.RunSeconds(0.2f);
        Assert.True(Rewarded.IsLoading());
        Host.RunSeconds(0.1f);
        Assert.False(Rewarded.IsLoading());
        Assert.Equal(loadsBefore + 1, LoadsOf(SimAdFormat.Rewarded));
        Assert.False(Control.IsCanShowAppOpenAd);
        Host.RunSeconds(0.25f);
        Assert.True(Control.IsCanShowAppOpenAd);

        Assert.False(Showing<UIDMsgBox>());
        Assert.Equal(1, o.Close);
        Assert.Equal(1, o.Total);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing_and_the_message_box_confirm_runs_the_no_reward_slot_once()
    {
        InitAndStart();
        var o = ShowCounting(Rewarded);
        // Closed after 0.1 s, the ad has not earned its reward. Nothing is answered yet, because
        // the no-reward slot waits for the box.
        WatchAndClose(0.1f);
        Host.RunSeconds(0.5f);

        Assert.True(Showing<UIDMsgBox>());
        Assert.Equal(GGMobAdLoadBase<GGMobAdLoadRewarded>.NO_REWARD_MSG, Page<UIDMsgBox>()!.info!.strContent);
        Assert.Equal(MsgType.SureMidNoCancel, Page<UIDMsgBox>()!.info!.tipsType);
        Assert.Equal(0, o.Total);

        ConfirmMessageBox();
        // The second confirm must not run the slot again.
        ConfirmMessageBox();
        Host.RunFrames(5);

        Assert.Equal(1, o.NoReward);
        Assert.Equal(1, o.Total);
        Assert.False(Showing<UIDMsgBox>());
    }

    [Fact]
    public void A_show_asked_for_while_the_no_reward_box_is_up_keeps_its_own_callbacks_and_the_confirm_answers_the_earlier_one()
    {
        InitAndStart();
        var skipped = ShowCounting(Rewarded);
        WatchAndClose(0.1f);
        // Neither the preload after the close nor the next request fills.
        Settings.FillRate = 0;
        Host.RunSeconds(0.5f);
        Assert.True(Showing<UIDMsgBox>());

        // Starting a new show replaces the loader's slots while the box still owes an answer to
        // the first caller. The box therefore has to hold on to the earlier no-reward callback
        // itself.
        var next = ShowCounting(Rewarded);
        Host.RunFrames(5);
        ConfirmMessageBox();

        Assert.Equal(1, next.FailedToLoad);
        Assert.Equal(1, next.Total);
        // Each caller gets one answer of its own: the new show its load failure, the skipped one
        // its confirm.
        Assert.Equal(1, skipped.NoReward);
        Assert.Equal(1, skipped.Total);
    }

    [Fact]
    public void A_load_that_waits_behind_the_no_reward_box_still_times_out_after_the_box_is_confirmed()
    {
        InitAndStart();
        ShowCounting(Rewarded);
        WatchAndClose(0.1f);
        // Set once the first ad has been shown, so that one loads normally and later requests
        // hang.
        Settings.NeverAnswers = true;
        Host.RunSeconds(0.5f);
        Assert.True(Showing<UIDMsgBox>());

        var next = ShowCounting(Rewarded);
        Host.RunFrames(2);
        Assert.True(Showing<UIDLoading>());
        ConfirmMessageBox();
        Host.RunFrames(2);
        // Confirming the box must close the box alone and leave the loading page behind it.
        Assert.True(Showing<UIDLoading>());
        // Together with the frames already run this passes the 15-second limit, so the time-out
        // must have survived the confirm.
        Host.RunSeconds(15f);

        Assert.Equal(1, next.FailedToLoad);
        Assert.False(Showing<UIDLoading>());
    }

    [Fact]
    public void One_loader_giving_up_leaves_the_other_loaders_loading_page_and_its_time_out()
    {
        InitAndStart();
        Settings.NeverAnswers = true;
        var rewarded = ShowCounting(Rewarded);
        Host.RunFrames(2);
        // Switched off after the rewarded request is under way, so the interstitial fails at once
        // while the rewarded load keeps waiting.
        NetworkOff();
        var interstitial = ShowCounting(Interstitial);
        Host.RunFrames(2);

        Assert.Equal(1, interstitial.FailedToLoad);
        // The page belongs to the rewarded show. If the failing interstitial closed it, the player
        // would lose the sign that a load is pending.
        Assert.True(Showing<UIDLoading>());
        Host.RunSeconds(15f);
        Assert.Equal(1, rewarded.FailedToLoad);
        Assert.False(Rewarded.IsLoading());
    }

    [Fact]
    public void A_request_that_needs_a_load_while_another_formats_loading_page_is_up_is_dropped_with_its_slots_kept()
    {
        InitAndStart();
        Settings.NeverAnswers = true;
        ShowCounting(Rewarded);
        Host.RunFrames(2);

        var ran = 0;
        var o = new Outcome();
        // The slots are set apart from the show call, so that ran counts the passed callback and o
        // the slots. A dropped request treats them differently: the callback is lost, the slots
        // stay.
        Interstitial.SetSlots(o);
        Interstitial.Show(() => ran++);

        Assert.Contains("LoadBase：插页式广告正在加载中", Texts);
        Assert.False(Interstitial.IsLoading());
        Assert.Equal(0, LoadsOf(SimAdFormat.Interstitial));
        // Lets the rewarded load time out and give up the loading page, so the next interstitial
        // request is accepted.
        Host.RunSeconds(16f);
        Settings.NeverAnswers = false;
        Settings.FillRate = 0;
        Interstitial.Show(null);
        Host.RunFrames(5);
        Assert.Equal(0, ran);
        // The failure reaches the slot set before the dropped request, as this last show set none.
        Assert.Equal(1, o.FailedToLoad);
    }

    [Fact]
    public void An_interstitial_runs_its_callback_after_it_closed_and_preloads_the_next_one()
    {
        InitAndStart();
        var o = ShowCounting(Interstitial);
        Assert.True(Host.RunUntil(() => Card != null, 60));
        var loadsBefore = LoadsOf(SimAdFormat.Interstitial);
        Host.RunSeconds(2f);
        // An interstitial answers after its close, so two seconds on screen leave the counters at
        // zero. A rewarded ad pays while it is still open.
        Assert.Equal(0, o.Total);

        Card!.Close();
        Host.RunFrames(5);

        Assert.Equal(1, o.Close);
        Assert.Equal(1, o.Total);
        Assert.False(Showing<UIDMsgBox>());
        Assert.False(Interstitial.IsLoading());
        // The close itself starts the next load, without a new request from the caller.
        Assert.Equal(loadsBefore + 1, LoadsOf(SimAdFormat.Interstitial));
    }

    [Fact]
    public void An_interstitial_closed_at_the_first_chance_is_still_a_close_and_never_the_no_reward_slot()
    {
        InitAndStart();
        var o = ShowCounting(Interstitial);
        // Zero seconds watched would cost a rewarded ad its payout. An interstitial has no reward
        // to miss, so the normal close callback runs and no box opens.
        WatchAndClose(0f);
        Host.RunSeconds(1f);

        Assert.Equal(1, o.Close);
        Assert.Equal(0, o.NoReward);
        Assert.False(Showing<UIDMsgBox>());
    }
}
