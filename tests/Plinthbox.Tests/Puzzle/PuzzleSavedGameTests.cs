/*
 * Plays a few seeded moves through a PuzzleFixture, then compares the puzzle's record and board
 * before and after a restart. NewRun followed by Start stands for closing and reopening the game,
 * so a value to be compared is copied into a local before NewRun. Two tests tamper with the record
 * instead: one saves a bad level to disk, the other shortens the list of levels before the scene
 * starts.
 */
using Plinthbox.Tests.Storage;

namespace Plinthbox.Tests.Puzzle;

/// <summary>The game survives a restart; a release writes the record once; a refused board is replaced and nothing else is lost.</summary>
public sealed class PuzzleSavedGameTests
{
    /// <summary>
    /// Picks come from a new Random on the fixture's seed, so a call repeats the same draws from
    /// their beginning and a failure can be replayed. The null check fails the test if the board
    /// runs out of pairs before all the moves are made.
    /// </summary>
    private static void Play(PuzzleFixture f, int moves)
    {
        var picks = new Random(f.Seed);
        for (var i = 0; i < moves; i++)
        {
            var chain = NPuzTurnRunner.RandomChain(f.Rules.Board, picks);
            Assert.NotNull(chain);
            f.Driver.Drag(chain);
        }
    }

    [Fact]
    public void A_game_saved_mid_way_is_back_after_a_restart()
    {
        using var f = new PuzzleFixture(5);
        f.Start();
        Play(f, 6);
        // ToList takes a copy, so the expected levels stay as they were whatever happens to the
        // board afterwards.
        var board = f.Rules.Board.SavedOrder().ToList();
        var score = f.Info.curt_score;
        Assert.True(score > 0);

        f.NewRun();
        f.Start(guideDone: false);
        Assert.Equal(board, f.Rules.Board.SavedOrder());
        Assert.Equal(score, f.Info.curt_score);
        Assert.Equal((score, f.Info.best_score), f.Driver.Score);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_restart_clears_the_board_and_the_score_but_keeps_the_best()
    {
        using var f = new PuzzleFixture(5);
        f.Start();
        Play(f, 4);
        var best = f.Info.best_score;
        var board = f.Rules.Board.SavedOrder().ToList();
        f.Rules.GameRestart();
        Assert.Equal(0, f.Info.curt_score);
        Assert.Equal(best, f.Info.best_score);
        Assert.NotEqual(board, f.Rules.Board.SavedOrder());
        Assert.Equal(PlayStatus.Run, f.Rules.status);
    }

    [Fact]
    public void A_release_killed_at_any_of_its_writes_resumes_as_before_it_or_after_it() =>
        KilledMove.ResumesWholeOrNothing(NPuzGameConfig.DATA_KEY, () =>
        {
            // No using here: the fixture is handed on to KilledMove, which still needs it for the
            // move and the reopening.
            var f = new PuzzleFixture(7);
            f.Start();
            Play(f, 2);
            return f;
        }, f => Play(f, 1), f =>
        {
            f.NewRun();
            f.InitData(guideDone: false);
        });

    /// <summary>
    /// One value from each side of the valid range 0 to MAX_LEVEL, the upper one being the first
    /// level past it.
    /// </summary>
    public static TheoryData<string, int> BadLevels => new()
    {
        { "a negative level", -3 },
        { "a level whose number does not fit", NPuzGameConfig.MAX_LEVEL + 1 },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_saved_board_with_a_level_no_dot_can_have_is_kept_aside_and_a_new_board_drawn(string name, int level)
    {
        using var f = new PuzzleFixture(3);
        f.Start();
        Play(f, 3);
        var info = f.Info;
        // One bad entry among otherwise good ones is enough to have the board refused.
        info.dots_num_level[4] = level;
        LocalDataManager.Instance.Save(info, NPuzGameConfig.DATA_KEY);
        var (score, best, removed, max) = (info.curt_score, info.best_score, info.remove_blocks_count, info.synthetic_num_max);

        f.NewRun();
        f.Start(guideDone: false);
        // Written as Assert.True so that a failure names the case and lists the errors themselves,
        // not only their number.
        Assert.True(1 == f.Errors.Count, name + ": " + string.Join(" / ", f.Errors));
        Assert.Contains("saved board", f.Errors[0]);
        Assert.Single(Directory.GetFiles(f.DataPath, "*.corrupt", SearchOption.AllDirectories));
        Assert.True(f.Rules.Board.IsFull());
        Assert.All(f.Rules.Board.SavedOrder(), l => Assert.InRange(l, 0, NPuzGameConfig.MAX_LEVEL));
        Assert.Equal((score, best, removed, max), (f.Info.curt_score, f.Info.best_score, f.Info.remove_blocks_count, f.Info.synthetic_num_max));
        // The new board took the refused one's place in the record: the next start reads it without a word.
        f.NewRun();
        f.Start(guideDone: false);
        Assert.Empty(f.Errors);
        Assert.Equal(score, f.Info.curt_score);
    }

    [Fact]
    public void A_short_saved_board_is_used_entry_by_entry_and_the_rest_drawn()
    {
        using var f = new PuzzleFixture(3);
        // InitData and StartScene are called apart so that the record can be changed between them,
        // before the board is built from it.
        f.InitData();
        NPuzGameData.Instance.GameInfo.dots_num_level.AddRange([5, 6, 7]);
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.ScoreValue, 10);
        f.StartScene();
        Assert.Equal([5, 6, 7], f.Rules.Board.SavedOrder().Take(3));
        Assert.True(f.Rules.Board.IsFull());
        // The highest saved level counts as reached: a 256 made now is no new number.
        Assert.Equal(7, f.Rules.nowMaxLv);
        Assert.Empty(f.Errors);
    }
}
