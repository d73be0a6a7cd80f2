namespace Plinthbox.Ads.Sim;

/// <summary>The request settings every later ad request of the simulated SDK carries once made global.</summary>
public sealed class SimRequestConfiguration
{
    public SimChildDirected ChildDirected { get; init; } = SimChildDirected.Unspecified;

    public bool SameAppKeyEnabled { get; init; }

    /// <summary>Devices that get test ads; the simulated SDK only logs them, as every ad it serves is a test ad.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];

    public override string ToString() =>
        $"child-directed {ChildDirected}, same-app key {(SameAppKeyEnabled ? "on" : "off")}, " +
        $"test devices [{string.Join(", ", TestDeviceIds)}]";
}
