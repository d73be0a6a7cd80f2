using Plinthbox.Cli;

namespace Plinthbox.Tests.Cli;

public class CliParserTests
{
    public static TheoryData<string[], CliOptions> Good => new()
    {
        { Array.Empty<string>(), new CliOptions() },
        { new[] { "--headless" }, new CliOptions { Headless = true } },
        { new[] { "--help" }, new CliOptions { Help = true } },
        { new[] { "--frames", "180", "--screenshot", "shot.png" }, new CliOptions { Frames = 180, ScreenshotPath = "shot.png" } },
        { new[] { "--script", "play.txt", "--data-dir", "saves" }, new CliOptions { ScriptPath = "play.txt", DataDir = "saves" } },
        { new[] { "--seed", "-42", "--headless" }, new CliOptions { Seed = -42, Headless = true } },
        { new[] { "--frames", "5", "--frames", "9" }, new CliOptions { Frames = 9 } },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_command_lines(string[] args, CliOptions expected)
    {
        Assert.True(CliParser.TryParse(args, out var options, out var error), error);
        Assert.Equal(expected, options);
    }

    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("headless", "unknown option 'headless'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not '0'")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--frames 1.5", "not '1.5'")]
    [InlineData("--seed x", "--seed needs a whole number, not 'x'")]
    [InlineData("--seed 99999999999", "not '99999999999'")]
    [InlineData("--script", "--script needs a value")]
    [InlineData("--script --headless", "--script needs a value")]
    public void Bad_command_lines_give_the_reason(string line, string reason)
    {
        Assert.False(CliParser.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void An_empty_value_is_refused()
    {
        Assert.False(CliParser.TryParse(new[] { "--data-dir", "" }, out _, out var error));
        Assert.Equal("--data-dir needs a value", error);
    }
}
