using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Our own plug-in for the desktop, behind the phone platform: the plug-in's method table, with
/// toasts, alert dialogs and the store's purchase sheet drawn in the window. It answers as a phone's
/// plug-in does, through host messages to the object named at "init", a frame or more after the
/// call. The network is reported connected (the game's services run on this computer) unless
/// <see cref="Offline"/> is set. Nothing leaves the machine.
/// </summary>
public sealed partial class DesktopActivityTool : IActivityTool
{
    public const string PumpObjectName = nameof(DesktopActivityTool);
    public const string SettingsLine = "[Platform] would open the network settings; the desktop has none to open.";

    private readonly EngineHost? _activity;
    private readonly Queue<(string Method, string Text)> _answers = new();
    private string _hostObjectName = "";
    private bool _listening;
    private bool? _reportedConnected;

    public DesktopActivityTool(EngineHost? activity) => _activity = activity;

    /// <summary>Report the network as gone (<c>--offline</c>); while listening, a change is reported on the next frame.</summary>
    public static bool Offline { get; set; }

    /// <summary>For tests: every purchase is answered with this code instead of opening the purchase sheet.</summary>
    public static PurchaseResponseCode? PurchaseAnswer { get; set; }

    /// <summary>The answers not yet delivered.</summary>
    public int PendingAnswers => _answers.Count;

    public string? CallStatic(string method, params object[] args)
    {
        switch (method)
        {
            case "init" when Texts(args, 1):
                Init((string)args[0]);
                return null;
            case "showToastOnEngine" when args is [string msg, bool isLong, bool isCenter]:
                ShowToast(msg, isLong, isCenter);
                return null;
            case "showAlertDialogOnEngine" when Texts(args, 4):
                UIDAlertDialog.Show((string)args[0], (string)args[1], (string)args[2], (string)args[3]);
                return null;
            case "registerNetworkChange" when args.Length == 0:
                _listening = true;
                _reportedConnected = null;
                return null;
            case "unregisterNetworkChange" when args.Length == 0:
                _listening = false;
                return null;
            case "showNetworkSetting" when args.Length == 0:
                Logger.Info(SettingsLine);
                return null;
            case "getUniqueID" when args.Length == 0:
                return _activity?.Device.UniqueId ?? "";
            case "requestPurchaseGoodsInterface" when Texts(args, 2):
                RequestPurchase((string)args[0], (string)args[1]);
                return null;
            default:
                Logger.Error($"[Platform] {nameof(DesktopActivityTool)} has no method \"{method}\" taking {Describe(args)}; the call does nothing.");
                return null;
        }
    }

    /// <summary>Each frame: the network report when it is due, then the answers waiting, in order.</summary>
    internal void OnFrame()
    {
        var connected = !Offline;
        if (_listening && _reportedConnected != connected)
        {
            _reportedConnected = connected;
            Answer("ReceiveNetworkChange", connected ? NetworkReport.Connected : NetworkReport.Offline);
        }
        var count = _answers.Count;
        for (var i = 0; i < count && _answers.TryDequeue(out var answer); i++)
            HostMessages.Send(_hostObjectName, answer.Method, answer.Text);
    }

    /// <summary>Queues an answer for the next frame, as a phone's plug-in answers from its own thread.</summary>
    private void Answer(string method, string text) => _answers.Enqueue((method, text));

    private void Init(string hostObjectName)
    {
        _hostObjectName = hostObjectName;
        if (_activity == null || EngineHost.Current != _activity) return;
        var pump = new SceneObject(PumpObjectName);
        SceneObject.KeepAcrossScenes(pump);
        pump.AddComponent<DesktopActivityToolPump>().Tool = this;
    }

    private static void ShowToast(string msg, bool isLong, bool isCenter)
    {
        Logger.Info($"[Platform] toast ({(isLong ? "long" : "short")}, {(isCenter ? "centre" : "bottom")}): {msg}");
        UIDToast.Show(msg, isLong, isCenter);
    }

    private static bool Texts(object[] args, int count) => args.Length == count && args.All(a => a is string);

    private static string Describe(object[] args) =>
        args.Length == 0 ? "no arguments" : "(" + string.Join(", ", args.Select(a => a?.GetType().Name ?? "null")) + ")";

    internal static void ResetSettings()
    {
        Offline = false;
        PurchaseAnswer = null;
    }
}
