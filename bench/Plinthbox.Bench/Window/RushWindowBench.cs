using Plinthbox.Bench.Rush;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Bench.Window;

/// <summary>
/// Window benchmark of a busy Rush screen, run under a display: CPU time per frame of the Rush scene
/// with a merge chain animating on a mid-game board, through our backend, beside a bare raylib loop
/// replaying the same frame's shapes and texts. Each measurement runs in a fresh process.
/// Usage: rush-window [--frames N] [--runs N]
/// </summary>
public static class RushWindowBench
{
    private const int Warmup = 180;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run(string[] args)
    {
        // Children get "rush-window --child MODE --frames N"; dropping the command puts "--child"
        // at index 0, where the test below looks for it.
        if (args.Length > 0 && args[0] == "rush-window") args = args[1..];
        if (!ChildRuns.DisplayOrSay()) return 3;
        var frames = ChildRuns.Option(args, "--frames", 600);
        var runs = ChildRuns.Option(args, "--runs", 3);
        if (args.Length > 1 && args[0] == "--child") return Child(args[1], frames);

        var ours = ChildRuns.Measure("rush-window", "rush", frames, runs);
        var bare = ChildRuns.Measure("rush-window", "rush-bare", frames, runs);
        Console.WriteLine($"Rush window bench: {frames} frames after {Warmup} warm-up, uncapped, {runs} runs each (median)");
        Console.WriteLine("| loop | CPU ms/frame | wall ms/frame | engine step + draw submission ms/frame |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine(FormattableString.Invariant($"| busy Rush screen, our backend | {ours.Cpu:F3} | {ours.Wall:F3} | {ours.Step:F3} |"));
        Console.WriteLine(FormattableString.Invariant($"| the same frame, bare raylib replay | {bare.Cpu:F3} | {bare.Wall:F3} | - |"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio ours / bare: {ours.Cpu / bare.Cpu:F2} (wall {ours.Wall / bare.Wall:F2})"));
        return 0;
    }

    private static int Child(string mode, int frames)
    {
        var meter = new FrameMeter(Warmup);
        StepProbe.Meter = meter;
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var font = Path.Combine(assets, "fonts", "DejaVuSans-Bold.ttf");
        var data = Path.Combine(Path.GetTempPath(), "plinthbox-window-bench-rush-" + mode);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var options = new HostOptions { DataPath = data, DeviceId = "bench", Seed = 1, AssetsPath = assets };
        if (mode == "rush-bare")
        {
            var headless = new HeadlessHost(options);
            RushBusyScene.Load(headless);
            headless.RunSeconds(3.2f);
            var commands = headless.CollectDrawList().Items.ToArray();
            ProcessState.ResetForTests();
            BareReplayLoop.Run(font, Width, Height, Warmup + frames, meter, commands);
        }
        else
        {
            var host = new EngineHost(options);
            // Every frame drawn, as the bare loop draws it: a frame the window would keep is what is measured.
            var window = new WindowOptions { FontPath = font, MaxFrames = Warmup + frames, Hook = new MeterHook(meter), TargetFps = 0, RedrawAlways = true };
            var rc = RaylibRunner.Run(host, window, h =>
            {
                RushBusyScene.Load(h);
                new SceneObject("Bench Probe").AddComponent<StepProbe>();
            });
            if (rc != 0) return rc;
        }
        Console.WriteLine(meter.Report());
        return 0;
    }





}
