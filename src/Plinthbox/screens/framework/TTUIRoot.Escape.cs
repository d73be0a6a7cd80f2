using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Esc / back: read once a frame here and offered to the shown pages, the one drawn in front first.</summary>
public sealed partial class TTUIRoot
{
    // What is drawn above every page (a full-window ad) answers Esc before any page does.
    private static readonly List<Func<EscapeAnswer>> EscapeCovers = new();

    private Action? _escapeFallback;
    private Action? _pauseFallback;
    private Component? _escapeFallbackOwner;

    /// <summary>
    /// What Esc / back does when no shown page takes it, for as long as the owner (a play screen's
    /// component) is alive and active: the play screen opens its pause page here. The root outlives
    /// the scenes, so a screen that goes away takes its fallback with it, and in the hall, which sets
    /// none, Esc does nothing. A later call replaces the earlier one. <paramref name="onPause"/>, when
    /// given, is what P and a lost focus run instead: a screen whose Esc first takes back a gesture in
    /// progress still pauses on those at once.
    /// </summary>
    public void SetEscapeFallback(Component owner, Action onEscape, Action? onPause = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(onEscape);
        _escapeFallbackOwner = owner;
        _escapeFallback = onEscape;
        _pauseFallback = onPause;
    }

    /// <summary>Lets something drawn above every page answer Esc first: Pass while it shows nothing.</summary>
    public static void AddEscapeCover(Func<EscapeAnswer> answer) => EscapeCovers.Add(answer);

    public static void RemoveEscapeCover(Func<EscapeAnswer> answer) => EscapeCovers.Remove(answer);

    /// <summary>Drops the fallback if this owner set it.</summary>
    public void ClearEscapeFallback(Component owner)
    {
        if (!ReferenceEquals(_escapeFallbackOwner, owner)) return;
        _escapeFallbackOwner = null;
        _escapeFallback = null;
        _pauseFallback = null;
    }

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
        foreach (var cover in EscapeCovers.ToArray())
            if (AskCover(cover) != EscapeAnswer.Pass) return true;
        foreach (var page in TTUIPage.ShowingPagesFromTop())
        {
            // A page closed by one in front of it this press is not asked.
            if (!page.isActived || !page.IsShowing()) continue;
            if (Ask(page) != EscapeAnswer.Pass) return true;
        }
        return RunEscapeFallback(pause: false);
    }

    /// <summary>
    /// The fallback (its pause variant for P and a lost focus), when its owner is alive and active;
    /// a fallback that fails is logged. True when it ran.
    /// </summary>
    private bool RunEscapeFallback(bool pause)
    {
        var chosen = pause ? _pauseFallback ?? _escapeFallback : _escapeFallback;
        if (chosen is not { } fallback || _escapeFallbackOwner is not { IsActiveAndEnabled: true }) return false;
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

    private static EscapeAnswer AskCover(Func<EscapeAnswer> cover)
    {
        try
        {
            return cover();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] What covers the pages failed to answer Esc: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            return EscapeAnswer.Blocked;
        }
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
