namespace Plinthbox;

/// <summary>The kinds of change to the Merge saved game; the numbers are fixed.</summary>
public enum NMergeInfoType
{
    GuideStep = 1,
    GuideValue = 2,
    ScoreAdd = 3,
    ScoreValue = 4,
    RemoveBlocksCount = 5,
    SyntheticNumMax = 6,
    MapListStr = 7,
    BornListStr = 8,
    GameDifficulty = 9,
    ClearDifficultData = 10,
}
