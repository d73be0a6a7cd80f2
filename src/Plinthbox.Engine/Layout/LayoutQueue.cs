namespace Plinthbox.Engine;

/// <summary>
/// The layouts that changed since they last laid out. The host lays them out before it hit-tests
/// and before it draws; with nothing changed that costs nothing.
/// </summary>
internal sealed class LayoutQueue
{
    // Layouts that keep resizing each other (a fitting child inside a grid that sizes it) settle never.
    private const int MaxPasses = 16;

    // Inner layouts first, so that an outer one sees the sizes the inner ones fitted themselves to.
    private static readonly Comparison<LayoutGroup> DeepestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    private List<LayoutGroup> _dirty = new();
    private List<LayoutGroup> _working = new();

    public void Enqueue(LayoutGroup group) => _dirty.Add(group);

    public void Flush()
    {
        for (var pass = 0; _dirty.Count > 0; pass++)
        {
            (_dirty, _working) = (_working, _dirty);
            if (pass == MaxPasses)
            {
                Log.Warning($"Layouts kept resizing each other (one on '{_working[0].Owner.Path}'); they stay as they are until something changes.");
                for (var i = 0; i < _working.Count; i++) _working[i].Forget();
                _working.Clear();
                return;
            }
            _working.Sort(DeepestFirst);
            for (var i = 0; i < _working.Count; i++) _working[i].LayOutIfDirty();
            _working.Clear();
        }
    }
}
