namespace Plinthbox.Engine;

/// <summary>A loaded scene: the root objects that it created or that were moved into it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int loadIndex)
    {
        Name = name;
        LoadIndex = loadIndex;
    }

    public string Name { get; }

    /// <summary>Orders scenes for drawing: earlier loads draw first.</summary>
    public int LoadIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The build threw; whatever it made before that is still loaded.</summary>
    public bool BuildFailed { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    public SceneObject? FindRoot(string name)
    {
        foreach (var r in _roots)
            if (r.Name == name) return r;
        return null;
    }

    public override string ToString() => Name;
}
