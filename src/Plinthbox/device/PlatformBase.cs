namespace Plinthbox;

/// <summary>
/// One platform's way to the device services: the phone's plug-in or the development desktop's
/// imitation of it. <see cref="PlatformControl"/> forwards every request here.
/// </summary>
public abstract class PlatformBase
{
    /// <summary>The last known network state; false until the first report.</summary>
    public bool IsNetConnect;
    public string Name;
    /// <summary>The one-shot listener of the first network report.</summary>
    protected Action<bool>? networkCallBack;
    /// <summary>The listener of the purchase in progress.</summary>
    protected Action<bool>? purchaseCallBack;
    protected bool isConsumable;
    protected string deviceUniqueID = "";

    protected PlatformBase(PlatformControl control, string name)
    {
        Control = control;
        Name = name;
    }

    /// <summary>The component the answers come back to and the timed checks run on.</summary>
    protected PlatformControl Control { get; }

    /// <summary>A purchase listener is waiting for its answer.</summary>
    public bool HasPurchaseListener => purchaseCallBack != null;

    public abstract void IShowToast(string toastMsg, bool isLong, bool isCenter);
    public abstract void IShowAlertDialog(string title, string message, string eventPositiveName, string eventNegativeName);
    public abstract void IRegisterNetworkChange(Action<bool>? callback);
    public abstract string IGetDeviceUniqueID();
    public abstract void IReceiveNetworkChange(bool isNetConnect);
    public abstract void IShowNetworkSetting();
    public abstract void IUnregisterNetworkChange();
    public abstract void IRequestPurchaseGoods(string goodId, bool isConsum, Action<bool>? callback);
    public abstract void IReceiveProductInfo(string json);
    public abstract void IStartStoreByIdentifier(ToolVistaFrameAni aniFrame);

    /// <summary>Stores the state and runs the first report's listener, once.</summary>
    protected void TakeNetworkReport(bool isNetConnect)
    {
        IsNetConnect = isNetConnect;
        var callback = networkCallBack;
        networkCallBack = null;
        Call(callback, isNetConnect, "network listener");
    }

    /// <summary>Forgets the purchase listener and tells it the result.</summary>
    protected void EndPurchase(bool success)
    {
        var callback = purchaseCallBack;
        purchaseCallBack = null;
        Call(callback, success, "purchase listener");
    }

    /// <summary>Runs a listener so that its fault is one log line, never the caller's crash.</summary>
    protected static void Call(Action<bool>? listener, bool value, string what)
    {
        if (listener == null) return;
        try
        {
            listener(value);
        }
        catch (Exception ex)
        {
            Logger.Error($"[Platform] the {what} failed: {ex.GetType().Name}: {ex.Message}");
        }
    }
}
