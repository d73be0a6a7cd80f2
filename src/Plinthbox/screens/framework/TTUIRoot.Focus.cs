using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A game pauses itself when the window loses focus, and P pauses it: with no dialog open over it,
/// the play screen's pause fallback opens its pause page. Coming back changes nothing; the player
/// resumes from the pause page. Focus lost while a full-window ad covers the game is not forgotten:
/// once the ad and what it answers are over, the game pauses then, unless a dialog (the revive or
/// end page an ad leads to) already holds it.
/// </summary>
public sealed partial class TTUIRoot
{
    // While one of these says so (a full-window ad being shown or answered), a pause owed to a lost
    // focus waits: what the ad leads to is not on screen yet.
    private static readonly List<Func<bool>> PauseHolds = new();

    private bool _hadFocus = true;
    private bool _pauseOwed;

    public static void AddPauseHold(Func<bool> holding) => PauseHolds.Add(holding);

    public static void RemovePauseHold(Func<bool> holding) => PauseHolds.Remove(holding);

    /// <summary>True while focus was lost under an ad and the game has not been paused for it yet.</summary>
    public bool PauseOwed => _pauseOwed;

    private void ReadFocus()
    {
        if (!ReferenceEquals(Existing, this)) return;
        var focused = EngineHost.Current?.Device.HasFocus ?? true;
        if (focused != _hadFocus)
        {
            _hadFocus = focused;
            if (!focused && !PauseIfPlaying() && IsHeld()) _pauseOwed = true;
        }
        if (!_pauseOwed || IsHeld()) return;
        _pauseOwed = false;
        PauseIfPlaying();
    }

    /// <summary>
    /// Runs the pause fallback when no dialog is open over the game and no ad covers the pages or is
    /// on its way (what it leads to decides); true when it ran.
    /// </summary>
    public bool PauseIfPlaying()
    {
        if (IsHeld()) return false;
        foreach (var page in TTUIPage.ShowingPagesFromTop())
            if (page.type == UIType.PopUp && !page.LeavesPlayRunning) return false;
        return RunEscapeFallback(pause: true);
    }

    /// <summary>
    /// True while a full-window ad covers the pages, or is being asked for or answered: play that
    /// runs on its own (a falling board) stands still meanwhile, as nobody can see it.
    /// </summary>
    public static bool AdHoldsPlay => IsHeld();

    private static bool IsHeld()
    {
        foreach (var covering in PageCovers.ToArray())
            if (IsCovering(covering)) return true;
        foreach (var holding in PauseHolds.ToArray())
            if (IsCovering(holding)) return true;
        return false;
    }
}
