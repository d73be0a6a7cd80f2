namespace Plinthbox;

/// <summary>
/// The level-up page's way in. Until the page is drawn, each request is kept and logged; the coins
/// are the page's to pay, so none are paid here.
/// </summary>
public sealed class UIDLevelUp
{
    private static readonly List<(int Lv, int Coin)> ShownList = new();

    internal static IReadOnlyList<(int Lv, int Coin)> Shown => ShownList;

    public static void Show(int lv, int coin)
    {
        ShownList.Add((lv, coin));
        Logger.Info($"UIDLevelUp: level {lv} reached, {coin} coins to pay.");
    }

    internal static void ResetShown() => ShownList.Clear();
}
