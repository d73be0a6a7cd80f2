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
    public enum Dismiss { Ok, Corner, Settings, Escape }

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

    [Fact]
    public void Started_offline_the_hall_waits_under_a_closable_notice_and_the_network_coming_back_lets_the_player_in()
    {
        Launch(offline: true);
        Assert.False(PlatformControl.Instance.IsNetConnect);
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
}
