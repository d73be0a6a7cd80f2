/*
 * Starts a batch of routines on one runner, wrapping each in an ExtendedCoroutine, then checks
 * their isRunning flags once per yield until none is set.
 */
using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Runs several timed routines at once and waits for all of them.</summary>
public sealed class CoroutineExecutor
{
    private readonly Component _runner;

    public ExtendedCoroutine[] coroutinesToRun = [];

    public CoroutineExecutor(Component runner) => _runner = runner;

    public void ExecuteCoroutines(IEnumerator[] routines)
    {
        coroutinesToRun = new ExtendedCoroutine[routines.Length];
        for (var i = 0; i < routines.Length; i++) coroutinesToRun[i] = new ExtendedCoroutine(_runner, routines[i]);
        foreach (var c in coroutinesToRun) c.Start();
    }

    public IEnumerator WaitForAllCoroutines(Action? onCompletion)
    {
        while (AnyRunning()) yield return WaitEndOfFrame.Instance;
        // With an empty batch the loop never yields, so this runs on the enumerator's first step.
        onCompletion?.Invoke();
    }

    private bool AnyRunning()
    {
        foreach (var c in coroutinesToRun)
            if (c.isRunning) return true;
        return false;
    }
}
