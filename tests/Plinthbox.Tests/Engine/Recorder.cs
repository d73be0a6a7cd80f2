using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>Writes "Object.hook" into a shared journal for every hook it gets, and lets a test act inside a hook.</summary>
public sealed class Recorder(List<string> journal, Action<Recorder, string>? during = null) : Component
{
    public List<string> Journal { get; } = journal;

    private void Note(string hook)
    {
        Journal.Add($"{Name}.{hook}");
        during?.Invoke(this, hook);
    }

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
