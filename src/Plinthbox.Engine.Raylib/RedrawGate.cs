namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Decides frame by frame whether the window draws the frame or goes on showing the one it drew
/// last. It draws when the draw list or the canvas background differs from what is shown, when
/// something outside the list may have changed the picture (size, focus, input, a restore), and
/// at least every <see cref="RefreshSeconds"/>, so a window uncovered without a compositor is
/// painted again.
/// </summary>
internal sealed class RedrawGate
{
    public const double RefreshSeconds = 1.0;

    private readonly DrawListMemory _shown = new();
    private Color _background;
    private double _shownAt;
    private bool _stale = true;

    public RedrawGate(bool always) => Always = always;

    /// <summary>Every frame is drawn, still or not.</summary>
    public bool Always { get; }

    /// <summary>The next frame is drawn whatever its list.</summary>
    public void Invalidate() => _stale = true;

    /// <summary>True when the frame must be drawn; it is then remembered as the one shown.</summary>
    public bool ShouldDraw(DrawList list, Color background, double now)
    {
        if (Always) return true;
        if (!_stale && now - _shownAt < RefreshSeconds && background == _background && _shown.Matches(list)) return false;
        _shown.Remember(list);
        _background = background;
        _shownAt = now;
        _stale = false;
        return true;
    }
}
