using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Esc / back: read once a frame here and offered to the shown pages, the one drawn in front first.</summary>
public sealed partial class TTUIRoot
{
    /// <summary>
    /// What Esc / back does when no shown page takes it. A play screen sets it while it is up (it
    /// opens the pause page) and clears it when it goes; the hall leaves it unset, so there Esc does nothing.
    /// </summary>
    public Action? escapeFallback;

    private void ReadEscape()
    {
        // Went down this frame: a held key is one press, and presses queued together come a frame apart.
        if (ReferenceEquals(Existing, this) && Input.GetKeyDown(KeyCode.Escape)) Escape();
    }

    /// <summary>
    /// One Esc / back press. Each shown page is asked in draw order, front first: Handled and Blocked
    /// end the press, Pass asks the page behind. When every page passes, the fallback runs.
    /// True when a page or the fallback took the press.
    /// </summary>
    public bool Escape()
    {
        foreach (var page in TTUIPage.ShowingPagesFromTop())
        {
            // A page closed by one in front of it this press is not asked.
            if (!page.isActived || !page.IsShowing()) continue;
            if (Ask(page) != EscapeAnswer.Pass) return true;
        }
        if (escapeFallback is not { } fallback) return false;
        try
        {
            fallback();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] The Esc fallback failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
        }
        return true;
    }

    /// <summary>A page that fails while answering keeps the press, so nothing behind it closes in its place.</summary>
    private static EscapeAnswer Ask(TTUIPage page)
    {
        try
        {
            return page.OnEscape();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] {page.name} failed in OnEscape: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            return EscapeAnswer.Blocked;
        }
    }
}
