namespace Plinthbox.Ads.Sim;

/// <summary>What the simulated SDK hands its start-up callback: each mediation adapter by name and its state.</summary>
public sealed class SimInitStatus
{
    public SimInitStatus(IReadOnlyDictionary<string, SimAdapterState> adapters) => Adapters = adapters;

    /// <summary>Adapter name to state, in the order the settings list them.</summary>
    public IReadOnlyDictionary<string, SimAdapterState> Adapters { get; }
}
