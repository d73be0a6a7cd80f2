using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

/// <summary>
/// A fresh headless host with every log line kept, for the tools' tests. It starts from the process
/// state a new process has; the next test's fixture clears what this one leaves.
/// </summary>
public sealed class ToolHost
{
    public ToolHost()
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions());
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    public HeadlessHost Host { get; }

    public List<(LogKind Kind, string Message)> Lines { get; } = new();

    public bool Logged(LogKind kind, string message) => Lines.Contains((kind, message));

    /// <summary>A layout object under a root canvas.</summary>
    public static SceneObject Panel(string name = "Panel") => new(name, Canvas.CreateRoot("Canvas"));
}
