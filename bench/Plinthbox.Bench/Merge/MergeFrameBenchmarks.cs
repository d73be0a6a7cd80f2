using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Merge;

/// <summary>
/// One headless frame of a busy Merge screen (the autoplayer moving, merging and refilling with the
/// real animations) and one draw-list collection of it: the update cost and the bytes per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MergeFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions
        {
            DataPath = MergeBenchScene.FreshFolder("plinthbox-bench-merge-frame"), DeviceId = "bench", Seed = 5,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        MergeBenchScene.Load(_host);
        // Past the first moves, so that the frames measured are those of a game in full swing.
        _host.RunSeconds(5f);
        Console.WriteLine($"// merge frame: {_host.CollectDrawList().Count} draw commands, score {NMergeGameData.Instance.GameInfo.curt_score}");
    }

    [Benchmark]
    public void Frame() => _host.Step(HeadlessHost.DefaultStep);

    /// <summary>Ten seconds of play, moves, merges, falls and all: divide by 600 for a frame.</summary>
    [Benchmark]
    public int TenSecondsOfPlay()
    {
        _host.RunFrames(600);
        return NMergeGameData.Instance.GameInfo.curt_score;
    }

    [Benchmark]
    public int CollectDrawList() => _host.CollectDrawList().Count;
}
