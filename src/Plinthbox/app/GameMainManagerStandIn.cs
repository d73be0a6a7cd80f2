namespace Plinthbox;

/// <summary>
/// Stand-in for the hall controller's props-offer sequence: a restart is counted and logged, and no
/// offer follows until the sequence is built.
/// </summary>
public sealed partial class GameMainManager
{
    internal int PropsTipRequests { get; private set; }

    public void PlayPropsTip()
    {
        PropsTipRequests++;
        Logger.Info("GameMainManager (stand-in): props-offer sequence restart requested; the sequence is not built yet.");
    }

    public void StopPropsTip(bool isRestart) =>
        Logger.Info($"GameMainManager (stand-in): props-offer sequence stop{(isRestart ? " and reset" : "")} asked for; the sequence is not built yet.");
}
