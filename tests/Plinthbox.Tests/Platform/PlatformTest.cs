using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Platform;

/// <summary>
/// A fresh process and headless host with the shipped assets (shop table, product list), a known
/// device id, the page root, the click sound and the log kept. The platform runs as the game
/// runs it: the phone platform over the desktop plug-in.
/// </summary>
public abstract class PlatformTest : IDisposable
{
    public const string HostDeviceId = "host-device-0042";
    public const string CoinPack = "plinthbox.coins.1000";

    protected PlatformTest()
    {
        ProcessState.ResetForTests();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-platform-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions
        {
            DataPath = DataPath,
            DeviceId = HostDeviceId,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        UIRootObjects.Build();
    }

    protected HeadlessHost Host { get; }

    protected string DataPath { get; }

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    protected List<string> Problems => Lines.Where(l => l.Kind != LogKind.Info).Select(l => l.Text).ToList();

    protected int LinesWith(string part) => Lines.Count(l => l.Text.Contains(part, StringComparison.Ordinal));

    protected static PlatformControl Platform => PlatformControl.Instance;

    protected static T? Page<T>() where T : TTUIPage =>
        TTUIPage.m_allPages != null && TTUIPage.m_allPages.TryGetValue(typeof(T).FullName!, out var page) ? page as T : null;

    /// <summary>Where an object's centre is on the canvas.</summary>
    protected static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    /// <summary>The message box's text, as one line, when it is showing.</summary>
    protected static string? MsgBoxText => TTUIPage.IsShowing<UIDMsgBox>() ? Page<UIDMsgBox>()!.txtContent.Value.Replace('\n', ' ') : null;

    /// <summary>The texts of the floating messages on screen.</summary>
    protected static string[] FloatingTexts => Page<UIDFloatingMsg>()?.OnScreen.Select(m => m.Text).ToArray() ?? [];

    protected void TapMsgBoxConfirm() => Host.Tap(CentreOf(Page<UIDMsgBox>()!.btnSureMid.Face.Owner));

    /// <summary>Registers for the network and lets the plug-in's first report arrive.</summary>
    protected List<bool> RegisterAndReport()
    {
        var heard = new List<bool>();
        Platform.RegisterNetworkChange(heard.Add);
        Host.RunFrames(2);
        return heard;
    }

    /// <summary>A plug-in answer as the plug-in sends it.</summary>
    protected static string Answer(int code, string purchaseJson = "") =>
        PurchaseJson.Write(new ProductPurchaseInfo { purchaseCode = code, purchaseJson = purchaseJson });

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
