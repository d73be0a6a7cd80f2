/*
 * Finds by reflection which per-frame hooks a component type overrides; the first request for a
 * type computes its flags, and later ones read them from the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Plinthbox.Engine;

/// <summary>Which per-frame hooks a component type overrides, so idle components cost nothing per frame.</summary>
[Flags]
internal enum LifecycleHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}

internal static class LifecycleHooksCache
{
    [ProcessWide("read off the component types, which never change in a process")]
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static LifecycleHooks Compute(Type type)
    {
        var hooks = LifecycleHooks.None;
        if (Overrides(type, "OnUpdate")) hooks |= LifecycleHooks.Update;
        if (Overrides(type, "OnLateUpdate")) hooks |= LifecycleHooks.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // For an override, GetBaseDefinition returns the ancestor's first declaration, so the
        // declaring types differ. An override inherited from an intermediate class counts too.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
