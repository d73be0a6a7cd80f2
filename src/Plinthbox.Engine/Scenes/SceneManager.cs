namespace Plinthbox.Engine;

/// <summary>
/// Scenes registered by name and built in code. Loads are additive; unloading destroys only the
/// roots that belong to that scene. A persistent scene holds what must survive every unload.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "KeepAcrossScenes";

    private readonly EngineHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _loading = new();
    private Scene? _building;
    private int _loadCounter;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        PersistentScene = new Scene(PersistentSceneName, int.MaxValue);
        _loaded.Add(PersistentScene);
    }

    public Scene PersistentScene { get; }

    /// <summary>The scene that receives new root objects created outside a scene build.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Every loaded scene, the persistent one included, in load order.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>How long a timed load takes before it is ready to activate, in real seconds.</summary>
    public float DefaultLoadSeconds { get; set; } = 0.3f;

    internal Scene TargetSceneForNewObjects => _building ?? ActiveScene ?? PersistentScene;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? GetScene(string name)
    {
        foreach (var s in _loaded)
            if (s.Name == name) return s;
        return null;
    }

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    /// <summary>Builds a registered scene at once; the first scene loaded becomes the active one.</summary>
    public Scene? LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        var scene = new Scene(name, _loadCounter++);
        _loaded.Insert(_loaded.Count - 1, scene);
        ActiveScene ??= scene;
        var previous = _building;
        _building = scene;
        _host.Lifecycle.BeginBatch();
        try
        {
            build(scene);
        }
        catch (Exception ex)
        {
            scene.BuildFailed = true;
            Log.Error($"Scene '{name}' failed to build: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
        }
        finally
        {
            // Creation hooks still count as the build: what they make belongs to this scene.
            _host.Lifecycle.EndBatch();
            _building = previous;
        }
        return scene;
    }

    /// <summary>Starts a timed additive load; null (and one log line) for an unknown name.</summary>
    public SceneLoadOperation? LoadAdditive(string name, float? seconds = null)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        var op = new SceneLoadOperation(name, Math.Max(0f, seconds ?? DefaultLoadSeconds));
        _loading.Add(op);
        return op;
    }

    /// <summary>Destroys the scene's roots and forgets it. False when no such scene is loaded.</summary>
    public bool Unload(string name)
    {
        var scene = GetScene(name);
        if (scene == null || scene == PersistentScene)
        {
            Log.Warning($"Scene '{name}' is not loaded.");
            return false;
        }
        foreach (var root in scene.Roots.ToArray()) SceneObject.Destroy(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = _loaded.Count > 1 ? _loaded[0] : null;
        return true;
    }

    internal void AdvanceLoads(float unscaledDelta)
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var op = _loading[i];
            op.Elapsed += unscaledDelta;
            var fraction = op.Duration <= 0 ? 1f : Math.Min(1f, op.Elapsed / op.Duration);
            op.Progress = fraction * SceneLoadOperation.ReadyProgress;
            if (fraction < 1f || !op.AllowSceneActivation) continue;
            _loading.RemoveAt(i--);
            op.Scene = LoadNow(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }

    /// <summary>The first live component of the type in any loaded scene, depth first in load order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in _loaded)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in _loaded)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>A root object by name in any loaded scene.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var scene in _loaded)
        {
            var r = scene.FindRoot(name);
            if (r != null) return r;
        }
        return null;
    }
}
