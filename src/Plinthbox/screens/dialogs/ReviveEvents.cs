/*
 * Sends the revive page's outcome to the backend method that belongs to the given game, with one
 * switch each for coin, video and declining. Nothing is remembered between calls, so two calls
 * make two reports and the caller decides when an outcome counts. A game without a case sends
 * nothing.
 */
namespace Plinthbox;

/// <summary>The revive page's analytics reports, one of each kind per game.</summary>
public static class ReviveEvents
{
    /// <summary>
    /// Looked up at each report rather than kept in a field, so this class holds no reference of
    /// its own to the backend.
    /// </summary>
    private static BackendControl Backend => BackendControl.Instance;

    public static void Coin(GameName game)
    {
        switch (game)
        {
            case GameName.NumTen: Backend.EventTenReviceCoin(); break;
            case GameName.NumRush: Backend.EventRushReviceCoin(); break;
            case GameName.NumPuzzle: Backend.EventPuzzleReviceCoin(); break;
            case GameName.NumMerge: Backend.EventMergeReviceCoin(); break;
        }
    }

    public static void Video(GameName game)
    {
        switch (game)
        {
            case GameName.NumTen: Backend.EventTenReviceVideo(); break;
            case GameName.NumRush: Backend.EventRushReviceVideo(); break;
            case GameName.NumPuzzle: Backend.EventPuzzleReviceVideo(); break;
            case GameName.NumMerge: Backend.EventMergeReviceVideo(); break;
        }
    }

    public static void NoThanks(GameName game)
    {
        switch (game)
        {
            case GameName.NumTen: Backend.EventTenReviceNoThanks(); break;
            case GameName.NumRush: Backend.EventRushReviceNoThanks(); break;
            case GameName.NumPuzzle: Backend.EventPuzzleReviceNoThanks(); break;
            case GameName.NumMerge: Backend.EventMergeReviceNoThanks(); break;
        }
    }
}
