/*
 * Turns script text into the ScriptCommand list that ScriptRunner plays in order. ParseFile takes
 * the lines from ScriptFileReader and hands them to Parse, which calls ParseLine on each. The
 * helpers report a bad word with a FormatException that holds the reason alone; Parse catches it
 * and throws a ScriptException that adds the file and line. Nothing is kept between calls.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Cli;

/// <summary>
/// Reads an input script whole before anything runs, so a bad line stops the run before it starts.
/// Errors read "script FILE:LINE: reason".
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// ScriptRunner.DesignToLayout takes 360 and 640, half of these two sizes, as the centre, so
    /// they have to change together.
    /// </summary>
    private const int DesignWidth = 720;
    private const int DesignHeight = 1280;
    private const int MaxSeconds = 24 * 60 * 60;

    /// <summary>Refuses a FIFO, a device, a directory or a file over a megabyte before reading a line.</summary>
    public static IReadOnlyList<ScriptCommand> ParseFile(string path) => Parse(path, ScriptFileReader.ReadLines(path));

    /// <summary>
    /// The label only goes into error messages; no file is opened here. The first bad line throws,
    /// so a caller gets the whole list or none of it.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Parse(string fileLabel, IReadOnlyList<string> lines)
    {
        var commands = new List<ScriptCommand>();
        for (var i = 0; i < lines.Count; i++)
        {
            try
            {
                var command = ParseLine(lines[i], i + 1);
                if (command != null) commands.Add(command);
            }
            catch (FormatException ex)
            {
                throw new ScriptException($"script {DisplayText.Escape(fileLabel)}:{i + 1}: {ex.Message}");
            }
        }
        return commands;
    }

    /// <summary>The command on one line, or null for a blank or comment line; a bad line throws with the reason.</summary>
    public static ScriptCommand? ParseLine(string line, int lineNumber)
    {
        // A '#' starts a comment wherever it stands, even inside a word: "shot a#1.png" is cut to
        // "shot a" and then refused for lacking .png.
        var hash = line.IndexOf('#');
        var text = (hash >= 0 ? line[..hash] : line).Trim();
        if (text.Length == 0) return null;
        // A null separator splits at any white space, so tabs and runs of spaces both work.
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var name = words[0].ToLowerInvariant();
        var args = words.AsSpan(1);
        switch (name)
        {
            case "wait":
                Expect(args, 1, "wait SECONDS");
                return new ScriptCommand(ScriptCommandKind.Wait, lineNumber) { Seconds = Seconds(args[0]) };
            case "tap":
                Expect(args, 2, "tap X Y");
                return new ScriptCommand(ScriptCommandKind.Tap, lineNumber) { From = Point(args[0], args[1]) };
            case "drag":
                Expect(args, 5, "drag X1 Y1 X2 Y2 SECONDS");
                return new ScriptCommand(ScriptCommandKind.Drag, lineNumber)
                {
                    From = Point(args[0], args[1]),
                    To = Point(args[2], args[3]),
                    Seconds = Seconds(args[4]),
                };
            case "key":
                Expect(args, 1, "key NAME");
                return new ScriptCommand(ScriptCommandKind.Key, lineNumber) { Key = KeyOf(args[0]) };
            case "shot":
                if (args.Length == 0) throw new FormatException("'shot' needs a file: shot FILE");
                // Cut from the text, not joined from the words, so that spaces inside a file name
                // survive: "shot my  pic.png" gives "my  pic.png". The text is already trimmed, so
                // the first word starts at index 0.
                var path = text[words[0].Length..].Trim();
                if (path.Contains('\0')) throw new FormatException($"'shot' needs a file name without NUL characters: {DisplayText.Quote(path)}");
                if (!ScreenshotPath.IsPng(path)) throw new FormatException($"'shot' needs a file name ending in .png: {DisplayText.Quote(path)}");
                return new ScriptCommand(ScriptCommandKind.Shot, lineNumber) { Path = path };
            case "quit":
                Expect(args, 0, "quit");
                return new ScriptCommand(ScriptCommandKind.Quit, lineNumber);
            default:
                throw new FormatException($"unknown command {DisplayText.Quote(words[0])} (wait, tap, drag, key, shot, quit)");
        }
    }

    /// <summary>
    /// Has to run before args is indexed: a missing word would otherwise raise an
    /// IndexOutOfRangeException, which Parse does not catch.
    /// </summary>
    private static void Expect(ReadOnlySpan<string> args, int count, string form)
    {
        if (args.Length != count)
            throw new FormatException($"expected {count} argument{(count == 1 ? "" : "s")}: {form}");
    }

    /// <summary>
    /// A figure too large for a double, such as "1e999", comes back as infinity and passes here;
    /// the callers' range checks then refuse it.
    /// </summary>
    private static double Number(string word)
    {
        if (!StrictNumber.TryParseDouble(word, out var v))
            throw new FormatException($"not a number: {DisplayText.Quote(word)}");
        return v;
    }

    private static float Seconds(string word)
    {
        var v = Number(word);
        if (v < 0) throw new FormatException($"seconds cannot be negative: {DisplayText.Quote(word)}");
        // No script needs longer; a bigger figure is a slip that would hold the run for ever.
        if (v > MaxSeconds) throw new FormatException($"seconds cannot be more than {MaxSeconds} (one day): {DisplayText.Quote(word)}");
        return (float)v;
    }

    private static Vector2 Point(string xWord, string yWord) => new(Coordinate(xWord, "x", DesignWidth), Coordinate(yWord, "y", DesignHeight));

    private static float Coordinate(string word, string axis, int limit)
    {
        var v = Number(word);
        // Both ends are allowed: for x, 720 passes and 720.5 is refused.
        if (v < 0 || v > limit) throw new FormatException($"{axis} must be within 0..{limit}: {DisplayText.Quote(word)}");
        return (float)v;
    }

    /// <summary>Every key the game answers: Esc, Enter, Space, F11, a letter or a digit.</summary>
    private static KeyCode KeyOf(string word)
    {
        var name = word.ToLowerInvariant();
        switch (name)
        {
            case "escape" or "esc": return KeyCode.Escape;
            case "enter": return KeyCode.Enter;
            case "space": return KeyCode.Space;
            case "f11": return KeyCode.F11;
        }
        // Counts on KeyCode holding the letters, and below the digits, in unbroken order: "c"
        // gives KeyCode.A + 2 and "7" gives KeyCode.Digit0 + 7.
        if (name.Length == 1 && name[0] is >= 'a' and <= 'z') return KeyCode.A + (name[0] - 'a');
        if (name.Length == 1 && name[0] is >= '0' and <= '9') return KeyCode.Digit0 + (name[0] - '0');
        throw new FormatException($"unknown key {DisplayText.Quote(word)} (escape, enter, space, f11, a letter a-z or a digit 0-9)");
    }
}
