using System.Collections;

namespace Plinthbox.Engine;

/// <summary>A timed routine running on a component: a stack of iterators advanced once per frame.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal RoutineWait? Wait { get; set; }
    internal Routine? WaitingOn { get; set; }
    internal int ResumeFrame { get; set; }
    internal bool AtEndOfFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        Wait = null;
        WaitingOn = null;
    }
}
