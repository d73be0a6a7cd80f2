using Plinthbox.Ads.Sim;

namespace Plinthbox;

// Stand-ins for the format loaders and the hall controller, holding only what the ad control
// calls. Each loads what it is asked to load from the SDK and shows nothing; the real classes
// replace this file.

/// <summary>Stand-in: loads an app-open ad on request and keeps it; shows none yet.</summary>
public sealed class GGMobAdLoadAppOpen : SingletonBase<GGMobAdLoadAppOpen>
{
    private SimAppOpenAd? _appOpenAd;

    public void RequestLoadAdBackground()
    {
        if (!GGMobAdControl.Instance.HasInit || !GGMobAdConfig.IsEnableAds) return;
        var control = GGMobAdControl.Instance;
        SimAppOpenAd.Load(control.GetAdUnitId(GoogleMobAdType.AppOpen), SimScreenOrientation.Portrait,
            control.CreateAdRequest(GoogleMobAdType.AppOpen), (ad, _) => SimMainThread.Run(() => _appOpenAd = ad ?? _appOpenAd));
    }

    public void ShowAppPauseAd()
    {
        Logger.Info("GGMobAdLoadAppOpen (stand-in): no app-open ad is shown yet; loading one.");
        RequestLoadAdBackground();
    }
}

/// <summary>Stand-in: loads an interstitial in the background on request.</summary>
public sealed class GGMobAdLoadInterstitial : SingletonBase<GGMobAdLoadInterstitial>
{
    private SimInterstitialAd? _interstitialAd;

    public void RequestLoadAdBackground()
    {
        if (!GGMobAdControl.Instance.HasInit || !GGMobAdConfig.IsEnableAds || GameMainData.Instance.PlyInfoData.remove_ad_inst) return;
        var control = GGMobAdControl.Instance;
        _interstitialAd = new SimInterstitialAd(control.GetAdUnitId(GoogleMobAdType.Interstitial));
        _interstitialAd.Load(control.CreateAdRequest(GoogleMobAdType.Interstitial));
    }
}

/// <summary>Stand-in: loads a rewarded ad in the background on request.</summary>
public sealed class GGMobAdLoadRewarded : SingletonBase<GGMobAdLoadRewarded>
{
    private SimRewardedAd? _rewardedAd;

    public void RequestLoadAdBackground()
    {
        if (!GGMobAdControl.Instance.HasInit || !GGMobAdConfig.IsEnableAds || GameMainData.Instance.PlyInfoData.remove_ad_reward) return;
        var control = GGMobAdControl.Instance;
        _rewardedAd = new SimRewardedAd(control.GetAdUnitId(GoogleMobAdType.Rewarded));
        _rewardedAd.Load(control.CreateAdRequest(GoogleMobAdType.Rewarded));
    }
}

/// <summary>Stand-in for the hall controller: records that the daily-reward check was asked for.</summary>
public sealed class GameMainManager : SingletonEngine<GameMainManager>
{
    public void ShowAwardDaily() => Logger.Info("GameMainManager (stand-in): the bottom banner and the daily reward check are not built yet.");
}
