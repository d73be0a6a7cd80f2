namespace Plinthbox;

/// <summary>The saved game of Numbers Puzzle; the field names are its JSON keys.</summary>
public sealed class NPuzGameInfo
{
    /// <summary>Guided steps finished; the guide runs while this is below 4.</summary>
    public int guide_step;
    public int best_score;
    public int curt_score;
    /// <summary>Every dot ever linked into a merge, plus every dot hammered.</summary>
    public int remove_blocks_count;
    /// <summary>The largest merged number of 16 or more ever made.</summary>
    public int synthetic_num_max;
    /// <summary>Seconds of play counted toward the play-time task.</summary>
    public int game_time_curt;
    /// <summary>The board's levels column by column, bottom to top; empty when no board is saved.</summary>
    public List<int> dots_num_level = new(40);
    public GameDifficulty game_difficulty = GameDifficulty.None;

    /// <summary>Starts over in another mode: the board and both scores go; the guide and the counters stay.</summary>
    public void ClearDifficultData(GameDifficulty difficulty)
    {
        best_score = 0;
        curt_score = 0;
        game_difficulty = difficulty;
        dots_num_level = new List<int>(40);
    }
}
