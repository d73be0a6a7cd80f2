using System.Text.Json;
using Plinthbox.Tests.Storage;

namespace Plinthbox.Tests.Ten;

/// <summary>A Ten move writes its record once, so a kill at any of its writes resumes as before the move or as after it: grid, waiting pieces, score and counts together.</summary>
public sealed class TenKilledMoveTests
{
    private const string Quiet = "a placement that clears nothing";
    private const string Clear = "a placement that clears a row";
    private const string LastPiece = "the last waiting piece and the new batch after it";
    private const string Ends = "a placement that clears a row and leaves nothing that fits";

    public static TheoryData<string> Moves => [Quiet, Clear, LastPiece, Ends];

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_killed_at_any_of_its_writes_resumes_as_before_it_or_after_it(string move) =>
        KilledMove.ResumesWholeOrNothing(NTenGameConfig.DATA_KEY, () => Before(move), b => Play(move, b), b => b.Restart());

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_saves_the_field_it_leaves_unless_it_ends_the_game(string move)
    {
        using var b = Before(move);
        var saved = SavedField();
        Play(move, b);
        var field = (Grid: Text(b.Grid.Serialize()), Pieces: Text(b.Spawner.Serialize()));
        b.Restart();
        Assert.Equal(move == Ends ? saved : field, SavedField());
        Assert.Equal(move is Clear or Ends ? 10 : 0, b.Info.curt_score);
    }

    private static (string Grid, string Pieces) SavedField()
    {
        var info = NTenGameData.Instance.GameInfo;
        return (Text(info.gridData), Text(info.tetrimoSpawnerData));
    }

    private static string Text<T>(T value) => JsonSerializer.Serialize(value, StoreJson.Options);

    /// <summary>The field just before the move, saved as the move before it left it.</summary>
    private static TenBoard Before(string move)
    {
        var b = new TenBoard();
        switch (move)
        {
            case Quiet:
            case Clear:
                b.Row(0, ".123.");
                b.Spawner.SpawnNewTetrimos([b.Piece((0, 0, 4)), b.Piece((0, 0, 1)), b.Piece((0, 0, 2), (1, 0, 1))], false);
                break;
            case LastPiece:
                b.Row(2, "11...");
                b.Spawner.SpawnNewTetrimos([b.Piece((0, 0, 1))], false);
                break;
            case Ends:
                // Row 0 reaches ten with a 4 in its corner; then only row 0 is empty and the upright pair cannot go in.
                b.Row(0, ".2211");
                for (var r = 1; r < 5; r++) b.Row(r, "31113");
                b.Spawner.SpawnNewTetrimos([b.Piece((0, 0, 4)), b.Piece((0, 0, 1), (1, 0, 1))], false);
                break;
        }
        b.Grid.RefreshGridCounters();
        b.SaveField();
        return b;
    }

    private static void Play(string move, TenBoard b)
    {
        var piece = b.Spawner.spawnedTetrimos[0]!;
        var (row, column) = move == Quiet ? (3, 3) : (0, 0);
        b.Hold(piece, row, column);
        b.Release(piece);
        // The field gives each move the kind its name says.
        Assert.Equal(move == LastPiece, b.Spawner.spawnedTetrimos.Count(t => t != null) == TetrimoSpawner.BATCH);
        Assert.Equal(move == Ends, b.Manager.gameState == GameState.GameOver);
    }
}
