namespace Plinthbox;

/// <summary>
/// The top tip's way in. Until the page is drawn, each tip is logged as one line and kept in the
/// order shown.
/// </summary>
public sealed class UIDTopTips
{
    private static readonly List<string> ShownList = new();

    internal static IReadOnlyList<string> Shown => ShownList;

    public static void Show(string msg)
    {
        ShownList.Add(msg);
        Logger.Info($"UIDTopTips: {msg}");
    }

    internal static void Reset() => ShownList.Clear();
}
