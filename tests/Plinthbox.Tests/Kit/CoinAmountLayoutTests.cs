/*
 * Checks in four templates that the coin amount begins at or beyond the right edge of its coin.
 * Each theory case is a key of one table, which gives the view's builder and the paths to both
 * objects. The view is built under the host's root, and both rectangles are compared in the
 * coordinates of its Background.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Kit;

/// <summary>A coin amount written beside its coin starts clear of the coin, so that "+50" never runs into it.</summary>
public class CoinAmountLayoutTests : KitHost
{
    public static TheoryData<string> Templates => new(Cases.Keys);

    private static readonly Dictionary<string, (Func<SceneObject?, SceneObject> Build, string Coin, string Amount)> Cases = new()
    {
        [nameof(UIDLevelUp)] = (UIDLevelUpView.Build, "Background/_imgCoin", UIDLevelUpView.COIN),
        [nameof(UIDAwardDaily)] = (UIDAwardDailyView.Build, "Background/_imgCoin", UIDAwardDailyView.COIN),
        [nameof(UIDFeedBack)] = (UIDFeedBackView.Build, "Background/_imgCoin", UIDFeedBackView.COIN),
        [nameof(UIDAwardDouble)] = (UIDAwardDoubleView.Build, "Background/_imgCoin", UIDAwardDoubleView.COIN_NUM),
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_amount_starts_right_of_its_coin(string template)
    {
        var (build, coinPath, amountPath) = Cases[template];
        var root = build(Root);
        var panel = root.Find("Background")!;
        var coin = RectIn(root.Find(coinPath)!, panel);
        var amount = root.Find(amountPath)!;

        // The rectangle's left edge stands for where the digits begin only when the text is
        // left-aligned, so the alignment is checked first.
        Assert.Equal(TextAlign.MiddleLeft, amount.GetComponent<Text>()!.Alignment);
        Assert.True(RectIn(amount, panel).Min.X >= coin.Max.X, $"{template}: the amount starts at {RectIn(amount, panel).Min.X}, inside the coin ending at {coin.Max.X}");
    }
}
