using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Puts a notice page's code-built template in the running host's resources, unless one is there already.</summary>
internal static class NoticeTemplates
{
    public static void Ensure(string name, Func<SceneObject?, SceneObject> build)
    {
        var resources = EngineHost.Current?.Resources;
        if (resources != null && !resources.HasTemplate(name)) resources.RegisterTemplate(name, build);
    }
}
