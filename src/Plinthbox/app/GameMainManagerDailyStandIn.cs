namespace Plinthbox;

/// <summary>
/// Stand-in for the hall controller's two answers the daily reward page needs, until the real
/// controller lands: the network gate and the last-game offer.
/// </summary>
public sealed partial class GameMainManager
{
    /// <summary>True when the network is connected; otherwise the no-network page opens.</summary>
    public bool CanEnterAwardDaily() => PlatformControl.Instance.IsNetConnectTips;

    /// <summary>Offers the last game played, when there is one.</summary>
    public void ShowTipsLastGame()
    {
        var last = GameMainData.Instance.PlyInfoData.last_game_name;
        if (last != GameName.None) UIDLastGame.Show(last);
    }
}
