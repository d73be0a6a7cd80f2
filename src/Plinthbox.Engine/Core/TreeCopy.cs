namespace Plinthbox.Engine;

/// <summary>
/// One copy of a live object tree in the making: which copy belongs to which original, so that
/// a component's settings can point at the copy of an object or component of the same tree.
/// </summary>
public sealed class TreeCopy
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = new();

    private TreeCopy() { }

    /// <summary>The copy of an object, its transform or a component of the copied tree; anything outside it comes back as it is.</summary>
    public T? Map<T>(T? original) where T : class =>
        original != null && _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    internal static SceneObject Build(SceneObject original, SceneObject? parent)
    {
        var tree = new TreeCopy();
        // The originals are listed first, so a copy made inside its own original is not copied again.
        var originals = new List<SceneObject>();
        List(original, originals);
        SceneObject? root = null;
        foreach (var o in originals)
        {
            var copy = new SceneObject(o.Name, o == original ? parent : tree.Map(o.Parent), layout: o.Transform is RectTransform)
            {
                SortingOrder = o.SortingOrder,
            };
            root ??= copy;
            tree._copies[o] = copy;
            tree._copies[o.Transform] = copy.Transform;
            o.Transform.CopyTo(copy.Transform);
            copy.SetActive(o.ActiveSelf);
            foreach (var c in o.Components) tree.AddFresh(c, copy);
        }
        foreach (var (from, to) in tree._components) tree.CopySettings(from, to);
        return root!;
    }

    private static void List(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Children) List(child, into);
    }

    private void AddFresh(Component original, SceneObject owner)
    {
        if (original.IsDestroyed) return;
        Component fresh;
        try
        {
            fresh = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            Log.Error($"{original.GetType().Name} on '{original.Owner.Path}' has no constructor without parameters; the copy goes without it.");
            return;
        }
        catch (System.Reflection.TargetInvocationException ex)
        {
            var cause = ex.InnerException ?? ex;
            Log.Error($"{original.GetType().Name} on '{original.Owner.Path}' failed to construct ({cause.GetType().Name}: {cause.Message}); the copy goes without it.");
            return;
        }
        fresh.Enabled = original.Enabled;
        owner.AddComponent(fresh);
        _copies[original] = fresh;
        _components.Add((original, fresh));
    }

    private void CopySettings(Component from, Component to)
    {
        try
        {
            from.CopySettingsTo(to, this);
        }
        catch (Exception ex)
        {
            Log.Error($"{from.GetType().Name} on '{from.Owner.Path}' failed to copy its settings: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
        }
    }
}
