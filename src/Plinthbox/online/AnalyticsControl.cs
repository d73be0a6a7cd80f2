namespace Plinthbox;

/// <summary>Turns each report into one named analytics event. The desktop stand-in logs the event's name.</summary>
public sealed class AnalyticsControl
{
    public const string GAME_LINKOUT_NUMS = "gamelinkout_nums";

    /// <summary>A cross-promotion preview was tapped.</summary>
    public void EventGameLinkOut() => Send(GAME_LINKOUT_NUMS);

    private static void Send(string eventName) => Logger.Info($"[Analytics] event {eventName}");
}
