namespace Plinthbox;

/// <summary>
/// The single entry to the backend services: analytics reports and the remote configuration.
/// The desktop stand-in sends every report on to its analytics at once and has no remote
/// configuration until one is handed to it, so its getters answer false until then.
/// </summary>
public sealed class BackendControl : SingletonEngine<BackendControl>
{
    private readonly AnalyticsControl _analyticsControl = new();
    private bool _initRemote;
    private bool _boolGameLink;

    public bool IsInitRemote => _initRemote;

    /// <summary>The remote "bool_game_link": whether the cross-promotion strip plays its previews.</summary>
    public bool GetBoolGameVideoLink() => _initRemote && _boolGameLink;

    public void EventGameLinkOut() => _analyticsControl.EventGameLinkOut();

    /// <summary>The remote configuration arrived: keeps its values and tells the listeners.</summary>
    internal void ReceiveRemoteConfig(bool boolGameLink)
    {
        _boolGameLink = boolGameLink;
        _initRemote = true;
        Logger.Info($"[Backend] remote configuration ready: bool_game_link = {(boolGameLink ? "true" : "false")}");
        EventManager.DispatchEvent(EventKey.BACKEND_REMOTE_CFG_INIT, (EventMessageArgs?)null);
    }
}
