using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Puzzle;

/// <summary>
/// A resolved chain in random play through the turn runner, every write-through save included
/// (board, score, statistics, experience), with no screen and no animation: the input lock is let
/// go at once after each release; an ended board starts a new game. Also the search for the
/// longest chain the autoplayer drags.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PuzzleBenchmarks
{
    private string _dataPath = "";
    private NPuzGameControl _rules = null!;
    private NPuzTurnRunner _runner = null!;
    private Random _picks = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-puzzle-" + Guid.NewGuid().ToString("N"));
        _ = new HeadlessHost(new HostOptions
        {
            DataPath = _dataPath, DeviceId = "bench-device", Seed = 7, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        LocalDataManager.ResetInstance();
        GameMainData.ResetInstance();
        NPuzGameData.ResetInstance();
        GameMainData.Instance.Init();
        NPuzGameData.Instance.Init();
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, NPuzGameConfig.GUIDE_STEP_MAX);
        _rules = new SceneObject("GameNumPuzzle").AddComponent<NPuzGameControl>();
        _rules.GameStart();
        _runner = new NPuzTurnRunner(_rules);
        _picks = new Random(11);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public void ResolvedChain()
    {
        var chain = NPuzTurnRunner.RandomChain(_rules.Board, _picks);
        if (chain == null)
        {
            _rules.GameRestart();
            chain = NPuzTurnRunner.RandomChain(_rules.Board, _picks)!;
        }
        _rules.holdTouchTimer = 0;
        _runner.PlayChain(chain);
    }

    [Benchmark]
    public (int Col, int Row)[]? LongestChain() => NPuzTurnRunner.LongChain(_rules.Board);
}
