/*
 * Pins down the script text format: which lines ScriptParser accepts, the ScriptCommand a line
 * becomes, and the wording of refusals. ParseLine takes one line and throws a FormatException
 * holding only the reason, Parse adds the script name and line number in a ScriptException, and
 * ParseFile reads from disk and reports path problems in the same form. File tests work in a
 * temporary folder that Dispose removes, and those that could block go through ParseFileGuarded.
 */
using Plinthbox.Tests.Storage;
using System.Numerics;
using Plinthbox.Cli;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Cli;

public sealed class ScriptParserTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(5);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets an empty folder of its own
    /// and fixed names such as play.txt cannot clash.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("plinthbox-scripts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string InFolder(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Each row pairs a line with its command, or with null when nothing is left after blanks and
    /// comment are dropped. The 1 is the line number that Good_lines passes in. Command words
    /// ignore case, but a shot path keeps its case and inner spaces. "tap +720 1.28e3" gives (720,
    /// 1280), so signs and exponents are read and the far edges are allowed, as is a wait of
    /// exactly 86400. The escape character in the last path stays raw, since escaping is for
    /// messages.
    /// </summary>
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
        { "key Esc", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Escape } },
        { "key F11", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.F11 } },
        { "key a", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.A } },
        { "key M", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.M } },
        { "key p", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.P } },
        { "key z", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Z } },
        { "key 0", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Digit0 } },
        { "key 4", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Digit4 } },
        { "key 9", new ScriptCommand(ScriptCommandKind.Key, 1) { Key = KeyCode.Digit9 } },
        { "shot out/hall shot.png", new ScriptCommand(ScriptCommandKind.Shot, 1) { Path = "out/hall shot.png" } },
        { "shot HALL.PNG", new ScriptCommand(ScriptCommandKind.Shot, 1) { Path = "HALL.PNG" } },
        { "quit", new ScriptCommand(ScriptCommandKind.Quit, 1) },
        { "wait 86400", new ScriptCommand(ScriptCommandKind.Wait, 1) { Seconds = 86400f } },
        { "wait 1e-3", new ScriptCommand(ScriptCommandKind.Wait, 1) { Seconds = 0.001f } },
        { "tap +720 1.28e3", new ScriptCommand(ScriptCommandKind.Tap, 1) { From = new Vector2(720, 1280) } },
        { "shot \x1b[2J.png", new ScriptCommand(ScriptCommandKind.Shot, 1) { Path = "\x1b[2J.png" } },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_lines(string line, ScriptCommand? expected) => Assert.Equal(expected, ScriptParser.ParseLine(line, 1));

    /// <summary>
    /// Rows fix which reason wins. NaN and Infinity as words are not numbers, while 1e309, too
    /// large even for a double, still is one and gets the range message; -1e309 counts as negative.
    /// 2147483648 is one past the largest int, so a range check made after a cast to int could miss
    /// it. Range messages quote the text as typed, not the parsed value.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", "unknown command 'jump'")]
    [InlineData("wait", "expected 1 argument: wait SECONDS")]
    [InlineData("wait soon", "not a number: 'soon'")]
    [InlineData("wait -1", "seconds cannot be negative")]
    [InlineData("wait NaN", "not a number: 'NaN'")]
    [InlineData("wait Infinity", "not a number: 'Infinity'")]
    [InlineData("wait -infinity", "not a number: '-infinity'")]
    [InlineData("wait ∞", "not a number: '∞'")]
    [InlineData("wait 0x10", "not a number: '0x10'")]
    [InlineData("wait 1e23", "seconds cannot be more than 86400 (one day): '1e23'")]
    [InlineData("wait 86400.01", "seconds cannot be more than 86400 (one day)")]
    [InlineData("wait 1e308", "seconds cannot be more than 86400 (one day): '1e308'")]
    [InlineData("wait 1e309", "seconds cannot be more than 86400 (one day): '1e309'")]
    [InlineData("wait -1e309", "seconds cannot be negative: '-1e309'")]
    [InlineData("drag 100 900 600 900 90000", "seconds cannot be more than 86400 (one day): '90000'")]
    [InlineData("drag 100 900 600 900 NaN", "not a number: 'NaN'")]
    [InlineData("drag 100 900 600 900 -0.5", "seconds cannot be negative")]
    [InlineData("tap 1e308 640", "x must be within 0..720: '1e308'")]
    [InlineData("tap 99999999999 640", "x must be within 0..720: '99999999999'")]
    [InlineData("tap 2147483648 640", "x must be within 0..720: '2147483648'")]
    [InlineData("tap 360 -1e308", "y must be within 0..1280: '-1e308'")]
    [InlineData("drag 100 900 600 1e39 1", "y must be within 0..1280: '1e39'")]
    [InlineData("tap Infinity 640", "not a number: 'Infinity'")]
    [InlineData("tap 360", "expected 2 arguments: tap X Y")]
    [InlineData("tap 360 640 1", "expected 2 arguments")]
    [InlineData("tap 721 640", "x must be within 0..720")]
    [InlineData("tap 360 -1", "y must be within 0..1280")]
    [InlineData("tap 3,5 640", "not a number: '3,5'")]
    [InlineData("drag 100 900 600 900", "expected 5 arguments: drag X1 Y1 X2 Y2 SECONDS")]
    [InlineData("key f1", "unknown key 'f1'")]
    [InlineData("key 10", "unknown key '10'")]
    [InlineData("key ab", "unknown key 'ab'")]
    [InlineData("key !", "unknown key '!'")]
    [InlineData("key", "expected 1 argument")]
    [InlineData("shot", "'shot' needs a file")]
    [InlineData("shot hall.jpg", "'shot' needs a file name ending in .png: 'hall.jpg'")]
    [InlineData("shot hall", "'shot' needs a file name ending in .png: 'hall'")]
    [InlineData("quit now", "expected 0 arguments")]
    public void Bad_lines_give_the_reason(string line, string reason)
    {
        // Assert.Throws wants the exact type, so ParseLine itself must raise FormatException and
        // leave the script name and line to Parse.
        var ex = Assert.Throws<FormatException>(() => ScriptParser.ParseLine(line, 1));
        Assert.Contains(reason, ex.Message);
    }

    private static readonly string Long = new('9', 102400);
    /// <summary>
    /// The cut form is the first 40 characters, an ellipsis and the full length. The 40 are counted
    /// before escaping: in the row of 102400 escape characters, the 40 that are kept print as 160
    /// characters.
    /// </summary>
    private static readonly string Shown40 = new string('9', 40) + "… (102400 characters)";

    // Odd strings stay out of test discovery: a lone surrogate does not survive its serialisation.
    public static TheoryData<string, string> Refused => new()
    {
        { "wait 12\0", "not a number: '12\\x00'" },
        { "wait 12\0\0", "not a number: '12\\x00\\x00'" },
        { "tap 360 640\0", "not a number: '640\\x00'" },
        { "drag 1 2 3 4 5\0", "not a number: '5\\x00'" },
        { "quit\0", "unknown command 'quit\\x00' (wait, tap, drag, key, shot, quit)" },
        { "jump\x1b[31m 1", "unknown command 'jump\\x1b[31m' (wait, tap, drag, key, shot, quit)" },
        { "wait 1\u009b", "not a number: '1\\u009b'" },
        { "key \ud800", "unknown key '\\ud800' (escape, enter, space, f11, a letter a-z or a digit 0-9)" },
        { "key esc\u202eape", "unknown key 'esc\\u202eape' (escape, enter, space, f11, a letter a-z or a digit 0-9)" },
        { "shot out\0.png", "'shot' needs a file name without NUL characters: 'out\\x00.png'" },
        { "wait " + Long, "seconds cannot be more than 86400 (one day): '" + Shown40 + "'" },
        { "tap " + Long + " 5", "x must be within 0..720: '" + Shown40 + "'" },
        { "tap 5 " + new string('\x1b', 102400), "not a number: '" + string.Concat(Enumerable.Repeat("\\x1b", 40)) + "… (102400 characters)'" },
        { Long, "unknown command '" + Shown40 + "' (wait, tap, drag, key, shot, quit)" },
    };

    [Theory]
    [MemberData(nameof(Refused), DisableDiscoveryEnumeration = true)]
    public void A_bad_value_is_shown_escaped_and_cut_on_one_line(string line, string reason)
    {
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse("play.txt", new[] { "wait 1", line }));
        Assert.Equal("script play.txt:2: " + reason, ex.Message);
        // Equal already fixes the text; this also proves that the expected strings in the table
        // hold no raw control character or surrogate.
        Assert.DoesNotContain(ex.Message, c => c < 0x20 || c == 0x7f || char.IsSurrogate(c));
    }

    [Fact]
    public void The_file_name_in_an_error_is_escaped_too()
    {
        // The newline in the name must come out as \x0a, or the message would break over two
        // lines.
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse("play\x1b[2J\n.txt", new[] { "wait" }));
        Assert.Equal("script play\\x1b[2J\\x0a.txt:1: expected 1 argument: wait SECONDS", ex.Message);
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
        // The new GUID makes sure that no such file exists. The path is longer than 40 characters
        // and is still expected whole, so cutting does not start right at 40.
        var path = Path.Combine(Path.GetTempPath(), "plinthbox-missing-" + Guid.NewGuid().ToString("N") + ".txt");
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
        Assert.Equal($"script {path}: file not found", ex.Message);
    }

    // Opening a FIFO waits for a writer and /dev/zero never ends: the guard turns a hang into a failure.
    private static async Task<Exception?> ParseFileGuarded(string path)
    {
        // ParseFile blocks its caller, so it runs on a pool thread where the test can stop waiting
        // for it. Record.Exception turns a throw into a return value, and null means the file
        // parsed.
        var read = Task.Run(() => Record.Exception(() => ScriptParser.ParseFile(path)));
        // WhenAny returns whichever task ends first; getting the delay back means the read hung.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(HangGuard)));
        return await read;
    }

    /// <summary>
    /// Creates the entry that the words describe and returns its path. "link to link to fifo" calls
    /// itself for "link to fifo", which calls itself for "fifo", and each level gets its own name
    /// in the folder. Device kinds create nothing and return the system's own path.
    /// </summary>
    private string MakeFile(string kind)
    {
        var path = InFolder(kind.Replace(' ', '-'));
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                UnixEntries.MakeFifo(path);
                break;
            case "device":
                return "/dev/zero";
            case "null device":
                return "/dev/null";
            default:
                // The recursive call is an argument, so the target exists before the link to it is
                // made. A kind not listed above must start with "link to ", because that prefix is
                // cut off here.
                File.CreateSymbolicLink(path, MakeFile(kind["link to ".Length..]));
                break;
        }
        return path;
    }

    [Theory]
    [InlineData("directory", "a folder", false)]
    [InlineData("link to directory", "a folder", false)]
    [InlineData("fifo", "a FIFO", true)]
    [InlineData("link to fifo", "a FIFO", true)]
    [InlineData("link to link to fifo", "a FIFO", true)]
    [InlineData("device", "a character device", true)]
    [InlineData("null device", "a character device", true)]
    [InlineData("link to device", "a character device", true)]
    public async Task A_script_that_is_not_a_regular_file_is_refused_without_waiting_on_it(string kind, string what, bool linuxOnly)
    {
        // On other systems these rows pass without checking anything.
        if (linuxOnly && !OperatingSystem.IsLinux()) return;
        var path = MakeFile(kind);

        var ex = Assert.IsType<ScriptException>(await ParseFileGuarded(path));
        // For a link, the message names the link's own path but describes what it finally points
        // to.
        Assert.Equal($"script {DisplayText.Escape(path)}: not a regular file ({what})", ex.Message);
    }

    [Theory]
    [InlineData(ScriptFileReader.MaxBytes, false)]
    [InlineData(ScriptFileReader.MaxBytes + 1, true)]
    [InlineData(64 * 1024 * 1024, true)]
    public async Task A_script_over_a_megabyte_is_refused_after_reading_no_more_than_that(int size, bool refused)
    {
        var path = InFolder("big.txt");
        using (var file = File.Create(path))
        {
            // The second line opens a comment, so the zeros after it are comment text and a file
            // of exactly the limit still parses.
            file.Write("wait 1\n# "u8);
            // The rest is zeros, and past the limit a sparse tail: reading it whole would take long and fill memory.
            file.SetLength(size);
        }

        var error = await ParseFileGuarded(path);

        if (refused)
            Assert.Equal($"script {DisplayText.Escape(path)}: too large (more than 1048576 bytes)", Assert.IsType<ScriptException>(error).Message);
        else
            Assert.Null(error);
    }

    [Fact]
    public void A_script_file_is_read_as_utf8_with_any_line_ending_and_no_raw_byte_is_echoed()
    {
        var path = InFolder("play.txt");
        // The first three bytes are the UTF-8 byte order mark, which must be dropped or the first
        // command would not read as wait. The line ends cover CR LF, a lone CR and a lone LF.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .."wait 1\r\ntap 10 20\rquit\n"u8]);
        Assert.Equal(new[] { ScriptCommandKind.Wait, ScriptCommandKind.Tap, ScriptCommandKind.Quit }, ScriptParser.ParseFile(path).Select(c => c.Kind));

        // 0xFF is never valid in UTF-8, so it decodes to U+FFFD, which is shown as it is, while
        // the escape character and NUL after it are escaped.
        File.WriteAllBytes(path, [.."wait 1\nkey "u8, 0xFF, 0x1B, 0x00]);
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
        Assert.Equal($"script {DisplayText.Escape(path)}:2: unknown key '\ufffd\\x1b\\x00' (escape, enter, space, f11, a letter a-z or a digit 0-9)", ex.Message);
    }

    /// <summary>
    /// These names get reasons of their own instead of "file not found". An empty one leaves
    /// nothing between "script" and the colon.
    /// </summary>
    public static TheoryData<string, string> BadPaths => new()
    {
        { "", "script : not a valid file name" },
        { "play\0.txt", "script play\\x00.txt: not a valid file name" },
        { new string('p', 102400), "script " + new string('p', 40) + "… (102400 characters): the path is too long" },
    };

    [Theory]
    [MemberData(nameof(BadPaths), DisableDiscoveryEnumeration = true)]
    public void A_path_no_file_can_have_is_refused_with_a_reason(string path, string message) =>
        Assert.Equal(message, Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path)).Message);

    [Fact]
    public void A_link_to_nothing_is_a_missing_file()
    {
        var path = InFolder("dangling");
        // The link exists but its target is never created, so the check must follow the link; the
        // message still names the link.
        File.CreateSymbolicLink(path, InFolder("gone.txt"));
        Assert.Equal($"script {DisplayText.Escape(path)}: file not found", Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path)).Message);
    }
}
