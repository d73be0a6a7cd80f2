namespace Plinthbox;

/// <summary>Which field of the cloud profile an update changes.</summary>
public enum UserInfoType
{
    Score = 1,
    RemoveAd = 2,
}
