namespace Plinthbox;

/// <summary>The counter a task reads, by the number in its table row.</summary>
public enum TaskInfoType
{
    /// <summary>Blocks removed in all four games together.</summary>
    GameRemoveBlocks = 1,
    LaunchBlockNumRush = 2,
    ClearTimesNumTen = 3,
    SyntheticNumMerge = 4,
    WatchAdVideo = 5,
    /// <summary>Whole minutes of Puzzle play.</summary>
    GameTime2248 = 6,
}
