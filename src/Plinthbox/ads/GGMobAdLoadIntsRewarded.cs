/*
 * Loads, shows and pays out a rewarded interstitial. ShowMobAd shows a held ad at once or starts
 * an on-demand load, whose answer reaches OnDemandLoaded; there it is shown, retried through
 * LoadAgain or given up. During the show OnPresented clears _isRewardsReceived, OnReward sets it
 * and runs the caller's callback, and OnDismissed reads it to choose the no-reward box. Close
 * frees the ad and clears _isLoading, which gates both new shows and late load answers.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox;

/// <summary>
/// The rewarded interstitial, reached from the developer panel. The SDK loads it through a
/// completion callback; the caller's callback is the reward, and an ad dismissed before it paid
/// opens the no-reward message box.
/// </summary>
public sealed class GGMobAdLoadIntsRewarded : GGMobAdLoadBase<GGMobAdLoadIntsRewarded>
{
    private bool _isRewardsReceived;
    private SimRewardedInterstitialAd? _rewardedInterstitialAd;

    internal SimRewardedInterstitialAd? HeldAd => _rewardedInterstitialAd;

    private void InitNames() => Init("插页式奖励广告", "InterstitialRewarded");

    private static bool IsRemoved => GameMainData.Instance.PlyInfoData.remove_ad_reward_inst;

    public void ShowMobAd(Action? adCloseEvent)
    {
        InitNames();
        if (!IsInitAd(true)) return;
        if (!IsEnableAds() || IsRemoved)
        {
            // With ads off or this format bought away, the callback runs at once, so the player
            // gets the reward without an ad.
            Run(adCloseEvent, "ads off");
            return;
        }
        if (_isLoading)
        {
            Logger.Info(string.Format("LoadBase：{0}正在加载中", _adNameCh));
            return;
        }
        _isLoading = true;
        GGMobAdControl.Instance.IsCanShowAppOpenAd = false;
        // Non-null is enough to show: unlike the formats that create an ad first, this field
        // receives an ad only after its load succeeded.
        if (_rewardedInterstitialAd != null)
        {
            RegisterClosedEvent(adCloseEvent);
            ShowHeld();
            return;
        }
        Logger.Info(string.Format("LoadBase：{0}尚未准备", _adNameCh));
        if (!IsNetConnect())
        {
            HandleOnAdFailedToLoadInternet(this, null);
            Close();
            return;
        }
        DestroyAd();
        // Only the first attempt registers the callback and opens the loading page. LoadAgain
        // comes back with a count above 0 and a null callback, which would otherwise overwrite the
        // caller's.
        if (_curtLoadFailuresTimes == 0)
        {
            // One wait at a time: the loading page of another format's load would never time this one out.
            if (UIDLoading.IsLoadingShowing)
            {
                Close();
                Logger.Info(string.Format("LoadBase：{0}正在加载中", _adNameCh));
                return;
            }
            RegisterClosedEvent(adCloseEvent);
            UIDLoading.Show("Loading", GGMobAdConfig.LoadAdOutTime, AdLoadTimeOutTips, null);
        }
        var control = GGMobAdControl.Instance;
        SimRewardedInterstitialAd.Load(control.GetAdUnitId(GoogleMobAdType.IntsRewarded), control.CreateAdRequest(GoogleMobAdType.IntsRewarded),
            (ad, error) => SimMainThread.Run(() => OnDemandLoaded(ad, error)));
    }

    /// <summary>
    /// An on-demand load answered. One that answers after the time-out (or after the request was
    /// given up) is released unseen: nobody waits for it any more.
    /// </summary>
    private void OnDemandLoaded(SimRewardedInterstitialAd? ad, SimAdError? error)
    {
        if (!_isLoading)
        {
            ad?.Destroy();
            return;
        }
        if (ad == null)
        {
            // The count rises with each retry, so a limit of 2 would allow three loads: failures
            // at counts 0 and 1 retry, and the one at 2 closes and reports.
            if (_curtLoadFailuresTimes < GGMobAdConfig.LoadAdFailuresMax)
            {
                LoadAgain();
                return;
            }
            Close();
            HandleOnAdFailedToLoadNormal(this, new SimAdFailedArgs(error));
            return;
        }
        // A background load may have stored its ad while this one was running; that ad is released
        // before the field is overwritten.
        DestroyAd();
        _rewardedInterstitialAd = ad;
        ShowHeld();
        UIDLoading.CloseFor(AdLoadTimeOutTips);
    }

    /// <summary>
    /// Requires a held ad. Handlers are attached here because neither a background nor an on-demand
    /// load attaches them.
    /// </summary>
    private void ShowHeld()
    {
        var ad = _rewardedInterstitialAd!;
        Attach(ad);
        ad.Show(OnReward);
    }

    public void RequestLoadAdBackground()
    {
        InitNames();
        if (!IsInitAd(false) || !IsEnableAds() || IsRemoved || !IsNetConnect()) return;
        var control = GGMobAdControl.Instance;
        SimRewardedInterstitialAd.Load(control.GetAdUnitId(GoogleMobAdType.IntsRewarded), control.CreateAdRequest(GoogleMobAdType.IntsRewarded),
            (ad, _) => SimMainThread.Run(() =>
            {
                if (ad == null)
                {
                    DestroyAd();
                    return;
                }
                _rewardedInterstitialAd = ad;
            }));
    }

    public void Close()
    {
        InitNames();
        DestroyAd();
        _curtLoadFailuresTimes = 0;
        _isLoading = false;
        GGMobAdControl.Instance.DelayCanShowAppOpenAd();
        UIDLoading.CloseFor(AdLoadTimeOutTips);
    }

    /// <summary>
    /// Close runs first so that _isLoading is false when the load answers late, and OnDemandLoaded
    /// then destroys the ad.
    /// </summary>
    public override void AdLoadTimeOutTips()
    {
        Close();
        base.AdLoadTimeOutTips();
    }

    /// <summary>
    /// Clears _isLoading before ShowMobAd, which would otherwise take the retry for a second
    /// request and drop it.
    /// </summary>
    public override void LoadAgain()
    {
        _curtLoadFailuresTimes++;
        _isLoading = false;
        DestroyAd();
        ShowMobAd(null);
        Logger.Info(string.Format("{0}第{1}次再次加载", _adNameCh, _curtLoadFailuresTimes));
    }

    private void Attach(SimRewardedInterstitialAd ad)
    {
        Detach(ad);
        ad.Paid += OnPaid;
        ad.Presented += OnPresented;
        ad.Dismissed += OnDismissed;
        ad.FailedToPresent += OnFailedToPresent;
    }

    private void Detach(SimRewardedInterstitialAd ad)
    {
        ad.Paid -= OnPaid;
        ad.Presented -= OnPresented;
        ad.Dismissed -= OnDismissed;
        ad.FailedToPresent -= OnFailedToPresent;
    }

    private void DestroyAd()
    {
        var ad = _rewardedInterstitialAd;
        if (ad == null) return;
        _rewardedInterstitialAd = null;
        Detach(ad);
        ad.Destroy();
    }

    private void OnPaid(SimAdValue value) => SimMainThread.Run(() => HandleOnPaidEvent(this, value));

    /// <summary>
    /// The loaded slot runs here, when the ad appears, not when its load finishes.
    /// </summary>
    private void OnPresented() => SimMainThread.Run(() =>
    {
        _isRewardsReceived = false;
        HandleOnAdLoaded(this, EventArgs.Empty);
    });

    private void OnFailedToPresent(SimAdError error) => SimMainThread.Run(() =>
    {
        HandleOnAdFailedToShow(this, new SimAdFailedArgs(error));
        Close();
    });

    private void OnReward(SimReward reward) => SimMainThread.Run(() =>
    {
        if (PlatformControl.CurrentPlatformType is not (PlatformType.ANDROID or PlatformType.IOS)) return;
        _isRewardsReceived = true;
        // The reward callback sits in OnAdClosedEvent, so paying goes through the close answer,
        // which also empties every slot.
        HandleOnAdClosed(this, reward);
        Logger.Info("LoadBase：插页式视频广告：安卓或者IOS广告全部看完给奖励!");
    });

    private void OnDismissed() => SimMainThread.Run(() =>
    {
        Close();
        RequestLoadAdBackground();
        // The editor pays on dismissal because OnReward returns early there; setting the flag also
        // keeps the box below from opening.
        if (PlatformControl.CurrentPlatformType == PlatformType.EDITOR)
        {
            _isRewardsReceived = true;
            HandleOnAdClosed(this, EventArgs.Empty);
            Logger.Info("LoadBase：插页式视频广告：编辑器下给奖励!");
        }
        if (!_isRewardsReceived) HandleNoRewardAdClosed();
    });
}
