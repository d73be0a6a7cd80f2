/*
 * Checks where a piece may be dropped and what placing it does to the grid. Hold puts a piece's
 * first unit over a cell, optionally with an offset, and CanBeReleasedOverGrid then judges that
 * position; CanFitInGrid instead searches the whole grid. Place carries out the move, after which
 * the units belong to their cells and the piece itself is gone. The last test follows a single
 * number through its removal.
 */
using System.Numerics;

namespace Plinthbox.Tests.Ten;

public sealed class TetrimoPlacementTests
{
    /// <summary>
    /// Passes indices instead of shapes, so a shape added to the scene data becomes a new test case
    /// without a change here.
    /// </summary>
    public static TheoryData<int> ShapeIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < NTenSceneData.Shapes().Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapeIndices))]
    public void Every_shape_is_accepted_exactly_where_all_its_units_land_inside_the_grid(int shapeIndex)
    {
        using var b = new TenBoard();
        var shape = NTenSceneData.Shapes()[shapeIndex];
        var cells = shape.tetrimoConfiguration.tetrimoPieces;
        var piece = TetrimoGenerator2.GenerateTetrimoByConfiguration(shape, NTenSceneData.NumberTable(), false, shapeIndex);

        for (var r = 0; r < 5; r++)
        for (var c = 0; c < 5; c++)
        {
            // Hold aims the first unit, so the others are offset from it. With a first unit at
            // (0,1) and another at (1,0), holding at (0,0) puts the second at column 0 + 0 - 1 =
            // -1, outside the grid.
            var inside = cells.All(u => Inside(r + u.row - cells[0].row, c + u.column - cells[0].column));
            b.Hold(piece, r, c);
            Assert.True(inside == piece.CanBeReleasedOverGrid(), $"{shape.name} with its first unit on ({r},{c})");
        }
        Assert.True(piece.CanFitInGrid());
    }

    [Fact]
    public void A_piece_with_one_unit_over_a_filled_cell_is_refused_as_a_whole()
    {
        using var b = new TenBoard();
        b.Put(2, 3, 5);
        var piece = b.Piece((0, 0, 1), (0, 1, 2), (0, 2, 3));
        b.Hold(piece, 2, 1);

        Assert.False(piece.CanBeReleasedOverGrid());
        // Only the 5 is counted, so the check wrote none of the piece's numbers into the row.
        Assert.Equal(5, b.Grid.rows[2].GetTotalValue());
        b.Hold(piece, 1, 1);
        Assert.True(piece.CanBeReleasedOverGrid());
    }

    /// <summary>
    /// The offsets point left and up, away from the other cells. The reach lies between 0.79 and
    /// 0.81 and is measured in a straight line: (-0.5, 0.3) is 0.58 away and accepted, while (-0.6,
    /// 0.6) is 0.85 away and refused although neither part exceeds 0.8.
    /// </summary>
    [Theory]
    [InlineData(-0.79f, 0f, true)]
    [InlineData(-0.81f, 0f, false)]
    [InlineData(0f, 0.81f, false)]
    [InlineData(-0.5f, 0.3f, true)]
    [InlineData(-0.6f, 0.6f, false)]
    public void A_unit_off_the_top_left_corner_must_lie_within_reach_of_its_cell(float dx, float dy, bool accepted)
    {
        using var b = new TenBoard();
        var piece = b.Piece((0, 0, 1), (1, 0, 1));
        b.Hold(piece, 0, 0, new Vector2(dx, dy));

        Assert.Equal(accepted, piece.CanBeReleasedOverGrid());
    }

    [Fact]
    public void A_piece_that_fits_nowhere_is_told_apart_from_one_that_fits_once()
    {
        using var b = new TenBoard();
        // Every row has two neighbouring free cells only at (4,3)-(4,4); no two free cells are stacked.
        b.Row(0, "1.1.1");
        b.Row(1, "11111");
        b.Row(2, "1.1.1");
        b.Row(3, "11111");
        b.Row(4, "111..");
        var across = b.Piece((0, 0, 2), (0, 1, 2));
        var down = b.Piece((0, 0, 2), (1, 0, 2));
        var start = down.Transform.Position;

        Assert.True(across.CanFitInGrid());
        Assert.False(down.CanFitInGrid());
        // The search must leave the piece where it was, since it also runs on pieces resting on
        // their spawn points.
        Assert.Equal(start, down.Transform.Position);
    }

    [Fact]
    public void Placing_slides_the_units_onto_their_cells_and_empties_the_spawn_slot()
    {
        using var b = new TenBoard(instant: false);
        var piece = b.Piece((0, 0, 3), (0, 1, 4));
        // A second piece waits, so that the move brings no new batch into the emptied slot.
        b.Spawner.SpawnNewTetrimos([piece, b.Piece((0, 0, 1))], false);
        b.Hold(piece, 3, 2);
        var units = piece.tetrimoPieces;

        b.Place(piece);

        // The piece is only a carrier: it is destroyed, while its units live on as children of the
        // cells. The checks below rely on the references taken before the move.
        Assert.True(piece.Owner.IsDestroyed);
        Assert.Null(b.Spawner.spawnedTetrimos[0]);
        Assert.Null(b.Spawner.tetrimoSpawnPoints[0].assignedTetrimo);
        Assert.Same(units[0], b.Cell(3, 2).PlacedTetrimoPiece);
        Assert.Same(units[1], b.Cell(3, 3).PlacedTetrimoPiece);
        Assert.Equal(b.Cell(3, 3).Owner, units[1].Owner.Parent);
        Assert.Equal(Vector3.Zero, units[1].Transform.LocalPosition);
        Assert.Equal(b.Cell(3, 3).sortingOrder + 2, units[1].SortingOrder);
        Assert.Equal(7, b.Grid.rows[3].GetTotalValue());
    }

    [Fact]
    public void A_collapsing_number_shrinks_then_reports_and_leaves_its_cell_empty()
    {
        using var b = new TenBoard(instant: false);
        b.Put(2, 2, 6);
        var unit = b.Cell(2, 2).PlacedTetrimoPiece!;
        var reported = false;

        var routine = unit.StartRoutine(unit.CollapseAndDestroy(() => reported = true));
        // Far enough in for the shrinking to show, but before its end: the callback must wait
        // until the animation is over.
        b.Host.RunSeconds(0.1f);
        Assert.False(reported);
        Assert.True(unit.CollapseAnimation!.Transform.LocalScale.X < 1f);

        Assert.True(b.Host.RunUntil(() => !routine.IsRunning, 60));
        Assert.True(reported);
        Assert.True(unit.IsDestroyed);
        Assert.False(b.Cell(2, 2).IsFilled());
        Assert.Equal(0, b.Grid.rows[2].GetTotalValue());
    }

    /// <summary>
    /// Both indices run from 0 to 4.
    /// </summary>
    private static bool Inside(int r, int c) => r >= 0 && r < 5 && c >= 0 && c < 5;
}
