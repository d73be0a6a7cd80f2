namespace Plinthbox;

/// <summary>The cloud profile of one device; its field names are its JSON keys.</summary>
public sealed class UserInfo
{
    public bool is_remove_ad;
    public int high_score;

    public UserInfo()
    {
    }

    public UserInfo(bool isRemoveAd, int highScore)
    {
        is_remove_ad = isRemoveAd;
        high_score = highScore;
    }
}
