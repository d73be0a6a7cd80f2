using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Ten;

/// <summary>
/// One move of Number Ten with every animation ended at once: find a cell the piece can be released
/// on, place it, run the clearing pass (score and experience written through to the store), spawn
/// when all three are used, and run the game-over test; a finished game starts over.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TenPlacementBenchmarks
{
    private string _dataPath = "";
    private HeadlessHost _host = null!;
    private NTenGridSys _grid = null!;
    private TetrimoSpawner _spawner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-ten-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new HostOptions { DataPath = _dataPath, DeviceId = "bench-device", Seed = 11 });
        NTenGameData.Instance.Init();
        var manager = NTenBoardBuilder.Build();
        _host.RunFrames(1);
        NTenMotion.SetInstant(true);
        _grid = manager.nTenGridSys!;
        _spawner = manager.tetrimoSpawner!;
        NewGame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    /// <summary>A move and the one frame it takes at the least, in which new objects start.</summary>
    [Benchmark]
    public bool PlaceAndClear()
    {
        var placed = Move();
        _host.Step(HeadlessHost.DefaultStep);
        return placed;
    }

    private bool Move()
    {
        foreach (var piece in _spawner.spawnedTetrimos)
        {
            if (piece == null || !HoldOverFreeCell(piece)) continue;
            piece.StartRoutine(piece.PlaceOverGrid());
            _grid.RefreshGridCounters();
            if (_grid.AreThereCompletedRowsOrColumns()) _grid.StartRoutine(_grid.ClearCompletedRowsAndColumns());
            if (_spawner.HasToSpawnNewTetrimos()) _spawner.StartRoutine(_spawner.TetrimoSpawnRoutine(false, false));
            if (_grid.IsGameOver()) NewGame();
            return true;
        }
        NewGame();
        return false;
    }

    private void NewGame()
    {
        _grid.ClearGrid();
        _grid.RefreshGridCounters();
        _spawner.ResetTetrimos(true);
    }

    private bool HoldOverFreeCell(Tetrimo piece)
    {
        piece.Transform.LocalScale = piece.originalScale;
        for (var i = 0; i < _grid.gridPieces.Count; i++)
        {
            var cell = _grid.GetCellPosition(i);
            var first = piece.tetrimoPieces[0].Transform.Position;
            piece.Transform.Position += new Vector3(cell.X - first.X, cell.Y - first.Y, 0f);
            if (piece.CanBeReleasedOverGrid()) return true;
        }
        return false;
    }
}
