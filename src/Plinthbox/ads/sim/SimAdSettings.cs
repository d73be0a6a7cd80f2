namespace Plinthbox.Ads.Sim;

/// <summary>
/// How the simulated SDK behaves. Delays count frames from the call; a load fills with the
/// probability <see cref="FillRate"/> and a show fails with <see cref="ShowFailureRate"/>, both
/// drawn from the game's seeded random source; <see cref="NeverAnswers"/> makes loads hang
/// for ever. Read from "ads_sim.json" in the data folder when that file exists; tests set the
/// properties directly.
/// </summary>
public sealed class SimAdSettings
{
    public const string FileName = "ads_sim.json";
    public const string CoreAdapter = "SimulatedAds";

    public int InitDelayFrames { get; set; } = 30;

    public int LoadDelayFrames { get; set; } = 60;

    /// <summary>Frames between a show call and the ad opening (or failing to).</summary>
    public int ShowDelayFrames { get; set; } = 1;

    public double FillRate { get; set; } = 1.0;

    public double ShowFailureRate { get; set; }

    public bool NeverAnswers { get; set; }

    /// <summary>The mediation adapters start-up reports, by name, with whether each is ready.</summary>
    public Dictionary<string, bool> Adapters { get; set; } = new()
    {
        [CoreAdapter] = true,
        [SimPartnerExtras.AdapterName] = true,
    };

    /// <summary>Seconds before an interstitial's close button works.</summary>
    public float InterstitialCloseSeconds { get; set; } = 2f;

    /// <summary>Seconds of watching before a rewarded ad pays.</summary>
    public float RewardSeconds { get; set; } = 5f;
}
