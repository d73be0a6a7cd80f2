/*
 * Checks what Manager.CanEnterGameWithTips and CanEnterAwardDaily answer, and whether a refusal
 * shows a tip or the no-network page. The state is built step by step: InitAndStart starts the
 * ads, GoOffline cuts the network, and a loaded banner opens the way. The order of the checks
 * matters, since ads that have not started outrank a missing network.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Tests.Dialogs;
using Plinthbox.Tests.Notices;

namespace Plinthbox.Tests.Hall;

/// <summary>The hall's way into a game in each state of the start-up, and the daily reward's need of the network.</summary>
public class EntryGateTests : DialogTest
{
    private static GameMainManager Manager => GameMainManager.Instance;

    private void GoOffline()
    {
        PlatformControl.Instance.ReceiveNetworkChange("0");
        // The report opens the no-network page itself; the gate is to open it again.
        TTUIPage.ClosePage<UIDNoNetWork>();
        // The frame lets the closing take effect. Afterwards an open page can be credited to the
        // gate and not to the network report.
        Host.RunFrames(1);
        Assert.False(Showing<UIDNoNetWork>());
    }

    private IReadOnlyList<string> Tips() => TopTipWatch.ShownAfterAll(Host);

    /// <summary>
    /// InitAndStart is left out on purpose of the case: the starting tip is given in both network
    /// states, and the page stays closed even offline.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Before_the_ads_have_started_the_tip_asks_to_wait_even_offline(bool online)
    {
        if (!online) GoOffline();

        Assert.False(Manager.CanEnterGameWithTips());

        Assert.False(Showing<UIDNoNetWork>());
        Assert.Equal([GameMainManager.WAIT_DATA_TIP_STARTING], Tips());
    }

    [Fact]
    public void Offline_once_the_ads_have_started_opens_the_no_network_page_without_a_tip()
    {
        InitAndStart();
        GoOffline();

        Assert.False(Manager.CanEnterGameWithTips());

        Assert.True(Showing<UIDNoNetWork>());
        Assert.Empty(Tips());
    }

    /// <summary>
    /// With the ads started and the network up, the banner decides. CLOSE passes without one and
    /// shows no tip; RELEASE and DEBUG are refused with the banner tip.
    /// </summary>
    [Theory]
    [InlineData(AdsType.CLOSE, true)]
    [InlineData(AdsType.RELEASE, false)]
    [InlineData(AdsType.DEBUG, false)]
    public void Before_the_first_banner_only_a_build_without_ads_lets_a_game_start(AdsType adsType, bool allowed)
    {
        // Set before InitAndStart, so the start-up already runs with this kind of build.
        GGMobAdConfig.AdsType = adsType;
        InitAndStart();

        Assert.Equal(allowed, Manager.CanEnterGameWithTips());

        Assert.Equal(allowed ? [] : [GameMainManager.WAIT_DATA_TIP_BANNER], Tips());
        Assert.False(Showing<UIDNoNetWork>());
    }

    [Fact]
    public void Once_the_first_banner_has_loaded_the_game_starts_and_the_waiting_page_closes()
    {
        UIDWaiting.Show();
        Host.RunFrames(1);
        InitAndStart();
        Assert.False(Manager.CanEnterGameWithTips());

        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
        Assert.True(Host.RunUntil(() => Manager.IsBannerLoad, 60));

        Assert.False(Showing<UIDWaiting>());
        Assert.True(Manager.CanEnterGameWithTips());
        // The single tip comes from the refused call before the banner loaded; the successful call
        // added none.
        Assert.Equal([GameMainManager.WAIT_DATA_TIP_BANNER], Tips());
    }

    /// <summary>
    /// The ads are not started here, yet the online case passes, so this gate does not wait for
    /// them. Offline it opens the page without a tip.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_daily_reward_needs_only_the_network(bool online)
    {
        if (!online) GoOffline();

        Assert.Equal(online, Manager.CanEnterAwardDaily());

        Assert.Equal(!online, Showing<UIDNoNetWork>());
        Assert.Empty(Tips());
    }
}
