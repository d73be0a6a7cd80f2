namespace Plinthbox;

/// <summary>One task: reach <see cref="value"/> on the counter of its kind to earn the coins.</summary>
public sealed class TaskInfoCfg
{
    /// <summary>Also the display order.</summary>
    public int id;
    public int type;
    public int value;
    public int coin;
    public string desc = "";
}
