namespace Plinthbox;

/// <summary>The saved game of Numbers Merge; the field names are its JSON keys.</summary>
public sealed class NMergeGameInfo
{
    /// <summary>Progress of the guided first game; it runs again while this is below 5.</summary>
    public int guide_step;
    public int best_score;
    public int curt_score;
    public int remove_blocks_count;
    /// <summary>The largest merged number, recorded above 5.</summary>
    public int synthetic_num_max;
    /// <summary>The unfinished board, 25 comma-separated cells by index; empty before the first game.</summary>
    public string map_list_str = "";
    /// <summary>The five queue slots, comma-separated, 0 for an empty slot; all zeros once the game has ended.</summary>
    public string born_list_str = "";
    public GameDifficulty game_difficulty = GameDifficulty.None;

    /// <summary>Starts over in another mode: the board and both scores go; the guide and the counters stay.</summary>
    public void ClearDifficultData(GameDifficulty difficulty)
    {
        best_score = 0;
        curt_score = 0;
        game_difficulty = difficulty;
        map_list_str = "";
        born_list_str = "";
    }
}
