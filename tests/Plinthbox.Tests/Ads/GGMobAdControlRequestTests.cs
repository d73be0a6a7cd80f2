/*
 * Checks the ad requests that the control builds: their keywords and the partner extras attached
 * to them. Each test calls Control.Init first and then inspects the returned request directly,
 * without running frames. The extras depend on the build and the ad format, their placements on
 * the platform, and one extras object is shared between requests.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

public class GGMobAdControlRequestTests : AdControlTest
{
    /// <summary>
    /// Both conditions must hold: a debug build drops the extras even for banner, interstitial and
    /// rewarded, and a release build leaves them off for the other two formats.
    /// </summary>
    [Theory]
    [InlineData(false, GoogleMobAdType.Banner, true)]
    [InlineData(false, GoogleMobAdType.Interstitial, true)]
    [InlineData(false, GoogleMobAdType.Rewarded, true)]
    [InlineData(false, GoogleMobAdType.IntsRewarded, false)]
    [InlineData(false, GoogleMobAdType.AppOpen, false)]
    [InlineData(true, GoogleMobAdType.Banner, false)]
    [InlineData(true, GoogleMobAdType.Interstitial, false)]
    [InlineData(true, GoogleMobAdType.Rewarded, false)]
    public void Only_a_release_builds_banner_interstitial_and_rewarded_requests_carry_the_partner_extras(bool debug, GoogleMobAdType type, bool extras)
    {
        AppConfig.IsDebug = debug;
        Control.Init();
        var request = Control.CreateAdRequest(type);

        Assert.Equal(["game"], request.Keywords);
        Assert.Equal(extras ? 1 : 0, request.MediationExtras.Count);
    }

    [Fact]
    public void A_given_key_replaces_the_default_keyword()
    {
        Control.Init();
        Assert.Equal(["revive"], Control.CreateAdRequest(GoogleMobAdType.Rewarded, "revive").Keywords);
    }

    /// <summary>
    /// EDITOR shares the iOS placements here.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.ANDROID, "place-and-1,place-and-2")]
    [InlineData(PlatformType.IOS, "place-ios-1")]
    [InlineData(PlatformType.EDITOR, "place-ios-1")]
    public void The_partner_extras_take_the_platforms_placements_once_and_are_then_reused(PlatformType platform, string placements)
    {
        PlatformControl.CurrentPlatformType = platform;
        Control.Init();
        var first = Control.CreatePartnerMediation();
        // Both lists are swapped after the first call, so if the extras were built again on any
        // platform, "late" would show up in the placements compared below.
        Control.ggMobAdInfo!.partnerMedAnd = [new KeyValueID { name = "late", id = "late" }];
        Control.ggMobAdInfo.partnerMedIOS = [new KeyValueID { name = "late", id = "late" }];

        Assert.Equal(placements, string.Join(",", first.PlacementIds));
        Assert.Same(first, Control.CreatePartnerMediation());
        Assert.Same(first, Control.CreateAdRequest(GoogleMobAdType.Banner).MediationExtras.Single());
        Assert.Equal(placements, string.Join(",", first.PlacementIds));
    }
}
