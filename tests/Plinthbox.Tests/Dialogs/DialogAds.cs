/*
 * Brings the simulated ads up for a dialog test and later plays an ad card through to its close.
 * Start comes first, since it shortens the delays, supplies the unit ids and reports the network
 * before Init runs. WatchAndClose opens no ad itself: it waits for the one the dialog asked for.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Dialogs;

/// <summary>The simulated ads started for a dialog test: quick loads, a one-second reward, the network up.</summary>
public static class DialogAds
{
    private const string Info = """
        {
          "bannerUnitIds": {"and_release": "banner", "ios_release": "banner", "and_debug": "banner", "ios_debug": "banner"},
          "interstitialUnitIds": {"and_release": "inst", "ios_release": "inst", "and_debug": "inst", "ios_debug": "inst"},
          "intsRewardedUnitIds": {"and_release": "intsrew", "ios_release": "intsrew", "and_debug": "intsrew", "ios_debug": "intsrew"},
          "rewardedUnitIds": {"and_release": "rew", "ios_release": "rew", "and_debug": "rew", "ios_debug": "rew"},
          "appOpenUnitIds": {"and_release": "", "ios_release": "", "and_debug": "", "ios_debug": ""},
          "partnerMedAnd": [], "partnerMedIOS": [], "testDeviceIdAnd": [], "testDeviceIdIOS": []
        }
        """;

    public static void Start(Plinthbox.Engine.HeadlessHost host)
    {
        // One-frame delays let the two frames run after Init be enough for it to finish.
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.ShowDelayFrames = 1;
        SimAds.Settings.RewardSeconds = 1f;
        host.Resources.SetText(GGMobAdInfo.RESOURCE, Info);
        PlatformControl.Instance.ReceiveNetworkChange("1");
        GGMobAdControl.Instance.Init();
        host.RunFrames(2);
        Assert.True(GGMobAdControl.Instance.HasInit);
    }

    /// <summary>Runs until the ad card is up and watched for <paramref name="seconds"/>, then closes it.</summary>
    public static void WatchAndClose(Plinthbox.Engine.HeadlessHost host, float seconds)
    {
        Assert.True(host.RunUntil(() => SimAdsRuntime.Instance.Card != null, 600), "no ad came on screen");
        // Held in a local so that the wait and the close below act on the same card.
        var card = SimAdsRuntime.Instance.Card!;
        // Both conditions count: with a short watch time the card stays up until it can be closed,
        // and the limit of 6000 frames turns a stuck card into a failure.
        Assert.True(host.RunUntil(() => card.Elapsed >= seconds && card.CanClose, 6000));
        Assert.True(card.Close());
        host.RunSeconds(0.5f);
    }
}
