using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The Puzzle board as the saved game keeps it, read back with a check on every level.</summary>
public static class PuzzleSavedBoard
{
    /// <summary>
    /// The saved levels, or none when no board is saved. A list holding a level no dot can have is
    /// refused: logged in one line and kept aside, so that the caller draws a new board and saves
    /// it, losing nothing else of the record.
    /// </summary>
    public static List<int>? TryLoad(NPuzGameInfo info)
    {
        var levels = info.dots_num_level;
        if (levels.Count == 0) return null;
        var bad = levels.FindIndex(level => level < 0 || level > NPuzGameConfig.MAX_LEVEL);
        if (bad < 0) return levels;
        var error = $"entry {bad} is the level {levels[bad]}, outside 0 to {NPuzGameConfig.MAX_LEVEL}";
        Log.Error($"Puzzle: the saved board cannot be read ({error}); a new board is drawn.");
        LocalDataManager.Instance.KeepAside(NPuzGameConfig.DATA_KEY, error);
        return null;
    }
}
