/*
 * Plays whole moves by touch and checks three things after each: the grid, the waiting places and
 * the saved game. Fill and Wait set the position, Drag takes the piece at a given place to a row
 * and column, and Rows and Waiting read the result back as text, with "-" for an empty place. A
 * move that completes is saved, whereas a refused drop leaves the save text as it was. When a move
 * ends the game, what the save holds depends on whether a new batch was brought.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ten;

/// <summary>Moves made with the finger on the Ten screen: clearing, saving and the end of the game.</summary>
public sealed class TenFlowTests : TenScreenTest
{
    [Fact]
    public void A_drop_that_clears_a_row_and_a_column_scores_twenty_shows_great_and_saves_the_grid_left()
    {
        Open();
        Fill(".123.", "2....", "2....", "2....", "....7");
        Wait(Shape((0, 0, 4)), Shape((0, 0, 1)), Shape((0, 0, 1)));

        // The 4 completes row 0 (4+1+2+3) and column 0 (4+2+2+2) at once, leaving just the 7.
        Drag(0, 0, 0);

        Assert.Equal([".....", ".....", ".....", ".....", "....7"], Rows());
        Assert.Equal((20, 20, 2), (Saved.curt_score, Saved.best_score, Saved.clear_times));
        Assert.True(Manager.effGreat!.IsShowing);
        Assert.False(Manager.effGood!.IsShowing);
        // Two lines beat the best of 0: the banner unfolds with the new best, then goes.
        Assert.True(Manager.nTenGameHigh!.Owner.ActiveSelf);
        Assert.Equal(20, Manager.nTenGameHigh.ShownScore);
        // Both phases of the banner plus a little slack, after which the combo effect must be gone
        // too.
        Host.RunSeconds(NTenGameHigh.GROW_SECONDS + NTenGameHigh.HOLD_SECONDS + 0.2f);
        Assert.False(Manager.nTenGameHigh.Owner.ActiveSelf);
        Assert.False(Manager.effGreat.IsShowing);
        Assert.Equal(["-", "1", "1"], Waiting());
        var saved = LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY)!;
        Assert.Equal(20, saved.curt_score);
        // The used place is saved as empty, so the batch is not refilled while pieces are left.
        Assert.Equal([false, true, true], saved.tetrimoSpawnerData!.tetrimoSpawnPoints.Select(p => p.isFilled));
        Assert.Equal(1, saved.gridData!.gridPiecesData.Count(c => c.isFilled));
    }

    [Fact]
    public void A_touch_that_starts_on_an_empty_place_takes_nothing_and_its_release_changes_nothing()
    {
        Open();
        Fill("1....");
        Wait(Shape((0, 0, 4)), null, null);
        // The raw text is kept, so any write that alters the save shows up, not only a change in
        // score or grid.
        var before = LocalDataManager.Instance.ReadTextFile(NTenGameConfig.DATA_KEY);

        Host.PressLayout(new System.Numerics.Vector2(0f, -200f));
        Host.RunFrames(2);
        Assert.False(Manager.isDragging);
        // The finger goes on to a free cell where the waiting 4 would fit, so a piece wrongly
        // taken would show up in the grid.
        Host.MoveLayout(Layout(Cell(0, 1).Transform.Position));
        Host.RunFrames(2);
        Host.ReleaseLayout(Layout(Cell(0, 1).Transform.Position));
        Host.RunFrames(3);

        Assert.Equal(["1....", ".....", ".....", ".....", "....."], Rows());
        Assert.Equal(["4", "-", "-"], Waiting());
        Assert.Equal(before, LocalDataManager.Instance.ReadTextFile(NTenGameConfig.DATA_KEY));
    }

    [Fact]
    public void A_piece_dropped_on_a_filled_cell_goes_back_and_nothing_is_saved_or_snapshotted()
    {
        Open();
        Fill("5....");
        Wait(Shape((0, 0, 4)), null, null);
        var before = LocalDataManager.Instance.ReadTextFile(NTenGameConfig.DATA_KEY);

        Drag(0, 0, 0);

        Assert.Equal(["4", "-", "-"], Waiting());
        Assert.Equal(Spawner.tetrimoSpawnPoints[0].Transform.Position, Spawner.tetrimoSpawnPoints[0].assignedTetrimo!.Transform.Position);
        Assert.Equal(before, LocalDataManager.Instance.ReadTextFile(NTenGameConfig.DATA_KEY));
        // A refused drop must not leave an earlier state to go back to either.
        Assert.Null(NTenGameData.Instance.GetLastGameInfo(false));
    }

    [Fact]
    public void With_two_pieces_left_and_neither_fitting_after_a_drop_the_game_ends_and_the_save_keeps_the_state_before_it()
    {
        Open();
        // The single 1 fills the only gap. Each line then sums to 5, so nothing clears, and the
        // two pieces left need two cells each.
        Fill("1.111", "11111", "11111", "11111", "11111");
        Wait(Shape((0, 0, 1)), Shape((0, 0, 1), (0, 1, 1)), Shape((0, 0, 1), (1, 0, 1)));
        // Stores the position before the drop, which gives the save a known state to keep: 24
        // filled cells and three waiting pieces.
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GridData, Grid.Serialize());
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.TetrimoSpawnerData, Spawner.Serialize());

        Drag(0, 0, 1);

        Assert.Equal(GameState.GameOver, Manager.gameState);
        Assert.Contains(Messages, m => m.Text.Contains("Haptic Failure"));
        var saved = LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY)!;
        // The losing drop made it 25 cells and two pieces, so 24 and 3 prove that it was not
        // saved.
        Assert.Equal(24, saved.gridData!.gridPiecesData.Count(c => c.isFilled));
        Assert.Equal(3, saved.tetrimoSpawnerData!.tetrimoSpawnPoints.Count(p => p.isFilled));
        // No piece can be taken once the game is over.
        var start = Layout(Spawner.tetrimoSpawnPoints[1].Transform.Position);
        Host.PressLayout(start);
        Host.RunFrames(1);
        Assert.False(Manager.isDragging);
        Host.ReleaseLayout(start);
        Host.RunFrames(1);
    }

    [Fact]
    public void The_last_piece_of_a_batch_brings_three_new_ones_and_the_save_holds_them()
    {
        Open();
        Fill(".....");
        Wait(null, Shape((0, 0, 2)), null);

        // Place 1 holds the only piece, and it goes to row 2, column 2, which is entry 2 * 5 + 2 =
        // 12 of the saved grid.
        Drag(1, 2, 2);

        Assert.Equal(GameState.Game, Manager.gameState);
        Assert.DoesNotContain("-", Waiting());
        var saved = LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY)!;
        // Waiting gives each piece as its numbers joined, so the saved pieces are put in the same
        // form before comparing.
        Assert.Equal(Waiting(), saved.tetrimoSpawnerData!.tetrimoSpawnPoints
            .Select(p => string.Concat(p.assiendTetrimo!.tetrimoPieces!.Select(u => u.faceValue))).ToArray());
        Assert.Equal(2, saved.gridData!.gridPiecesData[12].placedTetrimoPiece!.faceValue);
    }

    /// <summary>
    /// Unlike the loss with two pieces left, this drop uses up the batch. Three new pieces come
    /// first and the full grid then has room for none, so the save holds the final 25 cells
    /// together with the new batch.
    /// </summary>
    [Fact]
    public void The_last_piece_filling_the_grid_brings_a_batch_that_fits_nowhere_the_game_ends_and_the_save_holds_the_new_batch()
    {
        Open();
        Fill(".1111", "11111", "11111", "11111", "11111");
        Wait(Shape((0, 0, 1)), null, null);

        Drag(0, 0, 0);

        Assert.Equal(GameState.GameOver, Manager.gameState);
        Assert.DoesNotContain("-", Waiting());
        var saved = LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY)!;
        Assert.Equal(25, saved.gridData!.gridPiecesData.Count(c => c.isFilled));
        Assert.Equal(3, saved.tetrimoSpawnerData!.tetrimoSpawnPoints.Count(p => p.isFilled));
    }
}
