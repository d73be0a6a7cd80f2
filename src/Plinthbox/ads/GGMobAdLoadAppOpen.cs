/*
 * Keeps one app-open ad ready: a load's answer is stored with its time, ShowAppPauseAd shows it
 * while fresh, and a dismissal or failed show destroys it and requests the next. The load answer
 * and the ad's events go through SimMainThread before they touch the fields. _isLoading holds back
 * showing while a load is pending, and _isAdLoadFeedback is false from a show until its dismissal
 * or failure is handled.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The app-open ad, shown when the game returns to the foreground. It is loaded ahead, kept for up
/// to four hours, and never shown stale: a stale or missing ad starts a new load instead.
/// </summary>
public sealed class GGMobAdLoadAppOpen : GGMobAdLoadBase<GGMobAdLoadAppOpen>
{
    private SimAppOpenAd? _appOpenAd;
    private DateTime _loadTime;
    /// <summary>
    /// True while the held ad has this loader's handlers; DestroyAd clears it, so the next ad gets
    /// its own.
    /// </summary>
    private bool _isInitEvent;
    private bool _isAdLoadFeedback = true;
    private readonly int _expiredTime = 4;

    internal SimAppOpenAd? HeldAd => _appOpenAd;

    internal DateTime LoadTime => _loadTime;

    /// <summary>No app-open ad is on screen.</summary>
    public bool IsAdLoadFeedback => _isAdLoadFeedback;

    private void InitNames() => Init("前后台切换广告", "AppOpen");

    public void RequestLoadAdBackground()
    {
        InitNames();
        if (!IsInitAd(false) || !IsEnableAds()) return;
        if (!IsNetConnect())
        {
            // Offline, the held ad is dropped and the loading flag cleared, so a later return to
            // the foreground can try again.
            DestroyAd();
            _isLoading = false;
            _curtLoadFailuresTimes = 0;
            return;
        }
        var control = GGMobAdControl.Instance;
        // Until the answer or a Close clears this, ShowAppPauseAd returns at once and starts no
        // second load.
        _isLoading = true;
        SimAppOpenAd.Load(control.GetAdUnitId(GoogleMobAdType.AppOpen), SimScreenOrientation.Portrait, control.CreateAdRequest(GoogleMobAdType.AppOpen),
            (ad, error) => SimMainThread.Run(() => OnLoadAnswered(ad, error)));
    }

    private void OnLoadAnswered(SimAppOpenAd? ad, SimAdError? error)
    {
        if (ad == null)
        {
            HandleOnAdFailedToLoadNormal(this, new SimAdFailedArgs(error));
            Close();
            return;
        }
        _isLoading = false;
        // The ad on screen keeps its place and its handlers until it is dismissed, which loads the next.
        if (!_isAdLoadFeedback)
        {
            ad.Destroy();
            return;
        }
        // Loads are also requested while an ad is held, so the old one is detached and destroyed
        // before its only reference here is overwritten.
        if (!ReferenceEquals(_appOpenAd, ad)) DestroyAd();
        _appOpenAd = ad;
        _loadTime = GameTime.UtcNow;
    }

    public void ShowAppPauseAd()
    {
        InitNames();
        if (_isLoading) return;
        if (_appOpenAd != null)
        {
            // TotalHours keeps the fraction: an ad 3.9 hours old is shown, one exactly 4 hours old
            // is replaced.
            if ((GameTime.UtcNow - _loadTime).TotalHours < _expiredTime)
            {
                if (_isAdLoadFeedback)
                {
                    if (!_isInitEvent) Attach(_appOpenAd);
                    _appOpenAd.Show();
                    _isAdLoadFeedback = false;
                }
                return;
            }
            DestroyAd();
            _isLoading = false;
            _curtLoadFailuresTimes = 0;
        }
        RequestLoadAdBackground();
    }

    public void Close()
    {
        InitNames();
        DestroyAd();
        _isLoading = false;
        _curtLoadFailuresTimes = 0;
    }

    private void Attach(SimAppOpenAd ad)
    {
        ad.Presented += OnPresented;
        ad.Dismissed += OnDismissed;
        ad.FailedToPresent += OnFailedToPresent;
        ad.Impression += OnImpression;
        ad.Paid += OnPaid;
        _isInitEvent = true;
    }

    private void DestroyAd()
    {
        var ad = _appOpenAd;
        _isInitEvent = false;
        if (ad == null) return;
        _appOpenAd = null;
        // Detaching before Destroy keeps events raised from here on away from this loader.
        ad.Presented -= OnPresented;
        ad.Dismissed -= OnDismissed;
        ad.FailedToPresent -= OnFailedToPresent;
        ad.Impression -= OnImpression;
        ad.Paid -= OnPaid;
        ad.Destroy();
    }

    private void OnPresented() => SimMainThread.Run(() => HandleOnAdLoaded(this, EventArgs.Empty));

    private void OnDismissed() => SimMainThread.Run(() =>
    {
        // Must be true before the new load is answered, or OnLoadAnswered would destroy the fresh
        // ad as if one were still showing.
        _isAdLoadFeedback = true;
        HandleOnAdClosed(this, EventArgs.Empty);
        Close();
        RequestLoadAdBackground();
    });

    private void OnFailedToPresent(SimAdError error) => SimMainThread.Run(() =>
    {
        _isAdLoadFeedback = true;
        HandleOnAdFailedToShow(this, new SimAdFailedArgs(error));
        Close();
        RequestLoadAdBackground();
    });

    private void OnImpression() => SimMainThread.Run(() => Logger.Info(string.Format("{0} 记录了一次展示。", _adNameCh)));

    private void OnPaid(SimAdValue value) => SimMainThread.Run(() => HandleOnPaidEvent(this, value));
}
