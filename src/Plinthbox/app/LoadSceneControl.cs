using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Loads a game's scene on top of the hall scene, with the progress page climbing to 100, and
/// unloads it on the way back to the hall. One game scene at a time.
/// </summary>
public sealed partial class LoadSceneControl : SingletonEngine<LoadSceneControl>
{
    private string additiveSceneName = "";
    private GameName runGameNameType = GameName.None;
    private int _displayProgress;
    private Routine? _loading;

    /// <summary>The loaded game scene's name; empty while none is loaded.</summary>
    public string AdditiveSceneName => additiveSceneName;

    /// <summary>The running game; None in the hall.</summary>
    public GameName RunGameNameType => runGameNameType;

    /// <summary>The percentage the progress page shows.</summary>
    public int DisplayProgress => _displayProgress;

    /// <summary>True from the call of a load until the game scene is built (or given up).</summary>
    public bool IsLoading => _loading is { IsRunning: true };

    public void LoadSceneAsync(string sceneName, GameName gameName, Action? callBack)
    {
        // A second card tapped during a load, or a load asked while a game runs, would stack two game scenes.
        if (IsLoading || additiveSceneName.Length > 0)
        {
            Logger.Warning($"LoadSceneControl: {sceneName} asked for while {(IsLoading ? "a load runs" : additiveSceneName + " is loaded")}; the request is ignored.");
            return;
        }
        additiveSceneName = sceneName;
        runGameNameType = gameName;
        _loading = StartRoutine(LoadRoutine(sceneName, callBack));
    }

    public void UnloadScene(Action? callBack) => UnloadScene(additiveSceneName, callBack);

    public void UnloadScene(string name, Action? callBack) => StartRoutine(UnloadRoutine(name, callBack));
}
