/*
 * Checks when the Ten game's score, counts and grid reach the stored record. CornerWaiting builds
 * a board one move short of clearing two lines and PlaceTheCorner makes that move; one test reads
 * the stored text afterwards, another hands both helpers to KilledMove. The last test builds its
 * own board with instant off, so that it can stop a move halfway.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Storage;

namespace Plinthbox.Tests.Ten;

public sealed class TenSavedGameTests
{
    /// <summary>One line cleared and saved, then a row and a column waiting for a 4 in their shared corner.</summary>
    private static TenBoard CornerWaiting()
    {
        // Row 1 sums to 10 and is cleared first. Then row 0 holds 1+2+3 = 6 and column 0 holds
        // 2+2+2 = 6, so a 4 at (0,0) completes both, while the 7 at (4,4) lies on neither line and
        // must survive.
        var b = new TenBoard();
        b.Row(1, "55...");
        b.Clean();
        b.Row(0, ".123.");
        b.Put(1, 0, 2);
        b.Put(2, 0, 2);
        b.Put(3, 0, 2);
        b.Put(4, 4, 7);
        return b;
    }

    private static void PlaceTheCorner(TenBoard b)
    {
        var piece = b.Piece((0, 0, 4));
        b.Hold(piece, 0, 0);
        b.Place(piece);
        Assert.Equal(30, b.Info.curt_score);
    }

    [Fact]
    public void A_clearing_pass_is_saved_in_the_record_a_new_process_reads_back()
    {
        using var b = CornerWaiting();
        PlaceTheCorner(b);

        b.Restart();

        // Clears are 1 + 2 = 3. Blocks are 2 from the first row plus 4 + 4 - 1 = 7, because the
        // shared corner counts once.
        Assert.Equal((30, 30, 3, 9), (b.Info.curt_score, b.Info.best_score, b.Info.clear_times, b.Info.remove_blocks_count));
        GameMainData.Instance.Init();
        Assert.Equal(30, GameMainData.Instance.PlyInfoData.high_score);
        const string expected =
            """{"value":{"guide_step":0,"best_score":30,"curt_score":30,"remove_blocks_count":9,"clear_times":3,"gridData":{"gridPiecesData":[""";
        var text = LocalDataManager.Instance.ReadTextFile(NTenGameConfig.DATA_KEY);
        Assert.StartsWith(expected, text);
        Assert.EndsWith(""","game_difficulty":0}}""", text);
        // The move saved the grid it left, the 7 in the corner alone, and the new batch.
        Assert.Equal([24], b.Info.gridData!.gridPiecesData.Select((c, i) => (c, i)).Where(x => x.c.isFilled).Select(x => x.i));
        // Cells are saved row by row, so (4,4) has index 4 * 5 + 4 = 24.
        Assert.Equal(7, b.Info.gridData.gridPiecesData[24].placedTetrimoPiece!.faceValue);
        Assert.Equal(3, b.Info.tetrimoSpawnerData!.tetrimoSpawnPoints.Count(p => p.isFilled));
    }

    [Fact]
    public void A_placement_killed_at_any_of_its_writes_resumes_with_the_score_and_counts_before_it_or_after_it() =>
        KilledMove.ResumesWholeOrNothing(NTenGameConfig.DATA_KEY, CornerWaiting, PlaceTheCorner, b => b.Restart());

    [Fact]
    public void Leaving_in_the_middle_of_a_move_writes_the_score_it_made_and_later_changes_are_written_at_once()
    {
        using var b = new TenBoard(instant: false);
        b.Row(0, ".123.");
        // The only waiting piece: placing it empties the slots, which makes the move go on to a
        // new batch.
        b.Spawner.SpawnNewTetrimos([b.Piece((0, 0, 4))], false);
        var piece = b.Spawner.spawnedTetrimos[0]!;
        b.Hold(piece, 0, 0);
        Assert.True(piece.CanBeReleasedOverGrid());
        var move = b.Manager.StartRoutine(b.Manager.Runner.Release(piece));
        // The row is cleared and scored; the new batch is still sliding in.
        Assert.True(b.Host.RunUntil(() => b.Info.curt_score == 10), "the clearing pass did not score");
        Assert.True(move.IsRunning);

        SceneObject.Destroy(b.Manager.Owner);
        b.Host.RunFrames(1);
        Assert.Contains("\"curt_score\":10", LocalDataManager.Instance.ReadTextFile(NTenGameConfig.DATA_KEY));

        // The cleared row already counted 1 and this update adds 1, hence the 2 below.
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.ClearTimes, 1);
        Assert.Contains("\"clear_times\":2", LocalDataManager.Instance.ReadTextFile(NTenGameConfig.DATA_KEY));
    }
}
