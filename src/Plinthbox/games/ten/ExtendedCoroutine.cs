/*
 * Wraps a routine so that a flag tracks it: Run raises isRunning, yields the inner routine to the
 * runner, and lowers the flag once it is resumed.
 */
using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>A timed routine that says whether it is still running.</summary>
public sealed class ExtendedCoroutine
{
    private readonly Component _runner;
    private readonly IEnumerator _routine;

    public bool isRunning;

    public ExtendedCoroutine(Component runner, IEnumerator routine)
    {
        _runner = runner;
        _routine = routine;
    }

    public void Start() => _runner.StartRoutine(Run());

    private IEnumerator Run()
    {
        isRunning = true;
        yield return _routine;
        isRunning = false;
    }
}
