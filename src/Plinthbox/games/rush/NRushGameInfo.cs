using System.Numerics;

namespace Plinthbox;

/// <summary>The saved game of Numbers Rush; the field names are its JSON keys.</summary>
public sealed class NRushGameInfo
{
    /// <summary>Launches made in the guided first game; the guide is complete above 3.</summary>
    public int guide_step;
    public int best_score;
    public int curt_score;
    public int remove_blocks_count;
    public int launch_blocks_count;
    /// <summary>The largest merged number, recorded from 16 up.</summary>
    public int synthetic_num_max;
    /// <summary>The unfinished board, 35 comma-separated cells by index; empty when there is none.</summary>
    public string map_list_str = "";
    /// <summary>The five launcher slots, comma-separated; only the middle one holds a number.</summary>
    public string born_list_str = "";
    /// <summary>The board's place in the play screen, in layout units; y falls as it descends.</summary>
    public Vector2 map_pos;
    public GameDifficulty game_difficulty = GameDifficulty.None;

    /// <summary>Starts over in another mode: the board and both scores go; the guide and the counters stay.</summary>
    public void ClearDifficultData(GameDifficulty difficulty)
    {
        best_score = 0;
        curt_score = 0;
        game_difficulty = difficulty;
        map_list_str = "";
        born_list_str = "";
        map_pos = Vector2.Zero;
    }
}
