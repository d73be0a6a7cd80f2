/*
 * Run takes the arguments through parsing, the checks that span several flags and the reading of
 * the script, and only then sets the process-wide switches and starts a run. Both kinds of run
 * build an EngineHost from the same HostOptions and load StartScene; HeadlessLoop or RaylibRunner
 * then drives the frames, with the script as their hook. The returned number is the exit code.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Cli;

/// <summary>Turns the command line into a run: in a window through Raylib, or headless at a fixed step.</summary>
public static class GameLauncher
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;

    /// <summary>
    /// Used only when neither --frames nor a script would end a headless run.
    /// </summary>
    private const int DefaultHeadlessFrames = 60;

    public const string NoDisplayMessage = "No display found: run with --headless, or under a virtual display such as xvfb-run.";

    /// <summary>
    /// Based on the program's own folder, so the game can be started from any working directory.
    /// </summary>
    private static string AssetsPath => Path.Combine(AppContext.BaseDirectory, "assets");

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        if (!CliParser.TryParse(args, out var options, out var error))
        {
            stderr.WriteLine($"Plinthbox: {error}");
            stderr.Write(CliUsage.Text);
            return ExitUsage;
        }
        if (options.Help)
        {
            stdout.Write(CliUsage.Text);
            return ExitOk;
        }
        // Tested after parsing because the two flags may come in either order.
        if (options.Headless && options.ScreenshotPath != null)
        {
            stderr.WriteLine("Plinthbox: --screenshot needs a window; it cannot be used with --headless.");
            return ExitUsage;
        }
        ScriptRunner? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                // The whole script is read and parsed before a host exists, so a bad last line
                // ends the run with code 2 before any frame is played. The exception's message
                // already names the file and line.
                script = new ScriptRunner(ScriptParser.ParseFile(options.ScriptPath));
            }
            catch (ScriptException ex)
            {
                stderr.WriteLine(ex.Message);
                return ExitUsage;
            }
        }
        // These settings are static, so they are set before either branch builds the host and
        // loads the scene. Without --platform the current platform type is left as it is.
        if (options.Platform is { } platform) PlatformControl.CurrentPlatformType = platform;
        if (options.Offline) DesktopActivityTool.Offline = true;
        LaunchOptions.OpenGame = options.Open;
        LaunchOptions.Autoplay = options.Autoplay;
        // A relative --data-dir is resolved against the working directory now; null leaves the
        // choice of folder to the host.
        var hostOptions = new HostOptions
        {
            DataPath = options.DataDir != null ? Path.GetFullPath(options.DataDir) : null,
            Seed = options.Seed,
            AssetsPath = AssetsPath,
        };
        return options.Headless ? RunHeadless(hostOptions, options, script) : RunWindowed(hostOptions, options, script, stderr);
    }

    private static int RunHeadless(HostOptions hostOptions, CliOptions options, ScriptRunner? script)
    {
        // A plain host stepped at a fixed rate: the same data folder, device id and seeding as the window.
        var host = new EngineHost(hostOptions);
        StartScene.Load(host);
        // An explicit --frames wins, even with a script, and the run then ends at whichever
        // finishes first. With a script alone the limit is null, and the script's end or the game
        // quitting stops the loop; with neither, 60 frames run.
        HeadlessLoop.Run(host, script, options.Frames ?? (script == null ? DefaultHeadlessFrames : null));
        return ExitOk;
    }

    private static int RunWindowed(HostOptions hostOptions, CliOptions options, ScriptRunner? script, TextWriter stderr)
    {
        // Asked before the host is built, so a machine without a display gets the message and code
        // 3 with nothing started.
        if (!RaylibRunner.DisplayAvailable())
        {
            stderr.WriteLine(NoDisplayMessage);
            return ExitNoDisplay;
        }
        var host = new EngineHost(hostOptions);
        // The data folder is taken from the host because options.DataDir is null when the flag was
        // not given. The runner's result becomes the exit code unchanged.
        return RaylibRunner.Run(host, WindowOptionsFor(options, host.Device.DataPath, script), StartScene.Load);
    }

    /// <summary>
    /// The window placement is read here, at once, while saving is a callback that keeps dataDir,
    /// so both use the same folder.
    /// </summary>
    internal static WindowOptions WindowOptionsFor(CliOptions options, string dataDir, ScriptRunner? script) => new()
    {
        Placement = WindowPlacementFile.Load(dataDir),
        SavePlacement = place => WindowPlacementFile.Save(dataDir, place),
        FontPath = Path.Combine(AssetsPath, "fonts", "DejaVuSans-Bold.ttf"),
        MaxFrames = options.Frames,
        FinalScreenshotPath = options.ScreenshotPath,
        Hook = script,
        RedrawAlways = options.RedrawAlways,
    };
}
