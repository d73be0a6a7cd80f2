/*
 * Exercises how a merge game is set up and carried over between process starts, working through a
 * MergeFixture that starts, restarts and inspects the game. A test either writes a save first with
 * Saved and then calls Start, or starts, changes the live game and calls Restart. Results are
 * compared in the controller (board cells and the queue BornNumList) and in the saved record,
 * where both are comma-separated strings. The save must be in place before Start, because that
 * call decides whether to resume, repair or fall back to the preset board.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>Starting, resuming, new games, revives and the guide flag, across restarts of the process.</summary>
public sealed class MergeSetUpTests : IDisposable
{
    /// <summary>
    /// Serves as a readable 25-cell board that differs from the preset one, so a resumed board
    /// cannot be mistaken for a fresh one.
    /// </summary>
    private static readonly string Checker = MergeBoardText.FormatMap(MergeBoards.TopPair(5));

    private readonly MergeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static int[] PreSet => MergeBoards.Cells(MergeBoard.PreSet);

    /// <summary>Writes a saved game as an earlier run would have left it.</summary>
    private void Saved(string map, string born, int score)
    {
        // The guide step is stored at its maximum so that the guided first game does not get in
        // the way, and both scores take the same value because one earlier game is implied.
        LocalDataManager.Instance.Save(new NMergeGameInfo
        {
            guide_step = NMergeGameConfig.GUIDE_STEP_MAX,
            curt_score = score,
            best_score = score,
            map_list_str = map,
            born_list_str = born,
        }, NMergeGameConfig.DATA_KEY);
    }

    [Fact]
    public void A_first_start_is_the_preset_board_with_five_plus_1s_saved_and_recorded_as_the_current_game()
    {
        var c = _f.Start();

        Assert.Equal(PreSet, MergeBoards.Cells(c));
        Assert.Equal([1, 1, 1, 1, 1], c.BornNumList);
        // The 25 numbers run row by row, five to a row, so cell i lies in row i / 5 and column i %
        // 5. The board and queue must already be in the record straight after the start, before
        // any move.
        Assert.Equal(("4,1,1,5,5,1,3,2,4,2,3,2,1,2,1,3,2,1,2,3,5,4,5,3,2", "1,1,1,1,1"), (_f.Info.map_list_str, _f.Info.born_list_str));
        Assert.Equal(GameName.NumMerge, GameMainData.Instance.PlyInfoData.last_game_name);
        Assert.Equal(1, _f.Driver.Inits);
        Assert.True(c.IsFirstGame);
        // The value -1 means that no heart is waiting on the board; any cell index means one is.
        Assert.Equal(-1, c.HeartIndex);
        // The track is made off the main thread, so it starts some frames later.
        Assert.True(_f.RunUntilMade(() => _f.Host.Recorder!.Voices.Any(v => v.Clip.Name == Audio.BGM_MERGE && v.Loop)));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void A_saved_game_resumes_with_its_board_queue_and_score()
    {
        // The queue is packed to the front and 0 marks an empty slot, so this one holds two
        // modifiers, +2 and -1.
        Saved(Checker, "2,-1,0,0,0", 30);

        var c = _f.Start();

        Assert.Equal(MergeBoards.Cells(MergeBoards.TopPair(5)), MergeBoards.Cells(c));
        Assert.Equal([2, -1, 0, 0, 0], c.BornNumList);
        Assert.Equal(30, _f.Info.curt_score);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void A_saved_game_whose_queue_is_empty_restarts_on_the_preset_board_with_five_plus_1s_and_keeps_the_score()
    {
        // A queue of zeros is what a finished game leaves behind. The board is then not resumed,
        // but the score of 40 is kept, unlike in a new game, which sets it to 0.
        Saved(Checker, "0,0,0,0,0", 40);

        var c = _f.Start();

        Assert.Equal(PreSet, MergeBoards.Cells(c));
        Assert.Equal([1, 1, 1, 1, 1], c.BornNumList);
        Assert.Equal(40, _f.Info.curt_score);
        Assert.Empty(_f.Errors);
    }

    /// <summary>
    /// Each row breaks one rule of the saved strings: a map with 3 cells instead of 25, a cell that
    /// is not a number, a queue entry that is not a number, and a queue with an empty slot ahead of
    /// a filled one.
    /// </summary>
    [Theory]
    [InlineData("4,1,1", "1,0,0,0,0")]
    [InlineData("4,1,x,5,5,1,3,2,4,2,3,2,1,2,1,3,2,1,2,3,5,4,5,3,2", "2,0,0,0,0")]
    [InlineData("1,2,1,2,1,2,1,2,1,2,1,2,1,2,1,2,1,2,1,2,5,5,4,3,1", "2,?,0")]
    [InlineData("1,2,1,2,1,2,1,2,1,2,1,2,1,2,1,2,1,2,1,2,5,5,4,3,1", "0,3,0,0,0")]
    public void A_saved_game_that_cannot_be_read_is_logged_kept_aside_as_it_was_and_play_starts_on_the_preset_board(string map, string born)
    {
        Saved(map, born, 25);
        // The bytes are read before Start, because the start writes the preset board over this
        // save and only the copy beside it keeps the refused content.
        var refused = File.ReadAllBytes(_f.SaveFile);

        var c = _f.Start();

        var errors = _f.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Merge: the saved game cannot be read", errors[0]);
        Assert.Contains(NMergeGameConfig.DATA_KEY, errors[1]);
        Assert.Equal(refused, File.ReadAllBytes(_f.SaveFile + ".corrupt"));
        Assert.Equal(PreSet, MergeBoards.Cells(c));
        Assert.Equal([1, 1, 1, 1, 1], c.BornNumList);
        // The record is loaded again from storage to prove that the fallback was written, not just
        // held in memory. The score of 25 survives although the map and queue were refused.
        var saved = LocalDataManager.Instance.Load<NMergeGameInfo>(NMergeGameConfig.DATA_KEY)!;
        Assert.Equal((MergeBoardText.FormatMap(MergeBoard.PreSet), "1,1,1,1,1", 25), (saved.map_list_str, saved.born_list_str, saved.curt_score));
    }

    [Fact]
    public void A_game_left_in_the_middle_of_a_move_resumes_with_its_fall_finished()
    {
        // This is the preset board with cell 2 emptied, as if a merge had cleared it and the
        // column had not yet fallen.
        const string midMove = "4,1,0,5,5,1,3,2,4,2,3,2,1,2,1,3,2,1,2,3,5,4,5,3,2";
        Saved(midMove, "2,0,0,0,0", 25);
        var saved = midMove.Split(',').Select(int.Parse).ToArray();

        var c = _f.Start();

        var cells = MergeBoards.Cells(c);
        Assert.Empty(_f.Errors);
        Assert.All(cells, n => Assert.True(n > 0));
        // Numbers fall towards row 0, so each cell of column 2 takes the number from the next row:
        // 0,2,1,1,5 becomes 2,1,1,5 plus a refill. The refill is drawn, so the check above only
        // asks that it be greater than 0.
        for (var row = 0; row < MergeBoard.ROW - 1; row++)
            Assert.Equal(saved[(row + 1) * MergeBoard.COL + 2], cells[row * MergeBoard.COL + 2]);
        // The other four columns had no gap and must come through unchanged.
        Assert.Equal(saved.Where((_, i) => i % MergeBoard.COL != 2), cells.Where((_, i) => i % MergeBoard.COL != 2));
        Assert.Equal([2, 0, 0, 0, 0], c.BornNumList);
        Assert.Equal(MergeBoardText.FormatMap(c.Map), _f.Info.map_list_str);
    }

    [Fact]
    public void A_move_is_written_when_it_ends_and_leaving_in_its_middle_keeps_what_it_had_done()
    {
        var c = _f.Start();
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(1, 2);
        // The board and queue were set by hand, so they are saved explicitly to give a known text
        // to compare with while the move is under way.
        c.SaveMapBornNum();
        var saved = LocalDataManager.Instance.ReadTextFile(NMergeGameConfig.DATA_KEY);

        // The merge is reported, and the screen leaves before its animation calls back.
        c.AddMapNumber(1, c.GetBornNum());
        // Holding keeps back the view's callback, so the merge has changed the board and score but
        // the fall and refill have not run. Delete would otherwise finish the whole move at once.
        _f.Driver.View.Holding = true;
        c.Delete(1);
        Assert.Equal(saved, LocalDataManager.Instance.ReadTextFile(NMergeGameConfig.DATA_KEY));
        // Destroying the owner stands for leaving the screen, and it is this step that writes the
        // unfinished move.
        SceneObject.Destroy(c.Owner);

        var left = LocalDataManager.Instance.Load<NMergeGameInfo>(NMergeGameConfig.DATA_KEY)!;
        // Cells 0 to 2 were 3,2,3. The +1 made them 3,3,3, and the merge left 0,4,0 with 6 points,
        // while the queue 1,2 had already given up its first entry.
        Assert.StartsWith("0,4,0,", left.map_list_str);
        Assert.Equal((MergeBoardText.FormatMap(c.Map), "2,0,0,0,0", 6), (left.map_list_str, left.born_list_str, left.curt_score));
        c = _f.Restart();
        Assert.All(MergeBoards.Cells(c), n => Assert.True(n > 0));
        Assert.Equal([2, 0, 0, 0, 0], c.BornNumList);
        Assert.Equal(6, _f.Info.curt_score);
    }

    [Fact]
    public void A_game_in_progress_survives_a_restart_exactly()
    {
        var c = _f.Start();
        // The fixed seed gives the same sequence of cells on each run. The loop stops early if the
        // game ends, since the test is about a game still in progress.
        var moves = new Random(5);
        for (var i = 0; i < 12 && !_f.Driver.GameOverSeen; i++) _f.Driver.Place(moves.Next(MergeBoard.COUNT));
        var (board, born, score) = (MergeBoards.Cells(c), c.BornNumList.ToArray(), _f.Info.curt_score);

        c = _f.Restart();

        Assert.Equal(board, MergeBoards.Cells(c));
        Assert.Equal(born, c.BornNumList);
        Assert.Equal(score, _f.Info.curt_score);
    }

    [Fact]
    public void A_revive_keeps_the_board_gives_five_new_modifiers_and_both_survive_a_restart()
    {
        var c = _f.Start();
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(1);
        // Cell 5 goes from 1 to 2 and forms no group of three, so the only modifier is spent
        // without a refill and the game ends.
        _f.Driver.Place(5);
        Assert.True(_f.Driver.GameOverSeen);
        var board = MergeBoards.Cells(c);

        _f.Driver.Revive();

        Assert.Equal(board, MergeBoards.Cells(c));
        Assert.All(c.BornNumList, n => Assert.NotEqual(0, n));
        var born = c.BornNumList.ToArray();
        c = _f.Restart();
        Assert.Equal(board, MergeBoards.Cells(c));
        Assert.Equal(born, c.BornNumList);
    }

    [Fact]
    public void A_new_game_resets_the_score_and_heart_on_the_preset_board_with_five_drawn_modifiers()
    {
        var c = _f.Start();
        _f.SetBoard(MergeBoards.Line3);
        // The merge at cell 1 earns points first, so that the later zero score shows a reset and
        // the best score has something to keep.
        _f.Driver.Place(1);
        c.HeartIndex = 3;
        c.FinishCount = 1;

        _f.Driver.NewGame();

        Assert.Equal(0, _f.Info.curt_score);
        Assert.True(_f.Info.best_score > 0);
        Assert.Equal(-1, c.HeartIndex);
        // FinishCount is left alone by a new game, in contrast to the heart and the current score.
        Assert.Equal(1, c.FinishCount);
        Assert.Equal(PreSet, MergeBoards.Cells(c));
        Assert.All(c.BornNumList, n => Assert.NotEqual(0, n));
        Assert.Equal(1, _f.Driver.Refreshes);
        Assert.Equal((MergeBoardText.FormatMap(c.Map), MergeBoardText.FormatBorn(c.BornNumList)), (_f.Info.map_list_str, _f.Info.born_list_str));
    }

    [Theory]
    [InlineData(0, true, 1, false, false)]
    [InlineData(4, true, 1, false, false)]
    [InlineData(5, true, 0, true, false)]
    [InlineData(0, false, 0, true, true)]
    public void The_guided_first_game_starts_while_the_saved_step_is_below_5(int step, bool guidePresent, int starts, bool finished, bool warned)
    {
        // The data is initialised and the step stored before Start, because the start reads the
        // step to choose between the guided game and a normal one.
        NMergeGameData.Instance.Init();
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, step);
        var guide = new GuideProbe(_f);

        var c = _f.Start(guidePresent ? guide : null, guideDone: false);

        // A missing guide counts as finished even at step 0, and leaves a warning, so the player
        // is not held in a guide that cannot run.
        Assert.Equal(starts, guide.Starts);
        Assert.Equal(finished, c.IsFinishGuide);
        Assert.Equal(warned, _f.Lines.Any(l => l.Kind == Plinthbox.Engine.LogKind.Warning));
    }
}
