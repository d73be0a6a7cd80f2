namespace Plinthbox;

/// <summary>Switches of the ads, set at start-up.</summary>
public static class GGMobAdConfig
{
    public static AdsType AdsType { get; internal set; } = AdsType.RELEASE;

    public static bool IsEnableTestDevices { get; internal set; }

    internal static void Reset()
    {
        AdsType = AdsType.RELEASE;
        IsEnableTestDevices = false;
    }
}
