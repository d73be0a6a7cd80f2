using Plinthbox.Ads.Sim;

namespace Plinthbox;

/// <summary>
/// The show-or-load-on-demand road of the interstitial and rewarded loaders: an ad held ready is
/// shown at once; otherwise the loading page waits up to 15 s while one loads, and shows it as soon
/// as the SDK has it. Each format supplies its ad object and its own close handling.
/// </summary>
public abstract class GGMobAdLoadFullScreen<TSelf> : GGMobAdLoadBase<TSelf> where TSelf : GGMobAdLoadFullScreen<TSelf>, new()
{
    protected bool _isLoaded;

    protected abstract GoogleMobAdType Format { get; }

    protected abstract bool IsRemoved { get; }

    /// <summary>The "already loading" log line of this format.</summary>
    protected virtual string BusyLine => "LoadBase：{0}正在加载中";

    protected abstract void InitNames();

    /// <summary>An ad is held and the SDK reports it loaded.</summary>
    protected abstract bool HeldAdIsLoaded { get; }

    protected abstract bool HoldsAd { get; }

    /// <summary>Makes a new SDK ad for the unit id and holds it, without handlers.</summary>
    protected abstract void CreateAd(string unitId);

    protected abstract void AttachHandlers();

    protected abstract void ShowHeldAd();

    protected abstract void LoadHeldAd(SimAdRequest request);

    /// <summary>Detaches the handlers and releases the held ad.</summary>
    protected abstract void DestroyAd();

    public void ShowMobAd(Action? adCloseEvent)
    {
        InitNames();
        if (!IsInitAd(true)) return;
        if (!IsEnableAds() || IsRemoved)
        {
            Run(adCloseEvent, "ads off");
            return;
        }
        if (_isLoading)
        {
            Logger.Info(string.Format(BusyLine, _adNameCh));
            return;
        }
        _isLoading = true;
        GGMobAdControl.Instance.IsCanShowAppOpenAd = false;
        if (HeldAdIsLoaded)
        {
            RegisterClosedEvent(adCloseEvent);
            AttachHandlers();
            ShowHeldAd();
            return;
        }
        if (!IsNetConnect())
        {
            HandleOnAdFailedToLoadInternet(this, null);
            Close();
            return;
        }
        DestroyAd();
        if (_curtLoadFailuresTimes == 0)
        {
            // One wait at a time: the loading page of another format's load would never time this one out.
            if (UIDLoading.IsLoadingShowing)
            {
                DropBehindOtherWait();
                return;
            }
            RegisterClosedEvent(adCloseEvent);
            UIDLoading.Show("Loading", GGMobAdConfig.LoadAdOutTime, AdLoadTimeOutTips, EveryFrameCheckIsLoaded);
        }
        var control = GGMobAdControl.Instance;
        CreateAd(control.GetAdUnitId(Format));
        AttachHandlers();
        LoadHeldAd(control.CreateAdRequest(Format));
    }

    /// <summary>The loading page's per-frame check: shows the ad the moment the SDK has loaded it.</summary>
    public bool EveryFrameCheckIsLoaded()
    {
        if (!HoldsAd) return false;
        _isLoaded = HeldAdIsLoaded;
        if (_isLoaded) ShowHeldAd();
        return _isLoaded;
    }

    /// <summary>Loads one ad silently for later; a failure is not reported.</summary>
    public void RequestLoadAdBackground()
    {
        InitNames();
        if (!IsInitAd(false) || !IsEnableAds() || IsRemoved || !IsNetConnect()) return;
        var control = GGMobAdControl.Instance;
        CreateAd(control.GetAdUnitId(Format));
        LoadHeldAd(control.CreateAdRequest(Format));
    }

    /// <summary>Gives up the current ad and the loading state; app-open ads are allowed again shortly after.</summary>
    public void Close()
    {
        InitNames();
        DestroyAd();
        ReleaseLoadingStatus();
        UIDLoading.CloseFor(AdLoadTimeOutTips);
    }

    /// <summary>Another ad's loading page is up: this request is dropped as a busy one is, its slots kept for the next.</summary>
    private void DropBehindOtherWait()
    {
        ReleaseLoadingStatus();
        Logger.Info(string.Format(BusyLine, _adNameCh));
    }

    protected void ReleaseLoadingStatus()
    {
        _curtLoadFailuresTimes = 0;
        _isLoading = false;
        GGMobAdControl.Instance.DelayCanShowAppOpenAd();
    }

    public override void AdLoadTimeOutTips()
    {
        Close();
        base.AdLoadTimeOutTips();
    }

    public override void LoadAgain()
    {
        _curtLoadFailuresTimes++;
        _isLoading = false;
        DestroyAd();
        ShowMobAd(null);
        Logger.Info(string.Format("{0}第{1}次再次加载", _adNameCh, _curtLoadFailuresTimes));
    }

    protected void OnFailedToLoad(object? sender, SimAdFailedArgs? error) => SimMainThread.Run(() =>
    {
        if (_curtLoadFailuresTimes < GGMobAdConfig.LoadAdFailuresMax)
        {
            LoadAgain();
            return;
        }
        Close();
        HandleOnAdFailedToLoadNormal(sender, error);
    });

    protected void OnFailedToShow(object? sender, SimAdFailedArgs? error) => SimMainThread.Run(() =>
    {
        Close();
        HandleOnAdFailedToShow(sender, error);
    });

    protected void OnLoaded(object? sender, EventArgs e) => SimMainThread.Run(() => HandleOnAdLoaded(sender, e));

    protected void OnPaid(object? sender, SimAdValue value) => SimMainThread.Run(() => HandleOnPaidEvent(sender, value));
}
