namespace Plinthbox;

/// <summary>The kinds of change to the Puzzle saved game; the numbers are fixed.</summary>
public enum NPuzInfoType
{
    GuideStep = 1,
    GuideValue = 2,
    ScoreAdd = 3,
    ScoreValue = 4,
    RemoveBlocksCount = 5,
    Gametime = 6,
    SyntheticNumMax = 7,
    DotsNumLevelSave = 8,
    DotsNumLevelClear = 9,
    GameDifficulty = 10,
    ClearDifficultData = 11,
}
