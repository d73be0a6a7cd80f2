using System.Reflection;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Delivers a plug-in's answer the way a phone's host does: a text to the method of that name on
/// every component of the named scene object. A missing object or method, or a method that
/// fails, is one log line; nothing reaches the frame loop.
/// </summary>
public static class HostMessages
{
    /// <summary>Delivers at once; returns whether some component took the message.</summary>
    public static bool Send(string objectName, string method, string text)
    {
        var target = Find(objectName);
        if (target == null)
        {
            Logger.Error($"[Platform] host message {method} has no scene object \"{objectName}\" to go to; dropped.");
            return false;
        }
        var taken = false;
        foreach (var component in target.Components.ToArray())
        {
            var call = component.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public, [typeof(string)]);
            if (call == null || component.IsDestroyed) continue;
            taken = true;
            try
            {
                call.Invoke(component, [text]);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is { } inner)
            {
                Logger.Error($"[Platform] host message {method} to \"{objectName}\" failed: {inner.GetType().Name}: {inner.Message}");
            }
        }
        if (!taken) Logger.Error($"[Platform] host message {method}: nothing on \"{objectName}\" takes it; dropped.");
        return taken;
    }

    private static SceneObject? Find(string name)
    {
        var scenes = EngineHost.Current?.Scenes;
        if (scenes == null) return null;
        if (scenes.FindRoot(name) is { IsDestroyed: false } root) return root;
        foreach (var scene in scenes.LoadedScenes)
            foreach (var r in scene.Roots)
                if (r.FindDeep(name) is { IsDestroyed: false } found) return found;
        return null;
    }
}
