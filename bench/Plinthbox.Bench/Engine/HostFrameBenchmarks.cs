/*
 * Each benchmark gets a BenchTree from the global setup that targets it: SetupIdle leaves it
 * without tweens for the idle frame and the draw-list count, while SetupTweens starts the endless
 * ones first. Both setups throw when the active tween count is not what the measurement assumes.
 */
using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Engine;

/// <summary>One headless frame and one draw-list collection over a 1,000-object canvas.</summary>
[MemoryDiagnoser]
public class HostFrameBenchmarks
{
    private BenchTree _tree = null!;

    [GlobalSetup(Targets = new[] { nameof(IdleFrame), nameof(CollectDrawList) })]
    public void SetupIdle()
    {
        _tree = new BenchTree();
        Check(_tree.Host.Tweens.ActiveCount == 0, "the idle tree runs no tweens");
    }

    [GlobalSetup(Target = nameof(FrameWithTweens))]
    public void SetupTweens()
    {
        _tree = new BenchTree();
        _tree.StartTweens();
        // StartTweens makes 250 passes of two endless tweens, so 500 must still be active after
        // its two frames.
        Check(_tree.Host.Tweens.ActiveCount == BenchTree.Tweens, "every tween is running");
    }

    /// <summary>The idle steady state: should allocate nothing.</summary>
    [Benchmark]
    public void IdleFrame() => _tree.Host.Step(HeadlessHost.DefaultStep);

    [Benchmark]
    public void FrameWithTweens() => _tree.Host.Step(HeadlessHost.DefaultStep);

    [Benchmark]
    public int CollectDrawList() => _tree.Host.CollectDrawList().Count;

    private static void Check(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Benchmark set-up is wrong: " + what);
    }
}
