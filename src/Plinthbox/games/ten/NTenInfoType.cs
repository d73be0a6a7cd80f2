namespace Plinthbox;

/// <summary>The kinds of change to the saved Ten game.</summary>
public enum NTenInfoType
{
    GuideStep = 1,
    GuideValue = 2,
    ScoreAdd = 3,
    ScoreValue = 4,
    RemoveBlocksCount = 5,
    ClearTimes = 6,
    GridData = 7,
    TetrimoSpawnerData = 8,
    GameDifficulty = 9,
    ClearDifficultData = 10,
}
