/*
 * Checks how the control turns a format, platform and build into an ad unit id, and what it hands
 * out when the configuration is unusable or incomplete. The tests replace the configuration text
 * before Control.Init, then query GetAdUnitId. The fallback id is "unused", which the simulated
 * SDK rejects when an ad is loaded with it. The last tests check the shipped JSON file and the
 * UnitId constructors without the control.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ads;

public class GGMobAdControlUnitIdTests : AdControlTest
{
    /// <summary>
    /// EDITOR reads the Android ids, and CLOSE reads the debug ones, as "banner-and-dbg" shows.
    /// NONE and the cast values 0 and 6 must give "unused" rather than throw.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.ANDROID, AdsType.DEBUG, GoogleMobAdType.Rewarded, "rew-and-dbg")]
    [InlineData(PlatformType.ANDROID, AdsType.RELEASE, GoogleMobAdType.Rewarded, "rew-and-rel")]
    [InlineData(PlatformType.ANDROID, AdsType.CLOSE, GoogleMobAdType.Banner, "banner-and-dbg")]
    [InlineData(PlatformType.EDITOR, AdsType.RELEASE, GoogleMobAdType.Interstitial, "inst-and-rel")]
    [InlineData(PlatformType.IOS, AdsType.RELEASE, GoogleMobAdType.IntsRewarded, "intsrew-ios-rel")]
    [InlineData(PlatformType.IOS, AdsType.DEBUG, GoogleMobAdType.AppOpen, "open-ios-dbg")]
    [InlineData(PlatformType.IOS, AdsType.RELEASE, GoogleMobAdType.AppOpen, "unused")]
    [InlineData(PlatformType.NONE, AdsType.RELEASE, GoogleMobAdType.Banner, "unused")]
    [InlineData(PlatformType.ANDROID, AdsType.RELEASE, (GoogleMobAdType)0, "unused")]
    [InlineData(PlatformType.ANDROID, AdsType.RELEASE, (GoogleMobAdType)6, "unused")]
    public void The_unit_id_is_picked_by_format_platform_and_build(PlatformType platform, AdsType adsType, GoogleMobAdType type, string expected)
    {
        PlatformControl.CurrentPlatformType = platform;
        GGMobAdConfig.AdsType = adsType;
        Control.Init();
        Assert.Equal(expected, Control.GetAdUnitId(type));
    }

    [Fact]
    public void A_debug_build_logs_each_unit_id_it_hands_out()
    {
        AppConfig.IsDebug = true;
        Control.Init();
        Control.GetAdUnitId(GoogleMobAdType.Rewarded);
        Assert.Contains("AdType: Rewarded adId is: rew-and-rel", Texts);
    }

    /// <summary>
    /// The rows cover empty text, JSON cut short, an array in place of an object, a member of the
    /// wrong type, and a literal null. All of them must leave ggMobAdInfo null without Init
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"bannerUnitIds\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"bannerUnitIds\": 5}")]
    [InlineData("null")]
    public void Without_a_usable_configuration_every_id_is_unused_and_the_loads_fail(string text)
    {
        Host.Resources.SetText(GGMobAdInfo.RESOURCE, text);
        Control.Init();
        Host.RunFrames(2);

        Assert.Null(Control.ggMobAdInfo);
        // Empty text counts as having no configuration and logs no error. Any other unusable text,
        // the literal null included, logs exactly one error that names the resource.
        if (text.Length > 0) Assert.Contains(GGMobAdInfo.RESOURCE, Assert.Single(Errors));
        else Assert.Empty(Errors);
        Assert.Equal("unused", Control.GetAdUnitId(GoogleMobAdType.Interstitial));
        Assert.Contains(Messages, m => m.Kind == LogKind.Warning && m.Text == "googleMobAdInfo is null");

        var ad = new SimInterstitialAd(Control.GetAdUnitId(GoogleMobAdType.Interstitial));
        SimAdError? error = null;
        // The handler is attached before Load, and the failure is read after a frame has run. If
        // the event never came, error would stay null and the comparison below would fail.
        ad.FailedToLoad += (_, e) => error = e?.Error;
        ad.Load(Control.CreateAdRequest(GoogleMobAdType.Interstitial));
        Host.RunFrames(1);
        Assert.Equal(SimAdError.InvalidUnitId, error?.Code);
        Assert.Empty(Control.CreatePartnerMediation().PlacementIds);
    }

    [Fact]
    public void A_configuration_with_missing_members_gives_unused_for_them_and_keeps_the_rest()
    {
        // Three kinds of gap are tried: a null unit, a unit whose and_release is null, and a unit
        // left out altogether (interstitial). The app open id must survive them, and the absent
        // test device lists must leave only the simulator entry.
        Host.Resources.SetText(GGMobAdInfo.RESOURCE, """{"bannerUnitIds": null, "rewardedUnitIds": {"and_release": null}, "appOpenUnitIds": {"and_release": "open"}}""");
        GGMobAdConfig.IsEnableTestDevices = true;
        Control.Init();

        Assert.Equal("unused", Control.GetAdUnitId(GoogleMobAdType.Banner));
        Assert.Equal("unused", Control.GetAdUnitId(GoogleMobAdType.Rewarded));
        Assert.Equal("unused", Control.GetAdUnitId(GoogleMobAdType.Interstitial));
        Assert.Equal("open", Control.GetAdUnitId(GoogleMobAdType.AppOpen));
        Assert.Equal(["SIMULATOR"], SimAds.RequestConfiguration.TestDeviceIds);
    }

    [Fact]
    public void The_shipped_configuration_reads_and_names_a_placeholder_id_for_every_format()
    {
        // This reads the real file from the test output folder instead of the simulated resources,
        // so it has to be copied there by the build.
        var info = EngineHelper.FromJson<GGMobAdInfo>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "gg_mob_ad_info.json")));
        Assert.NotNull(info);
        foreach (var unit in new[] { info.bannerUnitIds, info.interstitialUnitIds, info.intsRewardedUnitIds, info.rewardedUnitIds, info.appOpenUnitIds })
        {
            Assert.NotNull(unit);
            Assert.All(new[] { unit.and_release, unit.ios_release, unit.and_debug, unit.ios_debug }, id => Assert.StartsWith("sim-", id));
        }
    }

    [Fact]
    public void The_two_unit_id_constructors_fill_one_id_everywhere_or_four_in_order()
    {
        var one = new UnitId("x");
        // The order is release before debug, and Android before iOS within each. Four distinct
        // letters make any swapped pair of arguments visible.
        var four = new UnitId("a", "b", "c", "d");
        Assert.Equal(("x", "x", "x", "x"), (one.and_release, one.ios_release, one.and_debug, one.ios_debug));
        Assert.Equal(("a", "b", "c", "d"), (four.and_release, four.ios_release, four.and_debug, four.ios_debug));
    }
}
