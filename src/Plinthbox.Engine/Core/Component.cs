using System.Collections;

namespace Plinthbox.Engine;

/// <summary>
/// Behaviour attached to a scene object. Hooks run in this order: created, enabled, first
/// activation (before the first frame update), every frame, after all updates, disabled, destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public RectTransform? RectTransform => Owner.Transform as RectTransform;

    public string Name => Owner.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsOn { get; set; }
    internal LifecycleHooks Hooks { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            // Not attached yet (set in an initializer): AddComponent picks the flag up.
            if (Owner != null) Owner.Host.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsOn;

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        Hooks = LifecycleHooksCache.For(GetType());
    }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Copies this component's settings onto <paramref name="target"/>, a new component of the same
    /// type in a copy of the tree; <paramref name="tree"/> maps references into the copied tree to
    /// their copies. A type that does not override it starts in the copy with its own defaults
    /// (the enabled flag is always carried). Running state (a playing clip, live particles, routines,
    /// tweens) is never copied.
    /// </summary>
    protected internal virtual void CopySettingsTo(Component target, TreeCopy tree) { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Owner.Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Owner.Host.Routines.StopAll(this);

    /// <summary>Destroys this component only; its object stays.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.Owner.Host.Lifecycle.DestroyComponent(component);
        component.Owner.RemoveComponent(component);
    }

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";
}
