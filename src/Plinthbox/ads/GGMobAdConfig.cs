namespace Plinthbox;

/// <summary>The process-wide ad switches and constants.</summary>
public static class GGMobAdConfig
{
    /// <summary>Seconds a caller waits for an on-demand load.</summary>
    public const float LoadAdOutTime = 15f;

    /// <summary>Further load attempts after a failed on-demand load (0: none).</summary>
    public const int LoadAdFailuresMax = 0;

    /// <summary>The unit id used when none is configured.</summary>
    public const string DefaultAdId = "unused";

    /// <summary>Whether ads are shown at all; false until <see cref="GGMobAdControl.Init"/> decides.</summary>
    public static bool IsEnableAds { get; internal set; }

    /// <summary>RELEASE picks the release unit ids, any other value the debug ones; CLOSE switches ads off.</summary>
    public static AdsType AdsType { get; internal set; } = AdsType.RELEASE;

    /// <summary>Register the test device ids with the ads SDK.</summary>
    public static bool IsEnableTestDevices { get; internal set; }

    internal static void Reset()
    {
        IsEnableAds = false;
        AdsType = AdsType.RELEASE;
        IsEnableTestDevices = false;
    }
}
