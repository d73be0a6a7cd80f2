using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The few things the in-game dialogs ask of the running game, each sent to that game's controller:
/// revive, start a new game, replay the guide, the pause flags, and the scores to show.
/// </summary>
public static class GameDialogOps
{
    public static bool IsGame(GameName game) => game is GameName.NumTen or GameName.NumRush or GameName.NumPuzzle or GameName.NumMerge;

    public static void Revive(GameName game)
    {
        switch (game)
        {
            case GameName.NumTen: NTenGameManager.Instance.GameRevive(); break;
            case GameName.NumRush: NRushGameControl.Instance.OnRefreshAction?.Invoke(); break;
            case GameName.NumPuzzle: NPuzGameControl.Instance.Revive(); break;
            case GameName.NumMerge: NMergeGameControl.Instance.OnRefreshHandle?.Invoke(); break;
        }
    }

    public static void NewGame(GameName game)
    {
        switch (game)
        {
            // A new game in the middle of the tutorial would leave its script waiting for a drag that cannot come.
            case GameName.NumTen when TutorialManager.IsShown: ReplayGuide(GameName.NumTen); break;
            case GameName.NumTen: NTenGameManager.Instance.GameNew(); break;
            case GameName.NumRush: NRushGameControl.Instance.GameNewNormal(); break;
            case GameName.NumPuzzle: NPuzGameControl.Instance.GameRestart(); break;
            case GameName.NumMerge: NMergeGameControl.Instance.GameNew(); break;
        }
    }

    public static void ReplayGuide(GameName game)
    {
        switch (game)
        {
            case GameName.NumTen: (TutorialManager.instance ?? NTenGameManager.Instance.tutorialManager)?.ShowTutorial(); break;
            case GameName.NumRush: NRushGameControl.Instance.GameNewGuide(); break;
            case GameName.NumPuzzle:
                NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, 0);
                NPuzGameControl.Instance.GameStart();
                break;
            case GameName.NumMerge:
                NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideValue, 0);
                NMergeGameControl.Instance.CheckNewGuide();
                break;
        }
    }

    /// <summary>Rush stops its descent while a dialog covers its board; only a Rush game that is running is touched.</summary>
    public static void SetRushPause(GameName game, bool paused)
    {
        if (game == GameName.NumRush && Live<NRushGameControl>() is { } rush) rush.IsPuase = paused;
    }

    /// <summary>Whether a Rush game is loaded and live.</summary>
    public static bool IsRushRunning() => Live<NRushGameControl>() != null;

    /// <summary>Asks the running game to grant its prop after a video; false when that game is not running.</summary>
    public static bool ForceProps(GameName game, int index)
    {
        switch (game)
        {
            case GameName.NumTen when Live<NTenGameManager>() is { } ten: ten.ForceProps(index); return true;
            case GameName.NumRush when Live<NRushGameControl>() is { } rush: rush.ForceProps(index); return true;
            case GameName.NumPuzzle when Live<NPuzGameControl>() is { } puzzle: puzzle.ForceProps(index); return true;
            case GameName.NumMerge when Live<NMergeGameControl>() is { } merge: merge.ForceProps(index); return true;
            default: return false;
        }
    }

    // A dialog shown over the hall must not create a game by asking for its controller.
    private static T? Live<T>() where T : Component =>
        Scenes.FindObjectOfType<T>(includeInactive: true) is { IsDestroyed: false } live ? live : null;

    /// <summary>Ten takes touches again once its pause page is gone.</summary>
    public static void AllowTenInput(GameName game)
    {
        if (game == GameName.NumTen) NTenGameManager.Instance.isCanClick = true;
    }

    public static int CurtScore(GameName game) => game switch
    {
        GameName.NumTen => NTenGameData.Instance.GameInfo.curt_score,
        GameName.NumRush => NRushGameData.Instance.GameInfo.curt_score,
        GameName.NumPuzzle => NPuzGameData.Instance.GameInfo.curt_score,
        GameName.NumMerge => NMergeGameData.Instance.GameInfo.curt_score,
        _ => 0,
    };

    public static int BestScore(GameName game) => game switch
    {
        GameName.NumTen => NTenGameData.Instance.GameInfo.best_score,
        GameName.NumRush => NRushGameData.Instance.GameInfo.best_score,
        GameName.NumPuzzle => NPuzGameData.Instance.GameInfo.best_score,
        GameName.NumMerge => NMergeGameData.Instance.GameInfo.best_score,
        _ => 0,
    };

    /// <summary>The game named by page data, or None (logged) when the data names no game.</summary>
    public static GameName Read(object? data, string page)
    {
        if (data is GameName game && IsGame(game)) return game;
        Logger.Warning($"{page}: no game to show for page data {data ?? "null"}; the page closes.");
        return GameName.None;
    }
}
