namespace Plinthbox;

/// <summary>Which shown page covers the Puzzle board: the front one that waits for an answer, not the bars and notices that stay up.</summary>
internal static class NPuzPages
{
    /// <summary>The front page that covers the board, or none.</summary>
    public static TTUIPage? Covering() => TTUIPage.CoveringPage();
}
