namespace Plinthbox;

public abstract partial class TTUIPage
{
    /// <summary>
    /// The front page that covers the screen beneath it and waits for an answer: a dialog, an
    /// offer, a list, the pause page. The top bar, the passing notices and the toasts cover nothing.
    /// </summary>
    public static TTUIPage? CoveringPage() =>
        ShowingPagesFromTop().FirstOrDefault(page => page.type != UIType.Normal
            && page is not (UIDTopBar or UIDFloatingMsg or UIDTopTips or UIDToast));

    /// <summary>A page covers the screen (see <see cref="CoveringPage"/>).</summary>
    public static bool IsCovered() => CoveringPage() != null;
}
