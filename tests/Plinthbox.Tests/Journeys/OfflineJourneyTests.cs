using System.Numerics;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Journeys;

/// <summary>
/// The game with the network gone, as the desktop plug-in reports it (<c>--offline</c>): every way
/// that needs the network answers with the no-network page at once, every page can be put away, the
/// frames keep coming, and the network's return lets the player in.
/// </summary>
public sealed class OfflineJourneyTests : RestartJourneyTest
{
    /// <summary>The ways a player puts the no-network page away.</summary>
    public enum Dismiss { Ok, Corner, Settings, Escape, Enter }

    private static readonly Dismiss[] Ways = Enum.GetValues<Dismiss>();

    private void GoOffline(bool offline)
    {
        DesktopActivityTool.Offline = offline;
        WaitFor(() => PlatformControl.Instance.IsNetConnect == !offline, 30, offline ? "the report that the network is gone" : "the report that the network is back");
    }

    /// <summary>The no-network page is up; it goes the given way and leaves nothing behind.</summary>
    private void PutAwayNoNetwork(Dismiss way, string after)
    {
        WaitFor(() => Showing<UIDNoNetWork>(), 30, $"the no-network page after {after}");
        var settingsLines = Texts.Count(t => t == DesktopActivityTool.SettingsLine);
        switch (way)
        {
            case Dismiss.Ok: TapButton<UIDNoNetWork>(UIDNoNetWork.BTN_OK); break;
            case Dismiss.Corner: TapButton<UIDNoNetWork>(UIDNoNetWork.BTN_CLOSE); break;
            case Dismiss.Settings: TapButton<UIDNoNetWork>(UIDNoNetWork.BTN_SETTING); break;
            case Dismiss.Escape: Press(KeyCode.Escape); break;
            case Dismiss.Enter: Press(KeyCode.Enter); break;
        }
        WaitFor(() => !Showing<UIDNoNetWork>(), 30, $"the no-network page to go by {way} after {after}");
        Assert.Equal(way == Dismiss.Settings ? settingsLines + 1 : settingsLines, Texts.Count(t => t == DesktopActivityTool.SettingsLine));
    }

    /// <summary>The frames go on: the count rises and the clock of the game moves.</summary>
    private void AssertStillStepping(string at)
    {
        var (frame, time) = (Run.Time.FrameCount, Run.Time.UnscaledTime);
        Run.RunFrames(10);
        Assert.True(Run.Time.FrameCount == frame + 10 && Run.Time.UnscaledTime > time, $"the frames stopped {at}");
    }

    [Theory]
    [InlineData(PlatformType.ANDROID)]
    [InlineData(PlatformType.EDITOR)]
    public void Started_offline_the_hall_waits_under_a_closable_notice_and_the_network_coming_back_lets_the_player_in(PlatformType platform)
    {
        PlatformControl.CurrentPlatformType = platform;
        Launch(offline: true);
        Assert.False(PlatformControl.Instance.IsNetConnect);
        // The development desktop's network check says so with a top tip, again after each check.
        if (platform == PlatformType.EDITOR)
        {
            WaitFor(() => UIDTopTips.Current?.Shown.Count(t => t == PlatformEditor.NO_INTERNET_TIP) >= 2, 60 * 10, "the no-internet tip twice");
            Assert.Empty(UIDTopTips.Current!.Waiting);
        }
        // The start-up offer is made, but the first banner cannot load, so the waiting page stays over it.
        Assert.True(Showing<UIDAwardDaily>());
        Assert.True(Showing<UIDWaiting>());
        Assert.False(GameMainManager.Instance.IsBannerLoad);
        PutAwayNoNetwork(Dismiss.Escape, "an offline start");
        Run.RunSeconds(5f);
        AssertStillStepping("while the waiting page waits for the network");
        Assert.False(Showing<UIDNoNetWork>());

        // The waiting page takes the taps and the keys: a card, Esc and Enter reach nothing beneath.
        Tap(HallCard(GameName.NumRush));
        Press(KeyCode.Escape);
        Press(KeyCode.Enter);
        Assert.False(Showing<UIDDifficult>());
        Assert.False(Showing<UIDNoNetWork>(), "Enter reached the reward's collect button under the waiting page");
        Assert.True(Showing<UIDAwardDaily>());
        Assert.Equal(0, Profile.coin);
        Assert.Equal(DailyStatus.Undone, GameMainData.Instance.GetDailyStatusById(0));

        GoOffline(false);
        WaitForTheWayIn();
        Assert.True(GGMobAdLoadBanner.Instance.BannerView is { IsLoaded: true }, "no banner once the network came back");
        TapButton<UIDAwardDaily>(UIDAwardDailyView.OK);
        WaitFor(() => Showing<UIDAwardDouble>(), 30, "the doubling offer");
        TapButton<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
        Assert.Equal(GameMainData.Instance.GetDailyInfoCfgById(0)!.coin, Profile.coin);
        Tap(HallCard(GameName.NumRush));
        Assert.True(Showing<UIDDifficult>(), $"the card did not open the difficulty page; on screen: {OnScreen()}");
        Assert.True(Errors.Count == 0, string.Join(" | ", Errors));
    }

    [Fact]
    public void With_the_network_gone_every_card_and_hall_button_refuses_with_the_notice_and_its_return_opens_them()
    {
        Launch();
        WaitForTheWayIn();
        Press(KeyCode.Escape);
        Assert.False(Showing<UIDAwardDaily>());

        GoOffline(true);
        PutAwayNoNetwork(Dismiss.Ok, "the network went");
        (string What, SceneObject Target, Func<bool> Opened)[] ways =
        [
            ("the Ten card", HallCard(GameName.NumTen), Showing<UIDDifficult>),
            ("the Rush card", HallCard(GameName.NumRush), Showing<UIDDifficult>),
            ("the Puzzle card", HallCard(GameName.NumPuzzle), Showing<UIDDifficult>),
            ("the Merge card", HallCard(GameName.NumMerge), Showing<UIDDifficult>),
            ("the task button", HallBottom(UIDMainHallView.BTN_TASK), Showing<UIDTask>),
            ("the achievement button", HallBottom(UIDMainHallView.BTN_ACHIVE), Showing<UIDAchive>),
            ("the shop button", HallBottom(UIDMainHallView.BTN_SHOP), Showing<UIDShop>),
        ];
        for (var i = 0; i < ways.Length; i++)
        {
            var (what, target, opened) = ways[i];
            Tap(target);
            Assert.False(opened(), $"{what} let the player through with no network");
            PutAwayNoNetwork(Ways[i % Ways.Length], what);
            AssertStillStepping("after " + what);
        }
        Assert.True(Showing<UIDMainHall>());
        // The top bar's pages need no network: they open, and Esc puts them away.
        (string What, string Button, Func<bool> Opened)[] free =
        [
            ("the settings button", UIDTopBarView.SETTING, Showing<UIDSetting>),
            ("the top bar's coins button", UIDTopBarView.ADD, Showing<UIDShop>),
        ];
        foreach (var (what, button, opened) in free)
        {
            TapButton<UIDTopBar>(button);
            Assert.True(opened(), $"{what} opened nothing with no network; on screen: {OnScreen()}");
            Assert.False(Showing<UIDNoNetWork>(), $"{what} asked for the network");
            Press(KeyCode.Escape, 30);
            Assert.False(opened(), $"Esc did not close what {what} opened");
        }

        GoOffline(false);
        Assert.False(Showing<UIDNoNetWork>());
        foreach (var (what, target, opened) in ways)
        {
            Tap(target);
            Assert.True(opened(), $"{what} stayed shut with the network back; on screen: {OnScreen()}");
            Press(KeyCode.Escape, 30);
            Assert.False(opened(), $"Esc did not close what {what} opened");
        }
        Assert.True(Errors.Count == 0, string.Join(" | ", Errors));
    }

    private static void AssertNoAdOnScreen(string after) =>
        Assert.True(SimAdsRuntime.Instance.Card == null, $"an ad came on screen after {after} with no network");

    /// <summary>The shop's row for the table row <paramref name="id"/>.</summary>
    private static UIDShop.ShopItem ShopRow(int id) => PageOf<UIDShop>().shopItemArray.First(r => r._id == id);

    [Fact]
    public void The_shop_offline_refuses_the_purchase_plays_only_a_video_already_loaded_and_sells_again_when_the_network_is_back()
    {
        Launch();
        WaitForTheWayIn();
        Press(KeyCode.Escape);
        Tap(HallBottom(UIDMainHallView.BTN_SHOP));
        WaitFor(Showing<UIDShop>, 30, "the shop");
        Run.RunFrames(30);
        const int video = 1, pile = 2;
        var pileCoins = GameMainData.Instance.GetShopCfgById(pile)!.coin;
        var videoCoins = GameMainData.Instance.GetShopCfgById(video)!.coin;

        GoOffline(true);
        PutAwayNoNetwork(Dismiss.Corner, "the network went in the shop");
        Tap(ShopRow(pile)._imgBtnGet.Owner);
        PutAwayNoNetwork(Dismiss.Ok, "buying coins");
        Assert.False(Showing<UIDPurchaseSheet>(), "the store's sheet opened with no network");
        Assert.Equal(0, Profile.coin);
        // The video loaded while the network was there still plays and pays; none can load for the next.
        Tap(ShopRow(video)._imgBtnGet.Owner);
        WatchVideo(Plinthbox.Ads.Sim.SimAds.Settings.RewardSeconds + 0.2f);
        WaitFor(() => Profile.coin == videoCoins, 60, "the coins of the video loaded before");
        Tap(ShopRow(video)._imgBtnGet.Owner);
        PutAwayNoNetwork(Dismiss.Escape, "a second video");
        AssertNoAdOnScreen("a second video");
        Run.RunSeconds(GGMobAdConfig.LoadAdOutTime + 1f);
        AssertStillStepping("in the shop");
        AssertNoAdOnScreen("a second video, long after");
        Assert.True(Showing<UIDShop>());
        Assert.Equal(videoCoins, Profile.coin);

        GoOffline(false);
        Tap(ShopRow(pile)._imgBtnGet.Owner);
        TapButton<UIDPurchaseSheet>(UIDPurchaseSheetView.BUY);
        // The store's answer is a box to confirm; the coins come with it.
        WaitFor(Showing<UIDMsgBox>, 120, "the store's answer");
        Run.RunFrames(30);
        Press(KeyCode.Enter, 30);
        WaitFor(() => Profile.coin == videoCoins + pileCoins, 120, "the bought coins");
        Assert.False(Showing<UIDMsgBox>());
        Tap(ShopRow(video)._imgBtnGet.Owner);
        WatchVideo(Plinthbox.Ads.Sim.SimAds.Settings.RewardSeconds + 0.2f);
        WaitFor(() => Profile.coin == 2 * videoCoins + pileCoins, 60, "the coins of a video loaded with the network back");
        Press(KeyCode.Escape, 30);
        Assert.False(Showing<UIDShop>(), "Esc left the shop open");
        Assert.True(Errors.Count == 0, string.Join(" | ", Errors));
    }

    /// <summary>Collects the offered day and runs until the doubling offer is up; the day is then taken.</summary>
    private void CollectToTheDoublingOffer(int day)
    {
        Assert.Equal("DAY " + (day + 1), PageOf<UIDAwardDaily>().textDay.Value);
        TapButton<UIDAwardDaily>(UIDAwardDailyView.OK);
        WaitFor(Showing<UIDAwardDouble>, 30, "the doubling offer");
        Assert.Equal(DailyStatus.Received, GameMainData.Instance.GetDailyStatusById(day));
    }

    [Fact]
    public void The_daily_reward_offline_stays_for_a_later_start_and_its_doubling_refuses_or_plays_a_video_loaded_before()
    {
        Launch();
        WaitForTheWayIn();
        var (first, second) = (GameMainData.Instance.GetDailyInfoCfgById(0)!.coin, GameMainData.Instance.GetDailyInfoCfgById(1)!.coin);
        GoOffline(true);
        // Enter answers the notice in front, not the reward's collect button behind it.
        PutAwayNoNetwork(Dismiss.Enter, "the network went under the reward");
        Assert.True(Showing<UIDAwardDaily>());
        TapButton<UIDAwardDaily>(UIDAwardDailyView.OK);
        PutAwayNoNetwork(Dismiss.Ok, "collecting the reward");
        Assert.True(Showing<UIDAwardDaily>());
        Assert.Equal(DailyStatus.Undone, GameMainData.Instance.GetDailyStatusById(0));
        Press(KeyCode.Escape);
        Assert.False(Showing<UIDAwardDaily>());

        // A later start the same day, where no video gets loaded in time: the same day is offered and
        // collected; with the network gone the doubling video is refused at once and the offer stays.
        Now = Now.AddHours(2);
        Launch(adsStarted: () => Plinthbox.Ads.Sim.SimAds.Settings.NeverAnswers = true);
        WaitForTheWayIn();
        CollectToTheDoublingOffer(0);
        GoOffline(true);
        PutAwayNoNetwork(Dismiss.Corner, "the network went under the doubling offer");
        TapButton<UIDAwardDouble>(UIDAwardDoubleView.ADS);
        PutAwayNoNetwork(Dismiss.Escape, "the doubling video");
        AssertNoAdOnScreen("the doubling video");
        Run.RunSeconds(GGMobAdConfig.LoadAdOutTime + 1f);
        Assert.True(Showing<UIDAwardDouble>(), "the doubling offer went without an answer");
        Assert.Equal(0, Profile.coin);
        TapButton<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
        WaitFor(() => !Showing<UIDAwardDouble>(), 60, "the doubling offer to close");
        Assert.Equal(first, Profile.coin);

        // The next day, with a video loaded while the network was there: it plays offline and pays double.
        Now = Now.AddDays(1);
        Launch();
        WaitForTheWayIn();
        CollectToTheDoublingOffer(1);
        GoOffline(true);
        PutAwayNoNetwork(Dismiss.Ok, "the network went under the second doubling offer");
        TapButton<UIDAwardDouble>(UIDAwardDoubleView.ADS);
        WatchVideo(Plinthbox.Ads.Sim.SimAds.Settings.RewardSeconds + 0.2f);
        WaitFor(() => !Showing<UIDAwardDouble>(), 60, "the second doubling offer to close");
        Assert.Equal(first + 2 * second, Profile.coin);
        Assert.True(Errors.Count == 0, string.Join(" | ", Errors));
    }

    private NRushGameBehaviour? Rush => Run.Scenes.FindObjectOfType<NRushGameBehaviour>();

    private static NRushGameControl RushRules => NRushGameControl.Instance;

    private void LaunchInColumn(int col)
    {
        Run.Tap(NRushGameScene.OnCanvas(new Vector2(col * RushLayout.CELL_W - 260f, -200f)));
        WaitFor(() => !RushRules.IsPlaying, 600, $"the launch in column {col} to resolve");
    }

    [Fact]
    public void In_a_game_with_the_network_gone_a_loaded_video_still_pays_the_prop_and_the_revive_video_refuses_at_once()
    {
        Launch();
        WaitForTheWayIn();
        Press(KeyCode.Escape);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        Tap(HallCard(GameName.NumRush));
        TapButton<UIDDifficult>(UIDDifficultView.BTN_EASY);
        WaitFor(() => Rush?.HasInit() == true && !LoadSceneControl.Instance.IsLoading, 600, "the Rush board");
        Run.RunFrames(5);
        for (var col = 0; col < 4; col++) LaunchInColumn(col);
        // The board is held where it is, so that it is still alive when the free prop is offered.
        Rush!.Runner!.Descent.downSpeed = 0f;

        GoOffline(true);
        PutAwayNoNetwork(Dismiss.Escape, "the network went in the game");
        // The free-prop offer comes round; the video loaded before the network went plays and pays.
        WaitFor(() => Showing<UIDProps>(), 60 * 75, "the free-prop offer");
        var videos = Profile.ad_video_count;
        TapButton<UIDProps>(UIDPropsView.ADS);
        WatchVideo(Plinthbox.Ads.Sim.SimAds.Settings.RewardSeconds + 0.2f);
        WaitFor(() => !Showing<UIDProps>(), 120, "the prop offer to close after its video");
        Assert.Equal(videos + 1, Profile.ad_video_count);

        // To the end of the board: an ad already loaded may show; then the revive's video cannot load.
        Rush.Runner!.Descent.downSpeed = 300f;
        for (var i = 0; i < 300 && !Showing<UIDRevive>(); i++)
        {
            if (SimAdsRuntime.Instance.Card is { } ad)
            {
                WaitFor(() => ad.CanClose, 600, "the ad at the end to be closable");
                ad.Close();
            }
            if (Showing<UIDNoNetWork>()) PutAwayNoNetwork(Dismiss.Corner, "the ad at the end");
            Run.Tap(NRushGameScene.OnCanvas(new Vector2(i % RushBoard.COLS * RushLayout.CELL_W - 260f, -200f)));
            Run.RunFrames(20);
        }
        WaitFor(() => Showing<UIDRevive>(), 120, "the revive offer");
        TapButton<UIDRevive>(UIDReviveView.BTN_AD);
        PutAwayNoNetwork(Dismiss.Settings, "the revive's video");
        AssertNoAdOnScreen("the revive's video");
        // A video that cannot load starts the game over rather than leaving it lost and waiting.
        WaitFor(() => !Showing<UIDRevive>() && !RushRules.IsGameOver, 120, "a new game after the refused revive");
        Assert.Equal(videos + 1, Profile.ad_video_count);
        AssertStillStepping("after the refused revive");

        // Home through the pause page: the interstitial on the way cannot show either.
        Press(KeyCode.Escape, 30);
        TapButton<UIDPause>(UIDPauseView.BTN_HOME);
        WaitFor(() => Run.Scenes.GetScene(NRushGameScene.SCENE) == null && Showing<UIDMainHall>(), 600, "the hall after Home");
        for (var i = 0; i < 3; i++)
        {
            if (Showing<UIDNoNetWork>()) PutAwayNoNetwork(Dismiss.Escape, "the way home");
            else if (Showing<UIDFeedBack>()) Press(KeyCode.Escape, 30);
            Run.RunFrames(30);
        }
        AssertNoAdOnScreen("the way home");
        Assert.True(Showing<UIDMainHall>());
        Assert.True(Errors.Count == 0, string.Join(" | ", Errors));
    }
}
