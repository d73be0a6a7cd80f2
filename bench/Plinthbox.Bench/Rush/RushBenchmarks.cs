using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Rush;

/// <summary>
/// A resolved launch in random play, every write-through save included (landing, merges, closing
/// up, score, experience), and the route planning of one 7-cell merge.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RushBenchmarks
{
    // A plus sign with a tail, merging at the far end of the tail.
    private static readonly List<int> SevenCells = [27, 22, 26, 28, 32, 33, 34];

    private string _dataPath = "";
    private RushBenchPlayer _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-rush-" + Guid.NewGuid().ToString("N"));
        _ = new HeadlessHost(new HostOptions { DataPath = _dataPath, DeviceId = "bench-device", Seed = 7 });
        LocalDataManager.ResetInstance();
        GameMainData.ResetInstance();
        NRushGameData.ResetInstance();
        NRushGameData.Instance.Init();
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        var rules = new SceneObject("GameNumRush").AddComponent<NRushGameControl>();
        rules.GameNewNormal();
        _player = new RushBenchPlayer(rules, seed: 11);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public void ResolvedLaunch() => _player.LaunchOnce();

    [Benchmark]
    public List<PathRDM> FindPathSevenCells() => RushRoutes.FindPath(SevenCells, 34);
}
