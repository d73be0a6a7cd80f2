namespace Plinthbox;

/// <summary>The bottom banner's loader. No banner is loaded yet, so closing one only records the request.</summary>
public sealed class GGMobAdLoadBanner : SingletonBase<GGMobAdLoadBanner>
{
    internal int CloseDestroyCount { get; private set; }

    public void CloseDestroy()
    {
        CloseDestroyCount++;
        Logger.Info("GGMobAdLoadBanner.CloseDestroy: no banner is loaded.");
    }
}
