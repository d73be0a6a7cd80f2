using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The Puzzle board as the saved game keeps it, read back with a check on every level.</summary>
public static class PuzzleSavedBoard
{
    /// <summary>
    /// The saved levels, or none when no board is saved. A list holding a level no dot can have is
    /// refused: kept aside with one log line, so that the caller draws a new board and saves
    /// it, losing nothing else of the record.
    /// </summary>
    public static List<int>? TryLoad(NPuzGameInfo info)
    {
        var levels = info.dots_num_level;
        if (levels.Count == 0) return null;
        var bad = levels.FindIndex(level => level < 0 || level > NPuzGameConfig.MAX_LEVEL);
        if (bad < 0) return levels;
        var error = $"the saved board's entry {bad} is the level {levels[bad]}, outside 0 to {NPuzGameConfig.MAX_LEVEL}; a new board is drawn";
        // Keeping the file aside logs the one line; with no file to keep, the line is logged here.
        if (!LocalDataManager.Instance.KeepAside(NPuzGameConfig.DATA_KEY, error)) Log.Error($"Puzzle: {error}.");
        return null;
    }
}
