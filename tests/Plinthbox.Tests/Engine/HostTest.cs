using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>A fresh headless host per test, in a process state as a new process has it, with every log line kept.</summary>
public abstract class HostTest : IDisposable
{
    protected HostTest(HostOptions? options = null)
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(options ?? new HostOptions());
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    protected HeadlessHost Host { get; }

    protected List<(LogKind Kind, string Message)> Lines { get; } = new();

    protected List<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToList();

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        GC.SuppressFinalize(this);
    }

    /// <summary>A layout object with an image under the given parent, sized and placed by its centre.</summary>
    protected static SceneObject Box(string name, SceneObject parent, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.AnchoredPosition = center;
        o.Rect.SizeDelta = size;
        o.AddComponent<Image>();
        return o;
    }
}
