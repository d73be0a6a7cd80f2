/*
 * Runs iterator-based routines in two passes, one for ordinary waits and one for those that
 * yielded WaitEndOfFrame. Start runs a routine's first step at once; later Resume asks Ready
 * whether its wait is over and calls Advance, which steps the top iterator and records the next
 * wait. Stopping only marks a routine, and Resume drops it from the list at the end of a pass.
 */
using System.Collections;

namespace Plinthbox.Engine;

/// <summary>Advances routines after the frame updates and again at the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly EngineHost _host;
    private readonly List<Routine> _routines = new();
    private Routine[] _buffer = new Routine[16];

    public RoutineScheduler(EngineHost host) => _host = host;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.Owner.Path}' is inactive.");
            r.Stop();
            return r;
        }
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void ResumeFrame() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var n = _routines.Count;
        if (_buffer.Length < n) _buffer = new Routine[Math.Max(n, _buffer.Length * 2)];
        // Routine bodies may start other routines and so grow the list, so the pass runs on a
        // copy; routines added meanwhile are first considered in a later pass.
        _routines.CopyTo(_buffer, 0);
        for (var i = 0; i < n; i++)
        {
            var r = _buffer[i];
            // Clears the slot so the reused buffer does not keep finished routines alive.
            _buffer[i] = null!;
            if (!r.IsRunning || r.AtEndOfFrame != endOfFrame || !Ready(r)) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// At most one of WaitingOn and Wait is set; with neither, the frame number decides. A routine
    /// stopped early also releases its waiter.
    /// </summary>
    private bool Ready(Routine r)
    {
        if (r.WaitingOn != null) return !r.WaitingOn.IsRunning;
        if (r.Wait != null) return r.Wait.IsOver(_host);
        return _host.Time.FrameCount >= r.ResumeFrame;
    }

    private void Advance(Routine r)
    {
        r.Wait = null;
        r.WaitingOn = null;
        r.AtEndOfFrame = false;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Routine on '{r.Owner.Owner.Path}' ({r.Owner.GetType().Name}) failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
                r.Stop();
                return;
            }
            // The body can stop its own routine during MoveNext, which empties the stack, so Pop
            // below would throw.
            if (!r.IsRunning) return;
            if (!moved)
            {
                // The iterator beneath continues in the same frame, without an extra frame of
                // delay.
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    // A null yielded in frame 10 gives ResumeFrame 11.
                    r.ResumeFrame = _host.Time.FrameCount + 1;
                    return;
                case WaitEndOfFrame:
                    r.AtEndOfFrame = true;
                    // The current frame is enough, because AtEndOfFrame already holds the routine
                    // back for the other pass.
                    r.ResumeFrame = _host.Time.FrameCount;
                    return;
                case RoutineWait wait:
                    wait.Begin(_host);
                    r.Wait = wait;
                    return;
                case Routine other:
                    if (!other.IsRunning) continue;
                    r.WaitingOn = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.ResumeFrame = _host.Time.FrameCount + 1;
                    return;
            }
        }
        r.Stop();
    }
}
