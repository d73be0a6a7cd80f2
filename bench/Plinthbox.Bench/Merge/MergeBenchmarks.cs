using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Merge;

/// <summary>
/// A resolved placement in random play, every write-through save included (board and queue,
/// score, experience, records), a placement that merges nothing (its board and queue save alone),
/// and the two searches a merge needs: the routes of a 5-cell group
/// and the heart's ranking of the board.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MergeBenchmarks
{
    // A T of five cells merging at the foot.
    private static readonly List<int> FiveCells = [2, 7, 12, 11, 13];

    private string _dataPath = "";
    private MergeBenchPlayer _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-merge-" + Guid.NewGuid().ToString("N"));
        _ = new HeadlessHost(new HostOptions { DataPath = _dataPath, DeviceId = "bench-device", Seed = 7 });
        LocalDataManager.ResetInstance();
        GameMainData.ResetInstance();
        NMergeGameData.ResetInstance();
        GameMainData.Instance.Init();
        NMergeGameData.Instance.Init();
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
        var rules = new SceneObject("GameNumMerge").AddComponent<NMergeGameControl>();
        rules.GameStart();
        _player = new MergeBenchPlayer(rules, seed: 11);
        rules.GameNew();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public void ResolvedPlacement() => _player.PlaceOnce();

    [Benchmark]
    public void PlacementWithoutMerge() => _player.PlaceWithoutMerge();

    [Benchmark]
    public List<PathRDM> FindPathFiveCells() => RushRoutes.FindPath(FiveCells, 2);

    [Benchmark]
    public int HeartSmallestCell() => MergeBoard.GetSmallestCell(MergeBoard.PreSet);
}
