/*
 * Covers every way off the revive page: coins, a rewarded video, no thanks, Esc, Enter and the
 * countdown running out. The constructor gives the Rush game 50 points and hooks both controls to
 * a counter, so each test can read the outcome from three values: _revives, the coins and
 * RushScore. A revive raises the counter and keeps the score, while a give-up starts a new game
 * and leaves the counter alone. The last tests start the backend too and read the reported events
 * back from its journal file.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Dialogs;

/// <summary>The revive page over Numbers Rush and Merge, whose controllers take a revive through the play screen's hook.</summary>
public class ReviveTests : DialogTest
{
    private int _revives;
    private readonly List<string> _events = new();

    /// <summary>
    /// The hooks only count and do not revive the rules themselves, so the tests see exactly how
    /// often the page asked for a revive. The points are added last, after the control has been
    /// created and two frames have run.
    /// </summary>
    public ReviveTests()
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        NRushGameControl.Instance.OnRefreshAction = () => _revives++;
        NMergeGameControl.Instance.OnRefreshHandle = () => _revives++;
        Host.RunFrames(2);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 50);
    }

    private static int Coins
    {
        get => GameMainData.Instance.PlyInfoData.coin;
        set => GameMainData.Instance.PlyInfoData.coin = value;
    }

    private static UIDRevive Revive => Page<UIDRevive>()!;

    /// <summary>
    /// Checks that the page is up, so that a later check for a closed page cannot pass on one that
    /// never opened.
    /// </summary>
    private void ShowRush()
    {
        UIDRevive.Show(GameName.NumRush);
        Host.RunFrames(1);
        Assert.True(Showing<UIDRevive>());
    }

    /// <summary>The score a new Rush game has: a give-up shows as 0 here, a revive keeps 50.</summary>
    private static int RushScore => NRushGameData.Instance.GameInfo.curt_score;

    /// <summary>
    /// The rows sit on both sides of the price: 300 is just enough and leaves 0, 299 is one short
    /// and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(300, true, 0)]
    [InlineData(1000, true, 700)]
    [InlineData(299, false, 299)]
    [InlineData(0, false, 0)]
    public void The_coin_revive_takes_300_coins_and_with_fewer_says_gold_shortage_and_stays(int coins, bool revived, int left)
    {
        Coins = coins;
        ShowRush();

        Tap<UIDRevive>(UIDReviveView.BTN_COIN);

        Assert.Equal(revived ? 1 : 0, _revives);
        Assert.Equal(left, Coins);
        Assert.Equal(!revived, Showing<UIDRevive>());
        Assert.Equal(50, RushScore);
        // The message page may never have been opened, in which case the list counts as empty. A
        // paid revive must show no message, a shortage exactly one.
        var floating = Page<UIDFloatingMsg>()?.OnScreen.Select(m => m.Text).ToArray() ?? [];
        Assert.Equal(revived ? [] : ["GOLD SHORTAGE"], floating);
        if (!revived)
        {
            // The countdown still runs out into a new game.
            Host.RunSeconds(GameMainConfig.REVIVE_WAIT_TIME + 0.5f);
            Assert.False(Showing<UIDRevive>());
            Assert.Equal(0, RushScore);
            Assert.Equal(0, _revives);
        }
    }

    [Fact]
    public void The_countdown_fills_down_over_three_seconds_and_then_gives_up_into_a_new_game()
    {
        Coins = 1000;
        ShowRush();
        // One frame has already run, so the fill is a little under 1: a sixtieth of a second out
        // of three leaves about 0.994.
        Assert.InRange(Revive.CountdownFill, 0.98f, 1f);

        Host.RunSeconds(1.5f);
        Assert.InRange(Revive.CountdownFill, 0.4f, 0.6f);
        Assert.True(Showing<UIDRevive>());

        // Together with the 1.5 seconds above this makes 3.5, past the end of the countdown.
        Host.RunSeconds(2f);
        Assert.False(Showing<UIDRevive>());
        Assert.Equal(0, RushScore);
        Assert.Equal(0, _revives);
        // Running out never spends coins, even when the purse would cover the price.
        Assert.Equal(1000, Coins);
    }

    [Fact]
    public void A_page_shown_again_starts_its_countdown_again()
    {
        ShowRush();
        Host.RunSeconds(2f);
        Tap<UIDRevive>(UIDReviveView.BTN_NO_THANKS);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 50);

        ShowRush();
        Assert.InRange(Revive.CountdownFill, 0.98f, 1f);
        // Two seconds were used up in the first showing. A countdown that carried on would reach
        // four and close the page, so a page still up here proves a fresh start.
        Host.RunSeconds(2f);
        Assert.True(Showing<UIDRevive>());
    }

    public static TheoryData<string> GiveUps => new() { "no thanks", "esc" };

    [Theory]
    [MemberData(nameof(GiveUps))]
    public void No_thanks_and_esc_give_up_into_a_new_game_and_stop_the_countdown(string way)
    {
        ShowRush();

        if (way == "esc") Assert.Equal(EscapeAnswer.Handled, Revive.OnEscape());
        else Tap<UIDRevive>(UIDReviveView.BTN_NO_THANKS);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 20);
        // The wait is longer than a full countdown, so one left running by the closed page would
        // have ended within it.
        Host.RunSeconds(GameMainConfig.REVIVE_WAIT_TIME + 1f);

        Assert.False(Showing<UIDRevive>());
        Assert.Equal(0, _revives);
        // One new game only: the stopped countdown did not start a second one over the points since.
        Assert.Equal(20, RushScore);
    }

    [Fact]
    public void Merge_shows_its_largest_number_on_its_tile_and_rush_its_own()
    {
        // The two games get different numbers, so a page that read the wrong game's data would
        // show it.
        NMergeGameData.Instance.GameInfo.synthetic_num_max = 9;
        NRushGameData.Instance.GameInfo.synthetic_num_max = 512;

        UIDRevive.Show(GameName.NumMerge);
        Host.RunFrames(1);
        Assert.True(Revive.mergeNum.ActiveSelf);
        Assert.False(Revive.rushNum.ActiveSelf);
        Assert.Equal("9", TextOf<UIDRevive>(UIDReviveView.MERGE_NUM_TEXT));

        // Shown straight over the Merge page without closing it, so the page must also hide the
        // tile it turned on before.
        UIDRevive.Show(GameName.NumRush);
        Host.RunFrames(1);
        Assert.False(Revive.mergeNum.ActiveSelf);
        Assert.True(Revive.rushNum.ActiveSelf);
        Assert.False(Revive.textNum.Owner.ActiveSelf);
        Assert.Equal("512", TextOf<UIDRevive>(UIDReviveView.RUSH_NUM_TEXT));
        Assert.Equal("300", TextOf<UIDRevive>(UIDReviveView.TEXT_COIN));
    }

    [Fact]
    public void A_rewarded_video_revives_and_costs_no_coins()
    {
        DialogAds.Start(Host);
        // Ten coins are far below the price of 300, so the revive can only have come from the
        // video.
        Coins = 10;
        ShowRush();

        Tap<UIDRevive>(UIDReviveView.BTN_AD);
        // The page goes as soon as the video is asked for, before the video has ended; the revive
        // follows once it was watched.
        Assert.False(Showing<UIDRevive>());
        DialogAds.WatchAndClose(Host, 2f);

        Assert.Equal(1, _revives);
        Assert.Equal(10, Coins);
        Assert.Equal(50, RushScore);
    }

    [Fact]
    public void A_video_closed_early_gives_up_into_a_new_game()
    {
        DialogAds.Start(Host);
        ShowRush();

        Tap<UIDRevive>(UIDReviveView.BTN_AD);
        DialogAds.WatchAndClose(Host, 0.1f);
        // Closing the video early brings up a message box, which is confirmed through its click
        // event before the outcome is checked.
        Page<UIDMsgBox>()!.btnSureMid.OnClick.Invoke();
        Host.RunFrames(3);

        Assert.Equal(0, _revives);
        Assert.Equal(0, RushScore);
        // The countdown stopped with the page: nothing else happens later.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 20);
        Host.RunSeconds(GameMainConfig.REVIVE_WAIT_TIME + 1f);
        Assert.Equal(20, RushScore);
    }

    [Fact]
    public void A_video_that_cannot_start_gives_up_into_a_new_game_instead_of_leaving_the_lost_game_waiting()
    {
        // The ad SDK has not started yet: the loader answers nothing.
        ShowRush();

        Tap<UIDRevive>(UIDReviveView.BTN_AD);
        // One second is shorter than the countdown, so the new game must come from the failed
        // video and not from the time running out.
        Host.RunSeconds(1f);

        Assert.False(Showing<UIDRevive>());
        Assert.Equal(0, _revives);
        Assert.Equal(0, RushScore);
        Assert.Contains(GGMobAdLoadBase<GGMobAdLoadRewarded>.WAIT_TIP, UIDTopTips.Current!.Shown);
    }

    [Theory]
    [InlineData(300, true, 0)]
    [InlineData(299, false, 299)]
    public void Enter_is_the_coin_revive_with_its_charge_and_its_shortage(int coins, bool revived, int left)
    {
        Coins = coins;
        ShowRush();

        // The key has to follow the same rule as the coin button, so the rows repeat the edge of
        // the price. Three frames are too few for the countdown to interfere.
        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(3);

        Assert.Equal(revived ? 1 : 0, _revives);
        Assert.Equal(left, Coins);
        Assert.Equal(!revived, Showing<UIDRevive>());
        Assert.Equal(50, RushScore);
    }

    [Fact]
    public void A_coin_revive_tapped_twice_revives_and_charges_once()
    {
        // 700 would pay for two revives, so a second charge would show as 100 instead of 400.
        Coins = 700;
        ShowRush();
        var coin = Page<UIDRevive>()!.gameObject!.Find(UIDReviveView.BTN_COIN)!.GetComponent<Plinthbox.Kit.KitButton>()!;

        // Both clicks are invoked on the component with no frame between them, so the second
        // arrives before the host has had a frame to process the first.
        coin.OnClick.Invoke();
        coin.OnClick.Invoke();
        Host.RunFrames(1);

        Assert.Equal(1, _revives);
        Assert.Equal(400, Coins);
    }

    /// <summary>Starts the backend as the start-up does, so that reports land in its journal.</summary>
    private void StartBackend()
    {
        // The switch and the platform are set before Init, so that they are in place when the
        // backend starts.
        BackendConfig.IsEnableBackend = true;
        PlatformControl.CurrentPlatformType = PlatformType.ANDROID;
        BackendControl.Instance.Init();
        Host.RunFrames(1);
    }

    /// <summary>
    /// Returns the names of the revive events in the order they were written. The journal holds one
    /// JSON object per line; a missing file means that nothing was reported, and events of other
    /// kinds are dropped.
    /// </summary>
    private string[] Reported()
    {
        var path = Path.Combine(DataPath, BackendConfig.ANALYTICS_FILE);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path)
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)
            .Where(n => n.Contains("revive")).ToArray();
    }

    /// <summary>
    /// A video closed early reports nothing, although it also ends in a new game: neither the video
    /// event nor the default one may appear.
    /// </summary>
    public static TheoryData<string, string[]> Reports => new()
    {
        { "coin", ["numberblast_revive_cointimes"] },
        { "no thanks", ["numberblast_revive_defaulttimes"] },
        { "countdown", ["numberblast_revive_defaulttimes"] },
        { "video", ["numberblast_revive_videotimes"] },
        { "video closed early", [] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_way_off_the_page_reports_its_own_event_once(string way, string[] reported)
    {
        StartBackend();
        Coins = 300;
        // The prefix matches both video rows; the other ways run without ads.
        if (way.StartsWith("video")) DialogAds.Start(Host);
        ShowRush();

        switch (way)
        {
            case "coin": Tap<UIDRevive>(UIDReviveView.BTN_COIN); break;
            case "no thanks": Tap<UIDRevive>(UIDReviveView.BTN_NO_THANKS); break;
            case "countdown": Host.RunSeconds(GameMainConfig.REVIVE_WAIT_TIME + 0.5f); break;
            case "video":
                Tap<UIDRevive>(UIDReviveView.BTN_AD);
                DialogAds.WatchAndClose(Host, 2f);
                break;
            default:
                Tap<UIDRevive>(UIDReviveView.BTN_AD);
                DialogAds.WatchAndClose(Host, 0.1f);
                Page<UIDMsgBox>()!.btnSureMid.OnClick.Invoke();
                break;
        }
        // Another full countdown passes after each way off, so a timer still running would add a
        // second event and break the comparison.
        Host.RunSeconds(GameMainConfig.REVIVE_WAIT_TIME + 0.5f);

        Assert.Equal(reported, Reported());
    }
}
