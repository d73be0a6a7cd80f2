namespace Plinthbox;

/// <summary>Whether a login day's reward was taken; saved, so the numbers are fixed.</summary>
public enum DailyStatus
{
    Undone = 0,
    Received = 2,
}
