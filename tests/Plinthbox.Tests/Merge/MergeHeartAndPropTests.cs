/*
 * Checks the heart, which raises the smallest number when a chain finds nothing more, and the
 * props that empty cells. Each test gets its own fixture, with a started controller and a driver
 * that records what the controller reports. Most tests call one rule directly and look at the
 * board before anything falls, while the bomb test lets the driver play the whole move through to
 * the refill.
 */
namespace Plinthbox.Tests.Merge;

public sealed class MergeHeartAndPropTests : IDisposable
{
    private readonly MergeFixture _f = new();
    private readonly NMergeGameControl _c;

    public MergeHeartAndPropTests() => _c = _f.Start();

    public void Dispose() => _f.Dispose();

    private MergeDriver Driver => _f.Driver;

    public static TheoryData<int[,], int> SmallestBoards => new()
    {
        // The six 1s of the preset: the sort's partition brings cell 12 first, not the lowest index.
        { MergeBoard.PreSet, 12 },
        { MergeBoards.TopPair(5), 0 },
        { Tweak(MergeBoards.TopPair(5), 0, 3), 12 },
    };

    /// <summary>
    /// Writes into the array it is given and returns that same array, so a shared board such as
    /// PreSet must not be passed in.
    /// </summary>
    private static int[,] Tweak(int[,] board, int index, int value)
    {
        MergeBoard.Set(board, index, value);
        return board;
    }

    [Theory]
    [MemberData(nameof(SmallestBoards))]
    public void The_heart_adds_1_to_the_smallest_number_the_list_sort_puts_first(int[,] board, int expected)
    {
        _f.SetBoard(board);
        var before = _c.GetMapNumber(expected);
        // Any index other than -1 means a heart is waiting. Cell 7 is not an expected target in
        // these cases, so the result cannot come from the heart's own cell.
        _c.HeartIndex = 7;
        // Holding stops the driver after the heart is used, so the test can still see HeartIndex
        // at 7 and placing refused.
        _f.Driver.View.Holding = true;

        _c.AutoDelete();

        Assert.Equal([expected], Driver.HeartsUsed);
        Assert.Equal(before + 1, _c.GetMapNumber(expected));
        Assert.Equal(MergeBoards.Cells(board).Min(), before);
        Assert.Equal(MergeBoardText.FormatMap(_c.Map), _f.Info.map_list_str);
        Assert.Equal(7, _c.HeartIndex);
        Assert.False(Driver.CanPlace);
    }

    [Fact]
    public void Without_a_heart_a_chain_that_finds_nothing_changes_nothing()
    {
        var before = MergeBoards.Cells(_c);

        _c.AutoDelete();

        Assert.Empty(Driver.HeartsUsed);
        Assert.Empty(Driver.Merges);
        Assert.Equal(before, MergeBoards.Cells(_c));
    }

    /// <summary>
    /// Prop id, chosen cell, cells emptied in order. Prop 3 takes the whole row and then the rest
    /// of the column: cell 12 gives 10 to 14, then 2, 7, 17 and 22, with the crossing cell listed
    /// once.
    /// </summary>
    public static TheoryData<int, int, int[]> Props => new()
    {
        { 1, 7, [7] },
        { 2, 1, [5, 1, 2, 12, 17, 14] },
        { 3, 12, [10, 11, 12, 13, 14, 2, 7, 17, 22] },
        { 3, 0, [0, 1, 2, 3, 4, 5, 10, 15, 20] },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void A_prop_empties_its_cells_in_order_saves_and_scores_nothing(int propId, int cell, int[] expected)
    {
        var score = _f.Info.curt_score;
        _c.CurPropId = propId;

        var cleared = _c.GetPropRemovedNumList(cell);

        Assert.Equal(expected, cleared);
        // Holds in both directions: the listed cells are 0 and the others are not, since nothing
        // has fallen or been refilled at this point.
        Assert.All(Enumerable.Range(0, MergeBoard.COUNT), i => Assert.Equal(expected.Contains(i), _c.GetMapNumber(i) == 0));
        Assert.Equal(MergeBoardText.FormatMap(_c.Map), _f.Info.map_list_str);
        Assert.Equal(score, _f.Info.curt_score);
        Assert.Equal(propId == 1, _f.Host.Recorder!.Voices.Any(v => v.Clip.Name == Audio.EFF_PROPS_HAMMER));
    }

    [Fact]
    public void A_bomb_on_the_centre_refills_nine_cells_and_the_board_is_full_again()
    {
        var cleared = Driver.UseProp(3, 12);

        // A row of five and a column of five share one cell: 5 + 5 - 1 = 9.
        Assert.Equal(9, cleared.Count);
        Assert.Equal(9, Driver.Drops[0].Refilled.Count);
        Assert.All(MergeBoards.Cells(_c), n => Assert.True(n > 0));
        Assert.False(MergeBoards.HasGroup(_c.Map));
        Assert.Equal(0, _c.CurPropId);
        Assert.False(_c.IsPlaying);
    }

    [Fact]
    public void No_prop_selected_clears_nothing()
    {
        var before = MergeBoards.Cells(_c);

        Assert.Empty(_c.GetPropRemovedNumList(3));
        Assert.Equal(before, MergeBoards.Cells(_c));
    }
}
