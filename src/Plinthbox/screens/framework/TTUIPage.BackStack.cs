namespace Plinthbox;

/// <summary>
/// The back stack: only normal-layer pages in <see cref="UIMode.HideOther"/> or
/// <see cref="UIMode.NeedBack"/> mode are kept in it.
/// </summary>
public abstract partial class TTUIPage
{
    private static List<TTUIPage>? _currentPageNodes;

    /// <summary>The back stack, its top last; absent until the first page is pushed.</summary>
    public static IReadOnlyList<TTUIPage>? m_currentPageNodes => _currentPageNodes;

    public static void ClearNodes() => _currentPageNodes?.Clear();

    /// <summary>Closes the top of the back stack and shows the page below it again; nothing with fewer than two.</summary>
    public static void ClosePage()
    {
        var nodes = _currentPageNodes;
        if (nodes == null || nodes.Count < 2) return;
        var closed = nodes[^1];
        nodes.RemoveAt(nodes.Count - 1);
        ShowAgain(nodes[^1], closed);
    }

    public static void ClosePage(TTUIPage? page)
    {
        if (page == null) return;
        var nodes = _currentPageNodes;
        if (!page.IsActive())
        {
            nodes?.Remove(page);
            return;
        }
        if (nodes is { Count: > 0 } && nodes[^1] == page)
        {
            nodes.RemoveAt(nodes.Count - 1);
            if (nodes.Count > 0)
            {
                ShowAgain(nodes[^1], page);
                return;
            }
        }
        else
        {
            nodes?.Remove(page);
        }
        page.HideGuarded();
    }

    /// <summary>Shows the new top again the way it was first shown, then hides the page it replaces.</summary>
    private static void ShowAgain(TTUIPage top, TTUIPage closed)
    {
        if (top.isAsyncUI)
        {
            top.ShowTimed(() => closed.HideIfActive());
            return;
        }
        top.Show();
        closed.HideIfActive();
    }

    private void HideIfActive()
    {
        if (IsActive()) HideGuarded();
    }

    private static void PushNode(TTUIPage page)
    {
        if (page.type != UIType.Normal || (page.mode != UIMode.HideOther && page.mode != UIMode.NeedBack)) return;
        var nodes = _currentPageNodes ??= new List<TTUIPage>();
        nodes.Remove(page);
        nodes.Add(page);
        if (page.mode != UIMode.HideOther) return;
        var below = nodes.ToArray();
        for (var i = below.Length - 2; i >= 0; i--)
            if (below[i].IsActive()) below[i].HideGuarded();
    }
}
