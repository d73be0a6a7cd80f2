using Plinthbox.Engine;

namespace Plinthbox.Tests.Adapt;

/// <summary>A fresh process and headless host whose screen a test may size, hold and notch; the log is kept.</summary>
public abstract class AdaptHost : IDisposable
{
    protected AdaptHost()
    {
        ProcessState.ResetForTests();
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-adapt-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataPath = _dataPath });
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    private readonly string _dataPath;

    protected HeadlessHost Host { get; }

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    protected int LinesWith(string text) => Lines.Count(l => l.Text == text);

    /// <summary>A phone screen of <paramref name="width"/> x <paramref name="height"/> pixels whose safe area leaves out the given strips.</summary>
    protected void Phone(int width, int height, int notchTop = 0, int homeBarBottom = 0, ScreenOrientation orientation = ScreenOrientation.Portrait)
    {
        Host.Screen.Resize(width, height);
        Host.Screen.SafeArea = new Rect(0, homeBarBottom, width, height - notchTop - homeBarBottom);
        Host.Screen.Orientation = orientation;
    }

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
