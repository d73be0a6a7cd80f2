using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>What a template lookup found: the object (absent when nothing was found) and where it came from.</summary>
public sealed class LoadResult
{
    public static readonly LoadResult NotFound = new(null, LoadType.None);

    public LoadResult(SceneObject? obj, LoadType type)
    {
        this.obj = obj;
        this.type = obj == null ? LoadType.None : type;
    }

    public SceneObject? obj { get; }

    public LoadType type { get; }
}
