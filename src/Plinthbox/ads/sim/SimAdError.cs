/*
 * Pairs a numeric code with a readable message; SimAdsRuntime and SimBannerAd create these for
 * failed calls, and load and inspector callbacks get null in place of one on success.
 */
namespace Plinthbox.Ads.Sim;

/// <summary>Why the simulated SDK could not load, show or open something.</summary>
public sealed class SimAdError
{
    public const int NotInitialised = 1;
    public const int InvalidUnitId = 2;
    public const int NoFill = 3;
    public const int NotReady = 4;
    public const int AlreadyUsed = 5;
    public const int AnotherAdShowing = 6;
    public const int ShowFailed = 7;

    public SimAdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    public override string ToString() => $"{Message} (code {Code})";
}
