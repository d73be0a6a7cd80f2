using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A game pauses itself when the window loses focus, and P pauses it: with no dialog open over it,
/// the play screen's Esc fallback opens its pause page, as Esc would. Coming back changes nothing;
/// the player resumes from the pause page.
/// </summary>
public sealed partial class TTUIRoot
{
    private bool _hadFocus = true;

    private void ReadFocus()
    {
        var focused = EngineHost.Current?.Device.HasFocus ?? true;
        if (focused == _hadFocus) return;
        _hadFocus = focused;
        if (!focused && ReferenceEquals(Existing, this)) PauseIfPlaying();
    }

    /// <summary>Runs the fallback when no dialog is open over the game and no ad covers the pages; true when it ran.</summary>
    public bool PauseIfPlaying()
    {
        foreach (var covering in PageCovers.ToArray())
            if (IsCovering(covering)) return false;
        foreach (var page in TTUIPage.ShowingPagesFromTop())
            if (page.type == UIType.PopUp && !page.LeavesPlayRunning) return false;
        return RunEscapeFallback();
    }
}
