namespace Plinthbox;

/// <summary>The kinds of change to the Rush saved game; the numbers are fixed.</summary>
public enum NRushInfoType
{
    GuideStep = 1,
    GuideValue = 2,
    ScoreAdd = 3,
    ScoreValue = 4,
    RemoveBlocksCount = 5,
    LaunchBlocksCount = 6,
    SyntheticNumMax = 7,
    MapListStr = 8,
    BornListStr = 9,
    MapAndBornListStr = 10,
    MapPos = 11,
    GameDifficulty = 12,
    ClearDifficultData = 13,
}
