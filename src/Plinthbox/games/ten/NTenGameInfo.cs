namespace Plinthbox;

/// <summary>The saved Ten game; the field names are its JSON keys.</summary>
public sealed class NTenGameInfo
{
    public int guide_step;
    public int best_score;
    public int curt_score;
    public int remove_blocks_count;
    public int clear_times;
    public GridData? gridData;
    public TetrimoSpawnerData? tetrimoSpawnerData;
    public GameDifficulty game_difficulty = GameDifficulty.None;
}
