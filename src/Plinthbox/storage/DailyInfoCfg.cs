namespace Plinthbox;

/// <summary>The reward of one login day; the id is the day index 0 to 6.</summary>
public sealed class DailyInfoCfg
{
    public int id;
    public int coin;
    public string desc = "";
}
