namespace Plinthbox;

/// <summary>Where a task or an achievement step stands; saved as its number.</summary>
public enum RewardStatus
{
    Undone = 0,
    /// <summary>The goal is reached and its coins wait to be taken.</summary>
    Available = 1,
    Received = 2,
}
