using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The development desktop's imitation of the plug-in. Its network state comes from a check loop
/// for the whole run: each check asks the operating system's own report at once and then every
/// 0.1 s until it says connected, and gives up after the 22nd wait; a second after each result the
/// next check starts (the system's report stands where a development build would wait for a
/// ping, so that nothing is ever sent). Purchases always succeed; the other requests are log lines.
/// </summary>
public sealed class PlatformEditor : PlatformBase
{
    public const string NO_INTERNET_TIP = "It looks like there is no internet!";
    public const string EDITOR_ANSWER = "editor";
    public const string EDITOR_SUCCESS_MSG = "successful purchase";
    public const string DEVICE_ID = "test";
    public const float CheckStep = 0.1f;

    private readonly int _timeOut = 2;
    private readonly int _timeInterval = 1;
    private bool _isNetConnect;
    private readonly Func<bool> _networkUp;
    private Routine? _loop;

    /// <param name="networkUp">Whether the network is there; the system's report, unless <c>--offline</c> says it is not.</param>
    public PlatformEditor(PlatformControl control, Func<bool>? networkUp = null) : base(control, "Editor") =>
        _networkUp = networkUp ?? (() => !DesktopActivityTool.Offline && OsNetworkState.IsLinkUp());

    public override void IShowToast(string toastMsg, bool isLong, bool isCenter) => Logger.Info(toastMsg);

    public override void IShowAlertDialog(string title, string message, string eventPositiveName, string eventNegativeName) =>
        Logger.Info("PlatformEditor IShowAlertDialog");

    public override void IRegisterNetworkChange(Action<bool>? callback)
    {
        IsNetConnect = false;
        networkCallBack = callback;
        _loop?.Stop();
        _loop = Control.IsDestroyed ? null : Control.StartRoutine(CheckLoop());
    }

    public override void IReceiveNetworkChange(bool isNetConnect)
    {
        TakeNetworkReport(isNetConnect);
        if (!isNetConnect) UIDTopTips.Show(NO_INTERNET_TIP);
    }

    public override void IUnregisterNetworkChange() => Logger.Info("Editor释放网络监听");

    public override void IShowNetworkSetting() => Logger.Info("打开网络设置");

    public override string IGetDeviceUniqueID() => deviceUniqueID = DEVICE_ID;

    public override void IRequestPurchaseGoods(string goodId, bool isConsum, Action<bool>? callback)
    {
        Logger.Info(string.Format("goodId：{0}", goodId));
        purchaseCallBack = callback;
        isConsumable = isConsum;
        Control.ReceiveProductPurchaseInfo(EDITOR_ANSWER);
    }

    /// <summary>Every purchase succeeds once confirmed; the listener stays kept for the next one.</summary>
    public override void IReceiveProductInfo(string json)
    {
        if (json != EDITOR_ANSWER)
        {
            Logger.Error($"[Platform] the editor takes no purchase answer but \"{EDITOR_ANSWER}\"; ignored.");
            return;
        }
        UIDMsgBox.Show(EDITOR_SUCCESS_MSG, MsgType.SureMidNoCancel, () => Call(purchaseCallBack, true, "purchase listener"));
    }

    public override void IStartStoreByIdentifier(ToolVistaFrameAni aniFrame) =>
        Logger.Info(string.Format("Editor ToolVistaFrameAni: linkAndroid{0} linkIOS{1}", aniFrame.linkAndroid, aniFrame.linkIOS));

    /// <summary>Check, report, rest a second, for the whole run; one loop, however the reports come.</summary>
    private IEnumerator CheckLoop()
    {
        while (true)
        {
            yield return DirectCheck();
            Control.ReceiveNetworkChange(_isNetConnect ? NetworkReport.Connected : NetworkReport.Offline);
            yield return new WaitRealSeconds(_timeInterval);
        }
    }

    private IEnumerator DirectCheck()
    {
        _isNetConnect = false;
        var counter = 0;
        var limit = _timeOut * 10;
        while (true)
        {
            if (_networkUp())
            {
                _isNetConnect = true;
                break;
            }
            yield return new WaitRealSeconds(CheckStep);
            if (counter > limit) break;
            counter++;
        }
    }
}
