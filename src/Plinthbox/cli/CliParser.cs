using System.Globalization;

namespace Plinthbox.Cli;

/// <summary>Reads the command line; a bad flag or value gives a one-line reason.</summary>
public static class CliParser
{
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
                case "--help":
                case "-h":
                    options = options with { Help = true };
                    continue;
            }
            if (flag is not ("--frames" or "--screenshot" or "--script" or "--data-dir" or "--seed"))
            {
                error = $"unknown option '{flag}'";
                return false;
            }
            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{flag} needs a value";
                return false;
            }
            var value = args[++i];
            switch (flag)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = $"--seed needs a whole number, not '{value}'";
                        return false;
                    }
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--script":
                    options = options with { ScriptPath = value };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
            }
        }
        return true;
    }
}
