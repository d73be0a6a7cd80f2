using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Online;

/// <summary>
/// A fresh process and headless host with its own data folder and a fixed wall clock, the log
/// kept, and the backend switched on as the start-up component would.
/// </summary>
public abstract class BackendFixture : IDisposable
{
    protected static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);

    protected BackendFixture()
    {
        ProcessState.ResetForTests();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-backend-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Host.Time.UtcNowSource = () => Now;
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        BackendConfig.IsEnableBackend = true;
        PlatformControl.CurrentPlatformType = PlatformType.ANDROID;
    }

    protected HeadlessHost Host { get; }

    protected string DataPath { get; }

    protected string JournalPath => Path.Combine(DataPath, BackendConfig.ANALYTICS_FILE);

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    protected List<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Text).ToList();

    protected static BackendControl Backend => BackendControl.Instance;

    /// <summary>Starts the backend and lets its dependency check answer (next frame).</summary>
    protected void StartBackend()
    {
        Backend.Init();
        Host.RunFrames(1);
    }

    protected void WriteRemoteFile(string json)
    {
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(Path.Combine(DataPath, BackendConfig.REMOTE_CONFIG_FILE), json);
    }

    /// <summary>Every journal line, parsed; a line that is not JSON fails the test here.</summary>
    protected List<JsonElement> Journal()
    {
        if (!File.Exists(JournalPath)) return new List<JsonElement>();
        return File.ReadAllLines(JournalPath).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    protected List<string> JournalNames() => Journal().Select(e => e.GetProperty("name").GetString()!).ToList();

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        else if (File.Exists(DataPath)) File.Delete(DataPath);
        GC.SuppressFinalize(this);
    }
}
