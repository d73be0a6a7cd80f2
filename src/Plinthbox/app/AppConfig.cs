namespace Plinthbox;

/// <summary>The build switches the rest of the system reads. Only <see cref="AppMain"/> sets them, once, at start-up.</summary>
public static class AppConfig
{
    /// <summary>A public DNS server: pinging it tells whether the network is there.</summary>
    public const string DefaultPingIpAddress = "8.8.8.8";

    public static int GameVersion { get; internal set; }
    public static bool IsVideoMode { get; internal set; }
    public static bool IsGreatMoment { get; internal set; }
    public static bool IsTestScreenAdapt { get; internal set; }
    public static bool IsDebug { get; internal set; }
    public static bool IsPurchaseLog { get; internal set; }
    public static bool IsOpenGameLink { get; internal set; }
    public static string PingIpAddress { get; internal set; } = DefaultPingIpAddress;

    // One definition of "before start-up" for the process start and for the tests' resets.
    static AppConfig() => Reset();

    /// <summary>Back to the state before start-up; tests run several start-ups in one process.</summary>
    internal static void Reset()
    {
        GameVersion = 0;
        IsVideoMode = false;
        IsGreatMoment = false;
        IsTestScreenAdapt = false;
        IsDebug = false;
        IsPurchaseLog = false;
        IsOpenGameLink = false;
        PingIpAddress = DefaultPingIpAddress;
    }
}
