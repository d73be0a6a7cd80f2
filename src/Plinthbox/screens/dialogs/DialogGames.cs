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
        if (Scenes.FindObjectOfType<NRushGameControl>(includeInactive: true) is { IsDestroyed: false } rush) rush.IsPuase = paused;
    }

    /// <summary>Whether a Rush game is loaded and live.</summary>
    public static bool IsRushRunning() => Scenes.FindObjectOfType<NRushGameControl>(includeInactive: true) is { IsDestroyed: false };

    public static bool IsKnown(GameName game) => game is GameName.NumTen or GameName.NumRush or GameName.NumPuzzle or GameName.NumMerge;
}
