namespace Plinthbox.Ads.Sim;

/// <summary>The payload of a failed load or show event; the simulated SDK always fills <see cref="Error"/>.</summary>
public sealed class SimAdFailedArgs : EventArgs
{
    public SimAdFailedArgs(SimAdError? error) => Error = error;

    public SimAdError? Error { get; }
}
