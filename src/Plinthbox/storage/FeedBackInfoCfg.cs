namespace Plinthbox;

/// <summary>One star of the feedback page, in id order, with the coins paid when it is sent.</summary>
public sealed class FeedBackInfoCfg
{
    public int id;
    public int coin;
    public string desc = "";
}
