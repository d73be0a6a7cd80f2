/*
 * Keeps the object tree of a scene: each node holds its parent link, its ordered children, its
 * components and one transform fixed at construction. A node without a parent is listed as a root
 * in its scene instead, so creating, reparenting and destroying update either the parent's child
 * list or the scene's root list. Changes to components or to effective activity are passed to the
 * host's lifecycle, and changes to children mark the layout groups on the parent dirty.
 * Construction needs a running engine host, which the object then keeps.
 */
namespace Plinthbox.Engine;

/// <summary>
/// A named node of a scene's object tree. Later siblings draw on top of earlier ones. Objects
/// created under a layout object are layout objects themselves unless told otherwise.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "Object", SceneObject? parent = null, bool? layout = null)
    {
        Host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
        Name = name;
        // An explicit argument wins; otherwise the kind follows the parent's transform. A root
        // created without the argument therefore gets a plain Transform.
        var isLayout = layout ?? parent?.Transform is RectTransform;
        Transform = isLayout ? new RectTransform(this) : new Transform(this);
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
            Scene = parent.Scene;
            parent.MarkLayoutsDirty();
        }
        else
        {
            Scene = Host.Scenes.TargetSceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    internal EngineHost Host { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    public RectTransform? Rect => Transform as RectTransform;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Scene Scene { get; private set; }

    /// <summary>Draw order of a root among all roots; ties keep scene and creation order.</summary>
    public int SortingOrder { get; set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Walks up to the root, so one inactive ancestor makes the result false. The destroyed flag is
    /// read on this object only, not on its ancestors.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>The names from the root down, joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex => Parent != null ? Parent._children.IndexOf(this) : Scene.IndexOfRoot(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // The effective state is taken before and after the flag changes, and the lifecycle hears
        // only of a real difference. Switching on a child under an inactive parent stores the flag
        // but reports nothing, since the child is inactive both before and after.
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Parent?.MarkLayoutsDirty();
        if (wasActive != ActiveInHierarchy) Host.Lifecycle.HierarchyActivationChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Path}' is destroyed.");
        if (component.Owner != null) throw new InvalidOperationException("The component already belongs to an object.");
        // The owner is attached and the component listed before the lifecycle is told, so code run
        // from there can already reach the object and find the component on it.
        component.Attach(this);
        _components.Add(component);
        Host.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The existing component of the type, or a new one.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets GetComponentsInChildren gather
    /// a whole tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Searches this object first, then each child's subtree in sibling order. Unless inactive
    /// objects are included, an inactive object ends the search of its branch, and starting on one
    /// gives null.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var c in _children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Finds a descendant by a '/'-separated path of child names, such as "Map/_mapMain".</summary>
    public SceneObject? Find(string path)
    {
        // Empty parts are dropped, so "a//b" equals "a/b" and an empty path returns this object.
        // Each step takes the first child with the name and does not go back: if two children are
        // called "Map" and only the second holds the target, the result is null.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Finds a descendant at any depth by name, depth first.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || IsDestroyed) return;
        // Checked before anything is detached, so a refused move leaves the tree as it was. The
        // walk starts at the new parent itself, which also rules out parenting an object to
        // itself.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        var wasActive = ActiveInHierarchy;
        // The position is worked out through the parent chain, so it has to be read before Detach
        // cuts that chain.
        var world = Transform.Position;
        Detach();
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
            parent.MarkLayoutsDirty();
        }
        else
        {
            // Scene is left unchanged by Detach, so the object becomes a root of the scene it was
            // already in.
            Scene.AddRoot(this);
        }
        // Only the position is restored; local scale and rotation stay as they were and now
        // combine with those of the new ancestors.
        if (keepWorldPosition) Transform.Position = world;
        if (wasActive != ActiveInHierarchy) Host.Lifecycle.HierarchyActivationChanged(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list == null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        // The object is already out of the list here, so the clamp uses the shortened count. With
        // three siblings and index 5, two remain and the object goes in at 2, the end;
        // int.MaxValue likewise means last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent!.MarkLayoutsDirty();
    }

    internal void MoveToScene(Scene scene)
    {
        if (Parent != null) throw new InvalidOperationException("Only a root object can change scenes.");
        // Has to come before the scene is reassigned, because Scene must still name the old scene
        // for the root to leave it.
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    private void Detach()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent.MarkLayoutsDirty();
            Parent = null;
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    /// <summary>
    /// A deep copy of a live object under the parent (a new root when none): names, sibling order,
    /// active flags, placements and every component with its settings. The copy's hooks run once
    /// it is complete, as for a tree built from a template.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"'{original.Path}' is destroyed and cannot be copied.");
        // The construction scope spans the whole build and is closed even when the build throws.
        using (original.Host.Construct()) return TreeCopy.Build(original, parent);
    }

    /// <summary>Destroys the object, its components and its children at once.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        // The lifecycle tears the tree down while the object is still linked to its parent, so
        // paths and ancestor lookups work during that step; only afterwards is it unlinked.
        obj.Host.Lifecycle.DestroyTree(obj);
        obj.Detach();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>This rectangle's size or anchoring changed: its own layouts and its parent's lay out again.</summary>
    internal void LayoutChanged()
    {
        MarkLayoutsDirty();
        Parent?.MarkLayoutsDirty();
    }

    private void MarkLayoutsDirty()
    {
        // Only layout groups on this very object are marked; callers reach the parent's groups by
        // calling this on the parent.
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is LayoutGroup g) g.MarkDirty();
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Keeps a root object alive across scene loads and unloads.</summary>
    public static void KeepAcrossScenes(SceneObject obj)
    {
        // A child may be passed: the climb finds its root, and that entire tree moves to the
        // persistent scene.
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene != root.Host.Scenes.PersistentScene) root.MoveToScene(root.Host.Scenes.PersistentScene);
    }

    public override string ToString() => Path;
}
