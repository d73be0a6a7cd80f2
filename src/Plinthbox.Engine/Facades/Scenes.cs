/*
 * Passes each call on to the scene manager of the host that is current at that moment and keeps no
 * state of its own, so once another host becomes current the next call reaches that host's scenes;
 * with no host running, every member throws InvalidOperationException.
 */
namespace Plinthbox.Engine;

/// <summary>The running host's scenes.</summary>
public static class Scenes
{
    private static SceneManager Manager => EngineHost.Current?.Scenes ?? throw new InvalidOperationException("No engine host is running.");

    public static void Register(string name, Action<Scene> build) => Manager.Register(name, build);
    public static Scene? LoadNow(string name) => Manager.LoadNow(name);
    public static SceneLoadOperation? LoadAdditive(string name, float? seconds = null) => Manager.LoadAdditive(name, seconds);
    public static bool Unload(string name) => Manager.Unload(name);
    public static Scene? GetScene(string name) => Manager.GetScene(name);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Manager.FindObjectOfType<T>(includeInactive);
    public static SceneObject? FindRoot(string name) => Manager.FindRoot(name);
}
