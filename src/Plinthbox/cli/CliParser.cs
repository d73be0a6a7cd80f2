/*
 * Turns the argument list into a CliOptions in one left-to-right pass, stopping at the first bad
 * argument with a reason for the user. Switches without a value are handled first; the rest must
 * be a known flag followed by a value, which is then checked for that flag. StrictNumber checks
 * numbers, ScreenshotPath the image name, and DisplayText quotes the rejected text. Conflicts
 * between flags are not looked at here: GameLauncher.Run does that once all of them are known.
 */
using System.Globalization;

namespace Plinthbox.Cli;

/// <summary>Reads the command line; a bad flag or value gives a one-line reason.</summary>
public static class CliParser
{
    /// <summary>
    /// Matched exactly, so "Rush" is refused. The same words are spelled out again in the --open
    /// error and in CliUsage.Text; change them together.
    /// </summary>
    private static readonly (string Name, GameName Game)[] OpenNames =
    {
        ("rush", GameName.NumRush), ("merge", GameName.NumMerge), ("puzzle", GameName.NumPuzzle), ("ten", GameName.NumTen),
    };

    /// <summary>
    /// On false, error holds the reason without a program name, and options holds only what was
    /// read before the bad argument. A repeated flag overwrites its earlier value, so "--seed 1
    /// --seed 2" gives 2.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out CliOptions options, out string error)
    {
        options = new CliOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            switch (flag)
            {
                case "--headless":
                    options = options with { Headless = true };
                    continue;
                case "--offline":
                    options = options with { Offline = true };
                    continue;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    continue;
                case "--redraw-always":
                    options = options with { RedrawAlways = true };
                    continue;
                // Parsing goes on after help, so a bad argument later in the list still makes the
                // whole call fail.
                case "--help":
                case "-h":
                    options = options with { Help = true };
                    continue;
            }
            // Checked before the value is looked for, so a mistyped last flag is reported as
            // unknown, not as lacking a value. A new flag with a value must be added here as well
            // as to the switch below.
            if (flag is not ("--frames" or "--screenshot" or "--script" or "--data-dir" or "--seed" or "--platform" or "--open"))
            {
                error = $"unknown option {DisplayText.Quote(flag)}";
                return false;
            }
            // A following "--" word counts as the next flag: "--script --seed 5" reports that
            // --script needs a value. A single dash passes, which lets "--seed -5" through; a path
            // that begins with two dashes has to be written as "./--name".
            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{flag} needs a value";
                return false;
            }
            // Advancing i here consumes the value, so the loop does not read it again as a flag.
            var value = args[++i];
            switch (flag)
            {
                case "--frames":
                    // Unsigned parsing refuses even "+5"; "0" parses but fails the lower bound,
                    // and 2147483648 fails as out of int range.
                    if (!StrictNumber.TryParseInt(value, false, out var frames) || frames < 1)
                    {
                        error = string.Create(CultureInfo.InvariantCulture, $"--frames needs a whole number from 1 to {int.MaxValue}, not {DisplayText.Quote(value)}");
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!StrictNumber.TryParseInt(value, true, out var seed))
                    {
                        error = string.Create(CultureInfo.InvariantCulture, $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not {DisplayText.Quote(value)}");
                        return false;
                    }
                    options = options with { Seed = seed };
                    break;
                case "--platform":
                    if (value is not ("editor" or "android"))
                    {
                        error = $"--platform needs editor or android, not {DisplayText.Quote(value)}";
                        return false;
                    }
                    options = options with { Platform = value == "editor" ? PlatformType.EDITOR : PlatformType.ANDROID };
                    break;
                case "--open":
                    // With no match FirstOrDefault yields a default tuple whose Name is null, not
                    // a null result, so the pattern tests Name to tell "not found" from a real
                    // entry.
                    if (OpenNames.FirstOrDefault(n => n.Name == value) is not { Name: not null } open)
                    {
                        error = $"--open needs rush, merge, puzzle or ten, not {DisplayText.Quote(value)}";
                        return false;
                    }
                    options = options with { Open = open.Game };
                    break;
                default:
                    // The file system refuses a NUL in a path only later, with an exception instead of a reason.
                    if (value.Contains('\0'))
                    {
                        error = $"{flag} needs a path without NUL characters, not {DisplayText.Quote(value)}";
                        return false;
                    }
                    // The image is always a PNG; a path promising another format would hold the wrong bytes.
                    if (flag == "--screenshot" && !ScreenshotPath.IsPng(value))
                    {
                        error = $"--screenshot needs a file name ending in .png, not {DisplayText.Quote(value)}";
                        return false;
                    }
                    // The last arm stands for --data-dir, the only other flag that gets this far.
                    // A new flag without its own case above would be stored as the data folder.
                    options = flag switch
                    {
                        "--screenshot" => options with { ScreenshotPath = value },
                        "--script" => options with { ScriptPath = value },
                        _ => options with { DataDir = value },
                    };
                    break;
            }
        }
        return true;
    }
}
