/*
 * Follows the bottom banner through the simulated ads SDK. Tests usually call Start, which brings
 * the SDK up and begins counting first-banner events, then ShowLoaded, which asks for a banner and
 * waits for the load to end. They judge the outcome by the banner object, the number of banner
 * load requests and the event count. The remaining cases stop the request early: ads off, removal
 * bought, no network, SDK not up, or a load already running.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

/// <summary>The bottom banner: load, hide and show again, destroy, its removal, and the once-per-process first-banner event.</summary>
public class BannerLoaderTests : LoaderTest
{
    /// <summary>
    /// Raised by the listener that Start adds, so a test that skips Start leaves it at zero.
    /// </summary>
    private int _firstBannerEvents;

    private static GGMobAdLoadBanner Banner => GGMobAdLoadBanner.Instance;

    private void Start()
    {
        InitAndStart();
        EventManager.AddEventListener(EventKey.GG_MOB_BANNER_LOAD, _ => _firstBannerEvents++);
    }

    private SimBannerAd ShowLoaded()
    {
        // LoadComplete also turns true after a failed or skipped load, when BannerView is null. A
        // caller that uses the returned banner therefore needs a load that fills.
        Banner.ShowMobAd(SimAdPosition.Bottom);
        Assert.True(Host.RunUntil(() => Banner.LoadComplete, 60));
        return Banner.BannerView!;
    }

    [Fact]
    public void A_banner_loads_full_width_at_the_bottom_and_sends_the_first_banner_event_once()
    {
        Start();
        var banner = ShowLoaded();

        Assert.True(banner.IsVisible);
        Assert.Equal(SimAdPosition.Bottom, banner.Position);
        Assert.Equal(SimAdSize.PortraitAnchoredAdaptive(Plinthbox.Engine.Screen.Width), banner.Size);
        // The id shows that the Android release entry was picked from the test's unit
        // configuration.
        Assert.Equal((SimAdFormat.Banner, "banner-and-rel"), Loads.First());
        Assert.Equal(1, _firstBannerEvents);

        // A destroyed and reloaded banner must not send the event again.
        Banner.CloseDestroy();
        ShowLoaded();
        Assert.Equal(1, _firstBannerEvents);
    }

    [Fact]
    public void A_hidden_banner_shows_again_without_a_new_load_and_a_destroyed_one_loads_anew()
    {
        Start();
        var banner = ShowLoaded();
        // Baseline after the first load: showing a hidden banner must leave it unchanged, and
        // loading after a destroy must add exactly one.
        var loads = LoadsOf(SimAdFormat.Banner);

        Banner.CloseHide();
        Assert.False(banner.IsVisible);
        Assert.Equal(CloseType.Hide, Banner.CurrentCloseType);
        Banner.ShowMobAd(SimAdPosition.Bottom);
        // The same object returning proves that hiding kept the view instead of rebuilding it.
        Assert.Same(banner, Banner.BannerView);
        Assert.True(banner.IsVisible);
        Assert.Equal(loads, LoadsOf(SimAdFormat.Banner));

        Banner.CloseDestroy();
        Assert.True(banner.IsDestroyed);
        Assert.Null(Banner.BannerView);
        Assert.Equal(CloseType.Destory, Banner.CurrentCloseType);
        var again = ShowLoaded();
        Assert.NotSame(banner, again);
        Assert.Equal(loads + 1, LoadsOf(SimAdFormat.Banner));
    }

    [Fact]
    public void A_failed_banner_load_toasts_and_sends_no_event_and_a_later_success_sends_it_once()
    {
        Start();
        Settings.FillRate = 0;
        Banner.ShowMobAd(SimAdPosition.Bottom);
        Host.RunFrames(5);

        // Complete means the load has ended, not that there is a banner, so a failure sets it as
        // well.
        Assert.True(Banner.LoadComplete);
        Assert.Null(Banner.BannerView);
        Assert.Equal(0, _firstBannerEvents);
        Assert.Equal(["Banner load failed"], Toasts);
        Assert.Empty(SimAdsRuntime.Instance.Banners);

        Settings.FillRate = 1;
        ShowLoaded();
        // A second successful show checks that the event, held back by the failure, is still sent
        // just once.
        ShowLoaded();
        Assert.Equal(1, _firstBannerEvents);
    }

    [Theory]
    [InlineData("off")]
    [InlineData("removed")]
    public void A_skipped_banner_counts_as_the_first_banner_and_loads_nothing(string why)
    {
        if (why == "off") GGMobAdConfig.AdsType = AdsType.CLOSE;
        Start();
        if (why == "removed") GameMainData.Instance.PlyInfoData.remove_ad_banner = true;

        Banner.ShowMobAd(SimAdPosition.Bottom);
        Banner.ShowMobAd(SimAdPosition.Bottom);

        Assert.True(Banner.LoadComplete);
        // Two skipped requests still give one event, so a listener waiting for the first banner is
        // answered even when no banner will come.
        Assert.Equal(1, _firstBannerEvents);
        Assert.Equal(0, LoadsOf(SimAdFormat.Banner));
    }

    [Fact]
    public void Before_the_sdk_is_up_the_banner_does_nothing_and_shows_no_tip()
    {
        // InitAndStart is left out on purpose. Unlike the rewarded and interstitial loaders, the
        // banner stays silent here instead of showing the wait tip.
        Banner.ShowMobAd(SimAdPosition.Bottom);
        Host.RunFrames(3);

        Assert.Null(UIDTopTips.Current);
        Assert.False(Banner.LoadComplete);
        Assert.Empty(Loads);
    }

    [Fact]
    public void Without_network_the_banner_opens_the_no_network_page_and_loads_nothing()
    {
        Start();
        NetworkOff();
        Banner.ShowMobAd(SimAdPosition.Bottom);

        Assert.True(Showing<UIDNoNetWork>());
        Assert.Equal(0, LoadsOf(SimAdFormat.Banner));
        // A missing network is not treated like a skipped banner: the first-banner event is not
        // sent.
        Assert.Equal(0, _firstBannerEvents);
    }

    [Fact]
    public void A_second_request_while_the_banner_loads_is_dropped()
    {
        // Five frames of delay keep the first load in flight while the second request arrives.
        Settings.LoadDelayFrames = 5;
        Start();
        Banner.ShowMobAd(SimAdPosition.Bottom);
        Banner.ShowMobAd(SimAdPosition.Bottom);

        Assert.Contains("LoadBase：横幅式广告正在加载中", Texts);
        Assert.Equal(1, LoadsOf(SimAdFormat.Banner));
    }

    /// <summary>
    /// The banner's own removal and the removal of all ads take it down; those for rewarded or
    /// interstitial ads leave it on screen.
    /// </summary>
    [Theory]
    [InlineData(PlyInfoType.RemoveAdBanner, true)]
    [InlineData(PlyInfoType.RemoveAdAll, true)]
    [InlineData(PlyInfoType.RemoveAdReward, false)]
    [InlineData(PlyInfoType.RemoveAdInst, false)]
    [InlineData(PlyInfoType.RemoveAdRewardInst, false)]
    public void Buying_a_removal_that_names_the_banner_takes_it_off_the_screen_at_once(PlyInfoType type, bool gone)
    {
        Start();
        var banner = ShowLoaded();

        GameMainData.Instance.RemoveAd(type);

        Assert.Equal(gone, banner.IsDestroyed);
        Assert.Equal(!gone, SimAdsRuntime.Instance.Banners.Contains(banner));
        // Asked for again, a removed banner is skipped; one still allowed loads afresh.
        Banner.ShowMobAd(SimAdPosition.Bottom);
        Host.RunFrames(3);
        // One load is the one made by ShowLoaded. An allowed banner that is still visible is
        // requested again, which makes two, whereas a hidden one would be reused.
        Assert.Equal(gone ? 1 : 2, LoadsOf(SimAdFormat.Banner));
    }
}
