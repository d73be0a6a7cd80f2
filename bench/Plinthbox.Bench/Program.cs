using BenchmarkDotNet.Running;
using Plinthbox.Bench.Window;

namespace Plinthbox.Bench;

public static class Program
{
    /// <summary>
    /// "window" (and each game's own window mode) measures the real window under a display,
    /// "still-window" the cost of screens that stand still, "scene-load" counts the frames of a
    /// game's load, "kill-soak" kills the playing game and checks each restart; anything else goes
    /// to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window") return WindowBench.Run(args);
        if (args.Length > 0 && args[0] == "rush-window") return RushWindowBench.Run(args);
        if (args.Length > 0 && args[0] == "puzzle-window") return Puzzle.PuzzleWindowBench.Run(args);
        if (args.Length > 0 && args[0] == "window-ten") return Ten.TenWindowBench.Run(args);
        if (args.Length > 0 && args[0] == StillWindowBench.COMMAND) return StillWindowBench.Run(args);
        if (args.Length > 0 && args[0] == "scene-load") return Hall.SceneLoadFrames.Run();
        if (args.Length > 0 && args[0] == Kill.KillSoak.COMMAND) return Kill.KillSoak.Run(args);
        if (args.Length > 0 && args[0] == Merge.MergeWindowBench.COMMAND) return Merge.MergeWindowBench.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
