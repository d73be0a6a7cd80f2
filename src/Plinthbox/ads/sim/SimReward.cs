namespace Plinthbox.Ads.Sim;

/// <summary>What a watched rewarded ad grants.</summary>
public sealed class SimReward : EventArgs
{
    public string Type { get; init; } = "reward";

    public double Amount { get; init; } = 1;
}
