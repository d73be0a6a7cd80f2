using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Runs a parameterless action after a delay of scaled game time.</summary>
public sealed class EngineCoroutine : SingletonEngine<EngineCoroutine>
{
    private readonly Dictionary<Action, Routine> _delays = new(5);

    /// <summary>
    /// Runs <paramref name="method"/> after <paramref name="delayTime"/> seconds; at once, inside the call,
    /// for 0 or less. Only the first pending delay of an action is recorded for <see cref="StopMethodDelay"/>.
    /// </summary>
    public void MethodDelay(Action? method, float delayTime)
    {
        if (method == null)
        {
            Logger.Error("Method is null,please check~!");
            return;
        }
        // NaN counts as no delay, as a negative one does; otherwise it would wait for ever.
        if (!(delayTime > 0f))
        {
            method();
            return;
        }
        var routine = StartRoutine(RunLater(method, delayTime));
        _delays.TryAdd(method, routine);
    }

    /// <summary>Stops the recorded delay whose action has the same method name (its object is not compared).</summary>
    public void StopMethodDelay(Action? method)
    {
        if (method == null)
        {
            Logger.Error("Method is null,please check~!");
            return;
        }
        foreach (var (action, routine) in _delays)
        {
            if (action.Method.Name != method.Method.Name) continue;
            routine.Stop();
            // Dropped as well, so that a later delay of the same action is recorded and can be stopped.
            _delays.Remove(action);
            return;
        }
    }

    internal int PendingCount => _delays.Count;

    internal bool IsPending(Action method) => _delays.ContainsKey(method);

    private IEnumerator RunLater(Action method, float delayTime)
    {
        yield return new WaitSeconds(delayTime);
        method();
        _delays.Remove(method);
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        _delays.Clear();
        base.OnDestroy();
    }
}
