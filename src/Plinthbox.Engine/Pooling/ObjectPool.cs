namespace Plinthbox.Engine;

/// <summary>
/// Keeps released objects for reuse: <see cref="Get"/> hands back the latest released one before it
/// makes a new one. Beyond <see cref="MaxParked"/> a released object is dropped instead of kept.
/// Releasing an object twice, or one this pool did not hand out, logs one line and changes nothing.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T?> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDrop;
    private readonly Func<T, bool>? _isAlive;
    private readonly Stack<T> _parked = new();
    private readonly HashSet<T> _parkedSet = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _out = new(ReferenceEqualityComparer.Instance);

    /// <param name="create">Makes a new object; null when it cannot (it reports why itself).</param>
    /// <param name="onGet">Runs on every object handed out, new or reused.</param>
    /// <param name="onRelease">Runs on an object being parked: the place to reset it.</param>
    /// <param name="onDrop">Runs on an object the pool lets go of: released past the cap or cleared.</param>
    /// <param name="isAlive">False for an object that was torn down elsewhere; the pool forgets it.</param>
    public ObjectPool(Func<T?> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDrop = null,
        int maxParked = 64, Func<T, bool>? isAlive = null, string? name = null)
    {
        _create = create;
        _onGet = onGet;
        _onRelease = onRelease;
        _onDrop = onDrop;
        _isAlive = isAlive;
        MaxParked = Math.Max(0, maxParked);
        Name = name ?? typeof(T).Name;
    }

    /// <summary>Names the pool in its log lines.</summary>
    public string Name { get; }

    public int MaxParked { get; }

    public int ParkedCount => _parked.Count;

    /// <summary>Objects handed out and not released yet.</summary>
    public int OutCount => _out.Count;

    public T? Get()
    {
        while (_parked.Count > 0)
        {
            var item = _parked.Pop();
            _parkedSet.Remove(item);
            if (_isAlive == null || _isAlive(item)) return HandOut(item);
        }
        var made = _create();
        return made == null ? null : HandOut(made);
    }

    private T HandOut(T item)
    {
        _out.Add(item);
        _onGet?.Invoke(item);
        return item;
    }

    /// <summary>Parks an object this pool handed out; false when the release was refused.</summary>
    public bool Release(T item)
    {
        if (_parkedSet.Contains(item))
        {
            Log.Error($"Pool {Name}: '{item}' was released twice; the second release is ignored.");
            return false;
        }
        if (!_out.Remove(item))
        {
            Log.Error($"Pool {Name}: '{item}' did not come from this pool; it is left alone.");
            return false;
        }
        if (_isAlive != null && !_isAlive(item)) return false;
        if (_parked.Count >= MaxParked)
        {
            _onDrop?.Invoke(item);
            return true;
        }
        _onRelease?.Invoke(item);
        _parked.Push(item);
        _parkedSet.Add(item);
        return true;
    }

    /// <summary>Lets go of every parked object; objects handed out stay the caller's.</summary>
    public void Clear()
    {
        while (_parked.Count > 0)
        {
            var item = _parked.Pop();
            if (_isAlive == null || _isAlive(item)) _onDrop?.Invoke(item);
        }
        _parkedSet.Clear();
    }
}
