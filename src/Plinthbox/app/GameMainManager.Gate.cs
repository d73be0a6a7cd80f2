namespace Plinthbox;

/// <summary>The way into a game (and into the achievement, task and shop pages), and into the daily reward.</summary>
public sealed partial class GameMainManager
{
    public const string WAIT_DATA_TIP_STARTING = "Wait for the Game Data to Load!";
    public const string WAIT_DATA_TIP_BANNER = "Wait for the Game Data to Load";

    /// <summary>
    /// Open once the ads have started, the network is there and the first banner has loaded (or ads
    /// are off in this build); otherwise the player is told why and the answer is false.
    /// </summary>
    public bool CanEnterGameWithTips()
    {
        if (!GGMobAdControl.Instance.HasInit)
        {
            UIDTopTips.Show(WAIT_DATA_TIP_STARTING);
            return false;
        }
        if (!PlatformControl.Instance.IsNetConnectTips) return false;
        if (GGMobAdConfig.AdsType == AdsType.CLOSE || isBannerLoad) return true;
        UIDTopTips.Show(WAIT_DATA_TIP_BANNER);
        return false;
    }

    /// <summary>The daily reward needs the network; offline the no-network page opens.</summary>
    public bool CanEnterAwardDaily() => PlatformControl.Instance.IsNetConnectTips;
}
