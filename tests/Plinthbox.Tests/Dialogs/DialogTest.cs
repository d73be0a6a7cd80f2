using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Dialogs;

/// <summary>
/// A fresh process and headless host with the shipped assets, the UI root built and the log kept;
/// the games' saved data read as the hall reads it.
/// </summary>
public abstract class DialogTest : IDisposable
{
    protected DialogTest()
    {
        ProcessState.ResetForTests();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-dialog-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions
        {
            DataPath = DataPath,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        UIRootObjects.Build();
        NRushGameData.Instance.Init();
        NMergeGameData.Instance.Init();
        NPuzGameData.Instance.Init();
        NTenGameData.Instance.Init();
    }

    protected HeadlessHost Host { get; }

    protected string DataPath { get; }

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    protected List<string> Problems => Lines.Where(l => l.Kind != LogKind.Info).Select(l => l.Text).ToList();

    protected static PlyInfoData Profile => GameMainData.Instance.PlyInfoData;

    protected static T? Page<T>() where T : TTUIPage =>
        TTUIPage.m_allPages != null && TTUIPage.m_allPages.TryGetValue(typeof(T).FullName!, out var page) ? page as T : null;

    protected static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    /// <summary>Taps the button at <paramref name="path"/> of page <typeparamref name="T"/>, then lets a frame run.</summary>
    protected void Tap<T>(string path) where T : TTUIPage
    {
        var button = Page<T>()!.gameObject!.Find(path)!.GetComponent<KitButton>()!;
        Host.Tap(CentreOf(button.Face.Owner));
        Host.RunFrames(1);
    }

    protected static string TextOf<T>(string path) where T : TTUIPage =>
        Page<T>()!.gameObject!.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>The page named by the type is up and on screen.</summary>
    protected static bool Showing<T>() where T : TTUIPage => Page<T>()?.IsShowing() == true;

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
