namespace Plinthbox.Engine;

/// <summary>Base of the things a routine can yield to wait on. Yielding null waits for the next frame.</summary>
public abstract class RoutineWait
{
    internal abstract bool IsOver(EngineHost host);

    internal virtual void Begin(EngineHost host) { }
}

/// <summary>Resumes after the given seconds of scaled game time; a paused time scale holds it.</summary>
public sealed class WaitSeconds(float seconds) : RoutineWait
{
    private float _until;
    public float Seconds { get; } = seconds;
    internal override void Begin(EngineHost host) => _until = host.Time.Time + Seconds;
    internal override bool IsOver(EngineHost host) => host.Time.Time >= _until;
}

/// <summary>Resumes after the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : RoutineWait
{
    private float _until;
    public float Seconds { get; } = seconds;
    internal override void Begin(EngineHost host) => _until = host.Time.UnscaledTime + Seconds;
    internal override bool IsOver(EngineHost host) => host.Time.UnscaledTime >= _until;
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    internal override bool IsOver(EngineHost host) => condition();
}

/// <summary>Resumes on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    internal override bool IsOver(EngineHost host) => !condition();
}

/// <summary>Resumes at the end of the current frame, after every update and the drawing.</summary>
public sealed class WaitEndOfFrame : RoutineWait
{
    public static readonly WaitEndOfFrame Instance = new();
    internal override bool IsOver(EngineHost host) => true;
}
