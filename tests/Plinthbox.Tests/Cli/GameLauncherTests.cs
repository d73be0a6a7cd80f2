/*
 * Runs GameLauncher.Run inside the test process with captured output, then checks the exit code,
 * the text and the engine state left behind. Code 0 means the run finished; code 2 means it was
 * refused, for a bad command line or an unusable script. A headless run leaves its own host in
 * EngineHost.Current in place of the one from the base class, so tests read frame counts, scenes
 * and pages from there afterwards. Saves go under DataPath, and script files are deleted on
 * disposal.
 */
using Plinthbox.Tests.Storage;
using Plinthbox.Cli;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Cli;

public class GameLauncherTests : AppTestHost
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();
    private readonly List<string> _files = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so both writers start empty and hold
    /// only what this test launched.
    /// </summary>
    private int Launch(params string[] args) => GameLauncher.Run(args, _out, _err);

    /// <summary>
    /// Writes one script line per argument. The GUID in the name keeps tests from colliding in the
    /// shared temp folder, and the path is recorded so that Dispose can delete the file.
    /// </summary>
    private string Script(params string[] lines)
    {
        var path = Path.Combine(Path.GetTempPath(), "plinthbox-script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, lines);
        _files.Add(path);
        return path;
    }

    public override void Dispose()
    {
        foreach (var f in _files) File.Delete(f);
        base.Dispose();
    }

    [Fact]
    public void Help_prints_the_usage_on_stdout()
    {
        Assert.Equal(0, Launch("--help"));
        Assert.Equal(CliUsage.Text, _out.ToString());
        Assert.Empty(_err.ToString());
    }

    /// <summary>
    /// The rows cover an unknown option, a number out of range, a missing value and a wrong file
    /// extension. These failures print the usage after the reason, unlike script errors, whose
    /// tests expect the message alone.
    /// </summary>
    [Theory]
    [InlineData("--window")]
    [InlineData("--frames", "-3")]
    [InlineData("--seed")]
    [InlineData("--screenshot", "shot.jpg")]
    public void A_bad_command_line_prints_the_reason_and_usage_on_stderr(params string[] args)
    {
        Assert.Equal(2, Launch(args));
        Assert.StartsWith("Plinthbox: ", _err.ToString());
        Assert.Contains(CliUsage.Text, _err.ToString());
        Assert.Empty(_out.ToString());
    }

    // Odd strings stay out of test discovery: a lone surrogate does not survive its serialisation.
    public static TheoryData<string[], string> RefusedValues => new()
    {
        { new[] { "--headless", "--data-dir", "saves\0" }, "--data-dir needs a path without NUL characters, not 'saves\\x00'" },
        { new[] { "--headless", "--script", "play\0.txt" }, "--script needs a path without NUL characters, not 'play\\x00.txt'" },
        { new[] { "--headless", "--frames", "12\0" }, "--frames needs a whole number from 1 to 2147483647, not '12\\x00'" },
        { new[] { "--headless", "--seed", "1\ud800" }, "--seed needs a whole number from -2147483648 to 2147483647, not '1\\ud800'" },
        { new[] { "--\x1b]0;title\x07" }, "unknown option '--\\x1b]0;title\\x07'" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues), DisableDiscoveryEnumeration = true)]
    public void A_bad_value_is_refused_on_one_escaped_line_before_the_run(string[] args, string reason)
    {
        Assert.Equal(2, Launch(args));
        var lines = _err.ToString().Split(Environment.NewLine);
        // The reason must fill the first line by itself; the usage follows on later lines, which
        // is why the next check lets line breaks through.
        Assert.Equal("Plinthbox: " + reason, lines[0]);
        Assert.DoesNotContain(_err.ToString(), c => (c < 0x20 && c != '\n' && c != '\r') || c == 0x7f || char.IsSurrogate(c));
        // The host from the base class is still current, so the refused launch never installed one
        // of its own.
        Assert.Same(Host, EngineHost.Current);
    }

    [Theory]
    [InlineData("directory", "a folder")]
    [InlineData("fifo", "a FIFO")]
    public async Task A_script_that_is_no_regular_file_stops_before_the_run_without_waiting_on_it(string kind, string what)
    {
        // Elsewhere the FIFO row returns at once and passes without checking anything.
        if (kind == "fifo" && !OperatingSystem.IsLinux()) return;
        var path = Path.Combine(Path.GetTempPath(), "plinthbox-script-" + Guid.NewGuid().ToString("N"));
        if (kind == "fifo") UnixEntries.MakeFifo(path);
        else Directory.CreateDirectory(path);
        try
        {
            // A FIFO opened for reading waits for a writer: the guard turns a hang into a failure.
            var run = Task.Run(() => Launch("--headless", "--script", path, "--data-dir", DataPath));
            // WhenAny yields the delay task if the launch is still blocked after five seconds, so
            // this fails before the await below could hang.
            Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(5))));

            Assert.Equal(2, await run);
            Assert.Equal($"script {DisplayText.Escape(path)}: not a regular file ({what})" + Environment.NewLine, _err.ToString());
            // A run would create the data folder, so its absence shows that the script was checked
            // first.
            Assert.False(Directory.Exists(DataPath));
        }
        finally
        {
            if (kind == "fifo") File.Delete(path);
            else Directory.Delete(path);
        }
    }

    [Fact]
    public void A_screenshot_needs_a_window()
    {
        Assert.Equal(2, Launch("--headless", "--screenshot", "shot.png"));
        Assert.Contains("--screenshot needs a window", _err.ToString());
    }

    [Fact]
    public void A_bad_script_stops_before_the_run()
    {
        // The first line is valid and the second lacks a number, so the ":2" in the expected
        // message also proves that script lines are counted from 1.
        var path = Script("wait 1", "tap here");
        Assert.Equal(2, Launch("--headless", "--script", path, "--data-dir", DataPath));
        Assert.Equal($"script {path}:2: expected 2 arguments: tap X Y" + Environment.NewLine, _err.ToString());
        Assert.False(Directory.Exists(Path.Combine(DataPath, "logs")));
    }

    [Fact]
    public void A_missing_script_stops_before_the_run()
    {
        var path = Path.Combine(DataPath, "none.txt");
        Assert.Equal(2, Launch("--headless", "--script", path));
        Assert.Equal($"script {path}: file not found" + Environment.NewLine, _err.ToString());
    }

    [Fact]
    public void Headless_runs_sixty_frames_of_the_start_scene_by_default()
    {
        // Neither --frames nor --script is given, so the length of the run comes from the default
        // of 60 frames.
        Assert.Equal(0, Launch("--headless", "--data-dir", DataPath, "--seed", "5"));

        var host = EngineHost.Current!;
        Assert.NotSame(Host, host);
        Assert.Equal(60, host.Time.FrameCount);
        Assert.Equal(Path.GetFullPath(DataPath), host.Device.DataPath);
        Assert.NotNull(host.Scenes.GetScene(StartScene.Name));
    }

    [Theory]
    [InlineData(new string[0], PlatformType.ANDROID)]
    [InlineData(new[] { "--platform", "editor" }, PlatformType.EDITOR)]
    public void The_game_runs_as_the_phone_unless_told_the_editor_platform(string[] platform, PlatformType expected)
    {
        Assert.Equal(0, Launch(["--headless", "--frames", "2", "--data-dir", DataPath, .. platform]));

        Assert.Equal(expected, PlatformControl.CurrentPlatformType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_makes_the_device_report_no_network(bool offline)
    {
        string[] flag = offline ? ["--offline"] : [];
        Assert.Equal(0, Launch(["--headless", "--frames", "2", "--data-dir", DataPath, .. flag]));
        var host = EngineHost.Current!;
        var heard = new List<bool>();

        // The listener is added after the launch has finished its two frames, so the host has to
        // be stepped by hand for it to hear anything. It must hear exactly one value, the current
        // state: true when online, false with --offline.
        PlatformControl.Instance.RegisterNetworkChange(heard.Add);
        host.Step(1f / 60f);
        host.Step(1f / 60f);

        Assert.Equal(offline, DesktopActivityTool.Offline);
        Assert.Equal([!offline], heard);
        // The no-network page must show when offline and stay away when online.
        Assert.Equal(offline, TTUIPage.IsShowing<UIDNoNetWork>());
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--redraw-always" }, true)]
    public void The_window_keeps_a_still_picture_unless_told_to_redraw_always(string[] args, bool always)
    {
        Assert.True(CliParser.TryParse(args, out var options, out var error), error);

        // Only the options derived for the window are examined, which is enough to see the flag
        // carried over.
        var window = GameLauncher.WindowOptionsFor(options, DataPath, null);

        Assert.Equal(always, window.RedrawAlways);
        Assert.Contains("--redraw-always", CliUsage.Text);
        // Reads the README from the source tree, so adding or renaming a flag there and in the
        // usage text has to happen together.
        Assert.Contains("| `--redraw-always`", Walls.SourceTree.Find().Read("README.md"));
    }

    [Theory]
    [InlineData("--offline")]
    [InlineData("--platform")]
    public void The_usage_and_the_readme_tell_of_the_device_flags_and_that_ads_and_purchases_are_simulated(string flag)
    {
        var readme = Walls.SourceTree.Find().Read("README.md");

        Assert.Contains(flag, CliUsage.Text);
        Assert.Contains($"| `{flag}", readme);
        // The line break is part of the expected text, so rewrapping this sentence in the usage or
        // the README fails the test. Removing carriage returns makes it hold for files checked out
        // with Windows line endings.
        Assert.Contains("no money\nchanges hands", CliUsage.Text.Replace("\r", ""));
        Assert.Contains("no money\nchanges hands", readme.Replace("\r", ""));
    }

    [Fact]
    public void Headless_with_a_script_runs_until_the_script_ends()
    {
        // Online, so that the ads start and the first banner loads before the tap on the first card;
        // Esc puts the first start's daily reward away.
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => true);
        var path = Script("wait 2.5", "key escape", "wait 0.5", "tap 360 390", "wait 0.5");
        Assert.Equal(0, Launch("--headless", "--data-dir", DataPath, "--script", path));

        // At 60 frames a second the waits take 150, 30 and 30 frames, the key takes 1 and the tap
        // 2, so the run must stop after 213 frames. A change to how long a key or tap lasts shows
        // up here.
        Assert.Equal(150 + 1 + 30 + 2 + 30, EngineHost.Current!.Time.FrameCount);
        Assert.True(TTUIPage.IsShowing<UIDDifficult>());
        var title = TTUIPage.TopmostShowingPage(p => p is UIDDifficult)!.gameObject!.Find(UIDDifficultView.TEXT_TITLE)!;
        // The title proves that the tap landed on the intended card, not merely that some
        // difficulty page opened.
        Assert.Equal("NUMERAL STORM", title.GetComponent<Text>()!.Value);
    }
}
