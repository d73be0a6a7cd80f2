using Plinthbox.Bench.Window;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Bench.Merge;

/// <summary>
/// Window benchmark of a busy Merge screen, run under a display: CPU time per frame of the screen
/// playing itself through our backend, against a bare raylib loop drawing a frame of the same screen
/// (its draw list taken from a headless run). Each measurement runs in a fresh process.
/// Usage: merge-window [--frames N] [--runs N]
/// </summary>
public static class MergeWindowBench
{
    public const string COMMAND = "merge-window";
    private const int Warmup = 120;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run(string[] args)
    {
        args = args[1..];
        if (!ChildRuns.DisplayOrSay()) return 3;
        var frames = ChildRuns.Option(args, "--frames", 900);
        var runs = ChildRuns.Option(args, "--runs", 3);
        if (args.Length > 1 && args[0] == "--child") return Child(args[1], frames);
        var ours = ChildRuns.Measure(COMMAND, "merge", frames, runs);
        var bare = ChildRuns.Measure(COMMAND, "merge-bare", frames, runs);
        Console.WriteLine($"Merge window bench: {frames} frames after {Warmup} warm-up, uncapped, {runs} runs each");
        Console.WriteLine("| loop | CPU ms/frame | wall ms/frame | engine step + draw submission ms/frame |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine(FormattableString.Invariant($"| busy Merge screen, our backend | {ours.Cpu:F3} | {ours.Wall:F3} | {ours.Step:F3} |"));
        Console.WriteLine(FormattableString.Invariant($"| its frame, bare raylib replay | {bare.Cpu:F3} | {bare.Wall:F3} | - |"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio ours / bare: {ours.Cpu / bare.Cpu:F2} (wall {ours.Wall / bare.Wall:F2})"));
        return 0;
    }

    private static int Child(string mode, int frames)
    {
        var meter = new FrameMeter(Warmup);
        StepProbe.Meter = meter;
        var font = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf");
        if (mode == "merge-bare")
        {
            BareReplayLoop.Run(font, Width, Height, Warmup + frames, meter, BusyFrame());
        }
        else
        {
            var host = new EngineHost(new HostOptions
            {
                DataPath = MergeBenchScene.FreshFolder("plinthbox-merge-window-bench"), DeviceId = "bench", Seed = 5,
                AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            // Every frame drawn, as the bare loop draws it: a frame the window would keep is what is measured.
            var options = new WindowOptions { FontPath = font, MaxFrames = Warmup + frames, Hook = new MeterHook(meter), TargetFps = 0, RedrawAlways = true };
            var rc = RaylibRunner.Run(host, options, h =>
            {
                MergeBenchScene.Load(h);
                new SceneObject("Bench Probe").AddComponent<StepProbe>();
            });
            if (rc != 0) return rc;
        }
        Console.WriteLine(meter.Report());
        return 0;
    }

    /// <summary>A frame of the busy screen in the middle of a move, from a headless run.</summary>
    private static DrawCommand[] BusyFrame()
    {
        var host = new HeadlessHost(new HostOptions
        {
            DataPath = MergeBenchScene.FreshFolder("plinthbox-merge-window-bench-replay"), DeviceId = "bench", Seed = 5,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        MergeBenchScene.Load(host);
        host.RunSeconds(5f);
        return host.CollectDrawList().Items.ToArray();
    }





}
