namespace Plinthbox;

/// <summary>
/// The system's only door to the device's own services: toasts, alert dialogs, the network state,
/// the network settings, the device id, store purchases and store pages. Each request goes to the
/// current platform: the phone's plug-in (on the desktop our own stand-in, drawn in the window),
/// or with <c>--platform editor</c> the development desktop's imitation. The plug-in's answers
/// arrive as host messages to this component's object.
/// </summary>
public sealed class PlatformControl : SingletonEngine<PlatformControl>
{
    private PlatformBase? _currentPlatform;
    private static PlatformType? _platformType;

    /// <summary>The desktop runs as a phone unless started with the editor platform; decided on first read.</summary>
    public static PlatformType CurrentPlatformType
    {
        get => _platformType ??= PlatformType.ANDROID;
        internal set => _platformType = value;
    }

    /// <summary>Makes the platform object for this component; tests give their own plug-in or network report.</summary>
    internal static Func<PlatformControl, PlatformBase>? PlatformFactory { get; set; }

    /// <summary>The platform object, made on first use and kept for the run.</summary>
    public PlatformBase CurrentPlatform => _currentPlatform ??= MakePlatform();

    public bool IsNetConnect => CurrentPlatform.IsNetConnect;

    /// <summary>The network state; when offline the no-network page opens as well.</summary>
    public bool IsNetConnectTips
    {
        get
        {
            var connected = CurrentPlatform.IsNetConnect;
            if (!connected) TTUIPage.ShowPage<UIDNoNetWork>();
            return connected;
        }
    }

    public void ShowToast(string toastMsg, bool isLong, bool isCenter) => CurrentPlatform.IShowToast(toastMsg, isLong, isCenter);

    public void ShowUIDFloatingMsg(string msg) => UIDFloatingMsg.Show(msg);

    public void ShowAlertDialog(string title, string message, string eventPositiveName, string eventNegativeName) =>
        CurrentPlatform.IShowAlertDialog(title, message, eventPositiveName, eventNegativeName);

    /// <summary>Starts listening; <paramref name="callback"/> hears the first report only.</summary>
    public void RegisterNetworkChange(Action<bool>? callback) => CurrentPlatform.IRegisterNetworkChange(callback);

    /// <summary>The plug-in's network report: a decimal number, above 0 when connected.</summary>
    public void ReceiveNetworkChange(string netRes) => CurrentPlatform.IReceiveNetworkChange(NetworkReport.IsConnected(netRes));

    public void ShowNetworkSetting() => CurrentPlatform.IShowNetworkSetting();

    public string GetDeviceUniqueID() => CurrentPlatform.IGetDeviceUniqueID();

    /// <summary>Buys one store product. Offline the no-network page opens and the callback is never called.</summary>
    public void RequestPurchaseGoods(string goodId, bool isConsum, Action<bool>? callback)
    {
        if (!IsNetConnectTips) return;
        CurrentPlatform.IRequestPurchaseGoods(goodId, isConsum, callback);
    }

    /// <summary>The plug-in's answer to a purchase step.</summary>
    public void ReceiveProductPurchaseInfo(string json) => CurrentPlatform.IReceiveProductInfo(json);

    public void StartStoreByIdentifier(ToolVistaFrameAni aniFrame) => CurrentPlatform.IStartStoreByIdentifier(aniFrame);

    protected override void OnDestroy()
    {
        _currentPlatform?.IUnregisterNetworkChange();
        base.OnDestroy();
    }

    private PlatformBase MakePlatform()
    {
        if (PlatformFactory is { } make) return make(this);
        return CurrentPlatformType == PlatformType.EDITOR ? new PlatformEditor(this) : new PlatformAndroid(this);
    }

    internal static void ResetPlatformType()
    {
        _platformType = null;
        PlatformFactory = null;
    }
}
