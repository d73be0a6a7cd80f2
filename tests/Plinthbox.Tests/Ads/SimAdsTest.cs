using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Ads;

/// <summary>A fresh host with its own data folder and the simulated SDK's settings at hand.</summary>
public abstract class SimAdsTest : AppTestHost
{
    protected static SimAdSettings Settings => SimAds.Settings;

    protected int Frame => Host.Time.FrameCount;

    protected static SimAdRequest Request() => new SimAdRequest.Builder().AddKeyword("game").Build();

    /// <summary>Starts the SDK with quick answers: it is up one frame later and loads answer the next frame.</summary>
    protected void StartSdk(int loadDelayFrames = 1)
    {
        Settings.InitDelayFrames = 1;
        Settings.LoadDelayFrames = loadDelayFrames;
        SimAds.Initialize(null);
        Host.RunFrames(1);
        Assert.True(SimAds.IsInitialized);
    }

    /// <summary>Loads an interstitial and runs until it answered; true when it filled.</summary>
    protected SimInterstitialAd LoadInterstitial(string unitId = "sim-interstitial")
    {
        var ad = new SimInterstitialAd(unitId);
        ad.Load(Request());
        Assert.True(Host.RunUntil(() => ad.State is SimAdState.Loaded or SimAdState.FailedToLoad, 600));
        return ad;
    }

    protected SimAdCard OpenCard()
    {
        Assert.True(Host.RunUntil(() => SimAdsRuntime.Instance.Card != null, 60));
        return SimAdsRuntime.Instance.Card!;
    }

    protected IEnumerable<string> Errors => Messages.Where(m => m.Kind == LogKind.Error).Select(m => m.Text);
}
