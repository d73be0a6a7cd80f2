namespace Plinthbox;

/// <summary>The saved state of one login day; the id is the day index.</summary>
public sealed class DailyInfoData
{
    public int id;
    public DailyStatus status = DailyStatus.Undone;
}
