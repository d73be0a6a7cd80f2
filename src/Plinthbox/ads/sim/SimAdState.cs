namespace Plinthbox.Ads.Sim;

/// <summary>Where one simulated ad object is in its life.</summary>
public enum SimAdState
{
    New = 0,
    Loading = 1,
    Loaded = 2,
    FailedToLoad = 3,
    Showing = 4,
    Used = 5,
    Destroyed = 6,
}
