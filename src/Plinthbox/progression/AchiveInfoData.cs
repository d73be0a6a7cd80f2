namespace Plinthbox;

/// <summary>The saved state of one achievement step; the field names are its JSON keys.</summary>
public sealed class AchiveInfoData
{
    /// <summary>The achievement table row.</summary>
    public int id;
    /// <summary>The progress as last computed; the counters stay the truth.</summary>
    public int num;
    public RewardStatus status = RewardStatus.Undone;
}
