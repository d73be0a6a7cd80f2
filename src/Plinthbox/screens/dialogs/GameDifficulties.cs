/*
 * Reads and changes a game's saved difficulty and guide value by picking one of four saved-data
 * singletons from the game's name. The difficulty page asks Of first, then calls Set when nothing
 * is saved, or ClearFor once the player confirms a switch; ResetGuide comes before a load from the
 * guide entry. No state is kept here, and a game outside the four reads as None and is left
 * unchanged by the other methods.
 */
namespace Plinthbox;

/// <summary>Each game's saved difficulty and guide, read and changed through that game's saved data.</summary>
public static class GameDifficulties
{
    /// <summary>
    /// A new game needs an arm here and in the three switches below. Without one, Of gives None, so
    /// UIDDifficult takes its Set path and loads the game with nothing stored.
    /// </summary>
    public static GameDifficulty Of(GameName game) => game switch
    {
        GameName.NumTen => NTenGameData.Instance.GameInfo.game_difficulty,
        GameName.NumRush => NRushGameData.Instance.GameInfo.game_difficulty,
        GameName.NumPuzzle => NPuzGameData.Instance.GameInfo.game_difficulty,
        GameName.NumMerge => NMergeGameData.Instance.GameInfo.game_difficulty,
        _ => GameDifficulty.None,
    };

    /// <summary>
    /// UIDDifficult calls this only while Of gives None; a change from Easy to Hard goes through
    /// ClearFor instead.
    /// </summary>
    public static void Set(GameName game, GameDifficulty difficulty)
    {
        switch (game)
        {
            case GameName.NumTen: NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GameDifficulty, difficulty); break;
            case GameName.NumRush: NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GameDifficulty, difficulty); break;
            case GameName.NumPuzzle: NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GameDifficulty, difficulty); break;
            case GameName.NumMerge: NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GameDifficulty, difficulty); break;
        }
    }

    /// <summary>Drops the saved game and its scores and records the new difficulty.</summary>
    public static void ClearFor(GameName game, GameDifficulty difficulty)
    {
        // The new mode travels as the value of the clearing update, so the caller loads the game
        // right after it without calling Set.
        switch (game)
        {
            case GameName.NumTen: NTenGameData.Instance.UpdateGameInfo(NTenInfoType.ClearDifficultData, difficulty); break;
            case GameName.NumRush: NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ClearDifficultData, difficulty); break;
            case GameName.NumPuzzle: NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.ClearDifficultData, difficulty); break;
            case GameName.NumMerge: NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.ClearDifficultData, difficulty); break;
        }
    }

    /// <summary>Sets the saved guide back to its start, so that the guide runs on the next start.</summary>
    public static void ResetGuide(GameName game)
    {
        switch (game)
        {
            case GameName.NumTen: NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideValue, 0); break;
            case GameName.NumRush: NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 0); break;
            case GameName.NumPuzzle: NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, 0); break;
            case GameName.NumMerge: NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideValue, 0); break;
        }
    }
}
