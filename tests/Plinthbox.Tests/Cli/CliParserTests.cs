/*
 * Pins down the command-line grammar by running CliParser.TryParse over tables of arguments.
 * Accepted lines are compared as whole CliOptions values, so a change to an option the line never
 * named fails too. Refused lines are judged by their error text: by fragment for ordinary
 * mistakes, and exactly where control characters, surrogates or very long values have to be shown
 * escaped and cut.
 */
using Plinthbox.Cli;

namespace Plinthbox.Tests.Cli;

public class CliParserTests
{
    /// <summary>
    /// Properties left out of an expected value must keep their defaults. A repeated option takes
    /// its last value, so "--frames 5 --frames 9" gives 9, and options may come in either order, as
    /// "--autoplay" before "--open" shows. The int limits are accepted at both ends, and the .png
    /// ending is matched whatever its case.
    /// </summary>
    public static TheoryData<string[], CliOptions> Good => new()
    {
        { Array.Empty<string>(), new CliOptions() },
        { new[] { "--headless" }, new CliOptions { Headless = true } },
        { new[] { "--help" }, new CliOptions { Help = true } },
        { new[] { "--frames", "180", "--screenshot", "shot.png" }, new CliOptions { Frames = 180, ScreenshotPath = "shot.png" } },
        { new[] { "--screenshot", "out/Hall.PNG" }, new CliOptions { ScreenshotPath = "out/Hall.PNG" } },
        { new[] { "--script", "play.txt", "--data-dir", "saves" }, new CliOptions { ScriptPath = "play.txt", DataDir = "saves" } },
        { new[] { "--seed", "-42", "--headless" }, new CliOptions { Seed = -42, Headless = true } },
        { new[] { "--frames", "5", "--frames", "9" }, new CliOptions { Frames = 9 } },
        { new[] { "--frames", "2147483647", "--seed", "-2147483648" }, new CliOptions { Frames = int.MaxValue, Seed = int.MinValue } },
        { new[] { "--seed", "+7", "--data-dir", "saves\tnew" }, new CliOptions { Seed = 7, DataDir = "saves\tnew" } },
        { new[] { "--platform", "editor" }, new CliOptions { Platform = PlatformType.EDITOR } },
        { new[] { "--platform", "editor", "--platform", "android" }, new CliOptions { Platform = PlatformType.ANDROID } },
        { new[] { "--offline" }, new CliOptions { Offline = true } },
        { new[] { "--offline", "--platform", "editor", "--headless" }, new CliOptions { Offline = true, Platform = PlatformType.EDITOR, Headless = true } },
        { new[] { "--open", "rush" }, new CliOptions { Open = GameName.NumRush } },
        { new[] { "--open", "merge", "--autoplay" }, new CliOptions { Open = GameName.NumMerge, Autoplay = true } },
        { new[] { "--open", "ten", "--open", "puzzle" }, new CliOptions { Open = GameName.NumPuzzle } },
        { new[] { "--autoplay", "--open", "ten" }, new CliOptions { Open = GameName.NumTen, Autoplay = true } },
        { new[] { "--redraw-always", "--frames", "60" }, new CliOptions { RedrawAlways = true, Frames = 60 } },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_command_lines(string[] args, CliOptions expected)
    {
        // The parser's error doubles as the assertion message, so a row refused by mistake reports
        // the reason.
        Assert.True(CliParser.TryParse(args, out var options, out var error), error);
        // The two options are separate instances, so this relies on CliOptions comparing by value.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// A word starting with two dashes is never taken as a value here, so "--script --headless" is
    /// a missing value and not a script named "--headless". Platform and game names are
    /// case-sensitive, and a flag such as "--offline" takes no value: the word after it is parsed
    /// as an option of its own. A bare ".png" is refused because no name is left before the
    /// extension.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("headless", "unknown option 'headless'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number from 1 to 2147483647, not '0'")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--frames 1.5", "not '1.5'")]
    [InlineData("--seed x", "--seed needs a whole number from -2147483648 to 2147483647, not 'x'")]
    [InlineData("--seed 99999999999", "not '99999999999'")]
    [InlineData("--script", "--script needs a value")]
    [InlineData("--script --headless", "--script needs a value")]
    [InlineData("--platform", "--platform needs a value")]
    [InlineData("--platform ios", "--platform needs editor or android, not 'ios'")]
    [InlineData("--platform Editor", "not 'Editor'")]
    [InlineData("--offline yes", "unknown option 'yes'")]
    [InlineData("--online", "unknown option '--online'")]
    [InlineData("--open", "--open needs a value")]
    [InlineData("--open chess", "--open needs rush, merge, puzzle or ten, not 'chess'")]
    [InlineData("--open Rush", "not 'Rush'")]
    [InlineData("--open NumRush", "not 'NumRush'")]
    [InlineData("--autoplay on", "unknown option 'on'")]
    [InlineData("--redraw-always 1", "unknown option '1'")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file name ending in .png, not 'shot.jpg'")]
    [InlineData("--screenshot shot", "--screenshot needs a file name ending in .png, not 'shot'")]
    [InlineData("--screenshot shot.png.txt", "not 'shot.png.txt'")]
    [InlineData("--screenshot out/.png", "not 'out/.png'")]
    public void Bad_command_lines_give_the_reason(string line, string reason)
    {
        // Splitting on single spaces means these rows cannot carry an argument that is empty or
        // holds a space; the array-based tests below cover those.
        Assert.False(CliParser.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// An empty argument is present in the array but must be reported just like one that is absent.
    /// </summary>
    [Fact]
    public void An_empty_value_is_refused()
    {
        Assert.False(CliParser.TryParse(new[] { "--data-dir", "" }, out _, out var error));
        Assert.Equal("--data-dir needs a value", error);
    }

    /// <summary>
    /// Frames start at 1, so zero is refused, while the seed takes the whole int range, negatives
    /// included.
    /// </summary>
    private const string FramesRange = "--frames needs a whole number from 1 to 2147483647, not ";
    private const string SeedRange = "--seed needs a whole number from -2147483648 to 2147483647, not ";

    // Odd strings stay out of test discovery: a lone surrogate does not survive its serialisation.
    public static TheoryData<string[], string> Refused => new()
    {
        { new[] { "--frames", "12\0" }, FramesRange + "'12\\x00'" },
        { new[] { "--frames", "12\0\0\0" }, FramesRange + "'12\\x00\\x00\\x00'" },
        { new[] { "--seed", "-7\0" }, SeedRange + "'-7\\x00'" },
        { new[] { "--frames", "2147483648" }, FramesRange + "'2147483648'" },
        { new[] { "--frames", "+5" }, FramesRange + "'+5'" },
        { new[] { "--frames", "1e3" }, FramesRange + "'1e3'" },
        { new[] { "--frames", " 5" }, FramesRange + "' 5'" },
        { new[] { "--seed", "2147483648" }, SeedRange + "'2147483648'" },
        { new[] { "--seed", "-2147483649" }, SeedRange + "'-2147483649'" },
        { new[] { "--seed", "-" }, SeedRange + "'-'" },
        { new[] { "--seed", "--5" }, "--seed needs a value" },
        { new[] { "--frames", new string('1', 102400) }, FramesRange + "'" + new string('1', 40) + "… (102400 characters)'" },
        { new[] { "--seed", new string('\x1b', 102400) }, SeedRange + "'" + string.Concat(Enumerable.Repeat("\\x1b", 40)) + "… (102400 characters)'" },
        { new[] { "--fullscreen\x1b[2J" }, "unknown option '--fullscreen\\x1b[2J'" },
        { new[] { "--frames\n5" }, "unknown option '--frames\\x0a5'" },
        { new[] { "--\u009b31m\u202e" }, "unknown option '--\\u009b31m\\u202e'" },
        { new[] { "--x\ud800" }, "unknown option '--x\\ud800'" },
        { new[] { "--" + new string('x', 102400) }, "unknown option '--" + new string('x', 38) + "… (102402 characters)'" },
        { new[] { "--data-dir", "saves\0x" }, "--data-dir needs a path without NUL characters, not 'saves\\x00x'" },
        { new[] { "--script", "\0" }, "--script needs a path without NUL characters, not '\\x00'" },
        { new[] { "--screenshot", "shot.png\0.txt" }, "--screenshot needs a path without NUL characters, not 'shot.png\\x00.txt'" },
    };

    /// <summary>
    /// The cut counts characters of the input, not of the escaped text: 102400 escape characters
    /// show as 40 copies of "\x1b", and an unknown option keeps its two dashes plus 38 letters. The
    /// count in brackets is the full input length. .NET's own integer parsing tolerates trailing
    /// NULs, so "12\0" guards against relying on it alone. "--5" reads as an option, hence the
    /// missing value, whereas "-" reaches the number check. The NUL check on a path wins over the
    /// .png check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused), DisableDiscoveryEnumeration = true)]
    public void A_refused_value_is_shown_escaped_and_cut_on_one_line(string[] args, string expected)
    {
        Assert.False(CliParser.TryParse(args, out _, out var error));
        Assert.Equal(expected, error);
        // Tests the message independently of the expected text in the row: a raw line feed, for
        // instance, would split it over two lines.
        Assert.DoesNotContain(error, c => c < 0x20 || c == 0x7f || char.IsSurrogate(c));
    }
}
