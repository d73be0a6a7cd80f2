/*
 * Lists which tokens may appear in which source files, for Raylib, the wall clock, random sources
 * and the network. Each entry pairs a pattern with a test on the file's path, and its Breaches
 * method reports matches in files the test does not let through. The search goes by text, not by
 * resolved types.
 */
using System.Text.RegularExpressions;

namespace Plinthbox.Tests.Walls;

/// <summary>The walls between parts of the code that a text search over the sources can check.</summary>
public static class SourceWalls
{
    /// <summary>
    /// The closing slash matters, as the path is compared by prefix: without it a sibling folder
    /// whose name merely starts alike would be let through.
    /// </summary>
    public const string RaylibProject = "src/Plinthbox.Engine.Raylib/";
    public const string WindowLauncher = "src/Plinthbox/cli/GameLauncher.cs";
    public const string HostClock = "src/Plinthbox.Engine/Timing/FrameClock.cs";
    public const string RandomSource = "src/Plinthbox.Engine/Platform/RandomProvider.cs";

    /// <summary>
    /// The last random pattern catches a creation that does not repeat the type, as in Random _r =
    /// new(7). The network entry lets no file through.
    /// </summary>
    public static IReadOnlyList<TokenWall> All { get; } =
    [
        new("raylib",
            $"only {RaylibProject} and the launcher that opens the window ({WindowLauncher}) use Raylib",
            Words(@"Raylib_cs\b", @"Raylib\s*\.", @"RaylibBackend\b"),
            path => path.StartsWith(RaylibProject, StringComparison.Ordinal) || path == WindowLauncher),
        new("clock",
            $"only the host clock ({HostClock}) reads the wall clock",
            Words(@"DateTime\s*\.\s*(?:Now|UtcNow|Today)\b", @"DateTimeOffset\s*\.\s*(?:Now|UtcNow)\b", @"Stopwatch\b",
                @"Environment\s*\.\s*TickCount(?:64)?\b", @"TimeProvider\s*\.\s*System\b"),
            path => path == HostClock),
        new("random",
            $"only the random provider ({RandomSource}) creates random sources",
            Words(@"new\s+(?:System\s*\.\s*)?Random\s*\(", @"Random\s*\.\s*Shared\b", @"Random\??\s+\w+\s*(?:\{[^}]*\}\s*)?=\s*new\s*\("),
            path => path == RandomSource),
        new("network",
            "nothing opens a socket, makes a web request or pings",
            Words(@"System\s*\.\s*Net\b", @"HttpClient\b", @"HttpWebRequest\b", @"WebRequest\b", @"WebClient\b", @"WebSocket\b",
                @"ClientWebSocket\b", @"Ping\b", @"TcpClient\b", @"TcpListener\b", @"UdpClient\b", @"Socket\b", @"Dns\b"),
            _ => false),
    ];

    /// <summary>
    /// The lookbehind guards just the start of a word, so a pattern needs its own \b at the end:
    /// that is what keeps Ping from matching PingIpAddress.
    /// </summary>
    private static Regex Words(params string[] patterns) =>
        new(@"(?<!\w)(?:" + string.Join("|", patterns) + ")", RegexOptions.CultureInvariant);
}
