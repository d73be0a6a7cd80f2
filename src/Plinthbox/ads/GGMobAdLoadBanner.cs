/*
 * Runs one anchored banner through show, load, hide and destroy. ShowMobAd decides between
 * skipping, re-showing the hidden banner and loading a fresh one; the SDK's events then arrive
 * through SimMainThread.Run and settle the state. _isLoading blocks a second request while one is
 * pending, and _bannerView names the current banner, against which late load results are checked.
 * CloseHide keeps the banner for the next ShowMobAd, while CloseDestroy gives it up so that the
 * next one loads again.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The banner at the bottom of the hall. Dialogs hide it and ask for it again, which shows the same
/// banner without a new load; entering a game or buying its removal destroys it. Its first load,
/// or the first time it is skipped, tells the game that the hall may be left.
/// </summary>
public sealed class GGMobAdLoadBanner : GGMobAdLoadBase<GGMobAdLoadBanner>
{
    private SimBannerAd? _bannerView;
    /// <summary>
    /// Set by a successful load and cleared by CloseDestroy or a failed load; CloseDestroy does
    /// nothing while it is false.
    /// </summary>
    private bool _isAlreadyLoaded;
    /// <summary>
    /// Turns true on a failed load or a skip too, so it does not prove that a banner is up.
    /// </summary>
    private bool _loadComplete;
    private bool _isLoadedFirst;
    private CloseType _closeType;

    public bool LoadComplete => _loadComplete;

    public SimBannerAd? BannerView => _bannerView;

    public CloseType CurrentCloseType => _closeType;

    private void InitNames() => Init("横幅式广告", "Banner");

    public void ShowMobAd(SimAdPosition position)
    {
        InitNames();
        if (!IsInitAd(false)) return;
        // Counts as settled when ads are off or the banner was bought away; without
        // SendLoadedFirst here, listeners waiting for the first banner would get no event.
        if (!IsEnableAds() || GameMainData.Instance.PlyInfoData.remove_ad_banner)
        {
            SendLoadedFirst();
            return;
        }
        if (_isLoading)
        {
            Logger.Info(string.Format("LoadBase：{0}正在加载中", _adNameCh));
            return;
        }
        // A loaded banner whose _closeType is not Hide falls through, is destroyed below and is
        // replaced by a new load.
        if (_closeType == CloseType.Hide && _bannerView is { IsLoaded: true })
        {
            _bannerView.Show();
            return;
        }
        if (!IsNetConnect())
        {
            HandleOnAdFailedToLoadInternet(this, null);
            return;
        }
        _loadComplete = false;
        _isLoading = true;
        DestroyBanner();
        var control = GGMobAdControl.Instance;
        var width = Screen.Width;
        _bannerView = new SimBannerAd(control.GetAdUnitId(GoogleMobAdType.Banner), SimAdSize.PortraitAnchoredAdaptive(width), position);
        _bannerView.Loaded += OnLoaded;
        _bannerView.FailedToLoad += OnFailedToLoad;
        _bannerView.Opening += OnOpening;
        _bannerView.Closed += OnClosed;
        _bannerView.Paid += OnPaid;
        _bannerView.Load(control.CreateAdRequest(GoogleMobAdType.Banner));
    }

    /// <summary>The banner is settled for the first time: tells the listeners once per process.</summary>
    public void SendLoadedFirst()
    {
        _loadComplete = true;
        if (_isLoadedFirst) return;
        _isLoadedFirst = true;
        EventManager.DispatchEvent(EventKey.GG_MOB_BANNER_LOAD, (EventMessageArgs?)null);
    }

    public void CloseHide()
    {
        InitNames();
        if (_bannerView is not { IsLoaded: true }) return;
        _bannerView.Hide();
        _closeType = CloseType.Hide;
        Logger.Info(string.Format("LoadBase：{0}关闭类型：隐藏", _adNameCh));
    }

    public void CloseDestroy()
    {
        InitNames();
        if (!_isAlreadyLoaded) return;
        _isAlreadyLoaded = false;
        _isLoading = false;
        DestroyBanner();
        _closeType = CloseType.Destory;
        Logger.Info(string.Format("LoadBase：{0}关闭类型：销毁", _adNameCh));
    }

    /// <summary>
    /// Clears the field and detaches the handlers before Destroy, so a load result already queued
    /// for this banner fails the sender check in OnLoaded or OnFailedToLoad.
    /// </summary>
    private void DestroyBanner()
    {
        var banner = _bannerView;
        if (banner == null) return;
        _bannerView = null;
        banner.Loaded -= OnLoaded;
        banner.FailedToLoad -= OnFailedToLoad;
        banner.Opening -= OnOpening;
        banner.Closed -= OnClosed;
        banner.Paid -= OnPaid;
        banner.Destroy();
    }

    private void OnLoaded(object? sender, EventArgs e) => SimMainThread.Run(() =>
    {
        if (!ReferenceEquals(sender, _bannerView)) return;
        if (IsEnableAds())
        {
            _isAlreadyLoaded = true;
            _isLoading = false;
            HandleOnAdLoaded(sender, e);
        }
        else
        {
            // Ads went off while the load ran: the banner is released unseen, yet SendLoadedFirst
            // below still gives the listeners their event.
            DestroyBanner();
            _isLoading = false;
            Logger.Info("LoadBase：横幅加载完成时，广告恰好被关闭，非常巧合的时机");
        }
        SendLoadedFirst();
    });

    private void OnFailedToLoad(object? sender, SimAdFailedArgs? error) => SimMainThread.Run(() =>
    {
        if (!ReferenceEquals(sender, _bannerView)) return;
        _isAlreadyLoaded = false;
        _isLoading = false;
        _loadComplete = true;
        DestroyBanner();
        HandleOnAdFailedToLoadNormal(sender, error);
    });

    private void OnOpening(object? sender, EventArgs e) => SimMainThread.Run(() => HandleOnAdOpening(sender, e));

    private void OnPaid(object? sender, SimAdValue value) => SimMainThread.Run(() => HandleOnPaidEvent(sender, value));

    private void OnClosed(object? sender, EventArgs e) => SimMainThread.Run(() =>
    {
        HandleOnAdClosed(sender, e);
        CloseDestroy();
    });
}
