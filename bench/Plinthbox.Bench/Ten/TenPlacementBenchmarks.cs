using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Ten;

/// <summary>
/// One move of Number Ten through the turn runner with every animation ended at once: the first
/// waiting piece that fits goes on the first cell it fits (as the benchmark did before the runner),
/// with the undo snapshot, the clearing
/// pass, a new batch when all three are used, the save of the grid and the pieces through the
/// store, and the game-over test; a finished game starts over.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TenPlacementBenchmarks
{
    private string _dataPath = "";
    private HeadlessHost _host = null!;
    private NTenGameManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-ten-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new HostOptions { DataPath = _dataPath, DeviceId = "bench-device", Seed = 11 });
        NTenGameData.Instance.Init();
        _manager = NTenBoardBuilder.Build();
        _host.RunFrames(1);
        NTenTurnRunner.Instant = true;
        _manager.GameNew();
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
        var placed = false;
        if (_manager.gameState == GameState.Game && FirstFit() is { } move)
            placed = _manager.PlayMove(move.Piece, move.Cell);
        _host.Step(HeadlessHost.DefaultStep);
        // A lost game (or one whose move is still running a frame later) starts over.
        if (!placed && !_manager.isDragging) _manager.GameNew();
        return placed;
    }

    /// <summary>The first waiting piece and the first cell it fits on: the cheapest choice, so that the move itself is what is measured.</summary>
    private (Tetrimo Piece, int Cell)? FirstFit()
    {
        foreach (var piece in _manager.tetrimoSpawner!.spawnedTetrimos)
        {
            if (piece == null || piece.IsDestroyed) continue;
            for (var i = 0; i < _manager.nTenGridSys!.gridPieces.Count; i++)
                if (_manager.Runner.HoldOver(piece, i)) return (piece, i);
        }
        return null;
    }
}
