using Plinthbox.Bench.Window;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Bench.Puzzle;

/// <summary>
/// Window benchmark of a busy Puzzle screen, run under a display (for example xvfb-run): the
/// autoplayer drags long chains a cell at a time and lets them collapse and refill, drawn through
/// our backend, against a bare raylib loop replaying one busy frame of the same screen (a chain
/// half dragged). CPU time per frame, uncapped, each run in a fresh process.
/// Usage: puzzle-window [--frames N] [--runs N]
/// </summary>
public static class PuzzleWindowBench
{
    private const int Warmup = 120;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "puzzle-window") args = args[1..];
        if (!ChildRuns.DisplayOrSay()) return 3;
        var frames = ChildRuns.Option(args, "--frames", 3000);
        var runs = ChildRuns.Option(args, "--runs", 3);
        if (args.Length > 1 && args[0] == "--child") return Child(args[1], frames);
        Console.WriteLine($"Puzzle window bench: {frames} frames after {Warmup} warm-up, uncapped, {runs} runs each");
        var ours = ChildRuns.Measure("puzzle-window", "ours", frames, runs);
        var bare = ChildRuns.Measure("puzzle-window", "bare", frames, runs);
        Console.WriteLine("| loop | CPU ms/frame | wall ms/frame | engine step + draw submission ms/frame |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine(FormattableString.Invariant($"| busy Puzzle screen, our backend | {ours.Cpu:F3} | {ours.Wall:F3} | {ours.Step:F3} |"));
        Console.WriteLine(FormattableString.Invariant($"| one busy frame, bare raylib replay | {bare.Cpu:F3} | {bare.Wall:F3} | - |"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio ours / bare: {ours.Cpu / bare.Cpu:F2} (wall {ours.Wall / bare.Wall:F2})"));
        return 0;
    }

    private static int Child(string mode, int frames)
    {
        var meter = new FrameMeter(Warmup);
        StepProbe.Meter = meter;
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var font = Path.Combine(assets, "fonts", "DejaVuSans-Bold.ttf");
        if (mode == "bare")
        {
            BareReplayLoop.Run(font, Width, Height, Warmup + frames, meter, BusyFrame(assets));
        }
        else
        {
            var host = new EngineHost(Options(assets, "plinthbox-puzzle-window-bench"));
            // Every frame drawn, as the bare loop draws it: a frame the window would keep is what is measured.
            var options = new WindowOptions { FontPath = font, MaxFrames = Warmup + frames, Hook = new MeterHook(meter), TargetFps = 0, RedrawAlways = true };
            var rc = RaylibRunner.Run(host, options, Load);
            if (rc != 0) return rc;
        }
        Console.WriteLine(meter.Report());
        return 0;
    }

    private static HostOptions Options(string assets, string folder) => new()
    {
        DataPath = Path.Combine(Path.GetTempPath(), folder + "-" + Guid.NewGuid().ToString("N")), DeviceId = "bench", Seed = 3,
        AssetsPath = assets,
    };

    /// <summary>The Puzzle scene with its guide done and the autoplayer on, and the step probe beside it.</summary>
    private static void Load(EngineHost host)
    {
        UIRootObjects.Build();
        GameMainData.Instance.Init();
        NPuzGameData.Instance.Init();
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, NPuzGameConfig.GUIDE_STEP_MAX);
        LaunchOptions.Autoplay = true;
        host.Scenes.Register(NPuzGameScene.SCENE, NPuzGameScene.Build);
        host.Scenes.LoadNow(NPuzGameScene.SCENE);
        new SceneObject("Bench Probe").AddComponent<StepProbe>();
    }

    /// <summary>The draw list of a frame with a chain of five dots or more in the finger, from a headless run.</summary>
    private static DrawCommand[] BusyFrame(string assets)
    {
        var host = new HeadlessHost(Options(assets, "plinthbox-puzzle-window-replay"));
        Load(host);
        host.RunFrames(2);
        host.RunUntil(() => NPuzGameControl.Instance.Chain.Count >= 5, 60 * 120);
        return host.CollectDrawList().Items.ToArray();
    }





}
