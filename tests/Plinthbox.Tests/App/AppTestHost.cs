using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

/// <summary>A fresh headless host with its own data folder, the log captured and the process state as a new process has it.</summary>
public abstract class AppTestHost : IDisposable
{
    protected AppTestHost()
    {
        ProcessState.ResetForTests();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-app-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Log.MessageReceived += (message, _, kind) => Messages.Add((message, kind));
    }

    protected HeadlessHost Host { get; }

    protected string DataPath { get; }

    protected List<(string Text, LogKind Kind)> Messages { get; } = new();

    protected IEnumerable<string> Texts => Messages.Select(m => m.Text);

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
