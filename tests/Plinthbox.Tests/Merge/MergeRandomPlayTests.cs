/*
 * Plays many seeded games without a screen, mixing placements with a few props, and holds every
 * resolved turn to the same rules. The test drives MergeDriver, which records merges, hearts and
 * the end of the game, while CheckTurn compares the live board and queue with the saved text. A
 * finished game is revived until its revives run out, and then the next one starts. Seed, game and
 * turn go into most failure messages so that a failing turn can be found again.
 */
namespace Plinthbox.Tests.Merge;

/// <summary>Seeded random games through the play-screen driver, checking the board and queue after every resolved turn.</summary>
public sealed class MergeRandomPlayTests
{
    private const int GamesPerSeed = 50;
    /// <summary>
    /// Turns a game that never ends into a failure instead of a hang.
    /// </summary>
    private const int TurnLimit = 5000;
    /// <summary>Turns in a hundred that use a prop instead of a modifier.</summary>
    private const int PropTurns = 4;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_turn_leaves_a_full_board_without_groups_and_the_game_ends_exactly_when_the_queue_is_empty(int seed)
    {
        using var f = new MergeFixture(seed);
        var c = f.Start();
        var d = f.Driver;
        var moves = new Random(seed);
        var turns = 0;
        for (var game = 0; game < GamesPerSeed; game++)
        {
            d.NewGame();
            for (var turn = 0; !d.GameOverSeen; turn++)
            {
                Assert.True(turn < TurnLimit, $"seed {seed}, game {game}: still going after {TurnLimit} turns");
                // Taken before the move, so that CheckTurn inspects only the merges this turn
                // adds.
                var merges = d.Merges.Count;
                // Props run from 1 to 3 and cells from 0 to COUNT - 1, because Next leaves out its
                // upper bound.
                if (moves.Next(100) < PropTurns) d.UseProp(1 + moves.Next(3), moves.Next(MergeBoard.COUNT));
                else Assert.True(d.Place(moves.Next(MergeBoard.COUNT)));
                CheckTurn(f, c, d, merges, $"seed {seed}, game {game}, turn {turn}");
                turns++;
                if (d.GameOverSeen && c.FinishCount < GameMainConfig.REVIVE_COUNT) d.Revive();
            }
        }
        Assert.True(turns > GamesPerSeed * 5, $"only {turns} turns");
        // A heart is drawn after each merge with none on the board, 10 chances in 99.
        Assert.InRange(d.HeartsShown.Count / (double)d.Merges.Count, 0.05, 0.16);
        Assert.Equal(d.HeartsShown.Count, d.HeartsUsed.Count);
        Assert.Empty(f.Errors);
    }

    private static void CheckTurn(MergeFixture f, NMergeGameControl c, MergeDriver d, int mergesBefore, string at)
    {
        var cells = MergeBoards.Cells(c);
        Assert.True(cells.All(n => n > 0), $"{at}: an empty cell in {string.Join(",", cells)}");
        Assert.False(MergeBoards.HasGroup(c.Map), $"{at}: a group of 3 is left in {string.Join(",", cells)}");
        var born = c.BornNumList;
        // Length of the leading run without zeros. For 1,0,2,0,0 it is 1, and the 2 after it then
        // fails the gap check.
        var filled = born.TakeWhile(n => n != 0).Count();
        Assert.True(born.Skip(filled).All(n => n == 0), $"{at}: a gap in the queue {string.Join(",", born)}");
        Assert.False(c.IsPlaying, $"{at}: still resolving");
        Assert.Equal(-1, c.HeartIndex);
        Assert.Equal(c.IsGameOver(), d.GameOverSeen);
        Assert.Equal(MergeBoardText.FormatMap(c.Map), f.Info.map_list_str);
        Assert.Equal(MergeBoardText.FormatBorn(born), f.Info.born_list_str);
        foreach (var merge in d.Merges.Skip(mergesBefore))
        {
            Assert.True(merge.List.Count >= MergeBoard.MERGE_MIN, $"{at}: a group of {merge.List.Count} merged");
            // One cell of the group stays put, so a group of 3 has 2 routes.
            Assert.Equal(merge.List.Count - 1, merge.Routes.Count);
            Assert.All(merge.Routes, r => Assert.True(r.paths.Count >= 2, $"{at}: no route from {r.index}"));
        }
    }
}
