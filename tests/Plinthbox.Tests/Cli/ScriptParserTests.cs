using System.Numerics;
using Plinthbox.Cli;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Cli;

public class ScriptParserTests
{
    public static TheoryData<string, ScriptCommand?> Good => new()
    {
        { "", null },
        { "   ", null },
        { "# a comment", null },
        { "wait 0.5", new ScriptCommand(ScriptCommandKind.Wait, 1) { Seconds = 0.5f } },
        { "  WAIT 2   # settle", new ScriptCommand(ScriptCommandKind.Wait, 1) { Seconds = 2f } },
        { "tap 360 640", new ScriptCommand(ScriptCommandKind.Tap, 1) { From = new Vector2(360, 640) } },
        { "tap 0 1280", new ScriptCommand(ScriptCommandKind.Tap, 1) { From = new Vector2(0, 1280) } },
        {
            "drag 100 900 600 900 0.4",
            new ScriptCommand(ScriptCommandKind.Drag, 1) { From = new Vector2(100, 900), To = new Vector2(600, 900), Seconds = 0.4f }
        },
        { "key escape", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Escape } },
        { "key Enter", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Enter } },
        { "key space", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Space } },
        { "shot out/hall shot.png", new ScriptCommand(ScriptCommandKind.Shot, 1) { Path = "out/hall shot.png" } },
        { "quit", new ScriptCommand(ScriptCommandKind.Quit, 1) },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_lines(string line, ScriptCommand? expected) => Assert.Equal(expected, ScriptParser.ParseLine(line, 1));

    [Theory]
    [InlineData("jump 1 2", "unknown command 'jump'")]
    [InlineData("wait", "expected 1 argument: wait SECONDS")]
    [InlineData("wait soon", "not a number: 'soon'")]
    [InlineData("wait -1", "seconds cannot be negative")]
    [InlineData("wait NaN", "not a number: 'NaN'")]
    [InlineData("tap 360", "expected 2 arguments: tap X Y")]
    [InlineData("tap 360 640 1", "expected 2 arguments")]
    [InlineData("tap 721 640", "x must be within 0..720")]
    [InlineData("tap 360 -1", "y must be within 0..1280")]
    [InlineData("tap 3,5 640", "not a number: '3,5'")]
    [InlineData("drag 100 900 600 900", "expected 5 arguments: drag X1 Y1 X2 Y2 SECONDS")]
    [InlineData("key f1", "unknown key 'f1'")]
    [InlineData("key", "expected 1 argument")]
    [InlineData("shot", "'shot' needs a file")]
    [InlineData("quit now", "expected 0 arguments")]
    public void Bad_lines_give_the_reason(string line, string reason)
    {
        var ex = Assert.Throws<FormatException>(() => ScriptParser.ParseLine(line, 1));
        Assert.Contains(reason, ex.Message);
    }

    [Fact]
    public void A_bad_line_names_the_file_and_line()
    {
        var lines = new[] { "# warm up", "wait 1", "", "tap 360 one" };
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse("play.txt", lines));
        Assert.Equal("script play.txt:4: not a number: 'one'", ex.Message);
    }

    [Fact]
    public void A_whole_script_keeps_its_order_and_line_numbers()
    {
        var commands = ScriptParser.Parse("play.txt", new[] { "wait 1", "# note", "tap 10 20", "quit" });
        Assert.Equal(new[] { (ScriptCommandKind.Wait, 1), (ScriptCommandKind.Tap, 3), (ScriptCommandKind.Quit, 4) },
            commands.Select(c => (c.Kind, c.Line)));
    }

    [Fact]
    public void A_missing_file_is_a_script_error()
    {
        var path = Path.Combine(Path.GetTempPath(), "plinthbox-missing-" + Guid.NewGuid().ToString("N") + ".txt");
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
        Assert.Equal($"script {path}: file not found", ex.Message);
    }
}
