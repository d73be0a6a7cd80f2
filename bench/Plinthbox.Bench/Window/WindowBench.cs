using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Bench.Window;

/// <summary>
/// Window benchmark, run under a display (for example xvfb-run): CPU time per frame of the
/// start-screen-like picture drawn through our backend and by a bare raylib loop, of the game's
/// own start screen (built on the view kit) through our backend and replayed by bare raylib calls,
/// uncapped, and the cold start to the first drawn frame. Each measurement runs in a fresh process.
/// Usage: window [--frames N] [--runs N]
/// </summary>
public static class WindowBench
{
    /// <summary>
    /// Used for every mode except "start" when more than one frame is asked for.
    /// </summary>
    private const int Warmup = 60;
    // The start screen's cards slide in over about a second: its measured frames begin after that.
    private const int StartWarmup = 600;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run(string[] args)
    {
        // Children are started as "window --child MODE --frames N". Without this step "--child"
        // would sit at index 1, and a child would act as a parent and start children of its own.
        if (args.Length > 0 && args[0] == "window") args = args[1..];
        if (!ChildRuns.DisplayOrSay()) return 3;
        // Read before the child branch because a child also gets its frame count this way.
        // Missing, malformed or non-positive values fall back to 600.
        var frames = ChildRuns.Option(args, "--frames", 600);
        var runs = ChildRuns.Option(args, "--runs", 3);
        if (args.Length > 1 && args[0] == "--child") return Child(args[1], frames);

        // Each card has a shadow and a face, plus one background: 4 * 2 + 1 = 9 shapes and 8
        // texts.
        Console.WriteLine($"Window bench: {BenchCards.Count} cards ({BenchCards.Count * 2 + 1} shapes, {BenchCards.Count * 2} texts), {frames} frames after {Warmup} warm-up, uncapped, {runs} runs each");
        var ours = ChildRuns.Measure("window", "ours", frames, runs);
        var bare = ChildRuns.Measure("window", "bare", frames, runs);
        var start = ChildRuns.Measure("window", "start", frames, runs);
        var startBare = ChildRuns.Measure("window", "start-bare", frames, runs);
        // Asking for one frame turns warm-up off in the child, so the process draws a single frame
        // and exits. Only the First field of these three results is used, with at least five runs
        // because start-up times vary more than frame times.
        var cold = ChildRuns.Measure("window", "ours", 1, Math.Max(runs, 5));
        var coldHall = ChildRuns.Measure("window", "start", 1, Math.Max(runs, 5));
        var coldBare = ChildRuns.Measure("window", "bare", 1, Math.Max(runs, 5));
        Console.WriteLine();
        Console.WriteLine("| loop | CPU ms/frame | wall ms/frame | engine step + draw submission ms/frame | first frame after process start (ms) |");
        Console.WriteLine("|---|---|---|---|---|");
        Console.WriteLine(FormattableString.Invariant($"| our backend | {ours.Cpu:F3} | {ours.Wall:F3} | {ours.Step:F3} | {ours.First:F0} |"));
        Console.WriteLine(FormattableString.Invariant($"| bare raylib | {bare.Cpu:F3} | {bare.Wall:F3} | - | {bare.First:F0} |"));
        Console.WriteLine(FormattableString.Invariant($"| start screen, our backend | {start.Cpu:F3} | {start.Wall:F3} | {start.Step:F3} | {start.First:F0} |"));
        // The replay loop reports no engine step, and its first frame comes after a headless run
        // of the scene, so neither column would be comparable.
        Console.WriteLine(FormattableString.Invariant($"| start screen, bare raylib replay | {startBare.Cpu:F3} | {startBare.Wall:F3} | - | - |"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio ours / bare: {ours.Cpu / bare.Cpu:F2}"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio start screen, ours / bare replay: {start.Cpu / startBare.Cpu:F2} (wall {start.Wall / startBare.Wall:F2})"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio start screen (ours) / bench picture (bare): {start.Cpu / bare.Cpu:F2}"));
        Console.WriteLine(FormattableString.Invariant($"Cold start to the first drawn frame (our backend, median of {Math.Max(runs, 5)}): {cold.First:F0} ms"));
        Console.WriteLine(FormattableString.Invariant($"Cold start to the first drawn hall frame: {coldHall.First:F0} ms; bare raylib loop's first frame: {coldBare.First:F0} ms; ratio {coldHall.First / coldBare.First:F2}"));
        return 0;
    }

    private static int Child(string mode, int frames)
    {
        var warmup = frames <= 1 ? 0 : mode == "start" ? StartWarmup : Warmup;
        var meter = new FrameMeter(warmup);
        StepProbe.Meter = meter;
        var font = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf");
        if (mode == "bare")
        {
            BareCardsLoop.Run(font, Width, Height, warmup + frames, meter);
        }
        else if (mode == "start-bare")
        {
            BareReplayLoop.Run(font, Width, Height, warmup + frames, meter);
        }
        else if (mode == "ten-bare")
        {
            BareReplayLoop.Run(font, Width, Height, warmup + frames, meter, Ten.TenBusyScreen.MidWaveCommands());
        }
        else if (mode == "ten")
        {
            var host = new EngineHost(new HostOptions { DataPath = Ten.TenWindowBench.FreshData(), DeviceId = "bench", Seed = 1 });
            // Every frame drawn, as the bare loop draws it: a frame the window would keep is what is measured.
            var options = new WindowOptions { FontPath = font, MaxFrames = warmup + frames, Hook = new MeterHook(meter), TargetFps = 0, RedrawAlways = true };
            var rc = RaylibRunner.Run(host, options, Ten.TenBusyScreen.Load);
            if (rc != 0) return rc;
        }
        else if (mode == "start")
        {
            var data = Path.Combine(Path.GetTempPath(), "plinthbox-window-bench-start");
            var host = new EngineHost(new HostOptions
            {
                DataPath = data, DeviceId = "bench", Seed = 1, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            // Every frame drawn, as the bare loop draws it: a frame the window would keep is what is measured.
            var options = new WindowOptions { FontPath = font, MaxFrames = warmup + frames, Hook = new MeterHook(meter), TargetFps = 0, RedrawAlways = true };
            var rc = RaylibRunner.Run(host, options, StartScreen);
            if (rc != 0) return rc;
        }
        else
        {
            var data = Path.Combine(Path.GetTempPath(), "plinthbox-window-bench");
            var host = new EngineHost(new HostOptions { DataPath = data, DeviceId = "bench", Seed = 1 });
            // Every frame drawn, as the bare loop draws it: a frame the window would keep is what is measured.
            var options = new WindowOptions { FontPath = font, MaxFrames = warmup + frames, Hook = new MeterHook(meter), TargetFps = 0, RedrawAlways = true };
            var rc = RaylibRunner.Run(host, options, EngineCardsScene.Load);
            if (rc != 0) return rc;
        }
        Console.WriteLine(meter.Report());
        return 0;
    }

    /// <summary>The game's start scene, with the step probe beside it.</summary>
    private static void StartScreen(EngineHost host)
    {
        StartScene.Load(host);
        // Added after the load so the probe belongs to the running scene; without it the step
        // column would read zero.
        new SceneObject("Bench Probe").AddComponent<StepProbe>();
    }
}
