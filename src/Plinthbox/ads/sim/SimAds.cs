namespace Plinthbox.Ads.Sim;

/// <summary>
/// The simulated ads SDK's entry: start-up, the global request configuration, the iOS pause
/// option and the ad inspector. Every callback and event is raised on a later frame, from the
/// SDK's own frame pass; hand it to <see cref="SimMainThread"/> before touching game state.
/// Like the SDK it stands for, it is called from the main thread only.
/// </summary>
public static class SimAds
{
    private static SimAdsRuntime Runtime => SimAdsRuntime.Instance;

    public static SimAdSettings Settings => Runtime.Settings;

    public static bool IsInitialized => Runtime.IsInitialized;

    public static SimRequestConfiguration RequestConfiguration => Runtime.RequestConfiguration;

    /// <summary>Starts the SDK; <paramref name="onComplete"/> gets the adapters' states once it is up.</summary>
    public static void Initialize(Action<SimInitStatus>? onComplete) => Runtime.Initialize(onComplete);

    public static void SetRequestConfiguration(SimRequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        Runtime.SetRequestConfiguration(configuration);
    }

    /// <summary>On iOS, whether the app pauses while a full-screen ad shows; recorded and logged on the desktop.</summary>
    public static void SetPauseAppWhileFullScreenOnIOS(bool pause) => Runtime.SetPauseAppWhileFullScreen(pause);

    /// <summary>Opens the ad inspector; <paramref name="onClosed"/> gets an error, or null when it opened.</summary>
    public static void OpenAdInspector(Action<SimAdError?>? onClosed) => Runtime.OpenAdInspector(onClosed);
}
