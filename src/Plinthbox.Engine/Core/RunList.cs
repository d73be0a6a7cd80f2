namespace Plinthbox.Engine;

/// <summary>
/// The components one per-frame hook runs on, in the order they were switched on. Removal only
/// marks an entry; the list is compacted before the next run, so switching many components off
/// (a scene unloading) costs O(1) each instead of a search.
/// </summary>
internal sealed class RunList
{
    private readonly List<Component> _items = new();
    private readonly HashSet<Component> _listed = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Component> _wanted = new(ReferenceEqualityComparer.Instance);
    private Component[] _buffer = new Component[64];
    private bool _stale;

    public int Count => _wanted.Count;

    public void Add(Component c)
    {
        _wanted.Add(c);
        if (_listed.Add(c)) _items.Add(c);
    }

    public void Remove(Component c)
    {
        if (_wanted.Remove(c)) _stale = true;
    }

    /// <summary>Runs the hook on every wanted component; a failure is reported and the rest still run.</summary>
    public void Run(Action<Component> hook, Action<Component, Exception> report)
    {
        if (_stale) Compact();
        var n = _items.Count;
        if (_buffer.Length < n) _buffer = new Component[Math.Max(n, _buffer.Length * 2)];
        _items.CopyTo(_buffer, 0);
        for (var i = 0; i < n; i++)
        {
            var c = _buffer[i];
            _buffer[i] = null!;
            if (!c.IsOn || !c.IsStarted) continue;
            try
            {
                hook(c);
            }
            catch (Exception ex)
            {
                report(c, ex);
            }
        }
    }

    private void Compact()
    {
        _stale = false;
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (_wanted.Contains(c)) _items[w++] = c;
            else _listed.Remove(c);
        }
        _items.RemoveRange(w, _items.Count - w);
    }
}
