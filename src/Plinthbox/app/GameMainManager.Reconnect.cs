using Plinthbox.Ads.Sim;

namespace Plinthbox;

/// <summary>The first banner after a start without network: asked again when the network comes back.</summary>
public sealed partial class GameMainManager
{
    // Taken as up until the ads have started, so that only a return after a report of no network asks.
    private bool _netSeenUp = true;

    /// <summary>
    /// With no network at start the first banner cannot load, and the waiting page stays until it
    /// does; nothing else asks for it while the player waits in the hall. So once the ads have
    /// started, a network that comes back while no banner has loaded yet asks for it again.
    /// </summary>
    protected override void OnUpdate()
    {
        if (isBannerLoad || !IsInHall || !GGMobAdControl.Instance.HasInit) return;
        var up = PlatformControl.Instance.IsNetConnect;
        var back = up && !_netSeenUp;
        _netSeenUp = up;
        if (!back || GGMobAdLoadBanner.Instance.IsLoading || LoadSceneControl.Instance.RunGameNameType != GameName.None) return;
        Logger.Info("GameMainManager: the network is back before the first banner; the banner is asked again.");
        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
    }
}
