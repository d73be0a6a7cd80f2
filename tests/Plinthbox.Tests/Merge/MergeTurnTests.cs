/*
 * Plays single turns on known boards and checks the merges, drops, refills, scores and queue that
 * follow. The constructor installs a number table with one entry before starting the game, so a
 * refilled cell is certain to be 9 and whole columns can be compared. Most tests set a board and a
 * queue, let the driver place the first modifier, then read what the driver recorded and what the
 * controller holds. A few call the controller directly to check one rule by itself.
 */
namespace Plinthbox.Tests.Merge;

/// <summary>Placements, merges, falls and the end of the game, with every refill drawing a 9.</summary>
public sealed class MergeTurnTests : IDisposable
{
    private const string Nines = """[{"id":1,"number":9,"percent":1}]""";

    private readonly MergeFixture _f = new();
    private readonly NMergeGameControl _c;

    public MergeTurnTests()
    {
        _f.SetTable(NMergeGameConfig.NUM_CFG_PATH_MAP, Nines);
        _c = _f.Start();
    }

    public void Dispose() => _f.Dispose();

    private MergeDriver Driver => _f.Driver;

    /// <summary>
    /// These are the clip names of the voices the host recorded, so a sound is checked by name, not
    /// by listening.
    /// </summary>
    private IEnumerable<string> Effects => _f.Host.Recorder!.Voices.Select(v => v.Clip.Name);

    [Fact]
    public void A_plus_1_between_two_3s_merges_the_line_into_the_changed_cell_as_4_for_6_points()
    {
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(1, 2);
        var exp = GameMainData.Instance.PlyInfoData.expCurt;

        Assert.True(Driver.Place(1));

        var merge = Assert.Single(Driver.Merges);
        // The changed cell leads the list, followed by the others of its group; it is also the
        // cell that keeps the merged number.
        Assert.Equal([1, 0, 2], merge.List);
        Assert.Equal(1, merge.Index);
        Assert.Equal((0, 4, 0), (merge.Board[0], merge.Board[1], merge.Board[2]));
        Assert.Equal(6, merge.Score);
        Assert.Equal(exp + 6, GameMainData.Instance.PlyInfoData.expCurt);
        var (drops, refilled) = Assert.Single(Driver.Drops);
        // Each pair is a source and target cell. Cells 0 and 2 were emptied, so columns 0 and 2
        // each move four numbers one row towards row 0, leaving 20 and 22 to be refilled.
        Assert.Equal([new(5, 0), new(10, 5), new(15, 10), new(20, 15), new(7, 2), new(12, 7), new(17, 12), new(22, 17)], drops);
        Assert.Equal([20, 22], refilled);
        Assert.Equal([1, 2, 4, 5, 9], new[] { 0, 5, 10, 15, 20 }.Select(i => _c.GetMapNumber(i)));
        Assert.Equal(4, _c.GetMapNumber(1));
        Assert.Equal([1, 2, 5, 4, 9], new[] { 2, 7, 12, 17, 22 }.Select(i => _c.GetMapNumber(i)));
        Assert.Contains(Audio.EFF_CLEAR_3, Effects);
        // The +1 was used, the 2 moved up to slot 0, and the merge filled slot 1.
        Assert.Equal(2, _c.BornNumList[0]);
        Assert.NotEqual(0, _c.BornNumList[1]);
        Assert.False(_c.IsPlaying);
    }

    /// <summary>
    /// Cell 5 holds 1, so -1 brings it exactly to 0 and -3 is stopped there. Both empty the cell
    /// and must behave alike.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-3)]
    public void A_negative_modifier_as_large_as_the_cell_empties_it_and_the_column_falls_without_a_merge(int modifier)
    {
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(modifier);

        Assert.True(Driver.Place(5));

        Assert.Empty(Driver.Merges);
        var (drops, refilled) = Assert.Single(Driver.Drops);
        // Only the cells beyond the gap move; cell 0 lies on the other side and keeps its 3.
        Assert.Equal([new(10, 5), new(15, 10), new(20, 15)], drops);
        Assert.Equal([20], refilled);
        Assert.Equal([3, 2, 4, 5, 9], new[] { 0, 5, 10, 15, 20 }.Select(i => _c.GetMapNumber(i)));
        Assert.Contains(Audio.EFF_CLICK_1, Effects);
    }

    [Fact]
    public void Adding_never_leaves_a_number_below_0()
    {
        _f.SetBoard(MergeBoards.Line3);

        // Cell 0 holds 3, so 3 - 10 is cut off at 0. The second call names its cell by two
        // coordinates and raises a 5 to 7.
        _c.AddMapNumber(0, -10);
        _c.AddMapNumber(4, 0, 2);

        Assert.Equal((0, 7), (_c.GetMapNumber(0), _c.GetMapNumber(4, 0)));
    }

    [Fact]
    public void A_pair_does_not_merge_and_the_changed_board_is_saved()
    {
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(1, -2);

        Assert.True(Driver.Place(5));

        Assert.Empty(Driver.Merges);
        Assert.Empty(Driver.Drops);
        // Cell 5 goes from 1 to 2 beside the 2 in cell 10; two equal neighbours are one short of a
        // group.
        Assert.Equal(2, _c.GetMapNumber(5));
        Assert.Equal(MergeBoardText.FormatMap(_c.Map), _f.Info.map_list_str);
        Assert.Equal("-2,0,0,0,0", _f.Info.born_list_str);
    }

    /// <summary>
    /// The placement makes cell 22 the third of the pair's number, so the merge gives pair + 1. The
    /// rows cover 6 against no record, 5 which is not above the limit, and 6 against a record of 8.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 6)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 8, 0)]
    public void Only_a_merged_number_above_5_that_beats_the_record_is_a_new_record(int pair, int record, int expected)
    {
        _f.Info.synthetic_num_max = record;
        _f.SetBoard(MergeBoards.TopPair(pair));
        _f.SetQueue(1);

        Driver.Place(22);

        // The first merge is the one the placement caused; any later ones would come from the
        // fall.
        Assert.Equal(pair + 1, Driver.Merges[0].Board[22]);
        Assert.Equal(expected == 0 ? Array.Empty<int>() : [expected], Driver.Records);
        Assert.Equal(Math.Max(record, expected), _f.Info.synthetic_num_max);
    }

    [Fact]
    public void With_one_modifier_a_placement_that_merges_nothing_ends_the_game()
    {
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(1);

        Driver.Place(5);

        Assert.True(Driver.GameOverSeen);
        Assert.True(_c.IsGameOver());
        Assert.Equal("0,0,0,0,0", _f.Info.born_list_str);
        Assert.False(Driver.Place(6));
    }

    [Fact]
    public void With_one_modifier_a_placement_that_merges_refills_a_slot_and_the_game_goes_on()
    {
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(1);

        Driver.Place(1);

        Assert.False(Driver.GameOverSeen);
        // The queue was empty when the merge paid out, so the new modifier lands in slot 0 and
        // prevents the end.
        Assert.NotEqual(0, _c.BornNumList[0]);
        Assert.Equal(0, _c.BornNumList[1]);
    }

    [Fact]
    public void A_full_queue_is_not_extended()
    {
        _f.SetQueue(1, 2, 3, -1, -2);

        // AddBornNum returns the slot it filled, or -1 when there is no empty one.
        Assert.Equal(-1, _c.AddBornNum());

        Assert.Equal([1, 2, 3, -1, -2], _c.BornNumList);
    }

    [Fact]
    public void Taking_a_modifier_moves_the_others_up_and_an_empty_queue_gives_0()
    {
        _f.SetQueue(2, -1, 3);

        Assert.Equal(2, _c.GetBornNum());
        Assert.Equal([-1, 3, 0, 0, 0], _c.BornNumList);
        // Two modifiers are left in slots 0 and 1, so the next free slot is 2.
        Assert.Equal(2, _c.AddBornNum());

        _f.SetQueue();
        Assert.Equal(0, _c.GetBornNum());
        Assert.Equal([0, 0, 0, 0, 0], _c.BornNumList);
    }

    [Fact]
    public void The_chain_merges_the_group_holding_the_highest_cell_into_that_cell()
    {
        _f.SetBoard(MergeBoards.TwoGroups);
        // Without holding, the chain would carry on after the first merge, and the single recorded
        // merge could not be checked alone.
        _f.Driver.View.Holding = true;

        _c.AutoDelete();

        var merge = Assert.Single(Driver.Merges);
        Assert.Equal([17, 16, 15], merge.List);
        Assert.Equal(17, merge.Index);
        Assert.Equal(9, merge.Board[17]);
    }

    [Fact]
    public void The_routes_of_an_L_shaped_group_list_the_far_cell_first()
    {
        var routes = _c.FindPath([0, 1, 6], 0);

        // Routes are ordered from longest to shortest. Cell 6 cannot reach cell 0 directly and
        // goes through cell 1, so its path has three nodes, counting both ends; x is the column
        // and y the row.
        Assert.Equal([6, 1], routes.Select(r => r.index));
        Assert.Equal([(1, 1), (1, 0), (0, 0)], routes[0].paths.Select(n => (n.x, n.y)));
        Assert.Equal(2, routes[1].paths.Count);
    }
}
