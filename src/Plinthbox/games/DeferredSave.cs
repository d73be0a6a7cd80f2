namespace Plinthbox;

/// <summary>
/// Writes a game's saved record once for a group of changes. Between <see cref="Begin"/> and
/// <see cref="End"/> a change only marks the record; the end writes it once, so a process killed
/// in between leaves the record as it was before the group or as it is after it, never part of each.
/// </summary>
public sealed class DeferredSave
{
    private readonly Action _write;
    private bool _holding;
    private bool _pending;

    public DeferredSave(Action write) => _write = write;

    /// <summary>Holds the writes from now on; beginning while already holding changes nothing.</summary>
    public void Begin() => _holding = true;

    /// <summary>Writes the record now, or at the end while the writes are held.</summary>
    public void Write()
    {
        if (_holding) _pending = true;
        else _write();
    }

    /// <summary>Stops holding and writes the record once if anything changed meanwhile.</summary>
    public void End()
    {
        _holding = false;
        if (!_pending) return;
        _pending = false;
        _write();
    }
}
