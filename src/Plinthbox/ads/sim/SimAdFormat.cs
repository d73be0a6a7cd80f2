namespace Plinthbox.Ads.Sim;

/// <summary>The ad formats the simulated SDK serves.</summary>
public enum SimAdFormat
{
    Banner = 1,
    Interstitial = 2,
    RewardedInterstitial = 3,
    Rewarded = 4,
    AppOpen = 5,
}
