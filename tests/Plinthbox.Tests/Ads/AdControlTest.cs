using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

/// <summary>The ad control over the simulated SDK, with a unit configuration the test writes.</summary>
public abstract class AdControlTest : SimAdsTest
{
    /// <summary>Every id names its format, platform and build, so a wrong pick shows at once.</summary>
    protected const string Info = """
        {
          "bannerUnitIds": {"and_release": "banner-and-rel", "ios_release": "banner-ios-rel", "and_debug": "banner-and-dbg", "ios_debug": "banner-ios-dbg"},
          "interstitialUnitIds": {"and_release": "inst-and-rel", "ios_release": "inst-ios-rel", "and_debug": "inst-and-dbg", "ios_debug": "inst-ios-dbg"},
          "intsRewardedUnitIds": {"and_release": "intsrew-and-rel", "ios_release": "intsrew-ios-rel", "and_debug": "intsrew-and-dbg", "ios_debug": "intsrew-ios-dbg"},
          "rewardedUnitIds": {"and_release": "rew-and-rel", "ios_release": "rew-ios-rel", "and_debug": "rew-and-dbg", "ios_debug": "rew-ios-dbg"},
          "appOpenUnitIds": {"and_release": "open-and-rel", "ios_release": "", "and_debug": "open-and-dbg", "ios_debug": "open-ios-dbg"},
          "partnerMedAnd": [{"name": "pa1", "id": "place-and-1"}, {"name": "pa2", "id": "place-and-2"}],
          "partnerMedIOS": [{"name": "pi1", "id": "place-ios-1"}],
          "testDeviceIdAnd": [{"name": "phone", "id": "dev-and-1"}, {"name": "blank", "id": ""}, {"name": "tablet", "id": "dev-and-2"}],
          "testDeviceIdIOS": [{"name": "pad", "id": "dev-ios-1"}]
        }
        """;

    protected static GGMobAdControl Control => GGMobAdControl.Instance;

    protected AdControlTest()
    {
        Settings.InitDelayFrames = 1;
        Settings.LoadDelayFrames = 1;
        Host.Resources.SetText(GGMobAdInfo.RESOURCE, Info);
        // The platform's first network report comes before the ads start, as in the game.
        PlatformControl.Instance.ReceiveNetworkChange("1");
    }

    /// <summary>Starts the ad control and runs until the SDK's completion has reached the main thread.</summary>
    protected void InitAndStart()
    {
        Control.Init();
        Host.RunFrames(2);
        Assert.True(Control.HasInit);
    }

    protected IEnumerable<(SimAdFormat Format, string UnitId)> Loads => SimAdsRuntime.Instance.LoadRequests;
}
