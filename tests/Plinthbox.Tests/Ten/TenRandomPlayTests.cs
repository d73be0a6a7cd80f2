/*
 * Plays many seeded games on a TenBoard without the screen's input, choosing among the placements
 * found by a search of its own. LegalPlacements reads the cell values and the shapes of the
 * waiting pieces, one result is picked at random, and Hold followed by Release plays it. Check
 * then compares the board's line sums, counters and game-over state with values computed here, so
 * the game's own rules are not used to judge themselves.
 */
namespace Plinthbox.Tests.Ten;

/// <summary>Seeded games of random legal placements, checked after every pass against rules written out here.</summary>
public sealed class TenRandomPlayTests
{
    /// <summary>
    /// MAX_MOVES bounds a game that does not end by itself; such a game still counts its moves but
    /// not as ended.
    /// </summary>
    private const int GAMES = 500;
    private const int MAX_MOVES = 150;

    [Fact]
    public void Random_games_leave_no_line_at_ten_keep_the_counters_true_and_end_exactly_when_nothing_fits()
    {
        var moves = 0;
        var ended = 0;
        for (var seed = 0; seed < GAMES; seed++)
        {
            using var b = new TenBoard(seed);
            // The choice of moves has its own generator, so a failing seed named in a message
            // replays the same choices.
            var pick = new Random(seed);
            b.Spawner.ResetTetrimos(true);
            Check(b, seed);
            for (var move = 0; move < MAX_MOVES && b.Manager.gameState != GameState.GameOver; move++)
            {
                var options = LegalPlacements(b);
                // An empty list has to stop the loop, because Next(0) returns 0 and indexing the
                // list with it would throw.
                if (options.Count == 0) break;
                var (slot, r, c) = options[pick.Next(options.Count)];
                var piece = b.Spawner.spawnedTetrimos[slot]!;
                b.Hold(piece, r, c);
                b.Release(piece);
                moves++;
                Check(b, seed);
            }
            if (b.Manager.gameState == GameState.GameOver) ended++;
            // Points come only from cleared lines, so the score must equal the number of clears
            // times the fixed value of one.
            Assert.Equal(NTenGameConfig.CLEAR_ROW_COL_SCORE * b.Info.clear_times, b.Info.curt_score);
        }
        // Guards against a run that passes by doing nothing: more than 2500 moves and more than
        // 250 finished games are required.
        Assert.True(moves > GAMES * 5, $"only {moves} moves were played");
        Assert.True(ended > GAMES / 2, $"only {ended} games ended");
    }

    private static void Check(TenBoard b, int seed)
    {
        var v = b.Values();
        for (var i = 0; i < 5; i++)
        {
            int row = 0, column = 0;
            for (var j = 0; j < 5; j++)
            {
                row += v[i, j];
                column += v[j, i];
            }
            // Only a sum of exactly ten is forbidden; a line at 9 or 11 may stay.
            Assert.True(row != 10, $"seed {seed}: row {i} sums to 10 after a pass");
            Assert.True(column != 10, $"seed {seed}: column {i} sums to 10 after a pass");
            Assert.Equal(row, Counter(b, GridPiecesSet.Type.row, i).textValue);
            Assert.Equal(column, Counter(b, GridPiecesSet.Type.column, i).textValue);
            Assert.Equal(row.ToString(), Counter(b, GridPiecesSet.Type.row, i).nTenGameNum!.Shown);
            Assert.Equal(column.ToString(), Counter(b, GridPiecesSet.Type.column, i).nTenGameNum!.Shown);
        }
        var waiting = b.Spawner.spawnedTetrimos.Any(t => t != null);
        // IsGameOver is asked only while a piece is waiting. The assertion after it has no such
        // condition: with no piece waiting the search finds nothing, so it would then demand
        // GameOver.
        if (waiting) Assert.True(b.Grid.IsGameOver() == (LegalPlacements(b).Count == 0), $"seed {seed}: the game-over test disagrees with the search");
        // The move ends the game exactly when no waiting piece fits.
        Assert.True((b.Manager.gameState == GameState.GameOver) == (LegalPlacements(b).Count == 0), $"seed {seed}: the game ended {(b.Manager.gameState == GameState.GameOver ? "with" : "without")} a piece that fits");
    }

    /// <summary>
    /// Single throws unless exactly one counter matches, so a doubled or absent counter fails the
    /// test too.
    /// </summary>
    private static GridCounter Counter(TenBoard b, GridPiecesSet.Type type, int index) =>
        b.Grid.gridCounters.Single(c => c.pieceSetType == type && c.pieceSetToCheckIndex == index);

    /// <summary>Every (slot, row, column) where a waiting piece's first unit can go with all units on empty cells.</summary>
    private static List<(int Slot, int Row, int Column)> LegalPlacements(TenBoard b)
    {
        var v = b.Values();
        var found = new List<(int, int, int)>();
        for (var slot = 0; slot < b.Spawner.spawnedTetrimos.Length; slot++)
        {
            if (b.Spawner.spawnedTetrimos[slot] is not { } piece) continue;
            var offsets = Offsets(piece);
            for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
            {
                var ok = true;
                foreach (var (dr, dc) in offsets)
                {
                    int rr = r + dr, cc = c + dc;
                    // The bounds are tested before the cell is read, which keeps v[rr, cc] inside
                    // the array.
                    if (rr < 0 || rr >= 5 || cc < 0 || cc >= 5 || v[rr, cc] != 0)
                    {
                        ok = false;
                        break;
                    }
                }
                if (ok) found.Add((slot, r, c));
            }
        }
        return found;
    }

    /// <summary>Each unit's place relative to the first unit, in cells, read from the units' local positions.</summary>
    private static (int Row, int Column)[] Offsets(Tetrimo piece)
    {
        var first = piece.tetrimoPieces[0].Transform.LocalPosition;
        return piece.tetrimoPieces.Select(u =>
        {
            var d = u.Transform.LocalPosition - first;
            // Y grows upwards while rows count downwards, hence the minus sign: a unit one
            // UNIT_SIZE right and one below the first gives (1, 1). Rounding absorbs small float
            // errors.
            return ((int)MathF.Round(-d.Y / NTenViewTemplates.UNIT_SIZE), (int)MathF.Round(d.X / NTenViewTemplates.UNIT_SIZE));
        }).ToArray();
    }
}
