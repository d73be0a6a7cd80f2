/*
 * Checks how successive merges are rated within one launch. A test draws a board, puts the number
 * to launch into the middle slot of BornNumList, and lets RushDriver launch it into column 0 and
 * collect the ratings. The number has to be set before each launch, because the test relies on its
 * exact value to set off the chain.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushComboTests : IDisposable
{
    private readonly RushFixture _f = new();
    private readonly RushDriver _driver;

    public RushComboTests()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        _driver = new RushDriver(_f.Rules);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>Each column closes up into the next merge: a launched 2 sets off one merge per level above it.</summary>
    [Theory]
    [InlineData(new[] { "2 . . . ." }, new[] { ComboType.None })]
    [InlineData(new[] { "4 . . . .", "2 . . . ." }, new[] { ComboType.None, ComboType.Good })]
    [InlineData(new[] { "8 . . . .", "4 . . . .", "2 . . . ." }, new[] { ComboType.None, ComboType.Good, ComboType.Great })]
    [InlineData(new[] { "16 . . . .", "8 . . . .", "4 . . . .", "2 . . . ." }, new[] { ComboType.None, ComboType.Good, ComboType.Great, ComboType.Perfect })]
    [InlineData(new[] { "32 . . . .", "16 . . . .", "8 . . . .", "4 . . . .", "2 . . . ." },
        new[] { ComboType.None, ComboType.Good, ComboType.Great, ComboType.Perfect, ComboType.Perfect })]
    public void AChainRatesItsSecondMergeGoodItsThirdGreatAndFromItsFourthPerfect(string[] board, ComboType[] ratings)
    {
        // With 8, 4 and 2 from the top, the launched 2 makes 4, then 8, then 16: three merges
        // rated None, Good and Great.
        BoardFixture.Set(_f.Rules, board);
        _f.Rules.BornNumList[RushLauncher.MIDDLE] = 2;

        _driver.Launch(0);

        Assert.Equal(ratings, _driver.Combos);
        Assert.Equal(ratings.Length, _driver.Runner.ComboTimes);
    }

    [Fact]
    public void TheCountStartsAgainWithEveryLaunch()
    {
        BoardFixture.Set(_f.Rules, "4 . . . .", "2 . . . .");
        _f.Rules.BornNumList[RushLauncher.MIDDLE] = 2;
        _driver.Launch(0);
        // The first launch turned the column into a single 8, so this 8 merges once and is rated
        // None, not Great as a third merge in a running count would be.
        _f.Rules.BornNumList[RushLauncher.MIDDLE] = 8;

        _driver.Launch(0);

        Assert.Equal([ComboType.None, ComboType.Good, ComboType.None], _driver.Combos);
    }
}
