namespace Plinthbox;

/// <summary>One step of an achievement chain; the steps of a kind follow each other in id order.</summary>
public sealed class AchiveInfoCfg
{
    public int id;
    public int type;
    /// <summary>Non-zero while a further step of the same kind follows.</summary>
    public int next;
    public int value;
    public int coin;
    public string title = "";
    public string desc = "";
}
