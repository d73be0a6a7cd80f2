using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The phone platform: every request is a call to the native plug-in's <c>ActivityTool</c> class,
/// which answers through host messages to <see cref="PlatformControl"/>'s scene object. On the
/// desktop the plug-in is our own <see cref="DesktopActivityTool"/>.
/// </summary>
public sealed partial class PlatformAndroid : PlatformBase
{
    public const string LOG_TAG = "内购 Engine";
    public const string DefaultLibName = "plinthbox.device";
    public const string ActivityToolClass = "ActivityTool";

    private readonly string _libName;
    private readonly Func<string, EngineHost?, IActivityTool> _findClass;
    private EngineHost? _activity;
    private IActivityTool? _activityTool;

    /// <param name="findClass">Finds the plug-in's class by its full name for the host activity; the desktop's own plug-in by default.</param>
    public PlatformAndroid(PlatformControl control, string libName = DefaultLibName, Func<string, EngineHost?, IActivityTool>? findClass = null)
        : base(control, "Android")
    {
        _libName = libName;
        _findClass = findClass ?? ((_, activity) => new DesktopActivityTool(activity));
    }

    /// <summary>The plug-in's class, obtained once; the first time it is told where to send its answers.</summary>
    private IActivityTool Tool
    {
        get
        {
            if (_activityTool != null) return _activityTool;
            _activity ??= EngineHost.Current;
            _activityTool = _findClass(_libName + "." + ActivityToolClass, _activity);
            _activityTool.CallStatic("init", Control.Owner.Name);
            return _activityTool;
        }
    }

    public override void IShowToast(string toastMsg, bool isLong, bool isCenter) =>
        Tool.CallStatic("showToastOnEngine", toastMsg ?? "", isLong, isCenter);

    public override void IShowAlertDialog(string title, string message, string eventPositiveName, string eventNegativeName) =>
        Tool.CallStatic("showAlertDialogOnEngine", title ?? "", message ?? "", eventPositiveName ?? "", eventNegativeName ?? "");

    public override void IRegisterNetworkChange(Action<bool>? callback)
    {
        IsNetConnect = false;
        networkCallBack = callback;
        Tool.CallStatic("registerNetworkChange");
    }

    public override void IReceiveNetworkChange(bool isNetConnect)
    {
        TakeNetworkReport(isNetConnect);
        if (!isNetConnect) TTUIPage.ShowPage<UIDNoNetWork>();
    }

    /// <summary>Without the plug-in's class ever obtained nothing was registered, so only the log line is written.</summary>
    public override void IUnregisterNetworkChange()
    {
        _activityTool?.CallStatic("unregisterNetworkChange");
        PurchaseLog("释放网络监听");
    }

    public override void IShowNetworkSetting() => Tool.CallStatic("showNetworkSetting");

    /// <summary>Asks the plug-in until it gives a non-empty id, then keeps that one for the run.</summary>
    public override string IGetDeviceUniqueID()
    {
        if (deviceUniqueID.Length == 0) deviceUniqueID = Tool.CallStatic("getUniqueID") ?? "";
        return deviceUniqueID;
    }

    /// <summary>The phone's host opens the store link itself; the desktop logs it and shows it in a toast instead.</summary>
    public override void IStartStoreByIdentifier(ToolVistaFrameAni aniFrame)
    {
        var link = aniFrame.linkAndroid;
        Logger.Info($"[Platform] store link of \"{aniFrame.identifier}\": {link} (not opened on the desktop)");
        IShowToast(link, true, true);
    }

    /// <summary>Purchase log lines are written only while purchase logging is on.</summary>
    private static void PurchaseLog(string msg)
    {
        if (AppConfig.IsPurchaseLog) Logger.Info(string.Format("{0}：{1}", LOG_TAG, msg));
    }
}
