namespace Plinthbox.Engine;

/// <summary>
/// A pool of object trees made from a view template, a live original or a factory. A released
/// tree is deactivated and parked under the pool's hidden parking object; <see cref="Get"/> moves
/// a parked tree under the asked parent and shows it again, so its enable hooks run but not its
/// creation ones. A tree released past the cap is destroyed. A tree destroyed elsewhere (its scene
/// unloaded, say) is forgotten.
/// </summary>
public sealed class SceneObjectPool
{
    private readonly Func<SceneObject?, SceneObject?> _make;
    private readonly ObjectPool<SceneObject> _pool;
    private readonly string _name;
    private SceneObject? _parking;
    private SceneObject? _parentForNew;

    /// <param name="make">Builds a new tree under the given parent, as a template factory does.</param>
    /// <param name="reset">Runs on a tree once it is parked: the place to put it back to its first look.</param>
    public SceneObjectPool(string name, Func<SceneObject?, SceneObject?> make, Action<SceneObject>? reset = null, int maxParked = 64, SceneObject? parking = null)
    {
        _name = name;
        _make = make;
        _parking = parking;
        _pool = new ObjectPool<SceneObject>(
            // New trees are built right under their parent, so that they take its kind of transform.
            () => _make(_parentForNew),
            onRelease: o =>
            {
                o.SetActive(false);
                o.SetParent(Parking);
                reset?.Invoke(o);
            },
            onDrop: SceneObject.Destroy,
            maxParked: maxParked,
            isAlive: static o => !o.IsDestroyed,
            name: name);
    }

    /// <summary>A pool of trees built from the named view template.</summary>
    public static SceneObjectPool ForTemplate(string template, Action<SceneObject>? reset = null, int maxParked = 64) =>
        new(template, parent => Resources.Instantiate(template, parent), reset, maxParked);

    /// <summary>A pool of copies of a live tree.</summary>
    public static SceneObjectPool ForCopies(SceneObject original, Action<SceneObject>? reset = null, int maxParked = 64) =>
        new(original.Name, parent => SceneObject.Instantiate(original, parent), reset, maxParked);

    /// <summary>The hidden object released trees wait under; made anew if it was destroyed.</summary>
    public SceneObject Parking
    {
        get
        {
            if (_parking is { IsDestroyed: false }) return _parking;
            _parking = new SceneObject($"Pool {_name}", null, layout: false);
            _parking.SetActive(false);
            return _parking;
        }
    }

    public int MaxParked => _pool.MaxParked;

    public int ParkedCount => _pool.ParkedCount;

    public int OutCount => _pool.OutCount;

    /// <summary>A parked tree or a new one, active under the parent; null when a new one could not be built.</summary>
    public SceneObject? Get(SceneObject? parent = null)
    {
        _parentForNew = parent;
        var o = _pool.Get();
        _parentForNew = null;
        if (o == null) return null;
        o.SetParent(parent);
        o.SetActive(true);
        return o;
    }

    /// <summary>Hides and parks a tree this pool handed out; false when the release was refused.</summary>
    public bool Release(SceneObject tree) => _pool.Release(tree);

    /// <summary>Destroys every parked tree.</summary>
    public void Clear() => _pool.Clear();
}
