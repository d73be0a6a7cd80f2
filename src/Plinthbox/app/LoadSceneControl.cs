namespace Plinthbox;

// Stand-in for the scene loader, holding only what the in-game dialogs call: it records which game
// scene is meant to be loaded and logs each request; the real loader replaces this file.

/// <summary>Stand-in for the scene loader: records the running game; loads and unloads nothing yet.</summary>
public sealed class LoadSceneControl : SingletonEngine<LoadSceneControl>
{
    private string additiveSceneName = "";
    private GameName runGameNameType = GameName.None;

    public string AdditiveSceneName => additiveSceneName;

    public GameName RunGameNameType => runGameNameType;

    public void LoadSceneAsync(string sceneName, GameName gameName, Action? callBack)
    {
        additiveSceneName = sceneName;
        runGameNameType = gameName;
        Logger.Info($"LoadSceneControl (stand-in): load of {sceneName} for {gameName} asked for.");
        callBack?.Invoke();
    }

    public void UnloadScene(Action? callBack)
    {
        Logger.Info($"LoadSceneControl (stand-in): unload of {(additiveSceneName.Length == 0 ? "no scene" : additiveSceneName)} asked for.");
        additiveSceneName = "";
        runGameNameType = GameName.None;
        callBack?.Invoke();
    }
}
