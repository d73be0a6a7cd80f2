/*
 * Passes resource calls on to the store of the host that is current at that moment; with none
 * running, they throw InvalidOperationException.
 */
namespace Plinthbox.Engine;

/// <summary>The running host's resources.</summary>
public static class Resources
{
    private static ResourceStore Store => EngineHost.Current?.Resources ?? throw new InvalidOperationException("No engine host is running.");

    public static string? LoadText(string name) => Store.LoadText(name);
    public static SceneObject? Instantiate(string name, SceneObject? parent = null) => Store.Instantiate(name, parent);
    /// <summary>
    /// Copies an object already at hand, so it goes straight to SceneObject and, unlike the
    /// overload by name, asks for no store here.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) => SceneObject.Instantiate(original, parent);
    public static void RegisterTemplate(string name, Func<SceneObject?, SceneObject> factory) => Store.RegisterTemplate(name, factory);
    public static AudioClip? LoadClip(string name) => Store.LoadClip(name);
    public static void RegisterClip(string name, Func<AudioClip> factory) => Store.RegisterClip(name, factory);
}
