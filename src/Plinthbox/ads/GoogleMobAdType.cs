namespace Plinthbox;

/// <summary>The ad formats; the numbers are fixed.</summary>
public enum GoogleMobAdType
{
    Banner = 1,
    Interstitial = 2,
    IntsRewarded = 3,
    Rewarded = 4,
    AppOpen = 5,
}
