using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// What the in-game dialogs do to the running game: only a controller that is live in a loaded scene
/// is touched, so a dialog shown over the hall creates no game.
/// </summary>
internal static class DialogGames
{
    /// <summary>Holds or frees the Rush board while a dialog covers it.</summary>
    public static void SetRushPause(bool paused)
    {
        if (Live<NRushGameControl>() is { } rush) rush.IsPuase = paused;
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

    private static T? Live<T>() where T : Component =>
        Scenes.FindObjectOfType<T>(includeInactive: true) is { IsDestroyed: false } live ? live : null;

    public static bool IsKnown(GameName game) => game is GameName.NumTen or GameName.NumRush or GameName.NumPuzzle or GameName.NumMerge;
}
