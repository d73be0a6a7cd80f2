using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// One Ten move, written once: a released piece is tested, placed, the lines summing to ten are
/// cleared, a new batch comes when all three are used, and the grid and the waiting pieces are
/// saved, or the game ends. The finger, the autoplayer, the tests and the benchmarks all move
/// through here; with <see cref="Instant"/> every animation of the move ends at once.
/// </summary>
public sealed class NTenTurnRunner
{
    public const float RETURN_SECONDS = 0.1f;

    private readonly NTenGameManager _manager;

    public NTenTurnRunner(NTenGameManager manager) => _manager = manager;

    private static EngineHost? _instantHost;

    /// <summary>Every animation of a move ends at once (tests, benchmarks), on the running host only.</summary>
    public static bool Instant
    {
        get => _instantHost != null && _instantHost == EngineHost.Current;
        set => _instantHost = value ? EngineHost.Current : null;
    }

    internal static NTenAnimator AnimatorOfCurrentHost => Instant ? NTenInstantAnimator.Instance : NTenAnimator.Playing;

    /// <summary>
    /// The release of a piece the finger held. A piece that cannot go where it is goes back to its
    /// spawn point and nothing changes. Everything the move changes in the saved game is written
    /// once, at its end, so a process killed meanwhile resumes the game as it was before the move or
    /// as it is after it. A move that ends the game saves its score alone.
    /// </summary>
    public IEnumerator Release(Tetrimo piece)
    {
        var grid = _manager.nTenGridSys ?? throw new InvalidOperationException("No Ten grid is running.");
        var spawner = _manager.tetrimoSpawner ?? throw new InvalidOperationException("No Ten spawner is running.");
        if (!piece.CanBeReleasedOverGrid())
        {
            piece.ReturnToSpawnPoint(RETURN_SECONDS);
            yield break;
        }
        var tutorial = TutorialManager.IsShown;
        var data = NTenGameData.Instance;
        if (!tutorial) data.SaveLastGameInfo();
        AudioControl.Instance.PlayVoiceSound(Audio.EFF_TEN_PLACEMENT);
        yield return piece.PlaceOverGrid();
        grid.RefreshGridCounters();
        if (tutorial)
        {
            TutorialManager.instance?.MarkCurrentStepDragged();
            yield break;
        }
        data.BeginChanges();
        try
        {
            if (grid.AreThereCompletedRowsOrColumns()) yield return grid.ClearCompletedRowsAndColumns();
            var allUsed = spawner.HasToSpawnNewTetrimos();
            if (allUsed || !grid.IsGameOver())
            {
                if (allUsed) yield return spawner.TetrimoSpawnRoutine(true, true);
                data.UpdateGameInfo(NTenInfoType.GridData, grid.Serialize());
                data.UpdateGameInfo(NTenInfoType.TetrimoSpawnerData, spawner.Serialize());
            }
            else _manager.GameOver();
        }
        finally
        {
            data.EndChanges();
        }
    }

    /// <summary>Puts the piece at full size with its first unit on grid cell <paramref name="cell"/>; true when it can be released there.</summary>
    public bool HoldOver(Tetrimo piece, int cell)
    {
        var grid = _manager.nTenGridSys;
        if (grid == null || cell < 0 || cell >= grid.gridPieces.Count || piece.tetrimoPieces.Length == 0) return false;
        piece.Transform.LocalScale = piece.originalScale;
        var target = grid.GetCellPosition(cell);
        var first = piece.tetrimoPieces[0].Transform.Position;
        piece.Transform.Position += new Vector3(target.X - first.X, target.Y - first.Y, 0f);
        return piece.CanBeReleasedOverGrid();
    }

    /// <summary>
    /// The move that brings the most lines to ten; among equal ones the first waiting piece, in spawn
    /// order, on the first cell in grid order. Null when no piece fits anywhere.
    /// </summary>
    public (Tetrimo Piece, int Cell)? FindMove()
    {
        var grid = _manager.nTenGridSys;
        var spawner = _manager.tetrimoSpawner;
        if (grid == null || spawner == null) return null;
        (Tetrimo Piece, int Cell)? best = null;
        var bestLines = -1;
        foreach (var piece in spawner.spawnedTetrimos)
        {
            if (piece == null || piece.IsDestroyed) continue;
            var pos = piece.Transform.Position;
            var scale = piece.Transform.LocalScale;
            for (var i = 0; i < grid.gridPieces.Count; i++)
            {
                if (!HoldOver(piece, i)) continue;
                var lines = LinesMadeTen(grid, piece);
                if (lines <= bestLines) continue;
                bestLines = lines;
                best = (piece, i);
            }
            piece.Transform.Position = pos;
            piece.Transform.LocalScale = scale;
        }
        return best;
    }

    /// <summary>The lines the held piece would bring to exactly ten, from the cells its release test found.</summary>
    private static int LinesMadeTen(NTenGridSys grid, Tetrimo piece)
    {
        var rows = new int[grid.rowsCount];
        var columns = new int[grid.columnsCount];
        foreach (var unit in piece.tetrimoPieces)
        {
            if (unit.LastNearestGridPiece is not { } cell) continue;
            rows[cell.indexInColumn] += unit.faceValue;
            columns[cell.indexInRow] += unit.faceValue;
        }
        var made = 0;
        for (var r = 0; r < rows.Length; r++)
            if (rows[r] > 0 && grid.rows[r].GetTotalValue() + rows[r] == GridPiecesSet.TEN) made++;
        for (var c = 0; c < columns.Length; c++)
            if (columns[c] > 0 && grid.columns[c].GetTotalValue() + columns[c] == GridPiecesSet.TEN) made++;
        return made;
    }
}
