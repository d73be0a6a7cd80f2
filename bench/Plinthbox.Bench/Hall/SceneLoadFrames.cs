/*
 * Prints a Markdown table with one row per game. Run hands each game and its scene name to
 * Measure, which resets the shared process state, starts a host on a temporary data folder of its
 * own and steps it frame by frame. The process state is reset again afterwards, so no run starts
 * from the previous game's.
 */
using System.Globalization;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Hall;

/// <summary>
/// Frames from the difficulty confirm to the first frame of each game's scene, on the headless host
/// at 60 frames a second, entering through the hall as --open does. Usage: scene-load
/// </summary>
public static class SceneLoadFrames
{
    private static readonly (GameName Game, string Scene)[] Games =
    {
        (GameName.NumRush, "GameNumRush"), (GameName.NumMerge, "GameNumMerge"),
        (GameName.NumPuzzle, "GameNumPuzzle"), (GameName.NumTen, "GameNumTen"),
    };

    public static int Run()
    {
        Console.WriteLine("| game | frames from the confirm to the game's first frame | seconds at 60 fps |");
        Console.WriteLine("|---|---|---|");
        foreach (var (game, scene) in Games)
        {
            var frames = Measure(game, scene);
            Console.WriteLine(frames is { } f
                ? string.Create(CultureInfo.InvariantCulture, $"| {game} | {f} | {f / 60.0:F2} |")
                : $"| {game} | did not load | - |");
        }
        return 0;
    }

    private static int? Measure(GameName game, string scene)
    {
        ProcessState.ResetForTests();
        var data = Path.Combine(Path.GetTempPath(), "plinthbox-scene-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(new HostOptions
            {
                DataPath = data, DeviceId = "bench", Seed = 1, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            LaunchOptions.OpenGame = game;
            StartScene.Load(host);
            int? confirm = null;
            // Caps the wait at 20000 frames, about 333 seconds at 60 a second; the null that
            // follows becomes the "did not load" row.
            for (var frame = 0; frame < 20000; frame++)
            {
                host.RunFrames(1);
                // Set once, after the first frame that leaves the loader busy, so later frames
                // cannot move the starting point.
                if (confirm == null && LoadSceneControl.Instance.IsLoading) confirm = host.Time.FrameCount;
                // Loading first seen at frame 300 and the scene found at frame 390 give 90,
                // printed as 1.50 seconds.
                if (confirm != null && host.Scenes.GetScene(scene) != null) return host.Time.FrameCount - confirm;
            }
            return null;
        }
        finally
        {
            ProcessState.ResetForTests();
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
