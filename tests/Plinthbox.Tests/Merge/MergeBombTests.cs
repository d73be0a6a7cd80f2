namespace Plinthbox.Tests.Merge;

/// <summary>The bomb paid by coins, over the shipped number tables (a board refilled with one number would chain without end).</summary>
public sealed class MergeBombTests : MergeScreenTest
{
    public MergeBombTests() => LoadScene();

    private static PlyInfoData Player => GameMainData.Instance.PlyInfoData;

    [Fact]
    public void After_the_first_game_the_bomb_costs_300_coins_and_clears_its_row_and_column()
    {
        Rules.IsFirstGame = false;
        Player.coin = 1000;
        var removed = Saved.remove_blocks_count;

        TapOn(Screen.propButtons[2]);
        Host.RunFrames(1);
        Host.Tap(CellPoint(12));
        Assert.Null(Card);
        Settle();

        Assert.Equal(700, Player.coin);
        Assert.True(Saved.remove_blocks_count >= removed + 9);
        Assert.All(Board(), n => Assert.True(n > 0));
        Assert.Equal(Board(), Screen.mapMergeNumItemList.Select(v => v!.number));
    }
}
