namespace Plinthbox;

/// <summary>The saved Ten game; the field names are its JSON keys.</summary>
public sealed class NTenGameInfo
{
    public int guide_step;
    public int best_score;
    public int curt_score;
    public int remove_blocks_count;
    public int clear_times;
    /// <summary>An absent grid is kept as one of no cells, so that it is written as an empty list.</summary>
    public GridData? gridData = new();
    /// <summary>No waiting pieces are kept as an empty list; a saved game counts only with pieces in it.</summary>
    public TetrimoSpawnerData? tetrimoSpawnerData = new();
    public GameDifficulty game_difficulty = GameDifficulty.None;

    /// <summary>Starts over in another mode: the grid, the waiting pieces and both scores go; the guide and the counters stay.</summary>
    public void ClearDifficultData(GameDifficulty difficulty)
    {
        best_score = 0;
        curt_score = 0;
        game_difficulty = difficulty;
        gridData = new GridData();
        tetrimoSpawnerData = new TetrimoSpawnerData();
    }
}
