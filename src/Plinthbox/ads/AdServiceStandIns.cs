namespace Plinthbox;

// Stand-ins for the platform's network state and the backend's ad failure reports, until the
// platform bridge and the analytics land with the real members (theirs then take precedence over
// these extensions, which can go).

/// <summary>Stand-in: the network state the loaders read, connected unless a report says otherwise.</summary>
public static class AdPlatformStandIn
{
    private static bool _isNetConnect = true;

    extension(PlatformControl control)
    {
        public bool IsNetConnect => _isNetConnect;

        /// <summary>A network report: "1" is connected, anything else is not.</summary>
        public void ReceiveNetworkChange(string netRes) => _isNetConnect = netRes == "1";
    }

    internal static void Reset() => _isNetConnect = true;
}

/// <summary>Stand-in: the ad failure reports, logged.</summary>
public static class AdBackendStandIn
{
    extension(BackendControl backend)
    {
        public void EventGameAdFailLoad() => Logger.Info("[Backend] ad failed to load");

        public void EventGameAdFailShow() => Logger.Info("[Backend] ad failed to show");

        public void EventGameAdFailTimeOut() => Logger.Info("[Backend] ad load timed out");
    }
}
