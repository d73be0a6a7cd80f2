/*
 * Runs component hooks from creation to destruction and keeps the lists of components that want
 * frame updates. Adding, enabling and activating lead to TryCreate and then Refresh, which acts
 * only when a component's wanted state differs from its current one. The host calls RunStarts,
 * RunUpdates and RunLateUpdates in that order each frame. State flags are set before the matching
 * hook runs, so a hook that calls back in does not trigger itself again. An exception in a hook is
 * logged against its component and does not reach the caller.
 */
namespace Plinthbox.Engine;

/// <summary>
/// Runs the component hooks. Components added while a construction batch is open are created
/// together when it closes, so that a code-built tree is complete before any hook looks at it.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineHost _host;
    private static readonly Action<Component> UpdateHook = static c => c.OnUpdate();
    private static readonly Action<Component> LateUpdateHook = static c => c.OnLateUpdate();
    private static readonly Action<Component, Exception> ReportUpdate = static (c, ex) => ReportFailure(c, "update", ex);
    private static readonly Action<Component, Exception> ReportLateUpdate = static (c, ex) => ReportFailure(c, "after-update", ex);

    /// <summary>
    /// Each pending list keeps the order of arrival, while its set rejects duplicates without a
    /// search; the two must change together.
    /// </summary>
    private readonly List<Component> _pendingCreate = new();
    private readonly HashSet<Component> _pendingCreateSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _pendingStart = new();
    private readonly HashSet<Component> _pendingStartSet = new(ReferenceEqualityComparer.Instance);
    private readonly RunList _updating = new();
    private readonly RunList _lateUpdating = new();
    private Component[] _buffer = new Component[64];
    private int _batchDepth;

    public Lifecycle(EngineHost host) => _host = host;

    public int UpdatingCount => _updating.Count;

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        // Batches nest: an inner one only lowers the depth, and the outermost one creates what was
        // queued.
        if (--_batchDepth > 0) return;
        while (_pendingCreate.Count > 0)
        {
            // The queue is copied and emptied first because the hooks below may open batches of
            // their own and queue more.
            var batch = _pendingCreate.ToArray();
            _pendingCreate.Clear();
            _pendingCreateSet.Clear();
            foreach (var c in batch) TryCreate(c);
            // A second pass, so that for A and B both create hooks run before either enable hook,
            // and an enable hook can rely on its neighbours being created.
            foreach (var c in batch) Refresh(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (_batchDepth > 0)
        {
            QueueCreate(c);
            return;
        }
        TryCreate(c);
        Refresh(c);
    }

    private void TryCreate(Component c)
    {
        // A component on an inactive object is left uncreated; HierarchyActivationChanged tries
        // again when the object becomes active.
        if (c.IsCreated || c.IsDestroyed || !c.Owner.ActiveInHierarchy) return;
        c.IsCreated = true;
        Invoke(c, static x => x.OnCreate(), "created");
    }

    public void EnabledChanged(Component c) => Refresh(c);

    public void HierarchyActivationChanged(SceneObject root)
    {
        // Only activation waits for the batch to close; deactivation goes on to Refresh at once.
        if (_batchDepth > 0 && root.ActiveInHierarchy)
        {
            Walk(root, QueueCreate);
            return;
        }
        if (root.ActiveInHierarchy) Walk(root, TryCreate);
        Walk(root, Refresh);
    }

    private static void Walk(SceneObject o, Action<Component> action)
    {
        // Both lists are copied because a hook may add or remove components or children during the
        // walk.
        foreach (var c in o.Components.ToArray()) action(c);
        foreach (var child in o.Children.ToArray()) Walk(child, action);
    }

    /// <summary>Brings a component's on/off state in line with its flags, running enable or disable.</summary>
    private void Refresh(Component c)
    {
        if (c.IsDestroyed || !c.IsCreated) return;
        var shouldBeOn = c.Enabled && c.Owner.ActiveInHierarchy;
        if (shouldBeOn == c.IsOn) return;
        c.IsOn = shouldBeOn;
        if (shouldBeOn)
        {
            if (c.Hooks.HasFlag(LifecycleHooks.Update)) _updating.Add(c);
            if (c.Hooks.HasFlag(LifecycleHooks.LateUpdate)) _lateUpdating.Add(c);
            // The set stops a second entry when a component is switched off and on again before
            // its first activation.
            if (!c.IsStarted && _pendingStartSet.Add(c)) _pendingStart.Add(c);
            Invoke(c, static x => x.OnEnable(), "enabled");
        }
        else
        {
            _updating.Remove(c);
            _lateUpdating.Remove(c);
            _host.Routines.StopAll(c);
            Invoke(c, static x => x.OnDisable(), "disabled");
        }
    }

    public void RunStarts()
    {
        // Components enabled during these hooks wait for the next frame's pass.
        var n = _pendingStart.Count;
        if (n == 0) return;
        if (_buffer.Length < n) _buffer = new Component[Math.Max(n, _buffer.Length * 2)];
        _pendingStart.CopyTo(0, _buffer, 0, n);
        _pendingStart.RemoveRange(0, n);
        // Taken out of the set before any hook runs, so that a component switched off before its
        // turn can be queued again when it is re-enabled.
        for (var i = 0; i < n; i++) _pendingStartSet.Remove(_buffer[i]);
        for (var i = 0; i < n; i++)
        {
            var c = _buffer[i];
            // The buffer is reused between frames, and a slot left filled would keep a destroyed
            // component in memory.
            _buffer[i] = null!;
            // An earlier hook in this pass may have switched the component off; it stays
            // unstarted, and Refresh queues it when it comes back on.
            if (c.IsStarted || !c.IsOn) continue;
            c.IsStarted = true;
            Invoke(c, static x => x.OnStart(), "first activation");
        }
    }

    public void RunUpdates() => _updating.Run(UpdateHook, ReportUpdate);

    public void RunLateUpdates() => _lateUpdating.Run(LateUpdateHook, ReportLateUpdate);

    private void QueueCreate(Component c)
    {
        if (_pendingCreateSet.Add(c)) _pendingCreate.Add(c);
    }

    public void DestroyTree(SceneObject root)
    {
        if (root.ActiveInHierarchy && root.ActiveSelf)
        {
            // Disable first so that every enabled component sees its disable hook before destroy.
            Walk(root, c => { if (c.IsOn) Disable(c); });
        }
        Walk(root, DestroyOne);
        MarkTree(root);
    }

    private void MarkTree(SceneObject o)
    {
        o.MarkDestroyed();
        // Transform tweens target the transform, not a component, so the component kill misses them.
        _host.Tweens.Kill(o.Transform);
        foreach (var c in o.Children) MarkTree(c);
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsOn) Disable(c);
        DestroyOne(c);
    }

    /// <summary>
    /// Does the switching-off half of Refresh without looking at the flags, because a component
    /// being destroyed may still be enabled on an active object.
    /// </summary>
    private void Disable(Component c)
    {
        c.IsOn = false;
        _updating.Remove(c);
        _lateUpdating.Remove(c);
        _host.Routines.StopAll(c);
        Invoke(c, static x => x.OnDisable(), "disabled");
    }

    private void DestroyOne(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsOn) Disable(c);
        // Set before the hook, so destroying the component again from inside OnDestroy returns at
        // the top.
        c.IsDestroyed = true;
        // Repeated after Disable to catch routines started by the disable hook, and for components
        // that were not on.
        _host.Routines.StopAll(c);
        _host.Tweens.Kill(c);
        // A component that never had its create hook gets no destroy hook either.
        if (c.IsCreated) Invoke(c, static x => x.OnDestroy(), "destroyed");
    }

    private void Invoke(Component c, Action<Component> hook, string stage)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            ReportFailure(c, stage, ex);
        }
    }

    private static void ReportFailure(Component c, string stage, Exception ex) =>
        Log.Error($"{c.GetType().Name} on '{c.Owner.Path}' failed when {stage}: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
}
