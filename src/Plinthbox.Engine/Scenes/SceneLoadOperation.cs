namespace Plinthbox.Engine;

/// <summary>
/// An additive scene load in progress. Progress rises to 0.9 while loading and waits there until
/// activation is allowed; the scene is then built, progress becomes 1 and the load is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float ReadyProgress = 0.9f;

    internal SceneLoadOperation(string sceneName, float duration)
    {
        SceneName = sceneName;
        Duration = duration;
    }

    public string SceneName { get; }

    public float Duration { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal float Elapsed { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
