/*
 * Supplies the rewarded video to the show-or-load steps in GGMobAdLoadFullScreen and decides
 * whether a show has paid. OnOpening clears _isRewardsReceived, OnRewardEarned sets it and runs
 * the caller's callback, and AfterClose, delayed by CLOSE_WAIT, reads it after releasing the ad
 * and requesting the next. The event handlers do their work through SimMainThread.Run.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox;

/// <summary>
/// The full-screen rewarded video: the caller's callback is the reward and runs when the SDK grants
/// it, while the ad is still up. An ad closed before that opens the no-reward message box.
/// </summary>
public sealed class GGMobAdLoadRewarded : GGMobAdLoadFullScreen<GGMobAdLoadRewarded>
{
    public const float CLOSE_WAIT = 0.25f;

    private SimRewardedAd? _rewardedAd;
    private bool _isRewardsReceived;
    private readonly Action _afterClose;

    public GGMobAdLoadRewarded() => _afterClose = AfterClose;

    internal SimRewardedAd? HeldAd => _rewardedAd;

    protected override GoogleMobAdType Format => GoogleMobAdType.Rewarded;

    protected override bool IsRemoved => GameMainData.Instance.PlyInfoData.remove_ad_reward;

    protected override string BusyLine => "{0}正在加载中";

    protected override void InitNames() => Init("奖励式广告", "Rewarded");

    protected override bool HoldsAd => _rewardedAd != null;

    protected override bool HeldAdIsLoaded => _rewardedAd?.IsLoaded() == true;

    protected override void CreateAd(string unitId) => _rewardedAd = new SimRewardedAd(unitId);

    protected override void LoadHeldAd(SimAdRequest request) => _rewardedAd?.Load(request);

    protected override void ShowHeldAd() => _rewardedAd?.Show();

    protected override void AttachHandlers()
    {
        var ad = _rewardedAd;
        if (ad == null) return;
        Detach(ad);
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Opening += OnOpening;
        ad.FailedToShow += OnFailedToShow;
        ad.RewardEarned += OnRewardEarned;
        ad.Closed += OnClosed;
        ad.Paid += OnPaid;
    }

    private void Detach(SimRewardedAd ad)
    {
        ad.Loaded -= OnLoaded;
        ad.FailedToLoad -= OnFailedToLoad;
        ad.Opening -= OnOpening;
        ad.FailedToShow -= OnFailedToShow;
        ad.RewardEarned -= OnRewardEarned;
        ad.Closed -= OnClosed;
        ad.Paid -= OnPaid;
    }

    /// <summary>
    /// Empties the field and detaches before Destroy, so no event raised by Destroy reaches these
    /// handlers.
    /// </summary>
    protected override void DestroyAd()
    {
        var ad = _rewardedAd;
        if (ad == null) return;
        _rewardedAd = null;
        Detach(ad);
        ad.Destroy();
    }

    private void OnOpening(object? sender, EventArgs e) => SimMainThread.Run(() =>
    {
        _isRewardsReceived = false;
        HandleOnAdOpening(sender, e);
    });

    private void OnRewardEarned(object? sender, SimReward reward) => SimMainThread.Run(() =>
    {
        // The editor pays in AfterClose instead, so a reward event is ignored there.
        if (PlatformControl.CurrentPlatformType == PlatformType.EDITOR) return;
        _isRewardsReceived = true;
        // _isLoading stays true until AfterClose, so a ShowMobAd called from the reward callback
        // is dropped as busy.
        HandleOnAdClosed(sender, reward);
        Logger.Info("LoadBase：视频广告：安卓或者IOS广告全部看完给奖励!");
    });

    /// <summary>
    /// For these 0.25 s the handlers stay attached, so a reward that arrives just after the close
    /// can still set the flag before AfterClose reads it.
    /// </summary>
    private void OnClosed(object? sender, EventArgs e) => SimMainThread.Run(() =>
        EngineCoroutine.Instance.MethodDelay(_afterClose, CLOSE_WAIT));

    private void AfterClose()
    {
        Close();
        RequestLoadAdBackground();
        if (PlatformControl.CurrentPlatformType == PlatformType.EDITOR)
        {
            // The flag set here stops the check below; otherwise the editor would get both the
            // reward and the no-reward box.
            _isRewardsReceived = true;
            HandleOnAdClosed(this, EventArgs.Empty);
            Logger.Info("LoadBase：视频广告：编辑器下给奖励!");
        }
        if (!_isRewardsReceived) HandleNoRewardAdClosed();
    }
}
