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

/// <summary>
/// Steady play between launches: a mid-game board coming down, nothing launched, the board's height
/// saved once a second; per frame, with the bytes it allocates.
/// </summary>
[MemoryDiagnoser]
public class RushDescentFrameBenchmarks
{
    private const int FramesPerInvoke = 120;
    private string _dataPath = "";
    private HeadlessHost _host = null!;
    private RushTurnRunner _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-rush-descent-" + Guid.NewGuid().ToString("N"));
        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions
        {
            DataPath = _dataPath, DeviceId = "bench-device", Seed = 3, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        RushBusyScene.Load(_host, busy: false);
        _host.RunFrames(2);
        var screen = Scenes.FindObjectOfType<NRushGameBehaviour>()!;
        RushBusyScene.SetBoard(screen);
        _runner = screen.Runner!;
        _runner.Rules.IsStart = true;
        _runner.Rules.IsCanAddScore = true;
        var from = _runner.Descent.Y;
        _host.RunSeconds(2f);
        if (_runner.Descent.Y >= from - 20f)
            throw new InvalidOperationException($"The board does not come down: {from} to {_runner.Descent.Y}, can move {_runner.CanMoveDrop}, over {_runner.Rules.IsGameOver}, paused {_runner.Rules.IsPuase}.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_runner.Rules.IsGameOver) Console.WriteLine("// the descent run ended its game: its figures are not steady play");
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame()
    {
        for (var i = 0; i < FramesPerInvoke; i++)
        {
            // Kept in its middle height, so that the board never reaches its end line.
            if (_runner.Descent.Y < -200f) _runner.Descent.Place(-60f);
            _host.Step(HeadlessHost.DefaultStep);
        }
    }
}
