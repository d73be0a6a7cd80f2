/*
 * Covers the state of the Ten grid outside a move: the number picked to complete a line, the
 * counters beside the lines, saving and restoring, the layout, and the tutorial marks. Tests write
 * numbers straight into cells with Row and Put, which run no clearing, so lines of ten or more can
 * stand. Tests that read line sums from the counters after such a change call RefreshGridCounters
 * first.
 */
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ten;

public sealed class NTenGridStateTests
{
    /// <summary>
    /// The result is ten minus the sum of a row or column whose sum is 4 to 9, or -1 if there is
    /// none. In the last case rows 3 and 1 are too low, but column 0 holds 4 and gives 6. In the
    /// case before it the rows are 10, 10 and 2 and the columns 12 and 10, so no line qualifies.
    /// </summary>
    [Theory]
    [InlineData(new string[0], -1)]
    [InlineData(new[] { "32211" }, 1)]
    [InlineData(new[] { "333.." }, 1)]
    [InlineData(new[] { "55..." }, 5)]
    [InlineData(new[] { "55...", "55...", "2...." }, -1)]
    [InlineData(new[] { "3....", "1...." }, 6)]
    public void The_special_number_completes_a_line_of_four_to_nine(string[] rows, int expected)
    {
        using var b = new TenBoard();
        for (var r = 0; r < rows.Length; r++) b.Row(r, rows[r]);

        Assert.Equal(expected, b.Grid.GetRandomNeedGridNum());
    }

    [Fact]
    public void The_special_number_picks_among_the_open_lines()
    {
        using var b = new TenBoard();
        b.Row(0, "4....");
        b.Row(4, "....8");
        // Lines between 4 and 9: row 0 (4), row 4 (8), column 0 (4), column 4 (8).
        var seen = Enumerable.Range(0, 200).Select(_ => b.Grid.GetRandomNeedGridNum()).ToHashSet();

        // Sums of 4 need a 6 and sums of 8 need a 2. Repeated draws must produce both numbers and
        // nothing else.
        Assert.Equal(new HashSet<int> { 6, 2 }, seen);
    }

    /// <summary>
    /// A single digit sits in the middle at x 0, while two digits move to -0.12 and 0.12. Five
    /// nines make 45, so a row of digits never needs a third place.
    /// </summary>
    [Theory]
    [InlineData(".....", "0", 0f)]
    [InlineData("9....", "9", 0f)]
    [InlineData("91...", "10", -0.12f)]
    [InlineData("99999", "45", -0.12f)]
    public void A_counter_shows_its_line_sum_in_one_or_two_digits(string row, string shown, float firstX)
    {
        using var b = new TenBoard();
        b.Row(3, row);
        b.Grid.RefreshGridCounters();
        var counter = b.Grid.gridCounters.Single(c => c.pieceSetType == GridPiecesSet.Type.row && c.pieceSetToCheckIndex == 3);
        var num = counter.nTenGameNum!;

        Assert.Equal(shown, num.Shown);
        Assert.Equal(firstX, num.transRend1!.LocalPosition.X, 4);
        if (shown.Length == 2) Assert.Equal(0.12f, num.transRend2!.LocalPosition.X, 4);
        // The light is on only at exactly ten: 45 has two digits as well but stays unlit.
        Assert.Equal(shown == "10", counter.highlightedGraphic!.ActiveSelf);
    }

    [Fact]
    public void Empty_lines_show_zero()
    {
        using var b = new TenBoard();
        Assert.All(b.Counters(), s => Assert.Equal("0", s));
        // Five rows and five columns. The count matters because Assert.All would also pass on an
        // empty list.
        Assert.Equal(10, b.Grid.gridCounters.Length);
    }

    [Fact]
    public void A_restored_grid_shows_every_number_and_counter_as_before()
    {
        using var b = new TenBoard();
        b.Row(0, "9.8.7");
        b.Row(2, "12345");
        b.Row(4, "..66.");
        b.Grid.RefreshGridCounters();
        var counters = b.Counters();
        var values = b.Values();
        var json = JsonSerializer.Serialize(b.Grid.Serialize(), StoreJson.Options);

        // Emptying the grid first makes sure that what is compared below came from the JSON text
        // and not from cells left in place.
        b.Grid.ClearGrid();
        b.Grid.RefreshGridCounters();
        Assert.True(b.Grid.Deserialize(JsonSerializer.Deserialize<GridData>(json, StoreJson.Options)));

        Assert.Equal(values, b.Values());
        // No refresh is called after Deserialize, so restoring has to bring the counters up to
        // date by itself.
        Assert.Equal(counters, b.Counters());
        // The first five counters belong to the rows: 9+8+7 is 24 and 6+6 is 12. Fixed texts keep
        // the comparison from passing with two equally wrong lists.
        Assert.Equal(new[] { "24", "0", "15", "0", "12" }, counters[..5]);
    }

    [Fact]
    public void The_saved_grid_lists_the_cells_row_by_row_with_a_number_only_where_filled()
    {
        using var b = new TenBoard();
        b.Put(1, 3, 7);

        var data = b.Grid.Serialize();

        Assert.Equal(25, data.gridPiecesData.Length);
        // The index is row times five plus column, so row 1, column 3 is entry 8.
        Assert.Equal(1 * 5 + 3, Array.FindIndex(data.gridPiecesData, d => d.isFilled));
        Assert.Equal(7, data.gridPiecesData[8].placedTetrimoPiece!.faceValue);
        Assert.All(data.gridPiecesData.Where(d => !d.isFilled), d => Assert.Null(d.placedTetrimoPiece));
    }

    [Fact]
    public void A_saved_grid_of_the_wrong_size_is_refused_with_one_error_and_the_grid_kept()
    {
        using var b = new TenBoard();
        b.Row(0, "123..");
        // Ten entries instead of the 25 the grid needs.
        var short_ = new GridData { gridPiecesData = b.Grid.Serialize().gridPiecesData[..10] };

        Assert.False(b.Grid.Deserialize(short_));
        Assert.False(b.Grid.Deserialize(null));

        Assert.Equal(6, b.Grid.rows[0].GetTotalValue());
        // One error for the short grid and one for null; row 0 still sums to 1+2+3.
        Assert.Equal(2, b.Lines.Count(l => l.Kind == LogKind.Error));
    }

    [Fact]
    public void The_grid_is_centred_with_cells_named_by_row_and_column_and_its_slots_and_counters_line_up()
    {
        using var b = new TenBoard();
        var cells = b.Grid.gridPieces;
        // The average of the cell positions is the middle of the grid, which must lie on the
        // anchor.
        var mean = cells.Aggregate(System.Numerics.Vector3.Zero, (s, c) => s + c.Transform.Position) / cells.Count;

        Assert.Equal(NTenBoardBuilder.GRID_ANCHOR.X, mean.X, 3);
        Assert.Equal(NTenBoardBuilder.GRID_ANCHOR.Y, mean.Y, 3);
        Assert.Equal("row_1:col_3", cells[8].Name);
        Assert.Equal(1.1f, cells[1].Transform.Position.X - cells[0].Transform.Position.X, 4);
        // Entry 5 is the first cell of the next row, and rows run downwards, so y falls.
        Assert.Equal(-1.1f, cells[5].Transform.Position.Y - cells[0].Transform.Position.Y, 4);
        // A column lists its cells by row, and rows and columns share the same cell objects.
        Assert.Same(cells[8], b.Grid.columns[3].gridPieces[1]);
        foreach (var counter in b.Grid.gridCounters)
        {
            var at = counter.Transform.Position;
            var line = counter.pieceSetType == GridPiecesSet.Type.row ? b.Grid.rows[counter.pieceSetToCheckIndex] : b.Grid.columns[counter.pieceSetToCheckIndex];
            var cell = line.gridPieces[0].Transform.Position;
            // A row's counter shares the height of its cells, and a column's counter their
            // horizontal position.
            if (counter.pieceSetType == GridPiecesSet.Type.row) Assert.Equal(cell.Y, at.Y, 3);
            else Assert.Equal(cell.X, at.X, 3);
        }
        var slots = b.Grid.Owner.Find("_board")!.Children.Where(o => o.Name == "slot").Select(o => o.Transform.Position).ToArray();
        // Both lists are compared in order, so slots must be created row by row like the cells.
        // Rounding is needed because the tuples are compared exactly.
        Assert.Equal(cells.Select(c => (MathF.Round(c.Transform.Position.X, 3), MathF.Round(c.Transform.Position.Y, 3))),
            slots.Select(p => (MathF.Round(p.X, 3), MathF.Round(p.Y, 3))));
    }

    [Fact]
    public void The_tutorial_marks_light_cells_and_counters_and_turn_off_again()
    {
        using var b = new TenBoard();
        b.Grid.HighlightGridPieces([b.Cell(2, 2), b.Cell(2, 3)]);
        // The column is empty, so its light comes from this call and not from a sum of ten.
        b.Grid.HighlightGridCounter(GridPiecesSet.Type.column, 2);

        Assert.Equal(2, b.Grid.gridPieces.Count(c => c.highlightedSpriteRenderer.Owner.ActiveSelf));
        Assert.Single(b.Grid.gridCounters, c => c.highlightedGraphic!.ActiveSelf);

        b.Grid.TurnOffHighlightedGridPieces();
        b.Grid.TurnOffHighligthedCounters();
        Assert.DoesNotContain(b.Grid.gridPieces, c => c.highlightedSpriteRenderer.Owner.ActiveSelf);
        Assert.DoesNotContain(b.Grid.gridCounters, c => c.highlightedGraphic!.ActiveSelf);
    }
}
