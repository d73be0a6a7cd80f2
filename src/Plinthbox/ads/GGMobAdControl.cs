using System.Text.Json;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The one place that starts the ads SDK, decides whether ads are shown, knows every format's unit
/// id, builds the ad requests the loaders send, and shows an app-open ad when the game comes back
/// to the foreground. Every SDK callback is handed to the main thread before it touches a field.
/// </summary>
public sealed class GGMobAdControl : SingletonEngine<GGMobAdControl>
{
    public const string TEST_DEVICE_SIMULATOR = "SIMULATOR";
    public const string DEFAULT_KEYWORD = "game";
    public const float APP_OPEN_REALLOW_DELAY = 0.2f;

    public GGMobAdInfo? ggMobAdInfo;
    public SimPartnerExtras? partnerExtras;
    private bool _isCanShowAppOpenAd = true;
    private bool _hasInit;

    private readonly Action _allowAppOpenAd;
    private readonly Action<EventMessageArgs?> _onBannerLoad;
    private readonly Action<bool> _onFocusChanged;
    private DeviceInfo? _device;

    public GGMobAdControl()
    {
        _allowAppOpenAd = AllowAppOpenAd;
        _onBannerLoad = OnBannerLoad;
        _onFocusChanged = focused => OnApplicationPause(!focused);
    }

    /// <summary>True once the SDK reported that it finished starting.</summary>
    public bool HasInit => _hasInit;

    /// <summary>Whether an app-open ad may show on the next return to the foreground; full-screen loaders switch it off while they run.</summary>
    public bool IsCanShowAppOpenAd
    {
        get => _isCanShowAppOpenAd;
        set => _isCanShowAppOpenAd = value;
    }

    protected override void OnCreate()
    {
        // The window's focus is the desktop's foreground: losing it is going to the background.
        _device = EngineHost.Current?.Device;
        if (_device != null) _device.FocusChanged += _onFocusChanged;
        TTUIRoot.AddPauseHold(FullScreenShowRunning);
    }

    /// <summary>
    /// From the ask for a full-window ad until its answer has run (the caller's callback after the
    /// close, the no-reward box, the failure): what follows the ad is not on screen before.
    /// </summary>
    private static bool FullScreenShowRunning() =>
        GGMobAdLoadInterstitial.Existing is { IsLoading: true }
        || GGMobAdLoadRewarded.Existing is { IsLoading: true }
        || GGMobAdLoadIntsRewarded.Existing is { IsLoading: true };

    protected override void OnDestroy()
    {
        TTUIRoot.RemovePauseHold(FullScreenShowRunning);
        if (_device != null) _device.FocusChanged -= _onFocusChanged;
        _device = null;
        base.OnDestroy();
    }

    /// <summary>Starts the ads SDK. Called once, when the platform reports the first network state.</summary>
    public void Init()
    {
        if (IsAdsOff()) AdClose();
        else AdOpen();
        EventManager.AddEventListener(EventKey.GG_MOB_BANNER_LOAD, _onBannerLoad);
        ggMobAdInfo = ReadAdInfo();
        SimAds.SetPauseAppWhileFullScreenOnIOS(true);
        SimAds.SetRequestConfiguration(new SimRequestConfiguration
        {
            ChildDirected = SimChildDirected.Unspecified,
            SameAppKeyEnabled = true,
            TestDeviceIds = GGMobAdConfig.IsEnableTestDevices ? InitTestDeviceIds() : [],
        });
        SimAds.Initialize(HandleInitCompleteAction);
    }

    /// <summary>Off for the CLOSE build, or when the player removed all four kinds of ads; fewer removals leave the loaders to their own flags.</summary>
    private static bool IsAdsOff()
    {
        if (GGMobAdConfig.AdsType == AdsType.CLOSE) return true;
        var p = GameMainData.Instance.PlyInfoData;
        return p.remove_ad_banner && p.remove_ad_inst && p.remove_ad_reward && p.remove_ad_reward_inst;
    }

    /// <summary>The unit configuration, or none when the resource is missing, empty or not valid (one log line says which).</summary>
    private static GGMobAdInfo? ReadAdInfo()
    {
        var text = Resources.LoadText(GGMobAdInfo.RESOURCE);
        if (string.IsNullOrEmpty(text)) return null;
        string reason;
        try
        {
            var info = JsonSerializer.Deserialize<GGMobAdInfo>(text, StoreJson.Options);
            if (info != null) return info;
            reason = "it holds null";
        }
        catch (JsonException ex)
        {
            reason = ex.Message;
        }
        Logger.Error($"{GGMobAdInfo.RESOURCE} is not a usable ad configuration ({reason}); every ad unit id is \"{GGMobAdConfig.DefaultAdId}\".");
        return null;
    }

    public void AdOpen() => SetAdsEnabled(true);

    public void AdClose() => SetAdsEnabled(false);

    private static void SetAdsEnabled(bool on)
    {
        GGMobAdConfig.IsEnableAds = on;
        EventManager.DispatchEvent(EventKey.GG_MOB_AD_STATUS, (object)on);
    }

    /// <summary>"SIMULATOR" first, then the configured test devices of this platform that have an id.</summary>
    public List<string> InitTestDeviceIds()
    {
        var ids = new List<string> { TEST_DEVICE_SIMULATOR };
        var list = PlatformControl.CurrentPlatformType switch
        {
            PlatformType.EDITOR or PlatformType.ANDROID => ggMobAdInfo?.testDeviceIdAnd,
            PlatformType.IOS => ggMobAdInfo?.testDeviceIdIOS,
            _ => null,
        };
        foreach (var entry in list ?? [])
        {
            if (entry == null || string.IsNullOrEmpty(entry.id)) continue;
            Logger.Info(string.Format("{0}：{1}", entry.name, entry.id));
            ids.Add(entry.id);
        }
        return ids;
    }

    /// <summary>The SDK finished starting (on its own thread); the rest runs on the main thread.</summary>
    private void HandleInitCompleteAction(SimInitStatus status) => SimMainThread.Run(() =>
    {
        if (AppConfig.IsDebug)
        {
            foreach (var (adapter, state) in status.Adapters)
                Logger.Info(state == SimAdapterState.Ready
                    ? string.Format("Adapter: {0} is initialized.", adapter)
                    : string.Format("Adapter: {0} not ready.", adapter));
        }
        _hasInit = true;
        GameMainManager.Instance.ShowAwardDaily();
        Logger.Info(string.Format("首次加载广告：广告开关：{0}", GGMobAdConfig.IsEnableAds ? "开" : "关"));
    });

    /// <summary>The first banner loaded or was skipped: preload the app-open, interstitial and rewarded ads.</summary>
    private void OnBannerLoad(EventMessageArgs? args)
    {
        GGMobAdLoadAppOpen.Instance.RequestLoadAdBackground();
        GGMobAdLoadInterstitial.Instance.RequestLoadAdBackground();
        GGMobAdLoadRewarded.Instance.RequestLoadAdBackground();
    }

    /// <summary>The unit id to load for the format on this platform and build; "unused" when none is configured.</summary>
    public string GetAdUnitId(GoogleMobAdType type)
    {
        if (ggMobAdInfo == null)
        {
            Logger.Warning("googleMobAdInfo is null");
            return GGMobAdConfig.DefaultAdId;
        }
        var unit = type switch
        {
            GoogleMobAdType.Banner => ggMobAdInfo.bannerUnitIds,
            GoogleMobAdType.Interstitial => ggMobAdInfo.interstitialUnitIds,
            GoogleMobAdType.IntsRewarded => ggMobAdInfo.intsRewardedUnitIds,
            GoogleMobAdType.Rewarded => ggMobAdInfo.rewardedUnitIds,
            GoogleMobAdType.AppOpen => ggMobAdInfo.appOpenUnitIds,
            _ => new UnitId(GGMobAdConfig.DefaultAdId),
        };
        var id = unit == null ? "" : GetPlatformAdId(unit);
        if (string.IsNullOrEmpty(id)) id = GGMobAdConfig.DefaultAdId;
        if (AppConfig.IsDebug) Logger.Info(string.Format("AdType: {0} adId is: {1}", type, id));
        return id;
    }

    private static string GetPlatformAdId(UnitId unit)
    {
        var release = GGMobAdConfig.AdsType == AdsType.RELEASE;
        return PlatformControl.CurrentPlatformType switch
        {
            PlatformType.EDITOR or PlatformType.ANDROID => release ? unit.and_release : unit.and_debug,
            PlatformType.IOS => release ? unit.ios_release : unit.ios_debug,
            _ => "",
        } ?? "";
    }

    /// <summary>A request with the keyword (or "game"); a release build's banner, interstitial and rewarded requests carry the partner extras.</summary>
    public SimAdRequest CreateAdRequest(GoogleMobAdType type, string? key = null)
    {
        var builder = new SimAdRequest.Builder().AddKeyword(key ?? DEFAULT_KEYWORD);
        if (!AppConfig.IsDebug && type is GoogleMobAdType.Banner or GoogleMobAdType.Interstitial or GoogleMobAdType.Rewarded)
            builder.AddMediationExtras(CreatePartnerMediation());
        return builder.Build();
    }

    /// <summary>The partner network's extras, built once per process from this platform's placement list.</summary>
    public SimPartnerExtras CreatePartnerMediation()
    {
        if (partnerExtras != null) return partnerExtras;
        partnerExtras = new SimPartnerExtras();
        var list = PlatformControl.CurrentPlatformType == PlatformType.ANDROID ? ggMobAdInfo?.partnerMedAnd : ggMobAdInfo?.partnerMedIOS;
        var ids = new List<string>();
        foreach (var entry in list ?? [])
        {
            if (entry == null) continue;
            Logger.Info(string.Format("{0}：{1}", entry.name, entry.id));
            ids.Add(entry.id ?? "");
        }
        partnerExtras.SetAllPlacementIds(ids);
        return partnerExtras;
    }

    /// <summary>Allows app-open ads again 0.2 s from now, unless they are allowed already.</summary>
    public void DelayCanShowAppOpenAd()
    {
        if (_isCanShowAppOpenAd) return;
        EngineCoroutine.Instance.MethodDelay(_allowAppOpenAd, APP_OPEN_REALLOW_DELAY);
    }

    private void AllowAppOpenAd() => _isCanShowAppOpenAd = true;

    /// <summary>The host's background flag: coming back (false) shows an app-open ad when ads are on, allowed and the SDK is up.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause) return;
        if (GGMobAdConfig.IsEnableAds && _isCanShowAppOpenAd && _hasInit) GGMobAdLoadAppOpen.Instance.ShowAppPauseAd();
    }

    /// <summary>Opens the SDK's ad inspector (developer panel); an error is logged and otherwise ignored.</summary>
    public void ShowAdInspector() => SimAds.OpenAdInspector(error => SimMainThread.Run(() =>
    {
        if (error != null) Logger.Warning("AdInspectorError 打开广告检查器错误：" + error.Message);
    }));
}
