using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Rush;

/// <summary>
/// One headless frame of a busy Rush screen (mid-game board, a merge chain animating, the board
/// descending) and the collection of its draw list; bytes allocated per frame come from the
/// memory diagnoser.
/// </summary>
[MemoryDiagnoser]
public class RushFrameBenchmarks
{
    private string _dataPath = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-rush-frame-" + Guid.NewGuid().ToString("N"));
        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions
        {
            DataPath = _dataPath, DeviceId = "bench-device", Seed = 3, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        RushBusyScene.Load(_host);
        _host.RunSeconds(3f);
        var before = NRushGameData.Instance.GameInfo.launch_blocks_count;
        _host.RunSeconds(5f);
        var launched = NRushGameData.Instance.GameInfo.launch_blocks_count - before;
        if (launched < 3) throw new InvalidOperationException($"The busy board launched {launched} times in 5 s.");
        Console.WriteLine($"// busy Rush frame: {_host.CollectDrawList().Count} draw commands, {launched} launches in 5 s");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// launches over the run: {NRushGameData.Instance.GameInfo.launch_blocks_count}, frames {_host.Time.FrameCount}");
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    /// <summary>Two seconds of play, about one launch and its whole chain, reported per frame.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame()
    {
        for (var i = 0; i < FramesPerInvoke; i++) _host.Step(HeadlessHost.DefaultStep);
    }

    private const int FramesPerInvoke = 120;

    [Benchmark]
    public int CollectDrawList() => _host.CollectDrawList().Count;
}
