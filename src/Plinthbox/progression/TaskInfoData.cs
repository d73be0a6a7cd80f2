namespace Plinthbox;

/// <summary>The saved state of one task; the field names are its JSON keys.</summary>
public sealed class TaskInfoData
{
    /// <summary>The task table row.</summary>
    public int id;
    /// <summary>The progress as last computed; the counters stay the truth.</summary>
    public int num;
    public RewardStatus status = RewardStatus.Undone;
}
