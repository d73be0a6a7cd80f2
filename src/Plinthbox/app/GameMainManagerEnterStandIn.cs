namespace Plinthbox;

/// <summary>
/// Stand-in for the hall controller's gate before a game is entered: it lets every entry through,
/// logging the check, until the real gate is built. A test may close it to see a page stay put.
/// </summary>
public sealed partial class GameMainManager
{
    internal bool EnterGameAllowed { get; set; } = true;

    public bool CanEnterGameWithTips()
    {
        Logger.Info($"GameMainManager (stand-in): entering a game is {(EnterGameAllowed ? "allowed" : "refused")}; the real check is not built yet.");
        return EnterGameAllowed;
    }
}
