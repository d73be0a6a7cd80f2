namespace Plinthbox;

/// <summary>The six achievement kinds, by the number in their table rows; each is a chain of steps.</summary>
public enum AchiveInfoType
{
    PlyLv = 0,
    RemoveBlocksNumRush = 1,
    SyntheticNumMerge = 2,
    PropsTimes = 3,
    HighScore = 4,
    SyntheticNum2248 = 5,
}
